/*
 * Rewrites one save in place, mostly by cutting text records into fields, changing a field and
 * joining them again. Upgrade drives it: rooms, stations and trees are moved first, then the
 * feature string is gathered while the area adapters and the bridge run, and the story and the
 * tutorial step follow. The steps lean on each other: the orchard list filled by MoveFloraTrees
 * decides a feature's status, and PlaceBridge reads what PlaceIncomeStations left in
 * incomeStationData. That list is used up on the way, so an instance serves a single save.
 */
using System.Diagnostics;
using System.Globalization;

namespace Solvane;

/// <summary>
/// The island takes its later shape: premium suites move to the relax space, income stations and production areas get
/// their fixed places, flora trees go to the orchard (or are paid back), the field grows to make up for the river, a
/// bridge is placed, the feature-unlock string is rebuilt from progress, and the story and tutorial move on.
/// </summary>
public sealed class UpgradeUseCase_31 : BaseUpgradeUseCase, IUpgradeUseCase
{
    /// <summary>
    /// Zero-based place of the chapter's code once a story record is split. UpgradeUseCase_47 puts
    /// a type in front of the record, which is why UpgradeUseCase_60 reads the code at 4.
    /// </summary>
    const int ChapterName = 3;
    /// <summary>
    /// Entries are strung together with nothing between them, '!' closing each one:
    /// "clayZone@unlocked#0!orchard@unlockable#0!".
    /// </summary>
    const string UNLOCKED_FEATURE_STRING_FORMAT = "{0}@{1}#{2}!";
    const string EastBridge = "bridge$(83,81)/East/working/null/";
    /// <summary>
    /// UpgradeUseCase_34 compares whole lobby records with this same text to decide whether land is
    /// for sale, so the two strings have to agree.
    /// </summary>
    const string NorthBridge = "bridge$(83,81)/North/working/null/@unlocked";

    public sealed record RotatableMoveObjectData(Vector2i position, string saveData);

    public sealed record FloraData(int cost, string floraSaveData);

    readonly List<KeyValuePair<string, RotatableMoveObjectData>> relaxRoomsData =
    [
        new("RelaxRoom3", new(new(53, 111), "RelaxRoom3$(53,111)/North/locked/null/;1????")),
        new("RelaxRoom9", new(new(60, 111), "RelaxRoom9$(60,111)/North/locked/null/;1????")),
        new("RelaxRoom7", new(new(67, 111), "RelaxRoom7$(67,111)/North/locked/null/;1????")),
    ];

    /// <summary>
    /// Doubles as working state: PlaceIncomeStations takes out the stations it finds in the save,
    /// so what stays is what the save lacked.
    /// </summary>
    readonly List<KeyValuePair<string, RotatableMoveObjectData>> incomeStationData =
    [
        new("coffee_kiosk", new(new(74, 97), "coffee_kiosk$(74,97)/South/locked/null/")),
        new("green_bar", new(new(64, 103), "green_bar$(64,103)/South/locked/null/")),
        new("juice_bar", new(new(75, 89), "juice_bar$(75,89)/South/locked/null/")),
        new("snack_bar", new(new(102, 92), "snack_bar$(102,92)/South/locked/null/")),
        new("champagne_bar", new(new(98, 68), "champagne_bar$(98,68)/South/locked/null/")),
    ];

    readonly string[] floraTreesTags = ["AlmondTree", "ApricotTree", "ElderTree", "LemonTree"];
    readonly int[] unlockedAreasIds = [28, 29, 34];
    readonly int[] areasOnRiverIds = [0, 1, 2, 3, 4, 5, 7, 8, 10];

    readonly Dictionary<LockedFeature, int> featureUnlockLevels = new()
    {
        [LockedFeature.clayZone] = 15,
        [LockedFeature.orchard] = 18,
        [LockedFeature.saltZone] = 26,
        [LockedFeature.bridge] = 24,
    };

    /// <summary>
    /// Level, and the number of trees kept from that level on. The rows must rise, because the
    /// lookup takes the last one that fits: level 25 gives 20, and below 18 no row fits and the
    /// number is 0.
    /// </summary>
    readonly List<KeyValuePair<int, int>> orchardLevelAvailableFieldAmount =
    [
        new(18, 10),
        new(22, 20),
        new(36, 30),
        new(41, 40),
    ];

    readonly string[] chaptersToRemove = ["diah_c1_lvl2"];

    readonly UpgradeProductionRotatableAreaAdapter.UpgradeProductionRotatableAreaAdapterData saltData = new(
        [
            new(96, 122),
            new(96, 120),
            new(94, 120),
            new(94, 122),
            new(100, 122),
            new(98, 120),
            new(100, 120),
            new(98, 122),
        ],
        "SeaSalt$({0},{1})/East/locked/null/;buildInitilizeHover;PlantItem(5);1000000;0;0;0;0",
        530
    );

    readonly UpgradeProductionRotatableAreaAdapter.UpgradeProductionRotatableAreaAdapterData clayData = new(
        [
            new(90, 127),
            new(88, 129),
            new(85, 128),
            new(88, 127),
            new(90, 132),
            new(89, 134),
            new(90, 129),
            new(88, 132),
        ],
        "MineralClay$({0},{1})/East/locked/null/;buildInitilizeHover;PlantItem(0);1000000;0;0;0;0",
        160
    );

    /// <summary>
    /// The arguments multiply to 40 (2 rows, 5 columns, 4 areas), the same as the largest amount in
    /// orchardLevelAvailableFieldAmount; check one when changing the other.
    /// </summary>
    readonly UpgradeProductionRotatableAreaAdapter.UpgradeProductionRotatableAreaAdapterData orchardData = new(
        [
            .. SaveLoadController
                .GetDefaultOrchardPositions(new(76, 43), rows: 2, columns: 5, areas: 4, distance: 5, sizeX: 2, sizeY: 2)
                .Select(tile => new Vector2i(tile.X, tile.Y)),
        ],
        "TreePlaceHolder$({0},{1})/East/locked/null/;buildInitilizeHover;PlantItem(6);1000000;0;0;0;0",
        0
    );

    readonly Dictionary<StepTag, StepTag> stepsMap = new()
    {
        [StepTag.talk_to_diah_c1] = StepTag.massage_treatment_tap_lvl_2_1,
        [StepTag.diah_chapter_1_start] = StepTag.massage_treatment_tap_lvl_2_1,
        [StepTag.diah_c1_accept_page] = StepTag.massage_treatment_tap_lvl_2_1,
        [StepTag.diah_c1_task_1_start] = StepTag.massage_treatment_tap_lvl_2_1,
        [StepTag.ella_c1_gift_open] = StepTag.name_spa_intro,
        [StepTag.ella_c1_chapter_complete] = StepTag.name_spa_intro,
        [StepTag.level_4_part_1] = StepTag.level_4_aloevera_seed,
        [StepTag.level_4_harvest_infographic] = StepTag.level_4_aloevera_seed,
        [StepTag.level_4_aloevera_harvest_intro] = StepTag.level_4_aloevera_seed,
        [StepTag.relax_hut_open_shop] = StepTag.level_6_part_1_ann,
        [StepTag.relax_hut_section] = StepTag.level_6_part_1_ann,
        [StepTag.relax_hut_build_start] = StepTag.level_6_part_1_ann,
        [StepTag.relax_hut_build_confirm] = StepTag.level_6_part_1_ann,
    };

    readonly StepTag[] lateSteps =
    [
        StepTag.level_15_mineral_clay_intro,
        StepTag.level_15_buy_mineral_clay_tip,
        StepTag.level_15_mineral_clay_drawer_button,
        StepTag.level_15_mineral_clay_production_section,
        StepTag.level_15_mineral_clay_build_button,
        StepTag.level_15_mineral_clay_build_confirm,
        StepTag.level_15_mineral_clay_outro,
        StepTag.tut_end_1,
    ];

    /// <summary>
    /// The rows must rise, because the first one at or above the player's level is taken: level 15
    /// gets level_16_ann_start and level 17 gets level_18_ann_start.
    /// </summary>
    readonly List<KeyValuePair<int, StepTag>> lvlSteps =
    [
        new(15, StepTag.level_16_ann_start),
        new(16, StepTag.level_16_ann_start),
        new(18, StepTag.level_18_ann_start),
        new(20, StepTag.level_20_ann_start),
        new(22, StepTag.level_22_ann_start),
        new(24, StepTag.level_24_ann_start),
        new(26, StepTag.level_26_ann_start),
        new(27, StepTag.level_27_ann_start),
        new(33, StepTag.level_33_ann_start),
        new(36, StepTag.level_36_ann_start),
        new(41, StepTag.level_41_ann_start),
    ];

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        // Counted before PlaceIncomeStations adds its fixed areas, so the difference stored near
        // the end includes those as well as later growth.
        var startCount = save.UnlockedFieldsAreas.Count;
        var clock = Stopwatch.StartNew();

        MoveRelaxRooms(save);
        PlaceIncomeStations(save);
        MoveFloraTrees(save);
        var features = new System.Text.StringBuilder();
        // Owning clay objects is enough at any level, and so is the level without any objects. The
        // lists are read before the area adapters below work on them.
        if (save.MudObjectsData.Count > 0 || save.Level >= featureUnlockLevels[LockedFeature.clayZone])
            features.Append(Feature(LockedFeature.clayZone, UnlockableData.FeatureStatus.unlocked));
        if (save.SeaObjectsData.Count > 0 || save.Level >= featureUnlockLevels[LockedFeature.saltZone])
            features.Append(Feature(LockedFeature.saltZone, UnlockableData.FeatureStatus.unlocked));
        // MoveFloraTrees has already put the kept trees here, so a player with moved trees gets
        // the orchard unlocked. One at level 18 or above with an empty orchard gets it as
        // unlockable, and below that no entry is written.
        if (save.OrchardObjectsData.Count > 0)
            features.Append(Feature(LockedFeature.orchard, UnlockableData.FeatureStatus.unlocked));
        else if (save.Level >= featureUnlockLevels[LockedFeature.orchard])
            features.Append(Feature(LockedFeature.orchard, UnlockableData.FeatureStatus.unlockable));

        new UpgradeProductionRotatableAreaAdapter(save, SolvaneArea.Mud, clayData).UpdateObjectsInSave();
        new UpgradeProductionRotatableAreaAdapter(save, SolvaneArea.Sea, saltData).UpdateObjectsInSave();
        new UpgradeProductionRotatableAreaAdapter(save, SolvaneArea.Orchard, orchardData).UpdateObjectsInSave();

        // The areas granted by PlaceIncomeStations (28, 29, 34) are not river ids and do not raise
        // this count. A player owning 0, 3 and 12 gets 2.
        var onRiver = areasOnRiverIds.Count(save.UnlockedFieldsAreas.Contains);
        new ExpandGameAreaAdapter(save, SolvaneArea.Field, onRiver).UpdateObjectsInSave();
        // Comes after the expansion so that positions are worked out against the grown field.
        new RecalcAllRotatablesPositionInAreaAdapter(save, SolvaneArea.Field).UpdateObjectsInSave();

        PlaceBridge(save);
        // Needs PlaceBridge to have run, since that sets the flag along with the north bridge. The
        // bridge is offered only while land is not yet for sale.
        if (!save.AreasToBuyAvailable && save.Level >= featureUnlockLevels[LockedFeature.bridge])
            features.Append(Feature(LockedFeature.bridge, UnlockableData.FeatureStatus.unlockable));
        save.UnlockableFeatures = features.ToString();

        LoadStory(save);
        // A record with too few fields yields null here, which matches no code, so it stays.
        _openedChapters.RemoveAll(record =>
            chaptersToRemove.Contains(record.Split(STORY_CHAPTER_ARRAY_SEPARATOR).ElementAtOrDefault(ChapterName))
        );
        // Remaining chapters may still name a removed one, for instance as their parent. The code
        // is cut out of the text but the separators stay, so the other fields keep their places.
        for (var index = 0; index < _openedChapters.Count; index++)
            if (_openedChapters[index].Length > 0)
                foreach (var code in chaptersToRemove)
                    _openedChapters[index] = _openedChapters[index].Replace(code, "");
        SaveStory(save);

        UpgradeTutorialStep(save);
        save.FieldAreasUnlockedDuringUpgrade31 = Math.Max(0, save.UnlockedFieldsAreas.Count - startCount);
        // Drops pending unlocks for land the player owns by now, such as an unlock of 28 that was
        // still running when the area was granted. Entries that cannot be parsed are kept.
        if (save.UnlockingFieldsAreas.Count > 0 && save.UnlockedFieldsAreas.Count > 0)
            save.UnlockingFieldsAreas.RemoveAll(entry =>
                UnlockingArea.Parse(entry) is { } unlocking && save.UnlockedFieldsAreas.Contains(unlocking.areaId)
            );
        // A timing written at the end of each completed run, not a sign that the upgrade failed.
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Upgrade save takes {0} s", clock.Elapsed.TotalSeconds));
        return save;
    }

    static string Feature(LockedFeature feature, UnlockableData.FeatureStatus status) =>
        string.Format(CultureInfo.InvariantCulture, UNLOCKED_FEATURE_STRING_FORMAT, feature, status, 0);

    /// <summary>
    /// Rebuilds the relax space so that it holds one record per tag. Rooms found in the field keep
    /// their other fields and get the fixed position; rooms the player lacks are added in their
    /// locked default form.
    /// </summary>
    void MoveRelaxRooms(Save save)
    {
        List<KeyValuePair<string, string>> moved = [];
        List<int> marked = [];
        foreach (var (index, record) in save.FieldObjectsData.Index())
        {
            var parts = record.Split(RotatableObject.TagSeparator);
            // Find on a list of pairs returns an empty pair, not null, when nothing matches, so
            // the null key is what tells a miss.
            if (parts.Length < 2 || relaxRoomsData.Find(pair => pair.Key == parts[0]) is not { Key: not null } room)
                continue;
            var fields = parts[1].Split('/');
            fields[0] = UpgradeRecords.Position(room.Value.position);
            parts[1] = string.Join('/', fields);
            moved.Add(new(parts[0], string.Join(RotatableObject.TagSeparator, parts)));
            marked.Add(index);
        }
        // Goes from the back so that the remaining indexes stay valid: with 2 and 5 marked,
        // removing 5 first leaves 2 where it was.
        for (var index = marked.Count - 1; index >= 0; index--)
            save.FieldObjectsData.RemoveAt(marked[index]);

        List<KeyValuePair<string, string>> space = [];
        void AddIfNew(string tag, string record)
        {
            // The first record of a tag wins, so the order of the three loops below is a ranking:
            // already in the relax space, then moved from the field, then the locked default.
            if (!space.Any(pair => pair.Key == tag))
                space.Add(new(tag, record));
        }
        foreach (var record in save.RelaxSpaceObjectsData)
            if (record.Contains(RotatableObject.TagSeparator))
                AddIfNew(record.Split(RotatableObject.TagSeparator)[0], record);
        foreach (var (tag, record) in moved)
            AddIfNew(tag, record);
        foreach (var (tag, room) in relaxRoomsData)
            AddIfNew(tag, room.saveData);
        save.RelaxSpaceObjectsData = [.. space.Select(pair => pair.Value)];
    }

    void PlaceIncomeStations(Save save)
    {
        foreach (var id in unlockedAreasIds)
            if (!save.UnlockedFieldsAreas.Contains(id))
                save.UnlockedFieldsAreas.Add(id);
        // Loops over a copy because found stations are removed from the list inside the loop.
        if (save.FieldObjectsData.Count > 0)
            foreach (var station in incomeStationData.ToArray())
            {
                var index = save.FieldObjectsData.FindIndex(record => UpgradeRecords.Tag(record) == station.Key);
                if (index < 0)
                    continue;
                var record = save.FieldObjectsData[index];
                var position = record.Split(RotatableObject.TagSeparator)[1].Split('/')[0];
                // Only the position text is exchanged, so the player's station keeps its direction
                // and state.
                save.FieldObjectsData[index] = UpgradeRecords.Substitute(
                    record,
                    position,
                    UpgradeRecords.Position(station.Value.position)
                );
                incomeStationData.Remove(station);
            }
        // With an empty field nothing was taken out, and all the stations are added as locked.
        foreach (var station in incomeStationData)
            save.FieldObjectsData.Add(station.Value.saveData);
    }

    /// <summary>
    /// Takes the flora trees out of the field, keeps the dearest ones as far as the level allows
    /// and pays the cost of the rest in coins. At level 18 with 12 trees, 10 go to the orchard and
    /// the two cheapest are refunded; below level 18 all of them are.
    /// </summary>
    void MoveFloraTrees(Save save)
    {
        List<FloraData> trees = [];
        // The index moves on only when nothing was removed, because a removal brings the next
        // record to the same index.
        for (var index = 0; index < save.FieldObjectsData.Count; )
        {
            var record = save.FieldObjectsData[index];
            var tag = record.Split(RotatableObject.TagSeparator)[0];
            if (
                record.Contains(RotatableObject.TagSeparator)
                && floraTreesTags.Contains(tag)
                && UpgradeRecords.Catalogue.Find(tag) is { } info
            )
            {
                // A tree whose catalogue entry has no shop cost counts as 0, so it sorts last and
                // brings no coins if it is not kept.
                trees.Add(new(info is ShopRoomInfo shop ? shop.Cost : 0, record));
                save.FieldObjectsData.RemoveAt(index);
            }
            else
                index++;
        }
        var sorted = trees.OrderByDescending(tree => tree.cost).ToList();
        var kept = orchardLevelAvailableFieldAmount.LastOrDefault(row => row.Key <= save.Level).Value;
        save.OrchardObjectsData.AddRange(sorted.Take(kept).Select(tree => tree.floraSaveData));
        save.CoinAmount += sorted.Skip(kept).Sum(tree => tree.cost);
    }

    void PlaceBridge(Save save)
    {
        // The three fixed areas have been added by now, so a count of at most three means the
        // player owns no other land. Together with both stations missing from the save and no
        // unlock pending, this marks a player who has not expanded, who gets the east bridge and
        // no change to the sale flag.
        if (
            incomeStationData.Any(pair => pair.Key == "snack_bar")
            && incomeStationData.Any(pair => pair.Key == "champagne_bar")
            && save.UnlockedFieldsAreas.Count <= unlockedAreasIds.Length
            && save.UnlockingFieldsAreas.Count == 0
        )
            save.LobbyObjectsData.Add(EastBridge);
        else
        {
            save.LobbyObjectsData.Add(NorthBridge);
            save.AreasToBuyAvailable = true;
        }
    }

    void UpgradeTutorialStep(Save save)
    {
        // A step that cannot be parsed is logged and left as it was; the rest of the upgrade does
        // not depend on it.
        try
        {
            var step = UpgradeUseCase_30.ParseStep(save.LinearTutorialStepTag);
            if (stepsMap.TryGetValue(step, out var mapped))
                save.LinearTutorialStepTag = mapped.ToString();
            else if (lateSteps.Contains(step) && save.Level >= 15)
                save.LinearTutorialStepTag = (
                    lvlSteps.Find(row => row.Key >= save.Level) is { Key: > 0 } row
                        ? row.Value
                        : StepTag.level_41_ann_start
                ).ToString();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}
