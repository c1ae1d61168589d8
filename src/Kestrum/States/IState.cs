/*
 * Describes one state of the state machine: events for its lifecycle, the texts that name it and
 * optional default transitions as origin or target.
 */
namespace Kestrum.States;

public interface IState
{
    event Action? Created;
    event Action? Destroyed;
    event Action? Loaded;
    event Action? Unloaded;
    event Action<IState>? Entered;
    event Action<IState>? Exited;
    event Action<IState>? Activated;
    event Action<IState>? Deactivated;

    string Key { get; }
    string Identifier { get; }
    ITransitionDefinition? DefaultTransitionDefinitionAsOrigin { get; }
    ITransitionDefinition? DefaultTransitionDefinitionAsTarget { get; }
}
