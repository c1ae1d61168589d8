namespace Solvane;

/// <summary>Lists what an action lacks and sells all of it at once for diamonds; the caller's callback repeats the action.</summary>
public sealed class NotEnoughResourcesInitializer : UIInitializer<NotEnoughResourcesPopupController>
{
    public int diamondCost;
    public List<IMissingResource> missingResources = [];
    public SolvaneCharacterInfo? info;
    Action? onBought;
    Action? onResigned;
    ClientController? listenedTo;

    public NotEnoughResourcesPopupController NotEnoughtResourcesUI => Controller;

    /// <summary>The player shut the popup without buying: what was lacking.</summary>
    public static event Action<IReadOnlyList<IMissingResource>>? Resigned;

    public void Open(
        List<IMissingResource> missing,
        bool canRequestHelp,
        Action? onBought,
        Action? onResigned = null,
        Action? onHelpRequested = null,
        float modifier = 1,
        bool showAskFriendsButton = false
    )
    {
        missingResources = missing;
        (this.onBought, this.onResigned) = (onBought, onResigned);
        diamondCost = missing.Sum(resource => resource.GetCost());
        SetUpScreen();
    }

    /// <summary>The form for sending a client: the popup closes when that client's order changes.</summary>
    public void Open(
        SolvaneCharacterInfo? client,
        List<IMissingResource> missing,
        bool canRequestHelp,
        Action? onBought,
        Action? onResigned,
        Action? onHelpRequested = null,
        float modifier = 1,
        bool showAskFriendsButton = false
    )
    {
        if (client != null)
        {
            info = client;
            StopListening();
            listenedTo = ClientController.Instance;
            listenedTo.OnClientRefresh += ClientController_OnClientRefresh;
        }
        Open(missing, canRequestHelp, onBought, onResigned);
    }

    public void BuyResources()
    {
        var state = GameState.Instance;
        if (!Shortfall.HasDiamonds(diamondCost))
            return;

        var parent = GameState.GenerateID();
        foreach (var resource in missingResources)
            resource.BuyResource(parent);
        state.RemoveDiamonds(diamondCost, EconomySource.MissingCoins, true);
        AnalyticsController.Instance.ReportEconomyCF(
            GameState.GenerateID(),
            parent,
            EconomyCurrency.diamond,
            EconomySource.buy_missing_resources_popup,
            diamondCost,
            TransactionVector.OUT
        );
        Close();
        onBought?.Invoke();
    }

    public void ResignBuying()
    {
        Close();
        onResigned?.Invoke();
        Resigned?.Invoke(missingResources);
    }

    public void Close()
    {
        StopListening();
        UIManager.Close(UiPanel.NotEnoughResourcesPopup);
    }

    /// <summary>The back key closes the panel first; the caller still learns that the player gave up.</summary>
    public override void Exit()
    {
        StopListening();
        onResigned?.Invoke();
        Resigned?.Invoke(missingResources);
    }

    public void ClientController_OnClientRefresh(SolvaneCharacterInfo? client)
    {
        if (info == null || client != info)
            return;
        Close();
        onResigned?.Invoke();
    }

    protected override void OnDisabled() => StopListening();

    void StopListening()
    {
        listenedTo?.OnClientRefresh -= ClientController_OnClientRefresh;
        listenedTo = null;
    }

    /// <summary>
    /// The first lacking item that the player can grow or make rather than buy: a field crop, or a product of a maker
    /// that stands on the island.
    /// </summary>
    public static ItemDatabaseEntry? FreeToMake(IEnumerable<IMissingResource> missing) =>
        missing
            .OfType<MissingItem>()
            .Select(item => item.itm)
            .FirstOrDefault(item =>
                item.MadeIn == PlantField.FieldTag
                || (
                    item.MadeIn is { } maker
                    && Scenes.FindAll<ItemProductionMachine>().Exists(made => made.Tag == maker)
                )
            );

    void SetUpScreen()
    {
        Controller.Initialize(new(BuyResources, ResignBuying, diamondCost));
        Controller.UI?.SetFreeWay(FreeToMake(missingResources));
        if (Controller.GetStorageItemsScrollPanelManager() is not { } list)
            return;
        list.ClearScroll();
        foreach (var resource in missingResources)
            list.AddView(
                new StorageItemData(new StorageItemViewStrategy())
                {
                    IsCommon = false,
                    ItemAmount = resource.GetAmount(),
                    ItemImage = resource.GetSprite(),
                }
            );
    }
}
