namespace Kestrum.Audio;

/// <summary>The framework's audio contract; the game plays its sounds itself, so nothing implements it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/audioServiceType", "Kestrum.Audio.AudioService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService
{
    IPredefinedSounds PredefinedSounds { get; }

    event Action<string, bool>? MutedAudioWithTag;
    event Action<AudioType, bool>? MutedAudioType;
    event Action<bool>? MutedAllAudio;

    void SetMute(AudioType type, bool muted);

    bool IsMuted(AudioType type);

    void SetVolume(AudioType type, float volume);

    float GetVolume(AudioType type);
}
