namespace Solvane;

/// <summary>One section of the currency shop: a grid of cards, each made from the template of its package.</summary>
public abstract class IAPShopLayoutModule : Component
{
    /// <summary>The module's own card templates by package.</summary>
    public Dictionary<IAPShopPackageID, Func<SceneObject>> templates = [];
    public Func<SceneObject>? creativeOfferTemplate;
    public SceneObject? gridLayout;
    public readonly List<OfferUICard> listOfOffers = [];

    public abstract OrderedDictionary<IAPShopPackageID, OfferCard> GetShopData(IAPShopData data);

    static readonly IAPShopPackageID[] BeginnersBundles =
    [
        IAPShopPackageID.bundle_BeginnersBundle1,
        IAPShopPackageID.bundle_beginnersbundle_2,
        IAPShopPackageID.bundle_NewBeginnersBundle,
    ];

    public void InitializeModule(IAPShopData data)
    {
        listOfOffers.Clear();
        var cards = GetShopData(data);
        foreach (var (key, card) in cards.ToList())
        {
            var template =
                card.IsCreative()
                && card.IsIAPOffer()
                && $"{key}".StartsWith("bundle_Creative", StringComparison.Ordinal)
                    ? creativeOfferTemplate
                    : templates.GetValueOrDefault(key) ?? IAPShopController.BundleTemplates.GetValueOrDefault(key);
            if (template is null || gridLayout is null)
                continue;
            var view = template().Spawn(gridLayout).Require<OfferUICard>();
            view.model = card;
            view.Initialize();
            view.RefreshData();
            listOfOffers.Add(view);
            if (BeginnersBundles.Contains(card.ID))
                card.SpecialActionAfterBuy = () =>
                {
                    if (!cards.Remove(card.ID))
                        return;
                    DestroyModule();
                    InitializeModule(data);
                };
        }
        LayOutInTwoRows();
    }

    /// <summary>
    /// The cards fill two rows column by column, as the packs' order is written for: the first card above the second, the
    /// third above the fourth. The grid reads row by row, so the top row's cards come first, and it wraps after half.
    /// </summary>
    void LayOutInTwoRows()
    {
        if (gridLayout is null || listOfOffers.Count == 0)
            return;
        foreach (var (_, view) in listOfOffers.Index().OrderBy(entry => entry.Index % 2))
            view.Owner.SetAsLastSibling();
        if (gridLayout.Get<WrapToParent>() is { } wrap)
            wrap.MostColumns = (listOfOffers.Count + 1) / 2;
    }

    public void RefreshData() => listOfOffers.ForEach(view => view.RefreshData());

    public void RefreshLayout(IAPShopData data)
    {
        DestroyModule();
        InitializeModule(data);
    }

    public void DestroyModule()
    {
        foreach (var view in listOfOffers)
            view.Owner.Destroy();
        listOfOffers.Clear();
    }
}

public sealed class CoinIAPShopLayoutModule : IAPShopLayoutModule
{
    public override OrderedDictionary<IAPShopPackageID, OfferCard> GetShopData(IAPShopData data) => data.CoinCards;
}

public sealed class DiamondIAPShopLayoutModule : IAPShopLayoutModule
{
    public override OrderedDictionary<IAPShopPackageID, OfferCard> GetShopData(IAPShopData data) => data.DiamondCards;
}
