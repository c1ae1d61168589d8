/*
 * Carries one event from template to payout: it draws tasks into slots, counts tokens, pays
 * milestones and works out the end reward for a place. An event comes either from Map, which
 * restores saved data and has no template yet, or from Init, which starts a new instance; Update
 * then attaches the template and builds the task generator from it. Until a template is attached,
 * the getters that read it fall back to zero, empty or default values. Collecting a task empties
 * its slot, stamps the slot's timer and pays milestones, and ChangeTask later refills the slot.
 * Slots, timers and milestones are changed in place because the save data holds the same arrays
 * and list.
 */
using System.Globalization;

namespace Solvane;

public enum GlobalEventImageUrl
{
    /// <summary>
    /// Has no picture of its own, so asking for it gives an empty path.
    /// </summary>
    Default,
    Background,
    Badge,
    Character,
    Token,
}

public enum GlobalEventPushDesc
{
    /// <summary>
    /// Has no text of its own, so asking for it gives an empty string.
    /// </summary>
    Default,
    PushStart,
    PushEnd,
    PushMidway,
}

/// <summary>A reward along the progress bar. Read from a save it has only its collected flag until the template comes.</summary>
public sealed class GlobalEventMilestone
{
    /// <summary>
    /// Null on a milestone read from a save, until SyncMilestones supplies it; a milestone without
    /// a reward is not paid.
    /// </summary>
    public GiftReward? Reward;
    public int Value;
    /// <summary>
    /// The flag that outlives a missing reward: IsCollected reads it only while Reward is null.
    /// </summary>
    public bool isCollected;
    public bool ShowCollectAnim;
    public float CollectAnimDelay = 2;

    /// <summary>Where the marker stands along the bar, as a fraction of its width; the bar writes it.</summary>
    public float dist;

    public GlobalEventMilestone(GiftReward reward, int value)
    {
        (Reward, Value) = (reward, value);
        // The flag is still false here, so a reward built from a template starts out unpaid.
        reward.hasBeenCollected = isCollected;
    }

    /// <summary>
    /// Used when only the paid flag is known; Reward stays null and Value 0 until SyncMilestones.
    /// </summary>
    public GlobalEventMilestone(bool isCollected) => this.isCollected = isCollected;

    /// <summary>Whether it has been paid, with or without its reward.</summary>
    public bool IsCollected => Reward?.hasBeenCollected ?? isCollected;

    /// <summary>
    /// Takes the reward and threshold from the template but keeps whether the milestone was already
    /// paid, so a template update does not pay it twice.
    /// </summary>
    public void SyncMilestones(GiftReward reward, int value)
    {
        // Read before Reward is replaced, since the old reward's flag would be lost with it.
        var collected = Reward is { } old ? old.hasBeenCollected : isCollected;
        (Reward, Value) = (reward, value);
        Reward.hasBeenCollected = collected;
        isCollected = collected;
    }
}

/// <summary>The end reward of a band of places.</summary>
public sealed record GlobalEventReward(BoxType Type, List<GiftReward> Rewards);

/// <summary>
/// The player's one running event: an instance of a template with three task slots, the tokens earned, the
/// milestones and the place on the leaderboard. The save data shares its slots, timers and milestones.
/// </summary>
public sealed class GlobalEvent
{
    public const int DEFAULT_MAX_PROGRESS_BOUND = GlobalEventTemplateModel.DefaultProgressBound;
    /// <summary>
    /// Sizes both Tasks and TaskTimers, and bounds the slot indexes that CollectTask and ChangeTask
    /// accept.
    /// </summary>
    public const int SLOTS = 3;

    /// <summary>
    /// The template ID followed directly by the instance number, so template "spring" and instance
    /// 3 give "spring3".
    /// </summary>
    public string Name = "";
    public string TemplateID = "";
    public int InstanceID;
    public GlobalEventType EventType;
    public int Progress;
    public int PlayerPosition;
    /// <summary>
    /// A null entry is an empty slot that waits for its cool-down or for a task the generator can
    /// supply.
    /// </summary>
    public ITaskData?[] Tasks = new ITaskData?[SLOTS];
    /// <summary>
    /// The server time at which each slot was last emptied, cut to whole seconds; the cool-down is
    /// added to it when the slot is checked.
    /// </summary>
    public int[] TaskTimers = new int[SLOTS];
    public List<GlobalEventMilestone> Milestones = [];
    public StateManager? State;
    /// <summary>
    /// Null after Map until Update is called, so code that reads it has to allow for a restored
    /// event without a template.
    /// </summary>
    GlobalEventTemplate? template;
    /// <summary>
    /// Null without a template or when the template yields no generator data; slots then stay empty
    /// when drawn.
    /// </summary>
    GlobalEventTaskGenerator? globalEventTaskGenerator;

    public string ID =>
        string.Format(
            CultureInfo.InvariantCulture,
            GlobalEventDynamoAPI.EVENT_PROGRESS_ID_FORMAT,
            TemplateID,
            InstanceID
        );

    public bool IsHidden => template?.IsHidden ?? false;

    /// <summary>
    /// Rebuilds an event around the saved arrays and list without copying them, so later changes to
    /// a slot, timer or milestone show in the save data too.
    /// </summary>
    public static GlobalEvent Map(GlobalEventSaveData saveData)
    {
        var globalEvent = new GlobalEvent
        {
            Name = saveData.Name,
            TemplateID = saveData.TemplateID,
            InstanceID = saveData.InstanceID,
            EventType = saveData.EventType,
            Progress = saveData.Progress,
            PlayerPosition = saveData.PlayerPosition,
            Tasks = saveData.Tasks,
            TaskTimers = saveData.TaskTimers,
            Milestones = saveData.Milestones,
            State = new StateManager(),
        };
        // Set after construction because the state object needs the finished event as its owner.
        globalEvent.SetState(
            GlobalEventStateFactory.CreateObjectIfType(globalEvent, saveData.StateType, isFromSave: false)
        );
        return globalEvent;
    }

    /// <summary>
    /// Starts a fresh instance at zero progress in the ready state; tasks do not listen yet.
    /// </summary>
    public void Init(GlobalEventTemplate template, int instanceID)
    {
        Name = string.Format(CultureInfo.InvariantCulture, "{0}{1}", template.ID, instanceID);
        (TemplateID, InstanceID, EventType, Progress) = (template.ID, instanceID, template.EventType, 0);
        // Has to come before the tasks and milestones are made, since it sets the template and
        // generator they are drawn from.
        Update(template);
        SetNewGlobalEventTasks();
        // Replaces what Update has just synced, so paid flags of an earlier instance do not carry
        // over to this one.
        SetNewGlobalEventMilestones();
        State ??= new StateManager();
        SetState(new GlobalEventReadyToStartState(this, isFromSave: false));
    }

    /// <summary>Takes the template, also a newer copy of the running one; the tasks stay.</summary>
    public void Update(GlobalEventTemplate template)
    {
        this.template = template;
        // Rebuilt with each template so that later draws follow the newer copy.
        globalEventTaskGenerator = GlobalEventTaskGeneratorData.Init(template) is { } data ? new(data) : null;
        UpadateMilestonesFromTemplate();
    }

    /// <summary>
    /// Redraws the slots without starting the new tasks' listeners; a caller that does this in an
    /// active event must call StartListeners afterwards.
    /// </summary>
    public void SetNewGlobalEventTasks()
    {
        // The outgoing tasks must stop listening before they are overwritten, because nothing here
        // refers to them afterwards.
        StopListeners();
        var drawn = globalEventTaskGenerator?.GetRandomizedTasksData(SLOTS) ?? new ITaskData?[SLOTS];
        // Copied slot by slot to keep the array that the save data shares.
        for (var i = 0; i < SLOTS; i++)
            Tasks[i] = drawn[i];
        Log.Info("SetNewGlobalEventTasks");
    }

    public void SetNewGlobalEventMilestones()
    {
        // Emptied and refilled rather than replaced, to keep the list that the save data shares.
        Milestones.Clear();
        Milestones.AddRange(GetMilestonesFromTemplate());
    }

    public List<GlobalEventMilestone> GetMilestonesFromTemplate()
    {
        List<GlobalEventMilestone> milestones = [];
        var parser = new ResourcesGlobalEventParser();
        // A milestone whose reward text gives nothing is left out, so positions in the result can
        // differ from those in the template.
        foreach (var milestone in template?.Milestones ?? [])
            if (Parse(parser, milestone.GetMilestoneGiftRawData()) is { } reward)
                milestones.Add(new(reward, milestone.Value));
        return milestones;
    }

    /// <summary>
    /// Matches milestones by position: with saved flags paid, unpaid and three in the template, the
    /// first two keep their flags and the third is added unpaid. Saved milestones beyond the
    /// template's count stay as they are.
    /// </summary>
    public void UpadateMilestonesFromTemplate()
    {
        var fresh = GetMilestonesFromTemplate();
        for (var i = 0; i < fresh.Count; i++)
        {
            if (i < Milestones.Count)
                Milestones[i].SyncMilestones(fresh[i].Reward!, fresh[i].Value);
            else
                Milestones.Add(fresh[i]);
        }
    }

    public void SetState(GlobalEventState? state)
    {
        State ??= new StateManager();
        State.State = state;
    }

    /// <summary>
    /// None also covers an event without a state.
    /// </summary>
    public GlobalEventStateType GetCurrentGlobalEventState() =>
        (State?.State as GlobalEventState)?.GetStateType() ?? GlobalEventStateType.None;

    public void StartEvent()
    {
        // A start in another state is ignored, so a repeated call does not restart an active
        // event.
        if (GetCurrentGlobalEventState() == GlobalEventStateType.ReadyToStart)
            SetState(new GlobalEventActiveState(this, isFromSave: false));
    }

    public void Refresh() => State?.State?.Notify(GlobalEventState.REFRESH, null);

    public void StartListeners()
    {
        foreach (var task in Tasks)
            task?.AddListeners();
    }

    /// <summary>
    /// Stops the tasks from counting but leaves them in their slots with their progress.
    /// </summary>
    public void StopListeners()
    {
        foreach (var task in Tasks)
            task?.RemoveListeners();
    }

    /// <summary>
    /// Adds tokens without looking at milestones; those are paid on the next call to
    /// CollectMilestoneIfCompleted.
    /// </summary>
    public void IncrementProgress(int value) => Progress += value;

    public void UpdatePlayerPosition(int position) => PlayerPosition = position;

    /// <summary>Adds a slot's tokens, empties it and starts its cool-down, then pays the milestones reached.</summary>
    public void CollectTask(int index, Sprite? tokenSprite)
    {
        if (index is >= 0 and < SLOTS && Tasks[index] is { } task)
        {
            Progress += task.Value;
            if (task.Value > 0)
                new RewardFlight(GiftType.GlobalEventToken, task.Value)
                {
                    Sprite = tokenSprite ?? ResourcesHolder.val.TokenSprite,
                    Duration = 1.5f,
                    OnLanded = () => GlobalEventsInitializer.Current?.RefreshCoinsAmount(),
                }.FromCanvas(RewardFlight.PointerOnCanvas);
            // The task is written out while it is still in hand, so the report describes the
            // collected task and its tokens.
            var action = new GeTaskCollectAction(task.SaveToString());
            action.AddResourceFlow(new EventPointFlow(task.Value, TransactionVector.IN));
            action.SendEvents();
            task.RemoveListeners();
            Tasks[index] = null;
        }
        // Stamped even if the slot was already empty, which starts its cool-down over.
        if (index is >= 0 and < SLOTS)
            TaskTimers[index] = (int)ServerTime.getTime();
        CollectMilestoneIfCompleted();
    }

    public void CollectMilestoneIfCompleted()
    {
        if (Milestones.Count == 0)
            return;
        // The bar's present position, or 0 when the screen is not there; it is used only to time
        // the animation.
        var slider = GlobalEventsInitializer.Current?.GetGlobalEventProgressBarUI()?.SliderValue ?? 0;
        for (var i = 0; i < Milestones.Count; i++)
        {
            var milestone = Milestones[i];
            // Skips thresholds not yet reached, milestones still without a reward and those
            // already paid, so the method can be called after any progress change.
            if (milestone.Value > Progress || milestone.Reward is not { hasBeenCollected: false } reward)
                continue;
            // A card reward needs its cards drawn before it is collected.
            if (reward is GiftRewardServiceCard card)
                card.RandomizeCardPool(card.amount);
            reward.CollectReward();
            milestone.isCollected = true;
            milestone.ShowCollectAnim = true;
            // Waits for the bar to travel to the marker: with dist 0.5 and the slider at 30 there
            // are 20 left, giving 20 / progressSpeed + 1.75.
            milestone.CollectAnimDelay =
                (milestone.dist * 100 - slider) / GlobalEventsProgressBarUI.progressSpeed + 1.75f;
            var action = new GeMilestoneReachedAction(i.ToString(CultureInfo.InvariantCulture));
            reward.AddResourceFlowToCoreAction(action);
            action.SendEvents();
        }
    }

    /// <summary>Fills a slot anew, with a task unlike those in the other slots; none when the pool has none.</summary>
    public void ChangeTask(int index)
    {
        if (index is < 0 or >= SLOTS)
            return;
        // Taken before the slot is emptied, so the outgoing task is among those the generator is
        // told about.
        List<ITaskData> current = [.. Tasks.OfType<ITaskData>()];
        Tasks[index]?.RemoveListeners();
        Tasks[index] = null;
        var drawn = globalEventTaskGenerator?.GetRandomizedTaskData(current);
        Tasks[index] = drawn;
        drawn?.AddListeners();
    }

    /// <summary>The rewards of the first band holding the place whose items give anything.</summary>
    public GlobalEventReward? GetEndReward(int place, bool isDataForTooltip)
    {
        if (template is not { RewardBoxes.Count: > 0 })
            return null;
        var parser = new ResourcesGlobalEventParser();
        foreach (var box in template.RewardBoxes)
        {
            // Both ends of a band count: a band from 4 to 10 holds places 4 and 10.
            if (place < box.MinPlace || place > box.MaxPlace)
                continue;
            List<GiftReward> rewards = [];
            foreach (var item in box.Items)
            {
                if (Parse(parser, item.GetMilestoneGiftRawData()) is not { } reward)
                    continue;
                // For a payout a card reward is replaced by the cards drawn from it; a tooltip
                // shows the undrawn card reward and so draws nothing.
                if (reward is GiftRewardServiceCard card && !isDataForTooltip)
                {
                    card.RandomizeCardPool(card.amount);
                    rewards.AddRange(card.GetRandomizedGiftRewards() ?? []);
                }
                else
                    rewards.Add(reward);
            }
            // A band whose items all give nothing is passed over, and a later band holding the
            // place may still answer.
            if (rewards.Count > 0)
                return new(box.Type, rewards);
        }
        return null;
    }

    public int GetMaxProgressBound() => template?.MaxPlayerProgress ?? DEFAULT_MAX_PROGRESS_BOUND;

    public int GetNewTaskCooldown() => template?.NewTaskCooldown ?? 0;

    /// <summary>The least time a player needs to finish a task and collect it; a slot's pause can be bought off.</summary>
    public const int FastestTaskSeconds = 30;

    /// <summary>
    /// The most tokens anyone could have earned in this instance by now: each slot collecting a task of the highest
    /// value at the start and then as fast as a task can be done. More than that was never earned through tasks.
    /// None without a template.
    /// </summary>
    public long? MostTokensByNow()
    {
        if (template is null)
            return null;
        // At least 1, and the larger of the template's ticket limit and its highest task value, so
        // the bound does not drop to zero.
        var highest = Math.Max(
            1,
            Math.Max(template.TaskMaxTicketsValue, template.Tasks.Select(task => task.Value).DefaultIfEmpty(0).Max())
        );
        // Kept between 0 and the whole duration, so a clock before the start or past the end
        // cannot stretch the bound.
        var elapsed = Math.Clamp(GetTotalEventTime() - GetTimeTillEventWillBeFinished(), 0, GetTotalEventTime());
        // Whole rounds only: with a highest value of 10 and 95 seconds elapsed, 95 / 30 gives 3,
        // so the bound is 10 * 3 * (1 + 3) = 120.
        return (long)highest * SLOTS * (1 + elapsed / FastestTaskSeconds);
    }

    public GlobalEventTemplate? GetTemplate() => template;

    public string GetGlobalEventImageURL(GlobalEventImageUrl imageType) =>
        template is null
            ? ""
            : imageType switch
            {
                GlobalEventImageUrl.Background => template.WindowBackgroundImageURL,
                GlobalEventImageUrl.Badge => template.BadgeImageURL,
                GlobalEventImageUrl.Character => template.CharacterImageURL,
                GlobalEventImageUrl.Token => template.TokenResourceImageURL,
                _ => null,
            } ?? "";

    public long GetTimeTillEventWillBeFinished() =>
        template is null
            ? 0
            : GlobalEventTemplateHelper.TemplateInstanceTimeTillEnd(
                template,
                InstanceID,
                GlobalEventTemplateHelper.Now
            );

    /// <summary>
    /// The duration is in hours and is multiplied as a long, so the seconds do not overflow an int.
    /// </summary>
    public long GetTotalEventTime() => (template?.EventDuration ?? 0) * (long)GlobalEventTemplateHelper.HOUR_SEC;

    public string GetGlobalEventTitle() => GetEventLoc(template?.EventTitle);

    public string GetGlobalEventDesc() => GetEventLoc(template?.EventDescription);

    public string GetGlobalEventPushDesc(GlobalEventPushDesc kind) =>
        GetEventLoc(
            kind switch
            {
                GlobalEventPushDesc.PushStart => template?.PushUponEventStart,
                GlobalEventPushDesc.PushEnd => template?.PushUponEventEnd,
                GlobalEventPushDesc.PushMidway => template?.PushUponEventMidway,
                _ => null,
            }
        );

    /// <summary>The text of the current language, else of the default one.</summary>
    public static string GetEventLoc(Dictionary<string, string>? texts) =>
        texts is null ? ""
        : texts.TryGetValue(Localization.LanguageCode, out var text) ? text
        : texts.GetValueOrDefault(Localization.DefaultLanguageCode, "");

    public void devGenerateNewEventTaks() => SetNewGlobalEventTasks();

    /// <summary>The first reward that a template's reward text gives; texts that give nothing are left out.</summary>
    static GiftReward? Parse(ResourcesGlobalEventParser parser, string raw)
    {
        // A malformed or too large number in one reward text costs only that reward; other
        // exceptions still reach the caller.
        try
        {
            return parser.ParseSingle(raw)?.Rewards() is [var first, ..] ? first : null;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Warning($"Event reward '{raw}' left out: {error.Message}");
            return null;
        }
    }
}
