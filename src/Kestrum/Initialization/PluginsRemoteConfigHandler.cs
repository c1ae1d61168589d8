/*
 * Waits for the framework and the plug-in bridge to start, then applies the patch found under the
 * configured parameter, and applies again on each newly downloaded configuration. Initialize
 * subscribes to the core's start, OnCoreStarted to the bridge, and Deinitialize undoes both.
 */
using Kestrum.Plugins;

namespace Kestrum.Initialization;

/// <summary>Applies the configuration patch that the plug-in bridge's remote configuration carries, when there is one.</summary>
public sealed class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    string coreDiffKey = "";

    public bool IsAwaitable => false;

    public void Initialize(Action? remoteConfigArrived)
    {
        coreDiffKey = Core.Config?.GetConfigNode<PluginsRemoteHandlerConfig>(
            PluginsRemoteHandlerConfig.ConfigKey
        )?.coreDiffKey
            ?? "";
        if (coreDiffKey != "")
            Core.InitializationSucceeded += OnCoreStarted;
        // Called at once, patch or no patch, so that the caller is not kept waiting.
        remoteConfigArrived?.Invoke();
    }

    public void Deinitialize(Action done)
    {
        // Removing a handler that was not added does nothing, so this also works when the core
        // never started.
        Core.InitializationSucceeded -= OnCoreStarted;
        if (Core.Plugins is { } plugins)
        {
            plugins.Initialized -= Apply;
            if (plugins.Config is { } config)
                config.NewConfigDownloaded -= Apply;
        }
        done();
    }

    void OnCoreStarted()
    {
        if (Core.Plugins is not { } plugins)
            return;
        if (plugins.Config is { } config)
            config.NewConfigDownloaded += Apply;
        // If the bridge is already up, its Initialized event may have passed, so the patch is
        // applied directly.
        if (plugins.IsInitialized)
            Apply();
        else
            plugins.Initialized += Apply;
    }

    void Apply()
    {
        if (Core.Plugins?.Config?.GetParameter(coreDiffKey) is { Length: > 0 } patch)
            Config.ConfigTools.ApplyPatch(patch, permanent: true);
    }
}
