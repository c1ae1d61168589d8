namespace Solvane;

// TODO(card): placeholder
public static class ClientCardInitializer
{
    /// <summary>Closes the client card when it is open on this client.</summary>
    public static void CloseIfShowing(SolvaneCharacterInfo client) { }
}
