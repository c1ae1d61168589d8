using CloudTables;

namespace Solvane;

/// <summary>The small copy of a player's save that other players may read. Times are Unix seconds, -1 for never.</summary>
[Table("PublicSaves")]
public sealed class PublicSaveModel
{
    const long Never = -1;
    const long AdvertisedOfferSeconds = 3 * 60 * 60;
    const long StandardOfferSeconds = 60 * 60 * 60;

    public string? FacebookID;
    public string? Language;
    public long lastActivity = Never;
    public long lastPromotionOfferAdd = Never;
    public long lastStandardOfferAdd = Never;
    public int Level;
    public string? Name;
    public string? NotificationApiKey;

    /// <summary>The player has an open request for help with a plant.</summary>
    public bool PlantationHelp;
    public string? Platform;

    /// <summary>The player accepts social notifications.</summary>
    public bool PushOn = true;

    [HashKey]
    public string SaveID = "";

    public bool HasAdvertisedOffer() => IsRecent(lastPromotionOfferAdd, AdvertisedOfferSeconds);

    public bool HasStandardOffer() => IsRecent(lastStandardOfferAdd, StandardOfferSeconds);

    public string Pretty() => $"save id: {SaveID} facebook: {FacebookID} Name:{Name}";

    static bool IsRecent(long time, long seconds) => time != Never && time > (long)ServerTime.getTime() - seconds;
}

/// <summary>Anything that can name the save whose public row it wants.</summary>
public interface IGetPublicSave
{
    string? GetSaveID();
}
