namespace Solvane;

/// <summary>
/// What the player does on another's island is not play of their own: the game's events of it are not raised there,
/// but up to level ten, when the tutorial may take the player on a visit and needs to hear of it.
/// </summary>
public static class OwnPlay
{
    /// <summary>Up to this level the tutorial may take the player on a visit, and needs to hear of it.</summary>
    const int LastLevelHeardWhileVisiting = 10;

    /// <summary>Whether the player's doings count as their own play now.</summary>
    public static bool IsHeard =>
        !VisitingController.IsVisiting || GameState.Instance.actualLevel <= LastLevelHeardWhileVisiting;

    /// <summary>Raises an event of the player's play, unless it happens on another's island past the visiting levels.</summary>
    public static void Raise<T>(this NotificationCenter.Notifier<T> notifier, T eventArgs)
        where T : BaseNotificationEventArgs
    {
        if (notifier.IsNull())
            return;
        if (!IsHeard)
        {
            // A rule of visits, not a fault: noted for whoever reads the log, never reported as an error.
            Log.Info("Tutorial notifications wont be fired because you are visiting someone");
            return;
        }
        notifier.Invoke(eventArgs);
    }
}
