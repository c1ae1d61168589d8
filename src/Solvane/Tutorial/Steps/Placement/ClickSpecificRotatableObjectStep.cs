using System.Globalization;

namespace Solvane;

/// <summary>The hand on one tree or bush of the orchard, the one standing on the step's tile.</summary>
public sealed class ClickSpecificRotatableObjectStep : DelayedArrowTutorialStep
{
    FloraProductionMachine? rotatable;

    protected override void SubscribeToCompleteNotification()
    {
        var tile = ReadTile(stepInfo.RotatablePosition);
        rotatable = Scenes
            .FindAll<FloraProductionMachine>()
            .Find(machine => machine.Tag == stepInfo.CameraTargetRotatableObjectTag && machine.position == tile);
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        Listen(NotificationCenter.Instance.OnClickLocked, OnClick);
    }

    protected override void PostShowStep()
    {
        if (rotatable is null)
            return;
        Overlay?.TargetCamera(rotatable, stepInfo);
        StartCounting();
    }

    protected override void ShowDelayedIndicator()
    {
        // The hand does not show over an open hover, such as the one just used to plant: it tries again until the
        // hover has closed, or the words would ask for a tap with nothing to point at.
        if (UIController.Instance.ActiveHover != null && !stepInfo.ForceCloseHovers)
            StartCounting();
        else
            PointAt(rotatable);
    }

    void OnClick(DummyRemovedEventArgs args)
    {
        if (rotatable is not null && args.Obj.Tag == rotatable.Tag)
            MoveOn();
    }

    /// <summary>A tile written as two whole numbers, "x,y" or "(x, y)"; none for anything else.</summary>
    internal static Vector2i? ReadTile(string text)
    {
        var parts = text.Trim('(', ')', ' ').Split(',', StringSplitOptions.TrimEntries);
        return
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)
            ? new Vector2i(x, y)
            : null;
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
