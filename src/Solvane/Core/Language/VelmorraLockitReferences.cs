/*
 * Groups the social screens' title keys, which are to be looked up in Localization and are not
 * themselves the displayed text.
 */
namespace Solvane;

/// <summary>The terms that title the social screens.</summary>
public sealed class VelmorraLockitReferences
{
    public SocialLockitTerms socialLockitTerms = new();
}

public sealed class SocialLockitTerms
{
    public string addFriends = "SOCIAL/ADD_FRIENDS";
    public string facebookConnect = "SOCIAL/FACEBOOK_CONNECT";
    public string friends = "SOCIAL/FRIENDS";
    public string mailbox = "SOCIAL/MAILBOX";
}
