namespace Kestrum;

/// <summary>The base of services that report later whether they started.</summary>
public abstract class AsyncCoreService : IAsyncCoreService
{
    public virtual event Action? WillInitialize;
    public virtual event Action? InitializationSucceeded;
    public virtual event Action? InitializationFailed;
    public virtual event Action? WillDeinitialize;
    public virtual event Action? Deinitialized;

    public virtual bool IsInitialized { get; protected set; }

    void ICoreServiceBase.Initialize()
    {
        if (IsInitialized)
        {
            Log.Warning($"Cannot initialize service of type '{GetType().FullName}'. It's already initialized.");
            return;
        }
        WillInitialize?.Invoke();
        Initialize(OnInitializationFinished);
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!IsInitialized)
        {
            Log.Warning($"Cannot deinitialize service of type '{GetType().FullName}'. It is not initialized.");
            OnDeinitialized();
            return;
        }
        WillDeinitialize?.Invoke();
        Deinitialize(OnDeinitialized);
    }

    protected abstract void Initialize(Action<bool> result);

    protected abstract void Deinitialize(Action done);

    protected void OnInitializationFinished(bool succeeded)
    {
        IsInitialized = succeeded;
        (succeeded ? InitializationSucceeded : InitializationFailed)?.Invoke();
    }

    protected void OnDeinitialized()
    {
        IsInitialized = false;
        Deinitialized?.Invoke();
    }
}
