/*
 * Rewrites an old save in place: it splits the separator-joined strings, changes one piece and
 * substitutes it back into the text around it. Upgrade first works out how long ago the save was
 * made, then passes the save through relax room clients, lobby clients, collectables, suites and
 * story, and maps the tutorial step last. The story methods work on the chapter lists between
 * LoadStory and SaveStory. Positions are counted in the old layout, so a second run on the same
 * save would shift fields again.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// Clients learn when they give up waiting, relax huts get a bed time, collectables a new form; six premium suites go,
/// some chapters are completed or renamed and the tutorial moves to the steps that replaced the old ones.
/// </summary>
public sealed class UpgradeUseCase_27 : BaseUpgradeUseCase, IUpgradeUseCase
{
    /// <summary>
    /// Added to the time passed since the save was made: with 100 passed, a client gets 28900.
    /// </summary>
    const int DEFAULT_AUTO_DISCARD_TIME = 28800;
    const int DEFAULT_CURRENT_BED_SPAWN_TIME = 0;
    const string BUILDING_WORKING_STATE = "working";
    const string BUILDING_TAG = "RelaxRoom";
    const string RELAX_HUT_TAG = "RelaxRoom";
    /// <summary>
    /// Zero-based positions in an opened chapter's record after splitting it on
    /// STORY_CHAPTER_ARRAY_SEPARATOR.
    /// </summary>
    const int ChapterName = 3;
    const int ChapterQuests = 13;
    /// <summary>
    /// Zero-based positions in a single task after splitting it on "*".
    /// </summary>
    const int TaskAmount = 2;
    const int TaskProgress = 3;

    static readonly int[] RELAX_HUT_INDEXES = [1, 2, 4, 5, 8, 6];

    /// <summary>
    /// Keys match by exact case, hence two spellings of coins. UpgradeCollectables tries a kind
    /// that is missing here as an item reference.
    /// </summary>
    readonly Dictionary<string, CollectableData.CollectableType> collectableConversionDict = new()
    {
        ["Exp"] = CollectableData.CollectableType.Exp,
        ["coins"] = CollectableData.CollectableType.Coin,
        ["Coins"] = CollectableData.CollectableType.Coin,
    };

    readonly Dictionary<string, string[]> chaptersTaskRemoveDisc = new() { ["josh_c1_lvl3"] = ["PRODUCTION_BUILDING"] };

    /// <summary>
    /// These are codes from before the renaming, because UpgradeStory compares them with the code
    /// it read before changing the record.
    /// </summary>
    readonly string[] chaptersToComplete =
    [
        "diah_c2_lvl4",
        "diah_c3_lvl7",
        "josh_c2_lvl5",
        "josh_c3_lvl8",
        "mia_c1_lvl6",
        "mia_c2_lvl7",
    ];

    /// <summary>
    /// No new code is also an old one, so UpgradeStory can pass over the opened chapters twice
    /// without renaming a chapter twice.
    /// </summary>
    readonly List<KeyValuePair<string, string>> chapterCodesToConvert =
    [
        new("diah_c2_lvl4", "diah_c2_lvl6"),
        new("josh_c2_lvl5", "josh_c2_lvl4"),
        new("josh_c3_lvl8", "josh_c3_lvl9"),
        new("mia_c1_lvl6", "mia_c1_lvl5"),
        new("mia_c2_lvl7", "mia_c2_lvl8"),
    ];

    /// <summary>
    /// The "$" and "%" are part of the searched text, so a state matches as a whole piece. Claim
    /// takes the first in this order that the record contains.
    /// </summary>
    readonly string[] allChapterStates =
    [
        "$Default%",
        "$Claim%",
        "$Epilogue%",
        "$InProgress%",
        "$Intro%",
        "$Teaser%",
        "$Thx%",
    ];

    /// <summary>
    /// Meant for a single lookup: level_6_follow_vip gives level_5_start_duravo, which is itself a
    /// key and would lead on to level_5_intro_part_1.
    /// </summary>
    readonly Dictionary<string, StepTag> tutorialStepMap = Map(
        (
            StepTag.name_spa_intro,
            [
                "fp_instructions_level2_2",
                "massage_treatment_tap_lvl_2_2",
                "massage_add_to_queue_3",
                "massage_speed_up_3",
                "massage_collect_reward_3",
                "name_spa_intro",
                "name_spa",
                "name_spa_outro",
            ]
        ),
        (
            StepTag.magazine_lvl_4,
            [
                "hair_product_maker_intro",
                "hair_product_maker_shop_arrow",
                "hair_product_maker_production_section",
                "hair_product_maker_build_start",
                "hair_product_maker_build_confirm",
                "hair_product_maker_build_speed_up",
                "hair_product_maker_build_end",
                "hair_product_maker_production_infographic",
                "hair_product_maker_select",
                "regenerating_shampoo_start",
                "regenerating_shampoo_2_start",
                "regenerating_shampoo_3_start",
                "regenerating_shampoo_speed_up",
                "regenerating_shampoo_collect",
                "hair_salon_treatment_tap_lvl_3_required_shampoo",
                "hair_salon_add_to_queue_4",
                "tip_treat_guests",
                "magazine_lvl_3",
            ]
        ),
        (StepTag.magazine_lvl_4_response, ["magazine_lvl_3_response"]),
        (StepTag.level_4_part_1, ["flowers_intro", "flowers_infographic", "level_4_part_2"]),
        (
            StepTag.level_5_intro_part_1,
            [
                "level_5",
                "level_5_duravo_limo",
                "level_5_start_duravo",
                "level_5_start_ann",
                "small_visit_duravo",
                "duravo_welcome",
                "small_visit_zededadud",
                "zededadud_close",
                "thanks_for_visiting_duravo",
                "duravo_spa_close",
                "add_more_friends_ann",
                "start_josh_chapter_hint_lvl5",
                "free_diamonds_tutorial_1",
                "free_diamonds_iap_shop_arrow",
                "free_diamonds_tutorial_2",
            ]
        ),
        (
            StepTag.rating_intro,
            [
                "rating_intro",
                "magazine_rating",
                "level_6_part_1_duravo",
                "level_6_part_2_duravo",
                "level_6_part_1_ann",
                "level_6_part_2_ann",
            ]
        ),
        (
            StepTag.level_5_start_duravo,
            [
                "level_6_relax_zone_open_shop",
                "level_6_relax_start_newly_unlocked",
                "level_6_follow_vip",
                "level_6_first_vip_intro",
                "level_6_tap_relax_zone",
                "level_6_vip_outro_ann_part_1",
                "level_6_vip_outro_ann_part_2",
                "level_7_start_ann",
            ]
        ),
        (StepTag.level_8_ann_start, ["level_8_chitchat_intro"])
    );

    /// <summary>
    /// Turns each group into one pair per old name. An old name listed twice makes ToDictionary
    /// throw while the upgrade object is being constructed.
    /// </summary>
    static Dictionary<string, StepTag> Map(params (StepTag To, string[] From)[] groups) =>
        groups.SelectMany(group => group.From.Select(from => (from, group.To))).ToDictionary();

    /// <summary>
    /// Changes and returns the same object. An unreadable chapter throws out of here after the
    /// clients and collectables have already been rewritten.
    /// </summary>
    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        // A save stamped later than the server's time counts as zero, so the discard time does not
        // drop below the default.
        var away = Math.Max(0, ServerTime.getTime() - save.saveDateTime);
        UpgradeRelaxRoomClients(save, away);
        UpgradeLobbyClients(save, away);
        foreach (
            var list in new[]
            {
                save.FieldObjectsData,
                save.MudObjectsData,
                save.SeaObjectsData,
                save.LobbyObjectsData,
                save.UniversalObjectsData,
            }
        )
            for (var index = 0; index < list.Count; index++)
                list[index] = UpgradeCollectables(list[index]);
        RemovePremiumSuites(save);
        UpgradeStory(save);
        // An unmapped tag is logged and kept. A null tag makes the lookup throw, which is caught
        // too, so the tutorial step cannot stop the upgrade.
        try
        {
            if (tutorialStepMap.TryGetValue(save.LinearTutorialStepTag, out var step))
                save.LinearTutorialStepTag = step.ToString();
            else
                Log.Error($"TAG {save.LinearTutorialStepTag} not present in map");
        }
        catch (Exception error)
        {
            Log.Error("[UpgradeUseCase_27] " + error);
        }
        return save;
    }

    /// <summary>
    /// Room data is field 3 of the record. Rooms are picked by their controller in the catalogue,
    /// not by the text of their tag as in RemovePremiumSuites.
    /// </summary>
    void UpgradeRelaxRoomClients(Save save, double away)
    {
        var list = save.FieldObjectsData;
        for (var index = 0; index < list.Count; index++)
        {
            var fields = list[index].Split('/');
            if (
                !UpgradeRecords.IsRelaxRoom(UpgradeRecords.Tag(list[index]))
                || fields.Length < 4
                || fields[3].Length == 0
            )
                continue;
            var roomData = fields[3];
            var newData = roomData;
            if (fields[2] == BUILDING_WORKING_STATE)
            {
                // The client is element 3 of four in the old layout, so it has to be handled
                // before the bed time is inserted and moves it to position 4.
                var elements = newData.Split('?');
                if (elements.Length == 4 && elements[3].Length > 0)
                {
                    var parts = elements[3].Split('!');
                    if (parts.Length > 6)
                    {
                        var info = parts[6];
                        // Works from the inside out: the new info goes into the client, the client
                        // into the room data, and the data into the record at the end.
                        var client = UpgradeRecords.Substitute(elements[3], info, AutoDiscard(info, away));
                        newData = UpgradeRecords.Substitute(newData, elements[3], client);
                    }
                }
            }
            var withBedTime = newData.Split('?').ToList();
            // Applies in every building state: "a?b?c?d" becomes "a?b?0?c?d". With a single
            // element, inserting at position 2 would throw, so such data stays as it is.
            if (withBedTime.Count > 1)
            {
                withBedTime.Insert(2, DEFAULT_CURRENT_BED_SPAWN_TIME.ToString(CultureInfo.InvariantCulture));
                newData = string.Join('?', withBedTime);
            }
            list[index] = UpgradeRecords.Substitute(list[index], roomData, newData);
        }
    }

    /// <summary>
    /// Clients are joined by "?" and their info is part 6 of the "!" pieces. Empty clients and
    /// those with six parts or fewer are left out of the new list.
    /// </summary>
    static void UpgradeLobbyClients(Save save, double away)
    {
        var clients = save.LobbyClients.Split('?');
        var result = new System.Text.StringBuilder();
        for (var index = 0; index < clients.Length; index++)
        {
            var parts = clients[index].Split('!');
            if (clients[index].Length == 0 || parts.Length <= 6)
                continue;
            result.Append(UpgradeRecords.Substitute(clients[index], parts[6], AutoDiscard(parts[6], away)));
            // Depends on the position in the old list, so a list that ended in "?" still does.
            if (index < clients.Length - 1)
                result.Append('?');
        }
        save.LobbyClients = result.ToString();
    }

    /// <summary>Element 4 of a client's info list becomes its remaining and its whole time before it gives up.</summary>
    static string AutoDiscard(string info, double away)
    {
        if (info.Length == 0)
            return info;
        var elements = info.Split('@').ToList();
        if (elements.Count <= 4)
            return info;
        // The invariant culture keeps the decimal separator a point on every machine.
        var discard = (away + DEFAULT_AUTO_DISCARD_TIME).ToString("G15", CultureInfo.InvariantCulture);
        // One element gives way to two, so later ones move up by one: with 100 passed,
        // "a@b@c@d@e@f" becomes "a@b@c@d@28900@28900@f".
        elements.RemoveAt(4);
        elements.InsertRange(4, [discard, discard]);
        return string.Join('@', elements);
    }

    /// <summary>
    /// Looks at the text before the first ";", where collectables are field 4, but substitutes in
    /// the whole record, so the rest after ";" is kept.
    /// </summary>
    string UpgradeCollectables(string record)
    {
        var basePart = record.Split(';')[0];
        var fields = basePart.Split('/');
        if (fields.Length < 5)
        {
            // One slash is added after the text before the first "@", or at the end of the base
            // part if it has none: "a/b/c/d;e" becomes "a/b/c/d/;e".
            var head = basePart.Split('@')[0];
            return UpgradeRecords.Substitute(record, head, head + "/");
        }
        if (fields[4].Length == 0)
            return record;
        // Each converted entry ends in "&", the last included: "5!coins&3!Exp" becomes
        // "Coin!5!&Exp!3!&". Entries without exactly two parts, a whole amount or a known kind are
        // dropped.
        var converted = new System.Text.StringBuilder();
        foreach (var entry in fields[4].Split('&'))
        {
            var parts = entry.Split('!');
            if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var amount))
                continue;
            if (collectableConversionDict.TryGetValue(parts[1], out var type))
                converted.Append(CultureInfo.InvariantCulture, $"{type}!{amount}!&");
            else if (ItemRef.ParseWithCheck(parts[1]) is { } item)
                converted.Append(
                    CultureInfo.InvariantCulture,
                    $"{CollectableData.CollectableType.ItemItem}!{amount}!{item}&"
                );
        }
        return UpgradeRecords.Substitute(record, fields[4], converted.ToString());
    }

    static void RemovePremiumSuites(Save save)
    {
        // Runs backwards so that RemoveAt does not shift records still to be visited.
        for (var index = save.FieldObjectsData.Count - 1; index >= 0; index--)
        {
            var tag = save.FieldObjectsData[index].Split(RotatableObject.TagSeparator)[0];
            // The remainder must equal an index exactly: RelaxRoom4 goes, while RelaxRoom3 and
            // RelaxRoom14 stay. The Contains test spares a tag that is merely "4".
            if (
                tag.Contains(RELAX_HUT_TAG)
                && RELAX_HUT_INDEXES.Any(hut =>
                    tag.Replace(BUILDING_TAG, "") == hut.ToString(CultureInfo.InvariantCulture)
                )
            )
                save.FieldObjectsData.RemoveAt(index);
        }
    }

    void UpgradeStory(Save save)
    {
        LoadStory(save);
        for (var index = 0; index < _openedChapters.Count; index++)
        {
            // A record too short to hold a code is skipped here instead of failing later in
            // Quests.
            var code = _openedChapters[index].Split(STORY_CHAPTER_ARRAY_SEPARATOR).ElementAtOrDefault(ChapterName)
                ?? "";
            if (code.Length == 0)
                continue;
            if (chaptersTaskRemoveDisc.TryGetValue(code, out var texts))
                foreach (var text in texts)
                    _openedChapters[index] = RemoveTasks(_openedChapters[index], text);
            if (chaptersToComplete.Contains(code))
                _openedChapters[index] = Claim(_openedChapters[index]);
            if (chapterCodesToConvert.Find(pair => pair.Key == code) is { Key: not null } renamed)
                _openedChapters[index] = _openedChapters[index].Replace(renamed.Key, renamed.Value);
        }
        // The first pass replaced a chapter's own code. This one catches records that mention the
        // old code of another chapter, using the first pair that matches.
        for (var index = 0; index < _openedChapters.Count; index++)
            if (
                _openedChapters[index].Length > 0
                && chapterCodesToConvert.Find(pair => _openedChapters[index].Contains(pair.Key))
                    is { Key: not null } pair
            )
                _openedChapters[index] = _openedChapters[index].Replace(pair.Key, pair.Value);
        // Completed chapters are bare codes, so they are compared whole.
        for (var index = 0; index < _completedChapters.Count; index++)
            if (chapterCodesToConvert.Find(pair => pair.Key == _completedChapters[index]) is { Key: not null } pair)
                _completedChapters[index] = pair.Value;
        SaveStory(save);
    }

    /// <summary>
    /// Reached just for chapters that lose tasks or get completed, so a short record of another
    /// chapter does not throw.
    /// </summary>
    static string Quests(string record) =>
        record.Split(STORY_CHAPTER_ARRAY_SEPARATOR).ElementAtOrDefault(ChapterQuests)
        ?? throw UpgradeRecords.Unreadable("the chapter", record);

    /// <summary>
    /// If every task contains the text, the record is returned unchanged, so a chapter is not left
    /// without tasks.
    /// </summary>
    static string RemoveTasks(string record, string text)
    {
        var quests = Quests(record);
        var left = quests.Split('%').Where(task => !task.Contains(text)).ToArray();
        return left.Length == 0 ? record : UpgradeRecords.Substitute(record, quests, string.Join('%', left));
    }

    string Claim(string record)
    {
        var quests = Quests(record);
        var claimed = quests
            .Split('%')
            .Select(task =>
            {
                if (task.Length == 0)
                    return task;
                var parts = task.Split('*');
                if (parts.Length <= TaskProgress)
                    throw UpgradeRecords.Unreadable("the chapter task", task);
                // Progress is set to the required amount: "a*b*5*2" becomes "a*b*5*5".
                parts[TaskProgress] = parts[TaskAmount];
                return string.Join('*', parts);
            });
        record = UpgradeRecords.Substitute(record, quests, string.Join('%', claimed));
        // A record with none of the known states keeps its text apart from the finished tasks.
        return allChapterStates.FirstOrDefault(record.Contains) is { } state
            ? record.Replace(state, "$Claim%")
            : record;
    }
}
