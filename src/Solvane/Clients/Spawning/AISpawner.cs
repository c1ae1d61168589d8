/*
 * Creates client characters under its own scene object and turns a list of them into save text and
 * back. New clients go through Launch and saved ones through LoadPerson, and both use Adopt to
 * attach the client component. Creating a client does not list it: only those passed to
 * AddClientToQueue are saved by SaveToString and destroyed by Reset.
 */
namespace Solvane;

/// <summary>One client of a spawner's list, with their waiting spot if they have one.</summary>
public record ClientQueue(ISolvaneClient client, Vector2i spotPos)
{
    public ClientQueue(ISolvaneClient client)
        : this(client, Vector2i.empty) { }
}

/// <summary>Creates clients, and saves those that it has been told to keep.</summary>
public class AISpawner : Component
{
    const char ClientSeparator = '?';

    public readonly LinkedList<ClientQueue> Clients = [];
    /// <summary>
    /// Numbers the character names. Reset does not restart it, so clients made after a reload get
    /// new names.
    /// </summary>
    int count;

    static NewCharacterCreator creator => NewCharacterCreator.Instance;

    public virtual RelaxRoomClientAI SpawnPerson(
        Vector2i start,
        Vector2i destination,
        TreatmentRoomType type = TreatmentRoomType.Default,
        BaseRoomClientAI.SpawnMode mode = BaseRoomClientAI.SpawnMode.Default,
        bool forceFemale = false
    ) => Launch(creator.SpawnRandomClient(mode, forceFemale), start, destination, type, mode);

    public virtual RelaxRoomClientAI SpawnDefiniedPerson(
        string lookText,
        Vector2i start,
        Vector2i destination,
        TreatmentRoomType type = TreatmentRoomType.Default,
        BaseRoomClientAI.SpawnMode mode = BaseRoomClientAI.SpawnMode.Default
    ) => Launch(creator.SpawnDefinedClient(lookText), start, destination, type, mode);

    /// <summary>None for a line that names another class: visited saves come from other players.</summary>
    public virtual RelaxRoomClientAI? LoadPerson(string clientLine, string lookText, RelaxRoom? hut = null)
    {
        // The class name is the first field of the line. It is checked before anything is created,
        // so a refused line leaves no character behind.
        if (clientLine.Split(RelaxRoomClientAI.FieldSeparator)[0] != RelaxRoomClientAI.SavedClassName)
            return null;
        var client = Adopt(creator.SpawnDefinedClient(lookText));
        client.Initialize(hut, clientLine);
        client.Body.RefreshLook();
        return client;
    }

    /// <summary>
    /// Clients are compared without their spots, so a second entry for the same client is dropped
    /// even if its spot differs.
    /// </summary>
    public void AddClientToQueue(ClientQueue entry)
    {
        if (Clients.All(listed => listed.client != entry.client))
            Clients.AddLast(entry);
    }

    /// <summary>
    /// Without includePos the client alone decides: an entry for a client at (3, 4) also removes
    /// one listed with the empty spot. The listed entry is looked up first because Remove compares
    /// whole records, spot included. The result is false when nothing matches.
    /// </summary>
    public virtual bool RemoveClientFromQueue(ClientQueue entry, bool includePos) =>
        Clients.FirstOrDefault(listed =>
            listed.client == entry.client && (!includePos || listed.spotPos == entry.spotPos)
        )
            is { } match
        && Clients.Remove(match);

    public void Reset()
    {
        // Clients that are no longer alive are skipped here and merely dropped from the list.
        foreach (var entry in Clients.Where(entry => entry.client.IsAlive()))
            entry.client.GetAI().IsoDestroy();
        Clients.Clear();
    }

    /// <summary>A client without an order or a state cannot be written, and is left out rather than fail every save.</summary>
    public virtual string SaveToString()
    {
        // The copy made by ToList is needed because a linked list must not change while it is
        // being enumerated. These clients leave the list for good, while those filtered out below
        // stay in it and can be saved later.
        foreach (var gone in Clients.Where(entry => !entry.client.IsAlive()).ToList())
            Clients.Remove(gone);
        var lines = Clients
            .Select(entry => entry.client)
            .Where(client => client.GetSolvaneCharacterInfo().BeautyPack != null && client.GetState() != null)
            .Select(client => client.SaveToString());
        return string.Join(ClientSeparator, lines);
    }

    public virtual void LoadFromString(string? text)
    {
        Reset();
        foreach (var piece in (text ?? "").Split(ClientSeparator))
        {
            // A piece without a look part is skipped, and parts after the second are ignored. The
            // result of LoadPerson is not listed here, so an override that wants the client kept
            // must add it itself.
            if (piece.Split(RelaxRoomClientAI.LookSeparator) is [var line, var look, ..])
                LoadPerson(line, look);
        }
    }

    RelaxRoomClientAI Launch(
        SceneObject character,
        Vector2i start,
        Vector2i destination,
        TreatmentRoomType type,
        BaseRoomClientAI.SpawnMode mode
    )
    {
        // Placed before Adopt spawns it, so the character enters the scene at its start cell.
        character.Position = start.ToWorld();
        var client = Adopt(character);
        client.SetDefaultSpawnTreatRoom(type);
        client.InitializeOnSpawn(start, destination, mode);
        client.SetCharacterStatus(CharacterStatus.Default);
        client.Body.RefreshLook();
        return client;
    }

    RelaxRoomClientAI Adopt(SceneObject character)
    {
        var client = character.Add<RelaxRoomClientAI>();
        character.Name = $"{GetType().FullName}_{RelaxRoomClientAI.SavedClassName}_{count++}";
        character.Spawn(Owner);
        return client;
    }
}
