namespace Solvane;

// TODO(events): placeholder
public enum GlobalEventState
{
    None,
    ReadyToStart,
    Active,
    Completed,
}
