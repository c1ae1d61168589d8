/*
 * Numbers three kinds of state event; an unset value reads as StateChange.
 */
namespace Kestrum.States;

public enum StateEvent
{
    StateChange = 0,
    SceneLoad = 1,
    StateLoad = 2,
}
