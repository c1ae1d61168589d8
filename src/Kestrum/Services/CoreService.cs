namespace Kestrum;

/// <summary>The base of services that start and stop at once.</summary>
public abstract class CoreService : ICoreService
{
    public virtual bool IsInitialized { get; protected set; }

    void ICoreServiceBase.Initialize()
    {
        if (IsInitialized)
        {
            Log.Warning($"Cannot initialize service of type '{GetType().FullName}'. It's already initialized.");
            return;
        }
        Initialize();
        IsInitialized = true;
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!IsInitialized)
        {
            Log.Warning($"Cannot deinitialize service of type '{GetType().FullName}'. It is not initialized.");
            return;
        }
        Deinitialize();
        IsInitialized = false;
    }

    protected abstract void Initialize();

    protected abstract void Deinitialize();
}
