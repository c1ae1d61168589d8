namespace Solvane;

/// <summary>The features of the island that open one after another. The names are stored in saves.</summary>
public enum LockedFeature
{
    zededadud,
    clayZone,
    cosmeticStore,
    globalEvent,
    saltZone,
    vip,
    yogaBeach,
    grandHotel,
    university,
    orchard,
    relaxRoom,
    incomeStation,
    bridge,
    relaxRoom3,
    relaxRoom9,
    relaxRoom7,
    incomeStation_champagne_bar,
    incomeStation_coffee_kiosk,
    incomeStation_green_bar,
    incomeStation_juice_bar,
    incomeStation_snack_bar,
    concierge,
    incomeStation_cash_fountain,
}
