/*
 * Keeps recent helpers in one shared linked list, newest in front, and carries them between the
 * save, which holds only identifiers, and memory. Loading replaces the list and asks for the
 * public saves in one batch, while a newly added helper goes to the front at once and has its own
 * public save requested. Helpers are filled in later by callbacks, so a reader can meet one that
 * has only its identifier.
 */
namespace Solvane;

/// <summary>The last players who helped on the player's plants, the most recent first, as the save keeps them.</summary>
public sealed class LastHelpersSynchronizer
{
    const int MaxLastHelpers = 10;

    static readonly LastHelpersSynchronizer instance = new();

    public LinkedList<IFollower> data = [];
    readonly List<string> dataToSave = [];

    public static LastHelpersSynchronizer Instance => instance;

    public static int GetMaxLastHelpers() => MaxLastHelpers;

    /// <summary>The helpers as they stand; what the cache walks to mark a player's help request.</summary>
    public List<IFollower> LastHelpers => [.. data];

    public IFollower? GetBaseUserModelBySaveID(string SaveID) =>
        data.FirstOrDefault(helper => helper.GetSaveID() == SaveID);

    public void Save(Save save) => save.LastHelpers = [.. SaveToString()];

    public void Load(Save save) => LoadFromList(save.LastHelpers);

    public void LoadFromList(List<string>? unparsedList)
    {
        data.Clear();
        foreach (var saveId in unparsedList ?? [])
            data.AddLast(new BaseUserModel(saveId));
        LastHelpersProvider.OnDataLoad();
    }

    /// <summary>
    /// Fills and returns one reused buffer, so a later call changes the list an earlier caller got;
    /// Save copies it for that reason.
    /// </summary>
    public List<string> SaveToString()
    {
        dataToSave.Clear();
        dataToSave.AddRange(data.Select(helper => helper.GetSaveID() ?? ""));
        return dataToSave;
    }
}

/// <summary>Adds helpers to the front of the list and gives them their public saves.</summary>
public static class LastHelpersProvider
{
    static LinkedList<IFollower> Data => LastHelpersSynchronizer.Instance.data;

    public static List<IFollower> Helpers => [.. Data];

    public static void AddLastHelper(string SaveID)
    {
        if (SaveID == CognitoEntry.saveID || SaveID == "")
            return;
        // A known helper is moved as the same object, keeping what it has already loaded and
        // avoiding a second entry.
        if (LastHelpersSynchronizer.Instance.GetBaseUserModelBySaveID(SaveID) is { } known)
            SwitchOrder(known);
        else
            BindPublicSaveToUser(new BaseUserModel(SaveID));
    }

    public static void SwitchOrder(IFollower userModel)
    {
        Data.Remove(userModel);
        BindPublicSaveToUser(userModel);
    }

    public static void BindPublicSaveToUser(IFollower userModel)
    {
        Data.AddFirst(userModel);
        CacheManager.GetPublicSaveById(
            userModel.GetSaveID() ?? "",
            save =>
            {
                if (StrangeRows.IsSound(save))
                    userModel.SetSave(save);
                // Trimming waits for this reply, so with ten helpers stored, a new one makes
                // eleven until the oldest is dropped here.
                NormalizeList();
            },
            error => Log.Warning(error?.Message ?? $"No public save for the helper {userModel.GetSaveID()}"),
            force: true
        );
    }

    public static void NormalizeList()
    {
        while (Data.Count > LastHelpersSynchronizer.GetMaxLastHelpers())
            Data.RemoveLast();
    }

    public static void OnDataLoad()
    {
        if (Data.Count == 0)
            return;
        // The reply fills the helpers of this snapshot, even if the list changes meanwhile.
        var helpers = Data.ToList();
        CacheManager.BatchPublicSavesWithResults(
            helpers,
            saves =>
            {
                // Saves are matched by identifier, so neither their order nor a missing one
                // matters.
                foreach (var save in saves.Where(StrangeRows.IsSound))
                foreach (var helper in helpers.Where(helper => helper.GetSaveID() == save.SaveID))
                    helper.SetSave(save);
            },
            error => Log.Warning(error.Message),
            force: true
        );
    }
}
