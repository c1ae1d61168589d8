/*
 * Keeps components on named children of one persistent object, created on the first add and again
 * if it was destroyed. Object name and component type together identify a proxy. Lookup and
 * removal read the parent field directly, so neither creates the parent.
 */
namespace Kestrum.Utility;

/// <summary>Receivers of the platform's callbacks: components on named persistent objects under one parent.</summary>
public static class NativeProxyUtility
{
    public const string NativeProxyParentName = "NativeProxyParent";

    static SceneObject? parent;

    static SceneObject Parent
    {
        get
        {
            if (parent is null || parent.IsDestroyed)
                parent = Scenes.PersistentRoot.AddChild(NativeProxyParentName);
            return parent;
        }
    }

    public static T GetOrAddNativeProxy<T>(string objectName)
        where T : Component, new()
    {
        if (GetNativeProxy<T>(objectName) is { } existing)
            return existing;
        // A child with this name may exist without a T; it is reused, so one object can hold
        // proxies of several types.
        var holder = Parent.Children.FirstOrDefault(child => child.Name == objectName && !child.IsDestroyed)
            ?? Parent.AddChild(objectName);
        return holder.Add(new T());
    }

    public static T? GetNativeProxy<T>(string objectName)
        where T : Component =>
        parent is { IsDestroyed: false }
            ? parent.Children.FirstOrDefault(child => child.Name == objectName && !child.IsDestroyed)?.Get<T>()
            : null;

    /// <summary>
    /// Does nothing unless the named object holds a T, but then the whole object goes, with its
    /// other components.
    /// </summary>
    public static void RemoveNativeProxy<T>(string objectName)
        where T : Component
    {
        if (parent is not { IsDestroyed: false })
            return;
        var holder = parent.Children.FirstOrDefault(child => child.Name == objectName && !child.IsDestroyed);
        if (holder?.Get<T>() is null)
            return;
        // Destruction waits for the end of the frame; until then the name must not find it.
        holder.Name = "";
        holder.Destroy();
    }
}
