namespace Solvane;

/// <summary>The texts the social screens take from the resource holder.</summary>
public static class SocialTerms
{
    public const string addFriends = "SOCIAL/ADD_FRIENDS";
    public const string facebookConnect = "SOCIAL/CONNECT_FACEBOOK";
    public const string friends = "SOCIAL/FRIENDS_TITLE";
    public const string mailbox = "SOCIAL/MAILBOX_TITLE";
}
