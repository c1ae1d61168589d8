using System.Diagnostics;
using System.Globalization;
using CloudTables;
using Kestrum;

namespace Solvane;

public static partial class LoadingOperations
{
    /// <summary>
    /// Waits, for as long as it takes, until the player has accepted the privacy policy; unless the framework could not
    /// start its consent service, which would leave nobody to ask.
    /// </summary>
    public sealed class HandleAppTrackingTransparency(Component context) : BaseOperation(context)
    {
        readonly IConsentService? consent = Core.GetService<IConsentService>();

        public override void Execute()
        {
            if (consent is null || consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Granted)
                handler.GoNextOperation();
            else if (consent.IsInitialized)
                consent.ConsentStatusChanged += OnConsentChanged;
            else if (Core.IsInitializing)
            {
                Core.InitializationSucceeded += OnFrameworkStarted;
                Core.InitializationFailed += OnFrameworkStarted;
            }
            else
                // The framework's start ended without the consent service: nobody would ever ask.
                handler.GoNextOperation();
        }

        void OnFrameworkStarted()
        {
            Core.InitializationSucceeded -= OnFrameworkStarted;
            Core.InitializationFailed -= OnFrameworkStarted;
            if (context == null)
                return;
            if (consent!.IsInitialized)
                Execute();
            else
                handler.GoNextOperation();
        }

        void OnConsentChanged(ConsentType type, ConsentStatus status)
        {
            if (type != ConsentType.PrivacyPolicy || status != ConsentStatus.Granted)
                return;
            consent!.ConsentStatusChanged -= OnConsentChanged;
            if (context != null)
                handler.GoNextOperation();
        }
    }

    /// <summary>An operation that asks a server something.</summary>
    public abstract class BaseCheck(Component context) : BaseOperation(context)
    {
        public override void Execute()
        {
            handler.SetProgressTitle($"{Localization.Get(CHECKING_KEY)}...");
            handler.SetProgressValue(StartProgress / 100);
            ProcessIfInternetConnection();
        }
    }

    /// <summary>Reads the server's configuration, and stops at maintenance or when the server wants a newer game.</summary>
    public sealed class CheckVersion(Component context) : BaseCheck(context)
    {
        public string? NewestVersion { get; private set; }

        protected override void ExecuteIfConnection() => ConfigDynamoConnector.Instance.GetVersion(OnAnswer, OnFailure);

        void OnAnswer(string? version, ConfigModel? row, bool maintenance)
        {
            if (maintenance)
            {
                ShowAlert(AlertType.MAINTENANCE, ExitAndRetryExecution);
                return;
            }
            BundleManager.Instance.TakeRow(row);
            NewestVersion = version;
            if (
                int.TryParse(version, CultureInfo.InvariantCulture, out var newest)
                && newest > int.Parse(LoadingGame.version)
            )
                ShowAlert(AlertType.NEW_VERSION, () => Host.OpenUrl(ConfigParams.GooglePlayAppUrl));
            else
                handler.GoNextOperation();
        }

        void OnFailure(Exception error)
        {
            GameEngine.Log.Error(error.Message);
            var failure = (error as TableException)?.Failure;
            if (failure == TableFailure.DiskFull)
                NoInternetConnectionPopupInitializer.ShowDiskProblem();
            else
                // Once keys are found, a wrong clock is the usual reason for which requests cannot be signed.
                ShowAlert(
                    failure switch
                    {
                        TableFailure.NoCredentials => AlertType.NO_CREDENTIALS,
                        TableFailure.Client or TableFailure.IdentityResponse => AlertType.TIME_ERROR,
                        _ => AlertType.SERVER_CONNECTION_PROBLEM,
                    },
                    ExitAndRetryExecution
                );
        }
    }

    /// <summary>Asks for the remote balancing; the game goes on with or without it.</summary>
    public sealed class LoadDeltaConfigs(Component context) : BaseCheck(context)
    {
        protected override void ExecuteIfConnection() =>
            DeltaDNAController.Instance.RequestConfigs(handler.GoNextOperation, _ => handler.GoNextOperation());
    }

    public sealed class LoadFontsFromResources(Component context) : BaseOperation(context)
    {
        public override void Execute()
        {
            ShowLoadingTitle();
            AreFontsChecked = true;
            handler.ApplyUserLanguage();
            handler.GoNextOperation();
        }
    }

    /// <summary>Plays the intro, on the first launch only.</summary>
    public sealed class ShowIntro(Component context) : BaseOperation(context)
    {
        public override void Execute()
        {
            if (BundleManager.loadingSceneConfig.IntroEnabled)
                ShowLoadingTitle();
            else
                handler.MarkIntoSaved();

            if (Prefs.GetInt(INTRO_SEEN_KEY) == 0)
                handler.ShowIntro();
            else
                handler.GoNextOperation();
        }
    }

    /// <summary>Adds the font for what players type, when the installation ships one. Otherwise the system's serve.</summary>
    public sealed class LoadNativeFont(Component context) : BaseOperation(context)
    {
        const string FontFile = "fonts/NotoSans-SemiBold.ttf";

        static bool isLoaded;

        public override void Execute()
        {
            isLoaded =
                isLoaded || (ContentFiles.Exists(FontFile) && FallbackFonts.Add(ContentFiles.ReadBytes(FontFile)));
            handler.GoNextOperation();
        }
    }

    /// <summary>The last operation: the change of scene ends the queue.</summary>
    public sealed class LoadMainScene(Component context) : BaseOperation(context)
    {
        /// <summary>
        /// Building the scene holds the window still, so the bar is first seen filling, for this long from the first
        /// update after the title's first picture. In a window it is counted in real time: counted in updates, the ones
        /// made up after that long first picture filled most of the bar at once, and what was left of it kept the main
        /// scene waiting with the title long shown.
        /// </summary>
        const float FillSeconds = .15f;

        SceneLoad load = null!;
        int executedAt;
        long fillBegan;
        float shown;

        public override void Execute()
        {
            ShowLoadingTitle();
            // The bakers are idle from here to the resort's first frame: they read the last opening view's pictures.
            if (!Engine.IsHeadless)
                OpeningView.ReadAhead();
            load = Scenes.Load(MainScene.Name, allowActivation: false);
            executedAt = Clock.FrameCount;
        }

        public override void OnUpdate()
        {
            if (Clock.FrameCount == executedAt)
                return;
            if (fillBegan == 0)
                fillBegan = Stopwatch.GetTimestamp();
            var filled = Engine.IsHeadless
                ? shown + Clock.RealDeltaTime / FillSeconds
                : (float)(Stopwatch.GetElapsedTime(fillBegan).TotalSeconds / FillSeconds);
            shown = Math.Min(filled, load.Progress / SceneLoad.ReadyProgress);
            handler.SetProgressValue(Normalize(StartProgress, EndProgress, shown));
            load.AllowActivation = shown >= 1;
        }
    }
}
