namespace GameEngine;

public sealed partial class SceneObject
{
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>On an object that is active in the scene, the creation and enabling callbacks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        TreeVersion++;
        component.Attach(this);
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or an interface, active or not.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = true)
        where T : class => [.. SelfAndDescendants(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The direct child of a name.</summary>
    public SceneObject? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>The first descendant of a name, depth first, active or not.</summary>
    public SceneObject? Find(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    public List<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            foreach (var child in node.children)
                if (includeInactive || child.ActiveSelf)
                    Collect(child);
        }
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        TreeVersion++;
    }
}
