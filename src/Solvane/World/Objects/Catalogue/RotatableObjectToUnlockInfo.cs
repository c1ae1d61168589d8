using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A run-down fixture that the player restores: the gate, the guest house, the bridge.</summary>
public sealed partial class RotatableObjectToUnlockInfo : BaseRoomInfo
{
    [JsonPropertyName("unlockedBy")]
    public RotatableToUnlockType RotatableToUnlockType;

    [JsonPropertyName("seconds")]
    public int BuildTimeSeconds;

    [JsonPropertyName("xp")]
    public int ExpForUnlocking;
    public float HoverTileOffset;

    public string Title => ShopTitle;

    /// <summary>Its rotation tells whether it is restored, and turns nothing.</summary>
    public override Vector2i SizeFor(Rotation rotation) => Size;
}

public enum RotatableToUnlockType
{
    brush,
    brushWithBuildingState,
}
