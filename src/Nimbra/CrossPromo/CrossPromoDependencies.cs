using Kestrum.Config;

namespace Kestrum.CrossPromo;

/// <summary>
/// The framework's services and configuration nodes as the cross-promotion reaches them; tests put their own in place
/// of the registry's.
/// </summary>
internal static class CrossPromoDependencies
{
    /// <summary>When set, answers in place of the registry: none where it gives none.</summary>
    internal static Func<Type, object?>? Services;

    /// <summary>When set, answers the configuration nodes by key in place of the framework's configuration.</summary>
    internal static Func<string, object?>? Nodes;

    internal static T? Get<T>()
        where T : class => Services is { } services ? services(typeof(T)) as T : Core.GetService<T>();

    internal static T? Node<T>(string key)
        where T : ConfigNode => Nodes is { } nodes ? nodes(key) as T : Core.Config?.GetDeserializedPropertyTree<T>(key);

    internal static void Reset() => (Services, Nodes) = (null, null);
}
