/*
 * Judges each shipped event template by itself and reports its faults under the template's id.
 * Faults goes through schedule, texts, pictures, tasks, milestones and reward bands in turn.
 * Milestones and bands share RewardFaults, while tasks go through LevelOf, which turns a kind and
 * a code into the first level at which the task can be done. Those levels feed a count of the
 * tasks open at the events' unlock level. A broken entry is skipped only where its later checks
 * could not be made, so one run shows many faults together.
 */
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>
/// The shipped event templates: a schedule that runs, tasks the player can do from the events' level, milestones and
/// reward bands the game can read, texts in every language and pictures that stay in the event pictures.
/// </summary>
static partial class EventRules
{
    const string File = EventTemplates.File;
    const int Slots = GlobalEvent.SLOTS;
    const int MostMilestones = GlobalEventsInitializer.MAX_MILESTONE_ITEMS;

    /// <summary>
    /// Splits an item code into its type and its number: "Abc(12)" gives "Abc" and "12". The
    /// anchors refuse text before or after.
    /// </summary>
    [GeneratedRegex(@"^(\w+)\((\d+)\)$")]
    private static partial Regex ItemCode();

    /// <summary>Characters that the save's text of a task or a reward splits on.</summary>
    static readonly char[] Separators = ['*', '@', '!', ';'];

    public static IEnumerable<ContentProblem> Check(GameContent content)
    {
        var templates = EventTemplates.Shipped;
        // Without this finding an empty list would pass unnoticed, since the loop below would have
        // nothing to judge.
        if (templates.Count == 0)
            yield return new(File, "templates", "No template: a player would never meet an event.");
        foreach (var template in templates)
        foreach (var reason in Faults(template, content))
            yield return new(File, template.event_template_id, reason);
    }

    static IEnumerable<string> Faults(GlobalEventTemplateModel template, GameContent content)
    {
        if (!template.is_active)
            yield return "is_active is false: the template never runs.";
        // Both times must fit a signed 32-bit number, so 0 to 2147483647 passes.
        foreach (var (name, time) in new[] { ("start_time", template.start_time), ("end_date", template.end_date) })
            if (time is < 0 or > int.MaxValue)
                yield return $"{name} {time} lies outside the 32-bit seconds the schedule counts in.";
        if (template.event_duration <= 0)
            yield return "event_duration must be at least an hour.";
        // An endless template is exempt, as its end date does not bound it. For the others an end
        // equal to the start is a fault too.
        if (!template.endless && template.end_date <= template.start_time)
            yield return "The schedule ends before it starts.";
        if (template.segment_point is { Count: > 0 })
            yield return "segment_point would hide the event from every player outside those segments.";
        if (template.is_hidden)
            yield return "A hidden template is never announced.";
        // Equal bounds are a valid range: 5 to 5 passes, while 0 to 5 and 5 to 4 are reported.
        if (template.task_min_tickets_value <= 0 || template.task_max_tickets_value < template.task_min_tickets_value)
            yield return "task_min_tickets_value and task_max_tickets_value make no range.";
        // Gives one finding per text and language. When the whole table of texts is absent, every
        // language is reported. A text of nothing but spaces passes here, and
        // LanguageRules.Templates reports it as empty.
        foreach (
            var texts in new[]
            {
                ("event_title", template.event_title),
                ("event_description", template.event_description),
            }
        )
        foreach (
            var language in Localization.LanguageCodes.Where(code =>
                texts.Item2?.GetValueOrDefault(code) is not { Length: > 0 }
            )
        )
            yield return $"{texts.Item1} has no text for '{language}'.";
        // A picture that is absent, empty or the word "null" counts as no picture and is passed
        // over.
        foreach (
            var picture in new[]
            {
                template.token_resource_image,
                template.character_image,
                template.window_background_image,
                template.badge_image,
            }
        )
            if (
                picture is { Length: > 0 } and not "null"
                && (picture.Contains("..") || picture.Contains(':') || picture.StartsWith('/'))
            )
                yield return $"The picture '{picture}' would leave the event pictures' folder.";

        // Kind and code of each task that a player can do as soon as events unlock. It is counted
        // after the loop, so a task skipped by a continue does not help to fill the slots.
        var obtainable = new List<string>();
        foreach (var task in template.tasks ?? [])
        {
            if (task.type is null || task.item is null)
            {
                yield return "A task needs a type and an item.";
                continue;
            }
            // TryParse alone would also accept a number written as text, such as "2". The look
            // among the names demands the name itself, spelled exactly.
            if (
                !Enum.TryParse<GlobalEventTaskType>(task.type, out var kind)
                || kind == GlobalEventTaskType.NOT_SET
                || !Enum.GetNames<GlobalEventTaskType>().Contains(task.type)
            )
            {
                yield return $"'{task.type}' is no kind of task.";
                continue;
            }
            // This does not skip the task: its code and level are still checked, and it can still
            // count as obtainable.
            if (task.value <= 0)
                yield return $"The task {task.type} {task.item.code} pays nothing per unit.";
            if (task.item.code is not { Length: > 0 } code)
            {
                yield return $"The task {task.type} names nothing to do.";
                continue;
            }
            if (code.IndexOfAny(Separators) >= 0)
                yield return $"'{code}' holds a character that the save splits on.";
            // A null level means that the task cannot be done, and then the reason is in why.
            var level = LevelOf(kind, code, content, out var why);
            if (level is null)
            {
                yield return $"The task {task.type} {code}: {why}";
                continue;
            }
            if (task.item.unlock_lvl < level)
                yield return $"The task {task.type} {code} is offered from level {task.item.unlock_lvl}, but can be done only from {level}.";
            // Both limits must be met, so the higher one decides: a task possible from level 3 but
            // offered from 5 is open from 5.
            if (Math.Max(level.Value, task.item.unlock_lvl) <= GlobalEventController.UNLOCK_LEVEL)
                obtainable.Add($"{kind} {code}");
        }
        // The same kind and code listed twice is one task, hence the Distinct. A count equal to
        // the slots still fails, because a replacement needs one task that is not already in a
        // slot.
        if (obtainable.Distinct().Count() <= Slots)
            yield return $"Only {obtainable.Distinct().Count()} distinct tasks can be done at level {GlobalEventController.UNLOCK_LEVEL}: three slots and a replacement need {Slots + 1}.";

        var milestones = template.milestones ?? [];
        if (milestones.Count is 0 or > MostMilestones)
            yield return $"{milestones.Count} milestones: the bar shows 1 to {MostMilestones}.";
        foreach (var (key, milestone) in milestones)
        {
            // Keys such as "abc", "0" and "-5" are reported, and the reward behind them is checked
            // all the same.
            if (!int.TryParse(key, out var value) || value <= 0)
                yield return $"The milestone key '{key}' is no positive number.";
            foreach (var reason in RewardFaults($"milestone {key}", milestone.item, content))
                yield return reason;
        }

        var boxes = template.end_event_rewards ?? [];
        // Collects the places that readable bands pay, to test the default place after the loop.
        var covered = new HashSet<int>();
        foreach (var (key, box) in boxes)
        {
            // A key such as "2_5" gives min 2 and max 5, and "4_4" is a band of one place. "3" and
            // "5_2" are refused, and the continue keeps them from covering any place.
            if (
                key.Split('_') is not [var first, var last]
                || !int.TryParse(first, out var min)
                || !int.TryParse(last, out var max)
                || min > max
            )
            {
                yield return $"The reward band '{key}' is not two places joined by '_'.";
                continue;
            }
            if (box.box_type is null || !Enum.GetNames<BoxType>().Contains(box.box_type))
                yield return $"The reward band {key} has no box_type of {string.Join(", ", Enum.GetNames<BoxType>())}.";
            if (box.items is not { Count: > 0 })
                yield return $"The reward band {key} holds nothing.";
            foreach (var item in box.items ?? [])
            foreach (var reason in RewardFaults($"reward band {key}", item.item, content))
                yield return reason;
            // Both ends belong to the band: for "2_5" the count is 5 - 2 + 1 = 4, which gives
            // places 2, 3, 4 and 5.
            covered.UnionWith(Enumerable.Range(min, max - min + 1));
        }
        if (!covered.Contains(GlobalEventsInitializer.DEFAULT_PLACE))
            yield return $"No reward band holds place {GlobalEventsInitializer.DEFAULT_PLACE}, the place of every player outside the leaderboard.";
    }

    /// <summary>
    /// Serves milestones and reward bands alike; where is the phrase that tells them apart in the
    /// message. Without a type nothing else can be judged, so that fault ends the check.
    /// </summary>
    static IEnumerable<string> RewardFaults(string where, GlobalEventTemplateItemModel? item, GameContent content)
    {
        if (item?.type is not { } type)
        {
            yield return $"The {where} needs an item with a type.";
            yield break;
        }
        // The type is compared after ConvertResource, so a name that it maps to a known resource
        // is accepted as well.
        if (!Enum.GetNames<BaseResourceModel.Resource>().Contains(LegacyCodeWrapper.ConvertResource(type)))
            yield return $"The {where} pays '{type}', which is no kind of reward.";
        if (item.code is { } code && code.IndexOfAny(Separators) >= 0)
            yield return $"The {where}'s '{code}' holds a character that the save splits on.";
        // Only rewards of type Item need a code that leads to an item. An absent code finds none
        // and is reported here.
        if (type == nameof(BaseResourceModel.Resource.Item) && Item(item.code, content) is null)
            yield return $"The {where} pays '{item.code}', which is no item.";
    }

    /// <summary>
    /// Finds the item that a code stands for. The result is null when the code is absent, has
    /// another form, names an unknown type or matches no entry, so callers need just one test.
    /// </summary>
    static ItemDatabaseEntry? Item(string? code, GameContent content)
    {
        if (code is null || ItemCode().Match(code) is not { Success: true } match)
            return null;
        // The pattern sets no limit on the digits, so a number too large for an int fails here and
        // counts as no item.
        if (
            !Enum.TryParse<ItemType>(match.Groups[1].Value, out var type)
            || !int.TryParse(match.Groups[2].Value, out var id)
        )
            return null;
        return content.Items.All.FirstOrDefault(entry => entry.reference == new ItemRef(type, id));
    }

    /// <summary>The first level at which a player can do the task, or none with the reason.</summary>
    static int? LevelOf(GlobalEventTaskType kind, string code, GameContent content, out string why)
    {
        // An out parameter needs a value on every path. It stays empty when a level is found.
        why = "";
        switch (kind)
        {
            case GlobalEventTaskType.COLLECT or GlobalEventTaskType.DONATE:
                // A negative minimum level means that no player gets the item, so it is refused
                // like an unknown code.
                if (Item(code, content) is not { } item || item.minimumLevel < 0)
                {
                    why = "it names no item a player can have.";
                    return null;
                }
                return item.minimumLevel;
            case GlobalEventTaskType.BUILD:
                if (content.Catalogue.GetObjectInfoWithTag(code) is not { } entry)
                {
                    why = "the shop sells nothing of that tag.";
                    return null;
                }
                return entry.unlockLVL;
            case GlobalEventTaskType.TREAT:
                if (content.Catalogue.GetObjectInfoWithTag(code) is not TreatmentRoomInfo room)
                {
                    why = "it names no treatment room.";
                    return null;
                }
                return room.unlockLVL;
            default:
                // Every kind without a case of its own lands here, and its code is read as the
                // name of a deed. Numbers are refused as they are for the kind of task.
                if (
                    !Enum.TryParse<TaskActionType>(code, out var action)
                    || !Enum.GetNames<TaskActionType>().Contains(code)
                )
                {
                    why = "it names no deed.";
                    return null;
                }
                // ActionLevel gives null for a deed that it does not list, so a newly announced
                // deed needs an arm there before a template may use it.
                if (ActionLevel(action, content) is not { } level)
                {
                    why = "nothing in the game announces that deed yet, or it is never offered.";
                    return null;
                }
                return level;
        }
    }

    /// <summary>The deeds whose moment the game announces, from the level at which a player meets them.</summary>
    static int? ActionLevel(TaskActionType action, GameContent content) =>
        action switch
        {
            TaskActionType.MOVE_BUILDING or TaskActionType.REMOVE_OBSTACLE => 1,
            TaskActionType.OPEN_DAILY_REWARD => CalendarController.UNLOCK_LEVEL,
            TaskActionType.ORDER_CONCIERGE => FixedFeatures.Authored.Levels[LockedFeature.concierge],
            TaskActionType.ASK_HELP => FixedFeatures.Authored.Levels[LockedFeature.orchard],
            TaskActionType.DISCARD_PREMIUM_CLIENT
            or TaskActionType.COMPLETE_PREMIUM_TREATMENT
            or TaskActionType.COMPLETE_PREMIUM_CLIENT => content
                .Catalogue.DrawerItems.OfType<RelaxRoomInfo>()
                .Select(hut => hut.unlockLVL)
                .DefaultIfEmpty()
                .Min(),
            _ => null,
        };
}
