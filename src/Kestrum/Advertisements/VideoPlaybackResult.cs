namespace Kestrum.Advertisements;

public enum VideoPlaybackResult
{
    Finished = 0,
    Failed = 1,
    Canceled = 2,
}
