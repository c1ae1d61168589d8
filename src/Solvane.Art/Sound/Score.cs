namespace Solvane.Art;

/// <summary>One sound of an instrument: how long it lasts, and a maker of the function from seconds to a sample.</summary>
/// <param name="Begin">Called once per rendering; the function it answers is called for each sample in turn.</param>
public readonly record struct Tone(float Length, Func<Func<float, float>> Begin);

/// <summary>Tones on a time line, and their mixing into a clip of a set loudness.</summary>
public sealed class Score
{
    const int Rate = AudioMixer.SampleRate;
    const float EffectLoudness = 0.13f;
    const float EffectTail = 0.12f;
    const float LoudnessWindow = 0.1f;
    const float Ceiling = 0.9f;

    /// <summary>Echoes that make a small, soft room: seconds and strength.</summary>
    static readonly (float Delay, float Gain)[] echoes =
    [
        (0.031f, 0.13f),
        (0.053f, 0.1f),
        (0.079f, 0.07f),
        (0.109f, 0.045f),
    ];

    readonly List<(float Time, Tone Tone, float Gain, float Pan)> events = [];

    /// <param name="pan">From -1, left, to 1, right; effects ignore it.</param>
    public Score At(float time, Tone tone, float gain = 1, float pan = 0)
    {
        events.Add((Math.Max(0, time), tone, gain, pan));
        return this;
    }

    /// <summary>Notes one after another.</summary>
    public Score Run(float time, float gap, Func<int, Tone> instrument, int[] notes, float gain = 1)
    {
        for (var i = 0; i < notes.Length; i++)
            At(time + i * gap, instrument(notes[i]), gain);
        return this;
    }

    public Score Repeat(float time, float gap, int count, Tone tone, float gain = 1)
    {
        for (var i = 0; i < count; i++)
            At(time + i * gap, tone, gain * (i % 2 == 0 ? 1 : 0.75f));
        return this;
    }

    public AudioClip ToEffect(string name)
    {
        var length = events.Max(e => e.Time + e.Tone.Length) + EffectTail;
        return new(name, length, () => Render(length, channels: 1, EffectLoudness, loops: false));
    }

    /// <summary>Whatever rings past the end is folded onto the beginning, so the loop has no seam.</summary>
    public AudioClip ToLoop(string name, float length, float loudness) =>
        new(name, length, () => Render(length, channels: 2, loudness, loops: true), channels: 2);

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public static float Loudness(float[] samples, int channels)
    {
        var window = (int)(LoudnessWindow * Rate) * channels;
        double sum = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / window);
    }

    float[] Render(float length, int channels, float loudness, bool loops)
    {
        var dry = new float[(int)(length * Rate) * channels];
        foreach (var (time, tone, gain, pan) in events)
        {
            var (wave, first, count) = (tone.Begin(), (int)(time * Rate), (int)(tone.Length * Rate));
            for (var i = 0; i < count; i++)
            {
                // Every tone opens and closes over a few milliseconds, so none can click.
                var sample = wave((float)i / Rate) * gain * Math.Min(1, Math.Min(i / 60f, (count - i) / 600f));
                var at = (first + i) * channels % dry.Length;
                dry[at] += channels == 1 ? sample : sample * (1 - pan);
                if (channels == 2)
                    dry[at + 1] += sample * (1 + pan);
            }
        }

        var mixed = (float[])dry.Clone();
        foreach (var (delay, gain) in echoes)
        {
            // An odd offset sends a loop's echo to the other ear.
            var offset = loops ? (int)(delay * 4 * Rate) * 2 + 1 : (int)(delay * Rate);
            for (var i = 0; i < (loops ? dry.Length : dry.Length - offset); i++)
                mixed[(i + offset) % dry.Length] += dry[i] * gain;
        }

        var scale = Math.Min(loudness / Loudness(mixed, channels), Ceiling / mixed.Max(MathF.Abs));
        for (var i = 0; i < mixed.Length; i++)
            mixed[i] *= scale;
        return mixed;
    }
}
