/*
 * Mirrors the publisher layer's tester buttons and frame-rate counter in one panel. Install
 * registers a Door as the layer's view and listens for new counters; both paths reach the
 * component through UIManager. Refresh opens or closes the panel from two independent conditions,
 * panelWanted and a live counter, while OnLateUpdate follows window size changes and the counter's
 * position.
 */
using System.Globalization;
using Tannox.Zephlane;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// Draws the publisher layer's tester overlay, each button where the layer places it as shares of the window, and its
/// frame-rate counter. Nothing of it holds back a press outside its buttons.
/// </summary>
public sealed class TesterOverlay : Component, ITesterGuiView
{
    public SceneObject buttons = null!;
    public SceneObject counter = null!;
    public Label fps = null!;

    static readonly TextFormat Lettering = TextStyle.Small with { Wrap = true, MinScale = .6f };

    /// <summary>
    /// The counter can be destroyed while still referenced here, so it is read through OrNull.
    /// </summary>
    FPSCounter? shown;
    bool panelWanted;
    IReadOnlyList<TesterButton> listed = [];
    Vector2 laidOutFor;

    public static void Install()
    {
        TesterGUI.View = new Door();
        FPSCounter.Created += counter => Panel.ShowCounter(counter);
    }

    static TesterOverlay Panel => UIManager.Get<TesterOverlay>(UiPanel.TesterOverlay);

    public void Show(IReadOnlyList<TesterButton> list)
    {
        // Show also serves as the re-layout after a resize, so the old buttons must go first or
        // the sets would pile up.
        buttons.DestroyChildren();
        (listed, laidOutFor) = (list, ScreenCanvas.Size);
        var canvas = laidOutFor;
        foreach (var entry in list)
        {
            // Shares become canvas units with a margin of 4 on each side: on a canvas 1000 wide,
            // an X of 0.5 puts the left edge at 504.
            var (width, height) = (TesterButton.Width * canvas.X - 8, TesterButton.Height * canvas.Y - 8);
            var node = Stack(width, height, Text(entry.Label, Lettering).Size(width - 16, height - 8))
                .On(Skins.Cream)
                .Pin(Anchor.TopLeft, Anchor.TopLeft, entry.X * canvas.X + 4, -entry.Y * canvas.Y - 4)
                .Named(entry.Label);
            node.Clickable(out ButtonUI button);
            button.SetOnClickAction(entry.Action);
            node.Spawn(buttons);
        }
        buttons.SetActive(true);
        panelWanted = true;
        Refresh();
    }

    public void Hide()
    {
        buttons.SetActive(false);
        panelWanted = false;
        Refresh();
    }

    void ShowCounter(FPSCounter counter)
    {
        shown = counter;
        Refresh();
    }

    /// <summary>
    /// Hiding the buttons must not take away a running counter, nor the other way round, so the
    /// panel closes only when neither is needed.
    /// </summary>
    void Refresh()
    {
        var counting = shown.OrNull() is not null;
        counter.SetActive(counting);
        if (panelWanted || counting)
            UIManager.Show(UiPanel.TesterOverlay);
        else
            UIManager.Close(UiPanel.TesterOverlay);
    }

    protected override void OnLateUpdate()
    {
        // Show records the new size, so this rebuilds once per change and not on each update.
        if (panelWanted && laidOutFor != ScreenCanvas.Size)
            Show(listed);
        if (shown.OrNull() is not { } live)
        {
            // The counter has gone but its label is still active; Refresh switches it off, which
            // also stops this branch from repeating.
            if (counter.ActiveSelf)
                Refresh();
            return;
        }
        var canvas = ScreenCanvas.Size;
        counter.Rect.SetAnchors(Anchor.TopLeft, Anchor.TopLeft);
        counter.Rect.AnchoredPosition = new(live.x * canvas.X + 110, -live.y * canvas.Y - 40);
        fps.Text = live.fps.ToString(CultureInfo.InvariantCulture);
    }

    sealed class Door : ITesterGuiView
    {
        public void Show(IReadOnlyList<TesterButton> buttons) => Panel.Show(buttons);

        public void Hide() => Panel.Hide();
    }
}
