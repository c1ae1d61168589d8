namespace Solvane;

// TODO(social): visiting a friend's resort and coming home again
public class VisitingController : SceneSingleton<VisitingController>
{
    public static bool IsVisiting { get; set; }

    /// <summary>The save of the resort being visited.</summary>
    public static string VisitedSaveId { get; set; } = "";

    public static bool RestoringScheduled { get; set; }

    public static Save LocalSave
    {
        get => field ?? throw new InvalidOperationException("Fatal Failure of LocalSave. Can't find!");
        set;
    }

    public static bool canVisit;

    public static event Action<bool, Save?> InVisitingState = (_, _) => { };

    /// <summary>Raised once the map has been rebuilt on entering or leaving a visit.</summary>
    public static event Action<bool, Save?> PostInVisitingState = (_, _) => { };

    public static void Restore() { }
}
