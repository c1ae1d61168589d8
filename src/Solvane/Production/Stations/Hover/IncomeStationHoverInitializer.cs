namespace Solvane;

/// <summary>Opens the small hover of a station that is still counting, and gives its bar back when it closes.</summary>
public sealed class IncomeStationHoverInitializer : UIInitializer<IncomeStationHoverController>
{
    IncomeStationsProgressBadge? _badge;
    CameraController? camera;

    public static bool IsOpen => UIManager.isPanelOnStack(UiPanel.IncomeStationHover);

    public void Initialize(ResourceSpawnerDecorationInfo info, IncomeStationsProgressBadge? badge)
    {
        Exit();
        _badge = badge;
        camera = ReferenceHolder.Get().engine.MainCamera;
        camera.OnZoomGesture -= OnZoom;
        camera.OnZoomGesture += OnZoom;
        SolvaneAreasMapController.Map.SetOnTouchAction(_ => Close());

        Open();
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
