namespace Solvane;

/// <summary>Opens the small hover of a station that is still counting, and gives its bar back when it closes.</summary>
public sealed class IncomeStationHoverInitializer : UIInitializer<IncomeStationHoverController>
{
    IncomeStationsProgressBadge? _badge;
    CameraController? camera;

    public static bool IsOpen => UIManager.IsOnStack(UiPanel.IncomeStationHover);

    /// <param name="spot">The point of the island that the hover's tail touches, over the station.</param>
    public void Initialize(ResourceSpawnerDecorationInfo info, IncomeStationsProgressBadge? badge, Vector3 spot)
    {
        Exit();
        _badge = badge;
        camera = EngineController.Instance.MainCamera;
        camera.OnZoomGesture -= OnZoom;
        camera.OnZoomGesture += OnZoom;
        SolvaneAreasMapController.Map.SetOnTouchAction(_ => Close());

        Open();
        Owner.Require<UIOnWorldPositionHover>().Initialize(spot);
        Controller.Initialize(
            new(info.ShopTitle, info.maxCollectables, info.intervalCollectables, info.bonusSpawnPercentage)
        );
    }

    public override void Open() => ShowPanel();

    void OnZoom() => Close();

    void Close()
    {
        SolvaneAreasMapController.Map.ResetOnTouchAction();
        Exit();
        _badge?.ActivateBadge(true);
        _badge = null;
    }

    protected override void OnDestroyed() => camera?.OnZoomGesture -= OnZoom;
}
