/*
 * Turns subtrees of the configuration into typed objects and remembers them weakly by subtree. A
 * lookup runs from type to key, from key to subtree and on to DeserializePropertyTree; a missing
 * or unreadable subtree leads to a default object remembered by key. Update changes the trees
 * first and then the objects made from them, so an object that was collected in between is simply
 * rebuilt from the merged tree on the next request.
 */
using Kestrum.Serialization.Json;
using Kestrum.Utility;

namespace Kestrum.Config;

/// <summary>
/// The framework's configuration tree. Typed nodes read from it are shared while alive, and patches change them in place.
/// </summary>
public partial class Config : PropertyTree
{
    /// <summary>
    /// Keyed by the identity of the tree, not by its content, so two equal subtrees have separate
    /// objects. The values are weak, so an object nobody else holds may be collected.
    /// </summary>
    readonly Dictionary<PropertyTree, WeakReference<object>> deserializedObjectsReferences = new(
        ReferenceEqualityComparer.Instance
    );
    /// <summary>
    /// Keyed by name, because a missing key has no subtree that could serve instead.
    /// </summary>
    readonly Dictionary<string, WeakReference<object>> defaultObjectsReferences = [];

    public Config() { }

    public Config(PropertyTree tree)
        : base(tree) { }

    /// <summary>The node under its key; without a key, the key of a <see cref="JsonConfigNode"/> type.</summary>
    public T? GetConfigNode<T>(string? key = null)
        where T : class
    {
        if (key is null && typeof(JsonConfigNode).IsAssignableFrom(typeof(T)))
            key = JsonConfigNode.KeyOf(typeof(T));
        // Makes a throwaway object just to read its Key, which is an instance property; the object
        // is neither cached nor returned.
        if (key is null && ReflectionUtility.CreateInstance(typeof(T)) is ConfigNode node)
            key = node.Key;
        if (key is null)
        {
            Log.Error(
                $"Unable to retrieve config node key for config node of type '{typeof(T)}'. Please provide config node explicitly for this type."
            );
            return null;
        }
        return GetDeserializedPropertyTree<T>(key);
    }

    /// <summary>
    /// The cast gives null instead of throwing when the object found under the key is of another
    /// type.
    /// </summary>
    public T? GetDeserializedPropertyTree<T>(string key)
        where T : class => GetDeserializedPropertyTree(typeof(T), key) as T;

    public object? GetDeserializedPropertyTree(Type type, string key)
    {
        if (GetPropertyTree(key) is not { } subtree)
            return DefaultObject(type, key);
        try
        {
            // A null result is defaulted like a missing subtree, and so is an exception, which is
            // logged and goes no further.
            return DeserializePropertyTree(subtree, type) ?? DefaultObject(type, key);
        }
        catch (Exception error)
        {
            Log.Error(
                $"Error while deserializing config for key {key}:\n{error.GetType()}\n{error.Message}\n{error.StackTrace}. Defaulting values"
            );
            return DefaultObject(type, key);
        }
    }

    public T? GetDeserializedContainer<T>(string key)
        where T : class => GetDeserializedPropertyTree<T>(key);

    public object? DeserializePropertyTree(PropertyTree subtree, Type type)
    {
        // An object of a derived type also satisfies a request for its base type. On a mismatch
        // the code goes on to build a new object, which takes over the cache entry, so later
        // patches reach the new one.
        if (deserializedObjectsReferences.TryGetValue(subtree, out var cached) && cached.TryGetTarget(out var live))
        {
            if (type.IsInstanceOfType(live))
                return live;
            Log.Error(
                $"Requested property tree as type '{type}' is incompatible with instance cache (type '{live?.GetType().ToString() ?? "null"}'). This error might be caused because an incorrect type or property tree key was selected for getting a deserialized property tree from Config."
            );
        }
        object? made;
        try
        {
            made = JsonDeserializer.DeserializeFromPropertyTree(type, subtree);
        }
        catch (Exception error)
        {
            Log.Error($"Json deserialization exception.\n{error}");
            // Rethrown so that GetDeserializedPropertyTree can supply a default; a direct caller
            // has to catch it.
            throw;
        }
        if (made is not null)
            deserializedObjectsReferences[subtree] = new(made);
        return made;
    }

    public object? DeserializeContainer(PropertyTree subtree, Type type) => DeserializePropertyTree(subtree, type);

    /// <summary>
    /// Holders keep their objects, but later requests build new ones and patches no longer reach
    /// the old.
    /// </summary>
    public void ClearWeakReferences()
    {
        deserializedObjectsReferences.Clear();
        defaultObjectsReferences.Clear();
    }

    /// <summary>Merges the patch, then pushes its parts into the nodes already handed out.</summary>
    public override void Update(PropertyTree patch)
    {
        base.Update(patch);
        // Handles the patch's top-level subtrees: for a patch that sets cap to 3 under ads, the
        // object read from ads receives the part with cap. A part without a living object is
        // skipped, as the merged tree already has its values.
        foreach (var (key, part) in patch.PropertyTrees)
            if (
                PropertyTrees.TryGetValue(key, out var own)
                && deserializedObjectsReferences.TryGetValue(own, out var reference)
                && reference.TryGetTarget(out var live)
            )
                ConfigContentUpdater.UpdateContents(live, part);
    }

    /// <summary>Tells an object read from the whole configuration, if it still lives, that the configuration changed.</summary>
    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (
            !deserializedObjectsReferences.TryGetValue(this, out var reference) || !reference.TryGetTarget(out var live)
        )
            return;
        // The entry for this tree exists if the whole configuration was deserialised into one
        // object. An object that implements both interfaces is told as a container only.
        if (live is IContainerUpdateWatcher container)
            container.OwnerContainerUpdated();
        else if (live is IPropertyTreeUpdateWatcher watcher)
            watcher.OwnerPropertyTreeUpdated(this);
    }

    object? DefaultObject(Type type, string key)
    {
        if (defaultObjectsReferences.TryGetValue(key, out var reference) && reference.TryGetTarget(out var live))
            return live;
        Log.Info($"Could not find property tree data under {key}. Defaulting values!");
        var made = ReflectionUtility.CreateInstance(type);
        // A type that yields no instance is not cached, so the next request tries again.
        if (made is not null)
            defaultObjectsReferences[key] = new(made);
        return made;
    }
}
