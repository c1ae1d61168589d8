namespace Kestrum;

/// <summary>Tells when its object is destroyed, enabled or disabled (the component already has an <c>Enabled</c> flag).</summary>
public sealed class SceneBehaviourWatcher : Component
{
    public event Action? Destroyed;
    public event Action? WasEnabled;
    public event Action? WasDisabled;

    protected override void OnEnabled() => WasEnabled?.Invoke();

    protected override void OnDisabled() => WasDisabled?.Invoke();

    protected override void OnDestroyed() => Destroyed?.Invoke();
}
