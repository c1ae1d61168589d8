namespace Solvane.Dev;

/// <summary>A grown resort full of buildings, decorations and clients, and clients walking round long buildings.</summary>
[PastTheTutorial]
static class ResortShots
{
    /// <summary>From here on the gate has its line of onlookers.</summary>
    const int LineLevel = 4;

    static readonly string[] Buildings =
    [
        "Massage",
        "Hairdresser",
        "NailArtist",
        "FootSpa",
        "Sauna",
        "HotTub",
        "RelaxRoom3",
        "OilPress",
        "HerbMill",
        "juice_bar",
        "coffee_kiosk",
        "LemonTree",
        "PlantFrame",
        "PlantFrame",
    ];

    static readonly string[] Decorations =
    [
        "koi_pond",
        "cherry_tree",
        "stone_gazebo",
        "small_fountain",
        "fire_pit",
        "tea_table",
        "rose_arch",
        "bench9",
        "sun_lounger",
        "parasol",
        "stone_lantern",
        "pink_flamingo",
        "tiki_torch",
        "hibiscus",
        "topiary",
        "lavender_pot",
        "hammock",
        "luxurious_bench",
    ];

    /// <summary>A level-30 resort, some time after its rooms opened, to hold beside the look of the game.</summary>
    [Shot(Seconds = 25)]
    static void GrownResort()
    {
        Staging.SetLevel(30);
        Staging.SetMoney(25000, 300);
        Player.Look(Island.Places.WaveSpot.ToWorld());
        foreach (var tag in Buildings.Concat(Decorations))
            PlaceIfThereIsRoom(tag);
        Player.Look(Island.Places.WaveSpot.ToWorld());
    }

    /// <summary>The island before any land is bought has room for only some of them.</summary>
    static void PlaceIfThereIsRoom(string tag)
    {
        try
        {
            Staging.Place(tag);
        }
        catch (InvalidOperationException) { }
    }

    /// <summary>
    /// Clients coming in through the long gate and queueing beside it, close up. The line of onlookers stands there since
    /// the level-ups; it turns over as it does each time real clients set off for their rooms, so that new ones walk in.
    /// </summary>
    [Shot(Seconds = 12)]
    static void ClientsAtTheGate()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, LineLevel));
        for (var turn = Scenes.Find<FakeClientSpawner>()!.QueueSize; turn > 0; turn--)
            FakeClientSpawner.onTreatmentStart();
        var places = Island.Places;
        Player.Look(Vector3.Lerp(places.Entrance.ToWorld(), places.Queue[0].ToWorld(), .6f));
        Player.Wheel(3);
    }
}
