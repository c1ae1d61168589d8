/*
 * Small talks are timed by a countdown that runs while a client is treated, and each one held
 * leaves a tip among the room's collectables. SetSmallTalkInitValue starts the countdown,
 * UpdateTimeTillSmallTalkEnd lowers it, and at zero the badge is refreshed so that it can offer
 * the talk. UpdateSmallTalkAndGetBonusRewardAmount then counts the talk, restarts the countdown
 * and drops the tip. CollectTip reports the tips when CollectRewards gathers the room's items.
 */
using static Solvane.StoryAction;

namespace Solvane;

// Chatting with the client during the treatment, for a tip.
public partial class TreatmentRoom
{
    public const int DEFAULT_NUMBER_OF_SMALLTALKS = 1;
    public const int DEFAULT_SMALLTALK_TIME_INTERVAL = 20;
    const string AnyRoom = "ANY_TREATMENT_ROOM";

    /// <summary>The small talks held with the current client.</summary>
    public int SmallTalkCounter { get; private set; }

    /// <summary>The small talks whose tips lie uncollected on the room.</summary>
    public int SmallTalkTip { get; private set; }

    /// <summary>The seconds until the next small talk may start.</summary>
    public float TimeTillLastSmallTalk
    {
        get;
        private set
        {
            // Compares with the old value, so it must come before the assignment. Only the step
            // from above zero to exactly zero counts; setting 0 again asks for no further refresh.
            var ranOut = field > 0 && value == 0;
            field = value;
            if (ranOut && isHealing)
                BadgeNotificationCenter.DemandRefresh();
        }
    }

    public bool IsSmallTalkReadyToStart() =>
        currentClient != null
        && isHealing
        && TimeTillLastSmallTalk <= 0
        && GameState.Instance.actualLevel >= AlgorithmHolder.GetSmallTalkUnlockLevel();

    public bool IsLastSmallTalkReadyToStart() =>
        IsSmallTalkReadyToStart()
        && SmallTalkCounter == (CheckIsTreatingForTutorial() ? 0 : DEFAULT_NUMBER_OF_SMALLTALKS - 1);

    /// <summary>
    /// A client passed in takes precedence over currentClient, so the time can be worked out before
    /// the room has one. The cast drops fractions: 90.8 seconds count as 90.
    /// </summary>
    public int GetNextSmallTalkTime(ITreatmentClient? client = null) =>
        (client ?? currentClient) is { } guest
            ? AlgorithmHolder.GetNextSmallTalkTime((int)guest.GetSolvaneCharacterInfo().GetTotalTreatTime(this))
            : DEFAULT_SMALLTALK_TIME_INTERVAL;

    public void SetSmallTalkInitValue(ITreatmentClient client)
    {
        TimeTillLastSmallTalk = GetNextSmallTalkTime(client);
        Log.Info(" SMALL TALK INIT TIME: " + TimeTillLastSmallTalk);
    }

    public void UpdateTimeTillSmallTalkEnd(float seconds) =>
        TimeTillLastSmallTalk = MathF.Max(0, TimeTillLastSmallTalk - seconds);

    /// <summary>
    /// SmallTalkTip is left alone, because tips stay on the room after their client has gone.
    /// </summary>
    public void ResetSmallTalks()
    {
        SmallTalkCounter = 0;
        TimeTillLastSmallTalk = 0;
    }

    /// <summary>Holds a small talk and drops its tip. Answers the part of the tip that the staff member's skill added.</summary>
    public int UpdateSmallTalkAndGetBonusRewardAmount(int smallTalkCount)
    {
        SmallTalkCounter++;
        TimeTillLastSmallTalk = currentClient == null ? 0 : GetNextSmallTalkTime();
        if (currentClient == null)
            return 0;
        SmallTalkTip++;
        if (currentClient.GetSolvaneCharacterInfo().BeautyPack?.GetBeautyPackElement(RoomType) is not { } element)
            return 0;

        var skill = UniversityModificatorsController.Instance.GetModificatorValue(
            RoomInfo.StoryCharacter,
            ModificatorType.ChitChatReward,
            1
        );
        var tip = AlgorithmHolder.GetTipValue(
            Numbers.ToInt(element.CoinReward + element.BonusCoinReward),
            smallTalkCount
        );
        // Rounded up in the player's favour: a tip of 10 with a skill of 1.25 gives 12.5, so 13
        // coins drop and the method answers 3.
        var amount = Numbers.Ceil(skill * tip);
        AddCollectable(new(CollectableData.CollectableType.Coin, amount, EconomySource.Tip));
        HideCoinsInTutorial();
        AddCollectable(Vouchers(EconomySource.Tip));
        NotificationCenter.Instance.OnTreatmentCollectableSpawned.Raise(new(null));
        return Math.Max(0, amount - tip);
    }

    /// <summary>Tells the story of the tips that are being collected.</summary>
    public void CollectTip()
    {
        if (SmallTalkTip > 0)
        {
            Announce(StoryActionType.EARN, AnyRoom);
            Announce(StoryActionType.EARN, Tag);
            Announce(StoryActionType.GET, Tag);
            Announce(StoryActionType.GET, AnyRoom);
        }
        // Cleared only after the announcements, since Announce reads it. The amount sent is the
        // number of talks, not of coins.
        SmallTalkTip = 0;

        void Announce(StoryActionType action, string where) =>
            StoryNotificationCenter.Instance.currencyActionEvent.Invoke(
                new(action, StoryActionSubject.TIP, SmallTalkTip, where)
            );
    }
}
