namespace Solvane;

public sealed partial class UIManager
{
    /// <summary>How many open panels hide the HUD.</summary>
    public static int invisibleHUDCounter;

    /// <summary>Raised whenever the HUD is shown; a handler that waits for it removes itself.</summary>
    public static event Action? onShowHUD = () => { };

    /// <summary>Empty in a scene without a HUD.</summary>
    public List<ShowHideHUDObject> hudPanelButtons = [];

    public static bool IsHudVisible => invisibleHUDCounter < 1;

    /// <summary>
    /// Panels that hide the HUD and are opening, counted but not yet on the stack: what closes meanwhile, as the panels
    /// they close or a tutorial step their showing ends, leaves the HUD hidden for them.
    /// </summary>
    int openingHiders;

    void RefreshPanelsState(bool ignoreHUD, bool immediate)
    {
        if (!stack.TryPeek(out var top))
            HandleHudState(visible: openingHiders == 0, null, immediate: false);
        else if (!ignoreHUD)
            HandleHudState(invisibleHUDCounter == 0, top, immediate);
    }

    void HandleHudState(bool visible, UIComponent? top, bool immediate)
    {
        if (hudPanelButtons.Count == 0)
            return;
        foreach (var button in hudPanelButtons)
            if (visible && immediate)
                button.ShowObjectInstant();
            else if (visible || top?.visibleHudButtons.Contains(button.id) == true)
                button.ShowObject();
            else if (top?.fadesHud == true)
                button.FadeObject();
            else
                button.HideObject();
        if (!visible)
            return;
        invisibleHUDCounter = 0;
        onShowHUD?.Invoke();
    }
}
