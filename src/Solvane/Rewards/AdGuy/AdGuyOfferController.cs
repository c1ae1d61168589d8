using static Solvane.AdGuyOfferRewardRandomizer;

namespace Solvane;

/// <summary>
/// When the advertising guy holds up an offer, and what watching his video pays. An offer stays up for its time, then a
/// cooldown runs (longer after a taken offer) before the next; all the timers live in the synchronizer.
/// </summary>
public sealed class AdGuyOfferController
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static AdGuyOfferController Instance => ReferenceHolder.Get().adGuyOfferController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static AdGuyOfferController? Current => ReferenceHolder.Get(isNullcheck: true)?.adGuyOfferController;

    public const string Placement = nameof(AdGuyOfferController);
    const AdsController.AdType AdType = AdsController.AdType.rewarded_ad_adGuy;
    const float CheckSeconds = 1;

    public Action? onAdDisabled;
    public Action? onAdAvailableToSee;
    public Action<bool>? onRewardCollected;
    public Routine? checkRoutine;
    public bool isAdAvailable;

    static AdGuyOfferSynchronizer State => AdGuyOfferSynchronizer.Instance;

    public int UsedOfferCounter => State.UsedOfferCounter;
    public float CurrentCooldownTimer => State.CurrentCooldownTimer;
    public float CurrentOfferTimer => State.CurrentOfferTimer;

    public int GetOfferTotalTime() => AlgorithmHolder.GetOffferTime();

    public int GetOfferCooldownValue() =>
        State.CoolDownType switch
        {
            CoolDownTypeEnum.OfferNotUsed => AlgorithmHolder.GetOffferCoolDownWhenPreviousNotUsed(0),
            CoolDownTypeEnum.OfferUsed => AlgorithmHolder.GetOffferCoolDownWhenPreviousUsed(State.UsedOfferCounter - 1),
            _ => 0,
        };

    public int TimeTillOfferEnd() => (int)Math.Max(0, GetOfferTotalTime() - State.CurrentOfferTimer);

    public int TimeTillCooldownEnd() => (int)Math.Max(0, GetOfferCooldownValue() - State.CurrentCooldownTimer);

    public void Initialize(bool visitingMode)
    {
        if (!visitingMode)
            isAdAvailable = false;
        Routines.Kill(checkRoutine);
        // An offer that ran out while the game was closed is followed by the short cooldown.
        if (TimeTillOfferEnd() == 0 && State.CoolDownType == CoolDownTypeEnum.Disabled)
        {
            State.SetCooldownMode(CoolDownTypeEnum.OfferNotUsed);
            isAdAvailable = false;
        }
        checkRoutine = Routines.Run(Checking());
        AdsController.onSuccessGiftAdWatch -= RewardPlayer;
        AdsController.onSuccessGiftAdWatch += RewardPlayer;
    }

    /// <summary>The map is torn down.</summary>
    public void OnDestroy()
    {
        AdsController.onSuccessGiftAdWatch -= RewardPlayer;
        onAdAvailableToSee = null;
        Routines.Kill(checkRoutine);
        checkRoutine = null;
    }

    /// <summary>Once up, an offer stays up while the game runs, whatever its time: the limit counts at the next start.</summary>
    public bool IsAdAvailable()
    {
        if (
            !isAdAvailable
            && State.CoolDownType == CoolDownTypeEnum.Disabled
            && TimeTillOfferEnd() >= 1
            && !VisitingController.IsVisiting
        )
            isAdAvailable = true;
        return isAdAvailable;
    }

    /// <summary>Once a second, with the game time that really passed, so that the timers keep the clock's pace.</summary>
    IEnumerator Checking()
    {
        Check(0);
        for (var pending = 0f; ; )
        {
            yield return null;
            pending += Clock.DeltaTime;
            if (pending < CheckSeconds)
                continue;
            Check(pending);
            pending = 0;
        }
    }

    public void Check(float seconds = CheckSeconds)
    {
        if (GameState.Current is not { } player || player.actualLevel < AlgorithmHolder.GetOfferUnlockLevel())
            return;
        if (IsAdAvailable())
        {
            if (AdsController.Instance.IsAdOfferAvailable(Placement, AdType))
                onAdAvailableToSee?.Invoke();
            else
                onAdDisabled?.Invoke();
            State.SetCurrentOfferTimer(seconds);
            return;
        }
        onAdDisabled?.Invoke();
        if (State.CoolDownType == CoolDownTypeEnum.Disabled)
            return;
        State.SetCurrentCooldownTimer(seconds);
        if (State.CurrentCooldownTimer > GetOfferCooldownValue())
            State.SetCooldownMode(CoolDownTypeEnum.Disabled);
    }

    /// <summary>Taking the offer starts the cooldown at once, watched to the end or not; the reward waits until it is paid.</summary>
    public void ShowRewardedAd()
    {
        State.SetCooldownMode(CoolDownTypeEnum.OfferUsed);
        State.ResetCurrentOfferTimer();
        State.IncrementUsedOfferCounter();
        isAdAvailable = false;
        AdsController.Instance.ShowAd(Placement, AdType, LoaderController.CloseLoader, error =>
        {
            LoaderController.CloseLoader();
            Log.Error(string.Format("Message: {0} \n StackTrace: {1}", error.Message, error.StackTrace));
        });
    }

    public void RewardPlayer(AdsController.AdType adType)
    {
        if (adType != AdType)
            return;
        var reward = State.Reward;
        ProductStorageCounter.Current?.SetCounterStartAmount();
        State.CollectReward();
        if (reward is not null && UIManager.Find<AdGuyPopupInitializer>(UiPanel.AdGuyPopup) is { } popup)
        {
            popup.Initialize(AdGuyPopupType.claim, reward, () => onRewardCollected?.Invoke(false));
            UIManager.Show(UiPanel.AdGuyPopup);
        }
        onRewardCollected?.Invoke(true);
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.WATCH_AD_GUY_VIDEO)
        );
    }

    public void RandomizeReward()
    {
        var reward = Get(out var kind);
        State.SetReward(reward, kind);
    }

    public Sprite? GetRewardSprite(out GiftRewardType kind)
    {
        kind = State.Reward?.rewardType ?? GiftRewardType.Default;
        return State.Reward?.GetSprite();
    }

    public AdGuyRewardType GetGiftRewardType() => State.RewardRandomizedType;

    public int GetRewardAmount() => State.Reward?.amount ?? 0;
}
