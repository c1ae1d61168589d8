/*
 * Holds the references to the HUD's elements and sets up those that take more than one step, such
 * as the settings button, the level bar and the global event's button. OnCreated publishes the
 * panel as Current and subscribes it to the progress bars' completion event, which is what changes
 * the level's number after the bar's run. The element fields start as null and are filled from
 * outside the class, which must happen before a method uses them.
 */
namespace Solvane;

/// <summary>The HUD's elements.</summary>
public sealed partial class HUDPanelUI : Component
{
    const int TimeParts = 2;

    /// <summary>The settings button's x and y, and its x while hidden.</summary>
    static readonly Vector3 CommonSettingsButtonPosition = new(-90, -180, 150),
        DisplacedSettingsButtonPosition = new(-90, -80, 150);

    public ButtonUI levelButton = null!,
        shopButton = null!,
        homeButton = null!,
        friendsButton = null!,
        settingsButton = null!,
        infoButton = null!;
    public ButtonUI promoBadgeButton = null!,
        timed_offerButton = null!,
        backlogButton = null!,
        conciergeAccessButton = null!,
        premiumSuiteButton = null!,
        removeAdsButton = null!;
    public GlobalEventsButtonUI globalEventsButton = null!;
    public WheelOfFortuneButtonUI wheelOfFortuneButton = null!;
    public SolitaireButtonUI solitaireButton = null!;
    public SceneObject globalEventRibbon = null!,
        globalEventCheckmark = null!;
    public ShowHideHUDObject settingsSlide = null!;
    public ProgressBarUI levelProgressIndicator = null!;
    public Label xpAmountText = null!,
        levelLabel = null!,
        timedOfferTime = null!,
        promoOfferTime = null!,
        globalEventTime = null!;
    public StaffPrtraitsScrollInitializer staffScroll = null!;
    public CurrencyPanelUI softCurrencyPanel = null!,
        hardCurrencyPanel = null!;
    public VisitingPanelUI visitedPlayerPanel = null!;

    /// <summary>The HUD of the running scene, or null.</summary>
    public static HUDPanelUI? Current
    {
        // OnDestroyed does not clear the stored panel, so each read goes through OrNull.
        get => field.OrNull();
        private set;
    }

    /// <param name="isDisplaced">True chooses the common place, below the counters.</param>
    public void SetSettingsButton(Action? onClick, bool isDisplaced)
    {
        // Z holds the hidden x, and both positions share the y, so the button slides sideways:
        // true gives shown (-90, -180) and hidden (150, -180).
        var place = isDisplaced ? CommonSettingsButtonPosition : DisplacedSettingsButtonPosition;
        (settingsSlide.shownPosition, settingsSlide.hiddenPosition) = (place.XY(), new(place.Z, place.Y));
        // With the HUD hidden the button is not moved, and the new place counts from the next time
        // settingsSlide is shown.
        if (UIManager.IsHudVisible)
            settingsSlide.ShowObjectInstant();
        settingsButton.SetButton(onClick);
    }

    /// <summary>The level's number follows once the bar has stopped.</summary>
    public void SetLevelProgressIndicator(int currentValue, int requiredValue)
    {
        levelProgressIndicator.SetBar(currentValue, requiredValue, progressBarType.xp);
        xpAmountText.Text = $"{Localization.Number(currentValue)}/{Localization.Number(requiredValue)}";
    }

    /// <summary>
    /// The argument is ignored and the level read from GameState; the parameter is there to fit the
    /// event FillAnimationCompleted, and its default allows a call without one.
    /// </summary>
    public void UpdateLevel(int value = 0) => levelLabel.Text = Localization.Number(GameState.Instance.actualLevel);

    public void SetTimedOfferButton(Action? action, Sprite? picture) =>
        timed_offerButton.SetButton(action, icon: picture);

    public void SetGlobalEventButtonActive(bool active)
    {
        var button = globalEventsButton.Owner.Require<ButtonUI>();
        if (active)
            ShowEventBadge(button);
        button.SetActive(active);
        globalEventsButton.StartTutorial();
    }

    public void SetTimedOfferTickerActive(bool active) => timedOfferTime.SetActive(active);

    public void SetPromoBadgeTickerActive(bool active) => promoOfferTime.SetActive(active);

    public void UpdateTimedOfferTime(long seconds) =>
        timedOfferTime.Text = TimeHelper.GetFormattedShortTime(seconds, TimeParts);

    public void UpdatePromoOfferTime(long seconds) =>
        promoOfferTime.Text = TimeHelper.GetFormattedShortTime(seconds, TimeParts);

    public void UpdateGlobalEventTime(long seconds) =>
        globalEventTime.Text = TimeHelper.GetFormattedShortTime(seconds, TimeParts);

    protected override void OnCreated()
    {
        Current = this;
        ProgressBarUI.FillAnimationCompleted += UpdateLevel;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling into this panel after it is gone.
    /// </summary>
    protected override void OnDestroyed() => ProgressBarUI.FillAnimationCompleted -= UpdateLevel;

    static void ShowEventBadge(ButtonUI button)
    {
        // Clears the last picture first, so the button shows none while the download runs, and
        // none when there is no controller, the address is null or empty, or the download fails,
        // which is just logged.
        button.SetButtonIcon(null);
        if (GlobalEventController.Instance?.GetBadgeAddress() is { Length: > 0 } address)
            TextureDownloadCacheManager.Instance.GetSprite(address, button.SetButtonIcon, error =>
                Log.Error(error.Message)
            );
    }
}
