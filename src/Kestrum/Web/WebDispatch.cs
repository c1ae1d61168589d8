namespace Kestrum.Web;

/// <summary>Raises a transfer's events where its owner asked for them.</summary>
static class WebDispatch
{
    public static void Raise(bool onMainThread, Action raise)
    {
        if (onMainThread && !GameEngine.MainThread.IsCurrent)
            GameEngine.MainThread.Post(raise);
        else
            raise();
    }
}
