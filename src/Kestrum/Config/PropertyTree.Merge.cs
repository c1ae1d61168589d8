namespace Kestrum;

public partial class PropertyTree
{
    const string NullText = "null";

    /// <summary>Merges a patch into the tree: its subtrees recursively, its leaves over the leaves; then tells.</summary>
    public virtual void Update(PropertyTree patch)
    {
        var changed = new List<(SmartProperty<string> Leaf, string? Previous)>();
        Merge(patch, changed);
        foreach (var (leaf, previous) in changed)
            leaf.RaiseChanged(previous);
        OnObjectChanged();
    }

    void Merge(PropertyTree patch, List<(SmartProperty<string>, string?)> changed)
    {
        disableEvents = true;
        try
        {
            foreach (var (key, subtree) in patch.propertyTrees)
            {
                if (propertyTrees.TryGetValue(key, out var own))
                {
                    own.Merge(subtree, changed);
                    continue;
                }
                properties.Remove(key);
                propertyTrees[key] = subtree;
            }
            foreach (var (key, leaf) in patch.properties)
            {
                if (propertyTrees.ContainsKey(key))
                {
                    if (leaf.Value == NullText)
                    {
                        propertyTrees.Remove(key);
                        properties[key] = leaf;
                    }
                    else
                        Log.Warning(
                            "The change from PropertyTree to Property is not supported for values other than 'null'!"
                        );
                    continue;
                }
                if (properties.TryGetValue(key, out var own))
                {
                    var previous = own.Value;
                    if (previous == leaf.Value)
                        continue;
                    own.SetWithoutNotify(leaf.Value);
                    if (own is Serialization.Json.JsonProperty json && leaf is Serialization.Json.JsonProperty source)
                        (json.ObjectType, json.EnquoteValue) = (source.ObjectType, source.EnquoteValue);
                    changed.Add((own, previous));
                }
                else
                    properties[key] = leaf;
            }
        }
        finally
        {
            disableEvents = false;
        }
    }
}
