/*
 * Runs a 2048 round from choosing its prize to paying it, and meters the rounds. Open picks a
 * goal, reads the stored rounds and fades the screen in; OnStartGame spends a round and hands a
 * difficulty tier to the board controller, which reports back through onWin or onLose. Both
 * endings are chains of tweens, with _ending set so that Exit waits for them. _requiredItem
 * outlives a lost or abandoned round, while _currentReward holds what the running round pays.
 * OnUpdate refills the rounds once the stored time has passed, and changes to either are saved
 * straight away.
 */
using System.Globalization;
using static Solvane.MiniGame2048Config;

namespace Solvane;

/// <summary>
/// The 2048 mini-game: a round played for one unit of an item the player lacks. Two free rounds come back every six
/// hours, or at once for a video; a win pays the item and goes back to the job board, a loss keeps the same goal.
/// Saved in the preferences as <c>yyyyMMddTHH:mm:ssZ_rounds</c>.
/// </summary>
public sealed class MiniGame2048ScreenController : UIInitializer
{
    public const string DataKey = "2048Data";
    /// <summary>
    /// Counts the rounds ever started, for the analytics event; it has no part in how many are
    /// left.
    /// </summary>
    public const string RoundsKey = "2048Rounds";
    public const string Placement = nameof(MiniGame2048ScreenController);
    /// <summary>
    /// The Z is a literal here, not a time zone specifier, so writing must convert to UTC first and
    /// reading must assume UTC. The format holds no underscore, which lets ReadRounds split on it.
    /// </summary>
    public const string TimeFormat = "yyyyMMddTHH:mm:ssZ";
    public const string FullStorageTerm = "FULL_STORAGE_INFO";
    public const string NoOfferTerm = "NO_OFFER_AVAILABLE";
    public const int FreeRounds = 2;
    const AdsController.AdType AdType = AdsController.AdType.rewarded_ad_next_wave;
    static readonly TimeSpan RefillTime = TimeSpan.FromHours(6);
    const float Fade = .25f;

    /// <summary>The screen is on, so no timed interstitial interrupts it.</summary>
    public static bool isOpen;

    public MiniGame2048Config config = Default;
    public MiniGame2048Controller controller = null!;
    public CanvasGroup canvasGroup = null!;
    public SceneObject startButton = null!,
        watchAdButton = null!,
        discardButton = null!,
        timerBox = null!;
    public Label remainingRounds = null!,
        freeRoundsTimer = null!,
        goalValue = null!;
    public Image goalIcon = null!;
    public List<Image> rewardIcons = [];
    public SceneObject infoPanel = null!,
        successPanel = null!;
    public CanvasGroup successOverlay = null!,
        failureOverlay = null!;
    public List<ParticleGraphic> winParticles = [];

    /// <summary>
    /// Kept between openings until a win or a full storage clears it.
    /// </summary>
    ItemRef? _requiredItem;
    /// <summary>
    /// Set when a round starts, because OnWin clears _requiredItem well before Pay runs.
    /// </summary>
    ItemRef? _currentReward;
    bool _playing;

    /// <summary>A win or loss sequence is running: leaving now would lose its payment or its ending.</summary>
    bool _ending;
    int _availableRounds;
    DateTime _nextFreeRoundsTime;

    public static MiniGame2048ScreenController? Current =>
        UIManager.Find<MiniGame2048ScreenController>(UiPanel.MiniGame2048Screen);

    public bool IsPlaying => _playing;
    public int AvailableRounds => _availableRounds;
    public ItemRef? RequiredItem => _requiredItem;

    protected override void OnCreated()
    {
        // The board controller knows nothing of rounds or prizes; these two callbacks are how a
        // finished game gets back here.
        controller.onWin = OnWin;
        controller.onLose = OnLose;
    }

    /// <summary>Opens on the job board's first missing item, or on the one a lost round played for.</summary>
    public static void OpenScreen()
    {
        if (UIManager.Get<MiniGame2048ScreenController>(UiPanel.MiniGame2048Screen) is { } screen)
            screen.Open();
    }

    public override void Open()
    {
        isOpen = true;
        // An item left from a lost or abandoned round wins over a new choice. ChooseGoal looks at
        // which panels are open, so it has to run before the loop below closes them.
        _requiredItem ??= ChooseGoal();
        // Nothing is missing and nothing could be chosen: there is no round to play for.
        if (_requiredItem is not { } goal)
        {
            isOpen = false;
            return;
        }
        // The prize must fit before a round is spent on it. Forgetting the goal lets the next
        // opening choose a different item.
        if (!GameState.Instance.CanAddToPlantOrProductStorage(goal, 1))
        {
            MessageController.Instance.ShowMessage(Localization.Get(FullStorageTerm));
            (_requiredItem, isOpen) = (null, false);
            return;
        }
        foreach (var icon in rewardIcons)
            icon.Sprite = ResourcesHolder.val.GetSpriteForItem(goal);
        SoundsController.Instance.SwitchToLuckySpinMusic();
        // A win closes the screen with its overlay still fully shown, so both are cleared before
        // the screen appears again.
        successOverlay.Alpha = failureOverlay.Alpha = 0;
        if (ReadRounds() is { } stored)
            (_nextFreeRoundsTime, _availableRounds) = stored;
        else
        {
            (_nextFreeRoundsTime, _availableRounds) = (Clock.UtcNow + RefillTime, FreeRounds);
            SaveRoundsData();
        }
        ShowRounds();
        // The count is taken once, so the loop ends after that many tries even if a panel stays on
        // the stack.
        for (var open = UIManager.StackCount; open > 0 && !UIManager.IsStackEmpty; open--)
            UIManager.Close(UIManager.TopPanel);
        // Made transparent before it is shown, so the screen does not flash at full strength ahead
        // of the fade.
        canvasGroup.Alpha = 0;
        UIManager.Show(UiPanel.MiniGame2048Screen);
        Tween.Run(Owner, Fade, t => canvasGroup.Alpha = t).Then(ShowActionButton);
    }

    /// <summary>The stored refill time and rounds, or none when nothing readable is stored.</summary>
    public static (DateTime Next, int Rounds)? ReadRounds()
    {
        // Exactly two parts are needed; a text with no underscore or with two of them counts as
        // unreadable, and Open then starts afresh.
        if (Prefs.GetString(DataKey) is not { Length: > 0 } text || text.Split('_') is not [var time, var rounds])
            return null;
        if (
            !DateTime.TryParseExact(
                time,
                TimeFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var next
            )
        )
            return null;
        // With a readable time, a bad count does not void the record: "x" and "-3" both give 0
        // rounds, and the stored refill time still applies.
        return (next, Math.Max(0, int.TryParse(rounds, CultureInfo.InvariantCulture, out var count) ? count : 0));
    }

    /// <summary>
    /// An open job board takes precedence over the popup for missing resources; with neither there
    /// are no candidates.
    /// </summary>
    static ItemRef? ChooseGoal()
    {
        IEnumerable<ItemRef> candidates;
        if (UIManager.Find<JobBoardInitializer>(UiPanel.JobBoardPopup) is { } board && JobBoardInitializer.IsOpen)
        {
            var needs = board.Controller.data?.requiredItemsData ?? [];
            // Of the items still short, the one with the lowest level is taken, and equal levels
            // keep the board's order because OrderBy is stable. If nothing is short, any item the
            // board asks for may be drawn at random below.
            if (
                needs
                    .OrderBy(need => ResourcesHolder.val.GetLvlForItem(need.item))
                    .FirstOrDefault(need => need.currentAmount < need.requiredAmount) is
                { } missing
            )
                return missing.item;
            candidates = needs.Select(need => need.item);
        }
        else if (
            UIManager.IsOnStack(UiPanel.NotEnoughResourcesPopup)
            && UIManager.Find<NotEnoughResourcesInitializer>(UiPanel.NotEnoughResourcesPopup) is { } missing
        )
            candidates = missing.missingResources.OfType<MissingItem>().Select(item => item.itm.reference);
        else
            candidates = [];
        return candidates.OrderBy(_ => Rng.Value).FirstOrDefault();
    }

    /// <summary>
    /// Offers either the start button or the video with the timer, depending on the rounds left. It
    /// does nothing during a round, since a refill by the timer can call it in the middle of one.
    /// </summary>
    public void ShowActionButton()
    {
        if (_playing)
            return;
        var refill = _availableRounds < 1;
        startButton.SetActive(!refill);
        watchAdButton.SetActive(refill);
        ScaleTo(timerBox, refill ? 1 : 0);
    }

    protected override void OnUpdate()
    {
        // A time already passed shows as zero instead of counting upwards. The format has no days,
        // which suits a wait of at most six hours: ninety minutes read 01:30:00.
        var left = _nextFreeRoundsTime - Clock.UtcNow;
        freeRoundsTimer.Text = (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString(
            @"hh\:mm\:ss",
            CultureInfo.InvariantCulture
        );
        // The next wait counts from now, not from the missed time. A refill due at 10:00 and
        // noticed at 13:00 sets the next to 19:00, and waits missed in between do not add up. The
        // time is moved first because RewardTokens saves it along with the rounds.
        if (_nextFreeRoundsTime < Clock.UtcNow)
        {
            _nextFreeRoundsTime = Clock.UtcNow + RefillTime;
            RewardTokens();
        }
    }

    /// <summary>Back to two rounds, never more; the refill time stays.</summary>
    public void RewardTokens()
    {
        // The timer's refill also comes through here, so a video action still registered is
        // dropped in both cases.
        AdsController.Instance.onAdFinishedAction = null;
        // Set rather than added, so one round left becomes two and not three.
        _availableRounds = FreeRounds;
        SaveRoundsData();
        ShowRounds();
        ShowActionButton();
    }

    public void WatchAdForTokens()
    {
        if (AdsController.Instance.IsAdAvailable(Placement, AdType))
        {
            // The reward is registered before the video starts, so it is in place when the video
            // ends.
            AdsController.Instance.SetActionAfterAdFinished(RewardTokens);
            AdsController.Instance.ShowAd(Placement, AdType);
        }
        else
            MessageController.Instance.ShowMessage(Localization.Get(NoOfferTerm));
    }

    public void SaveRoundsData() =>
        Prefs.SetString(
            DataKey,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{_nextFreeRoundsTime.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture)}_{_availableRounds}"
            )
        );

    public void OnStartGame()
    {
        // A second click during a round, a click with no rounds left and a missing goal all stop
        // here, before anything is counted or spent.
        if (_playing || _availableRounds < 1 || _requiredItem is not { } goal)
            return;
        var started = Prefs.GetInt(RoundsKey) + 1;
        AnalyticsController.Instance.ReportFirebaseEvent(
            "merge_button_clicked",
            new() { ["count_id"] = started.ToString(CultureInfo.InvariantCulture) }
        );
        Prefs.SetInt(RoundsKey, started);
        Prefs.Save();
        _playing = true;
        // The round is spent and stored at the start, so leaving halfway does not give it back.
        _availableRounds--;
        ShowRounds();
        SaveRoundsData();
        ScaleTo(discardButton, 1);
        controller.HideTutorial();
        var tier = GetDifficulty();
        // A goal tier is a power of two: tier 9 asks for a block of 1 << 9 = 512. The same value
        // picks the colour behind the number.
        goalValue.Text = (1 << tier.goalTier).ToString(CultureInfo.InvariantCulture);
        goalIcon.Color = controller.GetBlockTypeByValue(1 << tier.goalTier).color;
        _currentReward = goal;
        foreach (var icon in rewardIcons)
            icon.Sprite = ResourcesHolder.val.GetSpriteForItem(goal);
        // ScaleTo starts from the current scale of an active part, so zeroing it first makes the
        // panel grow from nothing in each round.
        infoPanel.LocalScale = Vector3.Zero;
        ScaleTo(infoPanel, 1);
        controller.StartGame(tier);
        startButton.SetActive(false);
    }

    /// <summary>The first tier whose level lies above the goal item's, else the last.</summary>
    public DifficultyTier GetDifficulty()
    {
        // The comparison is strict: a tier with maxLevel 10 covers levels up to 9, and level 10
        // falls to the next one. The table must be sorted by rising maxLevel and must not be
        // empty, or the fallback to its last entry throws.
        var level = _requiredItem is { } item ? ResourcesHolder.val.GetLvlForItem(item) : 0;
        return config.difficultyTable.FirstOrDefault(tier => tier.maxLevel > level) ?? config.difficultyTable[^1];
    }

    /// <summary>
    /// Clears the goal at once, then chains the ending: the panels spring for 2, a pause lasts 1,
    /// the prize is paid, the overlay fades in and stays for 3, and the screen closes. Tweens with
    /// an empty action are the pauses.
    /// </summary>
    void OnWin()
    {
        (_requiredItem, _playing, _ending) = (null, false, true);
        ScaleTo(discardButton, 0);
        SoundsController.Instance.PlayCashing();
        foreach (var particles in winParticles)
            particles.Particles.Play();
        successPanel.LocalScale = Vector3.Zero;
        successPanel.SetActive(true);
        Tween.Run(successPanel, 2, t => successPanel.LocalScale = new(t)).Eased(Ease.OutElastic);
        Tween
            .Run(infoPanel, 2, t => infoPanel.LocalScale = new(1 + .25f * t))
            .Eased(Ease.OutElastic)
            .Then(() =>
                Tween
                    .Run(Owner, 1, _ => { })
                    .Then(() =>
                    {
                        controller.ClearGrid();
                        ScaleTo(infoPanel, 0);
                        ScaleTo(successPanel, 0);
                        Pay();
                        Tween
                            .Run(Owner, Fade, t => Overlay(successOverlay, t))
                            .Then(() =>
                                Tween
                                    .Run(Owner, 3, _ => { })
                                    .Then(() =>
                                    {
                                        // Lifted just before Close, when the payment is done and
                                        // nothing is left to protect.
                                        _ending = false;
                                        ShowActionButton();
                                        controller.ShowTutorial();
                                        Close();
                                    })
                            );
                    })
            );
    }

    /// <summary>One unit of the goal item, within the storage's room, flying into the storage.</summary>
    void Pay()
    {
        // Clearing _currentReward at the end means a second call pays nothing.
        if (_currentReward is not { } item)
            return;
        var reward = new GiftRewardMixture(1, item, EconomySource.buy_missing_resources_popup);
        // The flight runs only if the storage reports that it took something; the sound plays
        // either way.
        if (GameState.Instance.AddResource(item, 1, false, EconomySource.buy_missing_resources_popup) > 0)
            reward.RunCollectAnimation();
        SoundsController.Instance.PlayReward();
        _currentReward = null;
    }

    /// <summary>
    /// Leaves _requiredItem alone, so the next round plays for the same item. The first pause keeps
    /// the lost board in view before the banner comes; afterwards the screen stays open with its
    /// buttons back.
    /// </summary>
    void OnLose()
    {
        (_playing, _ending) = (false, true);
        ScaleTo(discardButton, 0);
        Tween
            .Run(Owner, 1, _ => { })
            .Then(() =>
                Tween
                    .Run(Owner, Fade, t => Overlay(failureOverlay, t))
                    .Then(() =>
                        Tween
                            .Run(Owner, 3, _ => { })
                            .Then(() =>
                            {
                                _ending = false;
                                ScaleTo(infoPanel, 0);
                                controller.ClearGrid();
                                Tween.Run(Owner, Fade, t => Overlay(failureOverlay, 1 - t));
                                ShowActionButton();
                                controller.ShowTutorial();
                            })
                    )
            );
    }

    /// <summary>The round counted stays spent, and the goal item stays for the next opening.</summary>
    public void DiscardRound()
    {
        // Must be cleared before ShowActionButton, which returns early while a round is running
        // and would leave no button to start the next.
        _playing = false;
        controller.ClearGrid();
        ScaleTo(infoPanel, 0);
        ShowActionButton();
        controller.ShowTutorial();
        // Closing waits for the button to finish shrinking.
        ScaleTo(discardButton, 0).Then(Close);
    }

    public void Close()
    {
        // Cleared at once, although the panel itself stays until the fade is over.
        isOpen = false;
        SoundsController.Instance.SwitchToGameMusic();
        Tween
            .Run(Owner, Fade, t => canvasGroup.Alpha = 1 - t)
            .Then(() =>
            {
                UIManager.Close(UiPanel.MiniGame2048Screen);
                // Opened from a production order before any job board was filled, there is no board to go back to.
                if (
                    UIManager.Find<JobBoardInitializer>(UiPanel.JobBoardPopup)
                    is not { Controller.data: not null } board
                )
                    return;
                // Refreshed before it is shown, so that the board reflects an item just won.
                board.Refresh();
                UIManager.Show(UiPanel.JobBoardPopup);
            });
    }

    /// <summary>Escape gives up a running round, or else leaves; it waits for a win or loss to play out.</summary>
    public override void Exit()
    {
        if (_ending)
            return;
        if (_playing)
            DiscardRound();
        else
            Close();
    }

    static void Overlay(CanvasGroup overlay, float alpha) => overlay.Alpha = alpha;

    void ShowRounds() => remainingRounds.Text = _availableRounds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Grows or shrinks a part; a part shrunk away is also switched off.</summary>
    public static Tween ScaleTo(SceneObject target, float to)
    {
        // A part that is off counts as zero whatever scale it last had. One caught at .4 on its
        // way out grows on from there, reaching .7 halfway to 1, without a jump.
        var from = target.ActiveSelf ? target.LocalScale.X : 0;
        if (to > 0)
            target.SetActive(true);
        // Switching off waits until the shrinking ends, or it would not be seen. The tween is
        // returned so that callers can chain on it, as DiscardRound does with Close.
        return Tween
            .Run(target, Fade, t => target.LocalScale = new(float.Lerp(from, to, t)))
            .Then(() => target.SetActive(to > 0));
    }
}
