namespace Solvane;

/// <summary>Decides when a level-up asks the player to rate the game, and opens the prompt.</summary>
public static class RateUsController
{
    public const string KEY_BOOL_RATE_US_SHOWN = "KEY_BOOL_RATE_US_SHOWN";
    public const string KEY_INT_RATE_US_LAST_LVL_DISPLAY = "KEY_INT_RATE_US_LAST_LVL_DISPLAY";

    /// <summary>The step of the tutorial after whose full-screen popup the prompt opens.</summary>
    const int ComeBackToSpaStep = -47;

    public static void OnLevelUp(int level)
    {
        if (
            (BundleManager.GetRateUsBoolDisplayAfterYes() || !Prefs.HasKey(KEY_BOOL_RATE_US_SHOWN))
            && HasConditionsForDisplayRateUs(level)
        )
            TryToShow();
    }

    /// <summary>A server row without rate-us levels names none, so the prompt never shows.</summary>
    public static bool HasConditionsForDisplayRateUs(int level) =>
        BundleManager.IsRateUsLevel(level) && Prefs.GetInt(KEY_INT_RATE_US_LAST_LVL_DISPLAY) != level;

    public static bool HasProperiOSVersion() => false;

    /// <summary>
    /// How long, in seconds, the button must have been up before the prompt opens: a player collecting coins or tapping
    /// through the island is not stopped by a box that takes their next tap.
    /// </summary>
    public const float CalmSeconds = 2.5f;

    /// <summary>The prompt is due and waits for a calm moment, lest it take a tap.</summary>
    public static bool Pending => waiting is { IsRunning: true };

    static Routine? waiting;

    public static void TryToShow()
    {
        if (!Pending)
            waiting = Routines.Run(ShowWhenCalm());
    }

    /// <summary>The level's gifts take off a moment after its screen closes, which asks the question.</summary>
    const float TakeOffSeconds = 0.5f;

    static IEnumerator ShowWhenCalm()
    {
        yield return Wait.Seconds(TakeOffSeconds);
        // It opens on the island, not over a board the player opened meanwhile, once the button has rested a moment.
        // What the player collected and the level's gifts need not have landed: they fly on under its dimming.
        while (Busy())
            yield return Wait.Frame;
        UIManager.Get<RateUsInitializer>(UiPanel.RateUsPopup).Open();
        UIManager.GiveWayToPressesAtFirst(UiPanel.RateUsPopup);
    }

    /// <summary>The player is tapping or carrying the pointer to a tap, or has a screen open other than the tutorial's words.</summary>
    static bool Busy() =>
        Input.IsHeld()
        || EngineController.Current.OrNull()?.MainCamera.OrNull() is { } camera
            && (camera.SinceIslandPress < CalmSeconds || camera.HoldsBackABox)
        || UIManager.Stack.Any(panel => !panel.panelType.IsTutorialsOwn());

    public static void OnComeBackToSpa(int stepTag)
    {
        if (stepTag == ComeBackToSpaStep)
            TryToShow();
    }
}

/// <summary>A native in-app review request would go here; the desktop has none.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() { }
}

public sealed class RateUsData
{
    public Action onBtnYes = () => { },
        onBtnLater = () => { };
    public string textBtnYes = "",
        textBtnLater = "",
        textBody = "",
        textTitle = "";
}

public sealed class RateUsInitializer : UIInitializer<RateUsController_View>
{
    public RateUsController_View rateUsScreen => Controller;

    public override void Open()
    {
        Initialize();
        UIManager.Show(UiPanel.RateUsPopup);
    }

    /// <summary>Yes opens the store page (only a web address, never through a shell) and stops the level-up prompts.</summary>
    public void Initialize()
    {
        var address = BundleManager.GetMaintenancUrl() is { Length: > 0 } remote ? remote : ConfigParams.MaintenanceURL;
        rateUsScreen.Initialize(
            new()
            {
                textBtnYes = Localization.Get("RATE_OK"),
                textBtnLater = Localization.Get("RATE_LATER"),
                textBody = Localization.Get("RATE_TEXT_2"),
                textTitle = Localization.Get("RATE_TITLE"),
                onBtnYes = () =>
                {
                    Host.OpenUrl(address);
                    Prefs.SetInt(RateUsController.KEY_BOOL_RATE_US_SHOWN, 1);
                    Exit();
                },
                onBtnLater = () =>
                {
                    Prefs.SetInt(RateUsController.KEY_INT_RATE_US_LAST_LVL_DISPLAY, GameState.Instance.actualLevel);
                    Exit();
                },
            }
        );
    }
}

public sealed class RateUsController_View : ViewController<RateUsData, RateUsUI, RateUsViewStrategy>;

public sealed class RateUsViewStrategy : ViewStrategy<RateUsData, RateUsUI>
{
    public override void SetView(RateUsData data, RateUsUI view)
    {
        view.SetBtnYes(data.onBtnYes, data.textBtnYes);
        view.SetBtnLater(data.onBtnLater, data.textBtnLater);
        view.SetTextBody(data.textBody);
        view.SetTextTitle(data.textTitle);
    }
}

public sealed class RateUsUI : Component
{
    public ButtonUI btnYes = null!,
        btnLater = null!;
    public Label textBody = null!,
        textTitle = null!;

    public void SetBtnYes(Action action, string text)
    {
        btnYes.SetButton(action);
        btnYes.SetButtonLabel(text);
    }

    public void SetBtnLater(Action action, string text)
    {
        btnLater.SetButton(action);
        btnLater.SetButtonLabel(text);
    }

    public void SetTextBody(string text) => textBody.Text = text;

    public void SetTextTitle(string text) => textTitle.Text = text;
}
