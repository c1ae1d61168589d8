using System.Runtime.CompilerServices;

namespace Solvane;

/// <summary>Callbacks, per animator, for the moment when it leaves a state that carries the hook.</summary>
public abstract class AnimationExitHook<THook>
{
    static readonly ConditionalWeakTable<Animator, Action?> exitActionsDictionary = [];

    /// <summary>A callback is held once, however often it is added.</summary>
    public static void AddExitAction(Animator animator, Action action) =>
        exitActionsDictionary.AddOrUpdate(animator, (Held(animator) - action) + action);

    public static void RemoveExitAction(Animator animator, Action action) =>
        exitActionsDictionary.AddOrUpdate(animator, Held(animator) - action);

    /// <summary>What a state that carries the hook calls when it is left.</summary>
    public static void OnStateExit(Animator animator) => Held(animator)?.Invoke();

    static Action? Held(Animator animator) =>
        exitActionsDictionary.TryGetValue(animator, out var action) ? action : null;
}

public sealed class RemoveFromQueueStateBehaviour : AnimationExitHook<RemoveFromQueueStateBehaviour>;

public sealed class BookingReadyStateBehaviour : AnimationExitHook<BookingReadyStateBehaviour>;
