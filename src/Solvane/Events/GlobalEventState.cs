namespace Solvane;

// TODO(events): the states are named; nothing moves an event between them yet
public enum GlobalEventState
{
    None,
    ReadyToStart,
    Active,
    Completed,
}
