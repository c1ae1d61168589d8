using System.Text;

namespace Kestrum.Serialization.Json;

/// <summary>The state of one write.</summary>
public sealed class JsonSerializationArgs
{
    public IReadOnlyCollection<Type> dontSerializeFieldAttributesTypes = [];
    public StringBuilder builder = new();
    public IGenericDataProvider? dataProvider;
    public string currentPath = "";

    public JsonSerializationArgs GoDeeper(string name) =>
        new()
        {
            dontSerializeFieldAttributesTypes = dontSerializeFieldAttributesTypes,
            builder = builder,
            dataProvider = dataProvider,
            currentPath = currentPath == "" ? name : $"{currentPath}/{name}",
        };

    public JsonSerializationArgs GoDeeper(int index) =>
        GoDeeper(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
