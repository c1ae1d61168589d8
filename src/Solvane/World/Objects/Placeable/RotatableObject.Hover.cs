namespace Solvane;

// The hover that a tap opens over an object, and what closes it.
public abstract partial class RotatableObject
{
    Action<UiPanel>? closeHoverOnPanel;

    /// <summary>
    /// While this object's hover is open, a tap elsewhere on the island, or a panel that hovers give way to (all but
    /// <paramref name="keptOver"/>), calls <paramref name="close"/>.
    /// </summary>
    protected void CloseHoverOnTapOrPanel(Action close, UiPanel? keptOver = null)
    {
        map.CloseOnNextTouch(close);
        StopClosingHoverOnPanel();
        closeHoverOnPanel = panel =>
        {
            if (!BaseHover.IsClosedBy(panel) || panel == keptOver)
                return;
            map.ResetOnTouchAction();
            close();
        };
        UIComponent.OnShow += closeHoverOnPanel;
    }

    /// <summary>The hover has closed: no panel closes it again.</summary>
    protected void StopClosingHoverOnPanel()
    {
        UIComponent.OnShow -= closeHoverOnPanel;
        closeHoverOnPanel = null;
    }
}
