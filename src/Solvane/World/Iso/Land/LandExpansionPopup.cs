/*
 * Runs the popup that shows what a piece of land costs. The initializer keeps the caller's two
 * callbacks and hands the controller a data record with its own methods as button handlers; the
 * view strategy then wires the buttons and makes one card for each resource. Callbacks last until
 * the next Open replaces them.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>Asks the player to confirm the price of a piece of land.</summary>
public sealed class LandExpansionInitializer : UIInitializer<LandExpansionPopupController>
{
    Action? onBought;
    Action? onResigned;

    public void Open(List<IMissingResource> missingResources, Action? onBought, Action? onResigned = null)
    {
        (this.onBought, this.onResigned) = (onBought, onResigned);
        Controller.Initialize(new(onButtonExpand: BuyResources, onButtonClose: ResignBuying, missingResources));
    }

    /// <summary>
    /// Leaves the popup open: the caller has to close it through Close once the purchase has gone
    /// through.
    /// </summary>
    public void BuyResources() => onBought?.Invoke();

    public void ResignBuying()
    {
        // The popup is told to close before the caller hears of the refusal.
        Close();
        onResigned?.Invoke();
    }

    public void Close() => UIManager.Close(UiPanel.LandExpansion);
}

public sealed record LandExpansionPopupData(
    Action onButtonExpand,
    Action onButtonClose,
    List<IMissingResource> resources
);

public sealed class LandExpansionPopupController
    : ViewController<LandExpansionPopupData, LandExpansionPopupUI, LandExpansionPopupViewStrategy>;

public sealed class LandExpansionPopupViewStrategy : ViewStrategy<LandExpansionPopupData, LandExpansionPopupUI>
{
    public override void SetView(LandExpansionPopupData data, LandExpansionPopupUI view)
    {
        view.expandButton.SetButton(data.onButtonExpand);
        view.closeButton.SetButton(data.onButtonClose);
        // Cards from an earlier showing are removed first, or the new ones would be added after
        // them.
        view.price.DestroyChildren();
        foreach (var resource in data.resources)
        {
            // Coins and items show the amount held against the amount asked; another kind of
            // resource shows only its picture and amount.
            view.price.With(ItemCard(out var card, LandExpansionLayout.CardWidth));
            // What the player holds over what the land asks for, ticked where it is enough.
            if (resource is MissingCoin)
                card.SetRequirement(
                    ResourcesHolder.val.coinsPileSprite,
                    GameState.Instance.coinAmount,
                    resource.GetAmount()
                );
            else if (resource is MissingItem { itm.reference: var item })
                card.SetRequirement(item, GameState.Instance.GetItemCount(item), resource.GetAmount());
            else
                card.SetPicture(resource.GetSprite(), $"{resource.GetAmount()}");
        }
    }
}

public sealed class LandExpansionPopupUI : Component
{
    public ButtonUI expandButton = null!;
    public ButtonUI closeButton = null!;
    public SceneObject price = null!;
}
