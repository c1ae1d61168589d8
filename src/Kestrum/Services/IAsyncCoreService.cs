namespace Kestrum;

/// <summary>A service whose start and stop finish later, told by these events.</summary>
public interface IAsyncCoreService : ICoreService
{
    event Action? WillInitialize;
    event Action? InitializationSucceeded;
    event Action? InitializationFailed;
    event Action? WillDeinitialize;
    event Action? Deinitialized;
}
