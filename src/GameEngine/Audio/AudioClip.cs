namespace GameEngine;

/// <summary>A sound whose samples are made when it is first heard, off the main thread.</summary>
/// <param name="length">Seconds; known without making the samples, so rules may use it.</param>
/// <param name="synthesize">Samples from -1 to 1 at <see cref="AudioMixer.SampleRate"/>, channels interleaved.</param>
public sealed class AudioClip(string name, float length, Func<float[]> synthesize, int channels = 1)
{
    readonly Lazy<float[]> samples = new(synthesize);
    int requested;

    public string Name => name;
    public float Length => length;
    public int Channels => channels;
    public bool IsReady => samples.IsValueCreated;

    /// <summary>Makes them on this thread if need be.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Asks for the samples ahead of their first use.</summary>
    public void Request()
    {
        if (!IsReady && Interlocked.Exchange(ref requested, 1) == 0)
            Task.Run(() => Log.Guard(() => _ = Samples, $"making the sound {name}"));
    }
}
