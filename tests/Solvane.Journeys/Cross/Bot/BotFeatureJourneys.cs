using System.Globalization;
using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Journeys;

/// <summary>
/// The bot's later features, each from the bot's own level-15 game raised to the level where the feature opens, with
/// its price in hand: the bot must find its way to it by its own clicks, and wait, minimise or leave the game as it
/// does on its way from a new game.
/// </summary>
public class BotFeatureJourneys
{
    static GameState Me => GameState.Instance;

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    static IEnumerable<FloraProductionMachine> Plots(string tag) =>
        Scenes.FindAll<FloraProductionMachine>().Where(plot => plot.Tag == tag);

    /// <summary>
    /// Begins at the bot's kept level-15 game (or another kept start) and sets it, then starts the game again, so that
    /// it comes up at the level as a player's would.
    /// </summary>
    static Game Stage(int level, int coins, int tools, params int[] ids) => Stage("mid", level, coins, tools, ids);

    static Game Stage(string start, int level, int coins, int tools, params int[] ids)
    {
        var game = Game.StartNew(new() { Time = Starts.Time(start) }, folder => Starts.CopyInto(start, folder));
        game.Do(() =>
        {
            Staging.SetLevel(Math.Max(level, Me.actualLevel));
            Staging.SetMoney(coins, 0);
            foreach (var id in ids)
                Staging.Give(new(ItemType.SpecialItem, id), tools);
        });
        MakeRoom(game);
        game.Restart();
        // The day's free spin of the wheel is taken, so that its prize does not change what these journeys count.
        game.Do(() =>
        {
            while (WheelOfFortuneSynchronizer.Instance is { } wheel && wheel.FreeSpinAvailable())
                wheel.IncrementFreeSpins();
        });
        return game;
    }

    /// <summary>
    /// Takes the crops out of the plant storage, where a resort this small keeps them unsold, so that what a tree or
    /// a pit yields has room.
    /// </summary>
    static void MakeRoom(Game game) =>
        game.Do(() =>
        {
            foreach (var crop in ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem))
                Me.GetItem(crop.reference, Me.GetItemCount(crop.reference), EconomySource.Other);
        });

    /// <summary>
    /// Lets the bot play its turns until something has happened. Time passes as it waits: with the game open for a
    /// couple of minutes at most, then with the game minimised, or closed when an hour without input would pass.
    /// </summary>
    static void PlayUntil(Game game, Func<bool> done, string what, int turns = 400) =>
        Play(game, () => game.Ask(done), what, turns, []);

    /// <summary>Lets the bot play its turns until one of them did something that matches, and tells what.</summary>
    static string PlayUntilDid(Game game, Func<string, bool> matches, string what, int turns = 200)
    {
        string? did = null;
        Play(game, () => did is not null, what, turns, [], step => did ??= matches(step.Did) ? step.Did : null);
        return did!;
    }

    /// <summary>Lets the bot play from a kept start until it has used each of some features.</summary>
    static void PlayUntilUsed(
        string start,
        string[] features,
        int turns,
        string language = Localization.DefaultLanguage
    )
    {
        using var game = Game.StartNew(new() { Time = Starts.Time(start) }, folder => Starts.CopyInto(start, folder));
        game.Do(() =>
        {
            Prefs.SetString(LanguageManager.UserLanguageKey, language);
            LanguageManager.Instance.ApplyLanguage(language, updateTranslation: false);
        });
        HashSet<string> used = [];
        Play(game, () => used.IsSupersetOf(features), $"use {string.Join(", ", features)}", turns, used);
    }

    static void Play(
        Game game,
        Func<bool> finished,
        string what,
        int turns,
        HashSet<string> used,
        Action<BotStep>? seen = null
    )
    {
        var inGame = TimeSpan.FromMinutes(2);
        var idle = TimeSpan.FromMinutes(50);
        // When the bot has given up waiting in the game for a client, it looks in again an hour later.
        const double LookInAgain = 3600;
        var lastAction = game.Time;
        var diamonds = game.Diamonds;
        List<string> taken = [];
        for (var turn = 0; turn < turns && !finished(); turn++)
        {
            var step = game.Ask(() => Bot.Step());
            if (step.Used is { } feature)
                used.Add(feature);
            seen?.Invoke(step);
            taken.Add(step.Did != "" ? step.Did : $"waited {step.WaitSeconds:0} s for {step.WaitingFor}");
            if (step.Did != "")
            {
                lastAction = game.Time;
                continue;
            }
            var away = Math.Clamp(step.WaitSeconds + 1, 2, 3600);
            if (step.InGame && game.Time - lastAction < inGame)
            {
                game.Wait(away);
                continue;
            }
            if (step.InGame)
                away = Math.Max(away, LookInAgain);
            var command = game.Time - lastAction + TimeSpan.FromSeconds(away) < idle ? "minimize" : "away";
            game.Run(string.Create(CultureInfo.InvariantCulture, $"{command} {away:0}"));
            // After a long pause the game counts the time away by loading the resort again.
            game.EnterResort();
        }
        Assert.True(game.Diamonds >= diamonds, "The bot spent diamonds.");
        Assert.True(
            finished(),
            $"The bot did not get to {what} (it used {string.Join(", ", used)}).\n{string.Join('\n', taken.TakeLast(30))}\n{game.Ask(() => Bot.Report())}"
        );
    }

    /// <summary>The bot clicks by element and term, so that it finds its way in a language other than English too.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    public void From_level_five_the_bot_treats_premium_guests_orders_luxuries_and_upgrades_staff(string language)
    {
        PlayUntilUsed("early", ["huts", "concierge", "university"], turns: 3000, language);
    }

    [Fact]
    public void The_bot_builds_the_free_income_station_unwraps_it_and_collects_its_coins()
    {
        // The bot's level-15 game has the bar already; its level-5 game, raised, has not.
        using var game = Stage("early", 15, 3000, 0);
        ResourceSpawnerDecoration Bar() => (ResourceSpawnerDecoration)Staging.Find("green_bar");
        Assert.Equal(RotatableObject.State.locked, game.Ask(() => Bar().state));
        PlayUntil(game, () => Bar().state == RotatableObject.State.building, "build the green bar");
        // The bar takes half an hour to build, and the shop goes on meanwhile.
        game.Restart(after: TimeSpan.FromHours(1));
        PlayUntil(game, () => Bar().state == RotatableObject.State.working, "unwrap the green bar");
        HashSet<string> used = [];
        Play(game, () => used.Contains("stations"), "collect the green bar's coins", 400, used);
        // The paid station, which asks for diamonds, is left alone.
        Assert.Equal(RotatableObject.State.locked, game.Ask(() => Staging.Find("coffee_kiosk").state));
    }

    [Fact]
    public void From_a_new_game_the_bot_brushes_up_the_guest_house_and_unwraps_it()
    {
        using var game = Game.StartNew();
        PlayUntil(
            game,
            () =>
                ((RotatableToUnlock)Staging.Find("guest_house")).GetObjectState()
                == RotatableToUnlock.UnlockableObjectState.unlocked,
            "restore the guest house",
            turns: 100
        );
    }

    [Fact]
    public void The_bot_declines_a_client_whose_crops_a_full_plant_storage_cannot_take_in()
    {
        using var game = Stage(15, 3000, 0);
        game.Do(() =>
        {
            // Both storages nearly full of what no order at this level asks for and no recipe here makes anything of.
            Staging.Give(new(ItemType.BaseItem, 0), Me.maximimPlantStorageAmount - Me.plantStorageAmount);
            Staging.Give(
                new(ItemType.SaunaItem, 0),
                Math.Max(0, (int)(0.9 * Me.maximimProductStorageAmount) - Me.productStorageAmount)
            );
        });
        PlayUntilDid(
            game,
            did => did.Contains("a full plant storage", StringComparison.Ordinal),
            "decline a client for want of room for crops"
        );
    }

    [Fact]
    public void The_shop_goes_on_while_a_late_oil_press_takes_its_twelve_hours_to_build()
    {
        // At level 17 the shop has a new maker and room for sale.
        using var game = Stage(17, 20000, 0);
        game.Do(() => Staging.Place("OilPress", RotatableObject.State.building));
        PlayUntilDid(
            game,
            did => did.StartsWith("bought a", StringComparison.Ordinal),
            "buy something while the oil press is built"
        );
        Assert.True(
            game.Ask(() =>
                Scenes
                    .FindAll<ItemProductionMachine>()
                    .Any(press => press.Tag == "OilPress" && press.state == RotatableObject.State.building)
            )
        );
    }

    [Fact]
    public void The_shop_buys_first_the_maker_of_what_a_waiting_client_asks_for()
    {
        // The level-5 game raised to 13, with coins for all: of the rooms and makers it has not got, the shop would
        // buy the cheapest first (the nail artist's room, for 140), but a client waits for a candle. The makers
        // cheaper than the candle maker stand already, since a premium guest of the suite the bot opens may ask for
        // what one of them makes, and the shop would rightly buy that maker first.
        using var game = Stage("early", 13, 20000, 0);
        game.Do(() =>
        {
            foreach (var maker in new[] { "NailProductMaker", "HerbMill", "FootProductMaker", "LeafGrinder" })
                Staging.Place(maker);
            Player.WaitForClientAt("Massage");
            Staging.Order("Massage", seconds: 60, coins: 20, experience: 3, (new(ItemType.CandleItem, 0), 1));
        });
        Assert.Equal(
            "bought a AromaCandlesMaker for 1000",
            PlayUntilDid(game, did => did.StartsWith("bought a", StringComparison.Ordinal), "buy something")
        );
    }

    [Fact]
    public void The_bot_keeps_a_guest_it_cannot_serve_yet_and_sends_them_away_when_about_to_leave_with_nothing_made()
    {
        using var game = Stage(15, 3000, 0);
        const string Hut = "RelaxRoom3";
        // Nothing the guest asks for next, nor what it is made of, is in storage.
        long Unserved(float patience) =>
            game.Ask(() =>
            {
                var guest = ((RelaxRoom)Staging.Find(Hut)).clientList.First!.Value.GetAI();
                guest.Info.AutoDiscardTimeLeft = guest.Info.AutoDiscardTime * patience;
                var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
                foreach (var need in element.Needs)
                foreach (
                    var item in ResourcesHolder
                        .val.GetItemInfos(need.Item.reference)
                        .Prerequisities.Select(part => part.item.reference)
                        .Append(need.Item.reference)
                )
                    Me.GetItem(item, Me.GetItemCount(item), EconomySource.Other);
                return guest.Info.ID;
            });
        game.Do(() => Staging.PremiumGuestIn(Hut));
        Unserved(0.9f);
        var begun = game.Time;
        HashSet<string> used = [];
        Play(
            game,
            () => used.Contains("dismissals") || game.Time - begun > TimeSpan.FromMinutes(10),
            "play ten minutes",
            400,
            used
        );
        Assert.DoesNotContain("dismissals", used);

        var guest = Unserved(0.1f);
        Play(game, () => used.Contains("dismissals"), "send the guest away", 400, used);
        game.Do(() =>
        {
            var hut = (RelaxRoom)Staging.Find(Hut);
            Assert.DoesNotContain(hut.clientList, client => client.GetSolvaneCharacterInfo().ID == guest);
            Assert.Equal(
                SolvaneBed.BedStatus.WaitForClientSpawn,
                Map.solvaneBedSystem.GetBedWithIDFromRoom(hut)!.BedState
            );
        });
    }

    [Fact]
    public void The_bot_opens_the_clay_pits_and_seeds_and_reaps_them()
    {
        using var game = Stage(15, 5000, 1, FloraProductionMachine.hoeIndex, FloraProductionMachine.axeIndex);
        OpenSeedAndReap(game, salt: false, "clay", TimeSpan.FromHours(18), "MineralClay", item: 0);
    }

    [Fact]
    public void While_the_clay_pits_open_the_bot_keeps_a_hoe_for_each_and_clears_bushes_only_with_those_beyond()
    {
        // The level-15 game with the clay zone's price, a hoe for each of its eight pits and one to spare.
        const int Pits = 8;
        var hoe = new ItemRef(ItemType.SpecialItem, FloraProductionMachine.hoeIndex);
        using var game = Stage(15, 5000, 1, FloraProductionMachine.axeIndex);
        game.Do(() =>
        {
            Me.GetItem(hoe, Me.GetItemCount(hoe), EconomySource.Other);
            Staging.Give(hoe, 1 + Pits + 1);
        });
        Assert.True(
            game.Ask(() => Staging.Obstacles(ObstacleType.bush).Count(bush => Map.IsPosInsideSolvane(bush.position)))
                >= 2
        );
        PlayUntil(game, () => Zone(salt: false).GetStatus() == FeatureStatus.unlocking, "pay for the clay zone");
        var begun = game.Time;
        // One hoe is beyond the pits once the zone is paid for; a chapter's box or another gift may bring more, which
        // are beyond them too.
        var hoes = game.Ask(() => Me.GetItemCount(hoe));
        Assert.Equal(Pits + 1, hoes);
        var beyond = 1;
        var hoed = 0;
        Play(
            game,
            () => game.Time - begun > TimeSpan.FromMinutes(30),
            "play half an hour while the pits open",
            3000,
            [],
            step =>
            {
                var cleared =
                    step.Did.StartsWith("cleared", StringComparison.Ordinal)
                    && step.Did.EndsWith($"{hoe}", StringComparison.Ordinal);
                hoed += cleared ? 1 : 0;
                var now = game.Ask(() => Me.GetItemCount(hoe));
                beyond += Math.Max(0, now - hoes + (cleared ? 1 : 0));
                hoes = now;
            }
        );
        Assert.Equal(beyond, hoed);
        Assert.Equal(Pits, game.Ask(() => Me.GetItemCount(hoe)));
    }

    [Fact]
    public void The_bot_opens_the_salt_pits_and_seeds_and_reaps_them()
    {
        using var game = Stage(
            26,
            60000,
            8,
            FloraProductionMachine.hoeIndex,
            FloraProductionMachine.axeIndex,
            FloraProductionMachine.dynamiteIndex
        );
        OpenSeedAndReap(game, salt: true, "salt", TimeSpan.FromHours(48), "SeaSalt", item: 5);
    }

    static FloraZone Zone(bool salt) => salt ? Scenes.Find<SaltExtraction>()! : Scenes.Find<ClayExtraction>()!;

    /// <summary>Lets the bot pay for a pit zone, come back when it is built, unpack it, seed a pit and reap three.</summary>
    static void OpenSeedAndReap(Game game, bool salt, string what, TimeSpan building, string plot, int item)
    {
        PlayUntil(game, () => Zone(salt).GetStatus() == FeatureStatus.unlocking, $"pay for the {what} zone");
        // The player comes back when the zone's countdown is over.
        game.Restart(after: building);
        // In a busy resort the bot's earlier chores take most turns.
        PlayUntil(game, () => Zone(salt).GetStatus() == FeatureStatus.unlocked, $"unpack the {what} zone", turns: 1500);
        MakeRoom(game);
        PlayUntil(
            game,
            () => Plots(plot).Any(pit => pit.FloraState == FloraProductionState.producing),
            $"seed a {what} pit"
        );
        MakeRoom(game);
        // A pit takes half an hour or more, which the bot spends in many short turns on its fields.
        PlayUntil(game, () => Me.GetItemCount(new(ItemType.PlantItem, item)) >= 3, $"reap a {what} pit", turns: 1500);
    }

    [Fact]
    public void The_bot_opens_the_orchard_plants_a_lemon_tree_and_renews_it_when_spent()
    {
        using var game = Stage(
            18,
            9000,
            4,
            FloraProductionMachine.hoeIndex,
            FloraProductionMachine.axeIndex,
            (int)SpecialItemsIndexes.Measure
        );
        PlayUntil(
            game,
            () => Scenes.Find<OrchardManager>()!.GetStatus() == FeatureStatus.unlocking,
            "pay for the orchard"
        );
        game.Restart(after: TimeSpan.FromHours(16));
        PlayUntil(game, () => Scenes.Find<OrchardManager>()!.GetStatus() == FeatureStatus.unlocked, "open the orchard");
        MakeRoom(game);
        PlayUntil(game, () => Plots("LemonTree").Any(), "plant a lemon tree");
        MakeRoom(game);
        // A tree takes three quarters of an hour, which the bot spends in many short turns on its fields.
        PlayUntil(
            game,
            () => Me.GetItemCount(Plots("LemonTree").First().localInfo.producedFlora) >= 3,
            "pick lemons",
            turns: 1500
        );
        // A lemon tree gives one harvest; an axe clears the spent tree, and never diamonds. The one axe held goes to
        // the tree although the salt pits, three levels on, will ask for axes: their level brings them.
        var axe = new ItemRef(ItemType.SpecialItem, FloraProductionMachine.axeIndex);
        int Spent() => Plots("LemonTree").Count(tree => tree.FloraState == FloraProductionState.waitingForRenew);
        var spent = game.Ask(Spent);
        Assert.True(spent > 0);
        // The orchard's patches of the levels to 23 are cleared first, with axes to spare.
        game.Do(() =>
        {
            Staging.SetLevel(23);
            Staging.Give(axe, 10);
        });
        PlayUntil(
            game,
            () => Scenes.Find<OrchardManager>()!.patchUnits.All(patch => patch.IsOpen || patch.unlockLevel > 23),
            "clear the orchard's patches"
        );
        spent = game.Ask(Spent);
        Assert.True(spent > 0);
        // A suite whose level has come may ask for axes too: it gets its own, and the tree the one beyond.
        game.Do(() =>
        {
            Me.GetItem(axe, Me.GetItemCount(axe), EconomySource.Other);
            var forSuites = Scenes
                .FindAll<RelaxRoom>()
                .Where(hut => hut.state == RotatableObject.State.locked && hut.RelaxInfo?.unlockLVL <= 23)
                .SelectMany(hut => hut.GetNeededResource())
                .Where(resource => resource.resourceType == ResourceType.Item && resource.item == axe)
                .Sum(resource => resource.amount);
            Staging.Give(axe, 1 + forSuites);
        });
        // Another tree may be reaped out before the renewal, so the spent ones are counted at every step: the renewal
        // takes exactly one of them back to an empty patch.
        int Empty() => Plots("LemonTree").Count(tree => tree.FloraState == FloraProductionState.buildInitilizeHover);
        var counts = game.Ask(() => (Spent: Spent(), Empty: Empty()));
        (int Spent, int Empty)? renewed = null;
        Play(
            game,
            () => renewed is not null,
            $"renew one of the {spent} spent trees with the one axe",
            400,
            [],
            step =>
            {
                var before = counts;
                counts = game.Ask(() => (Spent: Spent(), Empty: Empty()));
                if (step.Did.StartsWith("renewed a LemonTree", StringComparison.Ordinal))
                    renewed = (before.Spent - counts.Spent, counts.Empty - before.Empty);
            }
        );
        Assert.Equal((1, 1), renewed);
        Assert.Equal(0, game.Ask(() => Me.GetItemCount(axe)));
    }

    [Fact]
    public void The_bot_passes_over_rocks_wholly_behind_a_tree_and_clears_one_it_can_see()
    {
        // In the bot's level-30 game the two rocks nearest the gate stand behind trees that hide them from every tap.
        Vector3[] behindTrees = [new(61, 0, 105), new(80, 0, 87)];
        using var game = Stage("late", 30, 0, 20, FloraProductionMachine.dynamiteIndex);
        int StandingBehind() =>
            game.Ask(() =>
                Staging.Obstacles(ObstacleType.rock).Count(rock => behindTrees.Contains(rock.Owner.Position))
            );
        Assert.Equal(2, StandingBehind());
        List<string> missed = [];
        PlayUntilDid(
            game,
            did =>
            {
                if (did.StartsWith("missed", StringComparison.Ordinal))
                    missed.Add(did);
                return did.StartsWith("cleared the removable_rock", StringComparison.Ordinal);
            },
            "clear a rock"
        );
        Assert.DoesNotContain(missed, did => did.Contains("to come clear", StringComparison.Ordinal));
        Assert.Equal(2, StandingBehind());
    }

    [Fact]
    public void The_bot_mends_the_bridge_and_buys_and_unwraps_land_beyond_it()
    {
        using var game = Stage(
            24,
            30000,
            5,
            (int)SpecialItemsIndexes.Brick,
            (int)SpecialItemsIndexes.Bolt,
            FloraProductionMachine.dynamiteIndex
        );
        PlayUntil(
            game,
            () => Staging.Find(RotatableToUnlock.BRIDGE_TAG).state == RotatableObject.State.building,
            "pay for the bridge"
        );
        game.Restart(after: TimeSpan.FromHours(59));
        PlayUntil(game, () => Map.AreasToBuyAvailable, "mend the bridge");
        var owned = game.Ask(() => Map.buildedTilesCount);
        PlayUntil(
            game,
            () =>
                Map.GetGameArea(SolvaneArea.Field)!
                    .AreasToBuy.Any(piece => piece.GetState() == SingleRectAreaState.unlocking),
            "buy land"
        );
        PlayUntil(game, () => Map.buildedTilesCount > owned, "unwrap the land", turns: 1500);
    }
}
