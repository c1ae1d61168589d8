/*
 * Plays the help that a story task gives when the player asks how to do it. A theory stages one
 * resort per case, builds a story action by hand, gives it to the tutorial controller as a POI
 * quest and follows the hand until the quest's set is gone. The linear chain is set to one step
 * and the POI set is replaced before the first ask, since the ask starts whatever steps the
 * database then holds. The second test starts no help: it walks the story's own tasks and asks the
 * hint factory whether it knows the kind of each.
 */
using Solvane.POI;
using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;
using static Solvane.StoryAction;

namespace Solvane.Journeys;

/// <summary>The help of a chapter's task that has no lesson of its own, asked for from the task's How? button.</summary>
public class StoryHintJourneys
{
    /// <summary>
    /// The first two values share a branch that asks to earn coins, as the two after
    /// GuestReadyToTreat do in their own; the last four ask for a harvest. The switch has no
    /// default, so a new value needs both an InlineData and a case, or it would check nothing but
    /// the log.
    /// </summary>
    public enum Resort
    {
        PayWaiting,
        GuestReady,
        GuestReadyToTreat,
        NothingPaysButAFieldIsRipe,
        NothingToDo,
        RipeField,
        GrowingField,
        EmptyField,
        FullStorage,
    }

    const string Massage = "Massage";

    /// <summary>
    /// Create is given only the type; subject, item and amount are then set here, so each task says
    /// just what its caller passes.
    /// </summary>
    static StoryAction Task(StoryActionType type, StoryActionSubject subject, StoryActionItem item, int amount)
    {
        var action = StoryAction.Create(type)!;
        action.ActionSubject = subject;
        action.Item = item;
        action.Amount = amount;
        return action;
    }

    /// <summary>
    /// The help is expected to end after one tap on a room whose order pays 20, or once one guest
    /// is sent in, so reaching the 300 is not what ends it.
    /// </summary>
    static StoryAction Earn() =>
        Task(
            StoryActionType.EARN,
            StoryActionSubject.CURRENCY,
            new() { ItemType = StoryActionItem.StoryActionItemType.CURRENCY_SOURCE, Tag = "ANY_COIN_SOURCE" },
            300
        );

    /// <summary>
    /// The crop's text form, such as BaseItem(10), serves as the tag, the same form that
    /// ItemRef.Get reads.
    /// </summary>
    static StoryAction Harvest(ItemRef crop) =>
        Task(
            StoryActionType.HARVEST,
            StoryActionSubject.FLORA,
            new() { ItemType = StoryActionItem.StoryActionItemType.RESOURCE_ITEM_CODE, Tag = crop.ToString() },
            3
        );

    /// <summary>
    /// Read from the current map at each use, so it works only while a game with a loaded map runs.
    /// </summary>
    static List<PlantField> Fields => SolvaneAreasMapController.Map!.allPlantFieldOnMap;

    /// <summary>
    /// Collects without the pointer, and fails the test at once if the field refuses, so no case
    /// goes on with a field wrongly taken for reaped.
    /// </summary>
    static void Reap(PlantField field) => Assert.True(field.Collect(field.position));

    [Theory]
    [InlineData(Resort.PayWaiting)]
    [InlineData(Resort.GuestReady)]
    [InlineData(Resort.GuestReadyToTreat)]
    [InlineData(Resort.NothingPaysButAFieldIsRipe)]
    [InlineData(Resort.NothingToDo)]
    [InlineData(Resort.RipeField)]
    [InlineData(Resort.GrowingField)]
    [InlineData(Resort.EmptyField)]
    [InlineData(Resort.FullStorage)]
    public void A_task_to_earn_coins_or_harvest_a_crop_shows_where_and_a_help_with_nothing_to_show_closes(Resort resort)
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Run(Step(l8_rate_us, nameof(NoLogicStep)));
            var tutorial = TutorialController_QRN.Instance;
            tutorial.Enable = false;
            Staging.SetLevelWithNothingOpen(7);
            // The set that Ask starts holds this one step, so the end of the step is the end of
            // the set, which Asking reads.
            TutorialController_QRN.Database.sets[QuestType.POI] = [Step(level_5_intro_part_1, nameof(POIStep))];
            // Taken while the field still bears, because several cases reap it before they use the
            // crop.
            var crop = Fields[0].producedItem!;
            var log = new List<LogEntry>();
            Log.Written += log.Add;
            // The task goes straight into the quest's data, so no chapter of the story has to be
            // open or to hold it.
            void Ask(StoryAction task) => tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = task });
            bool Asking() => tutorial.CurrentQuestTutorialSet is not null;

            switch (resort)
            {
                // Both cases point at the same room. They differ in whether the guest is treated
                // before the ask, which decides if the tap takes pay or opens the board.
                case Resort.PayWaiting or Resort.GuestReady:
                    Staging.Place(Massage);
                    var room = Player.Room(Massage);
                    Player.WaitForClientAt(Massage);
                    // One second of treatment puts the pay on the room well inside the 30 allowed
                    // below.
                    Staging.Order(Massage, seconds: 1, coins: 20, experience: 1);
                    if (resort == Resort.PayWaiting)
                    {
                        Player.Treat(Massage);
                        Player.Until(() => room.collectables.Count > 0, "the pay on the room", 30);
                        // Any panel still open after the treatment would lie between the pointer
                        // and the room that is tapped next.
                        Scenes.Find<UIManager>()!.CloseAllPanels();
                    }
                    Ask(Earn());
                    Player.Until(() => HandOn(room), "the hand on the massage room", 5);
                    Player.Tap(room);
                    if (resort == Resort.GuestReady)
                    {
                        // The board opens with the hand on Send, and the help ends once she is sent in.
                        Player.Until(() => UIManager.IsPanelShown(UiPanel.JobBoardPopup), "the room's board", 5);
                        var send = JobBoardInitializer.Shown!.popupUI.actionButtonSendWrapper;
                        Player.Until(() => Pointed == send, "the hand on Send", 5);
                        // Opening the board is only half the way: the help must still run here,
                        // and end after Send.
                        Assert.True(Asking());
                        Player.Click("Send");
                    }
                    Player.Until(() => !Asking(), "the help to end", 5);
                    // The help could also end for a wrong reason, so the room itself is checked:
                    // its pay taken, or its guest under treatment.
                    if (resort == Resort.PayWaiting)
                        Assert.Empty(room.collectables);
                    else
                        Assert.True(room.isHealing, "The guest was not sent in.");
                    break;
                case Resort.GuestReadyToTreat:
                    // Treat a massage guest: the player opens the board from the guest's flower, not the room, and
                    // the hand follows to Send; once she is on the table the room needs no tap and the help is done.
                    Staging.Place(Massage);
                    // A switch block is one scope for its locals, so `room` from the case above
                    // cannot be declared again; `sendIn` and `me` are named apart for the same
                    // reason.
                    var massage = Player.Room(Massage);
                    Player.WaitForClientAt(Massage);
                    // Thirty seconds outlast the wait of up to 5 for the help to end, so the room
                    // is still treating when isHealing is checked.
                    Staging.Order(Massage, seconds: 30, coins: 20, experience: 1);
                    Ask(
                        Task(
                            StoryActionType.TREAT,
                            StoryActionSubject.CLIENT_ANY,
                            new() { ItemType = StoryActionItem.StoryActionItemType.BUILDING_TAG, Tag = Massage },
                            3
                        )
                    );
                    Player.Until(() => HandOn(massage), "the hand on the massage room", 5);
                    var flower = massage.GetBadgeController()!;
                    Player.Until(() => flower.currentBadge == BadgeType.ClientsReadyToTreat, "the guest's flower", 5);
                    Player.ClickOn(flower.Owner);
                    Player.Until(() => UIManager.IsPanelShown(UiPanel.JobBoardPopup), "the room's board", 5);
                    var sendIn = JobBoardInitializer.Shown!.popupUI.actionButtonSendWrapper;
                    Player.Until(() => Pointed == sendIn, "the hand on Send", 5);
                    Player.Click("Send");
                    // One guest sent in is enough, though the task asks for 3.
                    Player.Until(() => !Asking(), "the help to end", 5);
                    Assert.True(massage.isHealing, "The guest was not sent in.");
                    Assert.False(HandOn(massage), "The hand stays on a room that is treating.");
                    break;
                case Resort.NothingPaysButAFieldIsRipe:
                    // No pay, no station's coins, no guest at a door: the help leads on as the free-play hand would.
                    Assert.Null(POIFactory.GetCoinsToEarn());
                    Ask(Earn());
                    Player.Until(() => Fields.Exists(field => field.IsReadyToCollect && HandOn(field)), "the hand", 5);
                    // Compared before the tap, which may change what the free-play hand would
                    // choose next.
                    Assert.Equal(FreePlayHand.NextMove([]), Fields.Find(HandOn));
                    Player.Tap(Fields.Find(HandOn)!);
                    Player.Until(() => !Asking(), "the help to end", 5);
                    break;
                case Resort.NothingToDo:
                    // The filter runs field by field as the loop goes, so it relies on a reap
                    // changing the field and not the list.
                    foreach (var field in Fields.Where(field => field.IsReadyToCollect))
                        Reap(field);
                    // Reaped into a storage with no room left to sow: the free-play hand has nothing either.
                    var state = GameState.Instance;
                    // Fills exactly what is left: with room for 50 and 18 held, 32 are given. It
                    // comes after the reaping, which needs room and adds to the storage itself.
                    Staging.Give(crop, state.maximimPlantStorageAmount - state.plantStorageAmount);
                    Assert.Null(FreePlayHand.NextMove([]));
                    Ask(Earn());
                    // A fixed wait, because waiting until the help is gone could succeed before a
                    // late hand had time to appear.
                    Player.Wait(1);
                    Assert.False(Asking());
                    Assert.True(HandHidden());
                    // The player who tapped How? is told that there is nothing to do yet, and what to wait for.
                    AssertToast(Localization.Get(POIStep.NothingYetTerm));
                    break;
                case Resort.RipeField:
                    var ripe = Fields.Find(field => field.IsReadyToCollect && field.producedItem == crop)!;
                    Ask(Harvest(crop));
                    // Any ripe field ends this wait; the crop is compared afterwards, so a hand on
                    // the wrong crop shows as a mismatch and not as a timeout.
                    Player.Until(() => Fields.Exists(field => field.IsReadyToCollect && HandOn(field)), "the hand", 5);
                    var pointed = Fields.Find(HandOn)!;
                    Assert.Equal(crop, pointed.producedItem);
                    Player.Tap(pointed);
                    Player.Until(
                        () => PlantFieldHover.GetActive() is { } hover && Pointed == hover.GetCollectElement()?.Owner,
                        "the hand on the sickle",
                        5
                    );
                    // The tap on the field only moves the hand on to the sickle; the help lasts
                    // until the crop is reaped.
                    Assert.True(Asking());
                    Reap(pointed);
                    Player.Until(() => !Asking(), "the help to end", 5);
                    break;
                case Resort.GrowingField:
                    foreach (var field in Fields.Where(field => field.IsReadyToCollect))
                        Reap(field);
                    // The other fields stand empty at this point, so the hand has to choose the
                    // growing one, the last in the list, over them.
                    var growing = Fields[^1];
                    Staging.Give(crop, 1);
                    Assert.True(growing.Seed(growing.position, crop));
                    Ask(Harvest(crop));
                    Player.Until(() => HandOn(growing), "the hand on the growing field", 5);
                    Player.Tap(growing);
                    // Nothing can be reaped yet, so here the tap alone ends the help.
                    Player.Until(() => !Asking(), "the help to end", 5);
                    break;
                case Resort.EmptyField:
                    foreach (var field in Fields.Where(field => field.IsReadyToCollect))
                        Reap(field);
                    Staging.Give(crop, 5);
                    Ask(Harvest(crop));
                    Player.Until(() => Fields.Exists(field => field.ReadyToSeed && HandOn(field)), "the hand", 5);
                    var empty = Fields.Find(HandOn)!;
                    Player.Tap(empty);
                    // The hover exists only after the tap, and the hand must be on the seed of the
                    // task's own crop, not on any other.
                    Player.Until(
                        () => PlantFieldHover.GetActive() is { } hover && Pointed == hover.GetSeedElement(crop)?.Owner,
                        "the hand on the seed",
                        5
                    );
                    Assert.True(Asking());
                    Assert.True(empty.Seed(empty.position, crop));
                    Player.Until(() => !Asking(), "the help to end", 5);
                    break;
                case Resort.FullStorage:
                    // The plant storage is full of another crop: no harvest fits, so no field is the way.
                    var horsetail = ItemRef.Get("BaseItem(10)");
                    Assert.NotEqual(crop, horsetail);
                    var me = GameState.Instance;
                    Staging.Give(horsetail, me.maximimPlantStorageAmount - me.plantStorageAmount);
                    // Proves that a ripe field of the right crop is there, so a missing hand can
                    // only be owed to the full storage.
                    Assert.Contains(Fields, field => field.IsReadyToCollect && field.producedItem == crop);
                    Ask(Harvest(crop));
                    Player.Wait(1);
                    Assert.False(Asking());
                    Assert.False(Fields.Exists(HandOn), "The help leads to a harvest that the storage cannot take.");
                    AssertToast(Localization.Get($"TOAST/{HarvestStorage.PlantStorageFullMessage}"));
                    // A mixer that turns the held horsetail into shampoo makes room: the hand goes there.
                    var mixer = Staging.Place("HairProductMaker");
                    Ask(Harvest(crop));
                    Player.Until(() => HandOn(mixer), "the hand on the mixer", 5);
                    Player.Tap(mixer);
                    Player.Until(() => !Asking(), "the help to end", 5);
                    break;
            }
            // Delegates are equal when target and method are, so this removes the handler added
            // above although `log.Add` makes a new object.
            Log.Written -= log.Add;
            Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Error);
        });
    }

    /// <summary>
    /// Takes a hint's targets and drops them, with no step data to offer, so the factory can be
    /// asked about a task while no step runs.
    /// </summary>
    sealed class NoTarget : IPoiDataSetter
    {
        public void SetRotatableObject(RotatableObject? rotatable) { }

        public void SetStaticObject(LockedFeature feature) { }

        public BaseTutorialSet.InputData? GetStepData() => null;
    }

    [Fact]
    public void Every_task_of_the_story_is_of_a_kind_that_the_help_knows()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // Flattens chains of chapters into quests and quests into tasks; a quest without
            // actions counts as an empty list.
            var tasks = StoryController
                .Current!.GetSortedChapters()
                .SelectMany(chain => chain)
                .SelectMany(chapter => chapter.GetAllQuestsForLocalization())
                .SelectMany(quest => quest.storyQuestActions ?? [])
                .ToList();
            // Without this, a story that yielded no tasks would pass the check below unseen: 50
            // tasks fail, 51 pass.
            Assert.True(tasks.Count > 50, $"Only {tasks.Count} tasks in the story.");
            var unknown = tasks
                .Where(task =>
                {
                    // Only the out value counts here; the returned action is dropped.
                    POIFactory.GetHintAction(task, new NoTarget(), out var known);
                    return !known;
                })
                .Select(task => $"{task.ActionType} {task.ActionSubject} {task.Item.ItemType} {task.Item.Tag}")
                .Distinct();
            // The query runs only now, still inside the game, and Distinct leaves one line for
            // each unknown kind however many tasks share it.
            Assert.Empty(unknown);
        });
    }

    static SolvaneTutorialStep Step(StepTag tag, string controller) =>
        new() { StepTag = tag, ControllerName = controller };

    /// <summary>The toast stands on screen with the text, in the player's words (no raw term).</summary>
    static void AssertToast(string text)
    {
        // The last message may be one already gone from the screen, hence the check that it is
        // active before its text is compared.
        var toast = MessageController.Instance.lastMessage;
        Assert.True(toast.Owner.ActiveInHierarchy, "No toast says why the help shows nothing.");
        Assert.Equal(text, toast.text.Text);
        // A term without a translation could be equal on both sides above; its slash, as in
        // TOAST/..., gives it away here.
        Assert.DoesNotContain("/", text);
    }

    /// <summary>
    /// The hand counts as hidden when there is none, when it is scaled to zero or when it is
    /// inactive; any one is enough.
    /// </summary>
    static bool HandHidden() =>
        Overlay.Indicator is not { } hand || hand.LocalScale == Vector3.Zero || !hand.ActiveInHierarchy;
}
