using static Solvane.Widgets;

namespace Solvane;

/// <summary>The countdown on a room in treatment. Its bar fills from the moment when it was first shown.</summary>
public class TreatmentTimerController : Component
{
    public Label text = null!;
    public Image slider = null!;

    float? _initialValue;
    float shown;

    public static TreatmentTimerController Attach(SceneObject room, Vector3 localPosition)
    {
        var timer = new TreatmentTimerController();
        var root = new SceneObject("TreatmentTimer") { LocalPosition = localPosition };
        root.With(Bar(out timer.slider, out timer.text, 170, height: 46).On(Skins.Pill))
            .Having(new WorldCanvas(), timer)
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
