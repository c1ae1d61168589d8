/*
 * Checks the tutorial steps that hold back until the player's state or a game event lets them on,
 * and the hints offered for story tasks. Linear steps go in through Chain, which loads the
 * tutorial at the step under test, and are read back through Running or tutorial.Current(). Quest
 * steps are written into the POI set of the database and begin with StartTutorialForQuest. Events
 * are then raised by hand on the notification centre, and the tests look at the current step and
 * at handlers left behind. Player state must be set before a chain is loaded, since loading
 * already acts on it.
 */
using Solvane.POI;
using static Solvane.StepTag;
using static Solvane.StoryAction;
using static Solvane.StoryActionItem;
using static Solvane.Tests.TutorialChains;

namespace Solvane.Tests;

/// <summary>The step classes that wait for the player's state, in a chain of their own.</summary>
public class TutorialStepTests : PlayerFixture
{
    static NotificationCenter Bus => NotificationCenter.Instance;

    public TutorialStepTests() => tutorial.Enable = true;

    /// <summary>The step under test, then one it leads to, and a step that its earlier places point to.</summary>
    List<SolvaneTutorialStep> Chain(SolvaneTutorialStep tested)
    {
        // The earlier step is kept out of Install and put in front by hand, so the tested step is
        // not the first of the linear steps and must be found by its tag.
        var back = Step(welcome);
        var after = Step(tut_end_1);
        // Listing the same step twice makes whatever walks PrevSteps meet a duplicate.
        tested.PrevSteps = [back, back];
        var chain = Install(tested, after);
        TutorialController_QRN.Database.linearSteps.Insert(0, back);
        back.NextStep = tested;
        // The saved tag decides where the tutorial resumes, so the load has to come after the
        // steps are installed and linked.
        tutorial.Load(new Save { LinearTutorialStepTag = tested.StepTag.ToString() });
        return [back, .. chain];
    }

    /// <summary>
    /// Holds only while a linear set is loaded and has a current step. Tests keep the result in a
    /// local before raising events, because an event may move the set on and this would then return
    /// another step.
    /// </summary>
    BaseTutorialStep Running => tutorial.LinearTutorialSet!.CurrentStep!;

    /// <summary>
    /// The two conditions travel as text in fields named for something else: the level in
    /// CameraTargetRotatableObjectTag and the experience in TargetMachineTag. Waiting(controller,
    /// 5, 100) therefore stores "5" and "100".
    /// </summary>
    static SolvaneTutorialStep Waiting(string controller, int level, int experience)
    {
        var step = Step(level_5_intro_part_1, controller, StepInfoType.FullScreenPopup);
        step.CameraTargetRotatableObjectTag = $"{level}";
        step.TargetMachineTag = $"{experience}";
        return step;
    }

    [Theory]
    [InlineData(nameof(ExpConditionalFullscreenStep))]
    [InlineData(nameof(ExpConditionalWhenNoPopupOnStackFullscreenStep))]
    [InlineData(nameof(FullscreenWithConditionsStep))]
    public void A_guide_waiting_for_experience_shows_on_the_event_that_reaches_it_and_leaves_no_handler(
        string controller
    )
    {
        // A level above the one asked for is enough by itself: the step shows on loading, with no
        // experience set here.
        player.actualLevel = 6;
        Chain(Waiting(controller, 5, 100));
        Assert.True(Running.IsActive);

        player.actualLevel = 5;
        // At exactly the level asked for, the experience counts, and 99 is one short of 100, so
        // the step has to wait.
        player.ExperienceAmount = 99;
        Chain(Waiting(controller, 5, 100));
        var step = Running;
        Assert.False(step.IsActive);
        Bus.ExpAmountChanged.Invoke(new(5, 99));
        // Plenty of experience at level 4 must not open a guide for level 5, so both numbers of
        // the event matter.
        Bus.ExpAmountChanged.Invoke(new(4, 500));
        Assert.False(step.IsActive);
        // The bound is inclusive: 100 of 100 opens it. The test leaves the player's own amount at
        // 99, so it is the event's numbers that carry the step over.
        Bus.ExpAmountChanged.Invoke(new(5, 100));
        Assert.True(step.IsActive);

        // The answer moves on; nothing of the step is left listening.
        TutorialUIController_QRN.SetNextStep(step.stepInfo);
        Assert.Equal(tut_end_1, tutorial.Current());
        // Two chains were loaded above, so a handler left by either of them would still be found
        // on this event.
        Assert.True(Bus.ExpAmountChanged.IsNull());
    }

    [Fact]
    public void The_guide_after_the_first_premium_guest_shows_below_its_level_once_the_guest_has_gone()
    {
        player.FirstPremiumClientStepCompleted = true;
        Chain(Waiting(nameof(FullscreenWithConditionsStep), 9, 0));
        Assert.True(Running.IsActive);

        // The same step with the flag off stays hidden, which proves that level 9 is not reached
        // and that the flag alone opened it the first time.
        player.FirstPremiumClientStepCompleted = false;
        Chain(Waiting(nameof(FullscreenWithConditionsStep), 9, 0));
        Assert.False(Running.IsActive);
    }

    [Theory]
    [InlineData(StaticRoom.ConciergeHouse, LockedFeature.concierge)]
    [InlineData(StaticRoom.EnhancementShop, LockedFeature.cosmeticStore)]
    [InlineData(StaticRoom.University, LockedFeature.zededadud)] // The university's guide waits for the market.
    public void A_guide_after_an_unwrapped_building_waits_for_its_feature_only(StaticRoom room, LockedFeature feature)
    {
        var step = Step(level_7_boutique_arrow, nameof(FullscreenWithUnwrapStaticObjectConditionStep));
        step.staticRoom = room;
        Chain(step);
        var running = Running;
        // Two near misses come first: another feature with the right status, then the right
        // feature with a status one stage too early. A step that checked just one half of the
        // event would show here.
        Bus.LockedFeatureStatusChanged.Invoke(new(LockedFeature.bridge, UnlockableData.FeatureStatus.unlocked));
        Bus.LockedFeatureStatusChanged.Invoke(new(feature, UnlockableData.FeatureStatus.unlocking));
        Assert.False(running.IsActive);
        Bus.LockedFeatureStatusChanged.Invoke(new(feature, UnlockableData.FeatureStatus.unlocked));
        Assert.True(running.IsActive);
        // The handler is already gone once the guide shows, before anybody answers it.
        Assert.True(Bus.LockedFeatureStatusChanged.IsNull());
    }

    /// <summary>
    /// Builds a spawned object for events that carry one. The steps compare its tag with their own,
    /// so the tag is set explicitly as well as being used for the scene object's name.
    /// </summary>
    static RotatableObject Placed(string tag)
    {
        var placed = new SceneObject(tag).Spawn().Add<Decoration>();
        placed.SetTag(tag);
        return placed;
    }

    [Fact]
    public void A_decoration_to_unwrap_shows_its_guide_when_built_and_a_level_reached_first_skips_it()
    {
        // This kind of step holds the tag of the awaited decoration in the first field and the
        // level that makes the guide pointless, as text, in the second.
        var step = Step(level_5_intro_part_2, nameof(UnpackRotatableObjectWithKillLevelConditionStep));
        (step.CameraTargetRotatableObjectTag, step.TargetMachineTag) = ("swing_tree", "5");
        Chain(step);
        var running = Running;
        Bus.DecoBuilded.Invoke(new(Placed("well")));
        Assert.False(running.IsActive);
        Bus.DecoBuilded.Invoke(new(Placed("swing_tree")));
        Assert.True(running.IsActive);

        // Loading the same step again starts it afresh, so the level route is tried without any
        // decoration built.
        Chain(step);
        // Level 4 is below the 5 in the step and changes nothing; level 5 skips the guide and
        // lands on the step after it.
        Bus.LevelReached.Invoke(new(4));
        Assert.Equal(level_5_intro_part_2, tutorial.Current());
        Bus.LevelReached.Invoke(new(5));
        Assert.Equal(tut_end_1, tutorial.Current());
        // Skipping by level must also take away the handler that was waiting for a decoration.
        Assert.True(Bus.DecoBuilded.IsNull());

        // A player already at the level gets no wait: the step is passed over while the tutorial
        // loads, with no event raised.
        player.actualLevel = 5;
        Chain(step);
        Assert.Equal(tut_end_1, tutorial.Current());
    }

    [Theory]
    [InlineData(guest_house_tap, "guest_house", level_5_intro_part_1)]
    [InlineData(guest_house_tap, "well", guest_house_tap)] // Another object: nothing.
    [InlineData(diah_c2_t1_treat_arrow, "well", null)] // Any tap ends a chapter's help.
    [InlineData(diah_c2_t3_arrow, "well", null)]
    [InlineData(diah_c2_t3_arrow, "guest_house", level_5_intro_part_1)]
    public void A_tap_on_the_target_moves_on_and_a_tap_elsewhere_ends_a_chapter_help(
        StepTag tag,
        string tapped,
        StepTag? after
    )
    {
        var click = Step(tag, nameof(ClickRotatableObjectStep));
        click.CameraTargetRotatableObjectTag = "guest_house";
        var next = Step(level_5_intro_part_1);
        click.NextStep = next;
        // The quest starts on the first step of the set, so the order here matters.
        TutorialController_QRN.Database.sets[QuestType.POI] = [click, next];
        tutorial.StartTutorialForQuest(QuestType.POI);
        Bus.OnClickWorking.Invoke(new(Placed(tapped)));
        // A set that has ended reads as null through the conditional access, which is what a null
        // in the table expects.
        Assert.Equal(after, tutorial.CurrentQuestTutorialSet?.CurrentStep?.stepInfo.StepTag);
        // Checked only when the set has ended: in the second row the step is still waiting for its
        // tap and has reason to listen.
        if (after is null)
            Assert.True(Bus.OnClickWorking.IsNull());
    }

    [Fact]
    public void The_placement_counts_the_buildings_a_chapter_asks_for_and_moves_on_at_the_last()
    {
        var confirm = Step(diah_build_plant_frame, nameof(ConfirmBuildingStep));
        confirm.CameraTargetRotatableObjectTag = "PlantFrame";
        var next = Step(level_5_intro_part_1);
        confirm.NextStep = next;
        TutorialController_QRN.Database.sets[QuestType.POI] = [confirm, next];
        // With a goal of 3 the first frame makes one, the well is not counted, and the second
        // frame makes two, so the step stays. The third frame reaches the goal and moves the quest
        // on.
        tutorial.StartTutorialForQuest(QuestType.POI, new() { goal = 3 });
        var frame = new Rotations(0, 0, 0, 0, new ShopRoomInfo { Tag = "PlantFrame" });
        var well = new Rotations(0, 0, 0, 0, new ShopRoomInfo { Tag = "well" });
        Bus.ConfirmBuilding.Invoke(new(frame));
        Bus.ConfirmBuilding.Invoke(new(well));
        Bus.ConfirmBuilding.Invoke(new(frame));
        Assert.Equal(diah_build_plant_frame, tutorial.CurrentQuestTutorialSet!.CurrentStep!.stepInfo.StepTag);
        Bus.ConfirmBuilding.Invoke(new(frame));
        Assert.Equal(level_5_intro_part_1, tutorial.CurrentQuestTutorialSet!.CurrentStep!.stepInfo.StepTag);
    }

    /// <summary>
    /// Records what the hint factory hands over. SetStaticObject takes a value that cannot be null,
    /// so a null feature afterwards means it was not called.
    /// </summary>
    sealed class Setter : IPoiDataSetter
    {
        public RotatableObject? rotatable;
        public LockedFeature? feature;

        public void SetRotatableObject(RotatableObject? set) => rotatable = set;

        public void SetStaticObject(LockedFeature set) => feature = set;

        public BaseTutorialSet.InputData? GetStepData() => null;
    }

    /// <summary>
    /// Only the hints that click a static object name a feature; the other rows expect null. Buying
    /// a resource and putting one on sale both lead to the same feature.
    /// </summary>
    [Theory]
    [InlineData(
        StoryActionType.BUILD,
        StoryActionSubject.DECORATION,
        StoryActionItemType.BUILDING_TAG,
        "ANY_DECORATION",
        HintAction.ClickShopButton,
        null
    )]
    [InlineData(
        StoryActionType.BUILD,
        StoryActionSubject.TREATMENT_ROOM,
        StoryActionItemType.BUILDING_TAG,
        "Hairdresser",
        HintAction.ClickShopButton,
        null
    )]
    [InlineData(
        StoryActionType.TREAT,
        StoryActionSubject.CLIENT_ANY,
        StoryActionItemType.BUILDING_TAG,
        "ANY_TREATMENT_ROOM",
        HintAction.ClickShopButton,
        null
    )]
    [InlineData(
        StoryActionType.GET,
        StoryActionSubject.CURRENCY,
        StoryActionItemType.BUILDING_TAG,
        "ANY_INCOME_STATION",
        HintAction.None,
        null
    )]
    [InlineData(
        StoryActionType.BUY,
        StoryActionSubject.RESOURCE,
        StoryActionItemType.RESOURCE_ITEM_CODE,
        "BaseItem(1)",
        HintAction.ClickStaticObject,
        LockedFeature.zededadud
    )]
    [InlineData(
        StoryActionType.PUT_ON_SALE,
        StoryActionSubject.RESOURCE,
        StoryActionItemType.RESOURCE_ITEM_CODE,
        "ANY_ITEM",
        HintAction.ClickStaticObject,
        LockedFeature.zededadud
    )]
    [InlineData(
        StoryActionType.ASK,
        StoryActionSubject.PLAYER,
        StoryActionItemType.HELP_REQUEST_TYPE,
        "ANY",
        HintAction.ClickFriendsButton,
        null
    )]
    [InlineData(
        StoryActionType.HELP,
        StoryActionSubject.PLAYER,
        StoryActionItemType.HELP_REQUEST_TYPE,
        "ANY",
        HintAction.ClickFriendsButton,
        null
    )]
    [InlineData(
        StoryActionType.DONATE,
        StoryActionSubject.RESOURCE,
        StoryActionItemType.RESOURCE_ITEM_CODE,
        "BaseItem(1)",
        HintAction.None,
        null
    )]
    public void A_task_s_help_is_chosen_by_what_the_task_asks(
        StoryActionType type,
        StoryActionSubject subject,
        StoryActionItemType itemType,
        string tag,
        HintAction expected,
        LockedFeature? feature
    )
    {
        var action = StoryAction.Create(type)!;
        action.ActionSubject = subject;
        action.Item = new() { ItemType = itemType, Tag = tag };
        action.Amount = 1;
        var setter = new Setter();
        // The factory fills the setter as a side effect of choosing the hint, so the setter is
        // read after this call.
        Assert.Equal(expected, POIFactory.GetHintAction(action, setter));
        Assert.Equal(feature, setter.feature);
        Assert.Null(setter.rotatable);
    }

    [Fact]
    public void A_task_s_help_of_a_kind_it_does_not_know_says_so_and_stays_and_one_with_nothing_to_show_closes()
    {
        var poi = Step(level_5_intro_part_1, nameof(POIStep));
        TutorialController_QRN.Database.sets[QuestType.POI] = [poi];
        var sell = StoryAction.Create(StoryActionType.SELL)!;
        sell.Item = new() { ItemType = StoryActionItemType.RESOURCE_ITEM_CODE, Tag = "BaseItem(1)" };
        tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = sell });
        Assert.IsType<POIStep>(tutorial.CurrentQuestTutorialSet!.CurrentStep);
        Assert.Contains(log, entry => entry.Message == "None -> Hint not implemented for story action:");
        // No subject was set on the action, which is why the second part reads DEFAULT. Both
        // messages are compared whole, so rewording either one breaks this test.
        Assert.Contains(log, entry => entry.Message == "SELL, DEFAULT, RESOURCE_ITEM_CODE, BaseItem(1)");

        // A gift is given on its task's own screen: the help knows it has nothing to show, and says so quietly.
        log.Clear();
        // The log was emptied first, because the messages from the sale would otherwise fail the
        // check that nothing was reported as not implemented.
        var donate = StoryAction.Create(StoryActionType.DONATE)!;
        donate.Item = new() { ItemType = StoryActionItemType.RESOURCE_ITEM_CODE, Tag = "BaseItem(1)" };
        tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = donate });
        // With nothing to show, the only step finishes during the start itself, and the set ends
        // with it.
        Assert.Null(tutorial.CurrentQuestTutorialSet);
        Assert.DoesNotContain(log, entry => entry.Message.Contains("not implemented"));
        Assert.Contains(log, entry =>
            entry.Message.StartsWith("Story action DONATE") && entry.Message.Contains("nothing to point at")
        );
    }
}
