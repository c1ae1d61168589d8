/*
 * Describes a production device, which takes its icon from what it makes.
 */
using System.Text.Json.Serialization;

namespace Solvane;

public sealed partial class ItemProductionMachineInfo : ShopRoomInfo
{
    [JsonPropertyName("makes")]
    public ItemType productedItem;

    public string MachineDescription => ShopDescription;
    /// <summary>
    /// Needs at least one item of the type, as it takes the first.
    /// </summary>
    public Sprite FirstItemSprite => ResourcesHolder.val.GetAllItemsOfType(productedItem)[0].image;
    public Sprite RoomIconWhite => FirstItemSprite;
}
