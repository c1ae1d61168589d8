/*
 * Creates, finds and removes components on named scene objects under one persistent parent. A
 * table per component type, keyed by object name, makes GetOrAddNativeProxy return the same live
 * instance for the same type and name. A proxy destroyed elsewhere counts as missing and is made
 * anew on the next request.
 */
namespace Kestrum.Native;

/// <summary>
/// Receivers of the platform's callbacks: components on named persistent objects under one parent. The object's name
/// is the address the platform sends its messages to.
/// </summary>
public static class NativeProxyUtility
{
    public const string NativeProxyParentName = "NativeProxyParent";

    static SceneObject? parent;
    /// <summary>
    /// The outer key is the exact type asked for, so a proxy added as a subclass is not found under
    /// its base type.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, Component>> proxies = [];

    public static SceneObject NativeProxyParent
    {
        get
        {
            if (parent is null || parent.IsDestroyed)
                parent = Scenes.PersistentRoot.AddChild(NativeProxyParentName);
            return parent;
        }
    }

    public static T GetOrAddNativeProxy<T>(string objectName, params Type[] additionalComponents)
        where T : Component, new() => GetOrAddNativeProxy<T>(objectName, null, additionalComponents);

    public static T GetOrAddNativeProxy<T>(
        string objectName,
        Action<T, IReadOnlyList<Component>>? initializer,
        params Type[] additionalComponents
    )
        where T : Component, new()
    {
        // An existing proxy comes back as it is: the initializer and the additional components are
        // not applied again.
        if (GetNativeProxy<T>(objectName) is { } existing)
            return existing;
        // Starts inactive, so components, parent and initializer are in place before the object is
        // activated at the end.
        var holder = new SceneObject(objectName, active: false);
        var proxy = holder.Add(new T());
        foreach (var type in additionalComponents)
            if (Activator.CreateInstance(type) is Component extra)
                holder.Add(extra);
        holder.SetParent(NativeProxyParent);
        // Registered before the initializer runs, so an initializer that asks for this proxy gets
        // it instead of creating a second.
        Table<T>()[objectName] = proxy;
        initializer?.Invoke(proxy, holder.Components);
        holder.SetActive(true);
        return proxy;
    }

    public static T? GetNativeProxy<T>(string objectName)
        where T : Component =>
        Table<T>().TryGetValue(objectName, out var proxy) && !proxy.IsDestroyed ? (T)proxy : null;

    public static bool RemoveNativeProxy<T>(string objectName)
        where T : Component
    {
        // The result tells whether an entry was removed, so it is true even when the proxy was
        // already destroyed.
        if (!Table<T>().Remove(objectName, out var proxy))
            return false;
        if (!proxy.IsDestroyed)
            proxy.Owner.Destroy();
        return true;
    }

    static Dictionary<string, Component> Table<T>()
    {
        if (!proxies.TryGetValue(typeof(T), out var table))
            proxies[typeof(T)] = table = [];
        return table;
    }
}
