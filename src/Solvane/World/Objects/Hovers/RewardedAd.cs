namespace Solvane;

public static class RewardedAd
{
    /// <summary>Shows an advertisement; the busy overlay goes once it has loaded or failed.</summary>
    public static void Show(string placement, AdsController.AdType type, Action? onReward = null) =>
        AdsController.Instance.ShowAd(
            placement,
            type,
            LoaderController.CloseLoader,
            error =>
            {
                LoaderController.CloseLoader();
                Log.Error($"Message: {error.Message} \n StackTrace: {error.StackTrace}");
            },
            onReward is null ? null : new OneTimeRewardHandler(onReward)
        );
}
