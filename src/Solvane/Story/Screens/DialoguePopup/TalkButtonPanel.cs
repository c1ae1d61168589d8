/*
 * Describes, draws and animates one reply in a list of answers. The strategy copies the data into
 * the view, including the delay, and the view plays its entrance each time it is enabled.
 */
namespace Solvane;

public sealed class TalkButtonPanelData
{
    public string text = "";
    public Action? onClick;
    public bool isGrey;
    public bool isNegative;
    public float showDelay;
}

public sealed class TalkButtonPanelUI : Component
{
    public ButtonUI talkButtonUI = null!;
    public ButtonUI negativeButtonUI = null!;
    public float showDelay;
    Routine? appearing;

    /// <summary>Each reply grows into place a moment after the one before.</summary>
    protected override void OnEnabled()
    {
        // Zero scale hides the reply during its delay, and the earlier routine is stopped so that
        // two of them never write the scale at once.
        Owner.LocalScale = new(0, 0, 1);
        appearing?.Stop();
        appearing = Routines.Run(Appear());
    }

    IEnumerator Appear()
    {
        var waited = 0f;
        while (waited < showDelay)
        {
            waited += Clock.DeltaTime;
            yield return null;
        }
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.2f)
        {
            // Grows from 0 past full size and back: t = 0 gives 0, t = 0.5 gives 0.87, t = 0.8
            // about 1.03. Frames rarely land on t = 1, so the exact size is set after the loop.
            var s = 1 + 0.12f * MathF.Sin(t * MathF.PI) - (1 - t) * (1 - t);
            Owner.LocalScale = new(Math.Max(s, 0), Math.Max(s, 0), 1);
            yield return null;
        }
        Owner.LocalScale = Vector3.One;
    }

    protected override void OnDisabled() => appearing?.Stop();
}

public sealed class TalkButtonController
    : ViewController<TalkButtonPanelData, TalkButtonPanelUI, TalkButtonPanelViewStrategy>;

public sealed class TalkButtonPanelViewStrategy : ViewStrategy<TalkButtonPanelData, TalkButtonPanelUI>
{
    public override void SetView(TalkButtonPanelData data, TalkButtonPanelUI view)
    {
        var (shown, hidden) = data.isNegative
            ? (view.negativeButtonUI, view.talkButtonUI)
            : (view.talkButtonUI, view.negativeButtonUI);
        hidden.SetButtonActive(false);
        shown.SetButton(data.onClick, label: data.text);
        shown.Owner.SetGrey(data.isGrey);
        // Appear reads this delay while it waits, so it counts for the entrance that follows.
        view.showDelay = data.showDelay;
    }
}

public sealed class TalkButtonsPanelManager : AbstractScrollUIManager<TalkButtonPanelData, TalkButtonPanelUI>;
