using Kestrum.Serialization.Json;

namespace Kestrum.Config;

/// <summary>A node that keeps the content of some fields as JSON text of its own.</summary>
public abstract class SerializedConfigNode : ConfigNode, IGenericDataProvider
{
    [DontSerializeToConfig]
    public string serializedGenericData = "";

    PropertyTree? genericData;
    bool isDirty;

    public PropertyTree GenericData =>
        genericData ??= (
            string.IsNullOrEmpty(serializedGenericData) ? null : Json.GetPropertyTreeFromJson(serializedGenericData)
        ) ?? new PropertyTree();

    public PropertyTree? GetGenericData(string path)
    {
        PropertyTree? tree = GenericData;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            if ((tree = tree?.PropertyTrees.GetValueOrDefault(segment)) is null)
                return null;
        return tree;
    }

    public PropertyTree GetOrCreateGenericData(string path)
    {
        var tree = GenericData;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!tree.PropertyTrees.TryGetValue(segment, out var next))
                tree.AddPropertyTree(segment, next = new PropertyTree());
            tree = next;
        }
        return tree;
    }

    public void MarkDirty() => (isDirty, isUpToDateWithConfig) = (true, false);

    public void UpdateIfDirty()
    {
        if (!isDirty)
            return;
        serializedGenericData = Json.GetJsonFromPropertyTree(GenericData);
        isDirty = false;
    }

    public override void OnWillSerialize() => UpdateIfDirty();
}
