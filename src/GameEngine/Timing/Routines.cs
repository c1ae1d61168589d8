/*
 * Keeps a list of routines and polls them in the order they were begun. Begin runs a routine up to
 * its first wait, and Resume then continues it in an ordinary and an end-of-frame pass. Stopping
 * only marks a routine; the end-of-frame pass removes it.
 */
namespace GameEngine;

/// <summary>Routines bound to no object: they run until they end, are killed, or the scene changes.</summary>
public static class Routines
{
    static readonly List<Routine> running = [];

    /// <summary>Runs to the first wait at once.</summary>
    public static Routine Run(IEnumerator steps, bool outlivesScene = false) =>
        Begin(new(steps, null) { OutlivesScene = outlivesScene });

    public static void Kill(Routine? routine) => routine?.Stop();

    public static Routine CallAfter(float seconds, Action action) => Run(Delayed(seconds, action));

    internal static Routine Begin(Routine routine)
    {
        // Added before it runs, so that StopAll reaches it even from within its own first steps.
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal static IEnumerator Repeating(float firstDelay, float interval, Action action)
    {
        yield return Wait.Seconds(firstDelay);
        // One wait serves every round because the wake time lives in the routine. Each pause
        // starts after the call and ends on a frame: .26 seconds at normal speed is 16 frames.
        var pause = Wait.Seconds(interval);
        while (true)
        {
            Log.Guard(action, "a repeating call");
            yield return pause;
        }
    }

    internal static void Resume(bool endOfFrame)
    {
        // The count is fixed first, so routines begun during the pass join from the next one.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue(endOfFrame);
        if (endOfFrame)
            running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void StopSceneBound()
    {
        foreach (var routine in running)
            if (routine.IsSceneBound)
                routine.Stop();
    }

    internal static void StopAll() => running.ForEach(routine => routine.Stop());
}
