/*
 * Runs an enumerator in stages, polled by frame. Resume advances it until it yields something to
 * wait for, WaitFor records that along with the frame and wake time, and ResumeIfDue resumes it
 * once IsDue agrees. Nested enumerators run in place, with their callers kept on a stack. An
 * exception from any of them ends the whole routine.
 */
namespace GameEngine;

/// <summary>
/// A running <see cref="IEnumerator"/>. It may yield null (one frame), a <see cref="Wait"/>, another routine, a nested
/// enumerator, a <see cref="SceneLoad"/> or a <see cref="Task"/>.
/// </summary>
public sealed class Routine
{
    // Sums of frame steps land a hair short of a round wait.
    const double Tolerance = 1e-5;

    readonly Component? owner;
    IEnumerator steps;
    /// <summary>
    /// Enumerators suspended while a nested one, held in steps, runs; the innermost caller is on
    /// top.
    /// </summary>
    Stack<IEnumerator>? callers;
    object? waitingFor;
    double wakeTime;
    int yieldFrame;

    internal Routine(IEnumerator steps, Component? owner) => (this.steps, this.owner) = (steps, owner);

    public bool IsRunning { get; private set; } = true;

    internal bool OutlivesScene { get; init; }
    internal bool IsSceneBound => owner is null && !OutlivesScene;

    /// <summary>Harmless when the routine has already ended.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (IsRunning && IsDue(endOfFrame))
            Resume();
    }

    internal void Resume()
    {
        try
        {
            // Entering or leaving a nested enumerator goes round the loop again, so nesting costs
            // no frame by itself.
            while (IsRunning)
            {
                if (!steps.MoveNext())
                {
                    if (callers is { Count: > 0 })
                        steps = callers.Pop();
                    else
                        Stop();
                }
                else if (steps.Current is IEnumerator nested)
                {
                    (callers ??= []).Push(steps);
                    steps = nested;
                }
                else
                {
                    WaitFor(steps.Current);
                    return;
                }
            }
        }
        catch (Exception error)
        {
            // The callers are not resumed, so they cannot catch what a nested enumerator throws.
            // The name logged is that of the innermost one.
            Stop();
            Log.Unhandled(error, $"routine {steps.GetType().Name}");
        }
    }

    void WaitFor(object? yielded)
    {
        waitingFor = yielded;
        yieldFrame = Clock.FrameCount;
        // Seconds(.5) yielded at time 10 is due from 10.49999, so a clock sum slightly below 10.5
        // still counts.
        if (yielded is Wait wait)
            wakeTime = Now(wait) + wait.Duration - Tolerance;
        else if (yielded is not (null or Routine or SceneLoad or Task))
            throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
    }

    bool IsDue(bool endOfFrame)
    {
        // Told apart by reference, as its contents equal those of Wait.Frame. It is the only wait
        // that can end in the frame that yielded it.
        if (ReferenceEquals(waitingFor, Wait.EndOfFrame))
            return endOfFrame;
        // Everything else waits for the ordinary pass of a later frame, even if its condition
        // already holds.
        if (endOfFrame || yieldFrame == Clock.FrameCount)
            return false;
        // The condition case must precede the plain one, which would match such waits too.
        // Wait.Frame has no duration, so it is due at the next check. A task that failed or was
        // cancelled also counts as completed, and its error is not rethrown here.
        return waitingFor switch
        {
            Wait { Condition: { } condition } => Holds(condition),
            Wait wait => Now(wait) >= wakeTime,
            Routine other => !other.IsRunning,
            SceneLoad load => load.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            // Stopping keeps a throwing condition from being asked again every frame.
            Stop();
            Log.Unhandled(error, $"the condition of routine {steps.GetType().Name}");
            return false;
        }
    }

    /// <summary>
    /// Real time counts frames and ignores TimeScale, so only game waits stand still at a scale of
    /// 0.
    /// </summary>
    static double Now(Wait wait) => wait.IsRealTime ? Clock.PreciseRealTime : Clock.PreciseTime;
}

/// <summary>What a routine yields to pause. A wait holds no state, so one can be kept and yielded again.</summary>
public sealed class Wait
{
    Wait() { }

    public static Wait Frame { get; } = new();
    public static Wait EndOfFrame { get; } = new();

    internal double Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game seconds; zero is one frame.</summary>
    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(double seconds) => new() { Duration = seconds, IsRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
