namespace Kestrum.Advertisements;

public interface IVideos
{
    event Action? PlaybackWillStart;
    event Action? PlaybackFinished;
    event Action? PlaybackFailed;
    event Action? PlaybackCancelled;
    event Action<bool>? AvailabilityChanged;

    void Show(Action<VideoPlaybackResult>? done);

    void Show(string placement, Action<VideoPlaybackResult>? done);

    void Show(Action? finished, Action? failed, Action? cancelled);

    void Show(string placement, Action? finished, Action? failed, Action? cancelled);

    void Cache();

    bool IsAvailable();
}
