/*
 * Holds term keys, not texts, so a key has to be looked up in Localization before it is shown, and
 * the same key serves whatever language is active. ResourcesHolder exposes one instance as
 * LocHolder.
 */
namespace Solvane;

/// <summary>The terms by which reward, tooltip and treatment screens name and describe things.</summary>
public sealed class LocalizationTermHolder
{
    public string Coin = "TERMS/COIN";
    public string CoinDescription = "TERMS/COIN_DESCRIPTION";
    public string Diamond = "TERMS/DIAMOND";
    public string DiamondDescription = "TERMS/DIAMOND_DESCRIPTION";
    public string Ticket = "TERMS/TICKET";
    public string TicketDescription = "TERMS/TICKET_DESCRIPTION";
    public string ServiceCard = "TERMS/SERVICE_CARD";
    public string ServiceCardDescription = "TERMS/SERVICE_CARD_DESCRIPTION";
    public string Voucher = "TERMS/VOUCHER";
    public string Vouchers = "TERMS/VOUCHERS";
    public string VoucherDescription = "TERMS/VOUCHER_DESCRIPTION";
    public string Experience = "TERMS/EXPERIENCE";
    public string ExperienceDescription = "TERMS/EXPERIENCE_DESCRIPTION";
    public string GiftBigName = "TERMS/GIFT_BIG_NAME";
    public string GiftMediumName = "TERMS/GIFT_MEDIUM_NAME";
    public string GuestAlreadyInTreatmentRoom = "TERMS/GUEST_ALREADY_IN_TREATMENT_ROOM";
    /// <summary>
    /// Field and key are spelled differently, so search for the key by its value and not by the
    /// field's name.
    /// </summary>
    public string OnClientForTratment = "TERMS/ON_CLIENT_FOR_TREATMENT";
    public List<string> ServicesNameBody = ["TERMS/SERVICES_BODY"];
    public List<string> ServicesNameTitle = ["TERMS/SERVICES_TITLE"];
}

public sealed partial class ResourcesHolder
{
    /// <summary>
    /// Created once with its ResourcesHolder and not replaceable, though the holder's fields can
    /// still be assigned.
    /// </summary>
    public LocalizationTermHolder LocHolder { get; } = new();
}
