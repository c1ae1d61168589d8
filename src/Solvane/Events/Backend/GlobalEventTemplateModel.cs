/*
 * Holds the stored form of an event, with fields named as in the table, before
 * GlobalEventTemplateMapper turns it into templates. One row carries two schedules, the plain
 * fields and the test_ fields, over one set of texts, tasks, milestones and rewards. Nested
 * records may have null parts, which the Map methods of the template classes sort out.
 */
using System.Text.Json;
using CloudTables;

namespace Solvane;

/// <summary>
/// A global event as the server keeps it: a schedule, its texts and pictures, its tasks, milestones and end rewards.
/// Times are Unix seconds, durations and intervals whole hours.
/// </summary>
[Table("events_templates")]
public sealed class GlobalEventTemplateModel
{
    /// <summary>
    /// A constant because the key attributes below need one; the connector also scans this index on
    /// DynamoDB.
    /// </summary>
    public const string UUIDIndex = "event_template_id-UUID-index";
    public const int DefaultProgressBound = 100000;

    [HashKey]
    [HashKey(UUIDIndex)]
    public string event_template_id = "";

    /// <summary>Places the row in the index that the game scans on a shared store.</summary>
    [RangeKey(UUIDIndex)]
    public string? UUID;

    public long start_time;
    public bool endless;
    /// <summary>
    /// The pause between instances, so 20 here with an event_duration of 4 makes a start every 24
    /// hours.
    /// </summary>
    public int repeat_interval;
    public int repeats_total;
    public int event_duration;
    public bool is_active;
    public bool is_hidden;
    public long end_date;
    public bool pause;
    public List<string>? segment_point;
    public int priority;

    /// <summary>
    /// The schedule that GlobalEventTemplateTest.Init reads in place of the plain one. A field
    /// added to one set needs its twin and a line in both Init methods.
    /// </summary>
    public long test_start_time;
    public bool test_endless;
    public int test_repeat_interval;
    public int test_repeats_total;
    public int test_event_duration;
    public bool test_is_active;
    public bool test_is_hidden;
    public long test_end_date;
    public bool test_pause;
    public List<string>? test_segment_point;
    public int test_priority;
    /// <summary>
    /// A player found in one of these three lists sees the test schedule.
    /// </summary>
    public List<string>? test_save_ids;
    public List<string>? test_facebook_ids;
    public List<string>? test_advertising_ids;

    public Dictionary<string, string>? event_title;
    public Dictionary<string, string>? event_description;
    public Dictionary<string, string>? push_upon_event_start;
    public Dictionary<string, string>? push_upon_event_midway;
    public Dictionary<string, string>? push_upon_event_end;

    public string? token_resource_image;
    public string? character_image;
    public string? window_background_image;
    public string? badge_image;

    public int skip_task_price;
    public int new_task_after_completion_cooldown;
    public int task_step_value;
    public int task_min_tickets_value;
    public int task_max_tickets_value;

    /// <summary>
    /// Keyed by the milestone's value as a whole number in text, such as "250".
    /// </summary>
    public Dictionary<string, GlobalEventTemplateMilestoneModel>? milestones;
    /// <summary>
    /// Keyed by first and last place joined with an underscore, such as "1_3".
    /// </summary>
    public Dictionary<string, GlobalEventTemplateRewardBoxModel>? end_event_rewards;
    public List<GlobalEventTemplateTaskModel>? tasks;
    /// <summary>
    /// Holds the default unless a value is set; Init copies it to MaxPlayerProgress.
    /// </summary>
    public int event_progress_bound = DefaultProgressBound;

    /// <summary>
    /// IncludeFields is needed because the serializer skips public fields by default and this class
    /// has no properties.
    /// </summary>
    public override string ToString() =>
        JsonSerializer.Serialize(this, new JsonSerializerOptions { IncludeFields = true });
}

public sealed class GlobalEventTemplateItemModel
{
    public string? code;
    public string? type;
    public int unlock_lvl;
}

/// <summary>
/// A null type makes the mapping throw, while a null item only drops the task.
/// </summary>
public sealed class GlobalEventTemplateTaskModel
{
    public int amount;
    public GlobalEventTemplateItemModel? item;
    public int priority;
    public string? subject;
    public string? type;
    public int value;
}

public sealed class GlobalEventTemplateMilestoneModel
{
    public int amount;
    public GlobalEventTemplateItemModel? item;
}

/// <summary>
/// Needs at least one item that maps to a known resource, or the box is left out of the template.
/// </summary>
public sealed class GlobalEventTemplateRewardBoxModel
{
    public string? box_name;
    public string? box_type;
    public List<GlobalEventTemplateSingleRewardModel>? items;
}

public sealed class GlobalEventTemplateSingleRewardModel
{
    public int amount;
    public GlobalEventTemplateItemModel? item;
}
