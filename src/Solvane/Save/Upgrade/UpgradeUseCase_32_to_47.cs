/*
 * Carries a save through several later versions, one class per step, each changing the given Save
 * in place and returning it. Objects, orders and chapters are text records, so the work is
 * splitting, replacing and rejoining. UpgradeUseCase_37 borrows the client replacement of
 * UpgradeUseCase_32. UpgradeUseCase_45 and UpgradeUseCase_47 load the story into _openedChapters,
 * edit it there and write it back with SaveStory. The latter moves the chapter fields one place to
 * the right, so the field numbers of the former hold only for records it has not yet touched.
 */
using System.Diagnostics;
using System.Globalization;

namespace Solvane;

/// <summary>Clients and relax huts ask for the salt that replaced an old plant item.</summary>
public sealed class UpgradeUseCase_32 : BaseUpgradeUseCase, IUpgradeUseCase
{
    public Save Upgrade(Save save, bool visitingPurpose)
    {
        // The orchard records written by UpgradeUseCase_31 also carry PlantItem(6), but they sit
        // in a list that this replacement does not touch.
        ReplaceInClients(save, "PlantItem(6)", "PlantItem(5)");
        return save;
    }

    /// <summary>In the relax space's records and in the lobby's and reception's clients.</summary>
    internal static void ReplaceInClients(Save save, string from, string to)
    {
        // Works on plain text, so the item is replaced wherever it occurs in a record. Pass the
        // item with its closing bracket, or a short number would also match the start of a longer
        // one.
        var space = save.RelaxSpaceObjectsData;
        for (var index = 0; index < space.Count; index++)
            if (space[index].Length > 0)
                space[index] = space[index].Replace(from, to);
        save.LobbyClients = save.LobbyClients.Length > 0 ? save.LobbyClients.Replace(from, to) : save.LobbyClients;
        save.ReceptionClients =
            save.ReceptionClients.Length > 0 ? save.ReceptionClients.Replace(from, to) : save.ReceptionClients;
    }
}

/// <summary>Land is for sale exactly when the bridge has been opened.</summary>
public sealed class UpgradeUseCase_34 : BaseUpgradeUseCase, IUpgradeUseCase
{
    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        if (save.LobbyObjectsData.Count > 0)
            save.AreasToBuyAvailable = save.LobbyObjectsData.Contains("bridge$(83,81)/North/working/null/@unlocked");
        return save;
    }
}

/// <summary>
/// The decorations that come with land pieces: stored for pieces the player owns, waiting on the others. Land under
/// objects near the bridge counts as owned, a sculpture finds a free place and an old item is renamed in client orders.
/// </summary>
public sealed class UpgradeUseCase_37 : BaseUpgradeUseCase, IUpgradeUseCase
{
    /// <summary>
    /// The brackets keep the old name from matching inside the new one, so an order already changed
    /// to BaseItem(10) is not changed again.
    /// </summary>
    const string ITEM_TO_REPLACE = "BaseItem(0)";
    const string NEW_ITEM = "BaseItem(10)";
    const int LastLevelToReplaceItem = 34;

    public sealed record DecosOnExpandSaveData(string Tag, string SaveData);

    /// <summary>
    /// Keyed by the id of the land piece that brings the decoration. Upgrade removes the entries of
    /// owned pieces, and what is left becomes the waiting list, so an instance serves one save.
    /// </summary>
    readonly List<KeyValuePair<int, DecosOnExpandSaveData>> decosOnExpands =
    [
        new(42, new("small_pool", "small_pool$(109,81)/North/working/null/")),
        new(43, new("diamond_tree", "diamond_tree$(110,94)/North/working/null/")),
        new(40, new("rainbow_tree", "rainbow_tree$(109,63)/North/working/null/")),
        new(2, new("swing_tree", "swing_tree$(89,91)/North/working/null/")),
        new(36, new("well", "well$(100,63)/North/working/null/")),
        new(24, new("lighthouse", "lighthouse$(92,106)/North/working/null/")),
        new(9, new("small_fountain", "small_fountain$(92,61)/North/working/null/")),
        new(19, new("romanSculpture", "romanSculpture$(97,90)/North/working/null/")),
        new(45, new("stone_gazebo", "stone_gazebo$(110,105)/North/working/null/")),
    ];

    /// <summary>
    /// Tiles that belong to areas 3 and 5 for the check in Upgrade: an object covering a single one
    /// of them is enough to make the area owned.
    /// </summary>
    readonly Vector2i[] tilesPositionsUnderGrass3 = [new(90, 85), new(91, 85)];
    readonly Vector2i[] tilesPositionsUnderGrass5 = [new(90, 78), new(91, 78), new(90, 79), new(91, 79)];

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        var clock = Stopwatch.StartNew();
        var stored = UpgradeRecords.ReadCounts(save.StoredItems, '/', "a stored object");

        var unlocked = save.UnlockedFieldsAreas;
        // With both areas owned there is nothing to find out, and the field records are not parsed
        // at all. Otherwise a record that cannot be read stops the upgrade with an exception.
        if (!(unlocked.Contains(3) && unlocked.Contains(5)))
            foreach (var record in save.FieldObjectsData)
            {
                var tag = record.Split(RotatableObject.TagSeparator)[0];
                // The extra 1 skips the separator after the tag. A record without a separator is
                // all tag, and the Math.Min then yields an empty rest instead of an index out of
                // range, so the length check below reports it.
                var fields = record.Substring(Math.Min(record.Length, tag.Length + 1)).Split('/');
                if (fields.Length < 2)
                    throw UpgradeRecords.Unreadable("the object record", record);
                var corner = UpgradeRecords.Tile(fields[0], "the place of " + tag);
                var rotation = UpgradeRecords.Enumeration<Rotation>(fields[1], "the rotation of " + tag);
                // The size is asked for with the rotation because a turned object can cover other
                // tiles.
                var size = UpgradeRecords.Catalogue.GetObjectSize(tag, SolvaneArea.Field, rotation);
                foreach (var tile in new Rectangle(corner, size).Tiles())
                {
                    // The Contains test is repeated for each tile, so an object over several of
                    // these tiles adds the id once. Neither 3 nor 5 has a decoration in the table,
                    // so adding them does not alter what is stored below.
                    if (!unlocked.Contains(3) && tilesPositionsUnderGrass3.Contains(tile))
                        unlocked.Add(3);
                    if (!unlocked.Contains(5) && tilesPositionsUnderGrass5.Contains(tile))
                        unlocked.Add(5);
                }
            }

        // A decoration leaves the table once it is stored, so an id listed twice in the save does
        // not give it twice. A player owning 2 and 9 gets swing_tree and small_fountain in
        // storage, and the other seven wait in TemporaryObjectsData.
        foreach (var id in unlocked.ToArray())
            if (decosOnExpands.FindIndex(pair => pair.Key == id) is var index and >= 0)
            {
                UpgradeRecords.AddCount(stored, decosOnExpands[index].Value.Tag, 1);
                decosOnExpands.RemoveAt(index);
            }
        if (stored.Count > 0)
            save.StoredItems = UpgradeRecords.WriteCounts(stored, '/');
        // If each decoration has found its owner, the existing list is left as it is rather than
        // cleared.
        if (decosOnExpands.Count > 0)
            save.TemporaryObjectsData = [.. decosOnExpands.Select(pair => pair.Value.SaveData)];

        new RecalcRotatablePositionAdapter(save, SolvaneArea.Field, "romanSculpture").UpdateObjectsInSave();

        // Level 34 itself is included; from 35 on the orders keep the old item.
        if (save.Level <= LastLevelToReplaceItem)
            UpgradeUseCase_32.ReplaceInClients(save, ITEM_TO_REPLACE, NEW_ITEM);
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Upgrade save takes {0} s", clock.Elapsed.TotalSeconds));
        return save;
    }
}

/// <summary>The concierge's lesson runs again for players who are past it, with vouchers to spend in it.</summary>
public sealed class UpgradeUseCase_40 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const int ConciergeLevel = 7;

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        // A visited save gets the legacy upgrade but keeps its tutorial state and vouchers.
        if (visitingPurpose)
            return save;
        // Below level 7 the lesson is still ahead, so the completed flag and the vouchers are left
        // alone and just one step is redirected.
        if (save.Level < ConciergeLevel)
        {
            if (save.LinearTutorialStepTag == nameof(StepTag.level_5_start_duravo))
                save.LinearTutorialStepTag = nameof(StepTag.enhancements_info_part1);
            return save;
        }
        save.IsConciergeTutorialCompleted = false;
        // Tops up only an empty purse; a player with a single voucher keeps that amount.
        if (save.VoucherAmount == 0)
            save.VoucherAmount = AlgorithmHolder.GetTutorialVoucherAmount();
        return save;
    }
}

/// <summary>A story task gets its new definition, and the tutorial moves on.</summary>
public sealed class UpgradeUseCase_45 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const int ChapterName = 3;
    /// <summary>
    /// Place of the task list in a chapter record. It becomes 14 once UpgradeUseCase_47 has put the
    /// type in front.
    /// </summary>
    const int ChapterQuests = 13;
    /// <summary>
    /// The one entry in tasksToChange gives
    /// "^^4^INTERACT*EXPLORE_LOCKED_FEATURES*3*0*LOCKED_FEATURE~ANY". The literal 0 is written
    /// whatever the old task held.
    /// </summary>
    const string TaskFormat = "^^{0}^{1}*{2}*{3}*0*{4}";

    public sealed record ChapterTaskToChange(
        string chapterCode,
        int taskIndex,
        int minLevel,
        string storyActionType,
        string storyActionSubject,
        int amount,
        string item
    );

    readonly List<ChapterTaskToChange> tasksToChange =
    [
        new("josh_c2_lvl4", 0, 4, "INTERACT", "EXPLORE_LOCKED_FEATURES", 3, "LOCKED_FEATURE~ANY"),
    ];

    readonly Dictionary<StepTag, StepTag> stepsMap = new()
    {
        [StepTag.booking_schedule_unlocked] = StepTag.level_8_chitchat_intro,
        [StepTag.enhancements_info_part2] = StepTag.enhancements_info_part1,
        [StepTag.concierge_house_unlock] = StepTag.enhancements_info_part1,
        [StepTag.concierge_intro] = StepTag.enhancements_info_part1,
        [StepTag.concierge_house_indicator2] = StepTag.enhancements_info_part1,
        [StepTag.collect_order_vouchers] = StepTag.enhancements_info_part1,
        [StepTag.level_5_start_ann] = StepTag.level_5_start_duravo,
        [StepTag.small_visit_duravo] = StepTag.level_5_start_duravo,
        [StepTag.duravo_welcome] = StepTag.level_5_start_duravo,
        [StepTag.small_visit_zededadud] = StepTag.level_5_start_duravo,
        [StepTag.zededadud_close] = StepTag.level_5_start_duravo,
        [StepTag.thanks_for_visiting_duravo] = StepTag.level_8_ann_start,
        [StepTag.duravo_spa_close] = StepTag.level_8_ann_start,
        [StepTag.level_7_start_ann] = StepTag.level_8_ann_start,
        [StepTag.level_7_boutique_arrow] = StepTag.level_8_ann_start,
        [StepTag.level_7_ann_zededadud_hint] = StepTag.level_8_ann_start,
    };

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        LoadStory(save);
        for (var index = 0; index < _openedChapters.Count; index++)
        {
            var fields = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR);
            var code = fields.ElementAtOrDefault(ChapterName) ?? "";
            // Chapters without a code, or without a change planned for them, stay exactly as they
            // were.
            if (code.Length == 0 || tasksToChange.Find(task => task.chapterCode == code) is not { } change)
                continue;
            // A chapter that is due for a change but too short to hold a task list stops the
            // upgrade, and SaveStory is not reached.
            var quests = fields.ElementAtOrDefault(ChapterQuests)
                ?? throw UpgradeRecords.Unreadable("the chapter", _openedChapters[index]);
            var tasks = quests.Split('%');
            // Tasks are counted from 0 between the '%' signs, empty ones included, so the index
            // stays true to the record. An empty task is not filled in.
            for (var task = 0; task < tasks.Length; task++)
                if (tasks[task].Length > 0 && task == change.taskIndex)
                    tasks[task] = string.Format(
                        CultureInfo.InvariantCulture,
                        TaskFormat,
                        change.minLevel,
                        change.storyActionType,
                        change.storyActionSubject,
                        change.amount,
                        change.item
                    );
            _openedChapters[index] = UpgradeRecords.Substitute(_openedChapters[index], quests, string.Join('%', tasks));
        }
        SaveStory(save);
        // The story is saved by this point, so a step that cannot be parsed costs only the
        // tutorial move and is logged.
        try
        {
            if (stepsMap.TryGetValue(UpgradeUseCase_30.ParseStep(save.LinearTutorialStepTag), out var step))
                save.LinearTutorialStepTag = step.ToString();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
        return save;
    }
}

/// <summary>Every opened chapter gets a type in front and every task a name.</summary>
public sealed class UpgradeUseCase_47 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const string CHAPTER_TYPE_DEFAULT = "type_default";
    const int QUEST_DATA_INDEX = 14;

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        // Not repeatable: a second run on the same save would put another type in front and shift
        // the fields again.
        UpgradeLegacyCode(save);
        LoadStory(save);
        for (var index = 0; index < _openedChapters.Count; index++)
        {
            var record = $"{CHAPTER_TYPE_DEFAULT}{STORY_CHAPTER_ARRAY_SEPARATOR}{_openedChapters[index]}";
            // Read from the record that already has its type in front, hence 14 rather than the 13
            // of UpgradeUseCase_45. The exception shows the record as it was before.
            var quests = record.Split(STORY_CHAPTER_ARRAY_SEPARATOR).ElementAtOrDefault(QUEST_DATA_INDEX)
                ?? throw UpgradeRecords.Unreadable("the chapter", _openedChapters[index]);
            // Each task gets an empty name before a new '^', so "^^4^INTERACT" becomes
            // "^^^4^INTERACT". An empty list is skipped because splitting it gives one empty
            // piece, which would turn into a task reading "^".
            if (quests.Length > 0)
                record = UpgradeRecords.Substitute(
                    record,
                    quests,
                    string.Join('%', quests.Split('%').Select(task => "^" + task))
                );
            _openedChapters[index] = record;
        }
        SaveStory(save);
        return save;
    }
}
