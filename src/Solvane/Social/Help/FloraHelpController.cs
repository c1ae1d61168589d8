namespace Solvane;

// TODO(social): read the help request rows when a map loads, revive the player's helped plants and mark the open requests
public class FloraHelpController : Component
{
    readonly Dictionary<long, FloraProductionMachine> machines = [];

    public static bool HasAnyHelpRequest { get; set; }

    /// <summary>The help requests of the visited resort were read: whether any plant there asks for help.</summary>
    public static event Action<bool>? OnFloraHelpVisitingSync;

    public static void RaiseVisitingSync(bool isAnyHelpAsked) => OnFloraHelpVisitingSync?.Invoke(isAnyHelpAsked);

    public void Init() { }

    /// <summary>Knows a plant by the id of its help requests; a second plant with the same id is ignored.</summary>
    public void AddMachine(long id, FloraProductionMachine machine) => machines.TryAdd(id, machine);

    public void RemoveMachine(long id) => machines.Remove(id);

    public FloraProductionMachine? Find(long id) => machines.GetValueOrDefault(id);

    public void InvokeHelpSync() { }
}
