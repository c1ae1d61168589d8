/*
 * Names where a social sign-in began, what was done and with which service, as three independent
 * enums.
 */
namespace Solvane;

/// <summary>Where the player started a sign-in.</summary>
public enum SocialEntryPoint
{
    /// <summary>
    /// As the zero value, this is what an unset field holds.
    /// </summary>
    None,
    Auto,
    ChooseSolvane,
    Achievements,
    Settings,
    FriendsDrawer,
    AddFriends,
    Car,
    FBPopUp,
    TreatmentSendPushesPopup,
}

public enum SocialServiceAction
{
    Connect,
    Disconnect,
    Enter,
    Invite,
}

public enum SocialServiceType
{
    Facebook,
    GameCenter,
    GooglePlayGames,
    KTPlay,
    Apple,
}
