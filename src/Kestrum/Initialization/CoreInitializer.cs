/*
 * Holds the registry's state and the entry to its start-up. Initialize loads the configuration,
 * creates the optional remote config handler and then runs InitializeServices, directly or once
 * the handler has answered. The flags IsInitialized, IsInitializing and IsDeinitializing decide
 * which calls are accepted. Config, the facade node and the service list last from one start to
 * the matching stop, while the reflected facade properties are kept for good.
 */
using System.Reflection;
using Kestrum.Config;
using Kestrum.Utility;

namespace Kestrum.Initialization;

/// <summary>
/// The registry: finds every service, binds each to its facade property, starts them one at a time in dependency
/// order and stops them in reverse.
/// </summary>
public sealed partial class CoreInitializer<
    TCoreServiceInterface,
    TTypeConfigurableCoreServiceInitializer,
    TTypeConfigurationAttribute
>
    where TCoreServiceInterface : class, ICoreServiceBase
    where TTypeConfigurableCoreServiceInitializer : TypeConfigurableCoreServiceInitializer<TCoreServiceInterface>
    where TTypeConfigurationAttribute : Attribute
{
    public const BindingFlags PropertiesBindingFlags =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Type coreClassType;
    readonly IReadOnlyList<Type>? candidateTypes;
    IRemoteConfigHandler? remoteConfigHandler;
    PropertyInfo? remoteConfigHandlerPropertyInfo;
    List<CoreServiceInitializer<TCoreServiceInterface>> coreServiceInitializers = [];
    /// <summary>
    /// Used once per run: taken out of the field before it is invoked.
    /// </summary>
    Action<bool>? initializationCallback;
    Action? deinitializationCallback;
    /// <summary>
    /// Position in the sorted list of the service whose answer is being awaited; answers for other
    /// positions are ignored.
    /// </summary>
    int currentlyInitializedServiceIndex;
    List<PropertyInfo>? coreProperties;
    ServicesFacadeConfigNode? servicesFacadeConfigNode;

    /// <param name="candidateTypes">The service types to choose from; by default every loaded type.</param>
    public CoreInitializer(Type coreClassType, IReadOnlyList<Type>? candidateTypes = null)
    {
        this.coreClassType = coreClassType ?? throw new ArgumentNullException(nameof(coreClassType));
        this.candidateTypes = candidateTypes;
    }

    public bool IsInitialized { get; private set; }
    public bool IsInitializing { get; private set; }
    public bool IsDeinitializing { get; private set; }
    public Config.Config? Config { get; private set; }

    /// <summary>Where the configuration comes from; the shipped file with its stored patch by default.</summary>
    public Func<Config.Config> ConfigSource { get; set; } = () => ConfigTools.LoadConfig();

    /// <summary>Whether the shipped configuration file matched its digest; a tracking event reports when not.</summary>
    public Func<bool> IsConfigFileUnchanged { get; set; } = () => ConfigTools.IsConfigFileUnchanged;

    /// <summary>
    /// Cached on first read, and a read without a Config caches a default node. Initialize
    /// therefore loads the configuration before anything asks for this.
    /// </summary>
    public ServicesFacadeConfigNode ServicesFacadeConfigNode =>
        servicesFacadeConfigNode ??= Config?.GetDeserializedPropertyTree<ServicesFacadeConfigNode>(
            ServicesFacadeConfigNode.ConfigKey
        ) ?? new();

    /// <summary>
    /// Only static properties with a setter count, private setters included, because the registry
    /// writes its instances into them by reflection.
    /// </summary>
    public IReadOnlyList<PropertyInfo> CoreProperties =>
        coreProperties ??= [
            .. coreClassType
                .GetProperties(PropertiesBindingFlags)
                .Where(property => property.GetSetMethod(true) is not null),
        ];

    public IReadOnlyList<CoreServiceInitializer<TCoreServiceInterface>> Services => coreServiceInitializers;

    /// <summary>
    /// Returns the first instance in list order that is a T, so T may be any type the service
    /// implements. Before instances are created, and after a stop, the result is null.
    /// </summary>
    public T? GetService<T>()
        where T : class
    {
        foreach (var initializer in coreServiceInitializers)
            if (initializer.ServiceInstance is T service)
                return service;
        return null;
    }

    /// <summary>
    /// May be called ahead of Initialize, which then keeps the configuration already loaded. The
    /// property is looked up first, so an unfit core class throws before ConfigSource runs.
    /// </summary>
    public void InitializeLocalConfig()
    {
        if (Config is not null)
            return;
        var property = CoreProperties.FirstOrDefault(candidate => candidate.PropertyType == typeof(Config.Config))
            ?? throw new ArgumentException(
                $"Type '{coreClassType.FullName}' does not contain public static Config property and as such is not fit to be treated as 'Core' class."
            );
        Config = ConfigSource();
        property.SetValue(null, Config);
    }

    /// <summary>
    /// A refused call only logs: its callback is neither stored nor invoked, and the running
    /// start-up keeps its own.
    /// </summary>
    public void Initialize(Action<bool>? callback)
    {
        if (IsInitialized)
        {
            Log.Warning("Core is already initialized. Cannot initialize it again until it's deinitialized.");
            return;
        }
        if (IsInitializing)
        {
            Log.Warning(
                "Core is in process of initialization. Cannot Initialize it again until current initialization process fails or until it's deinitialized."
            );
            return;
        }
        IsInitializing = true;
        initializationCallback = callback;
        InitializeLocalConfig();
        if (CreateRemoteConfigHandler() is { } handler)
        {
            // Waiting needs both a handler that can be awaited and the setting that asks for it.
            // The services then start from the handler's callback; otherwise the handler is
            // started without one and the services do not wait for it.
            if (handler.IsAwaitable && ServicesFacadeConfigNode.waitForRemoteConfig)
            {
                handler.Initialize(InitializeServices);
                return;
            }
            handler.Initialize(null);
        }
        InitializeServices();
        // The report goes out through a service, so it can only follow InitializeServices.
        if (!IsConfigFileUnchanged())
            ReportConfigMismatch();
    }

    IRemoteConfigHandler? CreateRemoteConfigHandler()
    {
        remoteConfigHandlerPropertyInfo = CoreProperties.FirstOrDefault(property =>
            property.PropertyType == typeof(IRemoteConfigHandler)
        );
        // The facade property is the opt-in: without one of exactly this type, a configured
        // handler name is not even read.
        if (remoteConfigHandlerPropertyInfo is null)
            return null;
        // The name may come from a downloaded patch: only a handler of the application itself is ever created.
        var name = ServicesFacadeConfigNode.remoteConfigHandlerTypeName;
        if (string.IsNullOrEmpty(name))
            return null;
        if (ReflectionUtility.GetCreatableType(name, typeof(IRemoteConfigHandler)) is not { } type)
        {
            Log.Error($"'{name}' names no remote config handler of the application; starting without one.");
            return null;
        }
        remoteConfigHandler = ReflectionUtility.CreateInstance(type) as IRemoteConfigHandler;
        if (remoteConfigHandler is not null)
            remoteConfigHandlerPropertyInfo.SetValue(null, remoteConfigHandler);
        return remoteConfigHandler;
    }

    static void ReportConfigMismatch()
    {
        // Without a plugins service, or while its Tracking is null, nothing is sent.
        if (global::Core.GetService<Plugins.IPluginsService>() is { Tracking: { } tracking })
            tracking.LogEvent("core_config_hash_mismatch");
    }
}
