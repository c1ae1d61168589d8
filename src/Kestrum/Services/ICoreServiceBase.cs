namespace Kestrum;

public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}
