namespace Solvane;

public static partial class CacheManager
{
    /// <summary>Writes the device copy from the running game.</summary>
    public static void CacheSave(bool fromPause)
    {
        if (SaveId == "" || SolvaneAreasMapController.Map.IsMapEmpty() || BuildRecord(SaveId) is not { } save)
            return;
        if (!fromPause || (save.Level != 0 && !string.IsNullOrEmpty(save.version)))
            StoreIfSound(save);
    }

    /// <summary>
    /// A fresh record of the player's own resort, or during a visit the kept one brought up to date. None while neither
    /// is loaded.
    /// </summary>
    internal static Save? BuildRecord(string saveId)
    {
        Save save;
        if (SolvaneAreasMapController.HomeMapLoaded)
        {
            save = new() { ID = saveId, saveDateTime = (long)ServerTime.getTime() };
            SolvaneAreasMapController.Map.SaveGame(save);
        }
        else if (VisitingController.IsVisiting)
        {
            save = VisitingController.LocalSave;
            save.ID = saveId;
            SolvaneAreasMapController.Map.SaveGameInVisigingMode(save);
        }
        else
            return null;
        TestView.SetLastSaveTime();
        return save;
    }

    /// <summary>Writes the record just built as the device copy, if all of it passed its checks.</summary>
    internal static void StoreIfSound(Save save)
    {
        if (!GameState.saveFilePrepared || SolvaneAreasMapController.Map.IsMapEmpty())
            return;
        try
        {
            SaveLoadController.SaveGame(save);
        }
        catch (ArgumentException error)
        {
            // A value that JSON cannot hold: as with a failed check, neither copy is written, and the player is told.
            GameState.saveFilePrepared = false;
            Log.Error($"The game was not saved: {error.Message}");
            UIController.ShowCriticalProblemPopup(error.Message);
        }
    }
}
