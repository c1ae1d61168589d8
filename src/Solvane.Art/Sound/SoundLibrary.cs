namespace Solvane.Art;

// TODO(sound): synthesise the effects, the two tracks and the ambience; until then every clip is silence.
public static class SoundLibrary
{
    public const int EffectCount = 202;

    public static AudioClip GameMusic { get; } = Silence("game_music");
    public static AudioClip LuckySpinMusic { get; } = Silence("lucky_spin_music");
    public static IReadOnlyList<AudioClip> Ambience { get; } = [Silence("ambience")];

    /// <summary>The effect at a position of the catalogue.</summary>
    public static AudioClip? Effect(int index) => Silence($"effect_{index}");

    static AudioClip Silence(string name) => new(name, 0.1f, () => new float[64]);
}
