namespace Solvane;

/// <summary>Holds the scene's seasonal event, if it has one.</summary>
public sealed class GameEventsController : SceneSingleton<GameEventsController>
{
    public BaseGameEventInfo? currentEvent;

    public bool IsEventOfTypeActive(GameEventType type) => currentEvent?.type == type && currentEvent.IsActive();
}
