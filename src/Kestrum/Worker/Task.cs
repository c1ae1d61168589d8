namespace Kestrum.Worker;

/// <summary>A step of a <see cref="Worker{T}"/>; a subclass ends it with <see cref="Success"/> or <see cref="Fail"/>.</summary>
public abstract class Task
{
    public enum State
    {
        Idle = 0,
        Running = 1,
        Succeded = 2,
        Failed = 3,
        Aborted = 4,
    }

    public State CurrentState { get; protected set; }

    public bool IsFinished => CurrentState > State.Running;

    public virtual void Execute() => CurrentState = State.Running;

    public virtual void Abort() => CurrentState = State.Aborted;

    public virtual bool IsValidTask() => true;

    /// <summary>Whether this task, following the other, undoes it.</summary>
    public abstract bool WouldCancel(Task task);

    public abstract bool IsTheSameAs(Task task);

    public void Fail() => CurrentState = State.Failed;

    public void Success() => CurrentState = State.Succeded;
}
