namespace Solvane;

/// <summary>Runs an action when its object's collider is clicked.</summary>
public sealed class WorldSpaceButton : Component
{
    Action? _onClick;

    public void SetButton(Action? onClick) => _onClick = onClick;

    protected override void OnReleaseOver() => _onClick?.Invoke();
}
