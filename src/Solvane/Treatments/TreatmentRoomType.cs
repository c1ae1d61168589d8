namespace Solvane;

/// <summary>The treatment a room gives; Default marks a premium client. Names and numbers are stored in saves.</summary>
public enum TreatmentRoomType
{
    Default,
    Massage,
    Hairdresser,
    NailArtist,
    FootSpa,
    MakeupArtist,
    Waxing,
    Aromatherapy,
    HotTub,
    FacialCare,
    BodyWraps,
    Sauna,
    ScrubPeeling,
}
