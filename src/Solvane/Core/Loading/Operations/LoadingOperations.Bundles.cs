/*
 * Operations that bring in an asset bundle and keep it in a static property. Execute goes through
 * the handler's connection check to ExecuteIfConnection, which reuses a loaded bundle or starts a
 * BundleDownload. Its completion leads to OnSuccess, which stores the bundle and moves the queue
 * on, or to OnFailure, which goes back through the connection check.
 */
namespace Solvane;

public static partial class LoadingOperations
{
    const string FontsABName = "fonts_ab",
        MainSceneABName = "main_scene_ab";
    /// <summary>
    /// Part of the address, and so of the cache key: a new number makes players download again.
    /// </summary>
    const int FontsABVersion = 1,
        MainSceneABVersion = 1;

    /// <summary>Downloaded bundles stay loaded when the game returns to the loading scene.</summary>
    public static AssetBundle? fontsBundle { get; private set; }
    public static AssetBundle? bundle { get; private set; }

    public abstract class BaseDownloadAssetBundle(Component context) : BaseOperation(context)
    {
        const int AttemptsBeforeAlert = 3;
        const float RetrySeconds = 2;

        /// <summary>
        /// Set only while a download is under way; OnUpdate leaves the bar alone otherwise.
        /// </summary>
        BundleDownload? www;
        /// <summary>
        /// Counts over the operation's whole life and is not reset by an alert.
        /// </summary>
        int failures;

        protected abstract AssetBundle? Loaded { get; }

        public override bool ToDownload() => !BundleDownload.IsCached(GetUrl());

        public override void Execute()
        {
            if (!ToDownload())
                ShowLoadingTitle();
            ProcessIfInternetConnection();
        }

        public override void OnUpdate()
        {
            if (www is null || !ToDownload())
                return;
            // Half a download between 1 and 5 percent gives (4 * 0.5 + 1) / 100 = 0.03.
            var fill = Normalize(StartProgress, EndProgress, www.Progress);
            handler.SetProgressValue(fill);
            handler.SetProgressTitle(Localization.Format(DOWNLOADING_KEY, (int)(fill * 100)));
        }

        protected abstract string GetAssetBundleName();

        protected abstract int GetAssetBundleVersion();

        /// <summary>Also called with a bundle that was loaded before.</summary>
        protected abstract void OnSuccess(AssetBundle downloaded);

        /// <summary>
        /// The platform stands in it twice: a root R gives RAndroid/Android/fonts_ab/1/fonts_ab, so
        /// R must bring its own closing slash.
        /// </summary>
        protected string GetUrl() =>
            $"{handler.GetBundleURLDir()}{PlatformName}/{GetAssetBundleName()}/{GetAssetBundleVersion()}/{GetAssetBundleName()}";

        protected override void ExecuteIfConnection()
        {
            if (Loaded is { } loaded)
            {
                OnSuccess(loaded);
                return;
            }
            var download = www = new(GetUrl());
            MainThread.When(download.Result, () =>
            {
                www = null;
                // With the scene's driver gone there is no queue to move. The cached file remains
                // for the next try.
                if (context == null)
                    return;
                if (download.Result.IsCompletedSuccessfully)
                    OnSuccess(download.Result.Result);
                else
                    OnFailure(download.Result.Exception?.GetBaseException().Message ?? "timed out");
            });
        }

        void OnFailure(string reason)
        {
            Log.Error($"Could not download {GetAssetBundleName()}: {reason}");
            // Failures 1 and 2 retry after two seconds, the third asks the player, 4 and 5 retry
            // again, and the sixth asks once more.
            if (++failures % AttemptsBeforeAlert == 0)
                ShowAlert(AlertType.SERVER_CONNECTION_PROBLEM, ExitAndRetryExecution);
            else
                context.CallAfter(RetrySeconds, ProcessIfInternetConnection);
        }
    }

    public sealed class DownloadFonts(Component context) : BaseDownloadAssetBundle(context)
    {
        protected override AssetBundle? Loaded => fontsBundle;

        protected override string GetAssetBundleName() => FontsABName;

        protected override int GetAssetBundleVersion() => FontsABVersion;

        protected override void OnSuccess(AssetBundle downloaded)
        {
            // Read before the assignment below. On a return to the loading scene the fonts are
            // already among the fallbacks and must not be added twice.
            var isNew = fontsBundle is null;
            fontsBundle = downloaded;
            AreFontsChecked = true;
            if (isNew)
                handler.ApplyMainFontReferences();
            handler.ApplyUserLanguage();
            handler.GoNextOperation();
        }
    }

    public sealed class DownloadMainScene(Component context) : BaseDownloadAssetBundle(context)
    {
        protected override AssetBundle? Loaded => bundle;

        protected override string GetAssetBundleName() => MainSceneABName;

        protected override int GetAssetBundleVersion() => MainSceneABVersion;

        protected override void OnSuccess(AssetBundle downloaded)
        {
            bundle = downloaded;
            handler.GoNextOperation();
        }
    }
}
