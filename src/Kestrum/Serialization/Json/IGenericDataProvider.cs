namespace Kestrum.Serialization.Json;

/// <summary>An object that keeps the content of some of its fields in a tree of its own.</summary>
public interface IGenericDataProvider
{
    PropertyTree GenericData { get; }

    void MarkDirty();

    void UpdateIfDirty();

    PropertyTree? GetGenericData(string path);

    PropertyTree GetOrCreateGenericData(string path);
}
