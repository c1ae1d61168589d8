namespace Solvane;

public sealed partial class SolvaneAreasMapController
{
    public const int MinReceptionLevel = -1;
    public const int MaxReceptionLevel = 4;

    /// <summary>Fills a record from the player's own resort. It may be written only if <see cref="GameState.saveFilePrepared"/>.</summary>
    public void SaveGame(Save save) =>
        Prepare(() =>
        {
            if (areas.Count == 0)
                throw new SaveImpossibleException("Game want to save before it's loaded!");
            SaveIsland(save);
            TestView.SetLastSaveTime();
            SaveParts.Write(save, visiting: false);
        });

    /// <summary>Brings the player's own kept record up to date with what a visit can change.</summary>
    public void SaveGameInVisigingMode(Save save) => Prepare(() => SaveParts.Write(save, visiting: true));

    /// <summary>Why the last save pass failed, unless it only could not be made at that moment.</summary>
    public static Exception? LastSaveError { get; private set; }

    static void Prepare(Action fill)
    {
        GameState.saveFilePrepared = false;
        LastSaveError = null;
        try
        {
            fill();
            GameState.saveFilePrepared = true;
        }
        catch (SaveImpossibleException error)
        {
            Log.Warning($"The game cannot be saved just now: {error.Message}");
        }
        catch (Exception error)
        {
            LastSaveError = error;
            Log.Exception(error, "The game was not saved.");
        }
    }

    /// <summary>Replays the seconds of a short pause.</summary>
    public void EmulateMapObjectTime(float timePassed)
    {
        if (!Reconstructed)
            return;
        foreach (var area in AreasInLoadOrder)
            area.Notify(RotatableObject.TimePassedNotification, timePassed);
        if (!VisitingMode)
        {
            zededadud.EmulateTime(timePassed);
            EmulateStaticObjects(timePassed);
            EmulateLandTime(timePassed);
        }
        SaveLoadManager.Instance.StartSaving();
    }
}
