/*
 * Shows the tools an upgrade needs, one panel for each. SetToolsPanel hands every data item to the
 * controller at the same position, which picks a strategy by the item's type. Both strategies
 * first reset the panel and draw the icon and amount, then add either the checkmark or the priced
 * buy button.
 */
namespace Solvane;

/// <summary>The view of one upgrade tool.</summary>
public sealed class UpgradeToolPanelUI : Component
{
    public ButtonUI buyToolsButton = null!;
    public SceneObject checkmarkIcon = null!;
    public Color defaultColour = Theme.Ink;
    public Color notEnoughResourcesColour = Theme.Lacking;
    public Image toolIcon = null!;
    public Label? toolsAmount;

    public void SetToolIcon(Sprite? sprite) => toolIcon.Sprite = sprite;

    /// <summary>
    /// With 2 held of 5, the "2" takes the lacking colour and "/5" the default one; with 5 of 5
    /// both take the default. Nothing is done without a label.
    /// </summary>
    public void SetToolsAmount(int current, int required) =>
        toolsAmount?.Text = string.Format(
            "<color=#{0}>{1}</color><color=#{2}>/{3}</color>",
            (current < required ? notEnoughResourcesColour : defaultColour).ToHex(true),
            Localization.Number(current),
            defaultColour.ToHex(true),
            Localization.Number(required)
        );

    public void SetCheckmarkIconActive(bool active) => checkmarkIcon.SetActive(active);

    public void SetBuyToolButton(Action action, int price)
    {
        buyToolsButton.SetOnClickAction(action);
        buyToolsButton.SetButtonLabel(Localization.Number(price));
    }

    public void SetBuyToolsButtonActive(bool active) => buyToolsButton.SetButtonActive(active);
}

public sealed class UpgradeToolPanelController : ViewController<IUpgradeToolPanelData, UpgradeToolPanelUI>
{
    /// <summary>
    /// Looked up by the exact run-time type, so a new kind of panel data needs its own entry here;
    /// without one StrategyFor returns null.
    /// </summary>
    readonly Dictionary<Type, UpgradeToolPanelViewStrategy> strategies = new()
    {
        [typeof(EnoughUpgradeToolPanelData)] = new EnoughUpgradeToolPanelViewStrategy(),
        [typeof(NotEnoughUpgradeToolPanelData)] = new NotEnoughUpgradeToolPanelViewStrategy(),
    };

    protected override ViewStrategy<IUpgradeToolPanelData, UpgradeToolPanelUI>? StrategyFor(
        IUpgradeToolPanelData model
    ) => strategies.GetValueOrDefault(model.GetType());
}

public abstract class UpgradeToolPanelViewStrategy : ViewStrategy<IUpgradeToolPanelData, UpgradeToolPanelUI>
{
    /// <summary>
    /// Panels are reused, so a tool just bought would otherwise show the old buy button beside its
    /// checkmark.
    /// </summary>
    public static void ClearPanel(UpgradeToolPanelUI view)
    {
        view.SetCheckmarkIconActive(false);
        view.SetBuyToolsButtonActive(false);
    }

    public override void SetView(IUpgradeToolPanelData data, UpgradeToolPanelUI view)
    {
        ClearPanel(view);
        view.SetToolIcon(data.ToolSprite);
        view.SetToolsAmount(data.CurrentToolAmount, data.RequiredToolAmount);
    }
}

public sealed class EnoughUpgradeToolPanelViewStrategy : UpgradeToolPanelViewStrategy
{
    public override void SetView(IUpgradeToolPanelData data, UpgradeToolPanelUI view)
    {
        // Must come first: the base call clears the checkmark that the next line turns on.
        base.SetView(data, view);
        view.SetCheckmarkIconActive(true);
    }
}

public sealed class NotEnoughUpgradeToolPanelViewStrategy : UpgradeToolPanelViewStrategy
{
    public override void SetView(IUpgradeToolPanelData data, UpgradeToolPanelUI view)
    {
        base.SetView(data, view);
        // Price and action exist only on this record. Other data leaves the panel as the base drew
        // it, with the buy button hidden.
        if (data is not NotEnoughUpgradeToolPanelData missing)
            return;
        view.SetBuyToolButton(missing.OnBuyButtonClick, missing.MissingToolsPrice);
        view.SetBuyToolsButtonActive(true);
    }
}

/// <summary>The three tool panels.</summary>
public sealed class UpgradeToolsPanelUI : Component
{
    public UpgradeToolPanelController[] toolPanels = [];

    public void SetToolsPanel(IUpgradeToolPanelData[] tools)
    {
        // Zip stops at the shorter sequence without an error, so the lengths are compared first.
        // On a mismatch the panels keep their earlier content.
        if (toolPanels.Length != tools.Length)
        {
            Log.Error("Upgrade tools number error");
            return;
        }
        foreach (var (panel, tool) in toolPanels.Zip(tools))
            panel.Initialize(tool);
    }
}
