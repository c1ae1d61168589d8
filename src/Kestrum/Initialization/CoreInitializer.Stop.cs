/*
 * Stops a started core, walking the services backwards so that dependants go before what they
 * depend on. StopFrom passes each service a callback that continues with the next lower index,
 * then the remote config handler is stopped, and FinishStop resets the state. A step that never
 * calls back holds up the rest.
 */
namespace Kestrum.Initialization;

public sealed partial class CoreInitializer<
    TCoreServiceInterface,
    TTypeConfigurableCoreServiceInitializer,
    TTypeConfigurationAttribute
>
{
    public void Deinitialize(Action? callback) => Deinitialize(clearServiceInstances: true, callback);

    public void Deinitialize(bool clearServiceInstances, Action? callback)
    {
        // A refused call still invokes its callback at once, so a caller waiting for it is not
        // left hanging.
        if (!IsInitialized)
        {
            Log.Warning("Cannot start deinitialization process until Core is initialized.");
            callback?.Invoke();
            return;
        }
        if (IsDeinitializing)
        {
            Log.Warning(
                "Core is being deinitialized. Cannot start another deinitialization process until current one is finished."
            );
            callback?.Invoke();
            return;
        }
        IsDeinitializing = true;
        deinitializationCallback = callback;
        Log.Info($"Deinitializing Core class of type '{coreClassType}'");
        StopFrom(coreServiceInitializers.Count - 1, clearServiceInstances);
    }

    void StopFrom(int index, bool clearServiceInstances)
    {
        // With three services the calls run through 2, 1, 0 and then -1, which marks the services
        // as done.
        if (index < 0)
        {
            StopRemoteConfigHandler(() => FinishStop(clearServiceInstances));
            return;
        }
        var initializer = coreServiceInitializers[index];
        // Nothing was created for this entry, so there is nothing to stop.
        if (initializer.ServiceInstance is null)
        {
            StopFrom(index - 1, clearServiceInstances);
            return;
        }
        Log.Info($"Deinitialize service of type '{initializer.ServiceType}'");
        initializer.DeinitializeService(() => StopFrom(index - 1, clearServiceInstances));
    }

    void StopRemoteConfigHandler(Action then)
    {
        if (remoteConfigHandler is not { } handler)
        {
            then();
            return;
        }
        handler.Deinitialize(() =>
        {
            remoteConfigHandlerPropertyInfo?.SetValue(null, null);
            remoteConfigHandler = null;
            then();
        });
    }

    void FinishStop(bool clearServiceInstances)
    {
        // Has to come before the list is emptied below, as the initializers are reached through
        // it.
        if (clearServiceInstances)
            foreach (var initializer in coreServiceInitializers)
                initializer.ClearServiceInstance();
        Config?.ClearWeakReferences();
        // InitializeLocalConfig loads only when Config is null, and the facade node is cached from
        // the old Config; both must go for the next start to read fresh settings.
        Config = null;
        servicesFacadeConfigNode = null;
        CoreProperties.FirstOrDefault(property => property.PropertyType == typeof(PropertyTree))?.SetValue(null, null);
        coreServiceInitializers = [];
        IsInitialized = false;
        IsDeinitializing = false;
        // Emptied before the call, so the callback may begin a new cycle.
        var callback = deinitializationCallback;
        deinitializationCallback = null;
        callback?.Invoke();
    }
}
