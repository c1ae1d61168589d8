namespace Solvane;

// TODO(clients): placeholder
public class BaseClientAI : Component
{
    public static IEnumerable<SolvaneCharacterInfo> AllInfos => [];
}
