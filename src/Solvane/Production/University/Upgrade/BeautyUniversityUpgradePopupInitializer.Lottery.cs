/*
 * Raises one skill of the member of staff in exchange for service cards. OnUpgradeAction checks
 * the cards, settles the outcome before anything flashes and shows the price as already gone;
 * StartLottery then lights the grid's units one after another and ends on that outcome. The skill
 * rises and the cards are taken in FinishUpgrade, once the routine has landed, so a lottery killed
 * on the way costs nothing. The UIBlocker panel is up during the run, and whoever ends the run
 * closes it.
 */
using static Solvane.StoryCharacter;

namespace Solvane;

// The upgrade: the draw, the lottery that flashes through the grid, and the payment once it lands.
public sealed partial class BeautyUniversityUpgradePopupInitializer
{
    const int Flashes = 12;
    /// <summary>
    /// Each wait is 0.9 of the one before, down to the shortest: 0.35, 0.315, 0.284, 0.255, 0.230,
    /// 0.207, then 0.2 from the seventh step on. Twelve flashes and the outcome make 13 steps,
    /// about 3 seconds.
    /// </summary>
    const float FirstWait = 0.35f;
    const float WaitShrink = 0.9f;
    const float ShortestWait = 0.2f;
    /// <summary>
    /// Even blinks are dark and odd ones lit, so an even count ends with the skill lit. Six of them
    /// at 0.3 last 1.8 seconds.
    /// </summary>
    const int Blinks = 6;
    const float BlinkWait = 0.3f;
    const float SpentRise = 100;
    const float SpentScale = 2;

    public void OnUpgradeAction()
    {
        // Tag, which nearly every step below reads, needs storyCharInfo.
        if (storyCharInfo == null)
            return;
        if (!University.UpgradeAvailable(Tag))
        {
            MessageController.Instance.ShowMessage(Localization.Get(MISSING_CARDS));
            return;
        }

        // The same list serves the draw, the flashes and the final lookup, so all three agree on
        // what could be raised.
        var candidates = Candidates();
        // With every open skill at its top there is nothing to learn: the cards stay, and the player is told so.
        if (ModificatorRandomizer.GetModificator(candidates) is not { } drawn)
        {
            MessageController.Instance.ShowMessage(Localization.Get(ALL_SKILLS_AT_TOP));
            return;
        }
        Log.Info($"Randomized type : {drawn.Type}");

        var sequence = FlashSequence(candidates);
        // The lottery stops on its last entry, so the outcome goes in as the thirteenth. FinalType
        // may put coins in place of the drawn type, which is why the end looks the skill up again
        // instead of keeping the drawn one.
        sequence.Add(FinalType(Tag, drawn.Type));
        NotificationCenter.Instance.OnSkillUpgradeButtonClicked.Raise(new(Tag));

        var cost = Cost(0);
        // A preview, as no card has been taken yet: with 12 cards, a cost of 10 and a next cost of
        // 15, the popup shows 2 of 15 at once.
        Controller.SetPersonData(PersonData(GameState.Instance.GetServiceCardCount(Tag) - cost, Cost(1)));
        if (Controller.GetUpgradeButton() is { } button)
            GiftSystem.Instance.CreateItemUsed(
                button.Owner.Position + Vector3.UnitY * SpentRise * ScreenCanvas.Scale,
                cost,
                startScale: new(SpentScale),
                sprite: storyCharInfo.cardIcon,
                isWorldSpace: false
            );
        Controller.SetDrawingButtonState(Localization.Get("BEAUTY_UNIVERSITY/BU_DRAWING"));
        var final = sequence[^1];
        StartLottery(sequence, () => FinishUpgrade(candidates, final));
    }

    /// <summary>The skills an upgrade may raise: open ones below their top level.</summary>
    List<IModificatorData> Candidates() =>
        University.GetModificatorsListForCharacter(Tag).FindAll(skill => skill.IsUnlocked() && skill.CouldBeUpgraded());

    /// <summary>The first upgrade of the massage therapist, the one the tutorial teaches, always raises coins.</summary>
    public static ModificatorType FinalType(StoryCharacterTag tag, ModificatorType drawn) =>
        tag == StoryCharacterTag.massage_character
        && University.UpgradesCount(tag, UniversityModificatorsController.UpgradeCountValueMode.ALL_MODIFICATORS) == 0
            ? ModificatorType.CoinReward
            : drawn;

    /// <summary>Skills picked at random for the show, never the same twice in a row unless there is only one.</summary>
    public static List<ModificatorType> FlashSequence(List<IModificatorData> candidates)
    {
        // The candidates must not be empty, as there would be nothing to index. A repeated pick is
        // thrown away and drawn again, so with two or more candidates their types have to differ
        // for the loop to end.
        List<ModificatorType> sequence = [];
        var previous = ModificatorType.Default;
        while (sequence.Count < Flashes)
        {
            var type = candidates[Rng.Range(0, candidates.Count)].Type;
            if (type == previous && candidates.Count > 1)
                continue;
            sequence.Add(previous = type);
        }
        return sequence;
    }

    public void StartLottery(List<ModificatorType> types, Action onEnd)
    {
        // A run still going is stopped first, so two lotteries never light the same grid.
        KillLotteryRoutione();
        lotteryRoutine = StartRoutine(Lottery(types, onEnd));
    }

    public void KillLotteryRoutione()
    {
        // Doing nothing without a run lets Exit and OnDisabled both call this. A stopped routine
        // never reaches its own last lines, so the blocker has to be closed here, and onEnd is not
        // called.
        if (lotteryRoutine == null)
            return;
        StopRoutine(lotteryRoutine);
        lotteryRoutine = null;
        UIManager.Close(UiPanel.UIBlocker);
    }

    IEnumerator Lottery(List<ModificatorType> types, Action onEnd)
    {
        UIManager.Show(UiPanel.UIBlocker);
        var wait = FirstWait;
        IItemViewHolder<UpgradeUnitData, UpgradeUnitUI>? selected = null;
        foreach (var type in types)
        {
            // All units are visited at each step, since the one lit before must go dark as the
            // next lights up.
            foreach (var unit in upgradeListManager.GetViews())
            {
                var matches = unit.data.modificatorType == type;
                unit.popupUI.SetSelected(matches);
                if (matches)
                {
                    selected = unit;
                    SoundsController.Instance.PlayDrawingTick();
                }
            }
            yield return Wait.Seconds(wait);
            wait = MathF.Max(ShortestWait, wait * WaitShrink);
        }

        if (selected != null)
        {
            // Shows the result ahead of the real upgrade: a skill at level 0 trades its question
            // mark for its icon and level 1. This touches the unit's data alone; the skill itself
            // rises in FinishUpgrade.
            selected.data.viewStrategy = new BeautyUniversityUpgradeUnit_IdleViewStrategy();
            selected.data.level++;
            selected.data.isActive = true;
            selected.OnViewCreate();
        }
        for (var blink = 0; blink < Blinks; blink++)
        {
            foreach (var unit in upgradeListManager.GetViews())
            {
                var lit = blink % 2 == 1 && unit == selected;
                unit.popupUI.SetSelected(lit);
                if (blink % 2 == 1)
                    SoundsController.Instance.PlayDrawingTick();
            }
            yield return Wait.Seconds(BlinkWait);
        }

        // Cleared before onEnd, so that a kill made from inside it finds no run to stop.
        lotteryRoutine = null;
        onEnd();
        UIManager.Close(UiPanel.UIBlocker);
    }

    void FinishUpgrade(List<IModificatorData> candidates, ModificatorType final)
    {
        // Null when the forced coin skill is not among the candidates; then nothing is raised or
        // paid, and the refresh below puts the real card count back.
        var skill = candidates.Find(candidate => candidate.Type == final);
        if (skill != null)
        {
            // Read before Upgrade, so the cards taken match the price shown at the press and not
            // one asked for after the skill has risen.
            var cost = Cost(0);
            skill.Upgrade(Tag);
            var action = new UpgradeTreatmentAction(
                $"{Tag}",
                skill.GetLockitKey(),
                EconomySource.beauty_university_card_out
            );
            GameState.Instance.RemoveServiceCard(
                GameState.Instance.GetServiceCard(Tag),
                cost,
                EconomySource.beauty_university_card_out,
                action
            );
            action.SendEvents();
        }
        // Replaces the preview and the grey button with the real state. The grid gets new unit
        // data with isActive false, which ends the highlight before the success popup opens.
        RefreshContent();
        RefreshScroll();
        if (skill != null)
            BeautyUniversitySuccessUpgradedPopupInitializer.Show(Tag, skill);
    }
}
