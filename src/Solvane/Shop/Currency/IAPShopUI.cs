/*
 * Runs the currency shop screen. Initialize spawns one card module for each coin or diamond
 * section in the data and has it build its cards; Open then picks a tab, fills in the amount and
 * announces the opening. Initialize has to come first, because Toggle ignores a tab whose module
 * is still null. Switching tabs only hides one module and shows the other, while isCoinsShop
 * remembers which currency the title, icon and amount belong to. Hiding the panel ends the visit
 * in OnDisabled.
 */
namespace Solvane;

/// <summary>The currency shop: a diamond and a coin tab, each a section of cards, and the player's amount of that currency.</summary>
public sealed class IAPShopUI : Component
{
    public readonly List<IAPShopLayoutModule> activeModules = [];
    public IAPShopLayoutModule? CoinLayoutModule,
        DiamondLayoutModule;
    public Func<SceneObject> coinModuleTemplate = null!,
        diamondModuleTemplate = null!;
    public SceneObject Layout = null!;
    public string CoinShopTitleKey = "IAP_SHOP/COINS_TITLE",
        DiamondShopTitleKey = "IAP_SHOP/DIAMONDS_TITLE";
    public TogglableButtonsHorizontalPanelUI tabsPanel = null!;
    public Image currencyIcon = null!;
    public Label currencyAmount = null!,
        title = null!;
    public SceneObject restorePurchasesSection = null!,
        testStoreRibbon = null!;
    public ButtonUI closeButton = null!,
        restoreButton = null!,
        dailyDealsButton = null!;
    public LootBoxOfferUI lootBoxOffer = null!;

    /// <summary>
    /// Held from Open until the shop is next hidden; OnDisabled calls it once and drops it.
    /// </summary>
    Action? onExit;
    /// <summary>
    /// Written only when a tab is switched on, and read by RefreshCurrencyAmount to choose the
    /// balance; until then it is false, which means diamonds.
    /// </summary>
    public bool isCoinsShop;

    public static IAPShopUI? Current { get; private set; }

    /// <summary>Shows the player's coins or diamonds again, when the shop is open.</summary>
    public static void RefreshAmounts() => Current?.RefreshCurrencyAmount();

    protected override void OnCreated()
    {
        Current = this;
        closeButton.SetButton(ButtonExit);
        restoreButton.SetButton(RestorePurchases);
        dailyDealsButton.SetButton(DailyShopOfferScreenController.OpenScreen);
    }

    /// <summary>
    /// Can be called again with new data: the old modules destroy their cards and then themselves
    /// before the new ones are spawned. The callback runs last, when the cards are already built.
    /// </summary>
    public void Initialize(IAPShopData data, Action? onSetUp)
    {
        restorePurchasesSection.SetActive(false);
        foreach (var module in activeModules)
        {
            module.DestroyModule();
            module.Owner.Destroy();
        }
        // Both fields are emptied as well, so a section missing from the new data leaves null
        // here, and Toggle skips it instead of touching a destroyed module.
        activeModules.Clear();
        (CoinLayoutModule, DiamondLayoutModule) = (null, null);
        foreach (var section in data.Orderedsection)
        {
            var module = section switch
            {
                IAPShopSection.sectionCoins => CoinLayoutModule = Make(coinModuleTemplate),
                IAPShopSection.sectionDiamonds => DiamondLayoutModule = Make(diamondModuleTemplate),
                _ => null,
            };
            // Sections without a module of their own, such as sectionBundles, are passed over.
            if (module is null)
                continue;
            // Moving each module to the end in turn makes their order under Layout follow
            // Orderedsection.
            module.Owner.SetAsLastSibling();
            activeModules.Add(module);
        }
        foreach (var module in activeModules)
            module.InitializeModule(data);
        onSetUp?.Invoke();

        IAPShopLayoutModule Make(Func<SceneObject> template) => template().Spawn(Layout).Require<IAPShopLayoutModule>();
    }

    public void Open() => Open(IAPShopSection.Default, null, true);

    /// <summary>
    /// The order matters: the funnel that led here is reported before currentIAPFunnel is
    /// overwritten with VGP, and the tabs are set before the cards are redrawn.
    /// </summary>
    public void Open(IAPShopSection section, Action? onExit, bool refresh)
    {
        var analytics = AnalyticsController.Instance;
        if (AnalyticsController.currentIAPFunnel == CurrentIAPFunnel.MissingDiamonds)
            analytics.ReportFunnel("IAPMissingDiamonds", 0, "OpenIAPPopUp");
        else if (AnalyticsController.currentIAPFunnel == CurrentIAPFunnel.MissingResources)
            analytics.ReportFunnel("IAPMissingResources", 1, "OpenIAPPopUp");
        AnalyticsController.IapPopUpCounter++;
        analytics.ReportFunnel("IAPVGP", 0, "VGPOpen");
        AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.VGP;
        if (TutorialConditions_QRN.IsFulfilled(new PingShopOpenedDecisionPointTutorialCondition()))
            analytics.ReportDecisionPoint(DecisionPoint.iap_shop_open_new, 0.5f);
        this.onExit = onExit;
        // Held for as long as the shop is shown; OnDisabled gives the camera back.
        EngineController.Instance.MainCamera.BlockUserInput = true;
        SetUpTabsPanel(section, refresh);
        RefreshData();
        testStoreRibbon.SetActive(DesktopStore.IsSandbox);
        lootBoxOffer.Refresh();
        NotificationCenter.Instance.IAPShopOpened.Raise(new());
    }

    /// <summary>
    /// Sets both modules directly and then hands the same state to the tab buttons. The refresh
    /// flag counts only for this first setting, since a later press on a tab always redraws the
    /// amount.
    /// </summary>
    void SetUpTabsPanel(IAPShopSection section, bool refresh)
    {
        var diamonds = section is IAPShopSection.Default or IAPShopSection.sectionDiamonds;
        if (diamonds)
        {
            OnToggleDiamonds(true, refresh);
            OnToggleCoins(false, refresh);
        }
        else if (section == IAPShopSection.sectionCoins)
        {
            OnToggleDiamonds(false, refresh);
            OnToggleCoins(true, refresh);
        }
        tabsPanel.SetButtonsPanel([
            new TogglableButtonData
            {
                buttonLabel = Localization.Get(DiamondShopTitleKey),
                icon = ArtLibrary.Icon("diamond"),
                isOn = diamonds,
                onToggle = on => OnToggleDiamonds(on, true),
            },
            new TogglableButtonData
            {
                buttonLabel = Localization.Get(CoinShopTitleKey),
                icon = ArtLibrary.Icon("coin"),
                isOn = section == IAPShopSection.sectionCoins,
                onToggle = on => OnToggleCoins(on, true),
            },
        ]);
    }

    public void OnToggleDiamonds(bool on, bool refresh) => Toggle(DiamondLayoutModule, coins: false, on, refresh);

    public void OnToggleCoins(bool on, bool refresh) => Toggle(CoinLayoutModule, coins: true, on, refresh);

    /// <summary>
    /// Only the tab being switched on writes the shared title, icon and currency, so the on and off
    /// calls may come in either order. With a null module nothing changes, the title included.
    /// </summary>
    void Toggle(IAPShopLayoutModule? module, bool coins, bool on, bool refresh)
    {
        if (module is null)
            return;
        if (on)
        {
            isCoinsShop = coins;
            SetTitle(coins ? CoinShopTitleKey : DiamondShopTitleKey);
            // isCoinsShop is already set above, so the amount drawn is that of the new tab.
            if (refresh)
                RefreshCurrencyAmount();
            SetCurrencyIcon(ArtLibrary.Icon(coins ? "coin" : "diamond"));
        }
        module.Owner.SetActive(on);
    }

    public void RefreshData() => activeModules.ForEach(module => module.RefreshData());

    /// <summary>
    /// Destroys and rebuilds the cards, unlike RefreshData, which redraws the existing ones.
    /// Without shop data the present cards stay.
    /// </summary>
    public void ReInitializeModules()
    {
        if (IAPShopController.Current?.IAPShopData is not { } data)
            return;
        foreach (var module in activeModules)
            module.RefreshLayout(data);
    }

    public void RefreshCurrencyAmount()
    {
        var state = GameState.Instance;
        SetCurrencyAmountText(Localization.Number(isCoinsShop ? state.coinAmount : state.diamondAmount));
    }

    public void SetTitle(string term) => title.Term = term;

    public void SetCurrencyIcon(Sprite sprite) => currencyIcon.Sprite = sprite;

    public void SetCurrencyAmountText(string text) => currencyAmount.Text = text;

    /// <summary>
    /// Asks only for the panel to be closed; freeing the camera and calling the opener back belong
    /// to OnDisabled, so other ways of hiding the shop get them too.
    /// </summary>
    public void ButtonExit() => UIManager.Close(UiPanel.IAPShopPopup);

    public void RestorePurchases() => IAPController.Instance.RestorePurchases();

    /// <summary>Whatever hides the shop closes it: the camera is freed and the opener hears of it.</summary>
    protected override void OnDisabled()
    {
        if (EngineController.Current is { } engine)
            engine.MainCamera.BlockUserInput = false;
        // The field is cleared before the call, so a callback that opens the shop again can store
        // a new one without having it wiped here.
        var exit = onExit;
        onExit = null;
        exit?.Invoke();
    }

    protected override void OnDestroyed()
    {
        // A newer shop may already have taken Current in OnCreated; only the instance still
        // registered clears it.
        if (Current == this)
            Current = null;
    }
}
