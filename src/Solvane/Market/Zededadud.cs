/*
 * Ties the stall in the scene to the player's save and to the order tables. LoadState restores the
 * timers and the cached board, OnUpdate counts the timers down each frame, and SaveState writes
 * them back after a range check. A click opens either the visited player's stall or the player's
 * own, the latter only from the unlock level on. The badge has two sources that depend on the
 * mode: offers for sale while visiting, sold offers at home, where reading the rows also settles
 * pending changes.
 */
namespace Solvane;

/// <summary>
/// The market on the island: a tap opens the stall. It keeps what outlives the screens: the free-advert timer, the
/// cached global board with its refresh timer, the badges, and the settling of market changes that a run started and
/// never saw confirmed.
/// </summary>
public partial class Zededadud : SuperObject
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static Zededadud Instance => ReferenceHolder.Get().Zededadud;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static Zededadud? Current => ReferenceHolder.Get(isNullcheck: true)?.Zededadud;

    public const int ZEDEDADUD_UNLOCK_LVL = 7;
    const string OfflineMessage = "Cannot use online functionality in offline mode!";

    public enum BadgeState
    {
        Sold = 0,
        NewOffer = 1,
    }

    public delegate void OnActionCallback(bool loadFromServer);
    public delegate void OnFailureCallback(Exception error);

    public float AdTime = 300;
    public int SpeedUpCost = 1;
    public int DeleteOfferCost = 1;
    /// <summary>
    /// Must not exceed AdTime: SaveState checks the board's countdown against AdTime too, and a
    /// longer one makes saving throw.
    /// </summary>
    public int GlobalOffersBoardIntervalDurationInSeconds = 300;

    public Animator? anim;

    /// <summary>The model, drawn lit or dark.</summary>
    public Solvane.Art.ModelRenderer? look;
    public SceneObject? NewOfferBadge,
        SoldOfferBadge,
        NotificationIcon,
        DiamondBadge;

    public float TimeTillFreeAd;
    public float TimeTillPageRefresh;
    /// <summary>
    /// Server time of the last board refresh, 0 before the first. It decides whether the board is
    /// expired; TimeTillPageRefresh is only the countdown derived from it.
    /// </summary>
    public long LastRefreshTime;
    public List<ZededadudOrderAdvertised>? orders;
    bool hasNewOffers,
        hasSoldOffers;
    /// <summary>
    /// Starts as open although nothing was shown yet, so that the first CloseBadge gets past its
    /// guard and hides both faces, whatever state the scene gave them.
    /// </summary>
    bool _badgeState = true;
    bool lit;

    public OnActionCallback? OnSuccessGetActualGlobalOffers;
    public OnFailureCallback? OnFailureGetActualGlobalOffers;

    /// <summary>Whether the building is drawn lit.</summary>
    public bool IsLit => lit;

    public bool IsFreeAdAvaiable => TimeTillFreeAd <= 0;

    static long Now => (long)ServerTime.getTime();

    static bool IsVisitingMode => SolvaneAreasMapController.Map?.VisitingMode ?? visitingMode;

    public override void OnClick()
    {
        var level = GameState.Instance.actualLevel;
        if (!(AWSSynchronizer.Current?.UsingAWS ?? false) && level >= ZEDEDADUD_UNLOCK_LVL)
            MessageController.Instance.ShowMessage(OfflineMessage);
        var market = UIManager.Find<MarketInitializer>(UiPanel.MarketScreen);
        // Tested before the level, so a player below the unlock level can still open the stall of
        // someone visited.
        if (IsVisitingMode)
        {
            var save = SaveLoadController.SaveState;
            market?.Open(true, save.ID, save.SolvaneName);
            return;
        }
        if (level < ZEDEDADUD_UNLOCK_LVL)
        {
            LockedFeaturePopupInitializer.Show(LockedFeature.zededadud, ZEDEDADUD_UNLOCK_LVL);
            SoundsController.Instance.PlayAddResourceInProdiction();
            return;
        }
        TurnBeutiqueOn();
        NotificationCenter.Instance.ZededadudOpened.Raise(new());
        void OpenOwn() => UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.Open(false, null, null);
        // The login popup is handed OpenOwn when it can open; otherwise the stall opens at once.
        if (!LoginToFacebookPopupInitializer.OpenIfPossible(OpenOwn))
            OpenOwn();
    }

    public override void IsoDestroy() => RewardForInteractionController.onBadgesUpdate -= OnBadgesUpdate;

    /// <summary>A scene that is reloaded never removes its buildings one by one: the stall lets go of the badges here too.</summary>
    protected override void OnDestroyed()
    {
        RewardForInteractionController.onBadgesUpdate -= OnBadgesUpdate;
        base.OnDestroyed();
    }

    protected override void OnEnabled() => CloseBadge();

    /// <summary>
    /// A timer is counted while it is at least 0, so it ends just below: 0.01 less a frame of 0.02
    /// gives -0.01 and stays there. SaveState raises such a value to 0.
    /// </summary>
    protected override void OnUpdate()
    {
        if (TimeTillFreeAd >= 0)
            TimeTillFreeAd -= Clock.DeltaTime;
        if (TimeTillPageRefresh >= 0)
            TimeTillPageRefresh -= Clock.DeltaTime;
    }

    public void LoadState(Save save, int timePassed)
    {
        LastRefreshTime = save.ZededadudLastRefreshBoardTime;
        TimeTillPageRefresh = save.ZededadudPageRefreshTime;
        // Time away counts against the advert timer only: 200 saved and 50 passed leave 150, and
        // 500 passed leave 0. The board's countdown is taken as saved and is corrected from
        // LastRefreshTime when the board is next asked for.
        TimeTillFreeAd = save.ZededadudTime > 0 ? Math.Max(0, save.ZededadudTime - timePassed) : save.ZededadudTime;
        orders = save.ZededadudOffers is { } board
            ? [.. board.Select(ParseOrNull).OfType<ZededadudOrderAdvertised>()]
            : null;
        HasNewOffers = false;
        // Removing the handler first keeps it subscribed once, however often a state is loaded.
        RewardForInteractionController.onBadgesUpdate -= OnBadgesUpdate;
        RewardForInteractionController.onBadgesUpdate += OnBadgesUpdate;
    }

    /// <summary>A board entry that cannot be read is dropped, whatever is wrong with it.</summary>
    static ZededadudOrderAdvertised? ParseOrNull(string text)
    {
        try
        {
            return ZededadudOrderAdvertised.Parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }

    public void SaveState(Save save)
    {
        save.ZededadudLastRefreshBoardTime = LastRefreshTime;
        save.ZededadudPageRefreshTime = Checked(Math.Max(0, TimeTillPageRefresh), nameof(TimeTillPageRefresh));
        save.ZededadudTime = Checked(Math.Max(0, TimeTillFreeAd), nameof(TimeTillFreeAd));
        save.ZededadudOffers = orders is { Count: > 0 } ? [.. orders.Select(order => order.ToString())] : [];
    }

    /// <summary>
    /// Callers have already raised negative values to 0, so what fails here is a value above
    /// AdTime, such as 301 with the default 300, or NaN, which matches no range.
    /// </summary>
    float Checked(float value, string name) =>
        value is >= -1 && value <= AdTime ? value : throw new SaveErrorException($"{name} {value} - is invalid");

    /// <summary>
    /// Only the advert timer is moved on; the board's expiry follows server time.
    /// </summary>
    public void EmulateTime(float seconds)
    {
        if (TimeTillFreeAd > 0)
            TimeTillFreeAd = Math.Max(0, TimeTillFreeAd - seconds);
    }

    public void OnLoad()
    {
        if (IsVisitingMode || GameState.Instance.actualLevel > ZEDEDADUD_UNLOCK_LVL - 1)
            TurnBeutiqueOn();
        else
            TurnBeutiqueOff();
        CloseBadge();
    }

    public void TurnBeutiqueOn() => SetLit(true);

    public void TurnBeutiqueOff() => SetLit(false);

    void SetLit(bool on)
    {
        lit = on;
        anim?.SetTrigger(on ? "active" : "idle");
        look?.Variant = on ? "" : ZededadudTemplate.Dark;
    }

    /// <summary>
    /// Testing and restarting the timer are one step: true means that the free advert is now used
    /// up, and false changes nothing.
    /// </summary>
    public bool UseAdvert()
    {
        if (TimeTillFreeAd > 0)
            return false;
        TimeTillFreeAd = AdTime;
        return true;
    }

    public void SetTimeTillFreeAd() => TimeTillFreeAd = AdTime;

    public void SpeedUpAdvert()
    {
        var state = GameState.Instance;
        if (state.diamondAmount < SpeedUpCost)
            return;
        state.RemoveDiamonds(SpeedUpCost, EconomySource.ZededadudAdvert, showSpendAnim: true);
        // Below zero the advert counts as free, and OnUpdate leaves the timer alone.
        TimeTillFreeAd = -1;
        Log.Info("successfully speed up, triggering evet");
    }

    void OnBadgesUpdate() =>
        DiamondBadge?.SetActive(
            RewardForInteractionController.Instance?.ShowRewardToClaim(LockedFeature.zededadud) == true
        );

    public bool HasNewOffers
    {
        get => hasNewOffers;
        set
        {
            hasNewOffers = value;
            NotificationIcon?.SetActive(value);
        }
    }

    /// <summary>
    /// Drives the same NotificationIcon as HasNewOffers, so the setter that ran last decides
    /// whether it shows. The two lookups do not compete, as one runs only while visiting and the
    /// other only at home.
    /// </summary>
    public bool HasSoldOffers
    {
        get => hasSoldOffers;
        set
        {
            hasSoldOffers = value;
            NotificationIcon?.SetActive(value);
        }
    }

    public void UpdateNewOffersBadgeVisibility(bool visible) => NotificationIcon?.SetActive(visible);

    /// <summary>Opens the bubble with one face; an open bubble keeps the face it has.</summary>
    public void ShowBadge(BadgeState state)
    {
        // To change the face of an open bubble, call CloseBadge first.
        if (_badgeState)
            return;
        NewOfferBadge?.SetActive(state == BadgeState.NewOffer);
        SoldOfferBadge?.SetActive(state == BadgeState.Sold);
        _badgeState = true;
    }

    public void CloseBadge()
    {
        if (!_badgeState)
            return;
        _badgeState = false;
        NewOfferBadge?.SetActive(false);
        SoldOfferBadge?.SetActive(false);
    }

    public bool IsBadgeOpen => _badgeState;

    public void UpdateNewOffersState()
    {
        if (!IsVisitingMode || SaveLoadController.SaveState is not { Level: > ZEDEDADUD_UNLOCK_LVL - 1 } save)
            return;
        // This save's offers are not read from the tables: with two empty lists, HasOffersToSell
        // falls through to the offers of duravoZededadudManager.
        if (save.ID == CognitoEntry.duravoID)
        {
            ShowNewOffers(HasOffersToSell([], []));
            return;
        }
        // While the cloud is off neither callback runs, and after a failure only the log is
        // written, so the badge then stays as it was.
        ZededadudDynamoConnector.Instance.RefreshUserOrders(
            save.ID,
            (advertised, standard) => ShowNewOffers(HasOffersToSell(advertised, standard ?? [])),
            error => Log.Error(error.Message)
        );
    }

    void ShowNewOffers(bool any)
    {
        HasNewOffers = any;
        if (any)
            ShowBadge(BadgeState.NewOffer);
        else
            CloseBadge();
    }

    public void UpdateSoldOffersState()
    {
        if (IsVisitingMode || GameState.Instance.actualLevel < ZEDEDADUD_UNLOCK_LVL || CognitoEntry.saveID == "")
            return;
        MarketPurchases.SendPending();
        // This read does more than set the badge: through HasOffersSold its rows also settle
        // pending posts, claims and deletions.
        ZededadudDynamoConnector.Instance.RefreshUserOrders(
            CognitoEntry.saveID,
            (advertised, standard) => ShowSold(HasOffersSold(advertised, standard ?? [])),
            error => Log.Error(error.Message)
        );
    }

    public void SetSoldOffersState(bool showBadge)
    {
        if (IsVisitingMode || GameState.Instance.actualLevel < ZEDEDADUD_UNLOCK_LVL)
            return;
        ShowSold(showBadge);
    }

    void ShowSold(bool any)
    {
        HasSoldOffers = any;
        if (any)
            ShowBadge(BadgeState.Sold);
        else
            CloseBadge();
    }

    /// <summary>
    /// A purchase noted in CacheManager rules the offer out even if the row just read still says
    /// unsold.
    /// </summary>
    public static bool ToSell(ZededadudOrder order) =>
        !order.bought && order.IsSound && !CacheManager.IsOfferBought(order.ID, order.UserID);

    public static bool IsBought(ZededadudOrder order) => order.bought || order.bougthBuyDovu;

    public static bool HasOffersToSell(List<ZededadudOrderAdvertised> advertised, List<ZededadudOrderStandard> standard)
    {
        if (advertised.Any(ToSell) || standard.Any(ToSell))
            return true;
        // Reached only when the given lists hold nothing for sale. A market screen that is not
        // found, or a manager without offers, counts as nothing to sell.
        return VisitingController.IsVisiting
            && SaveLoadController.SaveState.ID == CognitoEntry.duravoID
            && UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.duravoZededadudManager.GetOffers() is { } offers
            && offers.Any(offer => !offer.bought);
    }

    /// <summary>
    /// More than a test: it settles the pending changes before it looks for sold orders. The lists
    /// must hold all rows of the player's own stall, because a missing row is taken as proof that a
    /// post failed or a deletion succeeded; a partial list would refund items that are still on
    /// offer.
    /// </summary>
    public static bool HasOffersSold(List<ZededadudOrderAdvertised> advertised, List<ZededadudOrderStandard> standard)
    {
        ConfirmAddOffersCallback(advertised, standard);
        ConfirmClaimOffersCallback(advertised, standard);
        ConfirmDeleteOffersCallback(advertised, standard);
        return advertised.Any(IsBought) || standard.Any(IsBought);
    }
}
