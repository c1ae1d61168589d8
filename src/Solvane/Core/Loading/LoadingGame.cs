/*
 * Drives the launch. OnStart subscribes to the identity event and calls Begin, which sets the
 * language, lets two checks stop the launch with an alert, and otherwise has SetUpOperations fill
 * the queue. From there control passes by callback: GoNextOperation takes one operation and
 * executes it, OnUpdate ticks it, and the operation calls GoNextOperation when it is done.
 * Operations reach the bar, the title, the intro and the connection check through this class, so a
 * step that never calls back holds the launch where it is.
 */
using static Solvane.LoadingOperations;

namespace Solvane;

/// <summary>Takes the game from launch to the main scene by running a queue of operations, one at a time.</summary>
public sealed partial class LoadingGame : Component, IProgressable
{
    const string INTRO_FILE_PATH = "intro.json";
    /// <summary>
    /// Reported to analytics as text, "0", "1" or "2", so renumbering them changes what the reports
    /// mean.
    /// </summary>
    const int INTRO_STATUS_NO_INTRO = 0,
        INTRO_STATUS_WATCHED = 1,
        INTRO_STATUS_SKIPPED = 2;
    const string defaultLanguage = Localization.DefaultLanguage;

    /// <summary>In percent: the rest of the bar belongs to the main scene's loading popup.</summary>
    public const int EndProgress = 90;

    static readonly string[] FallbackFontNames =
    [
        "ChineseFontAsset",
        "JapaneseFontAsset",
        "KoreanFontAsset",
        "ThaiFontAsset",
        "TurkishFontAsset",
        "LatinCyrylicCurrenciesRegular",
    ];

    /// <summary>Download the fonts in place of using the built-in ones.</summary>
    public bool UseAssetBundles;
    public Image progressFill = null!;
    public Label progressText = null!,
        supportCodeText = null!;
    public ButtonUI2 skipButton = null!;
    public IntroPlayer videoPlayer = null!;

    /// <summary>The logo, the bar and the hints: everything that the intro hides.</summary>
    public SceneObject mainPanel = null!;

    readonly Queue<BaseOperation> operations = [];
    /// <summary>
    /// Null before the first operation, and again once GoNextOperation finds the queue empty.
    /// </summary>
    BaseOperation? currentOperation;

    /// <summary>
    /// An address in the settings wins over the built-in one. LoadingScene turns UseAssetBundles on
    /// by the same setting.
    /// </summary>
    public static string GetRootURL() => GameSettings.Current.BundleURLDir ?? ConfigParams.BundleURLDir;

    public static void TryToSendSupportCodeToAnalytics(string code) => AnalyticsParameters.supportCode = code;

    /// <summary>Writes a user's support code on a label and hands it to analytics.</summary>
    public static void ShowSupportCode(Label label, string userId)
    {
        var code = GenerateSupportCode(userId);
        label.Text = $"{ID_TAG}: {code}";
        TryToSendSupportCodeToAnalytics(code);
    }

    public void SetProgressValue(float value) => progressFill.FillAmount = value;

    public void SetProgressTitle(string title) => progressText.Text = title;

    /// <summary>
    /// An operation that finishes inside its own Execute calls this again from there, so calls can
    /// nest and currentOperation may have changed by the time Execute returns.
    /// </summary>
    public void GoNextOperation()
    {
        if (operations.TryDequeue(out currentOperation))
            currentOperation.Execute();
    }

    /// <summary>
    /// Offline, onConnected is dropped and not kept for later; the operation stays current and the
    /// popup takes over.
    /// </summary>
    public void ProcessIfInternetConnection(Action onConnected) => CallAfter(0, () =>
        {
            if (AccountManager.HasInternetConnection())
            {
                onConnected();
                return;
            }
            if (AreFontsChecked)
                ApplyUserLanguage();
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
        });

    public string GetBundleURLDir() => $"{GetRootURL()}{PlatformName}/";

    public void ApplyUserLanguage() =>
        LanguageManager.Instance.ApplyLanguage(
            Prefs.GetString(LanguageManager.UserLanguageKey),
            updateTranslation: true
        );

    /// <summary>
    /// Adds nothing while fontsBundle is null and skips names that the bundle lacks. It must run
    /// once per bundle, since each call adds the fonts again.
    /// </summary>
    public void ApplyMainFontReferences()
    {
        foreach (var name in FallbackFontNames)
            if (fontsBundle?.LoadAsset(name) is { } font)
                FallbackFonts.Add(font);
    }

    public void ShowIntro()
    {
        SetIntroMode(true);
        videoPlayer.Play(
            INTRO_FILE_PATH,
            onEnd: () => EndIntro(INTRO_STATUS_WATCHED),
            onError: error =>
            {
                // A script that cannot be loaded arrives here before Play has returned. The launch
                // goes on as if the intro had ended.
                Log.Error($"Error:\n{error}\nSkipping...");
                EndIntro(INTRO_STATUS_NO_INTRO);
            }
        );
    }

    public void SkipIntro()
    {
        // Escape comes here on any screen. Without this test a press outside the intro would
        // advance the queue under a running operation.
        if (videoPlayer.IsPlaying)
            EndIntro(INTRO_STATUS_SKIPPED);
    }

    public void MarkIntoSaved() => Prefs.SetInt(INTRO_SEEN_KEY, 1);

    protected override void OnStart()
    {
        AWSSettings.OnCognitoRetrieval += OnIdentity;
        skipButton.SetOnClickAction(SkipIntro);
        Begin();
    }

    protected override void OnUpdate()
    {
        currentOperation?.OnUpdate();
        if (Input.WasPressed(Key.Escape))
            SkipIntro();
    }

    protected override void OnQuit() => CloudBackend.Close();

    /// <summary>
    /// The event is reached through the type and outlives this scene, so a driver left subscribed
    /// would still be called after its end.
    /// </summary>
    protected override void OnDestroyed() => AWSSettings.OnCognitoRetrieval -= OnIdentity;

    /// <summary>The system's language is only a first choice: it never replaces the player's.</summary>
    static void ApplyDefaultLanguage()
    {
        if (LanguageManager.SystemLanguage != defaultLanguage && Prefs.GetString(LanguageManager.UserLanguageKey) == "")
            Prefs.SetString(LanguageManager.UserLanguageKey, LanguageManager.SystemLanguage);
        // Applies the default even when another language is stored; Begin applies the stored one
        // right after.
        LanguageManager.Instance.ApplyLanguage(defaultLanguage, updateTranslation: true);
    }

    void Begin()
    {
        ApplyDefaultLanguage();
        AreFontsChecked = true;
        ApplyUserLanguage();

        if (IsLowSpecDevice)
            ShowAlert(AlertType.WRONG_DEVICE_ERROR, BeginAgain);
        else if (GlobalDataHolder.Current is { IsCriticalErrorOccured: true })
            ShowAlert(AlertType.CRITICAL_LOCAL, BeginAgain);
        else
            SetUpOperations();
    }

    void BeginAgain()
    {
        UIManager.Close(UiPanel.AlertPopup);
        // Cleared first, or Begin would find the flag still set and show the same alert again.
        GlobalDataHolder.Current?.IsCriticalErrorOccured = false;
        Begin();
    }

    void SetUpOperations()
    {
        BaseOperation[] queue;
        if (UseAssetBundles)
        {
            var fonts = new DownloadFonts(this) { StartProgress = 1 };
            // An empty range when the fonts are cached. The main scene takes over where this ends:
            // from 5 to 90, half its progress gives (85 * 0.5 + 5) / 100 = 0.475 of the bar.
            fonts.EndProgress = fonts.ToDownload() ? 5 : 1;
            queue =
            [
                new HandleAppTrackingTransparency(this),
                new CheckVersion(this),
                new LoadDeltaConfigs(this),
                fonts,
                new ShowIntro(this),
                new LoadMainScene(this) { StartProgress = fonts.EndProgress, EndProgress = EndProgress },
            ];
        }
        else
            queue =
            [
                new HandleAppTrackingTransparency(this),
                new LoadFontsFromResources(this),
                new CheckVersion(this),
                new LoadDeltaConfigs(this),
                new ShowIntro(this),
                new LoadNativeFont(this),
                new LoadMainScene(this) { EndProgress = EndProgress },
            ];

        operations.Clear();
        Array.ForEach(queue, operations.Enqueue);
        GoNextOperation();
    }

    void OnIdentity(string userId)
    {
        ShowSupportCode(supportCodeText, userId);
        CacheManager.TryToSaveFirstLaunchDate(userId);
    }

    /// <summary>
    /// Shared end for watched, skipped and failed intros. Each marks the intro as seen, so none
    /// plays it again at the next launch. The panel is back before the next operation writes to its
    /// bar and title.
    /// </summary>
    void EndIntro(int status)
    {
        SetIntroMode(false);
        videoPlayer.Stop();
        MarkIntoSaved();
        GoNextOperation();
        AnalyticsController.Instance.ReportIntro($"{status}");
    }

    void SetIntroMode(bool intro)
    {
        mainPanel.SetActive(!intro);
        skipButton.SetActive(intro);
    }
}
