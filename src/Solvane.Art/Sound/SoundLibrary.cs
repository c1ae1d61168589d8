/*
 * Gathers the clips when the class is first used: effects by slot, and music, ambience and panel
 * sounds as properties. Score gives each clip its length at once but its samples through a
 * function.
 */
using static Solvane.Art.Instruments;

namespace Solvane.Art;

/// <summary>Every sound of the game, balanced against the others for playing at full volume.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// One more than the highest slot in Effects, 201; a higher slot there needs a higher count
    /// here.
    /// </summary>
    public const int SlotCount = 202;

    /// <summary>
    /// A slot used twice makes ToDictionary throw, which fails the whole class on first use. Names
    /// carry three digits, as in "002-click".
    /// </summary>
    static readonly Dictionary<int, AudioClip> effects = Effects
        .All()
        .ToDictionary(effect => effect.Slot, effect => effect.Score.ToEffect($"{effect.Slot:000}-{effect.Name}"));

    public static AudioClip GameMusic { get; } = Music.Resort();
    public static AudioClip LuckySpinMusic { get; } = Music.LuckySpin();
    public static IReadOnlyList<AudioClip> Ambience { get; } = [Music.Surf(), Music.Birds()];
    public static AudioClip WheelSpin { get; } = Music.WheelSpin();

    public static AudioClip PanelOpen { get; } =
        new Score()
            .At(0, Hiss(600, 1800, 0.16f, 0.6f), 0.3f)
            .Run(0.04f, 0.06f, Marimba, [7, 14])
            .ToEffect("panel-open");
    public static AudioClip PanelClose { get; } =
        new Score().At(0, Hiss(1500, 500, 0.14f), 0.3f).Run(0, 0.06f, Knock, [14, 7]).ToEffect("panel-close");
    public static AudioClip Refuse { get; } = new Score().Run(0, 0.12f, Marimba, [-3, -8]).ToEffect("refuse");
    public static AudioClip Whoosh { get; } = new Score().At(0, Hiss(500, 2200, 0.3f, 0.6f)).ToEffect("whoosh");

    public static IEnumerable<AudioClip> Loops => [GameMusic, LuckySpinMusic, WheelSpin, .. Ambience];
    public static IEnumerable<AudioClip> OneShots => [.. effects.Values, PanelOpen, PanelClose, Refuse, Whoosh];
    public static IEnumerable<AudioClip> All => [.. OneShots, .. Loops];

    /// <summary>Null for a slot that the game never plays.</summary>
    public static AudioClip? Effect(int slot) => effects.GetValueOrDefault(slot);

    /// <summary>A 16-bit WAV file of a clip.</summary>
    public static void WriteWav(AudioClip clip, Stream stream)
    {
        const short Pcm = 1,
            Bytes = sizeof(short);
        // Disposing the writer also closes the caller's stream. BinaryWriter writes little-endian
        // numbers, as WAV requires.
        using var writer = new BinaryWriter(stream);
        var size = clip.Samples.Length * Bytes;
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes of the 44-byte header, hence 36.
        writer.Write(36 + size);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)clip.Channels);
        writer.Write(AudioMixer.SampleRate);
        writer.Write(AudioMixer.SampleRate * clip.Channels * Bytes);
        writer.Write((short)(clip.Channels * Bytes));
        writer.Write((short)(8 * Bytes));
        writer.Write("data"u8);
        writer.Write(size);
        // Score keeps peaks within 0.9, about 29490 here, so the cast has room to spare.
        foreach (var sample in clip.Samples)
            writer.Write((short)(sample * short.MaxValue));
    }
}
