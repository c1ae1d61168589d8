/*
 * Prepares the popup for one feature and handles its confirm button. Show passes its arguments to
 * Initialize, which hands the data to the controller, reports the interaction and grants any
 * reward for exploring, and then Show opens the panel. Confirm compares the price with what the
 * player has and runs the caller's action, opens the diamond shop or offers the missing resources.
 * It takes no payment itself; that is left to the action.
 */
namespace Solvane;

/// <summary>The popup of anything that is not open yet: what it is, when it opens and what that costs.</summary>
public sealed class LockedFeaturePopupInitializer : UIInitializer<LockedFeaturePopupController>
{
    public const string signBetweenResources = " +";

    /// <summary>Who opened the popup; the tutorial reads it.</summary>
    public Data? additionalData { get; private set; }

    /// <summary>Fills the popup and opens it.</summary>
    /// <param name="unlockLevel">Negative for "coming soon".</param>
    /// <param name="onConfirmAction">Starts the unlocking and closes the popup. It runs only when the player can pay.</param>
    public static void Show(
        LockedFeature lockedFeature,
        int unlockLevel,
        Action? onConfirmAction = null,
        bool isReadyToUnlock = false,
        IReadOnlyList<NeededResource>? resources = null,
        ResourceSpawnerDecorationInfo? incomeInfo = null,
        RelaxRoomInfo? relaxInfo = null,
        Data? additionalData = null
    )
    {
        UIManager
            .Get<LockedFeaturePopupInitializer>(UiPanel.LockedFeature)
            .Initialize(
                lockedFeature,
                unlockLevel,
                onConfirmAction,
                isReadyToUnlock,
                resources,
                incomeInfo,
                relaxInfo,
                additionalData
            );
        // The panel opens only after Initialize, so it does not appear with the contents of the
        // feature shown before.
        UIManager.Show(UiPanel.LockedFeature);
    }

    public void Initialize(
        LockedFeature lockedFeature,
        int unlockLevel,
        Action? onConfirmAction,
        bool isReadyToUnlock,
        IReadOnlyList<NeededResource>? resources,
        ResourceSpawnerDecorationInfo? incomeInfo,
        RelaxRoomInfo? relaxInfo,
        Data? additionalData
    )
    {
        this.additionalData = additionalData;
        // When the feature is not ready, the confirm button only closes the popup and no price is
        // listed. When it is ready, a null price is treated as an empty list.
        Controller.Initialize(
            new(
                lockedFeature,
                unlockLevel,
                isReadyToUnlock ? () => Confirm(resources ?? [], onConfirmAction) : Exit,
                Exit
            )
            {
                resourceData = isReadyToUnlock ? [.. Rows(resources ?? [])] : [],
                Building = incomeInfo ?? (ShopRoomInfo?)relaxInfo,
            }
        );
        ReportInteraction(StoryAction.StoryActionSubject.LOCKED_FEATURE, lockedFeature.ToString());
        // Runs at each opening, ready or not, because the reward is for looking at the feature and
        // not for unlocking it.
        GrantExplorationReward(lockedFeature);
    }

    /// <summary>
    /// Uses the same shortfall check as Confirm, so both judge a price alike.
    /// </summary>
    public static bool IsMissingResources(IEnumerable<NeededResource>? resources) =>
        FeaturePrice.FirstShortfall(resources) != null;

    public static List<IMissingResource> GetMissingResources(IEnumerable<NeededResource> resources) =>
        FeaturePrice.Missing(resources);

    /// <summary>
    /// Turns the price into entries for the popup, with a sign entry between amounts. Resources
    /// with an amount of zero are left out.
    /// </summary>
    static IEnumerable<LockedFeatureResourceData> Rows(IReadOnlyList<NeededResource> resources)
    {
        foreach (var (index, resource) in resources.Index().Where(entry => entry.Item.amount > 0))
        {
            bool isLacking = FeaturePrice.Lacking(resource) > 0;
            // Items carry an "x", so 3 of them read "x3", while currencies show the bare number. A
            // type not named here gets the coin picture.
            yield return resource.resourceType switch
            {
                ResourceType.Item => new(
                    $"x{Localization.Number(resource.amount)}",
                    ResourcesHolder.val.GetSpriteForItem(resource.item),
                    isLacking
                ),
                ResourceType.Diamonds => new(
                    Localization.Number(resource.amount),
                    ResourcesHolder.val.diamondSprite,
                    isLacking
                ),
                ResourceType.Ticket => new(Localization.Number(resource.amount), ArtLibrary.Icon("ticket"), isLacking),
                _ => new(Localization.Number(resource.amount), ResourcesHolder.val.coinSprite, isLacking),
            };
            if (index < resources.Count - 1)
                yield return new(signBetweenResources, null);
        }
    }

    /// <summary>
    /// The first shortfall decides the outcome, so diamonds lead to the shop only when they are the
    /// first thing lacking.
    /// </summary>
    void Confirm(IReadOnlyList<NeededResource> resources, Action? onConfirmAction)
    {
        switch (FeaturePrice.FirstShortfall(resources))
        {
            case null:
                // Returns without Exit because the action has to close the popup itself, as the
                // bridge's StartBridge does after paying.
                onConfirmAction?.Invoke();
                return;
            case { resourceType: ResourceType.Diamonds }:
                Shortfall.OpenDiamondShop();
                break;
            default:
                // The callback checks the whole price again instead of assuming that it is now
                // covered; a shortfall that remains leads to a new offer or the shop.
                Shortfall.Offer(GetMissingResources(resources), () =>
                {
                    Confirm(resources, onConfirmAction);
                    Exit();
                });
                break;
        }
        Exit();
    }

    static void GrantExplorationReward(LockedFeature feature)
    {
        var rewards = RewardForInteractionController.Instance;
        // With nothing to claim only the badges are refreshed.
        if (!rewards.ShowRewardToClaim(feature))
        {
            RewardForInteractionController.UpdateBadges();
            return;
        }

        // The claim is recorded before the diamonds are added, so the reward is already marked
        // when the balance changes.
        rewards.MarkRewardClaimed(feature);
        ReportInteraction(
            StoryAction.StoryActionSubject.EXPLORE_LOCKED_FEATURES,
            RewardForInteractionController.ANY_LOCKED_FEATURE_TAG
        );
        if (rewards.GetRewardDataForFeature(feature) is { diamondRewardAmount: var diamonds })
        {
            // This line changes the balance and the next one only shows the diamonds flying.
            GameState.Instance.AddResource(ResourceType.Diamonds, diamonds, EconomySource.InteractFeatureOnMap, false);
            WorldEffects.Fly(GiftType.Diamond, ResourceType.Diamonds, diamonds);
        }
        RewardForInteractionController.UpdateBadges();
    }

    static void ReportInteraction(StoryAction.StoryActionSubject subject, string tag) =>
        StoryNotificationCenter.Instance.interactActionEvent.Invoke(
            new(StoryAction.StoryActionType.INTERACT, subject, 1, tag)
        );

    /// <summary>Names the fixed feature, or the hut by its tag.</summary>
    public sealed class Data
    {
        /// <summary>
        /// Each constructor sets one property and leaves the other null, so a reader can tell a
        /// fixed feature from a tagged object by which one is filled.
        /// </summary>
        public Data(LockedFeature feature) => LockedFeature = feature;

        public Data(string rotatableTag) => RotatableTag = rotatableTag;

        public LockedFeature? LockedFeature { get; }
        public string? RotatableTag { get; }
    }
}
