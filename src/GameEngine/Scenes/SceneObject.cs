namespace GameEngine;

/// <summary>
/// A node of the scene tree: a name, a transform and components. One made without a parent is outside the scene and
/// none of its callbacks run until it is given a parent in the scene or <see cref="Spawn"/>ed, so a template can fill
/// its components' fields in any order.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool isSceneRoot;
    bool isBeingDestroyed;

    public SceneObject(string name = "", SceneObject? parent = null, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        if (parent is not null)
            SetParent(parent);
    }

    /// <summary>Rises whenever any object is moved in the tree, switched on or off, or gains or loses a component.</summary>
    public static int TreeVersion { get; private set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }
    public string Path => Parent is null or { isSceneRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; in the interface, later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            AnnounceTreeChange(Parent);
        }
    }

    internal static SceneObject CreateRoot(string name) => new(name) { isSceneRoot = true, ActiveInHierarchy = true };

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Puts the object into the running scene, under <paramref name="parent"/> or at the top, switched on.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        SetParent(parent);
        SetActive(true);
        return this;
    }

    /// <summary>Moves the object to where scene changes do not destroy it.</summary>
    public SceneObject KeepAcrossScenes()
    {
        SetParent(Scenes.PersistentRoot, keepWorld: true);
        return this;
    }

    /// <summary>Makes an empty child.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default, bool active = true)
    {
        var child = new SceneObject(name, active: active) { LocalPosition = localPosition };
        child.SetParent(this);
        return child;
    }

    /// <summary>Adopts the given objects and answers this one, for trees written as one expression.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>A null parent means the top of the running scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        parent ??= Scenes.Root;
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become a child of itself.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, Scale) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        Moved();
        if (keepWorld)
        {
            (Position, Rotation) = (position, rotation);
            LocalScale = Divide(scale, parent.Scale);
        }
        AnnounceTreeChange(parent);
        RefreshActivation();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsInside(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (ReferenceEquals(node, ancestor))
                return true;
        return false;
    }

    /// <summary>Creation, enabling and disabling callbacks run before this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        AnnounceTreeChange(Parent);
        RefreshActivation();
    }

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay.</summary>
    public void Destroy(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        List<SceneObject> doomed = [.. SelfAndDescendants().Where(node => !node.isBeingDestroyed)];
        foreach (var node in doomed)
            node.isBeingDestroyed = true;
        ActiveSelf = false;
        RefreshActivation();
        foreach (var component in doomed.SelectMany(node => node.components).ToArray())
            component.RunDestroyed();
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
            node.components.ForEach(component => component.MarkDestroyed());
        }
        Detach();
    }

    public override string ToString() => Name;

    void Detach()
    {
        if (Parent is not { } old)
            return;
        old.children.Remove(this);
        Parent = null;
        AnnounceTreeChange(old);
    }

    static void AnnounceTreeChange(SceneObject? parent)
    {
        TreeVersion++;
        for (var i = 0; i < parent?.components.Count; i++)
            parent.components[i].NotifyChildrenChanged();
    }

    // Every component of the subtree is created before any is enabled, so siblings can find each other.
    void RefreshActivation()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        List<Component> affected = [];
        PropagateActivation(affected);
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshEnabled();
    }

    bool ShouldBeActive => ActiveSelf && !isBeingDestroyed && (Parent?.ActiveInHierarchy ?? isSceneRoot);

    void PropagateActivation(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
            components.ForEach(component => component.StopAllRoutines());
        affected.AddRange(components);
        foreach (var child in children)
            child.PropagateActivation(affected);
    }
}
