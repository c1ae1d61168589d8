/*
 * Gathers the scene's audio sources under one component and silences them for two separate
 * reasons: the player's stored switches in Prefs, and a passing mute held only in
 * audioTemporarilyMuted. Music runs through currentMusic, which SwitchMusicTo replaces and
 * PlayMusicIfNotMuted starts, while effects run through Prepare, which finds a source by index and
 * wakes the shared parent object. Both kinds of silence work by setting Enabled on the sources.
 * Ending the passing mute therefore works out each state again from Prefs instead of restoring a
 * remembered one.
 */
namespace Solvane;

/// <summary>The main scene's music, ambience and effects, and the player's two switches for them.</summary>
public sealed partial class SoundsController : Component
{
    /// <summary>
    /// Both keys store the muted state, so true means silent and the two Is...Enabled methods
    /// negate what they read. Renaming a key would lose the choice a player has already stored.
    /// </summary>
    const string SoundMutedKey = "sound_muted";
    const string MusicMutedKey = "music_muted";

    /// <summary>
    /// Set by the first controller to reach OnCreated; a later one finds it taken and destroys its
    /// own object.
    /// </summary>
    static SoundsController? instance;

    /// <summary>The catalogue of effects; a sound is known by its position.</summary>
    public List<AudioSource> Sounds = [];
    public List<AudioSource> EnviroSources = [];
    public AudioSource gameMusicSource = null!;
    public AudioSource luckySpinMusicSource = null!;

    /// <summary>The parent of the effects and the ambience; inactive until the first effect plays or the map is shown.</summary>
    public SceneObject SoundSourceObject = null!;

    /// <summary>
    /// The track that the music methods act on. It stays set while music is off, so that switching
    /// music on knows what to play.
    /// </summary>
    AudioSource? currentMusic;
    /// <summary>
    /// Never stored, so it lasts no longer than this component. While it is true, Prepare hands out
    /// no source and CheckSoundSettings does nothing.
    /// </summary>
    bool audioTemporarilyMuted;

    /// <summary>The scene's controller; one is made on first use in a scene that has none.</summary>
    public static SoundsController Instance =>
        instance.OrNull()
        ?? Scenes.Find<SoundsController>(includeInactive: true)
        ?? Create().Spawn().Require<SoundsController>();

    public static SceneObject Create()
    {
        var root = new SceneObject(nameof(SoundsController));
        // The child starts inactive, which holds back the ambience below even though its sources
        // are set to play on enable.
        var sources = root.AddChild("Sounds", active: false);
        // Music sits on the root and not under the child, so switching the child on or off leaves
        // music alone.
        AudioSource Track(AudioClip clip) => root.Add(new AudioSource { Clip = clip, Loop = true });
        root.Add(
            new SoundsController
            {
                SoundSourceObject = sources,
                Sounds =
                [
                    .. Enumerable
                        .Range(0, SoundLibrary.SlotCount)
                        .Select(index => sources.Add(new AudioSource { Clip = SoundLibrary.Effect(index) })),
                ],
                EnviroSources =
                [
                    .. SoundLibrary.Ambience.Select(clip =>
                        sources.Add(
                            new AudioSource
                            {
                                Clip = clip,
                                Loop = true,
                                PlaysOnEnable = true,
                                Enabled = IsSoundEnabled(),
                            }
                        )
                    ),
                ],
                gameMusicSource = Track(SoundLibrary.GameMusic),
                luckySpinMusicSource = Track(SoundLibrary.LuckySpinMusic),
            }
        );
        return root;
    }

    public static bool IsSoundEnabled() => !Prefs.GetBool(SoundMutedKey);

    public static bool IsMusicEnabled() => !Prefs.GetBool(MusicMutedKey);

    public void UnmuteSound() => SwitchSound(on: true);

    public void MuteSound() => SwitchSound(on: false);

    public void UnmuteMusic()
    {
        // Stored first, because PlayMusicIfNotMuted reads the switch back and would otherwise
        // still see music as off.
        Prefs.SetBool(MusicMutedKey, false);
        PlayMusicIfNotMuted();
    }

    public void MuteMusic()
    {
        if (currentMusic == null)
            return;
        currentMusic.Enabled = false;
        Prefs.SetBool(MusicMutedKey, true);
    }

    /// <summary>Applies both stored switches again, unless everything is muted for the moment.</summary>
    public void CheckSoundSettings()
    {
        // Without this return the calls below could enable sources in the middle of the temporary
        // mute.
        if (audioTemporarilyMuted)
            return;
        if (IsMusicEnabled())
            UnmuteMusic();
        else
            MuteMusic();
        // Stores the value it has just read, so the switch is unchanged; the useful effect is that
        // Enabled is set again on the effects and the ambience.
        SwitchSound(IsSoundEnabled());
    }

    public void PlayMusicIfNotMuted()
    {
        if (!IsMusicEnabled() || currentMusic == null)
            return;
        // Enabled comes before Play, since either kind of mute may have left the source disabled.
        currentMusic.Enabled = true;
        currentMusic.Play();
    }

    public void SwitchMusicTo(AudioSource track, bool withEnviro)
    {
        // Asking for the current track neither restarts it nor changes the ambience, whatever
        // withEnviro says.
        if (track == currentMusic)
            return;
        // The old track must stop before its reference is replaced, as nothing here would stop it
        // afterwards.
        currentMusic?.Stop();
        if (withEnviro)
            UnmuteEnviroAfterTemporary();
        else
            MuteEnviroTemporary();
        // Assigned even when music is off, so that a later UnmuteMusic starts this track and not
        // the one before it.
        currentMusic = track;
        PlayMusicIfNotMuted();
    }

    public void SwitchToLuckySpinMusic() => SwitchMusicTo(luckySpinMusicSource, withEnviro: false);

    public void SwitchToGameMusic() => SwitchMusicTo(gameMusicSource, withEnviro: true);

    /// <summary>Everything is silenced for the moment, as while an advertisement plays.</summary>
    public bool IsTemporarilyMuted => audioTemporarilyMuted;

    /// <summary>Silences everything without touching the player's switches.</summary>
    public void MuteAudioTemporary()
    {
        audioTemporarilyMuted = true;
        if (currentMusic != null)
            currentMusic.Enabled = false;
        Enable([.. Sounds, .. EnviroSources], false);
    }

    /// <summary>
    /// The three steps read the player's switches again: someone who had music off before the
    /// temporary mute still has it off afterwards.
    /// </summary>
    public void UnmuteAudioAfterTemporary()
    {
        UnmuteMusicAfterTemporary();
        UnmuteSoundsAfterTemporary();
        UnmuteEnviroAfterTemporary();
        audioTemporarilyMuted = false;
    }

    public void MuteEnviroTemporary() => Enable(EnviroSources, false);

    public void UnmuteMusicAfterTemporary() => PlayMusicIfNotMuted();

    public void UnmuteSoundsAfterTemporary() => Enable(Sounds, IsSoundEnabled());

    public void UnmuteEnviroAfterTemporary() => Enable(EnviroSources, IsSoundEnabled());

    /// <summary>
    /// A negative index or one past the catalogue finds no source, and the call then does nothing.
    /// </summary>
    public void PlaySoundByIndex(int index) => Prepare(index)?.Play();

    public void StopSound(int index) => Sounds.ElementAtOrDefault(index)?.Stop();

    public void StopSoundByIndex(int index) => StopSound(index);

    public void SetSoundSoureState(bool active) => SoundSourceObject.SetActive(active);

    protected override void OnCreated()
    {
        // The whole owner goes, not just this component, so the duplicate's audio sources go with
        // it. Returning here keeps the first instance in place.
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        currentMusic = gameMusicSource;
        SetSoundSoureState(false);
    }

    static void Enable(List<AudioSource> sources, bool enabled) => sources.ForEach(source => source.Enabled = enabled);

    void SwitchSound(bool on)
    {
        Prefs.SetBool(SoundMutedKey, !on);
        Enable([.. Sounds, .. EnviroSources], on);
    }

    /// <summary>The effect's source, ready to play; none while sound is off or everything is muted for the moment.</summary>
    AudioSource? Prepare(int index)
    {
        if (!IsSoundEnabled() || audioTemporarilyMuted || Sounds.ElementAtOrDefault(index) is not { } source)
            return null;
        // Waking the parent also lets the enabled ambience sources start, not only the requested
        // effect.
        SetSoundSoureState(true);
        source.Enabled = true;
        return source;
    }
}
