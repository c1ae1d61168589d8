/*
 * Checks when each tutorial step class lets its chain move on, go back, jump or keep waiting.
 * StandOn builds a three-step chain around the step under test, and the tests then raise events on
 * the shared NotificationCenter and read tutorial.Current() to see where the chain stands:
 * tut_end_1 means moved on, welcome means sent to the step in PrevSteps. The Cases table feeds one
 * theory that tries events the step must ignore before the one it waits for. The remaining tests
 * cover what that pattern can't express, such as quest chains, completion flags, analytics and
 * steps that wait before becoming active.
 */
using static Solvane.StepTag;
using static Solvane.Tests.TutorialChains;
using Character = Solvane.StoryCharacter.StoryCharacterTag;

namespace Solvane.Tests;

/// <summary>Each step class waits for its own event: another one, or one about something else, leaves it standing.</summary>
public class TutorialStepEventTests : PlayerFixture
{
    /// <summary>
    /// The chapter code shared by the Diah chapter and the steps that wait for it. Depending on its
    /// class, a step takes the code from TargetMachineTag or from CameraTargetRotatableObjectTag,
    /// which is why the setups below differ.
    /// </summary>
    const string Code = "diah_c1_lvl3";

    /// <summary>
    /// Looks the instance up at each use, so the delayed actions in Cases reach the centre that is
    /// current when they run and not the one from when the table was built.
    /// </summary>
    static NotificationCenter Bus => NotificationCenter.Instance;

    static readonly StoryChapter Diah = new() { Code = Code, ChapterCharacterTag = Character.ann_character };
    /// <summary>
    /// Differs from Diah in both code and character, so a step that checks either one can tell the
    /// two chapters apart.
    /// </summary>
    static readonly StoryChapter Other = new()
    {
        Code = "josh_c1_lvl4",
        ChapterCharacterTag = Character.massage_character,
    };
    static readonly ItemRef Aloe = new(ItemType.BaseItem, 1);
    static readonly ItemRef Horsetail = new(ItemType.BaseItem, 10);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this setup runs before every one
    /// of them, including each row of the theory.
    /// </summary>
    public TutorialStepEventTests()
    {
        tutorial.Enable = true;
        ConciergeServiceSynchronizer.Instance.LoadFromString("");
    }

    /// <summary>The step under test at a tag, a step before it to go back to, and one after it; the chain stands on it.</summary>
    List<SolvaneTutorialStep> StandOn(string controller, StepTag tag, Action<SolvaneTutorialStep>? configure = null)
    {
        var step = Step(tag, controller);
        // Set before configure runs, so Ann is the default character and a test can still replace
        // her.
        step.storyCharacterTag = Character.ann_character;
        // Has to run before the chain is made current. Some steps check on starting whether
        // anything is left to do, so a target, room or pending order set later would come too
        // late.
        configure?.Invoke(step);
        var back = Step(welcome);
        // Gives the step a destination for going back or jumping. It differs from the step that
        // follows, so the tests can tell the two outcomes apart by tag.
        step.PrevSteps = [back];
        var chain = Install(back, step, Step(tut_end_1));
        // The set is given only a tag, so the chain must already be installed for the tag to lead
        // to the step. A step with nothing to wait for may have passed by the time this returns.
        tutorial.LinearTutorialSet = new LinearTutorialSet(tag);
        return chain;
    }

    /// <summary>
    /// One row of the theory. Wrong may raise several events, and none of them may move the step;
    /// Right must move it on by itself.
    /// </summary>
    public sealed record Case(
        string Controller,
        StepTag Tag,
        Action<SolvaneTutorialStep>? Configure,
        Action Wrong,
        Action Right
    )
    {
        /// <summary>
        /// Keeps the test's display name short; the text a record makes by default would list the
        /// delegates too.
        /// </summary>
        public override string ToString() => $"{Controller} at {Tag}";
    }

    /// <summary>
    /// The actions are only stored here and run inside the test, after the fixture and the
    /// constructor have prepared the player and the tutorial.
    /// </summary>
    public static TheoryData<Case> Cases =>
        [
            new(
                nameof(ChapterStartStep),
                josh_c1_accept_page,
                step => step.TargetMachineTag = Code,
                () => Bus.ChapterAccepted.Invoke(new(Other)),
                () => Bus.ChapterAccepted.Invoke(new(Diah))
            ),
            new(
                nameof(ChapterStartTutorialStep),
                josh_c1_task_1_start,
                step => (step.TargetMachineTag, step.chapterTaskIndex) = (Code, 0),
                () =>
                {
                    // Each event matches on one point only: the first has the right chapter with
                    // the wrong task, the second the right task in another chapter. Both must
                    // match before the step moves on.
                    Bus.ChapterQuestTutorialStarted.Invoke(new(Diah, taskIndex: -1));
                    Bus.ChapterQuestTutorialStarted.Invoke(new(Other, taskIndex: 0));
                },
                () => Bus.ChapterQuestTutorialStarted.Invoke(new(Diah, taskIndex: 0))
            ),
            new(
                nameof(CollectChapterRewardStep),
                josh_c1_gift_open,
                step => step.CameraTargetRotatableObjectTag = Code,
                () =>
                {
                    Bus.ChapterRewardCollected.Invoke(new(Other));
                    // Level 3 is still within the chapter, so the step stays. Level 4 sends it
                    // back, as a later test shows.
                    Bus.LevelReached.Invoke(new(3));
                },
                () => Bus.ChapterRewardCollected.Invoke(new(Diah))
            ),
            new(
                nameof(ChapterOpenFromMainUIStep),
                level_3_start,
                null,
                () => Bus.CharacterHistoryOpened.Invoke(new(Character.massage_character)),
                () => Bus.CharacterHistoryOpened.Invoke(new(Character.ann_character))
            ),
            new(
                nameof(ChapterReadyToOpenStep),
                level_3_start,
                step => (step.TargetMachineTag, step.CameraTargetRotatableObjectTag) = (Code, "3"),
                () =>
                {
                    // The character is right but the chapter is not, so matching on the character
                    // alone would fail here.
                    Bus.HUDCharacterChapterNotReadyToOpenRenderd.Invoke(new(Character.ann_character, "josh_c1_lvl4"));
                    // One below the level 3 set in the step, which is where the step would jump
                    // away.
                    Bus.LevelReached.Invoke(new(2));
                },
                () => Bus.HUDCharacterChapterNotReadyToOpenRenderd.Invoke(new(Character.ann_character, Code))
            ),
            new(
                nameof(UpgradeSkillStep),
                level_8_ann_start,
                null,
                () => Bus.OnSkillUpgrade.Invoke(new(Character.hairdresser_character)),
                () => Bus.OnSkillUpgrade.Invoke(new(Character.massage_character))
            ),
            new(
                nameof(VisitDuravoStep),
                level_7_start_ann,
                null,
                () => Bus.SocialCardClicked.Invoke(new("someone_else")),
                () => Bus.SocialCardClicked.Invoke(new(CognitoEntry.duravoID))
            ),
            new(
                nameof(ConciergeSelectEnhancementStep),
                second_order_select_enhancement,
                step => (step.TargetMachineTag, step.CameraTargetRotatableObjectTag) = ("2", "EnhancedItem(2)"),
                () => Bus.OnEnhancedCardClicked.Invoke(new(new ItemRef(ItemType.EnhancedItem, 4))),
                () => Bus.OnEnhancedCardClicked.Invoke(new(new ItemRef(ItemType.EnhancedItem, 2)))
            ),
            new(
                nameof(ConciergeOrderCollectStep),
                first_order_collect,
                // An order on its way: with none, the step has nothing to wait for and moves on.
                step =>
                {
                    step.staticRoom = StaticRoom.ConciergeHouse;
                    // The order exists before the step starts, because StandOn runs this setup
                    // before it makes the chain current.
                    new ConciergeServiceController().MakeOrder(1, [Dev.Staging.Enhancement(1)]);
                },
                () =>
                    Bus.OnClickStaticInteractable.Invoke(
                        new(LockedFeature.university, UnlockableData.FeatureStatus.unlocked)
                    ),
                () => Bus.ConciergeOrderCollected.Invoke(new())
            ),
            new(
                nameof(BuyStaticFromUnlockedPopupStep),
                concierge_house_unlock,
                step => step.staticRoom = StaticRoom.ConciergeHouse,
                () =>
                {
                    // The right status for another building, followed by an early status for the
                    // right one: the step needs both the building and the status to match.
                    Bus.LockedFeatureStatusChanged.Invoke(
                        new(LockedFeature.university, UnlockableData.FeatureStatus.unlocking)
                    );
                    Bus.LockedFeatureStatusChanged.Invoke(
                        new(LockedFeature.concierge, UnlockableData.FeatureStatus.unlockable)
                    );
                },
                // The purchase is made once the house starts to open, long before it is unlocked.
                () =>
                    Bus.LockedFeatureStatusChanged.Invoke(
                        new(LockedFeature.concierge, UnlockableData.FeatureStatus.unlocking)
                    )
            ),
            new(
                nameof(CollectVouchersStep),
                collect_order_vouchers,
                null,
                () => Bus.ConciergeOrderCollected.Invoke(new()),
                () => Bus.TutorialVouchersCollected.Invoke(new())
            ),
            new(
                nameof(FollowClientFromGuestHouseToRelaxRoomStep),
                relax_hut_speed_up,
                step => step.CameraTargetRotatableObjectTag = "RelaxRoom3",
                () => Bus.DummyRemoved.Invoke(new(new SceneObject().Add<RelaxRoom>())),
                () =>
                {
                    // The hut in the wrong event is the same kind of object without a tag set by
                    // the test, so only the tag separates the two events.
                    var hut = new SceneObject().Add<RelaxRoom>();
                    // The tag is written by reflection, and the property is asked of
                    // RotatableObject itself because .NET does not offer a base class's private
                    // setter through a derived type.
                    typeof(RotatableObject).GetProperty(nameof(RotatableObject.Tag))!.SetValue(hut, "RelaxRoom3");
                    Bus.DummyRemoved.Invoke(new(hut));
                }
            ),
            new(
                nameof(StartProductionStep),
                hair_product_maker_production_section,
                step => step.TargetMachineTag = $"{Aloe}",
                () => Bus.ItemProductionStarted.Invoke(new(Horsetail)),
                () => Bus.ItemProductionStarted.Invoke(new(Aloe))
            ),
            new(
                nameof(SpeedUpProductionStep),
                regenerating_shampoo_speed_up,
                step => step.TargetMachineTag = $"{Aloe}",
                () => Bus.ProductionEnded.Invoke(new(Horsetail)),
                () => Bus.ProductionEnded.Invoke(new(Aloe))
            ),
        ];

    /// <summary>After a reload the steps past it come back to it; the box collected then, there is nothing to wait for.</summary>
    [Fact]
    public void The_collecting_of_a_concierge_order_already_collected_moves_on_at_once()
    {
        // No order is made in this setup, unlike in the table's row for the same class. The step
        // therefore passes during StandOn, and no event is raised before the check.
        StandOn(nameof(ConciergeOrderCollectStep), first_order_collect, step =>
            step.staticRoom = StaticRoom.ConciergeHouse
        );
        Assert.Equal(tut_end_1, tutorial.Current());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_stands_through_events_of_something_else_and_moves_on_at_its_own(Case test)
    {
        StandOn(test.Controller, test.Tag, test.Configure);
        // Confirms that the step did not pass on starting; otherwise the later checks would say
        // nothing about the events.
        Assert.Equal(test.Tag, tutorial.Current());
        test.Wrong();
        Assert.Equal(test.Tag, tutorial.Current());
        test.Right();
        Assert.Equal(tut_end_1, tutorial.Current());
    }

    /// <summary>A chain step is reported done when its guide was answered, not when its own event came.</summary>
    [Fact]
    public void A_chain_step_done_through_its_guide_is_reported_and_one_done_by_its_own_event_is_not()
    {
        // The folder comes first because File.Delete accepts a missing file but throws on a
        // missing folder. The deletion keeps lines written by earlier tests out of the count
        // below.
        Directory.CreateDirectory(Host.DataFolder);
        File.Delete(LocalAnalyticsLog.FilePath);
        StandOn(nameof(NoLogicStep), welcome_1);
        // Answers the guide directly with the step's own stepInfo, which is the route that gets
        // reported. The second chain below moves on through its event instead.
        TutorialUIController_QRN.SetNextStep(tutorial.LinearTutorialSet!.CurrentStep!.stepInfo);
        Assert.Equal(tut_end_1, tutorial.Current());
        StandOn(nameof(CollectVouchersStep), collect_order_vouchers);
        Bus.TutorialVouchersCollected.Invoke(new());
        Assert.Equal(tut_end_1, tutorial.Current());

        // Read only after both chains have finished, so the log would hold a line for the second
        // step if one had been written. Other analytics lines are dropped by the filter.
        var reported = File.ReadAllLines(LocalAnalyticsLog.FilePath).Where(line => line.Contains("step_id")).ToList();
        Assert.Single(reported, line => line.Contains(nameof(welcome_1)));
        Assert.DoesNotContain(reported, line => line.Contains(nameof(collect_order_vouchers)));
    }

    [Fact]
    public void Lessons_that_mark_themselves_had_do_so_as_they_end()
    {
        // Each lesson sets its own flag on the player when its event arrives. The three chains run
        // one after another on the same player, and each StandOn replaces the chain before it.
        StandOn(nameof(GlobalEventBadgeStep), global_events_badge_indicator);
        Bus.GlobalEventBadgeClicked.Invoke(new());
        Assert.True(player.GlobalEventsTutorialCompleted);
        Assert.Equal(tut_end_1, tutorial.Current());

        StandOn(nameof(DynamicChapterTaskClaimStep), ann_chapter_first_task_completed_arrow_on_task);
        // The event carries no chapter, so the flag has to be set without reading one.
        Bus.ChapterTaskRewardClaimed.Invoke(new(null, taskIndex: 0));
        Assert.True(player.IsAnnChapterFirstTaskTutorialCompleted);

        StandOn(nameof(ChapterCharacterClickStep), ann_chapter_show_tip);
        Bus.CharacterHistoryOpened.Invoke(new(Character.ann_character));
        Assert.True(player.IsAnnChapterOpenTutorialCompleted);
        Assert.Equal(tut_end_1, tutorial.Current());
    }

    [Fact]
    public void The_festival_lesson_ends_unhad_when_no_festival_is_on()
    {
        // The controller is present but has not been told of any festival, which stands for a
        // festival that is over. The lesson thus finds a controller and still has nothing to show.
        ReferenceHolder.Get().Owner.Add<GlobalEventController>();
        var badge = Step(global_events_badge_indicator, nameof(GlobalEventBadgeStep));
        // Quest lessons are looked up by quest type in the database's sets, so the one-step chain
        // is stored there and not installed as the linear chain.
        TutorialController_QRN.Database.sets[QuestType.GlobalEventTutorial] = [badge];
        // The festival ended before the player opened it: "A festival has begun!" no longer holds.
        tutorial.StartTutorialForQuest(QuestType.GlobalEventTutorial);
        Assert.Null(tutorial.CurrentQuestTutorialSet);
        // The flag stays unset, so ending for lack of a festival is kept apart from having had the
        // lesson.
        Assert.False(player.GlobalEventsTutorialCompleted);
    }

    [Fact]
    public void Ann_s_tip_ends_unhad_when_the_staff_strip_no_longer_shows_her()
    {
        var tip = Step(ann_chapter_show_tip, nameof(ChapterCharacterClickStep));
        // Set by hand because StandOn, which normally names Ann, is not used for quest chains. The
        // step needs to know whose portrait to look for.
        tip.storyCharacterTag = Character.ann_character;
        TutorialController_QRN.Database.sets[QuestType.AnnChapterShowTip] = [tip];
        tutorial.StartTutorialForQuest(QuestType.AnnChapterShowTip);
        // Shows that the tip was running, so its end below is due to the refresh and not to a
        // failed start.
        Assert.NotNull(tutorial.CurrentQuestTutorialSet);

        // The strip refreshes without her portrait: nothing is left to point at, and the tip is still to be had.
        Bus.HUDCharactersRefreshed.Invoke(new());
        Assert.Null(tutorial.CurrentQuestTutorialSet);
        Assert.False(player.IsAnnChapterOpenTutorialCompleted);
    }

    [Fact]
    public void Steps_go_back_or_ahead_when_the_player_outgrows_them_and_pass_at_once_when_nothing_is_left_to_do()
    {
        // The chapter's reward steps back at level 4; the wait for a chapter jumps once the level is there.
        StandOn(nameof(CollectChapterRewardStep), josh_c1_gift_open, step =>
            step.CameraTargetRotatableObjectTag = Code
        );
        // The chapter's reward was not collected by level 4, so the step goes to welcome, its
        // PrevSteps entry, and not on to tut_end_1.
        Bus.LevelReached.Invoke(new(4));
        Assert.Equal(welcome, tutorial.Current());

        // The level is already reached when the step starts, so it jumps during StandOn without
        // any event.
        player.actualLevel = 3;
        StandOn(nameof(ChapterReadyToOpenStep), level_3_start, step =>
            (step.TargetMachineTag, step.CameraTargetRotatableObjectTag) = (Code, "3")
        );
        Assert.Equal(welcome, tutorial.Current());

        // Below the limit the step stays and waits. The event then brings level 3, which equals
        // the "3" in the step and triggers the same jump.
        player.actualLevel = 2;
        StandOn(nameof(ChapterReadyToOpenStep), level_3_start, step =>
            (step.TargetMachineTag, step.CameraTargetRotatableObjectTag) = (Code, "3")
        );
        Bus.LevelReached.Invoke(new(3));
        Assert.Equal(welcome, tutorial.Current());

        // At home the way home is done; a pass-through step passes.
        StandOn(nameof(ClickHomeButtonStep), level_7_ann_zededadud_hint);
        Assert.Equal(tut_end_1, tutorial.Current());
        StandOn(nameof(TapOnInGameCharacterStep), level_7_start_ann);
        Assert.Equal(tut_end_1, tutorial.Current());
    }

    /// <summary>
    /// The festival building's lesson waits for its level's screen to close and for the festival to be known, and then
    /// points at the building, done by a tap on the festival's building only.
    /// </summary>
    [Fact]
    public void The_festival_building_lesson_waits_for_its_level_and_the_festival_and_ends_on_the_festivals_tap()
    {
        var events = ReferenceHolder.Get().Owner.Add<GlobalEventController>();
        // This step class reads its level from CameraTargetRotatableObjectTag as text, here "9".
        void AtNine(SolvaneTutorialStep step) => step.CameraTargetRotatableObjectTag = "9";
        // A function and not a variable, because the second StandOn below makes a new chain and a
        // stored step would be the old one.
        BaseTutorialStep Lesson() => tutorial.LinearTutorialSet!.CurrentStep!;

        // Known festival, level not yet there: a level screen of another level brings nothing.
        events.NotifyGlobalEventRefresh();
        player.actualLevel = 8;
        StandOn(nameof(GlobalEventBuildingStep), global_events_building_indicator, AtNine);
        Assert.False(Lesson().IsActive);
        // Reaching the level is not enough by itself. The event for the closed screen must also
        // carry 9: the one for 8 leaves the lesson inactive although the player already has the
        // level.
        player.actualLevel = 9;
        Bus.LevelReachedAndClosed.Invoke(new(8));
        Assert.False(Lesson().IsActive);
        Bus.LevelReachedAndClosed.Invoke(new(9));
        Assert.True(Lesson().IsActive);
        // The lesson is active by now, so this tap shows that another building is ignored and not
        // merely that the lesson has yet to open.
        Bus.OnClickStaticInteractable.Invoke(new(LockedFeature.concierge, UnlockableData.FeatureStatus.unlocked));
        Assert.Equal(global_events_building_indicator, tutorial.Current());
        Bus.OnClickStaticInteractable.Invoke(new(LockedFeature.globalEvent, UnlockableData.FeatureStatus.unlocked));
        Assert.Equal(tut_end_1, tutorial.Current());

        // At the level, with the festival not yet known: it waits for the festival's first word.
        events.Initialize(visitingMode: true);
        StandOn(nameof(GlobalEventBuildingStep), global_events_building_indicator, AtNine);
        Assert.False(Lesson().IsActive);
        // This time no closed level screen is needed: the level was there when the step started,
        // so news of the festival alone activates the lesson.
        events.NotifyGlobalEventRefresh();
        Assert.True(Lesson().IsActive);
    }

    [Fact]
    public void The_tier_step_waits_for_the_concierge_and_takes_only_its_tier()
    {
        StandOn(nameof(ConciergeSelectTierStep), first_order_select_tier, step =>
            (step.TargetMachineTag, step.staticRoom) = ("2", StaticRoom.ConciergeHouse)
        );
        // The same step object is kept for the checks below, which is valid because the chain
        // stays on it until the final tier click.
        var step = tutorial.LinearTutorialSet!.CurrentStep!;
        Assert.False(step.IsActive);
        // The test scene has no concierge house to point at. The step logs this and goes on
        // waiting, so the lesson still works once the tap arrives.
        Assert.Contains(log, entry => entry.Message == "static room not found: ConciergeHouse");

        // A locked concierge, or another building, does not open it.
        Bus.OnClickStaticInteractable.Invoke(new(LockedFeature.concierge, UnlockableData.FeatureStatus.locked));
        Bus.OnClickStaticInteractable.Invoke(new(LockedFeature.university, UnlockableData.FeatureStatus.unlocked));
        Assert.False(step.IsActive);
        Bus.OnClickStaticInteractable.Invoke(new(LockedFeature.concierge, UnlockableData.FeatureStatus.unlocked));
        // Becoming active does not complete the step; it only opens the wait for a tier. Both the
        // building and its unlocked status were needed, as the two ignored taps above show.
        Assert.True(step.IsActive);

        // With the target "2", the Basic tier leaves the step in place and SpecialItem completes
        // it. The wrong tier is clicked while the step is active, so it is the tier that is
        // refused.
        Bus.OnEnhancedTierCardClicked.Invoke(new(EnhancedConciergeInitializer.TierType.Basic));
        Assert.Equal(first_order_select_tier, tutorial.Current());
        Bus.OnEnhancedTierCardClicked.Invoke(new(EnhancedConciergeInitializer.TierType.SpecialItem));
        Assert.Equal(tut_end_1, tutorial.Current());
    }
}
