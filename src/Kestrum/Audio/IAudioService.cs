namespace Kestrum.Audio;

/// <summary>The framework's audio contract; the game plays its sounds itself.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/audioServiceType", "Kestrum.Audio.AudioService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService
{
    bool IsMuted(AudioType type);

    void SetMute(AudioType type, bool muted);
}
