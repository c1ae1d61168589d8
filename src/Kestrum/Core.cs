using Kestrum;
using Kestrum.Initialization;

/// <summary>
/// The framework's facade: it starts every service once the first scene has loaded, and reaches them by type.
/// </summary>
public static partial class Core
{
    static readonly CoreInitializer<
        ICoreService,
        TypeConfigurableCoreServiceInitializer<ICoreService>,
        ServiceTypeKeyAttribute
    > coreInitializer = new(typeof(Core));

    public static bool IsInitialized => coreInitializer.IsInitialized;
    public static bool IsInitializing => coreInitializer.IsInitializing;
    public static bool IsShuttingDown { get; private set; }
    public static bool IsDeinitializing { get; private set; }

    public static event Action? WillInitialize;
    public static event Action? InitializationSucceeded;
    public static event Action? InitializationFailed;
    public static event Action? WillDeinitialize;
    public static event Action? Deinitialized;

    /// <summary>The engine's hook after the first scene has loaded: reads the configuration, and starts when it says so.</summary>
    public static void OnFirstSceneLoaded()
    {
        coreInitializer.InitializeLocalConfig();
        if (coreInitializer.ServicesFacadeConfigNode.initializeCoreAutomatically)
            Initialize();
    }

    public static void Initialize() => Initialize(null);

    public static void Initialize(Action<bool>? callback)
    {
        if (coreInitializer.IsInitialized || coreInitializer.IsInitializing)
            return;
        WillInitialize?.Invoke();
        coreInitializer.InitializeLocalConfig();
        coreInitializer.Initialize(result =>
        {
            if (result)
            {
                States?.StartUp();
                InitializationSucceeded?.Invoke();
            }
            else
                InitializationFailed?.Invoke();
            callback?.Invoke(result);
        });
    }

    public static void Deinitialize() => Deinitialize(null);

    public static void Deinitialize(Action? callback)
    {
        WillDeinitialize?.Invoke();
        IsDeinitializing = true;
        if (States is { } states)
            states.ShutDown(Continue);
        else
            Continue();

        void Continue()
        {
            DestroyScene();
            coreInitializer.Deinitialize(clearServiceInstances: true, () =>
            {
                IsDeinitializing = false;
                Deinitialized?.Invoke();
                callback?.Invoke();
            });
        }
    }

    public static void ShutDown(bool clearServiceInstances, Action? callback = null)
    {
        IsShuttingDown = true;
        WillDeinitialize?.Invoke();
        IsDeinitializing = true;
        coreInitializer.Deinitialize(clearServiceInstances, () =>
        {
            IsDeinitializing = false;
            IsShuttingDown = false;
            Deinitialized?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>The first registered service whose class is a <typeparamref name="T"/>, started or not; none before discovery.</summary>
    public static T? GetService<T>()
        where T : class => coreInitializer.GetService<T>();

    public static T? GetModule<T>()
        where T : class => GetService<T>();

    /// <summary>Gives a back request to the focused window, else to the states, else hides the focused window.</summary>
    public static void RequestBack()
    {
        if (UI?.GetCurrentFocusedWindow() is Kestrum.UI.IBackRequestHandler handler)
            handler.ProcessBackRequest();
        else if (States is { } states)
            states.ProcessBackRequest();
        else
            UI?.HideCurrentFocusedWindow();
    }
}
