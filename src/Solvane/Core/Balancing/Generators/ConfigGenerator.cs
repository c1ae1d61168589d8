namespace Solvane;

/// <summary>A generator whose authored row is one data object.</summary>
public abstract class ConfigGenerator<TData> : BaseConfigGenerator
    where TData : ChunkedData, new()
{
    public TData data = new();

    /// <summary>The authored row itself: callers must not change it.</summary>
    public TData GetFallback() => data;

    public override Dictionary<IGenerate, string> GetData() => data.Chunks();
}

/// <summary>A feature's row: each chunk is a public field, made with its place in the flat list.</summary>
public abstract class ChunkedData
{
    public static TData Parse<TData>(float[] values)
        where TData : ChunkedData, new()
    {
        var data = new TData();
        foreach (var chunk in data.Chunks().Keys)
            chunk.Parse(values);
        return data;
    }

    public Dictionary<BaseConfigGenerator.IGenerate, string> Chunks() =>
        GetType()
            .GetFields()
            .Where(field => field.FieldType.IsAssignableTo(typeof(BaseConfigGenerator.IGenerate)))
            .OrderBy(field => field.MetadataToken)
            .ToDictionary(field => (BaseConfigGenerator.IGenerate)field.GetValue(this)!, field => field.Name);
}
