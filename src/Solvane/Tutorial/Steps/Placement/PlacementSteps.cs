namespace Solvane;

static class PlacementSteps
{
    /// <summary>The rotate screen's button that puts the object down where it stands.</summary>
    public static SceneObject? AcceptButton() =>
        UIManager.Find<RotatePopup>(UiPanel.RotateUI)?.acceptButton.OrNull()?.Owner;

    /// <summary>
    /// Moves an object being placed to the free ground nearest to where it stands, in the turn that fits there, and
    /// brings it into view; where no free ground is found it stays.
    /// </summary>
    public static void OntoFreeGround(RotatableObject placed)
    {
        var tile = placed.FindPosition(placed.position);
        if (!placed.CanAddObject(tile.x, tile.y))
            return;
        placed.MoveTo(tile.x, tile.y, placed.actualRotation);
        if (EngineController.Current.OrNull()?.MainCamera.OrNull() is { } camera)
            camera.SmoothMoveToPoint(placed.Centre with { Y = 0 }, 1, restrictSmallCameraMovement: true, asked: true);
    }
}
