/*
 * Spawns the clients of each treatment wave and restores them from a save. Loading subscribes
 * SpawnWavePersons to the wave controller, so waves produce clients only after LoadFromString has
 * run. Each new client gets a start cell from ArrivalSpot, then an order, and is finally listed by
 * Welcome so that the base class saves it.
 */
namespace Solvane;

/// <summary>Makes and keeps the wave clients.</summary>
public class LobbyAISpawner : AISpawner
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static LobbyAISpawner Instance => ReferenceHolder.Get().LobbySpawner;

    const string FirstTutorialClient =
        "NAME_FEMALE_0_66*SURNAME_0_26*CLIENT_OCCUPATION_FEMALE_9*0*46*0*False*False*False*True*True*0*4*5*2*17*0*2*2*0*0*0*1*0*0*0";

    const int ArrivalRange = 8;

    /// <summary>Where wave clients appear.</summary>
    public Vector2i default_spot = new(65, 74);

    /// <summary>The room types for which a waiting client has been loaded; a second one is dropped.</summary>
    readonly HashSet<TreatmentRoomType> loadedClientsInWave = [];

    public void SpawnWavePersons(TreatmentRoomType type, int amount, int waveNumber)
    {
        // A non-empty scripted list takes the place of the random clients, and amount then plays
        // no part in the spawning.
        if (TutorialController_QRN.Database.GetWaveBeautyPacks(type, waveNumber) is [var first, ..] scripted)
        {
            SpawnDefinedWavePerson(
                first,
                waveNumber,
                0,
                waveNumber == 0 && type == TreatmentRoomType.Massage ? FirstTutorialClient : ""
            );
            Log.Info($"Tutorial Wave nr {waveNumber} for {type} spawned {scripted.Count} clients");
        }
        else
        {
            for (var numberInWave = 0; numberInWave < amount; numberInWave++)
                SpawnWavePerson(type, waveNumber, numberInWave);
            Log.Info($"Wave nr {waveNumber} for {type} spawned {amount} clients");
        }

        SolvaneDataHolder.Instance.GetTreatRoom(type)?.SetTreatmentStateLocKey(TreatmentStage.Treat);
        GameState.Instance.SetNewWaveForRoom(type);
        ClientController.Instance.InvokeOnClientWaveSucessfullySpawned(type, amount, waveNumber);
        BadgeNotificationCenter.DemandRefresh();
    }

    public void SpawnWavePerson(TreatmentRoomType type, int waveNumber, int numberInWave)
    {
        var client = SpawnPerson(ArrivalSpot(), default_spot, type);
        // The order must be set before Welcome, which refreshes the badge hints, and the base
        // class leaves clients without an order out of the save.
        client.Info.RandomizeToTreatRoom(type, waveNumber, numberInWave);
        Welcome(client);
    }

    /// <param name="lookText">Empty for a random look.</param>
    public void SpawnDefinedWavePerson(BeautyPackDataInfo order, int waveNumber, int numberInWave, string lookText)
    {
        var client =
            lookText.Length == 0
                ? SpawnPerson(ArrivalSpot(), default_spot, order.TreatmentType)
                : SpawnDefiniedPerson(lookText, ArrivalSpot(), default_spot, order.TreatmentType);
        client.Info.SetBeautyPack(order, waveNumber, numberInWave);
        Welcome(client);
    }

    public override void LoadFromString(string? text)
    {
        // Cleared before the base class loads; otherwise types remembered from an earlier load
        // would make the first waiting client of each look like a duplicate.
        loadedClientsInWave.Clear();
        base.LoadFromString(text);
        var waves = ClientWaveController.Instance;
        waves.OpenIdleWaves();
        // Removing before adding leaves one subscription however often a save is loaded; a second
        // one would spawn each wave twice.
        waves.onWaveSpawn -= SpawnWavePersons;
        waves.onWaveSpawn += SpawnWavePersons;
    }

    public override RelaxRoomClientAI? LoadPerson(string clientLine, string lookText, RelaxRoom? hut = null)
    {
        // The pattern fails both for a line the base class refused and for a client who belongs to
        // no wave, so neither is listed.
        if (base.LoadPerson(clientLine, lookText, hut) is not { Info.IsWaveClient: true } client)
            return null;
        // With two saved clients waiting for Massage, the first Add returns true and that client
        // stays; the second returns false and that client is destroyed. Clients at any other stage
        // never reach Add, so they are all kept and do not use up their type.
        if (
            client.Info.GetTreatmentStageForClientInWave() == TreatmentStage.Treat
            && !loadedClientsInWave.Add(client.Info.GetClientWaveType())
        )
        {
            client.Info.BeautyPack!.RemoveAllItemBadgeHintData();
            client.IsoDestroy();
            return null;
        }
        // The base class does not list loaded clients, so without this they would be missing from
        // the next save.
        AddClientToQueue(new(client));
        return client;
    }

    /// <summary>
    /// The controller may already be gone at teardown, in which case nothing is done.
    /// </summary>
    protected override void OnDestroyed() => ClientWaveController.Current?.onWaveSpawn -= SpawnWavePersons;

    /// <summary>
    /// The usual spot or, when the player has built over it, the nearest one that can be walked on and is not shut
    /// off from the gate; with none such, just inside the gate.
    /// </summary>
    Vector2i ArrivalSpot()
    {
        var map = SolvaneAreasMapController.Map;
        var level = (SolvaneAreasLevelController)map.Level;
        // The search square is 2 * 8 + 1 = 17 cells wide, so around (65, 74) it spans x 57 to 73
        // and y 66 to 82. Cells whose object offers a spot are left out even when they can be
        // walked on.
        List<Vector2i> near =
        [
            .. new Rectangle(
                default_spot.x - ArrivalRange,
                default_spot.y - ArrivalRange,
                2 * ArrivalRange + 1,
                2 * ArrivalRange + 1
            )
                .Tiles()
                .Where(tile =>
                    level.CanBePassed(tile.x, tile.y, PathType.GoHomePath)
                    && level.GetObject(tile.x, tile.y)?.HasAnySpot() != true
                )
                .OrderBy(tile => Vector2i.HowFar(tile, default_spot)),
        ];
        var reachable = map.FromTheGate([.. near]);
        // The candidates are already sorted by distance, so the first reachable one is the
        // nearest. The entrance is returned when none qualifies.
        return near.FirstOrDefault(reachable.Contains, Island.Places.Entrance);
    }

    void Welcome(RelaxRoomClientAI client)
    {
        client.Info.SetItemBadgeHintData(hardUpdate: true);
        AddClientToQueue(new(client));
    }
}
