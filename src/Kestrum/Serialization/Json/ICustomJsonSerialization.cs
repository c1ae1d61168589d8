namespace Kestrum.Serialization.Json;

/// <summary>A class that writes and reads itself as a tree.</summary>
public interface ICustomJsonSerialization
{
    PropertyTree Serialize();

    void Deserialize(PropertyTree tree);
}
