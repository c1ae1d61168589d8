/*
 * Turns stored event records into the templates the game runs. GlobalEventTemplateMapper asks the
 * factory for a template of each event type and keeps those whose Init accepts the record. Init
 * copies the schedule and texts, then builds tasks, milestones and reward boxes through the static
 * Map methods, where null means that an entry is skipped and an exception means that the record is
 * broken. The test template runs the base Init first and then replaces the schedule with the test
 * one, so both share the same content.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// The mapper walks these values in numeric order, so Normal is tried before Test. The factory
/// gives no template for None.
/// </summary>
public enum GlobalEventType
{
    None,
    Normal,
    Test,
}

/// <summary>The reward box of a band of leaderboard places; the names are the template's own.</summary>
public enum BoxType
{
    gold,
    silver,
    bronze,
    other,
    purple,
}

/// <summary>A template as the game runs it, made from a <see cref="GlobalEventTemplateModel"/>.</summary>
public class GlobalEventTemplate
{
    public GlobalEventType EventType;
    public string ID = "";
    public long StartTime;
    /// <summary>
    /// Lifts both limits of the schedule, EndDate and RepeatsTotal.
    /// </summary>
    public bool Endless;
    /// <summary>
    /// Whole hours from the end of one instance to the start of the next, not from start to start.
    /// </summary>
    public int RepeatInterval;
    /// <summary>
    /// The highest instance number allowed, counted from 0: a value of 2 permits instances 0, 1 and
    /// 2, and 0 permits a single run.
    /// </summary>
    public int RepeatsTotal;
    public int EventDuration;
    public bool IsActive;
    public bool IsHidden;
    /// <summary>
    /// Exclusive: from this second on, a template that is not endless has no live instance and no
    /// next start.
    /// </summary>
    public long EndDate;
    public bool Pause;
    public int TaskStepValue;
    public int TaskMinTicketsValue;
    public int TaskMaxTicketsValue;
    public int SkipTaskPrice;
    public int MaxPlayerProgress;
    public string? TokenResourceImageURL;
    public string? CharacterImageURL;
    public string? WindowBackgroundImageURL;
    public string? BadgeImageURL;
    public int NewTaskCooldown;
    public int Priority;
    /// <summary>
    /// Null or an empty list opens the event to players of all segments.
    /// </summary>
    public List<string>? SegmentPoint;
    public List<GlobalEventTemplateTask> Tasks = [];
    public List<GlobalEventTemplateMilestoneReward> Milestones = [];
    public List<GlobalEventTemplateRewardBox> RewardBoxes = [];
    /// <summary>
    /// These dictionaries are the record's own objects, not copies, so a change made here also
    /// reaches the record and its other template.
    /// </summary>
    public Dictionary<string, string>? EventDescription,
        EventTitle,
        PushUponEventStart,
        PushUponEventMidway,
        PushUponEventEnd;

    /// <summary>Fills the template from the record; false unless it has a task, a milestone and a reward box.</summary>
    public virtual bool Init(GlobalEventTemplateModel record)
    {
        EventType = GlobalEventType.Normal;
        ID = record.event_template_id;
        (StartTime, Endless, RepeatInterval, RepeatsTotal, EventDuration) = (
            record.start_time,
            record.endless,
            record.repeat_interval,
            record.repeats_total,
            record.event_duration
        );
        (IsActive, IsHidden, EndDate, Pause, SegmentPoint, Priority) = (
            record.is_active,
            record.is_hidden,
            record.end_date,
            record.pause,
            record.segment_point,
            record.priority
        );
        (Tasks, Milestones, RewardBoxes) = ([], [], []);
        (EventTitle, EventDescription) = (record.event_title, record.event_description);
        (PushUponEventStart, PushUponEventMidway, PushUponEventEnd) = (
            record.push_upon_event_start,
            record.push_upon_event_midway,
            record.push_upon_event_end
        );
        NewTaskCooldown = record.new_task_after_completion_cooldown;
        (TaskStepValue, TaskMinTicketsValue, TaskMaxTicketsValue) = (
            record.task_step_value,
            record.task_min_tickets_value,
            record.task_max_tickets_value
        );
        SkipTaskPrice = record.skip_task_price;
        (TokenResourceImageURL, CharacterImageURL, WindowBackgroundImageURL, BadgeImageURL) = (
            record.token_resource_image,
            record.character_image,
            record.window_background_image,
            record.badge_image
        );
        MaxPlayerProgress = record.event_progress_bound;

        // Map returns null for a task that this game cannot run, and the rest of the event is kept
        // without it.
        foreach (var task in record.tasks ?? [])
            if (GlobalEventTemplateTask.Map(task) is { } mapped)
                Tasks.Add(mapped);
        // The key is the milestone's value written as text. It must be a whole number, as
        // int.Parse throws on anything else.
        foreach (var (key, milestone) in record.milestones ?? [])
            if (
                GlobalEventTemplateMilestoneReward.Map(int.Parse(key, CultureInfo.InvariantCulture), milestone) is
                { } mapped
            )
                Milestones.Add(mapped);
        // The dictionary promises no order, and numbers sort differently from their texts: keys
        // "1000", "200" and "50" end up as 50, 200, 1000.
        Milestones = [.. Milestones.OrderBy(milestone => milestone.Value)];
        foreach (var (key, box) in record.end_event_rewards ?? [])
        {
            // The key holds the first and last place of the band: "4_10" gives MinPlace 4 and
            // MaxPlace 10. A key with one part, three parts or a part that is no number is
            // skipped, without an exception.
            if (
                key.Split('_') is [var first, var last]
                && int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var min)
                && int.TryParse(last, NumberStyles.Integer, CultureInfo.InvariantCulture, out var max)
                && GlobalEventTemplateRewardBox.Map(min, max, box) is { } mapped
            )
                RewardBoxes.Add(mapped);
        }
        // Counted after mapping, so a record whose tasks are all of unknown kinds is refused even
        // though its task list is not empty.
        return Milestones.Count > 0 && Tasks.Count > 0 && RewardBoxes.Count > 0;
    }
}

/// <summary>The same event on the schedule that only listed test players see.</summary>
public sealed class GlobalEventTemplateTest : GlobalEventTemplate
{
    public List<string>? Save_ids,
        Facebook_ids,
        Advertising_ids;

    public override bool Init(GlobalEventTemplateModel record)
    {
        // Must run first: it fills the shared content and also writes the normal schedule, which
        // the assignments below overwrite. A record refused here gives neither template.
        if (!base.Init(record))
            return false;
        EventType = GlobalEventType.Test;
        ID = record.event_template_id;
        (StartTime, Endless, RepeatInterval, RepeatsTotal, EventDuration) = (
            record.test_start_time,
            record.test_endless,
            record.test_repeat_interval,
            record.test_repeats_total,
            record.test_event_duration
        );
        (IsActive, IsHidden, EndDate, Pause, SegmentPoint, Priority) = (
            record.test_is_active,
            record.test_is_hidden,
            record.test_end_date,
            record.test_pause,
            record.test_segment_point,
            record.test_priority
        );
        (Save_ids, Facebook_ids, Advertising_ids) = (
            record.test_save_ids,
            record.test_facebook_ids,
            record.test_advertising_ids
        );
        return true;
    }
}

public sealed class GlobalEventTemplateItem
{
    public string Code = "";
    public string Type = "";
    public int UnlockLevel;

    /// <summary>
    /// A missing code or type becomes empty text, so readers of the item need no null checks.
    /// </summary>
    public static GlobalEventTemplateItem? Map(GlobalEventTemplateItemModel? record) =>
        record is null
            ? null
            : new()
            {
                Code = record.code ?? "",
                Type = record.type ?? "",
                UnlockLevel = record.unlock_lvl,
            };

    public override string ToString() => $"{Code} {Type} {UnlockLevel}";
}

public sealed class GlobalEventTemplateTask
{
    public int Priority;
    public GlobalEventTaskType Type;
    public int Value;
    public GlobalEventTemplateItem? Item;

    /// <summary>None for an unknown kind or a task without an item; a task without a kind is a broken record.</summary>
    public static GlobalEventTemplateTask? Map(GlobalEventTemplateTaskModel record)
    {
        // This exception passes through Init and the mapper, so that call returns no templates at
        // all, unlike the null below, which costs one task.
        var kind = record.type ?? throw new FormatException("An event task has no type.");
        // The name check comes before Enum.Parse because Parse also accepts digits: a kind of "3"
        // would pass as a number, but it is not among the names.
        if (!Enum.GetNames<GlobalEventTaskType>().Contains(kind) || record.item is null)
            return null;
        return new()
        {
            Priority = record.priority,
            Type = Enum.Parse<GlobalEventTaskType>(kind),
            Value = record.value,
            Item = GlobalEventTemplateItem.Map(record.item),
        };
    }

    public override string ToString() => $"{Type}/{Value}/{Item?.ToString() ?? ""}";
}

/// <summary>
/// A resource with an amount and the item's code as its tag. The milestone reward derives from it
/// and shares ResourceOf.
/// </summary>
public class GlobalEventTemplateSingleReward
{
    public BaseResourceModel.Resource Resource;
    public int Amount;
    public string Tag = "";

    /// <summary>
    /// Joins the three parts with semicolons. The invariant culture keeps the number's form the
    /// same whatever the device's language.
    /// </summary>
    public string GetMilestoneGiftRawData() =>
        string.Format(CultureInfo.InvariantCulture, "{0};{1};{2}", Resource, Amount, Tag);

    /// <summary>
    /// Null when the record or its item is missing or when the resource is unknown; the reward box
    /// then leaves this reward out.
    /// </summary>
    public static GlobalEventTemplateSingleReward? Map(GlobalEventTemplateSingleRewardModel? record) =>
        record?.item is { } item && ResourceOf(item) is { } kind
            ? new()
            {
                Resource = kind,
                Amount = record.amount,
                Tag = item.code ?? "",
            }
            : null;

    /// <summary>The resource kind that an item's type names, after the old names; a missing type is a broken record.</summary>
    protected static BaseResourceModel.Resource? ResourceOf(GlobalEventTemplateItemModel item)
    {
        // Old names are converted before the check, otherwise rewards stored under them would
        // count as unknown and vanish.
        var name = LegacyCodeWrapper.ConvertResource(
            item.type ?? throw new FormatException("An event reward has no type.")
        );
        return Enum.GetNames<BaseResourceModel.Resource>().Contains(name)
            ? Enum.Parse<BaseResourceModel.Resource>(name)
            : null;
    }
}

public sealed class GlobalEventTemplateMilestoneReward : GlobalEventTemplateSingleReward
{
    /// <summary>
    /// Comes from the key of the record's dictionary, not from the milestone record; Init sorts by
    /// it.
    /// </summary>
    public int Value;

    public static GlobalEventTemplateMilestoneReward? Map(int value, GlobalEventTemplateMilestoneModel? record) =>
        record?.item is { } item && ResourceOf(item) is { } kind
            ? new()
            {
                Resource = kind,
                Amount = record.amount,
                Tag = item.code ?? "",
                Value = value,
            }
            : null;
}

public sealed class GlobalEventTemplateRewardBox
{
    public BoxType Type;
    public int MinPlace,
        MaxPlace;
    public List<GlobalEventTemplateSingleReward> Items = [];

    public static GlobalEventTemplateRewardBox? Map(int first, int last, GlobalEventTemplateRewardBoxModel? record)
    {
        // Tested before the type, so a box without items is skipped quietly even when its box_type
        // is missing too.
        if (record?.items is not { Count: > 0 } items)
            return null;
        var type = record.box_type ?? throw new FormatException("An event reward box has no box_type.");
        if (!Enum.GetNames<BoxType>().Contains(type))
            return null;
        // OfType removes the nulls of rewards that could not be mapped and keeps the others in
        // order. If none is left, the whole box is dropped.
        List<GlobalEventTemplateSingleReward> rewards =
        [
            .. items.Select(GlobalEventTemplateSingleReward.Map).OfType<GlobalEventTemplateSingleReward>(),
        ];
        return rewards.Count == 0
            ? null
            : new()
            {
                Type = Enum.Parse<BoxType>(type),
                MinPlace = first,
                MaxPlace = last,
                Items = rewards,
            };
    }
}

public static class GlobalEventTemplateFactory
{
    /// <summary>
    /// A new event type needs a case here, or the mapper passes over it silently.
    /// </summary>
    public static GlobalEventTemplate? CreateObjectOfType(GlobalEventType type) =>
        type switch
        {
            GlobalEventType.Normal => new GlobalEventTemplate(),
            GlobalEventType.Test => new GlobalEventTemplateTest(),
            _ => null,
        };
}

public static class GlobalEventTemplateMapper
{
    /// <summary>Each usable record gives its normal template and then its test template, in the records' order.</summary>
    public static List<GlobalEventTemplate> Map(IEnumerable<GlobalEventTemplateModel>? records)
    {
        // Null records give an empty list, not null.
        List<GlobalEventTemplate> templates = [];
        foreach (var record in records ?? [])
        foreach (var type in Enum.GetValues<GlobalEventType>())
            if (GlobalEventTemplateFactory.CreateObjectOfType(type) is { } template && template.Init(record))
                templates.Add(template);
        return templates;
    }
}
