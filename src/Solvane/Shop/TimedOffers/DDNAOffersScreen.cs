/*
 * Shows the running time offers one at a time, with arrows, page dots, a countdown and a buy
 * button. Open collects the tags of running offers, selects the first and lets SetUpPopup build
 * fresh screen data, which the strategy copies into the view. Moving to another offer sets
 * CurrentOfferTag and runs SetUpPopup again. While the screen is open it listens to the offers
 * controller for changes in the list and to TimeOffer's static events for ticks and endings; Exit
 * removes these handlers before it closes the panel.
 */
namespace Solvane;

public sealed class DDNAOffersScreenData
{
    public DDNAOffersScreenViewStrategy viewStrategy = new TimedDDNAOffersScreenViewStrategy();
    public int timeLeft,
        currentPageId,
        totalPagesCount;
    public Action? onCloseButtonClick,
        onPreviousOfferButtonClick,
        onNextOfferButtonClick;
    public TimeOffer? offer;
}

public sealed class DDNAOffersScreenUI : Component
{
    public Label timer = null!,
        offerText = null!;
    public Image offerPicture = null!;
    public ButtonUI closeButton = null!,
        previousOfferButton = null!,
        nextOfferButton = null!,
        buyButton = null!;
    public PaginationIndicatorController paginationIndicator = null!;

    /// <summary>
    /// Switches the timer's parent, so the frame around the text disappears with it.
    /// </summary>
    public void SetTimerActive(bool active) => timer.Owner.Parent!.SetActive(active);

    public void SetTimer(int seconds) => timer.Text = TimeHelper.GetFormattedShortTime(seconds, 2);

    public Label GetTimer() => timer;

    public void SetCloseButton(Action? action) => closeButton.SetButton(action);

    public void SetPreviousOfferButton(Action? action) => previousOfferButton.SetOnClickAction(action);

    public void SetNextOfferButton(Action? action) => nextOfferButton.SetOnClickAction(action);

    public void SetPreviousOfferButtonActive(bool active) => previousOfferButton.SetButtonActive(active);

    public void SetNextOfferButtonActive(bool active) => nextOfferButton.SetButtonActive(active);

    public void SetPaginationIndicator(int current, int count) =>
        paginationIndicator.SetPaginationIndicator(current, count);
}

public abstract class DDNAOffersScreenViewStrategy : ViewStrategy<DDNAOffersScreenData, DDNAOffersScreenUI>
{
    protected static void ClearScreen(DDNAOffersScreenUI view) => view.SetTimerActive(false);
}

/// <summary>The offer itself: its pack, what it holds and its price, as the campaign's own picture would show it.</summary>
public sealed class TimedDDNAOffersScreenViewStrategy : DDNAOffersScreenViewStrategy
{
    public const string DefaultTerm = "OFFERS/DEFAULT";

    public override void SetView(DDNAOffersScreenData data, DDNAOffersScreenUI view)
    {
        ClearScreen(view);
        view.SetTimer(data.timeLeft);
        view.SetCloseButton(data.onCloseButtonClick);
        view.SetPreviousOfferButton(data.onPreviousOfferButtonClick);
        view.SetNextOfferButton(data.onNextOfferButtonClick);
        view.SetPaginationIndicator(data.currentPageId, data.totalPagesCount);
        view.SetTimerActive(true);
        // A null action means there is no neighbour on that side, so its arrow is switched off.
        view.SetPreviousOfferButtonActive(data.onPreviousOfferButtonClick is not null);
        view.SetNextOfferButtonActive(data.onNextOfferButtonClick is not null);
        var product = data.offer?.GetProductID() ?? "";
        // Product "coin_3" looks up "OFFERS/COIN_3"; a product without its own text falls back to
        // DefaultTerm.
        var term = $"OFFERS/{product.ToUpperInvariant()}";
        view.offerText.Term = Localization.Has(term) ? term : DefaultTerm;
        view.offerPicture.Sprite = ArtLibrary.Icon(product.Contains("coin") ? "coin_pack_5" : "diamond_pack_5");
        // Without a product the button gets no click action, and a price that is not known shows
        // as "-".
        view.buyButton.SetButton(
            product.Length == 0 ? null : () => Buy(product),
            IAPController.GetPrizeByProductID(product) ?? "-"
        );
    }

    static void Buy(string product)
    {
        // Set before the purchase starts, so that code reading the funnel during the purchase
        // finds the carousel.
        AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.Carousel;
        IAPController.Instance.BuyProductID(product, isTimedOffer: true);
    }
}

public sealed class DDNAOffersScreenController : ViewController<DDNAOffersScreenData, DDNAOffersScreenUI>
{
    protected override ViewStrategy<DDNAOffersScreenData, DDNAOffersScreenUI> StrategyFor(DDNAOffersScreenData model) =>
        model.viewStrategy;

    public Label GetTimer() => popupUI.GetTimer();
}

/// <summary>The carousel of running offers, with a countdown, arrows and a page indicator.</summary>
public sealed class DDNAOffersScreenInitializer : UIInitializer<DDNAOffersScreenController>
{
    /// <summary>
    /// Tags of the offers that were running at the last UpdateData; page numbers and arrows are
    /// positions in this list.
    /// </summary>
    public List<string> offersTags = [];
    public TimeOffer? currentTimeOffer;

    public DDNAOffersScreenController ddnaOffersController => Controller;

    string? currentOfferTag;

    /// <summary>
    /// Set the tag through this property, not the field: the setter also looks up currentTimeOffer,
    /// which the timer, the purchase and the reports rely on.
    /// </summary>
    public string? CurrentOfferTag
    {
        get => currentOfferTag;
        set
        {
            currentOfferTag = value;
            currentTimeOffer = value is null ? null : TimeOffersController.Current?.GetTimedOffer(value);
        }
    }

    static TimeOffersController? Offers => TimeOffersController.Current;

    public override void Open()
    {
        UpdateData();
        // With no running offer the screen is neither filled nor shown.
        if (CurrentOfferTag is null)
            return;
        SetUpPopup();
        ReportDDNAImageOpen(fromBadge: true);
        if (Offers is { } offers)
        {
            // Removing the handler first keeps a single subscription when Open runs again without
            // an Exit between.
            offers.onTimedOffersCountUpdated -= UpdateOffers;
            offers.onTimedOffersCountUpdated += UpdateOffers;
        }
        UIManager.Show(UiPanel.DDNAScreen);
    }

    /// <summary>
    /// Rebuilds the list and selects its first entry, whichever offer was selected before; an empty
    /// list makes the tag null.
    /// </summary>
    public void UpdateData()
    {
        offersTags =
        [
            .. (Offers?.GetTimedOffers() ?? []).Where(entry => entry.Value.IsRunning()).Select(entry => entry.Key),
        ];
        CurrentOfferTag = offersTags.FirstOrDefault();
    }

    /// <summary>
    /// Runs when the set of offers changes: closes the screen if none is left, otherwise redraws it
    /// for the newly selected one.
    /// </summary>
    public void UpdateOffers()
    {
        UpdateData();
        if (CurrentOfferTag is null)
            Exit();
        else
            SetUpPopup();
    }

    public int GetIndexOfCurrentTag() => CurrentOfferTag is null ? -1 : offersTags.IndexOf(CurrentOfferTag);

    public string? GetAnotherOffer(bool next)
    {
        var index = GetIndexOfCurrentTag();
        if (index < 0)
            return null;
        // The carousel does not wrap. With three tags, index 0 has no previous (-1) and index 2
        // has no next (3 is not below the count).
        var other = index + (next ? 1 : -1);
        return other >= 0 && other < offersTags.Count ? offersTags[other] : null;
    }

    public void SetUpPopup()
    {
        var (next, previous) = (GetAnotherOffer(next: true), GetAnotherOffer(next: false));
        // The time left is not given here, so the view first writes 0; InitCurrentTimedOffer below
        // then sets the real seconds or hides the timer, and so must come after this call.
        Controller.Initialize(
            new DDNAOffersScreenData
            {
                totalPagesCount = offersTags.Count,
                currentPageId = GetIndexOfCurrentTag(),
                onCloseButtonClick = Exit,
                onNextOfferButtonClick = next is null ? null : () => Show(next),
                onPreviousOfferButtonClick = previous is null ? null : () => Show(previous),
                offer = currentTimeOffer,
            }
        );
        InitCurrentTimedOffer();

        void Show(string tag)
        {
            // The tag changes first, because both the redraw and the report read the offer it
            // selects.
            CurrentOfferTag = tag;
            SetUpPopup();
            ReportDDNAImageOpen(fromBadge: false);
        }
    }

    public void InitCurrentTimedOffer()
    {
        if (currentTimeOffer is not { } offer)
            return;
        offer.LoadResourcesIfNotLoadedAndShowImageMessage();
        // This runs at every page change, so the old handlers are taken off first; otherwise each
        // tick would be handled several times.
        UnbindListeners(offer);
        TimeOffer.onTimedOfferTick += OnTick;
        TimeOffer.onTimedOfferDestroy += OnDestroyed;
        var view = Controller.popupUI;
        // Overrides the strategy, which has just turned the timer on: endless offers and those
        // with IsTickerOnPopup hide it.
        view.SetTimerActive(!offer.IsEndless() && !offer.IsTickerOnPopup());
        if (!offer.IsEndless())
            view.SetTimer((int)Math.Max(0, offer.SecondsLeft));
    }

    public void UnbindListeners(TimeOffer? offer)
    {
        // The events are static and removing an absent handler does nothing, so this can be called
        // at any time.
        TimeOffer.onTimedOfferTick -= OnTick;
        TimeOffer.onTimedOfferDestroy -= OnDestroyed;
    }

    void OnTick(TimeOffer offer, float secondsLeft)
    {
        // Ticks arrive for every running offer, so those of offers not on screen are dropped.
        if (offer == currentTimeOffer && !offer.IsEndless() && !offer.IsTickerOnPopup())
            Controller.popupUI.SetTimer((int)secondsLeft);
    }

    void OnDestroyed(TimeOffer offer)
    {
        if (offer == currentTimeOffer)
            UnbindListeners(offer);
    }

    public override void Exit()
    {
        if (Offers is { } offers)
            offers.onTimedOffersCountUpdated -= UpdateOffers;
        UnbindListeners(currentTimeOffer);
        TimeOffer.CloseAllShowed();
        UIManager.Close(UiPanel.DDNAScreen);
        Offers?.CurrentPromoOfferTreeCode = null;
    }

    /// <summary>Closes the screen when the game leaves the resort view.</summary>
    public static void ExitIfOpend()
    {
        // Exit runs only for a screen that is really visible; otherwise it would close shown
        // images and clear the promo tree code for nothing.
        if (UIManager.Find<DDNAOffersScreenInitializer>(UiPanel.DDNAScreen) is { Owner.ActiveInHierarchy: true } screen)
            screen.Exit();
    }

    /// <summary>
    /// Reports the offer on screen, with its badge's decision point when the screen was opened, or
    /// "arrow" when the player paged to it.
    /// </summary>
    public void ReportDDNAImageOpen(bool fromBadge)
    {
        if (currentTimeOffer is not { } offer)
            return;
        AnalyticsController.Instance.ReportFunnel(
            "Carousel",
            0,
            "CarouselOfferOpen",
            new()
            {
                ["productID"] = offer.GetProductID(),
                ["carouselBadge"] = fromBadge ? offer.GetBadgeDecisionPoint() : "arrow",
            }
        );
    }

    public void ImageMessage_OnDidReceiveResources()
    {
        // Resources may arrive after the player has left; images are then closed rather than left
        // over another screen.
        if (!UIManager.IsOnStack(UiPanel.DDNAScreen))
            TimeOffer.CloseAllShowed();
    }
}
