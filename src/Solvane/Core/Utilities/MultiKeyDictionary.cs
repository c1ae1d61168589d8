namespace Solvane;

/// <summary>A map of maps whose inner maps come into being when first asked for.</summary>
public class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull
    where T2 : notnull
{
    public new Dictionary<T2, T3> this[T1 key1] => TryGetValue(key1, out var inner) ? inner : base[key1] = [];

    public bool ContainsKey(T1 key1, T2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
