/*
 * Extends a state with leaving, aborting and notice of another state's takeover.
 */
namespace Kestrum.States;

public interface ISubState : IState
{
    event Action<ISubState>? WillLeave;
    event Action<ISubState>? WillAbort;

    void Leave();

    void Abort();

    void Aborted();

    void WillTerminate(IState takingOver);
}
