using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Solvane.Journeys;

/// <summary>
/// Many visits in a row, with a press on everything each visited resort shows, and visits to damaged saves: the own
/// save must come through them as it was, and memory must not grow with the count. SOLVANE_VISITS sets how many
/// (50 for the full run, a handful by default).
/// </summary>
public class VisitSeriesJourneys(ITestOutputHelper output)
{
    /// <summary>
    /// What says when rather than what (the times of saving, of offers, of the wheel's cooldowns running on and of the
    /// mailbox last holding gifts, which neighbours send at home; the
    /// offers of Duravo's stall, which renew with time), what a visit may earn (helping a friend's plant pays experience,
    /// a treasure chest may turn up on any island) and the count of returns home that may earn an advertisement.
    /// </summary>
    static readonly HashSet<string> notCompared =
    [
        "saveDateTime",
        "lastActivity",
        "GameplayTimer",
        "AdGuy",
        "TimedOfferBadgeData",
        "WheelOfFortune",
        "Interstitials",
        "Treasure",
        "LastRefreshDovuOffers",
        "DovuOffers",
        "Experience",
        "CoinAmount",
        "RandomFriendsTimestamp",
        "RandomFriendsIds",
        "LastBuyOrLastRefreshWithSomeGiftsTime",
    ];

    static int Count => int.TryParse(Environment.GetEnvironmentVariable("SOLVANE_VISITS"), out var n) ? n : 6;

    static bool AtHome() => VisitingController.IsSettledAtHome;

    static bool Visiting(string saveId) => VisitingController.IsSettledVisiting(saveId);

    /// <summary>The own save as a save pass at home makes it, a member a line.</summary>
    static Dictionary<string, string> OwnSave()
    {
        var save = CacheManager.BuildRecord(CognitoEntry.saveID)!;
        Assert.True(GameState.saveFilePrepared, Player.RecentLog);
        return JsonNode
            .Parse(SaveFormat.ToJson(save))!
            .AsObject()
            .Where(member => !notCompared.Contains(member.Key))
            .ToDictionary(member => member.Key, member => member.Value?.ToJsonString() ?? "null");
    }

    static (long Heap, long Resident) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(true), Process.GetCurrentProcess().WorkingSet64);
    }

    /// <summary>Presses everything on screen once, and closes whatever each press opened.</summary>
    static int PressEverything()
    {
        var pressed = 0;
        foreach (var target in MonkeyView.Clickables())
        {
            // Home is the last press of a visit. Its place is read at each press: the HUD may still be sliding in
            // when the visited resort is first shown.
            var pair = Targets.ParsePair(target[3..]);
            var point = new Vector2(pair.X, Screen.Height - pair.Y);
            if (Targets.Matches("Home").Any(home => home.Bounds.Contains(point)))
                continue;
            Player.Click(target);
            pressed++;
            Player.Wait(.3);
            CloseEverything();
        }
        return pressed;
    }

    static void CloseEverything()
    {
        foreach (var panel in UIManager.Stack.Select(shown => shown.panelType).ToList())
            if (panel is not (UiPanel.LoadingPopup or UiPanel.MainUI or UiPanel.MainCanvas))
                UIManager.Close(panel);
        UIController.Instance.CloseActiveHover();
        Player.Wait(.2);
    }

    static void Visit(string saveId)
    {
        if (saveId == CognitoEntry.duravoID)
            VisitingController.VisitDuravoSolvane();
        else
            VisitingController.Visit(saveId, false);
    }

    [Fact]
    public void Visits_in_a_row_with_presses_on_everything_leave_the_own_save_as_it_was_and_memory_flat()
    {
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-visits-").FullName, "tables.db");
        string bId;
        using (var b = Game.StartNew(new() { TablesFile = tables, Seed = 2 }))
        {
            b.Do(() =>
            {
                Staging.SetLevel(20);
                SaveDynamoConnector.Instance.InstantSave();
                Player.Wait(2);
            });
            bId = b.Ask(() => CognitoEntry.saveID);
        }
        using var a = Game.StartNew(new() { TablesFile = tables, Seed = 1 });
        a.Do(() =>
        {
            Staging.SetLevel(15);
            SaveDynamoConnector.Instance.InstantSave();
            Player.Wait(2);
        });
        string[] hosts = [.. Neighbourhood.All.Select(n => n.saveId), bId];
        var before = a.Ask(OwnSave);
        var (coins, experience) = a.Ask(() => (GameState.Instance.CoinAmount, GameState.Instance.ExperienceAmount));
        (long Heap, long Resident) first = default,
            round = default;
        var presses = 0;
        var clock = Stopwatch.StartNew();
        for (var visit = 0; visit < Count; visit++)
        {
            var host = hosts[visit % hosts.Length];
            a.Do(() => Visit(host));
            a.Until(() => Visiting(host), seconds: 30);
            if (Environment.GetEnvironmentVariable("SOLVANE_NO_PRESSES") is null)
                presses += a.Ask(PressEverything);
            a.Do(CloseEverything);
            // The way home is the player's: the HUD's home button, not a call behind it.
            Assert.True(a.Ask(() => VisitingController.IsVisiting), $"a press on {host}'s resort ended the visit");
            a.Until("Home", seconds: 10);
            a.Click("Home");
            a.Until(AtHome, seconds: 30);
            if (visit == 0)
                first = a.Ask(Memory);
            if (visit % hosts.Length == hosts.Length - 1)
            {
                var now = a.Ask(Memory);
                if (visit == 2 * hosts.Length - 1)
                    round = now;
                output.WriteLine(
                    a.Ask(() =>
                        $"objects {Scenes.Root.SelfAndDescendants().Count()}, persistent {Scenes.PersistentRoot.SelfAndDescendants().Count()}, missing terms {Localization.MissingTerms.Count}"
                    )
                );
                output.WriteLine(
                    $"after {visit + 1}: heap {now.Heap / 1048576.0:F1} MB, resident {now.Resident / 1048576.0:F1} MB"
                );
            }
        }
        var last = a.Ask(Memory);
        var after = a.Ask(OwnSave);
        var (coinsAfter, experienceAfter) = a.Ask(() =>
            (GameState.Instance.CoinAmount, GameState.Instance.ExperienceAmount)
        );
        output.WriteLine($"coins {coins} -> {coinsAfter}, experience {experience} -> {experienceAfter}");
        output.WriteLine(
            $"{Count} visits, {presses} presses, {clock.Elapsed.TotalSeconds:F0} s; managed heap after the first "
                + $"{first.Heap / 1048576.0:F1} MB, after the last {last.Heap / 1048576.0:F1} MB; resident "
                + $"{first.Resident / 1048576.0:F1} MB and {last.Resident / 1048576.0:F1} MB; managed heap after two "
                + $"visits to each {round.Heap / 1048576.0:F1} MB"
        );
        var changed = before.Keys.Where(key => after.GetValueOrDefault(key) != before[key]).ToList();
        Assert.True(
            changed.Count == 0,
            string.Join('\n', changed.Select(key => $"{key}: {before[key]} -> {after.GetValueOrDefault(key)}"))
        );
        // Memory is held to the mark only on the full run. Until every resort has been seen the pictures drawn for its
        // buildings and the pooled buffers its save was read with are still filling up, and the pools settle in the
        // round after; from then on a row or a screen kept past its visit shows as steady growth.
        if (Environment.GetEnvironmentVariable("SOLVANE_VISITS") is not null)
            Assert.InRange(last.Heap, 0, round.Heap * 1.1);
    }

    /// <summary>Twenty ways for another player's save to be damaged, each written over a sound one.</summary>
    static readonly (string Name, Action<Save> Damage)[] damages =
    [
        ("no level", save => save.Level = 0),
        ("a negative level", save => save.Level = -3),
        ("a level past the last", save => save.Level = 5000),
        ("no version", save => save.version = ""),
        ("a version that is no number", save => save.version = "x80"),
        ("a negative version", save => save.version = "-1"),
        ("a version newer than the build", save => save.version = "999"),
        ("an empty resort name", save => save.SolvaneName = ""),
        ("a resort name too long", save => save.SolvaneName = new string('a', 300)),
        ("a control character in the name", save => save.SolvaneName = "Bell\u0007Bay"),
        ("a reception level past the last", save => save.ReceptionLevel = 99),
        ("a reception level below the first", save => save.ReceptionLevel = -9),
        ("an object off the map", save => save.FieldObjectsData.Add("bench9$(900,900)/South/working/null/")),
        ("an object before the map", save => save.FieldObjectsData.Add("bench9$(-3,70)/South/working/null/")),
        ("an object in no rotation", save => save.FieldObjectsData.Add("bench9$(62,75)/Sideways/working/null/")),
        ("a negative market slot count", save => save.ZededadudSlots = -5),
        ("a garbled temporary object", save => save.TemporaryObjectsData.Add("small_pool$(x,y)/North/working/null/")),
        ("a negative count of built tiles", save => save.buildedTilesCount = -1),
        ("a plot of mud off the map", save =>
            save.MudObjectsData.Add(
                "MineralClay$(-5,-5)/East/locked/null/;buildInitilizeHover;PlantItem(0);1800;0;0;0;0"
            )
        ),
        ("two objects on one tile", save => save.FieldObjectsData.Add(save.FieldObjectsData[0])),
        ("a salt pan off the map", save =>
            save.SeaObjectsData.Add("SeaSalt$(500,-5)/East/locked/null/;buildInitilizeHover;PlantItem(5);3600;0;0;0;0")
        ),
    ];

    /// <summary>Records that the map leaves out, logged, as it does any row another player wrote that it cannot read.</summary>
    static readonly (string Name, Action<Save> Damage)[] leftOut =
    [
        ("an object record that is no record", save => save.FieldObjectsData.Add("$$$")),
        ("a relax hut record cut short", save =>
        {
            save.RelaxSpaceObjectsData.RemoveAll(record => record.StartsWith("RelaxRoom3$", StringComparison.Ordinal));
            save.RelaxSpaceObjectsData.Add("RelaxRoom3$(53,111)/North/working/null/;1?0?");
        }),
        ("garbled guests in the lobby", save => save.LobbyClients = "Solvane.RelaxRoomClientAI!(61,89)!x!"),
        ("garbled guests at the reception", save => save.ReceptionClients = "!!!@@@"),
        ("garbled unlocked features", save => save.UnlockableFeatures = "university#x#y"),
    ];

    [Fact]
    public void A_visit_to_a_damaged_save_is_refused_with_a_toast_and_the_player_stays_home()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(15);
            SaveDynamoConnector.Instance.InstantSave();
            Player.Wait(2);
        });
        var before = game.Ask(OwnSave);
        var refusal = Game.Text(Localization.Get(VisitingController.RefusedTerm));
        List<string> visited = [];
        for (var i = 0; i < damages.Length + leftOut.Length; i++)
        {
            var index = i;
            var name = i < damages.Length ? damages[i].Name : leftOut[i - damages.Length].Name;
            var id = $"damaged-{i:D2}";
            game.Do(() =>
            {
                var save = Neighbourhood.SaveOf(Neighbourhood.Find("neighbour-kenji")!);
                save.ID = id;
                (index < damages.Length ? damages[index] : leftOut[index - damages.Length]).Damage(save);
                CloudBackend.Context.SaveAsync(save).Wait();
                VisitingController.Visit(id, false);
            });
            game.Until(() => AtHome() || Visiting(id), seconds: 60);
            if (game.Ask(() => VisitingController.IsVisiting))
            {
                visited.Add(name);
                game.Click("Home");
                game.Until(AtHome, seconds: 30);
                continue;
            }
            game.Until(refusal, seconds: 20);
            game.Until(AtHome, seconds: 30);
            Assert.Equal(game.Ask(() => CognitoEntry.saveID), game.Ask(() => SaveLoadController.SaveState.ID));
        }
        output.WriteLine($"visited: {string.Join(", ", visited)}");
        Assert.Equal(leftOut.Select(damage => damage.Name), visited);
        var after = game.Ask(OwnSave);
        var changed = before.Keys.Where(key => after.GetValueOrDefault(key) != before[key]).ToList();
        Assert.True(
            changed.Count == 0,
            string.Join('\n', changed.Select(key => $"{key}: {before[key]} -> {after.GetValueOrDefault(key)}"))
        );
    }
}
