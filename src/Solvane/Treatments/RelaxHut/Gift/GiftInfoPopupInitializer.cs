/*
 * Turns a client's order into the data of the gift popup and opens it. Show fills the popup
 * through InitializeUI and SetGiftData, which hand one GiftInfoPopupData to the controller, and
 * only then asks the UIManager to show the panel. Title, details and present come from the
 * client's hut when it has any relax room info, and from general texts otherwise.
 */
namespace Solvane;

/// <summary>What a premium client gives once the whole order is done: the hut's present and the gifts' ranges.</summary>
public sealed class GiftInfoPopupInitializer : UIInitializer<GiftInfoPopupController>
{
    public const int MAX_REWARD_VISIBLE_ITEM = 4;
    const int FewRewardsVisible = 3;

    public static void Show(SolvaneCharacterInfo client)
    {
        UIManager.Get<GiftInfoPopupInitializer>(UiPanel.GiftInfoPopUp).InitializeUI(client);
        UIManager.Show(UiPanel.GiftInfoPopUp);
    }

    public void InitializeUI(SolvaneCharacterInfo? client) => SetGiftData(client);

    /// <summary>Leaves what the popup showed before for a client without an order or gifts.</summary>
    public void SetGiftData(SolvaneCharacterInfo? client)
    {
        if (client?.BeautyPack?.beautyPackRewards is not { Count: > 0 } rewards)
            return;
        var limit = rewards.Count > MAX_REWARD_VISIBLE_ITEM ? MAX_REWARD_VISIBLE_ITEM : FewRewardsVisible;
        List<GiftItemData> rows =
        [
            .. rewards
                .Take(limit)
                .Select(reward => new GiftItemData(reward.Reward?.GetSprite(), reward.RangeMin, reward.RangeMax)),
        ];
        // General texts stand first, and the hut's own replace all three together; a null present
        // makes the view keep the picture it has.
        var (title, details, present) = (
            Localization.Get("GIFT_SYSTEM/GIFT_PREMIUM_CLIENT_TITLE"),
            Localization.Get("GIFT_SYSTEM/GIFT_VIP_DETAILS"),
            (Sprite?)null
        );
        if (client.AI.GetRoom().OrNull()?.GetRelaxRoomInfo() is { } hut)
            (title, details, present) = (
                Localization.Get(hut.giftPresentTitle),
                Localization.Get(hut.giftPresentDesc),
                hut.relaxPremiumSuitePresent
            );
        Controller.Initialize(new(Exit, rows, details, title, present));
    }

    /// <summary>
    /// Camera input is unblocked as the popup is disabled, however it came to close.
    /// </summary>
    protected override void OnDisabled() => EngineController.Current?.MainCamera.BlockUserInput = false;
}
