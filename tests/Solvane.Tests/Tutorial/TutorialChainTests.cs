/*
 * Drives the tutorial controller through short chains of steps installed by the tests, with
 * notifications on the shared bus standing for what happens in the game. Loading a save picks the
 * current step, the overlay's answer or a level event moves it on, and saving writes the step's
 * name back. The tests cover rollbacks, level jumps, quest tutorials running beside the chain, and
 * steps with skips. Since the bus and panel events outlive a single step, they also count handlers
 * to show that released steps and destroyed controllers leave none behind. Chains must be
 * installed before a save is loaded.
 */
using System.Reflection;
using static Solvane.StepTag;
using static Solvane.Tests.TutorialChains;

namespace Solvane.Tests;

public class TutorialChainTests : PlayerFixture
{
    static NotificationCenter Bus => NotificationCenter.Instance;

    /// <summary>
    /// Reaching the last step turns the switch off, so each test begins with it on.
    /// </summary>
    public TutorialChainTests() => tutorial.Enable = true;

    /// <summary>Welcome, then a guide answered through the overlay, then a wait for level 2 to close, then the end.</summary>
    static List<SolvaneTutorialStep> WelcomeChain()
    {
        // The step reads the level it waits for from this tag, given as text.
        var waitForTwo = Step(level_2, nameof(LevelReachedAndClosedStep));
        waitForTwo.CameraTargetRotatableObjectTag = "2";
        return Install(
            Step(terms_of_service, nameof(WelcomePopupStep)),
            Step(welcome, nameof(NoLogicStep), StepInfoType.FullScreenPopup),
            waitForTwo,
            Step(tut_end_1)
        );
    }

    [Fact]
    public void A_new_save_walks_the_chain_and_each_save_holds_the_step_by_name()
    {
        WelcomeChain();
        tutorial.Load(new Save());

        // The welcome moves on by itself; the guide waits for its answer.
        Assert.Equal(welcome, tutorial.Current());
        Assert.IsType<NoLogicStep>(tutorial.LinearTutorialSet!.CurrentStep);
        var save = new Save();
        tutorial.Save(save);
        Assert.Equal("welcome", save.LinearTutorialStepTag);

        // Plays the overlay's part: handing back the current step's own info is the answer that
        // completes it.
        TutorialUIController_QRN.SetNextStep(tutorial.LinearTutorialSet.CurrentStep!.stepInfo);
        Assert.Equal(level_2, tutorial.Current());
        Assert.False(tutorial.LinearTutorialSet.CurrentStep!.IsActive);

        // Another level leaves it waiting; its own level, once the level-up screen closes, shows it.
        Bus.LevelReachedAndClosed.Invoke(new(3));
        Assert.False(tutorial.LinearTutorialSet.CurrentStep!.IsActive);
        player.actualLevel = 2;
        Bus.LevelReachedAndClosed.Invoke(new(2));
        Assert.True(tutorial.LinearTutorialSet.CurrentStep!.IsActive);

        // The last step stays current, released, and is saved again.
        TutorialUIController_QRN.SetNextStep(tutorial.LinearTutorialSet.CurrentStep.stepInfo);
        TutorialUIController_QRN.SetNextStep(tutorial.LinearTutorialSet.CurrentStep!.stepInfo);
        Assert.Equal(tut_end_1, tutorial.Current());
        tutorial.Save(save);
        Assert.Equal("tut_end_1", save.LinearTutorialStepTag);
        // Past its end the resort plays free at once, as it will after its next start.
        Assert.False(tutorial.Enable);
    }

    /// <summary>
    /// Only the first two names are found in the chain. For level_2 the rollback set below takes
    /// over, so the step counts as both from the save and from a rollback. The other three start
    /// the chain afresh, where the terms step passes by itself and leaves welcome current with
    /// neither mark.
    /// </summary>
    [Theory]
    [InlineData("welcome", welcome, false)]
    [InlineData("level_2", welcome, true)] // Its rollback runs in its place.
    [InlineData("", welcome, false)]
    [InlineData("None", welcome, false)]
    [InlineData("no_such_step", welcome, false)]
    public void A_reload_resumes_at_the_saved_step_or_its_rollback(string saved, StepTag expected, bool rolledBack)
    {
        var chain = WelcomeChain();
        // Index 2 is the wait for level 2 and index 1 is the welcome guide.
        chain[2].RollbackStep = chain[1];
        tutorial.Load(new Save { LinearTutorialStepTag = saved });

        Assert.Equal(expected, tutorial.Current());
        var step = tutorial.LinearTutorialSet!.CurrentStep!;
        Assert.Equal(rolledBack, step.FromRollback);
        Assert.Equal(saved is "welcome" or "level_2", step.FromSave);
    }

    [Fact]
    public void A_saved_step_that_the_chain_lacks_leaves_the_chain_without_a_step_and_the_save_as_it_was()
    {
        WelcomeChain();
        // This is a known step tag that the installed chain does not hold. Unlike a name that is
        // no tag at all, it does not start the chain over but leaves no current step.
        tutorial.Load(new Save { LinearTutorialStepTag = nameof(gift_summary) });

        Assert.Null(tutorial.Current());
        // With no step current, the tutorial does not hold back the boat either.
        Assert.True(TutorialConditions_QRN.IsFulfilled(new CanSpawnBoatTutorialCondition()));
        var save = new Save { LinearTutorialStepTag = nameof(gift_summary) };
        // Saving without a current step must not blank the name, or the player's place would be
        // lost.
        tutorial.Save(save);
        Assert.Equal(nameof(gift_summary), save.LinearTutorialStepTag);
    }

    [Fact]
    public void A_step_jumps_on_its_level_and_a_class_that_does_not_exist_leaves_the_step_running()
    {
        var chain = WelcomeChain();
        // Gives the guide a way out at level 3 that goes straight to the end and passes over the
        // wait for level 2.
        chain[1].LvlUpStep = chain[3];
        chain[1].LevelConstraint = 3;
        tutorial.Load(new Save());
        Assert.Equal(welcome, tutorial.Current());

        // Level 2 is below the constraint of 3, so the guide stays; the next event meets it and
        // jumps.
        Bus.LevelReached.Invoke(new(2));
        Assert.Equal(welcome, tutorial.Current());
        Bus.LevelReached.Invoke(new(3));
        Assert.Equal(tut_end_1, tutorial.Current());

        // Already at the level, the jump is at once.
        player.actualLevel = 3;
        tutorial.Load(new Save());
        Assert.Equal(tut_end_1, tutorial.Current());

        // Hangs a step with an unknown logic class after the last one. Moving on logs the missing
        // class and keeps the present step instead of leaving the chain with none.
        chain[3].NextStep = Step(level_3_start, "NoSuchStep");
        tutorial.LinearTutorialSet!.SetNextStep();
        Assert.Equal(tut_end_1, tutorial.Current());
        Assert.Contains(log, entry => entry.Message == "Controller NoSuchStep not exist!");
    }

    [Fact]
    public void A_quest_tutorial_runs_beside_the_chain_until_another_replaces_it_or_a_linear_step_shows()
    {
        var chain = WelcomeChain();
        var vouchers = Step(vouchers_intro, nameof(NoLogicStep), StepInfoType.InGamePopup);
        var chat = Step(chitchat_intro, nameof(NoLogicStep), StepInfoType.InGamePopup);
        // The sets are looked up by quest type, so each quest gets a chain of its own with a
        // single step.
        TutorialController_QRN.Database.sets[QuestType.VouchersTutorial] = [vouchers];
        TutorialController_QRN.Database.sets[QuestType.ChitChatTutorial] = [chat];
        var ended = 0;
        // The handler is kept in a variable so that the very same delegate can be removed in the
        // finally block. The bus is shared, and a handler left on it would go on counting.
        Action<BaseNotificationEventArgs> count = _ => ended++;
        Bus.QuestTutorialEnded.Notification += count;
        try
        {
            // It starts whatever the switch says.
            tutorial.Enable = false;
            tutorial.StartTutorialForQuest(QuestType.VouchersTutorial);
            Assert.Equal(vouchers, tutorial.CurrentQuestTutorialSet!.CurrentStep!.stepInfo);
            tutorial.Enable = true;

            tutorial.StartTutorialForQuest(QuestType.ChitChatTutorial);
            Assert.Equal(chat, tutorial.CurrentQuestTutorialSet!.CurrentStep!.stepInfo);
            // Being replaced by another quest tutorial is not an ending. The event comes only when
            // the last step is answered, and again not when the linear step takes over below.
            Assert.Equal(0, ended);
            TutorialUIController_QRN.SetNextStep(chat);
            Assert.Null(tutorial.CurrentQuestTutorialSet);
            Assert.Equal(1, ended);

            // The linear chain waits at level 2; when that step shows, the quest goes without a word.
            tutorial.Load(new Save { LinearTutorialStepTag = nameof(level_2) });
            tutorial.StartTutorialForQuest(QuestType.VouchersTutorial);
            // The level is raised before the event is sent, so the waiting linear step becomes
            // active and pushes the quest tutorial out.
            player.actualLevel = 2;
            Bus.LevelReachedAndClosed.Invoke(new(2));
            Assert.Null(tutorial.CurrentQuestTutorialSet);
            Assert.Equal(1, ended);
            Assert.Equal(level_2, tutorial.Current());
            Assert.NotNull(chain);
        }
        finally
        {
            Bus.QuestTutorialEnded.Notification -= count;
        }
    }

    [Fact]
    public void A_step_that_starts_twice_leaves_no_handler_when_released_nor_do_twenty_reloads()
    {
        // The level jump, the in-game popup and the hiding small cloud are all switched on, so the
        // step subscribes to as many events as this test needs to see cleared.
        var chain = WelcomeChain();
        chain[2].LvlUpStep = chain[3];
        chain[2].LevelConstraint = 5;
        chain[2].StepInfoType = StepInfoType.InGamePopup;
        chain[2].hideSmallCloudWhenAnyPopupOnStackOn = true;
        // Taken before the first load, since other parts of the interface may already listen. The
        // later checks are relative to this number.
        var panelHandlers = HandlerCount(typeof(UIComponent), nameof(UIComponent.OnClosed));

        for (var reload = 0; reload < 20; reload++)
        {
            // Loading again must release the step of the previous round. If it did not, the count
            // below would climb by three with each reload.
            tutorial.Load(new Save { LinearTutorialStepTag = nameof(level_2) });
            player.actualLevel = 2;
            Bus.LevelReachedAndClosed.Invoke(new(2)); // Its start runs a second time, now showing.
            Assert.True(tutorial.LinearTutorialSet!.CurrentStep!.IsActive);
            // One for the small cloud that hides under popups, one for a story opened over the step, one for the
            // day's gift that opens over it.
            Assert.Equal(panelHandlers + 3, HandlerCount(typeof(UIComponent), nameof(UIComponent.OnClosed)));
            Assert.False(Bus.LevelReached.IsNull());
            // Back below level 2, so the next load waits again and its start runs twice, as in the
            // first round.
            player.actualLevel = 1;
        }
        // Dropping the set releases the step it was running, which is what empties the events
        // checked below.
        tutorial.LinearTutorialSet = null;

        Assert.True(Bus.LevelReached.IsNull());
        Assert.True(Bus.LevelReachedAndClosed.IsNull());
        Assert.True(Bus.FullscreenTutHidden.IsNull());
        Assert.Equal(panelHandlers, HandlerCount(typeof(UIComponent), nameof(UIComponent.OnClosed)));
        Assert.Equal(panelHandlers, HandlerCount(typeof(UIComponent), nameof(UIComponent.OnShowed)));

        // The controller goes with its scene and takes its own handler.
        for (var scene = 0; scene < 20; scene++)
        {
            // Each round adds a controller and destroys it at once, which would pile up twenty
            // handlers if the controller did not remove its own.
            var owner = new SceneObject("Tutorial").Spawn();
            owner.Add<TutorialController_QRN>();
            owner.DestroyNow();
        }
        // The fixture's own controller goes last. Only then can the event be empty, which shows
        // that none of the others left a handler.
        tutorial.Owner.DestroyNow();
        Assert.True(Bus.TreatmentEneded.IsNull());
    }

    [Fact]
    public void A_full_screen_step_is_completed_only_by_its_answer_and_reports_it()
    {
        WelcomeChain();
        tutorial.Load(new Save());
        var guide = tutorial.LinearTutorialSet!.CurrentStep!;
        Assert.False(Bus.FullscreenTutHidden.IsNull());

        // An answer to another step's guide changes nothing.
        TutorialUIController_QRN.SetNextStep(Step(welcome));
        Assert.Same(guide, tutorial.LinearTutorialSet.CurrentStep);
        TutorialUIController_QRN.SetNextStep(guide.stepInfo);
        Assert.True(guide.IsReleased);
        Assert.True(Bus.FullscreenTutHidden.IsNull());
    }

    [Fact]
    public void The_flow_steps_pace_a_chain_by_data_alone()
    {
        // Free play reads its level from the machine tag, whereas the step after it uses the
        // camera tag. Both are set to 3.
        var freeplay = Step(level_2, nameof(FreeplayStep));
        freeplay.TargetMachineTag = "3";
        var notes = Step(level_4_part_1, nameof(LevelReachedAndClosedStep));
        notes.CameraTargetRotatableObjectTag = "3";
        var skipTo = Step(level_5_intro_part_1, nameof(NoLogicStep));
        // The first entry of PrevSteps serves as the place to skip to.
        notes.PrevSteps = [skipTo];
        Install(
            Step(terms_of_service, nameof(SkipableStep)),
            Step(welcome, nameof(WhenStackEmptyStep)),
            freeplay,
            notes,
            Step(level_4_notifications_info, nameof(NoLogicStep)),
            skipTo
        );
        tutorial.Load(new Save());

        // Skipped, and with no panel open passed at once: free play waits for exactly its level.
        Assert.Equal(level_2, tutorial.Current());
        // Level 2 is not the level asked for, so free play stays current. The player's level is
        // then raised before the event for 3, because the next step looks at it as it starts.
        Bus.LevelReached.Invoke(new(2));
        Assert.Equal(level_2, tutorial.Current());
        player.actualLevel = 3;
        Bus.LevelReached.Invoke(new(3));

        // At its level already, it shows; with fewer than three empty fields it jumps to its skip step.
        Assert.Equal(level_5_intro_part_1, tutorial.Current());
    }

    [Theory]
    [InlineData(level_8_ann_start)]
    [InlineData(welcome)]
    public void A_pointer_step_with_a_skip_waits_like_the_others_when_its_target_is_not_there(StepTag tag)
    {
        // The same step class is run under two tags, since the outcome must not depend on which
        // one it carries.
        var step = Step(tag, nameof(LevelReachedAndClosedWithSkipStep));
        step.CameraTargetRotatableObjectTag = "8";
        step.PrevSteps = [Step(level_2), Step(tut_end_1)];
        Install(step, Step(tut_end_1));
        // Loading by name resumes at this step, which stays inactive until the player is at level
        // 8.
        tutorial.Load(new Save { LinearTutorialStepTag = $"{tag}" });
        Assert.Equal(tag, tutorial.Current());
        Assert.False(tutorial.LinearTutorialSet!.CurrentStep!.IsActive);
        // The level is reached but what the step points at is not in the scene. It still becomes
        // active and does not take either of its skips.
        player.actualLevel = 8;
        Bus.LevelReachedAndClosed.Invoke(new(8));
        Assert.True(tutorial.LinearTutorialSet.CurrentStep!.IsActive);
    }

    /// <summary>
    /// The setting must be on in every case that runs. A fresh save also needs a whole chain, while
    /// one already at welcome goes on without that check. A save at the last step counts as
    /// finished and stays off.
    /// </summary>
    [Theory]
    [InlineData(true, "", true, true)]
    [InlineData(true, "", false, false)] // No whole chain to follow: begun without it.
    [InlineData(true, "welcome", false, true)]
    [InlineData(true, "tut_end_1", true, false)] // Begun without it, or past it: it stays so.
    [InlineData(false, "", true, false)]
    [InlineData(false, "welcome", true, false)]
    public void A_resort_runs_the_tutorial_when_the_setting_and_its_save_say_so(
        bool setting,
        string saved,
        bool wholeChain,
        bool expected
    )
    {
        // The settings are shared by all tests, so the present ones are kept and put back in the
        // finally block even if the check fails.
        var before = GameSettings.Current;
        try
        {
            GameSettings.Current = before with { Tutorial = setting };
            if (wholeChain)
                WelcomeChain();
            // Without the call above no chain is installed by this test, which is the case of a
            // chain that is not whole.
            tutorial.DecideFor(new Save { LinearTutorialStepTag = saved });
            Assert.Equal(expected, tutorial.Enable);
        }
        finally
        {
            GameSettings.Current = before;
        }
    }

    /// <summary>
    /// A static event declared without accessors keeps its handlers in a private field of the same
    /// name, which is read here by reflection. The field is null while nobody listens, giving 0. A
    /// field that is not found gives 0 too, so an event rewritten with its own accessors would make
    /// these counts meaningless.
    /// </summary>
    static int HandlerCount(Type type, string name) =>
        (type.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) as Delegate)
            ?.GetInvocationList()
            .Length ?? 0;
}
