/*
 * Brings a save to the reworked early game by editing nested text records in place. Upgrade first
 * converts rooms, lobby clients and waves, then moves the tutorial step through the maps that the
 * overrides supply, and only then lowers the level of early players. The story comes after that
 * and so judges chapters by the lowered level. UpgradeStory works on _openedChapters and
 * _completedChapters between LoadStory and SaveStory, and settles the chapter codes before
 * RewriteTask looks tasks up by them.
 */
using System.Globalization;
using static Solvane.StoryAction;

namespace Solvane;

/// <summary>
/// The reworked early game: rooms queue one client, premium clients get their new state names, the lobby keeps one
/// waiting client per treatment and pays out the queued ones, waves get a mode, early players start the tutorial
/// again at level 2, early chapters restart, complete or are renamed, 31 tasks get new definitions and players at
/// level 1 get six fresh plant frames.
/// </summary>
public sealed partial class UpgradeUseCase_60 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const int MAX_CLIENT_TREAT_QUEUE_SIZE = 1;
    const int LOBBY_CLIENT_MAX_AMOUNT = 10;
    const int DEFAULT_TREATMENT_TIME = 5;
    const int REMOVE_NORMAL_CHAPTERS_ONLY_TO_LEVEL = 4;
    const int REMOVE_DYNAMIC_CHAPTERS_ONLY_TO_LEVEL = 3;
    /// <summary>
    /// The eight holes are the task's name, its minimum level, then action, subject, goal, amount,
    /// item type and item. The name comes first because UpgradeUseCase_47 gave tasks a place for
    /// it.
    /// </summary>
    const string STORY_TASK_STRING_FORMAT = "{0}^^^{1}^{2}*{3}*{4}*{5}*{6}~{7}";
    const string NEW_FIRST_DIAH_CHAPTER_CODE = "diah_c1_lvl3";
    const string OLD_FIRST_DIAH_CHAPTER_CODE = "diah_c2_lvl6";

    /// <summary>
    /// These are zero-based places, each valid only after its own split. QUEUE_SIZE and BED_DATA
    /// count '/' fields of a room, the RELAX_CLIENT ones and LOBBY_CLIENT_BASE '!' parts of a
    /// client, BEAUTY_PACK '@' parts, BEAUTY_PACK_ELEMENTS '&gt;' parts, the next four '*' parts of
    /// an order, and PARENT_CODE to QUESTS the fields of a chapter.
    /// </summary>
    const int QUEUE_SIZE = 7;
    const int BED_DATA = 4;
    const int RELAX_CLIENT_BASE = 4;
    const int RELAX_CLIENT_INFO = 7;
    const int RELAX_CLIENT_STATE_INFO = 9;
    const int LOBBY_CLIENT_BASE = 6;
    const int BEAUTY_PACK = 10;
    const int BEAUTY_PACK_ELEMENTS = 1;
    const int TREAT_ROOM_TYPE = 1;
    const int TREATMENT_STAGE = 2;
    const int TREATMENT_TIME = 3;
    const int COIN_REWARD = 4;
    const int PARENT_CODE = 3;
    const int CODE = 4;
    const int MIN_LEVEL = 5;
    const int QUESTS = 14;

    static readonly string[] PlantFrames =
    [
        "PlantFrame$(60,67)/North/working/null/;waitingForUser/1/BaseItem(1)/0.00",
        "PlantFrame$(62,67)/North/working/null/;waitingForUser/1/BaseItem(1)/0.00",
        "PlantFrame$(64,67)/North/working/null/;waitingForUser/1/BaseItem(1)/0.00",
        "PlantFrame$(60,65)/North/working/null/;waitingForUser/1/BaseItem(1)/0.00",
        "PlantFrame$(62,65)/North/working/null/;waitingForUser/1/BaseItem(1)/0.00",
        "PlantFrame$(64,65)/North/working/null/;waitingForUser/1/BaseItem(1)/0.00",
    ];

    readonly Dictionary<string, string> aiPremiumStateFromToConvertDict = new() { ["H"] = "PH" };

    /// <summary>
    /// The room tag and the enum member differ only in the case of one letter, and Replace minds
    /// the case, so the entry is needed.
    /// </summary>
    readonly Dictionary<string, TreatmentRoomType> differentTreatRoomTagToTypeConvertDict = new()
    {
        ["MakeUpArtist"] = TreatmentRoomType.MakeupArtist,
    };

    /// <summary>
    /// Applied to opened chapters, to their parents and to completed chapters, with one lookup for
    /// each code.
    /// </summary>
    readonly Dictionary<string, string> chaptersToChangeFromCodeToCode = new()
    {
        ["josh_c1_lvl3"] = "josh_c1_lvl4",
        ["josh_c2_lvl4"] = "josh_c2_lvl7",
    };

    /// <summary>
    /// Compared with the code after renaming, so an opened josh_c1_lvl3 is caught too, as
    /// josh_c1_lvl4.
    /// </summary>
    readonly string[] chaptersToRestart = ["diah_c1_lvl3", "josh_c1_lvl4"];
    readonly string[] dynamicChapterToRemove = ["ann_c1_lvl4"];

    /// <summary>
    /// Sends steps of the old early lessons to the start of a lesson that replaces them, mostly
    /// level_2, so that a player does not resume in the middle of a sequence.
    /// </summary>
    protected override Dictionary<StepTag, StepTag> GetStepsMap()
    {
        Dictionary<StepTag, StepTag> map = new()
        {
            [StepTag.first_client_add_to_queue] = StepTag.massage_treatment_tap,
        };
        foreach (
            var step in new[]
            {
                StepTag.name_spa_intro,
                StepTag.name_spa,
                StepTag.name_spa_outro,
                StepTag.level_3,
                StepTag.hair_salon_josh_hello,
                StepTag.josh_chapter_1_start,
                StepTag.josh_c1_accept_page,
                StepTag.josh_c1_task_1_start,
                StepTag.arrow_on_hair_salon_1,
                StepTag.hair_salon_add_to_queue_lvl3,
                StepTag.gift_diamonds_for_treatment_part_2,
                StepTag.gift_summary,
                StepTag.arrow_on_hair_salon_2,
                StepTag.hair_salon_speed_up_lvl3,
                StepTag.arrow_on_massage,
                StepTag.massage_add_to_queue_lvl3,
                StepTag.massage_speed_up_lvl3,
                StepTag.collect_all_treatment_rewards,
                StepTag.josh_c1_complete,
                StepTag.josh_c1_gift_open,
                StepTag.level_4_notifications_info,
                StepTag.magazine_lvl_4_response,
                StepTag.level_4_aloevera_seed,
                StepTag.level_4_aloevera_speed_up,
                StepTag.level_4_aloevera_collect,
                StepTag.level_4_harvest_infographic,
                StepTag.level_4_aloevera_outro,
                StepTag.level_4_massage_studio_indicator,
                StepTag.level_4_massage_add_to_queue_1,
                StepTag.level_4_massage_add_to_queue_2,
            }
        )
            map[step] = StepTag.level_2;
        foreach (
            var step in new[]
            {
                StepTag.hairdresser_redirect,
                StepTag.hairdresser_client_tooltip,
                StepTag.hair_product_maker_intro,
                StepTag.hair_product_maker_shop_arrow,
                StepTag.hair_product_maker_production_section,
                StepTag.hair_product_maker_build_start,
                StepTag.hair_product_maker_build_confirm,
            }
        )
            map[step] = StepTag.ann_product_maker_intro;
        map[StepTag.hair_product_maker_production_infographic] = StepTag.hair_product_maker_select;
        foreach (
            var step in new[]
            {
                StepTag.ella_start_freeplay,
                StepTag.start_ella_chapter_hint_lvl4,
                StepTag.ella_chapter_hint_lvl4,
            }
        )
            map[step] = StepTag.level_3_start;
        map[StepTag.level_6_treatment_premium_info] = StepTag.level_6_treatment_premium_first_treatment_completed;
        map[StepTag.level_6_client_card_treatment_speed_up] = StepTag.level_6_treatment_premium_info_speedup;
        map[StepTag.booking_schedule_unlocked] = StepTag.level_5_start_duravo;
        return map;
    }

    /// <summary>
    /// Keyed by text instead of StepTag, so the step does not have to be a member of the enum.
    /// </summary>
    protected override Dictionary<string, StepTag> GetUnparsedStepsMap() =>
        new() { ["hairdresser_tap_first_client"] = StepTag.ann_product_maker_intro };

    protected override Dictionary<int, StepTag> GetLevelStepsMap() => new() { [2] = StepTag.level_2 };

    protected override void DoAdditionalStuffOnStepUpgrade(StepTag prevStepTag, StepTag newStepTag, Save save)
    {
        // The experience survives only if the player is not at level 2, 3 or 4, because Upgrade
        // sets it to 0 for those right after the tutorial has moved.
        if (prevStepTag is StepTag.first_client_collect_reward or StepTag.first_client_speed_up)
            save.Experience += 6;
    }

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        UpgradeRooms(save.RelaxSpaceObjectsData);
        UpgradeRooms(save.FieldObjectsData);
        ReduceLobbyClients(save);
        save.ClientWaves = UpgradeRecords.AppendToWaves(
            save.ClientWaves,
            "^" + ClientWaveData.Wave.WaveModeType.Default
        );
        // Runs before the level is lowered, so the step is chosen with the level the player came
        // in with.
        UpgradeTutorial(save);
        // Levels 2, 3 and 4 all end up at level 2 with no experience; level 1 and levels from 5 on
        // keep theirs.
        if (save.Level == 2)
            save.Experience = 0;
        else if (save.Level is 3 or 4)
            (save.Level, save.Experience) = (2, 0);
        UpgradeStory(save);
        // A level 1 save can only be one that came in at level 1, since the lowering above stops
        // at 2. The old frames go first, so the six fresh ones do not share tiles with them; an
        // empty field is left empty.
        if (!visitingPurpose && save.Level == 1 && save.FieldObjectsData.Count > 0)
        {
            save.FieldObjectsData.RemoveAll(record => record.Contains("PlantFrame$("));
            save.FieldObjectsData.AddRange(PlantFrames);
        }
        return save;
    }

    /// <summary>
    /// Edits the list by index and leaves records of other kinds alone. For a relax room only the
    /// bed field can change, while a treatment room can gain a field.
    /// </summary>
    void UpgradeRooms(List<string> list)
    {
        for (var index = 0; index < list.Count; index++)
        {
            var record = list[index];
            var tag = record.Split('/')[0].Split(RotatableObject.TagSeparator)[0];
            if (UpgradeRecords.IsRelaxRoom(tag))
            {
                var fields = record.Split('/');
                // In "RelaxRoom3$(53,111)/North/locked/null/;1????" field 4 is ";1????". It has no
                // '!' parts, so UpgradeBedData hands it back unchanged.
                if (fields.Length > BED_DATA && fields[BED_DATA].Length > 0)
                {
                    var bed = UpgradeBedData(fields[BED_DATA]);
                    if (bed.Length > 0)
                        list[index] = UpgradeRecords.Substitute(record, fields[BED_DATA], bed);
                }
            }
            else if (UpgradeRecords.IsTreatmentRoom(tag))
            {
                var fields = record.Split('/').ToList();
                // Only a number in this place marks a queue size. The size becomes 1 and an empty
                // field is put in behind it, so "/3/x" turns into "/1//x" and later fields move
                // one place to the right.
                if (fields.Count > QUEUE_SIZE && int.TryParse(fields[QUEUE_SIZE], CultureInfo.InvariantCulture, out _))
                {
                    fields[QUEUE_SIZE] = MAX_CLIENT_TREAT_QUEUE_SIZE.ToString(CultureInfo.InvariantCulture);
                    fields.Insert(QUEUE_SIZE + 1, "");
                }
                list[index] = string.Join('/', fields);
            }
        }
    }

    string UpgradeBedData(string bed)
    {
        var parts = bed.Split('!');
        // Too short to hold the client info at part 7, so there is no client state to convert.
        if (parts.Length <= 7)
            return bed;
        var converted = false;
        if (parts[RELAX_CLIENT_INFO].Length > 0)
        {
            var info = parts[RELAX_CLIENT_INFO].Split('^');
            // The state is the first '^' piece: "H^a" becomes "PH^a". Other states pass through
            // unchanged.
            if (aiPremiumStateFromToConvertDict.TryGetValue(info[0], out var state))
            {
                info[0] = state;
                converted = true;
            }
            parts[RELAX_CLIENT_INFO] = string.Join('^', info);
        }
        // Room names are put right only for a client whose state was just converted, and only if
        // the record reaches part 9.
        if (converted && parts.Length > RELAX_CLIENT_STATE_INFO)
            foreach (var (tag, type) in differentTreatRoomTagToTypeConvertDict)
                parts[RELAX_CLIENT_STATE_INFO] = parts[RELAX_CLIENT_STATE_INFO].Replace(tag, type.ToString());
        return string.Join('!', parts);
    }

    /// <summary>
    /// Rebuilds the lobby list with the first readable client of each treatment type. Later ones of
    /// that type are dropped, and those waiting in a queue are paid for. With three clients for one
    /// type, the last two queued at 12.9 and 8 coins, the first stays and the player gets 12 + 8 =
    /// 20.
    /// </summary>
    void ReduceLobbyClients(Save save)
    {
        // Starts each type at 0, so the lookups below find a key for any defined type.
        Dictionary<TreatmentRoomType, int> counts = Enum.GetValues<TreatmentRoomType>()
            .ToDictionary(type => type, _ => 0);
        List<string> kept = [];
        if (save.LobbyClients.Length > 0)
            foreach (var client in save.LobbyClients.Split('?').Where(client => client.Length > 0))
            {
                var pieces = client.Split('^');
                // A client that cannot be read to this depth is left out of the new list without
                // payment, and the same goes for the checks that follow.
                if (pieces.Length != 2)
                    continue;
                var parts = pieces[0].Split('!');
                if (parts.Length <= LOBBY_CLIENT_BASE)
                    continue;
                var info = parts[LOBBY_CLIENT_BASE].Split('@');
                if (info.Length <= BEAUTY_PACK)
                    continue;
                var order = info[BEAUTY_PACK].Split('>');
                // Asks for at least six '*' parts, which puts the type, stage, time and coin
                // places in range.
                if (order.Length <= BEAUTY_PACK_ELEMENTS || order[BEAUTY_PACK_ELEMENTS].Split('*').Length <= 5)
                    continue;
                var element = order[BEAUTY_PACK_ELEMENTS].Split('*');
                var type = UpgradeRecords.DefinedOr(element, TREAT_ROOM_TYPE, TreatmentRoomType.Default);
                var stage = UpgradeRecords.DefinedOr(element, TREATMENT_STAGE, TreatmentStage.None);
                if (type == TreatmentRoomType.Default)
                    continue;
                // The first client is kept whatever its stage, and only its treatment time is
                // reset, to 5.
                if (counts[type] == 0)
                {
                    if (element.Length <= TREATMENT_TIME)
                        throw UpgradeRecords.Unreadable("the order of a waiting client", order[BEAUTY_PACK_ELEMENTS]);
                    var oldElement = order[BEAUTY_PACK_ELEMENTS];
                    element[TREATMENT_TIME] = DEFAULT_TREATMENT_TIME.ToString(CultureInfo.InvariantCulture);
                    kept.Add(UpgradeRecords.Substitute(client, oldElement, string.Join('*', element)));
                }
                else if (
                    stage == TreatmentStage.InQueue
                    && counts[type] < LOBBY_CLIENT_MAX_AMOUNT
                    && element.Length > COIN_REWARD
                    && double.TryParse(
                        element[COIN_REWARD],
                        NumberStyles.Float,
                        CultureInfo.InvariantCulture,
                        out var coins
                    )
                )
                    save.CoinAmount += (int)Math.Truncate(coins);
                // Counts dropped clients as well as the kept one, paid or not. Payment stops when
                // the count reaches 10, so at most nine clients per type are paid, the second to
                // the tenth.
                counts[type]++;
            }
        save.LobbyClients = string.Join('?', kept);
    }

    void UpgradeStory(Save save)
    {
        LoadStory(save);
        var firstChapter = false;
        // One pass renames codes and parents, then decides by the new code whether the chapter
        // stays open.
        for (var index = 0; index < _openedChapters.Count; index++)
        {
            var fields = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR);
            var code = fields.ElementAtOrDefault(CODE) ?? "";
            var parent = fields.ElementAtOrDefault(PARENT_CODE) ?? "";
            if (code.Length > 0)
            {
                if (chaptersToChangeFromCodeToCode.TryGetValue(code, out var renamed))
                    _openedChapters[index] = _openedChapters[index].Replace(code, renamed);
                // This chapter now follows diah_c1_lvl3, so its parent is rewritten and that
                // earlier chapter is marked completed further down. Otherwise the player would
                // hold a chapter whose predecessor is not done.
                if (code == OLD_FIRST_DIAH_CHAPTER_CODE)
                {
                    var rebuilt = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR);
                    rebuilt[PARENT_CODE] = NEW_FIRST_DIAH_CHAPTER_CODE;
                    _openedChapters[index] = string.Join(STORY_CHAPTER_ARRAY_SEPARATOR, rebuilt);
                    parent = NEW_FIRST_DIAH_CHAPTER_CODE;
                    firstChapter = true;
                }
            }
            // Uses the parent as read before the renaming above. The value just set for the Diah
            // chapter is not in the map, so it is left alone.
            if (parent.Length > 0 && chaptersToChangeFromCodeToCode.TryGetValue(parent, out var newParent))
                _openedChapters[index] = _openedChapters[index].Replace(parent, newParent);

            // Read again because the record may have been renamed since the split at the top of
            // the loop.
            var code2 = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR).ElementAtOrDefault(CODE) ?? "";
            if (code2.Length == 0)
                continue;
            if (chaptersToRestart.Contains(code2))
            {
                // The level is the lowered one: a player who came in at 4 is seen at 2, so the
                // chapter is just closed and can start over. From level 5 on it is closed as
                // completed instead.
                if (save.Level >= REMOVE_NORMAL_CHAPTERS_ONLY_TO_LEVEL && !_completedChapters.Contains(code2))
                    _completedChapters.Add(code2);
                // Stepping back makes up for the removal; without it the record that slides into
                // this place would be skipped.
                _openedChapters.RemoveAt(index--);
            }
            else if (dynamicChapterToRemove.Contains(code2) && save.Level <= REMOVE_DYNAMIC_CHAPTERS_ONLY_TO_LEVEL)
            {
                if (!_completedChapters.Contains(code2))
                    _completedChapters.Add(code2);
                _openedChapters.RemoveAt(index--);
            }
        }
        // A player who already finished the old first Diah chapter is treated like one who has it
        // open: the new predecessor counts as done.
        for (var index = 0; index < _completedChapters.Count; index++)
        {
            if (_completedChapters[index] == OLD_FIRST_DIAH_CHAPTER_CODE)
                firstChapter = true;
            if (chaptersToChangeFromCodeToCode.TryGetValue(_completedChapters[index], out var renamed))
                _completedChapters[index] = renamed;
        }
        if (firstChapter && !_completedChapters.Contains(NEW_FIRST_DIAH_CHAPTER_CODE))
            _completedChapters.Add(NEW_FIRST_DIAH_CHAPTER_CODE);
        // Runs after the removals and renames, so tasksToChange is matched by new codes and closed
        // chapters are not rewritten.
        for (var index = 0; index < _openedChapters.Count; index++)
        {
            var code = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR).ElementAtOrDefault(CODE) ?? "";
            if (code.Length == 0)
                continue;
            // Several changes to one chapter are applied one after another, each to the result of
            // the one before.
            foreach (var change in tasksToChange.Where(change => change.chapterCode == code))
                _openedChapters[index] = RewriteTask(_openedChapters[index], change);
        }
        SaveStory(save);
    }

    /// <summary>
    /// Returns the chapter with one task replaced by its new definition. Only the task's name is
    /// carried over; the rest of the old task is discarded.
    /// </summary>
    static string RewriteTask(string record, ChapterTaskToChange change)
    {
        var fields = record.Split(STORY_CHAPTER_ARRAY_SEPARATOR);
        if (fields.Length <= QUESTS)
            throw UpgradeRecords.Unreadable("the chapter", record);
        // Set even if the task itself is missing or empty. With several changes for a chapter, the
        // last one decides its minimum level.
        fields[MIN_LEVEL] = change.minLevel.ToString(CultureInfo.InvariantCulture);
        var tasks = fields[QUESTS].Split('%');
        // The name is what stands before the first '^'. A task that UpgradeUseCase_47 gave an
        // empty name therefore begins with "^^^" again, followed by the new minimum level.
        if (change.taskIndex < tasks.Length && tasks[change.taskIndex].Length > 0)
            tasks[change.taskIndex] = string.Format(
                CultureInfo.InvariantCulture,
                STORY_TASK_STRING_FORMAT,
                tasks[change.taskIndex].Split('^')[0],
                change.minLevel,
                change.actionType,
                change.actionSubject,
                change.goal,
                change.amount,
                change.itemType,
                change.item
            );
        fields[QUESTS] = string.Join('%', tasks);
        return string.Join(STORY_CHAPTER_ARRAY_SEPARATOR, fields);
    }
}
