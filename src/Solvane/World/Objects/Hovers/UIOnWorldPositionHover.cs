/*
 * Recomputes the screen position after each frame's updates, so the element stays over its point
 * as the camera moves.
 */
namespace Solvane;

/// <summary>Keeps an element of the interface over a point of the island.</summary>
public sealed class UIOnWorldPositionHover : Component
{
    Vector3? worldPosition;

    public void Initialize(Vector3 point)
    {
        worldPosition = point;
        SetWorldPosition();
    }

    public void SetWorldPosition()
    {
        if (worldPosition is { } point)
            Owner.Rect.AnchoredPosition = ScreenHelper.GetScreenPosFromWorldPos(point);
    }

    /// <summary>
    /// Lasts only while no world point is set; otherwise the next late update overwrites it.
    /// </summary>
    public void SetPosition(float x, float y) => Owner.Rect.AnchoredPosition = new(x, y);

    protected override void OnLateUpdate() => SetWorldPosition();

    protected override void OnDisabled() => worldPosition = null;
}
