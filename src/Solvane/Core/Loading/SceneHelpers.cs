namespace Solvane;

/// <summary>Destroys its object some seconds after it starts.</summary>
public sealed class DestroyAfter : Component
{
    public float time = 5;

    protected override void OnStart() => Owner.Destroy(time);
}

/// <summary>Runs one action the next time its object is switched on.</summary>
public sealed class SceneObjectStateMonitor : Component
{
    Action? onEnableAction;

    public void SetOnEnableAction(Action? action) => onEnableAction = action;

    protected override void OnEnabled()
    {
        var action = onEnableAction;
        onEnableAction = null;
        action?.Invoke();
    }
}
