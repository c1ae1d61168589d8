using System.Globalization;
using Kestrum.Serialization.Json;

namespace Kestrum.Assets;

/// <summary>What a cache file's ".meta" file says of it.</summary>
public sealed class AssetMetadata
{
    public uint fileVersion;
    public string mimeType = "";
    public string fileExtension = "";

    public string ToJson() => Json.SerializeToString(this);

    /// <summary>Reads a meta text, older ones included, which call the version "version"; nothing when it is no meta.</summary>
    public static AssetMetadata? FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            if (Json.GetPropertyTreeFromJson(text) is not { } tree)
                return null;
            var version = tree.GetProperty("fileVersion")?.Value ?? tree.GetProperty("version")?.Value;
            if (!uint.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                return null;
            return new()
            {
                fileVersion = number,
                mimeType = Leaf(tree.GetProperty("mimeType")?.Value),
                fileExtension = Leaf(tree.GetProperty("fileExtension")?.Value),
            };
        }
        catch (Exception error) when (error is InvalidJsonFormatException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static string Leaf(string? value) => value is null or "null" ? "" : value;
}
