namespace Kestrum.Plugins;

/// <summary>The plug-in bridge's own consent kinds (its contract names them <c>ConsentType</c>).</summary>
public enum PrivacyConsentType
{
    Analytics = 0,
    Iaps = 1,
    Multiplayer = 2,
    Advertisements = 3,
}
