namespace Solvane.Dev;

/// <summary>
/// Plays the resort of this process one action at a time, through input only: it reads the state to decide, and
/// clicks, drags and keys to act, as a player who knows the game would.
/// </summary>
public static partial class Bot
{
    /// <summary>Coins kept back for seeds when buying something.</summary>
    const int Reserve = 20;

    /// <summary>Actions that came to nothing, one after the other, before the bot counts itself stuck.</summary>
    const int MissesInARow = 20;

    static int misses;

    /// <summary>What the game logs when it comes back from a pause too long to count, and loads the resort again.</summary>
    const string LongPause = "Reloading game after time";

    /// <summary>How a turn begins that found the game gone back to its loading screen.</summary>
    public const string Reloaded = "went back into the resort after the game reloaded";

    /// <summary>How an action fails when something opened over its target; a fault of the game fails the bot.</summary>
    static readonly string[] missReasons =
    [
        "is not visible",
        "is covered",
        "is off screen",
        "in vain",
        "not on the map",
    ];

    static GameState Me => GameState.Instance;

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;

    /// <summary>
    /// What the bot sees to, most urgent first: each answers what it did, or null to leave the turn to the next.
    /// A feature's chore is one line here.
    /// </summary>
    static readonly Func<string?>[] chores =
    [
        UpgradeFullStorage,
        WatchVideo,
        TakeDailyGift,
        FollowStory,
        ClosePanels,
        UpgradeStorage,
        CollectPay,
        Unwrap,
        SendClients,
        DeclineClients,
        CollectProducts,
        Produce,
        UseSurplus,
        Harvest,
        Sow,
        TendHuts,
        TendStations,
        UseConcierge,
        PlayFestival,
        UseUniversity,
        TendPits,
        TendOrchard,
        UseLand,
        RestoreFixtures,
        ClearObstacle,
        SpinWheel,
        OpenTreasure,
        TakeAdGuyOffer,
        WatchBillboard,
        BuyNext,
    ];

    /// <summary>
    /// What will want the player, and in how many seconds, beside the rooms, makers and fields: a feature's clock is
    /// one line here.
    /// </summary>
    static readonly Func<IEnumerable<(string What, double Seconds)>>[] clocks =
    [
        HutClocks,
        ConciergeClocks,
        PlotClocks,
        PlaceClocks,
        LandClocks,
        StationClocks,
    ];

    /// <summary>
    /// Who asks for items: the bot makes, sows and keeps what these want. A feature that takes orders adds a line here.
    /// </summary>
    static readonly Func<IEnumerable<(ItemRef Item, int Amount)>>[] orders = [RoomOrders, GuestOrders, StoryOrders];

    /// <summary>
    /// Takes the first useful action there is, or answers what the resort is waiting for, and where the tutorial's
    /// chain stands after it.
    /// </summary>
    public static BotStep Step()
    {
        var turn = Turn() with { Fault = TakeFault() };
        var linear = Player.IsInResort ? Tutorial?.LinearTutorialSet?.CurrentStep : null;
        return linear is { IsReleased: false }
            ? turn with
            {
                Tutorial = $"{linear.stepInfo.StepTag}",
                Shown = linear.IsActive,
            }
            : turn;
    }

    static BotStep Turn()
    {
        if (!Player.IsInResort)
        {
            // The game starts over from its loading screen when it cannot save: a fault, but one a player survives.
            // Coming back from a short pause only takes a moment to count the time away, and from a long one the game
            // loads the resort again as it should.
            var reloaded = Scenes.Current != MainScene.Name || GameState.Current is null;
            var log = Player.RecentLog;
            var paused = log.Contains(LongPause, StringComparison.Ordinal);
            Player.EnterResort();
            var back =
                !reloaded ? "waited for the resort to come back"
                : paused ? "went back into the resort, which the game loaded again after a long pause"
                : $"{Reloaded}:\n{log}";
            return new(back, "", 0, false, Me.actualLevel, Me.ExperienceAmount, Me.CoinAmount);
        }
        WatchWalkers();
        string did;
        var (toolsBefore, coinsBefore, diamondsBefore) = (RewardTally.ToolsHeld(), Me.CoinAmount, Me.DiamondAmount);
        try
        {
            // While the tutorial shows the way, the bot follows it and nothing else.
            did = FollowTutorial() ?? chores.Select(chore => chore()).FirstOrDefault(done => done is not null) ?? "";
            if (did == "" && GuidingStep is { IsActive: true } && unguided is { } waiting)
                return new("", TutorialWaits, 2, true, Me.actualLevel, Me.ExperienceAmount, Me.CoinAmount)
                {
                    Unguided = $"{waiting.Step.StepTag}",
                };
        }
        catch (DriveException error) when (missReasons.Any(error.Message.Contains))
        {
            // A level-up or a gift may open in the middle of an action; the next turn closes it.
            did = $"missed: {error.Message}";
            misses++;
            if (misses > MissesInARow)
                throw;
            return new(did, "", 0, false, Me.actualLevel, Me.ExperienceAmount, Me.CoinAmount);
        }
        if (did != "")
            misses = 0;
        var used = TakeUsed();
        var (waitingFor, seconds, inGame) = did == "" ? NextEvent() : ("", 0, false);
        return new(did, waitingFor, seconds, inGame, Me.actualLevel, Me.ExperienceAmount, Me.CoinAmount, used)
        {
            ToolsGained = RewardTally.ToolsHeld() - toolsBefore,
            CoinsGained = Me.CoinAmount - coinsBefore,
            DiamondsGained = Me.DiamondAmount - diamondsBefore,
            Settled = UIManager.IsStackEmpty,
        };
    }

    /// <summary>What the bot waits for when nothing in the resort counts down, and for how long at first.</summary>
    public const string Nothing = "anything at all";

    public const double NothingWait = 60;

    /// <summary>The game time with the game open that a client may take to walk to a free room's door.</summary>
    const double LongestWalk = 600;

    /// <summary>Since when, in game time with the game open, each free room has waited for the same client.</summary>
    static readonly Dictionary<TreatmentRoom, (RelaxRoomClientAI Client, double Since)> walkers = [];

    /// <summary>Fails when a client has not reached a free room's door for longer than any walk takes.</summary>
    static void WatchWalkers()
    {
        var clients = ClientController.Instance;
        foreach (var room in Rooms)
        {
            var client = room.isHealing || Order(room) is not null ? null : clients.GetAvailableClient(room.RoomType);
            if (client is null)
                walkers.Remove(room);
            else if (
                !walkers.TryGetValue(room, out var walker)
                || walker.Client != client
                || walker.Since > Clock.PreciseRealTime
            )
                walkers[room] = (client, Clock.PreciseRealTime);
            else if (Clock.PreciseRealTime - walker.Since > LongestWalk)
                throw new DriveException(
                    $"A client has not reached the door of {room.Tag} in {LongestWalk / 60:0} minutes of play.\n{Report()}"
                );
        }
    }

    static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY();

    /// <summary>
    /// The soonest thing that will want the player. Clients walk only while the game runs, so with one on its way
    /// or something due within moments the bot waits in the game, and otherwise it leaves the game.
    /// </summary>
    static (string What, double Seconds, bool InGame) NextEvent()
    {
        const double Moments = 30;
        var clients = ClientController.Instance;
        if (
            Rooms.FirstOrDefault(room =>
                !room.isHealing && clients.GetAvailableClient(room.RoomType) is { } client && Order(room) is null
            ) is
            { } awaited
        )
            return ($"a client to walk to {awaited.Tag}", 5, true);
        List<(string What, double Seconds)> events = [];
        foreach (var field in Map.allPlantFieldOnMap.Where(field => field.Producing))
            events.Add(("a crop", field.ProductionTimeLeft));
        foreach (var maker in Makers.Where(maker => maker.IsProducing()))
            events.Add(($"the {maker.Tag}", maker.GetTimeToEndProduction()));
        foreach (var room in Rooms.Where(room => room.isHealing))
            events.Add(($"a treatment in {room.Tag}", room.RemainingTreatmentTime));
        var waves = ClientWaveSynchronizer.Instance;
        var now = (int)ServerTime.getTime();
        foreach (var room in Rooms.Where(room => waves.IsWaveOpened(room.RoomType)))
            events.Add(($"a client for {room.Tag}", waves.data.GetWaveTillNextWaveAvailable(now, room.RoomType) + 1));
        foreach (
            var placed in Scenes
                .FindAll<RotatableObject>()
                .Where(placed => placed.state == RotatableObject.State.building)
        )
            events.Add(($"{placed.Tag} to be built", placed.BuildStartTime));
        foreach (var clock in clocks)
            events.AddRange(clock());
        if (events.Count == 0)
            return (Nothing, NothingWait, false);
        var (what, seconds) = events.MinBy(e => e.Seconds);
        return (what, seconds, seconds <= Moments);
    }
}
