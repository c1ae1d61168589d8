namespace Solvane;

/// <summary>One state of a client, a chapter or anything else that a <see cref="StateManager"/> drives.</summary>
public interface IState
{
    void OnUpdate();
    void OnExit();
    void OnEnter();
    string SaveToString();
    void Notify(int id, object? parameters);
}

/// <summary>Holds the current state and tells states when they are left and entered.</summary>
public class StateManager
{
    private IState? state;

    /// <summary>Setting the current state again does nothing.</summary>
    public IState? State
    {
        get => state;
        set
        {
            if (value != state)
                SwitchState(value);
        }
    }

    public void SwitchState(IState? newState)
    {
        ExitState();
        state = newState;
        EnterState();
    }

    public void EnterState() => state?.OnEnter();

    public void ExitState() => state?.OnExit();

    public void Update() => state?.OnUpdate();
}
