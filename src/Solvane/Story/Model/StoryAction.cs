/*
 * Tracks quest tasks by listening for deeds and counting the ones that fit. Create picks a
 * subclass for the action type; AddListener subscribes it to a StoryNotificationCenter event, and
 * its handler checks the deed against the task before AddProgress raises Progress, tells the
 * callbacks and refreshes the chapter. ActionSubject, Item, Amount and chapter should be set
 * before AddListener, since StoryActionDonate chooses its event by the subject and
 * StoryActionBuilding may count at once. A completed task stays subscribed until RemoveListener
 * and merely ignores further deeds.
 */
namespace Solvane;

/// <summary>One task of a quest: a deed done to a subject with an item, a number of times.</summary>
public abstract partial class StoryAction
{
    public int Amount;
    public int Progress;
    public StoryActionType ActionType { get; set; }
    public StoryActionSubject ActionSubject;
    public StoryActionItem Item = new();
    public StoryChapter? chapter;
    public Action? onActionProgress;
    public Action? onActionComplete;

    /// <summary>
    /// With Progress at zero, an Amount of zero is already complete, so Matches refuses every deed.
    /// </summary>
    public bool IsCompleted => Progress >= Amount;

    protected static StoryNotificationCenter Center => StoryNotificationCenter.Instance;

    public abstract void AddListener();

    public abstract void RemoveListener();

    /// <summary>
    /// Does nothing unless overridden; StoryActionBuilding recounts standing buildings here, as its
    /// progress can be read from the map.
    /// </summary>
    public virtual void RecalcProgress() { }

    /// <summary>An action of that type, or none for a type that no deed raises.</summary>
    public static StoryAction? Create(StoryActionType type) =>
        type switch
        {
            StoryActionType.ASK or StoryActionType.HELP => (StoryAction?)new StoryActionHelp(),
            StoryActionType.BUILD or StoryActionType.MOVE => new StoryActionBuilding(),
            StoryActionType.BUY
            or StoryActionType.COLLECT
            or StoryActionType.PRODUCE
            or StoryActionType.SELL
            or StoryActionType.HARVEST
            or StoryActionType.PUT_ON_SALE => new StoryActionResource(),
            StoryActionType.COMPLETE or StoryActionType.INTERACT or StoryActionType.REMOVE or StoryActionType.FILL =>
                new StoryActionInteract(),
            StoryActionType.EARN or StoryActionType.GET => new StoryActionCurrency(),
            StoryActionType.TREAT => new StoryActionClient(),
            StoryActionType.DONATE => new StoryActionDonate(),
            _ => null,
        }
            is { } action
            ? action.Typed(type)
            : null;

    /// <summary>
    /// Needed because one subclass serves several types: SELL and BUY both give a
    /// StoryActionResource, and Matches tells them apart by ActionType.
    /// </summary>
    StoryAction Typed(StoryActionType type)
    {
        ActionType = type;
        return this;
    }

    /// <summary>
    /// Compares exactly, so a CLIENT_ANY task counts only deeds announced as CLIENT_ANY, not as
    /// CLIENT_VIP.
    /// </summary>
    protected bool Matches(StoryActionType type, StoryActionSubject subject) =>
        !IsCompleted && type == ActionType && subject == ActionSubject;

    /// <summary>Counts a matching deed; completing the task is told once, however far a gain overshoots.</summary>
    public void AddProgress(int progress, bool refresh)
    {
        if (progress > 0)
        {
            var wasCompleted = IsCompleted;
            // The sum is taken as long so that a huge gain can't overflow int, then capped: 3 of 5
            // plus 4 gives 7, stored as 5.
            Progress = (int)Math.Min((long)Progress + progress, Amount);
            if (!wasCompleted && IsCompleted)
                GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                    new(GlobalEventTaskType.ACTION, TaskActionType.COMPLETE_TASK)
                );
            onActionProgress?.Invoke();
            if (IsCompleted && onActionComplete is { } complete)
            {
                // Cleared before the call, so the callback runs once even if it leads back into
                // AddProgress.
                onActionComplete = null;
                complete();
            }
        }

        // Runs even when nothing was gained, so a zero gain still refreshes the chapter.
        if (refresh)
            chapter?.RefreshCurrentState(false);
    }

    /// <summary>
    /// A callback already spent on completion isn't restored, while completing the task again
    /// raises the global event again.
    /// </summary>
    public void ResetProgress() => Progress = 0;

    public Sprite? GetSprite() => Item.GetSprite();

    public void OverritdeItemTag(string tag) => Item.OverrideTag(tag);

    /// <summary>Completes the task as a deed would, so that whatever listens to it (a help pointing at it) hears it.</summary>
    public void dev_CompleteAction()
    {
        // At 2 of 5 this adds 3. A completed task gains nothing here, but its chapter is still
        // refreshed below; refresh is false so that this happens once.
        AddProgress(Amount - Progress, refresh: false);
        chapter?.RefreshCurrentState(true);
    }

    /// <summary>
    /// Enum values are written by name, so renaming a member changes the saved text, while
    /// reordering members doesn't.
    /// </summary>
    public string SaveToString() =>
        string.Join(
            StoryParser.ActionFields,
            ActionType,
            ActionSubject,
            StoryParser.Checked("StoryAction Amount:", Amount),
            StoryParser.Checked("StoryAction Progress:", Progress),
            Item.SaveToString()
        );

    /// <summary>
    /// Amount and Progress are left out: two tasks for the same deed are equal even at 1 of 3 and 0
    /// of 10.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is StoryAction other
        && other.ActionType == ActionType
        && other.ActionSubject == ActionSubject
        && other.Item.Equals(Item);

    /// <summary>
    /// Built from fields that can change, so a task kept in a hash set or as a dictionary key must
    /// not change type, subject or item.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(ActionType, ActionSubject, Item);

    /// <summary>What the player does.</summary>
    public enum StoryActionType
    {
        DEFAULT,
        ASK,
        BUILD,
        BUY,
        COLLECT,
        COMPLETE,
        DELIVER,
        EARN,
        INTERACT,
        PRODUCE,
        SELL,
        SERVE,
        TREAT,
        HARVEST,
        HELP,
        DONATE,
        REMOVE,
        PUT_ON_SALE,
        FILL,
        GET,
        MOVE,
    }

    /// <summary>What it is done to.</summary>
    public enum StoryActionSubject
    {
        DEFAULT,
        CHAPTER,
        CLIENT_NORMAL,
        CLIENT_VIP,
        CLIENT_ANY,
        CLIENT_ANY_WITH_1_TREATMENT,
        CLIENT_ANY_WITH_2_TREATMENTS,
        CLIENT_ANY_WITH_3_TREATMENTS,
        CURRENCY,
        DECORATION,
        INCOME_STATION,
        FLORA,
        RELAX_ROOM,
        TREATMENT_ROOM,
        RESOURCE,
        PLAYER,
        PRODUCTION_BUILDING,
        SMALL_TALK,
        SMALL_TALK_LAST,
        OBSTACLE,
        TIP,
        STORY_CHARACTER_NAME,
        LOCKED_FEATURE,
        EXPLORE_LOCKED_FEATURES,
    }
}

public sealed class StoryActionHelp : StoryAction
{
    public override void AddListener()
    {
        // Unsubscribing first keeps a repeated AddListener from counting each deed twice; the
        // other subclasses do the same.
        RemoveListener();
        Center.helpActionEvent.Notification += OnHelp;
    }

    public override void RemoveListener() => Center.helpActionEvent.Notification -= OnHelp;

    void OnHelp(ActionEventHelpArgs deed)
    {
        // A task that wants ANY_HELP_REQUEST or Default takes any kind of help; otherwise the
        // kinds must be equal.
        if (
            Matches(deed.ActionType, deed.ActionSubject)
            && Item is StoryActionItemHelpRequestType { helpRequestType: var wanted }
            && (wanted == deed.HelpRequestType || wanted is HelpRequestType.ANY_HELP_REQUEST or HelpRequestType.Default)
        )
            AddProgress(deed.Amount, true);
    }
}

public sealed class StoryActionBuilding : StoryAction
{
    const int FreePlantFields = 6;

    public override void AddListener()
    {
        RemoveListener();
        Center.buildActionEvent.Notification += OnBuild;
        // Comes after subscribing, since it may complete the task at once, and a callback that
        // then calls RemoveListener must have the last word.
        CheckIsBuild();
    }

    public override void RemoveListener() => Center.buildActionEvent.Notification -= OnBuild;

    public override void RecalcProgress()
    {
        if (!IsCompleted)
            CheckIsBuild();
    }

    void OnBuild(ActionEventTagArgs deed)
    {
        if (Matches(deed.ActionType, deed.ActionSubject) && Item is StoryActionItemBuildingTag && Item.Tag == deed.Tag)
            AddProgress(deed.Amount, true);
    }

    /// <summary>Counts what already stands: a single building, or the plant fields beyond the first six.</summary>
    public void CheckIsBuild()
    {
        // MOVE tasks stop here, as a standing building doesn't show that it was moved; they count
        // only through OnBuild.
        if (IsCompleted || Item is not StoryActionItemBuildingTag building || ActionType != StoryActionType.BUILD)
            return;
        // Without a placed building in the working state nothing is counted, and the chapter isn't
        // refreshed either.
        if (
            SolvaneAreasMapController.Current?.FindRotatableObject(Item.Tag) is not { } placed
            || placed.GetState() != RotatableObject.State.working
        )
            return;
        var progress = 0;
        // Progress is subtracted so that repeated checks don't count a field twice: with 9 fields
        // and Progress 1, 9 - 1 - 6 adds 2; the next check gives 9 - 3 - 6 = 0.
        if (placed is PlantField)
            progress = SolvaneAreasMapController.Current!.Placed<PlantField>().Count - Progress - FreePlantFields;
        else if (Item.Tag is "OilPress" or "palm3" || building.info is { multiple: false })
            progress = 1;
        if (progress > 0)
            AddProgress(progress, true);
        else
            chapter?.RefreshCurrentState(false);
    }
}

public sealed class StoryActionResource : StoryAction
{
    public override void AddListener()
    {
        RemoveListener();
        Center.itemActionEvent.Notification += OnItem;
    }

    public override void RemoveListener() => Center.itemActionEvent.Notification -= OnItem;

    void OnItem(ActionEventItemArgs deed)
    {
        if (!Matches(deed.ActionType, deed.ActionSubject) || Item is not StoryActionItemResourceItem resource)
            return;
        // A task for any item counts only deeds announced with the generic tag, not those tagged
        // with a particular item. Another task compares the item itself, and matches nothing while
        // its Item is null.
        var counts =
            resource.Tag == StoryActionItem.AnyItemTag
                ? deed.Tag == StoryActionItem.AnyItemTag
                : resource.Item is not null && resource.Item == deed.Item;
        if (counts)
            AddProgress(deed.Amount, true);
    }
}

public sealed class StoryActionInteract : StoryAction
{
    public override void AddListener()
    {
        RemoveListener();
        Center.interactActionEvent.Notification += OnInteract;
    }

    public override void RemoveListener() => Center.interactActionEvent.Notification -= OnInteract;

    void OnInteract(ActionEventTagArgs deed)
    {
        // An equal tag isn't enough: the task's item must also be of one of these four types.
        if (
            Matches(deed.ActionType, deed.ActionSubject)
            && Item.ItemType
                is StoryActionItem.StoryActionItemType.BUILDING_TAG
                    or StoryActionItem.StoryActionItemType.STORY_NAME_TAG
                    or StoryActionItem.StoryActionItemType.FEATURE_NAME
                    or StoryActionItem.StoryActionItemType.LOCKED_FEATURE
            && Item.Tag == deed.Tag
        )
            AddProgress(deed.Amount, true);
    }
}

public sealed class StoryActionCurrency : StoryAction
{
    public override void AddListener()
    {
        RemoveListener();
        Center.currencyActionEvent.Notification += OnCurrency;
    }

    public override void RemoveListener() => Center.currencyActionEvent.Notification -= OnCurrency;

    void OnCurrency(ActionEventTagArgs deed)
    {
        if (Matches(deed.ActionType, deed.ActionSubject) && Item.Tag == deed.Tag)
            AddProgress(deed.Amount, true);
    }
}

public sealed class StoryActionClient : StoryAction
{
    public override void AddListener()
    {
        RemoveListener();
        Center.clientActionEvent.Notification += OnClient;
    }

    public override void RemoveListener() => Center.clientActionEvent.Notification -= OnClient;

    void OnClient(ActionEventTagArgs deed)
    {
        // Either generic tag on the task accepts a deed with any tag, provided type and subject
        // match.
        if (
            Matches(deed.ActionType, deed.ActionSubject)
            && (
                Item.Tag == deed.Tag
                || Item.Tag is StoryActionParameters.AnyTreatmentRoom or StoryActionParameters.AnyProductionBuilding
            )
        )
            AddProgress(deed.Amount, true);
    }
}

public sealed class StoryActionDonate : StoryAction
{
    public override void AddListener()
    {
        RemoveListener();
        // The subject decides the event, so changing it later needs a new AddListener.
        if (ActionSubject == StoryActionSubject.RESOURCE)
            Center.donateItemActionEvent.Notification += OnItem;
        else
            Center.donateCurrencyActionEvent.Notification += OnCurrency;
    }

    public override void RemoveListener()
    {
        // Both are removed whatever the subject, so a subject changed since AddListener leaves no
        // listener behind.
        Center.donateItemActionEvent.Notification -= OnItem;
        Center.donateCurrencyActionEvent.Notification -= OnCurrency;
    }

    void OnItem(ActionEventItemArgs deed)
    {
        if (
            Matches(deed.ActionType, deed.ActionSubject)
            && Item is StoryActionItemResourceItem { Item: { } wanted }
            && wanted == deed.Item
        )
            AddProgress(deed.Amount, true);
    }

    void OnCurrency(ActionEventTagArgs deed)
    {
        // A donation made for a chapter counts only for tasks of the chapter with that ID; one
        // without a chapter counts for every matching task.
        if (
            Matches(deed.ActionType, deed.ActionSubject)
            && Item.Tag == deed.Tag
            && (deed.StoryChapter is null || deed.StoryChapter.ID == chapter?.ID)
        )
            AddProgress(deed.Amount, true);
    }
}

/// <summary>The generic tags that deeds are announced with beside their own.</summary>
public static class StoryActionParameters
{
    public const string AnyCoinSource = "ANY_COIN_SOURCE";
    public const string AnyDiamondSource = "ANY_COIN_SOURCE";
    public const string AnyDecoration = "ANY_DECORATION";
    public const string AnyObstacle = "ANY_OBSTACLE";
    /// <summary>
    /// As a task's tag in StoryActionClient, this lets deeds with any tag through.
    /// </summary>
    public const string AnyTreatmentRoom = "ANY_TREATMENT_ROOM";
    public const string AnyProductionBuilding = "ANY_PRODUCTION_BUILDING";
    public const string AnyIncomeStation = "ANY_INCOME_STATION";
    public const string AnyRelaxRoom = "ANY_RELAX_ROOM";
    public const string AnyItem = "ANY_ITEM";
    public const string RandomTreatmentRoom = "RANDOM_TREATMENT_ROOM";
    public const string RandomNeededMachineItem = "RANDOM_NEEDED_MACHINE_ITEM";
    public const string RandomNeededPlantItem = "RANDOM_NEEDED_PLANT_ITEM";
}
