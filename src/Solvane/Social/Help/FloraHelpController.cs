using System.Globalization;

namespace Solvane;

/// <summary>
/// The plants of the map and their help requests: at home a helped plant is replanted, shows who helped and its row
/// goes; on a visit the host's open requests show their help signs.
/// </summary>
public class FloraHelpController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static FloraHelpController Instance => ReferenceHolder.Get().floraHelpController;

    public delegate void OnFloraSync(bool anyHelp);

    readonly Dictionary<long, FloraProductionMachine> floraProductionMachineList = [];

    /// <summary>The player's own resort has an open request; published in the public save.</summary>
    public static bool HasAnyHelpRequest { get; set; }

    /// <summary>While visiting: whether a plant of the visited resort shows its help sign.</summary>
    public static event OnFloraSync? OnFloraHelpVisitingSync;

    static HelpDynamoConnector? Connector => HelpDynamoConnector.Current;

    public void Init()
    {
        HasAnyHelpRequest = false;
        if (SolvaneAreasMapController.Map.VisitingMode)
            Connector?.GetUserRequests(SaveLoadController.SaveState.ID, OnForeignHelpGet, null);
        else
            Connector?.GetMyRequests(OnPersonalHelpGet);
    }

    /// <summary>Knows a plant by the id of its help requests; a second plant with the same id is ignored.</summary>
    public void AddMachine(long id, FloraProductionMachine machine) => floraProductionMachineList.TryAdd(id, machine);

    public void RemoveMachine(long id) => floraProductionMachineList.Remove(id);

    public FloraProductionMachine? GetFloraWithID(long id) => floraProductionMachineList.GetValueOrDefault(id);

    public FloraProductionMachine? Find(long id) => GetFloraWithID(id);

    public bool HasAnyHelp() => floraProductionMachineList.Values.Any(machine => machine.IsHelpBadgeVisible());

    public void InvokeHelpSync() => OnFloraHelpVisitingSync?.Invoke(HasAnyHelp());

    FloraProductionMachine? PlantOf(HelpRequest request) =>
        long.TryParse(request.PlaceID, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? GetFloraWithID(id)
            : null;

    /// <summary>
    /// Replants what friends helped with. An answer that arrives while visiting waits for the next check at home: the
    /// plants on the map then are the host's, and none of them may take the player's help or delete a row of it.
    /// </summary>
    public void OnPersonalHelpGet(List<HelpRequest> requests)
    {
        if (SolvaneAreasMapController.Map.VisitingMode)
            return;
        var open = false;
        foreach (var request in requests)
        {
            if (!request.helped)
            {
                open = true;
                continue;
            }
            if (PlantOf(request) is { } plant)
            {
                plant.SeedByHelp();
                var helper = request.user;
                plant.ShowPlayerHelpBadge(
                    helper?.Name ?? "",
                    helper?.Level ?? 0,
                    helper?.FacebookID ?? "",
                    request.ByWhom
                );
                DeleteHelpRequest(request.PlaceID);
            }
            try
            {
                LastHelpersProvider.AddLastHelper(request.ByWhom);
            }
            catch (Exception error)
            {
                Log.Warning(error.Message);
            }
        }
        var checking = PlantationManager.Current;
        if (open && checking is { } && !checking.isRefreshing())
            checking.bindCheckingForHelpCallback(CognitoEntry.saveID, OnPersonalHelpGet, error =>
                Log.Warning(error.Message)
            );
        else if (!open && checking is { } && checking.isRefreshing())
            checking.unbindAllCallbacks();
        HasAnyHelpRequest = open;
        if (GameState.Instance.actualLevel >= 15 && SolvaneAreasMapController.HomeMapLoaded)
            PublicSaveManager.Current?.UpdatePublicSave();
    }

    public void OnForeignHelpGet(List<HelpRequest> requests)
    {
        var host = SaveLoadController.SaveState.ID;
        var visiting = SolvaneAreasMapController.Map.VisitingMode;
        if (requests.Count == 0)
        {
            if (visiting)
                CacheManager.UpdatePlantationHelpRequest(host, false);
            return;
        }
        CheckRequestsAmmountComapredToSaveStatus(requests);
        var open = false;
        foreach (var request in requests)
        {
            Log.Info($"{request.PlaceID} {(request.helped ? "True" : "False")}");
            var plant = PlantOf(request);
            if (request.helped)
                plant?.SeedByHelp();
            else
            {
                plant?.SetWaitingForHelpState();
                open = true;
            }
        }
        if (visiting)
            CacheManager.UpdatePlantationHelpRequest(host, open);
        InvokeHelpSync();
    }

    /// <summary>A host's save that lost a plant's waiting state is given it back from the rows, when the counts differ.</summary>
    public void CheckRequestsAmmountComapredToSaveStatus(List<HelpRequest> requests)
    {
        var waiting = floraProductionMachineList
            .Values.Where(machine => machine.FloraState == FloraProductionState.waitingForHelp)
            .ToList();
        if (waiting.Count == requests.Count)
            return;
        foreach (var request in requests)
        {
            if (PlantOf(request) is not { } plant)
                continue;
            if (!waiting.Remove(plant))
                plant.SetWaitingForHelpState();
        }
    }

    public static void DeleteHelpRequest(string placeID) =>
        HelpDynamoConnector.Current?.DeleteHelpRequest(
            placeID,
            () => Log.Info("Success HelpRequest Deletion"),
            error => Log.Warning(error.Message)
        );
}
