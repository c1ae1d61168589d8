namespace Solvane;

/// <summary>
/// The token bar: each milestone owns an equal share of it, whatever the distances between their values, and the
/// part after the last fills until the progress is twice the last milestone.
/// </summary>
public sealed class GlobalEventsProgressBarUI : Component
{
    public const float startSliderOffset = .02f;

    /// <summary>Fraction of the marker strip after the last marker.</summary>
    public const float endMarkerOffset = .02f;

    /// <summary>Units a marker sits right of its share of the strip.</summary>
    public const float MarkerNudge = 20;
    public const float sliderOffsetForProgress = 3.8f;
    public static float progressSpeed = 6;

    public Slider progressSlider = null!;
    public SceneObject rewardsPivot = null!;
    public GlobalEventRewardUnit[] globalRewardUnits = [];
    public float endSliderOffset = .1f;
    Routine? _sliderAnimationRoutine;
    readonly List<Routine> checkmarks = [];

    public float SliderValue => progressSlider.Value;

    public static float GetProgressValue(
        float progressAmount,
        float lastMilestoneValue,
        IReadOnlyList<GlobalEventMilestone> gifts
    )
    {
        if (progressAmount >= lastMilestoneValue)
            return progressAmount / lastMilestoneValue;
        var reached = 0;
        float below = 0;
        foreach (var gift in gifts)
        {
            if (gift.Value > progressAmount)
                return (reached + (progressAmount - below) / (gift.Value - below)) / gifts.Count;
            reached++;
            below = gift.Value;
            if (gift.Value == progressAmount)
                return (float)reached / gifts.Count;
        }
        return (float)reached / gifts.Count;
    }

    /// <summary>The slider's place for a progress, in percent of the bar.</summary>
    public float TargetFor(float progressAmount, IReadOnlyList<GlobalEventMilestone> gifts)
    {
        if (gifts.Count == 0)
            return sliderOffsetForProgress;
        var fraction = GetProgressValue(progressAmount, gifts[^1].Value, gifts);
        var span = 100 - endSliderOffset * 100 - sliderOffsetForProgress;
        var target =
            fraction < 1
                ? sliderOffsetForProgress + fraction * span
                : sliderOffsetForProgress + span + endSliderOffset * (fraction - 1) * 100;
        return Math.Min(100, target);
    }

    public void SetProgressBar(float progressAmount, bool isAnimate, IReadOnlyList<GlobalEventMilestone> gifts)
    {
        var target = TargetFor(progressAmount, gifts);
        if (!isAnimate)
        {
            progressSlider.Value = target;
            return;
        }
        Routines.Kill(_sliderAnimationRoutine);
        // Routines of their own: the bar is filled before the panel stack shows the screen.
        _sliderAnimationRoutine = Routines.Run(AnimateProgressBar(target));
    }

    public System.Collections.IEnumerator AnimateProgressBar(float target)
    {
        var value = progressSlider.Value;
        yield return Wait.Seconds(1.5f);
        while (target > value)
        {
            value += Clock.DeltaTime * progressSpeed;
            progressSlider.Value = Math.Min(100, value);
            yield return null;
        }
    }

    public void SetRewardUnits(IReadOnlyList<GlobalEventMilestone>? gifts, Sprite? token)
    {
        if (gifts is not { Count: > 0 })
            return;
        var width = rewardsPivot.Rect.SizeDelta.X;
        for (var i = 0; i < Math.Min(gifts.Count, globalRewardUnits.Length); i++)
        {
            var unit = globalRewardUnits[i];
            var gift = gifts[i];
            unit.SetTooltipActive(false);
            unit.SetActive(true);
            unit.SetRewardAmount(gift.Reward?.amount ?? 0);
            unit.SetTooltipButtonAction(() =>
            {
                HideTooltip(unit);
                unit.TooltipActiveToggle();
            });
            unit.SetTokenAmount(gift.Value);
            var x =
                width * startSliderOffset + (1 - startSliderOffset - endMarkerOffset) * width * (i + 1) / gifts.Count;
            unit.SetPosition(x + MarkerNudge - width / 2);
            gift.dist = x / width;
            unit.SetTooltipText(gift.Reward);
            if (gift.ShowCollectAnim && gift.Reward is { } reward)
            {
                unit.SetProperView(false);
                unit.SetRewardImage(reward.GetSprite());
                unit.SetTokenImage(token);
                reward.startingObject = unit.Owner;
                reward.SetDelay(gift.CollectAnimDelay);
                // Routines of their own, which a closing screen does not stop: the reward still lands.
                Routines.Run(CollectOnceShown(reward));
                checkmarks.Add(Routines.Run(DelayedCheckmark(unit, gift.CollectAnimDelay)));
                gift.CollectAnimDelay = 0;
                gift.ShowCollectAnim = false;
            }
            else
            {
                unit.SetProperView(gift.IsCollected);
                unit.SetRewardImage(gift.IsCollected ? ResourcesHolder.val.Checkmark : gift.Reward?.GetSprite());
                unit.SetTokenImage(token);
            }
        }
    }

    public void SetTokenSprites(Sprite? token)
    {
        foreach (var unit in globalRewardUnits)
            unit.SetTokenImage(token);
    }

    /// <summary>
    /// Sets the reward off from its marker once the screen has opened: the screen is built before it shows and grows
    /// while it opens, and the flight would leave from where the marker was before then.
    /// </summary>
    System.Collections.IEnumerator CollectOnceShown(GiftReward reward)
    {
        const float LongestOpening = 1;
        var panel = Owner.GetInParents<UIComponent>();
        for (float waited = 0; waited < LongestOpening && panel is { IsShoved: false }; waited += Clock.DeltaTime)
            yield return null;
        yield return null;
        reward.PlayUICollectAnimation();
    }

    public System.Collections.IEnumerator DelayedCheckmark(GlobalEventRewardUnit unit, float delayTime)
    {
        yield return Wait.Seconds(Math.Max(0, delayTime));
        unit.SetProperView(true);
        unit.SetRewardImage(ResourcesHolder.val.Checkmark);
    }

    public void HideTooltip(GlobalEventRewardUnit? spared)
    {
        foreach (var unit in globalRewardUnits)
            if (unit != spared)
                unit.SetTooltipActive(false);
    }

    public void ClearRewardUnits()
    {
        foreach (var unit in globalRewardUnits)
            unit.ResetRewardUnit();
    }

    protected override void OnEnabled() => HideTooltip(null);

    protected override void OnDisabled()
    {
        Routines.Kill(_sliderAnimationRoutine);
        checkmarks.ForEach(Routines.Kill);
        checkmarks.Clear();
    }
}
