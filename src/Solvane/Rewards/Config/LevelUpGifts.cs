using System.Text;
using System.Text.Json.Serialization;

namespace Solvane;

public sealed class LevelUpGifts
{
    /// <summary>Entry n holds the gifts for reaching level n.</summary>
    public LevelUpGift[] Gifts = [];

    public void LogGiftsToString()
    {
        var text = new StringBuilder("Gifts per all level string:");
        foreach (var (level, gift) in Gifts.Index())
        {
            text.Append($"\nLEVEL {level}: ");
            foreach (var resource in gift.resources)
                text.Append($" - Resource {resource.type} x{resource.amount}");
            foreach (var item in gift.items)
                text.Append($" - Item {ResourcesHolder.val.GetNameForItem(item.itemRef)} x{item.amount}");
        }
        Log.Info(text.ToString());
    }
}

public sealed class LevelUpGift
{
    public int Level;
    public int Coins;
    public int Diamonds;
    public int Tickets;

    /// <summary>The <see cref="items"/> by item key.</summary>
    public Dictionary<string, int> Goods = [];

    /// <summary>Gifts of any other kind, such as experience or vouchers, beside the three written above.</summary>
    [JsonPropertyName("resources")]
    public GiftedResources[] Others = [];

    [JsonIgnore]
    public GiftedItems[] items = [];

    [JsonIgnore]
    public GiftedResources[] resources =>
        [
            .. (
                (GiftedResources[])
                    [
                        new(ResourceType.Coin, Coins),
                        new(ResourceType.Diamonds, Diamonds),
                        new(ResourceType.Ticket, Tickets),
                        .. Others,
                    ]
            ).Where(gift => gift.amount > 0),
        ];

    /// <summary>The kinds that a level can grant as an amount; the others are things with a place of their own.</summary>
    public static bool CanGrant(ResourceType type) =>
        type
            is ResourceType.Coin
                or ResourceType.Diamonds
                or ResourceType.Exp
                or ResourceType.Voucher
                or ResourceType.Ticket;
}

public sealed record GiftedResources(ResourceType type, int amount);

public sealed record GiftedItems(ItemRef itemRef, int amount);

public sealed record GiftedDecoration(DecorationInfo itemRef, int amount);

/// <summary>One amount on a bundle's card.</summary>
public sealed record BaseRewardData(int amount);
