namespace Solvane;

/// <summary>The steps between launch and the main scene.</summary>
public static partial class LoadingOperations
{
    public const string INTRO_SEEN_KEY = "IntroSeen";
    public const string PlatformName = "Android";

    const string LOADING_KEY = "LOADING";
    const string DOWNLOADING_KEY = "DOWNLOADING";
    const string CHECKING_KEY = "CHECKING";

    /// <summary>Text can be shown from here on.</summary>
    public static bool AreFontsChecked;

    /// <summary>The fill, from 0 to 1, of a bar that is part of the way through a range given in percent.</summary>
    public static float Normalize(float min, float max, float progress) => ((max - min) * progress + min) / 100;

    /// <summary>Opens an alert whose two buttons do the same.</summary>
    public static void ShowAlert(AlertType type, Action onAnswer)
    {
        UIManager.Get<AlertPopupInitializer>(UiPanel.AlertPopup).Initlialize(type, onAnswer, onAnswer);
        UIManager.Show(UiPanel.AlertPopup);
    }

    /// <summary>Started once, ticked every frame, and over when it asks its handler for the next operation.</summary>
    /// <param name="context">The scene's driver, which must be an <see cref="IProgressable"/>.</param>
    public abstract class BaseOperation(Component context)
    {
        protected readonly Component context = context;
        protected readonly IProgressable handler = (IProgressable)context;

        /// <summary>In percent of the whole bar.</summary>
        public float StartProgress { get; set; }
        public float EndProgress { get; set; }

        public virtual bool ToDownload() => false;

        public abstract void Execute();

        public virtual void OnUpdate() { }

        protected virtual void ExecuteIfConnection() { }

        protected void ProcessIfInternetConnection() => handler.ProcessIfInternetConnection(ExecuteIfConnection);

        /// <summary>The answer to an alert that offers another try.</summary>
        protected void ExitAndRetryExecution()
        {
            UIManager.Close(UiPanel.AlertPopup);
            ProcessIfInternetConnection();
        }

        protected void ShowLoadingTitle() => handler.SetProgressTitle(Localization.Get(LOADING_KEY));
    }
}
