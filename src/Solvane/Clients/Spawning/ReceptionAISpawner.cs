/*
 * Spawns premium clients at the landing cell of their boat and gives them a random order for their
 * hut. It also spawns clients who walk to the reception, among them the tutorial's. The table
 * boatSpawnPositions links each boat type to its cells; Landing reads it for spawning, and
 * SolvaneClientGoToRoomsState reads it through GetBoatSpawnPositionsForRoom for the walk to the
 * hut.
 */
using static Solvane.BaseRoomClientAI;

namespace Solvane;

/// <summary>Makes the premium clients that the boats bring, and the tutorial's first client.</summary>
public class ReceptionAISpawner : AISpawner
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static ReceptionAISpawner Instance => ReferenceHolder.Get().ReceptionSpawner;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static ReceptionAISpawner? Current => ReferenceHolder.Get(isNullcheck: true)?.ReceptionSpawner;

    const int LeastPremiumTreatments = 2;

    /// <summary>
    /// Looked up by boat type, and the first match wins, so a second entry for the same type has no
    /// effect.
    /// </summary>
    public List<BoatSpawnPosition> boatSpawnPositions = [];
    public bool TutorialClientSpawned;
    public RelaxRoomClientAI? tutorialClient;

    public void SpawnTutorialClient(SpawnMode mode) =>
        tutorialClient = SpawnPersonToReception(TutorialValues_QRN.GetEntranceSpotPos(), mode);

    public RelaxRoomClientAI SpawnPersonToReception(Vector2i destination, SpawnMode mode)
    {
        var isTutorial = mode != SpawnMode.Default;
        // Once set, the flag stays set: a later call with the default mode does not clear it.
        TutorialClientSpawned |= isTutorial;
        var start = isTutorial ? TutorialValues_QRN.GetSpawnPos() : LobbyAISpawner.Instance.default_spot;
        var client = SpawnPerson(start, destination, mode: mode);
        client.Info.SetItemBadgeHintData(hardUpdate: true);
        return client;
    }

    /// <summary>
    /// Start and destination are the same cell, so the client is not sent anywhere yet.
    /// </summary>
    public RelaxRoomClientAI GetClientFromReception(string hutTag, BoatsController.BoatType boatType) =>
        WithPremiumOrder(SpawnPerson(Landing(boatType), Landing(boatType)), hutTag);

    public RelaxRoomClientAI GetDefinedClientFromBoat(
        string hutTag,
        string lookText,
        BoatsController.BoatType boatType
    ) => WithPremiumOrder(SpawnDefiniedPerson(lookText, Landing(boatType), Landing(boatType)), hutTag);

    /// <summary>
    /// Null when there is no hut, no room info, the default boat type or no table entry, so callers
    /// must handle a missing position.
    /// </summary>
    public BoatSpawnPosition? GetBoatSpawnPositionsForRoom(RelaxRoom? hut) =>
        hut.OrNull()?.GetRelaxRoomInfo()?.boatType is { } boatType and not BoatsController.BoatType.Default
            ? PositionsOf(boatType)
            : null;

    static RelaxRoomClientAI WithPremiumOrder(RelaxRoomClientAI client, string hutTag)
    {
        // The order comes first because the badge hints are refreshed for it on the next line.
        client.Info.Randomize(hutTag, LeastPremiumTreatments);
        client.Info.SetItemBadgeHintData(hardUpdate: true);
        return client;
    }

    BoatSpawnPosition? PositionsOf(BoatsController.BoatType boatType) =>
        boatSpawnPositions.Find(entry => entry.boatType == boatType);

    /// <summary>
    /// A boat type without an entry lands its client at the zero cell instead of failing.
    /// </summary>
    Vector2i Landing(BoatsController.BoatType boatType) => PositionsOf(boatType)?.spawnPos ?? Vector2i.zero;

    /// <summary>Where a boat's client steps ashore, and where they walk first.</summary>
    public record BoatSpawnPosition(BoatsController.BoatType boatType, Vector2i spawnPos, Vector2i destPos);
}
