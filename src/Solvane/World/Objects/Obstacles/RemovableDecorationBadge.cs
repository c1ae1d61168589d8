/*
 * Decides whether an obstacle's badge shows the advertisement offer or stays empty.
 * GetCurrentBadgeToShow checks the conditions and passes the outcome to SetState, which builds the
 * image. A click on the badge goes to the obstacle's own OnClick.
 */
namespace Solvane;

/// <summary>Offers to clear an obstacle for an advertisement.</summary>
public sealed class RemovableDecorationBadge : BaseObjectBadge
{
    public override BadgeImageData GetCurrentBadgeToShow() =>
        SetState(IsAdAvailable() && !IsHoverOpen() ? BadgeType.RemoveObjectAdReady : BadgeType.Empty);

    public static bool IsAdAvailable() => !isInVisitingMode && IsAdOffered("RemovableDecorationBadge");

    public static bool IsHoverOpen() => UIController.Instance.ActiveHover != null;

    /// <summary>
    /// Also used by RemoveObstacleHover, so badge and hover follow the same rule: level reached,
    /// advertisement available and daily limit not met. Only the placement name differs.
    /// </summary>
    public static bool IsAdOffered(string placement) =>
        GameState.Instance.actualLevel >= AlgorithmHolder.GetUnlockLevelForAd()
        && AdsController.Instance.IsAdAvailable(placement, AdsController.AdType.rewarded_ad_obstacle)
        && !AdsController.Instance.IsAdOnDailyLimit(AdsController.AdType.rewarded_ad_obstacle);

    protected override BadgeImageData SetState(BadgeType type) =>
        type == BadgeType.RemoveObjectAdReady ? SetRemoveObstacleForAd() : SetEmptyBadge();

    BadgeImageData SetRemoveObstacleForAd() =>
        _data.Image(BadgeType.RemoveObjectAdReady, BadgeIconTypes.WatchAdvertise, _rotatableObject.OnClick) with
        {
            isRoomColliderEnabled = true,
            isGlowActive = true,
        };
}
