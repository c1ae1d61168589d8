/*
 * Builds the record that a brand-new game starts from. GenerateDefaultSave takes the fixed part
 * from DefaultResort, then adds what only a running game can supply: the user's id, remotely
 * configured money, the map's obstacles, a shop badge and the live counters. It therefore needs
 * the map, GameState and AnalyticsController to exist already, while DefaultResort does without a
 * scene. Map objects are text records that begin with a tag, a '$' and a tile.
 * DefaultBuildingsCount relies on that '$' to count the tags of the same field list that goes into
 * the record.
 */
namespace Solvane;

public static partial class SaveLoadController
{
    /// <summary>
    /// Fills ZededadudSlots in the new record. It is public, so look for uses outside this class
    /// before changing it.
    /// </summary>
    public const int ZEDEDADUD_INIT_SLOTS = 3;

    /// <summary>
    /// A fallback, like StartDiamonds: GenerateDefaultSave overwrites both amounts when remote
    /// values are present, so a change here shows only without them or in a bare DefaultResort.
    /// </summary>
    const int StartCoins = 150;
    const int StartDiamonds = 20;
    /// <summary>
    /// Stored in SolvaneName as plain text, so it becomes part of the record, and a later change
    /// here does not rename a game already saved.
    /// </summary>
    const string StartName = "Serenholt";

    /// <summary>Seven of base item 10.</summary>
    const string StartItems = "10+7";

    /// <summary>Per tag, how many objects a new game has in its field area; they do not raise that tag's price.</summary>
    public static Dictionary<string, int> DefaultBuildingsCount { get; } =
        DefaultFieldObjects().CountBy(record => record.Split('$')[0]).ToDictionary();

    /// <summary>The record of a brand-new game.</summary>
    public static Save GenerateDefaultSave()
    {
        // Each call makes a new record with new lists, so the changes below cannot leak into
        // another new game.
        var save = DefaultResort();
        save.ID = CognitoEntry.userID;
        TestView.SetLastSaveTime();
        // Coins and diamonds are replaced together. Without remote values the record keeps 150 and
        // 20; with them, both come from there, even if one is 0.
        if (NewSaveConfig.NewSaveConfigValues is { } remote)
            (save.CoinAmount, save.DiamondAmount) = (remote.CoinsValue, remote.DiamondsValue);
        // Reported on every call, so call this method only when a game really begins, not just to
        // look at the default values.
        AnalyticsController.Instance.ReportFunnel(nameof(AnalyticsFunnel.Level), 1, "1");
        save.UnRemovedObstacleIds = SolvaneAreasMapController.Map.GetDefaultObstaclesIds();
        // Without the tutorial to lead the way, the shop's badge points a new player to the first room.
        if (
            !TutorialValues_QRN.IsTutorialEnabled
            && SolvaneAreasMapController.Map.rotationsIDs.FindIndex(entry =>
                entry.infos.Tag == RotatableObject.FirstRoomTag
            )
                is >= 0
                    and var firstRoom
        )
            save.BadgesToShow = $"{firstRoom}";
        // Both counters are read from the live GameState, not worked out from the record: whatever
        // it has counted by now goes into the new save.
        save.AdvancedClientCounter = GameState.Instance.ClientsCount.Save();
        save.AdvancedItemsCounter = GameState.Instance.ItemsCount.Save();
        // The record is only handed back. Making it the SaveState or writing it to the device is
        // left to the caller.
        return save;
    }

    /// <summary>Orchard plots, area by area, then row by row.</summary>
    public static List<Vector2Int> GetDefaultOrchardPositions(
        Vector2Int start,
        int rows,
        int columns,
        int areas,
        int distance,
        int sizeX,
        int sizeY
    ) =>
        [
            .. (
                from area in Enumerable.Range(0, Math.Max(areas, 0))
                from row in Enumerable.Range(0, Math.Max(rows, 0))
                from column in Enumerable.Range(0, Math.Max(columns, 0))
                select new Vector2Int(start.X + area * distance + row * sizeX, start.Y + column * sizeY)
            ).Distinct(),
        ];

    /// <summary>The part of a new game that needs no running scene.</summary>
    internal static Save DefaultResort() =>
        new()
        {
            version = LoadingGame.version,
            gameVersion = LoadingGame.ApplicationVersion,
            maxGameVersion = LoadingGame.ApplicationVersion,
            saveDateTime = (long)ServerTime.getTime(),
            CoinAmount = StartCoins,
            DiamondAmount = StartDiamonds,
            ReceptionLevel = 1,
            SolvaneName = StartName,
            ZededadudSlots = ZEDEDADUD_INIT_SLOTS,
            UnlockedFieldsAreas = [28, 29, 34],
            Items = [StartItems],
            FieldObjectsData = DefaultFieldObjects(),
            LobbyObjectsData =
            [
                "guest_house$(69,78)/East/working/null/",
                "main_gate$(48,80)/South/working/null/@unlocked",
                "bridge$(83,81)/East/working/null/",
            ],
            RelaxSpaceObjectsData =
            [
                "RelaxRoom3$(53,111)/North/locked/null/;1????",
                "RelaxRoom9$(60,111)/North/locked/null/;1????",
                "RelaxRoom7$(67,111)/North/locked/null/;1????",
            ],
            SeaObjectsData = LockedFlora(
                "SeaSalt",
                "PlantItem(5)",
                [
                    new(94, 120),
                    new(96, 120),
                    new(98, 120),
                    new(100, 120),
                    new(94, 122),
                    new(96, 122),
                    new(98, 122),
                    new(100, 122),
                ]
            ),
            MudObjectsData = LockedFlora(
                "MineralClay",
                "PlantItem(0)",
                [
                    new(85, 128),
                    new(88, 127),
                    new(90, 127),
                    new(88, 129),
                    new(90, 129),
                    new(88, 132),
                    new(90, 132),
                    new(89, 134),
                ]
            ),
            OrchardObjectsData = LockedFlora(
                "TreePlaceHolder",
                "PlantItem(6)",
                GetDefaultOrchardPositions(new(76, 43), rows: 2, columns: 5, areas: 4, distance: 5, sizeX: 2, sizeY: 2)
            ),
            TemporaryObjectsData =
            [
                "small_pool$(109,81)/North/working/null/",
                "diamond_tree$(110,94)/North/working/null/",
                "rainbow_tree$(109,63)/North/working/null/",
                "swing_tree$(89,91)/North/working/null/",
                "well$(100,63)/North/working/null/",
                "lighthouse$(92,106)/North/working/null/",
                "small_fountain$(92,61)/North/working/null/",
                "romanSculpture$(97,90)/North/working/null/",
                "stone_gazebo$(110,105)/North/working/null/",
            ],
        };

    /// <summary>
    /// An entry added here changes both the new record and DefaultBuildingsCount, which now holds,
    /// for example, 6 for PlantFrame, 4 for woodenFenceSmall and 2 for woodenFenceCorner. The six
    /// PlantFrame records differ only in their tile, whose text already contains the comma between
    /// x and y. The list is built anew for each caller, so changing a save's list leaves the counts
    /// alone.
    /// </summary>
    static List<string> DefaultFieldObjects() =>
        [
            "ProductStorage$(66,65)/South/working/null/",
            "PlantStorage$(55,65)/South/working/null/",
            "woodenFenceCorner$(54,64)/South/working/null/",
            "woodenFenceCorner$(71,64)/South/working/null/",
            "woodenFenceSmall$(71,65)/South/working/null/",
            "woodenFenceSmall$(70,64)/East/working/null/",
            "woodenFenceSmall$(54,65)/South/working/null/",
            "woodenFenceSmall$(55,64)/East/working/null/",
            .. new[] { "60,67", "62,67", "64,67", "60,65", "62,65", "64,65" }.Select(tile =>
                $"PlantFrame$({tile})/North/working/null/;waitingForUser/1/BaseItem(1)/0.00"
            ),
            "coffee_kiosk$(74,97)/South/locked/null/",
            "green_bar$(64,103)/South/locked/null/",
            "juice_bar$(75,89)/South/locked/null/",
            "snack_bar$(102,92)/South/locked/null/",
            "champagne_bar$(98,68)/South/locked/null/",
        ];

    /// <summary>
    /// Gives one locked, east-facing record per tile, in the order of the tiles; an empty list
    /// gives no records. The tile (94,120) with SeaSalt and PlantItem(5) becomes
    /// "SeaSalt$(94,120)/East/locked/null/;buildInitilizeHover;PlantItem(5);1000000;0;0;0;0". The
    /// orchard passes 4 areas of 2 rows and 5 columns, so it gets 40 records, with x from 76 to 93
    /// and y from 43 to 51.
    /// </summary>
    static List<string> LockedFlora(string tag, string item, List<Vector2Int> tiles) =>
        [
            .. tiles.Select(tile =>
                $"{tag}$({tile.X},{tile.Y})/East/locked/null/;buildInitilizeHover;{item};1000000;0;0;0;0"
            ),
        ];
}
