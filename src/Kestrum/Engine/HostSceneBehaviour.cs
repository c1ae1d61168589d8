/*
 * Turns the engine's component callbacks into plain C# events, which SceneBehaviourHostService
 * exposes to classes that are not components. An event without subscribers is skipped.
 */
using Kestrum.Utility;

namespace Kestrum.Engine;

/// <summary>The one component through which the frame loop reaches the framework's plain classes.</summary>
public sealed class HostSceneBehaviour : Component
{
    public event Action? UpdateEvent;
    public event Action? LateUpdateEvent;
    public event Action<bool>? ApplicationPauseEvent;
    public event Action<bool>? ApplicationFocusEvent;
    public event Action? ApplicationQuitEvent;
    public event Action? DisableEvent;

    protected override void OnUpdate()
    {
        UpdateEvent?.Invoke();
        // Callbacks waiting in ThreadUtility run here once per update, after the Update
        // subscribers, so they depend on this component being updated.
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateUpdate() => LateUpdateEvent?.Invoke();

    protected override void OnPause(bool paused) => ApplicationPauseEvent?.Invoke(paused);

    protected override void OnFocus(bool focused) => ApplicationFocusEvent?.Invoke(focused);

    protected override void OnQuit() => ApplicationQuitEvent?.Invoke();

    protected override void OnDisabled() => DisableEvent?.Invoke();
}
