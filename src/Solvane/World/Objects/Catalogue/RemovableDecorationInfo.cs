using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>An obstacle.</summary>
public sealed partial class RemovableDecorationInfo : ShopRoomInfo
{
    [JsonPropertyName("kind")]
    public ObstacleType removeType;

    [JsonPropertyName("sways")]
    public bool shoulBeHandledByTreeRotator;

    /// <summary>The tag of an object that takes its place when it is cleared.</summary>
    [JsonPropertyName("leaves")]
    public string? spawneObjectWhenRemoved;
}
