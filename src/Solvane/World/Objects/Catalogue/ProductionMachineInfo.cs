using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A storage, whose building grows as it is upgraded.</summary>
public sealed partial class ProductionMachineInfo : BaseRoomInfo
{
    /// <summary>The size of model that a storage shows from one of its own levels on.</summary>
    public sealed partial record VisualLevelInfo(int fromLevel, int Stage);

    [JsonPropertyName("looks")]
    public List<VisualLevelInfo> levelInfos = [];

    public string rotatableName => ShopTitle;
}
