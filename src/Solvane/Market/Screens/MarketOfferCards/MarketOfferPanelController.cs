/*
 * Activates a market card and draws it: OnViewCreate passes the data already held to SetCardData,
 * which stores it and lets its strategy fill the card; a null strategy leaves the card as it was.
 */
namespace Solvane;

/// <summary>A card's controller: its data names the strategy that draws it.</summary>
public sealed class MarketOfferPanelController : IItemViewHolder<MarketOfferData, MarketOfferPanelUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void SetCardData(MarketOfferData model)
    {
        data = model;
        if (this == null)
            Log.Error("controller is null");
        else if (popupUI == null)
            Log.Error("ui is null");
        else
            model.viewStrategy?.SetView(model, popupUI);
    }
}
