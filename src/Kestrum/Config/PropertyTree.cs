namespace Kestrum;

/// <summary>A tree of text values: leaves and subtrees by key, addressed by "/" paths. A key is never both.</summary>
[FormerlyKnownAs("Kestrum.Core.PropertyTree")]
[FormerlyKnownAs("Kestrum.Container")]
public partial class PropertyTree
{
    public const string ConfigTreeSeparatorChar = "/";

    protected readonly OrderedDictionary<string, SmartProperty<string>> properties = new(StringComparer.Ordinal);
    protected readonly OrderedDictionary<string, PropertyTree> propertyTrees = new(StringComparer.Ordinal);
    protected bool disableEvents;

    public PropertyTree() { }

    /// <summary>A tree holding the other's leaves and subtrees.</summary>
    public PropertyTree(PropertyTree source)
    {
        foreach (var (key, leaf) in source.properties)
            properties[key] = leaf;
        foreach (var (key, tree) in source.propertyTrees)
            propertyTrees[key] = tree;
        HasSequentialLayout = source.HasSequentialLayout;
    }

    /// <summary>Raised after the tree changed.</summary>
    public event Action<PropertyTree>? ObjectChanged;

    /// <summary>The tree came from a JSON array: its keys are "0", "1", ….</summary>
    public bool HasSequentialLayout { get; set; }

    public IReadOnlyDictionary<string, SmartProperty<string>> Properties => properties;
    public IReadOnlyDictionary<string, PropertyTree> PropertyTrees => propertyTrees;
    public IReadOnlyDictionary<string, PropertyTree> Containers => propertyTrees;

    /// <summary>The number of leaves and subtrees.</summary>
    public int Count => properties.Count + propertyTrees.Count;

    public bool ContainsKey(string key) => properties.ContainsKey(key) || propertyTrees.ContainsKey(key);

    public bool ContainsPropertyKey(string key) => properties.ContainsKey(key);

    public bool ContainsPropertyTreeKey(string key) => FindTree(key, warn: false) is not null;

    public bool ContainsContainerKey(string key) => ContainsPropertyTreeKey(key);

    public SmartProperty<string>? GetProperty(string key)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return null;
        }
        if (properties.TryGetValue(key, out var leaf))
            return leaf;
        if (Split(key) is not var (first, rest))
            return null;
        return propertyTrees.TryGetValue(first, out var tree) ? tree.GetProperty(rest) : null;
    }

    /// <summary>The leaf at the path, made with the default (and the subtrees on the way) when it is missing.</summary>
    public SmartProperty<string> GetProperty(string key, string? defaultValue)
    {
        if (GetProperty(key) is { } found)
            return found;
        if (Split(key) is var (first, rest) && !properties.ContainsKey(first))
        {
            if (!propertyTrees.TryGetValue(first, out var tree))
                AddPropertyTree(first, tree = new PropertyTree());
            return tree.GetProperty(rest, defaultValue);
        }
        var made = new SmartProperty<string>(defaultValue);
        AddProperty(key, made);
        return made;
    }

    public PropertyTree? GetPropertyTree(string key) => FindTree(key, warn: true);

    public PropertyTree? GetContainer(string key) => GetPropertyTree(key);

    public void AddProperty(string key, string? value) => AddProperty(key, new SmartProperty<string>(value));

    public void AddProperty(string key, SmartProperty<string> property)
    {
        if (propertyTrees.ContainsKey(key))
            throw new ArgumentException(
                $"A property tree with the same key '{key}' already exists in the property tree."
            );
        properties[key] = property;
        RaiseObjectChanged();
    }

    public void AddOrUpdateProperty(string key, string? value)
    {
        if (properties.TryGetValue(key, out var leaf))
            leaf.Value = value;
        else
            AddProperty(key, value);
    }

    public bool RemoveProperty(string key)
    {
        if (!properties.Remove(key))
            return false;
        RaiseObjectChanged();
        return true;
    }

    public void AddPropertyTree(string key, PropertyTree tree)
    {
        if (properties.ContainsKey(key))
            throw new ArgumentException(
                $"A property tree with the same key '{key}' already exists in the property tree."
            );
        propertyTrees[key] = tree;
        RaiseObjectChanged();
    }

    public void AddContainer(string key, PropertyTree tree) => AddPropertyTree(key, tree);

    public bool RemovePropertyTree(string key)
    {
        if (!propertyTrees.Remove(key))
            return false;
        RaiseObjectChanged();
        return true;
    }

    public bool RemoveContainer(string key) => RemovePropertyTree(key);

    protected virtual void OnObjectChanged() => ObjectChanged?.Invoke(this);

    void RaiseObjectChanged()
    {
        if (!disableEvents)
            OnObjectChanged();
    }

    PropertyTree? FindTree(string key, bool warn)
    {
        if (propertyTrees.TryGetValue(key, out var tree))
            return tree;
        if (Split(key) is not var (first, rest))
            return null;
        if (propertyTrees.TryGetValue(first, out var subtree))
            return subtree.FindTree(rest, warn);
        if (warn)
            Log.Warning($"Requested path {key} cannot be resolved in property tree ");
        return null;
    }

    static (string First, string Remainder)? Split(string key) =>
        key.IndexOf('/', StringComparison.Ordinal) is var slash and >= 0 ? (key[..slash], key[(slash + 1)..]) : null;
}
