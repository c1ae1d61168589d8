namespace GameEngine;

/// <summary>Plays clips. Volume, pitch and mute act at once on all it is playing; disabling it stops them.</summary>
public sealed class AudioSource : Component
{
    double endTime;

    /// <summary>Raised for every sound that starts, with or without a device.</summary>
    public static event Action<AudioClip>? Played;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool IsPaused { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>By the game's clock, so the answer is the same without a device.</summary>
    public bool IsPlaying => Clock.PreciseRealTime < endTime && !IsPaused;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        AudioMixer.Stop(this, oneShotsToo: false);
        (endTime, IsPaused) = (0, false);
        Start(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays over whatever this source is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, volume, isOneShot: true);

    public void Stop()
    {
        endTime = 0;
        AudioMixer.Stop(this, oneShotsToo: true);
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    void Start(AudioClip? clip, float volume, bool isOneShot)
    {
        if (clip is null || !IsRunning)
            return;
        var seconds = Loop && !isOneShot ? double.PositiveInfinity : clip.Length / Math.Max(Pitch, 0.01);
        endTime = Math.Max(endTime, Clock.PreciseRealTime + seconds);
        AudioMixer.Start(clip, this, volume, isOneShot);
        Played?.Invoke(clip);
    }
}
