namespace Tannox.Zephlane;

/// <summary>A smoothed frames-per-second value, refreshed a few times a second; the game draws it where it says.</summary>
public sealed class FPSCounter : Component
{
    /// <summary>Raised for each new counter, so that the game can draw it.</summary>
    public static event Action<FPSCounter>? Created;

    public int fps;
    public float _expSmoothingFactor = 0.9f;
    public float _refreshFrequency = 0.4f;
    public float _timeSinceUpdate;
    public float _averageFps = 1.0f;
    public float x,
        y;

    protected override void OnStart() => Created?.Invoke(this);

    public void SetPosition(float x, float y) => (this.x, this.y) = (x, y);

    protected override void OnUpdate()
    {
        _averageFps = _expSmoothingFactor * _averageFps + (1 - _expSmoothingFactor) / Clock.RealDeltaTime;
        if (_timeSinceUpdate < _refreshFrequency)
            _timeSinceUpdate += Clock.DeltaTime;
        else
        {
            fps = (int)Math.Round(_averageFps, MidpointRounding.ToEven);
            _timeSinceUpdate = 0;
        }
    }
}
