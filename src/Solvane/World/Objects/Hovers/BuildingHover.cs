/*
 * Shows a building site's remaining time and its ways to finish sooner, on one shared hover that
 * Open points at a given site. SpeedUpHover draws the panel and runs the buttons, while the
 * overrides here answer from the current rotatable. Closing tells that site to drop its hover.
 */
namespace Solvane;

/// <summary>The hover of a building site.</summary>
public sealed class BuildingHover : SpeedUpHover
{
    static BuildingHover? instance;

    RotatableObject rotatable = null!;

    public static BuildingHover? activeHover => instance.OrNull();

    protected override HoverType Type => HoverType.Building;
    protected override AdsController.AdType? AdType => AdsController.AdType.rewarded_ad_speedup_building;
    protected override float SecondsLeft => rotatable.BuildStartTime;
    protected override int Price => rotatable.GetSpeedUpCost();
    protected override int AdPercent => rotatable.EstimateAdSpeedUpPercent();

    /// <summary>Null while the tutorial allows no hovers.</summary>
    public static BuildingHover? Open(float buildTime, RotatableObject rotatable, string name, Action? onClose)
    {
        if (!IsAllowed(HoverType.None))
            return null;

        var hover = Shared(ref instance, HoverLayouts.SpeedUp);
        hover.Initialize(onClose);
        // Must precede Show, which reads the price and the time left through this field.
        hover.rotatable = rotatable;
        hover.Show(buildTime, name);
        return hover;
    }

    public static BuildingHover? GetActive() => activeHover;

    public bool IsOpenFor(RotatableObject owner) => IsOpen && rotatable == owner;

    public override void OnSpeedUpClick() => rotatable.OnClickSpeedUp();

    public override void Close()
    {
        // Checked before base.Close, while IsOpen still tells whether this call is the one that
        // closes the hover.
        if (IsOpen && rotatable != null)
            rotatable.ForgetBuildingHover();
        base.Close();
    }

    // The construction may have ended while the advertisement ran.
    protected override bool SpeedUpWithAd() =>
        rotatable.state != RotatableObject.State.building || rotatable.OnClickAdSpeedUp();

    protected override void Reselect()
    {
        // Work that ended in the meantime has nothing left to speed up, so the hover stays shut.
        if (rotatable.state != RotatableObject.State.building)
            return;
        rotatable.ForceClick(isForce: true, playSound: true);
        Log.Info("Reselecting the building popup after ad");
    }
}
