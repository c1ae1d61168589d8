/*
 * Keeps the advertising guy's timers, count of taken offers and held reward in one shared object,
 * and turns them into a line of text and back. Callers advance the timers and set the reward
 * through the methods here, and CollectReward pays the reward out and clears it. SaveToString and
 * LoadFromString must agree on the order of the six fields, because they are read by position.
 * Loading also adds the time spent away to one of the two timers, chosen by the cooldown type in
 * force once the fields are read.
 */
using System.Globalization;
using static Solvane.AdGuyOfferRewardRandomizer;

namespace Solvane;

public enum CoolDownTypeEnum
{
    Disabled,
    OfferUsed,
    OfferNotUsed,
}

/// <summary>The advertising guy's timers, his count of taken offers and the reward he holds up.</summary>
public sealed class AdGuySaveData
{
    public float currentCoolDownTimer;

    /// <summary>The largest float marks an offer that was taken.</summary>
    public float currentOfferTimer;
    public int usedOfferCounter;
    public CoolDownTypeEnum coolDownType;
    public GiftReward? reward;
    public AdGuyRewardType lastRewardRandomizedType;
}

/// <summary>
/// The one holder of the advertising guy's state. Saved as
/// <c>used@cooldown@offer@cooldownType@rewardType@reward</c>, the reward in its single-reward text.
/// </summary>
public sealed class AdGuyOfferSynchronizer
{
    /// <summary>
    /// Only the first six pieces are read back, so a reward text holding this character would be
    /// cut short on loading.
    /// </summary>
    public const char Separator = '@';
    const char RewardSeparator = ';';

    public static AdGuyOfferSynchronizer Instance => field ??= new();

    public AdGuySaveData data = new();

    public float CurrentCooldownTimer => data.currentCoolDownTimer;
    public float CurrentOfferTimer => data.currentOfferTimer;
    public int UsedOfferCounter => data.usedOfferCounter;
    public GiftReward? Reward => data.reward;
    public AdGuyRewardType RewardRandomizedType => data.lastRewardRandomizedType;
    public CoolDownTypeEnum CoolDownType => data.coolDownType;

    /// <summary>Starts a cooldown from nothing; leaving every cooldown also opens a fresh offer.</summary>
    public void SetCooldownMode(CoolDownTypeEnum type)
    {
        data.coolDownType = type;
        data.currentCoolDownTimer = 0;
        if (type == CoolDownTypeEnum.Disabled)
            data.currentOfferTimer = 0;
    }

    /// <summary>
    /// Adding seconds to float.MaxValue rounds back to float.MaxValue, so the mark survives later
    /// increments and the time added on loading.
    /// </summary>
    public void ResetCurrentOfferTimer() => data.currentOfferTimer = float.MaxValue;

    /// <summary>
    /// Adds to the timer and does not replace it: 100 with an increment of 60 becomes 160.
    /// </summary>
    public void SetCurrentCooldownTimer(float increment) => data.currentCoolDownTimer += increment;

    public void SetCurrentOfferTimer(float increment) => data.currentOfferTimer += increment;

    public void IncrementUsedOfferCounter() => data.usedOfferCounter++;

    public void SetReward(GiftReward? reward, AdGuyRewardType kind) =>
        (data.reward, data.lastRewardRandomizedType) = (reward, kind);

    /// <summary>Grants the held reward once and forgets it.</summary>
    public void CollectReward()
    {
        if (data.reward is { } reward)
        {
            // Paid out before SetReward clears it, so a second call finds null and pays nothing.
            reward.CollectReward();
            var action = new AdClaimAction(AdsController.AdType.rewarded_ad_adGuy.ToString());
            AnalyticsController.Instance.ReportGiftReward(action, reward);
            action.SendEvents();
        }
        SetReward(null, AdGuyRewardType.Default);
    }

    public string SaveToString()
    {
        Checkers.CheckedAmount(data.usedOfferCounter, 0, int.MaxValue, "usedOfferCounter");
        Checkers.CheckedAmount(data.currentCoolDownTimer, 0, float.MaxValue, "currentCoolDownTimer");
        Checkers.CheckedAmount(data.currentOfferTimer, 0, float.MaxValue, "currentOfferTimer");
        var parser = new ResourcesSimpleParser();
        // The invariant culture keeps the text independent of the device's language. The mark
        // float.MaxValue is written with an exponent, which ParseFloat accepts.
        return string.Join(
            Separator,
            data.usedOfferCounter.ToString(CultureInfo.InvariantCulture),
            data.currentCoolDownTimer.ToString(CultureInfo.InvariantCulture),
            data.currentOfferTimer.ToString(CultureInfo.InvariantCulture),
            data.coolDownType.ToString(),
            data.lastRewardRandomizedType.ToString(),
            parser.SaveSingle(parser.ConvertToSingle(data.reward), RewardSeparator)
        );
    }

    /// <summary>The seconds away count towards the running cooldown, or else the open offer, once he has come.</summary>
    public void LoadFromString(string text, int timePassed, bool visitingMode)
    {
        // Empty text leaves the present state as it is and adds no time.
        if (text == "")
            return;
        var fields = text.Split(Separator);
        if (fields.Length < 6)
            throw new FormatException($"The advertising guy's state \"{text}\" has too few parts.");
        data.usedOfferCounter = int.Parse(fields[0], CultureInfo.InvariantCulture);
        data.currentCoolDownTimer = ParseFloat(fields[1]);
        data.currentOfferTimer = ParseFloat(fields[2]);
        // TryParse also accepts bare numbers, so IsDefined turns away one that matches no member;
        // the present value then stays.
        if (Enum.TryParse(fields[3], out CoolDownTypeEnum cooldown) && Enum.IsDefined(cooldown))
            data.coolDownType = cooldown;
        if (Enum.TryParse(fields[4], out AdGuyRewardType kind) && Enum.IsDefined(kind))
            data.lastRewardRandomizedType = kind;
        // Only the first reward in the text is held; none leaves null. Its economy source is set
        // anew below.
        data.reward = new ResourcesSimpleParser().ParseSingle(fields[5], RewardSeparator)?.Rewards().FirstOrDefault();
        if (data.reward is { } reward)
            reward.EconomySource = EconomySource.reward_ad;
        // Before the unlock level the timers keep their saved values, and the time away is
        // dropped.
        if (GameState.Instance.actualLevel < AlgorithmHolder.GetOfferUnlockLevel())
            return;
        if (data.coolDownType != CoolDownTypeEnum.Disabled)
            SetCurrentCooldownTimer(timePassed);
        else
            SetCurrentOfferTimer(timePassed);
    }

    /// <summary>
    /// Text such as "12,5" fails the invariant parse, which allows no comma, and is read as 12.5
    /// under a culture with a decimal comma. Text that neither reads throws.
    /// </summary>
    static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : float.Parse(text, CultureInfo.CurrentCulture);
}
