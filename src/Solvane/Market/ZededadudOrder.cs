using System.Globalization;
using System.Text.Json.Serialization;
using CloudTables;

namespace Solvane;

/// <summary>
/// An offer on the market: one stack of one item for a price in coins. <see cref="pricePerUnit"/> is the price of the
/// whole offer, not of one unit. The stored names are those of rows written long ago and stay as they are.
/// </summary>
public abstract class ZededadudOrder
{
    /// <summary>How an offer's <see cref="ID"/> is written: the local time of its creation.</summary>
    public const string IdFormat = "MM/dd/yyyy HH:mm:ss";

    public int amount;
    public bool bought;
    public bool bougthBuyDovu;
    public string? buyerSaveID;

    [NotStored, JsonIgnore]
    public PublicSaveModel? buyerUser;
    public long expirationDate;

    [RangeKey]
    public string ID = "";

    [NotStored, JsonIgnore]
    public bool isFriendOffer;

    [NotStored, JsonIgnore]
    public bool isLocalOffer;

    [NotStored, JsonIgnore]
    public bool isVisited;

    [NotStored, JsonIgnore]
    public ItemRef? item;

    [NotStored, JsonIgnore]
    public PublicSaveModel? ownerUser;
    public int pricePerUnit;
    public int requiredLevel;

    [NotStored, JsonIgnore]
    public bool runDescentAnim;

    [NotStored, JsonIgnore]
    public bool runSpawnAnim;
    public int sortOrder;

    [HashKey]
    public string UserID = "";
    public string? UUID;

    /// <summary>The item as rows store it; an unknown item reads as none, and its text is kept to be told.</summary>
    public string? medicine
    {
        get => item?.ToString();
        set => (item, storedItem) = (ItemRef.Parse(value, quietly: true), value);
    }

    [NotStored, JsonIgnore]
    string? storedItem;

    [NotStored, JsonIgnore]
    public bool boughtByDuravo
    {
        get => bougthBuyDovu;
        set => bougthBuyDovu = value;
    }

    public static string NewId(DateTime localTime) => localTime.ToString(IdFormat, CultureInfo.InvariantCulture);

    public string ShortSaveString() => $"{ID}#{item}#{amount}";

    /// <summary>An order with only its id, item and amount, from <see cref="ShortSaveString"/>; none for other text.</summary>
    public static ZededadudOrder? GetInstance(string? text)
    {
        if (text?.Split('#') is not [var id, var itemText, var amountText])
            return null;
        if (!int.TryParse(amountText, CultureInfo.InvariantCulture, out var count))
            return null;
        return ItemRef.Parse(itemText) is { } parsed
            ? new ZededadudOrderStandard
            {
                ID = id,
                amount = count,
                item = parsed,
            }
            : null;
    }

    /// <summary>Expired once the current whole second has passed the expiry; not in the second itself.</summary>
    public bool IsExpired() => expirationDate < (long)ServerTime.getTime();

    public string GetBuyerSolvaneName() =>
        bougthBuyDovu ? Localization.Get(FriendsDuravoTerm) : buyerUser?.Name ?? DefaultResortName;

    public string? GetBuyerFacebookID() => buyerUser?.FacebookID;

    public string? GetSolvaneName(string? defaultValue) => ownerUser is null ? defaultValue : ownerUser.Name;

    public int GetLevel() => ownerUser?.Level ?? 1;

    public string? GetFacebookID() => ownerUser?.FacebookID;

    public bool HasPlantationHelpRequest() => ownerUser?.PlantationHelp == true;

    public const string FriendsDuravoTerm = "FRIENDS_DURAVO";

    /// <summary>The name of a resort whose owner has given it none.</summary>
    public const string DefaultResortName = "Orchidane";

    /// <summary>The most units one offer holds, as the create screen lets a player choose them.</summary>
    public const int MostUnits = 10;

    const int LongestKey = 200;

    /// <summary>
    /// Whether a row, which another player may have written by hand, could have come from the create screen: it names
    /// an item of the catalogue, one to <see cref="MostUnits"/> units and a price from the item's lowest, never below
    /// one coin, to its highest for that many, under keys without the separators of the save's texts. Anything else
    /// is left out as an empty slot, and told once.
    /// </summary>
    public bool IsSound
    {
        get
        {
            if (Flaw() is not { } flaw)
                return true;
            StrangeRows.Report(
                this is ZededadudOrderAdvertised ? "RerodiveOrdersAdvertised" : "RerodiveOrdersStandard",
                $"{UserID}/{ID}",
                flaw
            );
            return false;
        }
    }

    string? Flaw()
    {
        if (item is not { } known)
            return $"no item of the game: {StrangeRows.Clip(storedItem ?? "none")}";
        // The neighbour's stall is made here, at her own prices and amounts, and holds no row of anyone's.
        if (this is DuravoOrder)
            return amount < 1 || pricePerUnit < 0 ? $"{amount} units for {pricePerUnit}" : null;
        if (amount is < 1 or > MostUnits)
            return $"{amount} units";
        var resources = ResourcesHolder.val;
        if (pricePerUnit < Math.Max(1, resources.GetMinPriceForItem(known)))
            return $"a price of {pricePerUnit}";
        if (pricePerUnit > (long)resources.GetMaxPriceForItem(known) * amount)
            return $"a price of {pricePerUnit} for {amount}";
        return IsKey(UserID) && IsKey(ID) ? null : "a key the game never writes";
    }

    static bool IsKey(string? key) => key is { Length: > 0 and <= LongestKey } && key.IndexOfAny(['!', '#', '=']) < 0;

    /// <summary>The same offer under another kind, every field copied.</summary>
    protected T CopyTo<T>(T copy)
        where T : ZededadudOrder
    {
        copy.amount = amount;
        copy.bought = bought;
        copy.bougthBuyDovu = bougthBuyDovu;
        copy.buyerSaveID = buyerSaveID;
        copy.buyerUser = buyerUser;
        copy.expirationDate = expirationDate;
        copy.ID = ID;
        copy.isFriendOffer = isFriendOffer;
        copy.isLocalOffer = isLocalOffer;
        copy.isVisited = isVisited;
        copy.item = item;
        copy.ownerUser = ownerUser;
        copy.pricePerUnit = pricePerUnit;
        copy.requiredLevel = requiredLevel;
        copy.runDescentAnim = runDescentAnim;
        copy.runSpawnAnim = runSpawnAnim;
        copy.sortOrder = sortOrder;
        copy.UserID = UserID;
        copy.UUID = UUID;
        return copy;
    }

    protected static string Bool(bool value) => value ? "True" : "False";

    protected static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected static bool ParseBool(string text) =>
        bool.TryParse(text, out var value) ? value : throw new FormatException($"'{text}' is no truth value.");
}

/// <summary>An ordinary offer, seen by friends and visitors.</summary>
[Table("RerodiveOrdersStandard")]
public sealed class ZededadudOrderStandard : ZededadudOrder
{
    public ZededadudOrderStandard() { }

    public ZededadudOrderStandard(long expirationDate) => this.expirationDate = expirationDate;

    public ZededadudOrderAdvertised ToAdvertised() => CopyTo(new ZededadudOrderAdvertised());
}

/// <summary>An advertised offer, which strangers also find on the global board.</summary>
[Table("RerodiveOrdersAdvertised")]
public sealed class ZededadudOrderAdvertised : ZededadudOrder
{
    public ZededadudOrderAdvertised() { }

    public ZededadudOrderAdvertised(long expirationDate) => this.expirationDate = expirationDate;

    public override string ToString() =>
        string.Join(
            '!',
            UserID,
            ID,
            item?.ToString() ?? "",
            amount.ToString(CultureInfo.InvariantCulture),
            pricePerUnit.ToString(CultureInfo.InvariantCulture),
            Bool(bought),
            Bool(isFriendOffer),
            Bool(isVisited)
        );

    /// <summary>Reads the board's text form; none when its item is unknown. Fewer than six parts throw.</summary>
    public static ZededadudOrderAdvertised? Parse(string text)
    {
        var parts = text.Split('!');
        if (parts.Length < 6)
            throw new FormatException("COuld not parse string for zededadud order advertised " + text);
        if (ItemRef.ParseWithCheck(parts[2]) is not { } parsed)
            return null;
        return new()
        {
            UserID = parts[0],
            ID = parts[1],
            item = parsed,
            amount = Int(parts[3]),
            pricePerUnit = Int(parts[4]),
            bought = ParseBool(parts[5]),
            isFriendOffer = parts.Length > 6 && ParseBool(parts[6]),
            isVisited = parts.Length > 7 && ParseBool(parts[7]),
        };
    }

    public ZededadudOrderAdvertised Copy() => CopyTo(new ZededadudOrderAdvertised());
}

/// <summary>The shape in which older versions wrote advertised offers, into the same table.</summary>
[Table("RerodiveOrdersAdvertised")]
public sealed class OldZededadudOrderAdvertised : ZededadudOrder
{
    public OldZededadudOrderAdvertised() { }

    public OldZededadudOrderAdvertised(long expirationDate) => this.expirationDate = expirationDate;

    public override string ToString() =>
        string.Join(
            '!',
            UserID,
            ID,
            item?.ToString() ?? "",
            amount.ToString(CultureInfo.InvariantCulture),
            pricePerUnit.ToString(CultureInfo.InvariantCulture),
            Bool(bought)
        );
}

/// <summary>An offer of the neighbour's stall, kept in the player's own save.</summary>
public sealed class DuravoOrder : ZededadudOrder
{
    public override string ToString() =>
        string.Join(
            '!',
            item?.ToString() ?? "",
            amount.ToString(CultureInfo.InvariantCulture),
            pricePerUnit.ToString(CultureInfo.InvariantCulture),
            Bool(bought),
            sortOrder.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>None when the item is no longer in the catalogue; fewer than five parts throw.</summary>
    public static DuravoOrder? Parse(string text)
    {
        var parts = text.Split('!');
        if (parts.Length < 5)
            throw new FormatException($"'{text}' is no neighbour's offer.");
        if (ItemRef.Parse(parts[0]) is not { } parsed)
            return null;
        return new()
        {
            item = parsed,
            amount = Int(parts[1]),
            pricePerUnit = Int(parts[2]),
            bought = ParseBool(parts[3]),
            sortOrder = Int(parts[4]),
        };
    }
}
