namespace Solvane;

/// <summary>The received rewards, popping up one after another in up to two rows.</summary>
public sealed class LootboxSummaryScreenUI : Component
{
    public Label rewardsTitleLoc = null!,
        rewardsSubtitleLoc = null!;
    public string defaultSubtitleTerm = "YOUR_REWARDS";
    public ButtonUI screenButton = null!;
    public ButtonUI2 collectButton = null!,
        adButton = null!;
    public LootboxRewardSlotsManager rewardsRow0 = null!,
        rewardsRow1 = null!;
    public int maxSlotsInARow = 5;
    public int currentToSkipSlotId,
        slotsShown,
        rewardsCount;

    bool listening;

    public void SetRewardsTitle(string term) => rewardsTitleLoc.Term = term;

    public void SetRewardsSubtitle(string term) =>
        rewardsSubtitleLoc.Term = string.IsNullOrEmpty(term) ? defaultSubtitleTerm : term;

    public void SetRewardSubtitleActive(bool active) => rewardsSubtitleLoc.SetActive(active);

    /// <summary>
    /// A press while the rewards already fly does nothing at all, so that the caller's own collect action, which
    /// comes before the flight, runs once.
    /// </summary>
    public void SetCollectButton(ButtonUI2Data data, bool severalUses)
    {
        if (severalUses)
            data.singleUse = false;
        var click = data.onClick;
        data.onClick = () =>
        {
            if (LootboxSummaryScreenController.Open is not { IsCollecting: true })
                click?.Invoke();
        };
        collectButton.SetButton(data);
    }

    public void SetCollectButtonActive(bool active) => collectButton.SetActive(active);

    public void SetAdButton(ButtonUI2Data? data)
    {
        if (data == null)
            return;
        data.singleUse = false;
        adButton.SetButton(data);
    }

    public void SetAdButtonActive(bool active) => adButton.SetActive(active);

    public ButtonUI2 GetAdButton() => adButton;

    public void SetScreenButton(Action? action) =>
        screenButton.SetOnClickAction(() =>
        {
            action?.Invoke();
            SkipSlotAnimation();
        });

    public void SetRewards(LootboxRewardSlotData[] rewards)
    {
        Listen();
        (currentToSkipSlotId, slotsShown, rewardsCount) = (0, 0, rewards.Length);
        rewardsRow0.ClearScroll();
        rewardsRow1.ClearScroll();
        var inARow = SlotsInARow();
        var firstRow = rewards.Length <= inARow ? rewards.Length : (rewards.Length + rewards.Length % 2) / 2;
        rewardsRow0.SetViews(rewards.Take(firstRow));
        rewardsRow1.SetViews(rewards.Skip(firstRow));
        rewardsRow0.SetActive(firstRow > 0);
        rewardsRow1.SetActive(rewards.Length > firstRow);
        if (rewards.Length == 0)
            ShowCollect();
        else
            SlotAt(0)?.SetRewardAniamationRoutine(isFirstSlot: true, afterSkip: false);
    }

    /// <summary>
    /// As many slots as a row holds, and no more than the window has room for across: five of them run past the sides
    /// of a tall window, which then shows two rows instead.
    /// </summary>
    int SlotsInARow()
    {
        const float step = LootboxRewardSlotLayout.Size + LootboxRewardSlotLayout.Gap;
        var across = (int)((ScreenCanvas.Size.X - 2 * SideMargin + LootboxRewardSlotLayout.Gap) / step);
        return Math.Clamp(across, 1, maxSlotsInARow);
    }

    /// <summary>Canvas units kept clear at each side of the window.</summary>
    const float SideMargin = 20;

    public void SkipSlotAnimation()
    {
        SlotAt(currentToSkipSlotId)?.SkipRewardAnimation();
        SlotAt(currentToSkipSlotId + 1)?.SetRewardAniamationRoutine(isFirstSlot: false, afterSkip: true);
        if (currentToSkipSlotId + 1 >= rewardsCount)
            ShowCollect();
    }

    /// <summary>The first row's slots in order, then the second's.</summary>
    public List<LootboxRewardSlotController> GetRewardSlots() =>
        [.. rewardsRow0.GetViews().Concat(rewardsRow1.GetViews()).OfType<LootboxRewardSlotController>()];

    protected override void OnDisabled()
    {
        ToolTipController.Instance?.HideToolTip();
        StopListening();
    }

    void OnEnterAnimState()
    {
        SlotAt(currentToSkipSlotId + 1)?.SetRewardAniamationRoutine(isFirstSlot: false, afterSkip: false);
        currentToSkipSlotId++;
    }

    void OnEnterEndState()
    {
        if (++slotsShown >= rewardsCount)
            ShowCollect();
    }

    void ShowCollect()
    {
        SetCollectButtonActive(true);
        if (adButton.IsOnClickActionSet)
            SetAdButtonActive(true);
    }

    LootboxRewardSlotUI? SlotAt(int index) =>
        index >= 0 && GetRewardSlots() is var slots && index < slots.Count ? slots[index].popupUI : null;

    void Listen()
    {
        if (listening)
            return;
        LootboxRewardSlotAnimBehaviour.onEnterAnimState += OnEnterAnimState;
        LootboxRewardSlotAnimBehaviour.onEnterEndState += OnEnterEndState;
        listening = true;
    }

    void StopListening()
    {
        LootboxRewardSlotAnimBehaviour.onEnterAnimState -= OnEnterAnimState;
        LootboxRewardSlotAnimBehaviour.onEnterEndState -= OnEnterEndState;
        listening = false;
    }
}

/// <summary>Watches the slot animators: every slot's states tagged <see cref="AnimState"/> and <see cref="EndState"/> are announced here.</summary>
public static class LootboxRewardSlotAnimBehaviour
{
    public const string AnimState = "animState";
    public const string EndState = "endState";

    public static event Action? onEnterAnimState;
    public static event Action? onEnterEndState;

    public static void Watch(Animator animator) =>
        animator.StateEntered += state =>
        {
            if (state.Tag == AnimState)
                onEnterAnimState?.Invoke();
            else if (state.Tag == EndState)
                onEnterEndState?.Invoke();
        };
}

/// <summary>The reveal turns on the slot's touch targets, so that a slot answers presses only once shown.</summary>
public sealed class LootboxRewardSlotRaycastSwitch : Component
{
    public List<Component> raycastTargets = [];

    public void ToggleRaycastsOn() => Toggle(true);

    public void ToggleRaycastsOff() => Toggle(false);

    void Toggle(bool on)
    {
        foreach (var target in raycastTargets)
            target.Enabled = on;
    }
}
