using System.Globalization;

namespace Solvane;

/// <summary>
/// Shows another player's resort, or Duravo's, in place of the player's own and brings the player home again. A visit
/// is a load of someone else's save: the player's own state stays in <see cref="GameState"/> and keeps being saved into
/// <see cref="LocalSave"/>, the copy of the own save taken as the first hop began; nothing of the visited resort is
/// ever written. Each feature reads <see cref="IsVisiting"/> and decides for itself what it skips.
/// </summary>
public sealed class VisitingController : SceneSingleton<VisitingController>
{
    /// <summary>The toast of a visit that cannot be made: the other resort's save did not pass the checks.</summary>
    public const string RefusedTerm = "SOCIAL/VISIT_REFUSED";

    const string ProbeId = "visit-probe";
    const float VisitLoadSeconds = 3;
    const float DuravoLoadSeconds = 1;

    /// <summary>Whether the map shows a resort that is not the player's own.</summary>
    public static bool IsVisiting { get; set; }

    /// <summary>The save identifier of the resort being visited; empty at home.</summary>
    public static string VisitedSaveId { get; set; } = "";

    /// <summary>A return home is under way; the save loader clears it when the own save is applied or failed.</summary>
    public static bool RestoringScheduled { get; set; }

    /// <summary>A visit is being prepared, from the call until the visited map shows or the attempt ends.</summary>
    static bool VisitingScheduled;

    /// <summary>The player's own save, kept from the first hop of a visit.</summary>
    public static Save LocalSave
    {
        get => field ?? throw new InvalidOperationException("Fatal Failure of LocalSave. Can't find!");
        set;
    }

    /// <summary>Whether a visit to another player may start; set again whenever the own resort is rebuilt with its state.</summary>
    public static bool canVisit = true;

    /// <summary>Whether F6 restarts the game without saving; only developer builds have it.</summary>
    public static bool HasDeveloperKey =>
#if DEBUG
        true;
#else
        GameSettings.Current.DeveloperKeys;
#endif

    /// <summary>A refusal that happened just before a restart, told once the own resort is back.</summary>
    static bool refusalPending;

    static Action<bool, Save?> inVisitingState = (_, _) => { };
    static Action<bool, Save?> postInVisitingState = (_, _) => { };

    /// <summary>Raised just before the map is rebuilt for a visit, and when a return home is asked for.</summary>
    public static event Action<bool, Save?> InVisitingState
    {
        add => Change(ref inVisitingState, value, add: true);
        remove => Change(ref inVisitingState, value, add: false);
    }

    /// <summary>Raised once the map has been rebuilt for a visit, and when a return home is asked for.</summary>
    public static event Action<bool, Save?> PostInVisitingState
    {
        add => Change(ref postInVisitingState, value, add: true);
        remove => Change(ref postInVisitingState, value, add: false);
    }

    static void Change(ref Action<bool, Save?> handlers, Action<bool, Save?> handler, bool add)
    {
        Action<bool, Save?> seen,
            next;
        do
        {
            seen = handlers;
            next = add ? seen + handler : (seen - handler) ?? ((_, _) => { });
        } while (Interlocked.CompareExchange(ref handlers, next, seen) != seen);
    }

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    static bool CloudIsOn => AWSSynchronizer.Instance.UsingAWS;

    public static bool IsVisitingScheduled() => VisitingScheduled;

    /// <summary>The own resort is shown, with no visit or way home under way and no loading screen.</summary>
    internal static bool IsSettledAtHome =>
        SolvaneAreasMapController.HomeMapLoaded
        && !IsVisiting
        && !RestoringScheduled
        && !VisitingScheduled
        && !UIManager.IsPanelShown(UiPanel.LoadingPopup);

    /// <summary>The resort of this save is shown as a visit, fully arrived.</summary>
    internal static bool IsSettledVisiting(string saveId) =>
        IsVisiting
        && !VisitingScheduled
        && SaveLoadController.SaveState.ID == saveId
        && !UIManager.IsPanelShown(UiPanel.LoadingPopup);

    /// <summary>Whether the shown resort is Duravo's.</summary>
    public static bool IsVisitingDuravo => IsVisiting && VisitedSaveId == CognitoEntry.duravoID;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A new scene starts at home: whatever a visit left in the statics belongs to the scene before.
        (IsVisiting, VisitingScheduled, RestoringScheduled, canVisit) = (false, false, false, true);
        VisitedSaveId = "";
    }

    protected override void OnUpdate()
    {
        if (HasDeveloperKey && Input.WasPressed(Key.F6))
        {
            Log.Info("F6: restarting without saving");
            SaveDynamoConnector.RedirectToLoadingScene();
            return;
        }
        if (refusalPending && SolvaneAreasMapController.HomeMapLoaded && !UIManager.IsPanelShown(UiPanel.LoadingPopup))
        {
            refusalPending = false;
            MessageController.Instance.ShowMessage(Localization.Get(RefusedTerm));
        }
    }

    /// <summary>Starts a visit to the player whose save identifier this is; opens that player's stall when asked.</summary>
    public static void Visit(string UserId, bool OpenZededadud) => Current?.StartVisit(UserId, OpenZededadud);

    /// <summary>Starts a visit to Duravo's resort, which ships with the game.</summary>
    public static void VisitDuravoSolvane() => Current?.StartDuravoVisit();

    /// <summary>Ends the visit and goes home.</summary>
    public static void Restore() => Current?.ReturnHome();

    void StartVisit(string userId, bool openMarket)
    {
        if (!CloudIsOn || !canVisit || RestoringScheduled || VisitingScheduled)
            return;
        if (string.IsNullOrEmpty(userId) || userId == CognitoEntry.saveID)
        {
            Log.Warning($"A visit to \"{userId}\" is no visit: it is not another player's resort.");
            return;
        }
        VisitingScheduled = true;
        UIController.Instance.CloseActiveHover();
        SaveDynamoConnector.Instance.SaveGameState(fromPause: false);
        if (!AccountManager.HasInternetConnection())
        {
            VisitingScheduled = false;
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
            return;
        }
        LoadingPopUpController.Show(VisitLoadSeconds);
        SaveDynamoConnector.Instance.GetUserSave(
            userId,
            save =>
                EngineController.Instance.AddTask(() =>
                {
                    if (save is null)
                        Release();
                    else
                        OnSuccessGetVisitingSave(save, userId, openMarket);
                }),
            error =>
            {
                // A row that cannot be read is another player's damaged save, not a network fault.
                if (error is CloudTables.TableException { Failure: CloudTables.TableFailure.Damaged })
                    Refuse($"the save of {userId} cannot be read: {error.Message}");
                else
                {
                    Release();
                    UIController.ShowServerOrInternetConnectionProblem(error);
                }
            },
            // The connector looked at the network again and found none; it has said so.
            onNoConnection: Release
        );
    }

    void OnSuccessGetVisitingSave(Save save, string userId, bool openMarket)
    {
        AccountDynamoConnector.Instance.GetVersion(
            version => EngineController.Instance.AddTask(() => OnVersion(version, save, userId, openMarket)),
            error =>
                EngineController.Instance.AddTask(() =>
                {
                    Release();
                    UIController.ShowServerOrInternetConnectionProblem(error);
                })
        );
    }

    void OnVersion(string? serverVersion, Save save, string userId, bool openMarket)
    {
        if (
            !int.TryParse(serverVersion, NumberStyles.None, CultureInfo.InvariantCulture, out var server)
            || !int.TryParse(GameState.Instance.Version, NumberStyles.None, CultureInfo.InvariantCulture, out var own)
        )
        {
            Refuse($"the version \"{serverVersion}\" or the own save's \"{GameState.Instance.Version}\" is no number");
            return;
        }
        // This build is older than the server's: the other save may hold what it cannot read.
        if (own < server)
        {
            Release();
            return;
        }
        Save migrated;
        try
        {
            if (VisitedSave.Problem(save, userId) is { } before)
                throw new InvalidDataException(before);
            migrated = VersionManager.UpgradeSave(save, visitingPurpose: true);
            if (VisitedSave.Problem(migrated, userId) is { } after)
                throw new InvalidDataException(after);
        }
        catch (Exception error)
        {
            Refuse($"the save of {userId} cannot be read: {error.Message}");
            return;
        }
        // The stall opens once the loading screen has lifted on the neighbour's resort, not over the picture.
        Action shown = openMarket ? () => OpenStall(migrated) : () => { };
        if (!RunVisiting(migrated, shown: shown))
            return;
        if (migrated.ID != CognitoEntry.duravoID)
            GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                new(GlobalEventTaskType.ACTION, TaskActionType.VISIT)
            );
    }

    void StartDuravoVisit()
    {
        if (
            !CloudIsOn
            || GameState.Instance.actualLevel <= 3
            || RestoringScheduled
            || !SaveLoadController.HasSaveInResources(SaveLoadController.DURAVO_XML_SAVE_FILE)
            || VisitingScheduled
        )
            return;
        VisitingScheduled = true;
        SaveDynamoConnector.Instance.SaveGameState(fromPause: false);
        LoadingPopUpController.Show(DuravoLoadSeconds);
        CallAfter(DuravoLoadSeconds, LoadDuravoSolvane);
    }

    void LoadDuravoSolvane()
    {
        Save? save;
        try
        {
            save = SaveLoadController.LoadDuravoFromJSON();
        }
        catch (Exception error)
        {
            Log.Error($"[Exception for Duravo Spa load game config file ] {error}");
            save = LoadDuravoFromXml();
        }
        if (save is null)
        {
            Release();
            return;
        }
        if (VisitedSave.Problem(save, save.ID == "" ? "" : CognitoEntry.duravoID) is { } problem)
        {
            Refuse($"Duravo's resort cannot be read: {problem}");
            return;
        }
        if (RunVisiting(save, ownMayHaveNoId: true))
            NotificationCenter.Instance.DuravoSolvaneLoaded.Raise(new());
    }

    static Save? LoadDuravoFromXml()
    {
        try
        {
            return SaveLoadController.LoadGameFromResource(SaveLoadController.DURAVO_XML_SAVE_FILE);
        }
        catch (Exception error)
        {
            Log.Error($"[Exception for Duravo Spa load game config file ] {error}");
            return null;
        }
    }

    /// <summary>
    /// Rebuilds the map from the visited record. False when the visit did not happen. Duravo's resort, which ships with
    /// the game, may also be visited from an own resort that has not been given its identifier yet.
    /// </summary>
    bool RunVisiting(Save save, bool ownMayHaveNoId = false, Action? shown = null)
    {
        if (!IsVisiting)
        {
            var own = new Save { ID = CognitoEntry.saveID };
            LocalSave = own;
            IsVisiting = true;
            Map.SaveGame(own);
            var loadedId = SaveLoadController.SaveState.ID;
            var ownLoaded = loadedId == CognitoEntry.saveID || (ownMayHaveNoId && loadedId == "");
            if (!GameState.saveFilePrepared || !ownLoaded)
            {
                AnalyticsController.Instance.ReportEvent(
                    "visitng_reset",
                    new() { ["exception"] = $"The resort {loadedId} could not be kept for a visit." }
                );
                ResetToOwnSave(tellRefusal: false);
                return false;
            }
        }

        var previous = VisitedSaveId;
        VisitedSaveId = save.ID;
        inVisitingState(IsVisiting, save);
        try
        {
            Map.ReloadGame(save, visitingMode: true, reloadGameState: false);
            if (VisitedMapProblem() is { } problem)
                throw new InvalidDataException(problem);
        }
        catch (Exception error)
        {
            // The own map is gone already: the way home is a new start from the own save, which is stored.
            Log.Warning($"The visit to {save.ID} is refused: {error.Message}");
            VisitedSaveId = previous;
            ResetToOwnSave(tellRefusal: true);
            return false;
        }
        postInVisitingState(true, save);
        VisitingScheduled = false;
        // Told once the picture is gone (the loader closes it right after its own step), unless the player went on.
        LoadingPopUpController.Current.ExitWhenResortIsDrawn(() =>
            EngineController.Instance.AddTask(() =>
            {
                if (IsVisiting && !VisitingScheduled && VisitedSaveId == save.ID)
                    shown?.Invoke();
            })
        );
        return true;
    }

    /// <summary>Opens the visited neighbour's stall.</summary>
    static void OpenStall(Save save) =>
        UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.Open(1, save.ID, save.SolvaneName);

    /// <summary>Why the visited map cannot be saved as it stands, or none; a save pass over it that writes nothing.</summary>
    static string? VisitedMapProblem()
    {
        if (Map.IsMapEmpty())
            return "the resort could not be built";
        SaveErrorException.IsQuiet = true;
        try
        {
            var probe = new Save { ID = ProbeId };
            Map.SaveGame(probe);
            if (SolvaneAreasMapController.LastSaveError is { } error)
                return error.Message;
            SaveFormat.ToJson(probe);
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
        finally
        {
            SaveErrorException.IsQuiet = false;
        }
    }

    /// <summary>Ends an attempt that changed nothing: the player stays where they are.</summary>
    static void Release()
    {
        VisitingScheduled = false;
        if (UIManager.IsPanelShown(UiPanel.LoadingPopup))
            LoadingPopUpController.Current.Exit();
    }

    /// <summary>Ends an attempt that changed nothing, and says that the other resort could not be shown.</summary>
    static void Refuse(string why)
    {
        Log.Warning($"A visit is refused: {why}");
        Release();
        MessageController.Instance.ShowMessage(Localization.Get(RefusedTerm));
    }

    /// <summary>Starts over from the player's own stored save, as at launch.</summary>
    static void ResetToOwnSave(bool tellRefusal)
    {
        (VisitingScheduled, IsVisiting) = (false, false);
        LocalSave = null!;
        refusalPending = tellRefusal;
        SaveDynamoConnector.RedirectToLoadingScene();
    }

    void ReturnHome()
    {
        if (!IsVisiting || VisitingScheduled)
            return;
        (RestoringScheduled, IsVisiting) = (true, false);
        VisitedSaveId = "";
        LoadingPopUpController.Show(DuravoLoadSeconds);
        SaveDynamoConnector.Instance.LoadGame(restoreFromVisiting: true);
        inVisitingState(false, null);
        postInVisitingState(false, null);
    }
}
