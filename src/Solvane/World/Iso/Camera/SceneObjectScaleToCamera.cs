namespace Solvane;

/// <summary>Grows its object as the view zooms out, so that a badge stays readable.</summary>
public sealed class SceneObjectScaleToCamera : Component
{
    public Vector3 _minScale = Vector3.One;
    public Vector3 _maxScale = new(2);
    public bool _isAutoInitialize = true;
    CameraController? camera;

    public float currentZoom => camera?.GetZoomScale() ?? 0;

    protected override void OnEnabled()
    {
        if (_isAutoInitialize)
            Initialize();
    }

    // An object that is active when the scene loads is enabled before the camera is ready.
    protected override void OnStart() => OnEnabled();

    public void Initialize()
    {
        if (camera != null)
            return;
        camera = EngineController.Current?.MainCamera;
        if (camera == null)
            return;
        camera.OnZoom += SetScale;
        SetScale();
    }

    public void SetScale() => Owner.LocalScale = Numbers.Lerp(_minScale, _maxScale, currentZoom);

    protected override void OnDisabled()
    {
        camera?.OnZoom -= SetScale;
        camera = null;
    }
}
