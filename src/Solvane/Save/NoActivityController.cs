namespace Solvane;

/// <summary>Stops saving once the player has been away too long, so that an idle device cannot overwrite another one's play.</summary>
public sealed class NoActivityController : Component
{
    const float FirstCheckDelay = 1;
    const float CheckInterval = 11;

    public int activityDurationInSeconds = GameSettings.Current.IdleSeconds;

    double lastActivity = -1;

    public static NoActivityController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void UpdateLastActivityTime() => lastActivity = ServerTime.getTime();

    protected override void OnStart()
    {
        Instance = this;
        UpdateLastActivityTime();
        CallEvery(FirstCheckDelay, CheckInterval, Check);
    }

    protected override void OnUpdate()
    {
        // A key or button left held down, as by something resting on it, is not someone playing.
        if (Input.AnyChange)
            UpdateLastActivityTime();
    }

    void Check()
    {
        if (ServerTime.getTime() <= lastActivity + activityDurationInSeconds)
            return;
        SaveLoadManager.Instance.FreezeGame();
        UIController.ShowNonActivePopup("");
        DestroyComponent();
    }
}
