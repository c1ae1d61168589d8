/*
 * Takes one service through its life: create the instance, start it, stop it, clear it. A subclass
 * supplies the types and calls ReadDependencies; CreateServiceInstance then makes the object and
 * publishes it through the static facade property, and InitializeService and DeinitializeService
 * drive it. A plain service finishes inside the call, whereas an IAsyncCoreService finishes when
 * one of its events reaches the OnAsync handlers, which invoke the callback stored in the
 * meantime. Creation has to come before InitializeService, since a start without an instance
 * reports false.
 */
using System.Reflection;
using Kestrum.Utility;

namespace Kestrum.Initialization;

/// <summary>Creates, starts and stops one service, and knows what it depends on.</summary>
public abstract class CoreServiceInitializer<T>
    where T : class, ICoreServiceBase
{
    /// <summary>
    /// Holds the caller's callback from an asynchronous start until an event or an exception ends
    /// it; null when no start is pending.
    /// </summary>
    protected Action<bool>? initializeCallback;
    protected Action? deinitializeCallback;

    public T? ServiceInstance { get; protected set; }

    /// <summary>The facade property the instance is bound to, if the facade has one of its type.</summary>
    public PropertyInfo? CorePropertyInfo { get; set; }
    /// <summary>
    /// Null when the class declares no such dependencies, as distinct from an empty list. A name
    /// that cannot be resolved still takes its place as a MissingServiceType.
    /// </summary>
    public List<Type>? RequiredServices { get; protected set; }
    public List<Type>? InitializeAfterServices { get; protected set; }
    public bool IsServiceInitialized { get; protected set; }
    /// <summary>
    /// The same object as ServiceInstance, set only when it implements IAsyncCoreService; a
    /// non-null value selects the event-driven path.
    /// </summary>
    public IAsyncCoreService? AsyncService { get; protected set; }

    /// <summary>The implementation class.</summary>
    public abstract Type? ServiceType { get; }

    /// <summary>The interface it is known by.</summary>
    public abstract Type ServiceIdentifyingType { get; }

    public bool CanCreateInstance => ServiceType is not null;

    /// <summary>
    /// An attribute on the interface wins outright; the implementation class is consulted only when
    /// the interface has none.
    /// </summary>
    public ServiceInitializationConfigurationAttribute? ServiceInitializationConfiguration =>
        ServiceIdentifyingType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>()
        ?? ServiceType?.GetCustomAttribute<ServiceInitializationConfigurationAttribute>();

    public bool FailCoreInitializationOnServiceInitializationFail =>
        ServiceInitializationConfiguration?.FailCoreInitializationOnServiceInitializationFail ?? false;

    public override string ToString() => $"{ServiceType} - {GetType().Name}";

    public virtual void Initialize() { }

    public virtual void CreateServiceInstance()
    {
        // A second call keeps the existing instance, so the event handlers below are not attached
        // twice.
        if (ServiceInstance is not null || ServiceType is null)
            return;
        var made = ReflectionUtility.CreateInstance(ServiceType);
        // A null result fails the pattern too. The identifying type is tested separately because
        // an object can be a T without implementing that particular interface.
        if (made is not T service || !ServiceIdentifyingType.IsInstanceOfType(made))
        {
            Exceptions.Throw(
                new InvalidOperationException(
                    $"'{made}' is not an implementation of '{ServiceIdentifyingType}'. Invalid 'Services Facade Config'."
                )
            );
            // Leaves ServiceInstance null even if Exceptions.Throw returns, so the wrong object is
            // not published.
            return;
        }
        ServiceInstance = service;
        if (service is IAsyncCoreService asynchronous)
        {
            AsyncService = asynchronous;
            // Subscribed before the service can be started, so that an event raised from within
            // its Initialize is not missed.
            asynchronous.InitializationSucceeded += OnAsyncSucceeded;
            asynchronous.InitializationFailed += OnAsyncFailed;
            asynchronous.Deinitialized += OnAsyncDeinitialized;
        }
        CorePropertyInfo?.SetValue(null, service);
    }

    public virtual void ClearServiceInstance()
    {
        // Handlers come off while the reference is still held; otherwise a late event from the
        // dropped service would change this initializer's state.
        if (AsyncService is { } asynchronous)
        {
            asynchronous.InitializationSucceeded -= OnAsyncSucceeded;
            asynchronous.InitializationFailed -= OnAsyncFailed;
            asynchronous.Deinitialized -= OnAsyncDeinitialized;
        }
        (ServiceInstance, AsyncService) = (null, null);
        if (CorePropertyInfo?.GetValue(null) is not null)
            CorePropertyInfo.SetValue(null, null);
    }

    /// <summary>Starts the service; the callback hears whether it did. An error thrown by its start counts as a failure.</summary>
    public void InitializeService(Action<bool> callback)
    {
        if (IsServiceInitialized)
        {
            callback(true);
            return;
        }
        if (ServiceInstance is null)
        {
            callback(false);
            return;
        }
        try
        {
            if (AsyncService is not null)
            {
                // Stored before the start because the service may raise its event before
                // Initialize returns.
                initializeCallback = callback;
                Log.Info($"Will initialize service asynchronously: {ServiceIdentifyingType.Name}");
                ServiceInstance.Initialize();
                // Returns without calling back; FinishAsync reports the result when the event
                // comes.
                return;
            }
            if (ServiceType?.Name != "EditorLoggerConfiguratorService")
                Log.Info($"Will initialize service synchronously: {ServiceIdentifyingType.Name}");
            ServiceInstance.Initialize();
        }
        catch (Exception error)
        {
            Log.Error($"Exception while initializing service {ServiceType}:\n{error}");
            // Dropped so that a later event does not report again after the failure reported here.
            initializeCallback = null;
            IsServiceInitialized = false;
            callback(false);
            return;
        }
        // Returning without an exception is not yet success: the service's own IsInitialized
        // decides.
        IsServiceInitialized = ServiceInstance.IsInitialized;
        callback(IsServiceInitialized);
    }

    public void DeinitializeService(Action done)
    {
        if (ServiceInstance is null)
        {
            done();
            return;
        }
        try
        {
            if (AsyncService is not null)
            {
                // Stored first for the same reason as at the start: Deinitialized may be raised
                // inside the call.
                deinitializeCallback = done;
                ServiceInstance.Deinitialize();
                return;
            }
            ServiceInstance.Deinitialize();
        }
        catch (Exception error)
        {
            Log.Error($"Exception while deinitializing service {ServiceType}:\n{error}");
            // An error does not hold up the shutdown: control falls through, the service counts as
            // stopped and done still runs.
            deinitializeCallback = null;
        }
        IsServiceInitialized = false;
        done();
    }

    /// <summary>Whether a declared dependency type names this service.</summary>
    public bool Matches(Type dependency) =>
        dependency == ServiceType
        || dependency == ServiceIdentifyingType
        || (
            dependency.IsDefined(typeof(ObsoleteAttribute))
            && (
                ServiceIdentifyingType.IsAssignableFrom(dependency)
                || dependency.IsAssignableFrom(ServiceIdentifyingType)
            )
        );

#pragma warning disable CS0618
    /// <summary>Reads the dependency attributes of the implementation class, not of its bases.</summary>
    protected void ReadDependencies()
    {
        if (ServiceType is not { } type)
            return;
        // The Modules attribute is read only when the Services one gives no names; the two lists
        // are not merged.
        var required = type.GetCustomAttribute<RequiredServicesAttribute>(inherit: false)?.RequiredServicesTypeNames
            ?? type.GetCustomAttribute<RequiredModulesAttribute>(inherit: false)?.RequiredModulesTypeNames;
        var after = type.GetCustomAttribute<InitializeAfterServicesAttribute>(inherit: false)?.ServicesTypeNames
            ?? type.GetCustomAttribute<InitializeAfterModulesAttribute>(inherit: false)?.ModulesTypeNames;
        RequiredServices = required is null ? null : [.. required.Select(Resolve)];
        InitializeAfterServices = after is null ? null : [.. after.Select(Resolve)];
    }
#pragma warning restore CS0618

    /// <summary>A name that resolves to nothing stands for a type that no service matches.</summary>
    static Type Resolve(string name) =>
        ReflectionUtility.GetTypeIncludingFormerNames(name) ?? new MissingServiceType(name);

    void OnAsyncSucceeded() => FinishAsync(true);

    void OnAsyncFailed() => FinishAsync(false);

    void FinishAsync(bool succeeded)
    {
        IsServiceInitialized = succeeded;
        var callback = initializeCallback;
        // Cleared before the call, so that a callback which starts the service again can store a
        // new one without losing it, and a repeated event calls nobody.
        initializeCallback = null;
        callback?.Invoke(succeeded);
    }

    void OnAsyncDeinitialized()
    {
        IsServiceInitialized = false;
        var callback = deinitializeCallback;
        deinitializeCallback = null;
        callback?.Invoke();
    }
}
