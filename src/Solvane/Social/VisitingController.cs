namespace Solvane;

// TODO(social): placeholder
public class VisitingController : SceneSingleton<VisitingController>
{
    public static bool IsVisiting { get; set; }

    public static bool canVisit;
}
