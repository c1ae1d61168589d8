/*
 * AllInfos yields nothing whatever the clients list holds, and ResetAllClients and Notify have no
 * effect.
 */
namespace Solvane;

// TODO(clients): placeholder
public class BaseClientAI : Component
{
    public static IEnumerable<SolvaneCharacterInfo> AllInfos => [];

    public static readonly List<BaseClientAI> clients = [];

    public static void ResetAllClients() { }

    public void Notify(int id, object? parameters) { }
}
