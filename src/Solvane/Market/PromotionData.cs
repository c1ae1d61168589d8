using CloudTables;

/// <summary>
/// Makes an advertised offer findable by strangers. Every row shares the partition "Promotion"; the random
/// <see cref="UUID"/> is what the global board samples from.
/// </summary>
[Table("Promotion")]
public sealed class PromotionData
{
    public const string Partition = "Promotion";
    public const string Index = "PromotionID-UUID-index";

    [Expiry]
    public long ExpirationTime;
    public int Level;
    public string OrderID = "";

    [HashKey, HashKey(Index)]
    public string PromotionID = Partition;
    public string UserID = "";

    [RangeKey, RangeKey(Index)]
    public string UUID = "";
}
