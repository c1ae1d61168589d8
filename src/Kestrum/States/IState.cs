namespace Kestrum.States;

public interface IState
{
    string Identifier { get; }

    event Action<IState>? Exited;
}
