using static Solvane.Widgets;

namespace Solvane;

/// <summary>The countdown on a room in treatment. Its bar fills from the moment when it was first shown.</summary>
public class TreatmentTimerController : Component
{
    public Label text = null!;
    public Image slider = null!;

    float? _initialValue;
    float shown;

    /// <summary>The bar's size, in canvas units.</summary>
    public static readonly Vector2 Size = new(170, 46);

    public static TreatmentTimerController Attach(SceneObject room, Vector3 localPosition)
    {
        var timer = new TreatmentTimerController();
        var root = new SceneObject("TreatmentTimer") { LocalPosition = localPosition };
        var canvas = new WorldCanvas();
        // What the player reads rests under no counter or button: the bar slides out beside one, as a badge does.
        root.With(Bar(out timer.slider, out timer.text, Size.X, height: Size.Y).On(Skins.Pill))
            .Having(canvas, timer, new ClearOfHud { Radius = Size.X / 2 / canvas.UnitsPerWorldUnit })
            .Spawn(room);
        return timer;
    }

    public void Display(float seconds)
    {
        if (_initialValue != null && seconds == shown)
            return;
        shown = seconds;
        var start = _initialValue ??= seconds;
        text.Text = Localization.Count("DURATION/SECOND_SHORT", (int)MathF.Round(seconds));
        slider.FillAmount = start > 0 ? 1 - seconds / start : 1;
        SetActive(true);
    }

    public void Hide()
    {
        _initialValue = null;
        text.Text = "";
        SetActive(false);
    }
}
