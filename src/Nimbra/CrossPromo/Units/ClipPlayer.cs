using SkiaSharp;

namespace Kestrum.CrossPromo;

/// <summary>A picture the interface draws, written by whatever plays into it.</summary>
public sealed class RenderTexture
{
    /// <summary>The picture now shown; none while nothing plays.</summary>
    public SKImage? Image { get; internal set; }

    /// <summary>Goes up with every new picture, so that a view knows to take it again.</summary>
    public int Version { get; internal set; }

    internal void Set(SKImage? image)
    {
        Image = image;
        Version++;
    }
}

/// <summary>
/// Plays a creative's clip into a texture. A clip here is a still picture that lasts <see cref="ClipSeconds"/>: no
/// downloaded code or codec runs, and the end of the clip is reported as a video's would be.
/// </summary>
public sealed class ClipPlayer : Component
{
    public const float ClipSeconds = 6;

    string? url;
    float playedFor;
    bool playing;

    public RenderTexture? TargetTexture { get; set; }
    public bool IsLooping { get; set; }

    /// <summary>Raised when the clip reaches its end, also when it loops.</summary>
    public event Action<ClipPlayer>? LoopPointReached;

    public float SecondsPlayed => playedFor;

    /// <summary>Setting the address loads its picture and starts it.</summary>
    public string? Url
    {
        get => url;
        set
        {
            url = value;
            playedFor = 0;
            playing = true;
            TargetTexture?.Set(Load(value));
        }
    }

    public bool IsPlaying => playing;

    public void Stop()
    {
        playing = false;
        TargetTexture?.Set(null);
    }

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        playedFor += Clock.RealDeltaTime;
        if (playedFor < ClipSeconds)
            return;
        playedFor = IsLooping ? playedFor - ClipSeconds : ClipSeconds;
        playing = IsLooping;
        LoopPointReached?.Invoke(this);
    }

    /// <summary>Whether a local file holds a picture that can be shown.</summary>
    public static bool CanRead(string path)
    {
        using var image = Load(path);
        return image is not null;
    }

    /// <summary>The picture of a local file; none when it is missing or no picture.</summary>
    internal static SKImage? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        try
        {
            path = WebView.LocalFile(path) ?? path;
            return File.Exists(path) ? SKImage.FromEncodedData(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[CP] Could not read the creative {path}: {error.Message}");
            return null;
        }
    }
}
