namespace GameEngine;

/// <summary>Sums the sounding voices into the stereo stream that the host's audio device pulls.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;
    const int MostVoices = 48;

    /// <summary>How far a voice's gain may move per sample: changes and stops take some milliseconds, and never click.</summary>
    const float GainStep = 1f / 256;

    static readonly List<Voice> voices = [];

    /// <summary>Set by a host that has a device. Without one nothing is synthesised or mixed.</summary>
    public static bool HasDevice { get; set; }
    public static float MasterVolume { get; set; } = 1;

    internal sealed class Voice(AudioClip clip, AudioSource source, float volume, bool isOneShot)
    {
        double position;
        float? gain;

        public volatile bool Stopping;
        public AudioSource Source => source;
        public bool IsOneShot => isOneShot;

        /// <summary>False once it has ended.</summary>
        public bool MixInto(Span<float> stereo)
        {
            if (!clip.IsReady)
                return !Stopping;
            var (samples, channels) = (clip.Samples, clip.Channels);
            var frames = samples.Length / channels;
            var wanted = Stopping || source.Mute || source.IsPaused ? 0 : source.Volume * volume * MasterVolume;
            var (level, pitch, loops) = (gain ?? wanted, Math.Max(0, source.Pitch), source.Loop && !isOneShot);
            for (var i = 0; i < stereo.Length && !(source.IsPaused && level == 0); i += 2, position += pitch)
            {
                if (position >= frames && (!loops || frames == 0))
                    return false;
                if (position >= frames)
                    position %= frames;
                level = Numbers.MoveTowards(level, wanted, GainStep);
                var here = (int)position;
                var next =
                    here + 1 < frames ? here + 1
                    : loops ? 0
                    : here;
                for (var side = 0; side < 2; side++)
                {
                    var channel = side % channels;
                    stereo[i + side] +=
                        level
                        * float.Lerp(
                            samples[here * channels + channel],
                            samples[next * channels + channel],
                            (float)(position - here)
                        );
                }
            }
            gain = level;
            return !Stopping || level > 0;
        }
    }

    /// <summary>Fills interleaved left and right samples. Called from the device's thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].MixInto(stereo))
                    voices.RemoveAt(i);
        }
        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal static void Start(AudioClip clip, AudioSource source, float volume, bool isOneShot)
    {
        if (!HasDevice)
            return;
        clip.Request();
        lock (voices)
        {
            if (voices.Count < MostVoices || !isOneShot)
                voices.Add(new(clip, source, volume, isOneShot));
        }
    }

    internal static void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (voices)
        {
            foreach (var voice in voices)
                if (ReferenceEquals(voice.Source, source) && (oneShotsToo || !voice.IsOneShot))
                    voice.Stopping = true;
        }
    }

    // Loud sums are bent towards full scale rather than cut off.
    static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var size = MathF.Abs(sample);
        return size <= Knee
            ? sample
            : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((size - Knee) / (1 - Knee)), sample);
    }
}
