/*
 * Gives CloseScreenStep its panel and close button, which is null without a card view.
 */
namespace Solvane;

/// <summary>The client card is closed.</summary>
public sealed class CloseClientCardPopupStep : CloseScreenStep
{
    protected override UiPanel Screen => UiPanel.ClientCardNew;

    protected override ButtonUI? CloseButton => PremiumLookup.CardView?.closeButton;
}
