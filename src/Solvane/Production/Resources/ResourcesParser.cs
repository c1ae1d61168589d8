using System.Globalization;

namespace Solvane;

/// <summary>Reads and writes reward elements: the kind first, then the fields, with <see cref="SEPARATOR"/> between them.</summary>
public abstract class ResourcesParser<T>
{
    public const int TYPE_INDEX = 0;
    public const string DATA_NULL_OR_EMPTY = "data Null or empty";

    public char SEPARATOR = ';';
    protected string[] rawDataArray = [];

    public abstract T? ParseSingle(string raw);

    public abstract string SaveSingle(T? model);

    /// <summary>Fails on an empty text or a kind that names none.</summary>
    public BaseResourceModel.Resource ParseType(string raw)
    {
        if (string.IsNullOrEmpty(raw))
            throw new FormatException(DATA_NULL_OR_EMPTY);
        rawDataArray = raw.Split(SEPARATOR);
        var name = LegacyCodeWrapper.ConvertResource(rawDataArray[TYPE_INDEX]);
        return
            Enum.TryParse<BaseResourceModel.Resource>(name, ignoreCase: false, out var kind)
            && (Enum.IsDefined(kind) || int.TryParse(name, out _))
            ? kind
            : throw new FormatException($"No resource named {name}");
    }

    protected int IntAt(int index) =>
        rawDataArray.Length > index ? int.Parse(rawDataArray[index], CultureInfo.InvariantCulture) : 0;
}

/// <summary>Reads a list of elements joined by "$"; an element that does not parse is logged and left out.</summary>
public static class ResourcesFactory
{
    public const char SEPARATOR = '$';

    public static List<T?> Get<T>(string raw, ResourcesParser<T> parser)
    {
        List<T?> models = [];
        foreach (var piece in raw.Split(SEPARATOR))
            try
            {
                models.Add(parser.ParseSingle(piece));
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                Log.Error(string.Format("Resource parse error: {0}", error.Message));
            }
        return models;
    }
}
