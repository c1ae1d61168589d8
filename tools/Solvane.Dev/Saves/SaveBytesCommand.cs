using System.CommandLine;

namespace Solvane.Dev;

/// <summary>
/// Writes the record that one save pass builds in each of a set of staged games, a file per game, so that two builds
/// can be compared byte for byte: a change to how the record is filled or read that leaves every file as it was has
/// changed nothing a save can show. Old saves and the kept starts are loaded first, so their files also show the state
/// they load to. Every game has the same player, seed and clock, and two runs of one build write the same files.
/// </summary>
public sealed class SaveBytesCommand : IDevCommand
{
    public Command Create()
    {
        Argument<DirectoryInfo> output = new("DIR") { Description = "Where to write a .json file per staged game." };
        Option<string?> only = new("--only") { Description = "Only the games whose names contain this." };
        Option<int> jobs = new("--jobs") { Description = "Games run at once.", DefaultValueFactory = _ => 3 };
        Command command = new("save-bytes", "Writes the save record of each of a set of staged games.")
        {
            output,
            only,
            jobs,
        };
        command.SetAction(result => Run(result.GetRequiredValue(output), result.GetValue(only), result.GetValue(jobs)));
        return command;
    }

    /// <summary>The player of every game, under the key of the embedded tables' spare copy of the identity.</summary>
    const string Identity = "CognitoIdentity:IdentityId:\neu-west-1:5a1e5ad0-0000-4000-8000-000000000002\n";

    sealed record Staged(string Name, Func<Game> Start, Action<Game> Stage);

    static Game Fresh(bool tutorial = false) =>
        Game.StartNew(new() { Tutorial = tutorial }, folder =>
            File.WriteAllText(Path.Combine(folder, "identity.txt"), Identity)
        );

    static Game FromStart(string start)
    {
        var game = Game.Launch(new() { Time = Starts.Time(start), Tutorial = false }, folder =>
            Starts.CopyInto(start, folder)
        );
        game.EnterResort();
        return game;
    }

    static IEnumerable<Staged> Games()
    {
        yield return new("new", () => Fresh(tutorial: true), game => game.Wait(2));
        foreach (var level in new[] { 5, 15, 30 })
            yield return new($"level-{level}", () => Fresh(), game => game.Do(() => AtLevel(level)));
        yield return new("market", () => Fresh(), game => game.Do(WithMarketOffers));
        yield return new("story", () => Fresh(), game => game.Do(WithStory));
        yield return new("event", () => Fresh(), game => game.Do(WithEvent));
        yield return new("visit", () => Fresh(), game => game.Do(Visiting));
        yield return new("back-from-visit", () => Fresh(), game => game.Do(BackFromVisit));
        foreach (var start in new[] { "early", "mid", "late" })
            yield return new($"start-{start}", () => FromStart(start), game => game.Wait(2));
        foreach (var old in OldSaves())
            yield return new($"old-{old}", () => Fresh(), game => game.Do(() => Arrive(old)));
    }

    /// <summary>The names of the kept old saves: "24" for save-24.json.</summary>
    static IEnumerable<string> OldSaves() =>
        Directory
            .GetFiles(Path.Combine(AppContext.BaseDirectory, UpgradeCommand.FolderName), "save-*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path)["save-".Length..])
            .Order(StringComparer.Ordinal);

    static int Run(DirectoryInfo output, string? only, int jobs)
    {
        output.Create();
        var games = Games().Where(game => only is null || game.Name.Contains(only, StringComparison.Ordinal)).ToList();
        List<string> failed = [];
        Parallel.ForEach(games, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, staged =>
        {
            try
            {
                using var game = staged.Start();
                staged.Stage(game);
                var json = game.Ask(Record);
                File.WriteAllText(Path.Combine(output.FullName, $"{staged.Name}.json"), json);
                Console.WriteLine($"{staged.Name}: {json.Length} characters");
            }
            catch (Exception error)
            {
                lock (failed)
                    failed.Add($"{staged.Name}: {error.Message}");
            }
        });
        foreach (var line in failed)
            Console.Error.WriteLine(line);
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs in the game: the record of one save pass as its JSON, or the reason there is none.</summary>
    static string Record()
    {
        var save = CacheManager.BuildRecord(CognitoEntry.saveID)
            ?? throw new DriveException("Neither the player's resort nor a visit is loaded.");
        if (!GameState.saveFilePrepared)
            throw new DriveException($"The save pass failed: {SolvaneAreasMapController.LastSaveError?.Message}");
        return SaveFormat.ToJson(save);
    }

    static void AtLevel(int level)
    {
        Staging.SetLevelAndCloseScreens(level);
        Staging.SetMoney(1000 * level, 10 * level);
        Player.Wait(2);
    }

    static ItemRef Crop(int index) => ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[index].reference;

    /// <summary>A stall with offers of its own, one sold, and the neighbours' stalls filled.</summary>
    static void WithMarketOffers()
    {
        AtLevel(12);
        SolvaneAreasMapController.Map!.marketSlotsUnlocked = 4;
        NeighbourStalls.ActAsync(CloudBackend.Context, (long)ServerTime.getTime()).Wait();
        var now = (long)ServerTime.getTime();
        Offer(new ZededadudOrderAdvertised(), 0, now);
        Offer(new ZededadudOrderStandard(), 1, now);
        Offer(new ZededadudOrderStandard(), 2, now);
        UIManager.Get<MarketInitializer>(UiPanel.MarketScreen).Open(false, null, null);
        Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
        Player.Wait(2);
    }

    /// <summary>An offer of the player's own in a slot, as the stall's table keeps it.</summary>
    static void Offer<T>(T order, int slot, long now)
        where T : ZededadudOrder
    {
        order.UserID = CognitoEntry.saveID;
        order.ID = ZededadudOrder.NewId(ServerTime.UnixTimeToDateTime(now - 600 + slot));
        order.item = Crop(slot);
        order.amount = slot + 1;
        order.pricePerUnit = 10 + slot;
        order.sortOrder = slot;
        order.requiredLevel = 1;
        order.UUID = $"00000000-0000-4000-8000-00000000000{slot}";
        order.bought = slot == 2;
        order.buyerSaveID = slot == 2 ? "neighbour-amara" : null;
        order.expirationDate = now + 3 * 3600;
        CloudBackend.Context.SaveAsync(order).Wait();
    }

    /// <summary>Ann's list with tasks in line and done.</summary>
    static void WithStory()
    {
        Staging.AnnsListPaying(10);
        StorySynchronizer.Instance.RecalcStory();
        Player.Wait(2);
    }

    /// <summary>A festival under way with a task part done.</summary>
    static void WithEvent()
    {
        AtLevel(12);
        var events = GlobalEventController.Instance;
        Player.Until(
            () => events.GlobalEventInitialized && events.CurrentState != GlobalEventStateType.None,
            "the event",
            20
        );
        events.StartEvent();
        if (events.CurrentGlobalEvent?.Tasks[0] is GlobalEventTask first)
            first.AddProgress(1);
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(events.CurrentGlobalEvent!);
        Player.Wait(2);
    }

    /// <summary>On a neighbour's island: the record is the player's own, brought up to date by the visit.</summary>
    static void Visiting()
    {
        AtLevel(12);
        VisitingController.Visit("neighbour-kenji", false);
        Player.Until(
            () =>
                VisitingController.IsVisiting
                && !VisitingController.IsVisitingScheduled()
                && !UIManager.IsPanelShown(UiPanel.LoadingPopup),
            "the visited resort",
            seconds: 30
        );
        Player.Wait(2);
    }

    /// <summary>Home again after a visit, which rebuilds the resort without reloading the player's state.</summary>
    static void BackFromVisit()
    {
        Visiting();
        VisitingController.Restore();
        Player.Until(() => VisitingController.IsSettledAtHome, "home again", seconds: 30);
        Player.Wait(2);
    }

    /// <summary>An old save put where a returning player's would be, an hour old, and loaded.</summary>
    static void Arrive(string name)
    {
        var save = UpgradeCommand.Read(name);
        save.ID = CognitoEntry.saveID;
        save.saveDateTime = (long)ServerTime.getTime() - 3600;
        CloudBackend.Context.SaveAsync(save).Wait();
        Prefs.SetString(save.ID, SaveFormat.Encode(save));
        SaveDynamoConnector.RedirectToLoadingScene();
        Player.EnterResort();
        Player.Wait(2);
    }
}
