namespace Kestrum.Initialization;

/// <summary>Brings remote patches of the configuration; may hold the start of the services until they arrive.</summary>
public interface IRemoteConfigHandler
{
    bool IsAwaitable { get; }

    void Initialize(Action? remoteConfigArrived);

    void Deinitialize(Action done);
}
