namespace Kestrum.Privacy;

/// <summary>Where the privacy view takes the two addresses from: the application's metadata, given the mobile flag.</summary>
public static class PrivacyAddresses
{
    public static Func<bool, (string Privacy, string Terms)>? Provider { get; set; }
}
