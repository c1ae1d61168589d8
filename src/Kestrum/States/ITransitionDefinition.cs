/*
 * Describes a transition between two states by their identifiers, with read-only flags for
 * unloading and the loading window.
 */
namespace Kestrum.States;

public interface ITransitionDefinition
{
    string Identifier { get; }
    string OriginStateIdentifier { get; }
    string TargetStateIdentifier { get; }
    bool UnloadOriginState { get; }
    bool ShowLoadingWindow { get; }
    bool AutomaticallyHideLoadingWindow { get; }
    bool ReleaseScenesBeforeLoadingNewState { get; }
}
