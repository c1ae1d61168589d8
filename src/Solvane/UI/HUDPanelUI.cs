/*
 * Holds the HUD's counters and shop button; Current yields null, so calls made through it with
 * "?." are skipped.
 */
namespace Solvane;

// TODO(ui): placeholder
public class HUDPanelUI : Component
{
    public CurrencyPanelUI softCurrencyPanel = null!;
    public CurrencyPanelUI hardCurrencyPanel = null!;

    public void SetLevelProgressIndicator(int experience, int needed, int level) { }

    public static HUDPanelUI? Current => null;

    public ButtonUI shopButton = null!;
}
