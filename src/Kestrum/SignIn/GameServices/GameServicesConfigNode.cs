using Kestrum.Config;

namespace Kestrum.GameServices;

public sealed class GameServicesConfigNode : ConfigNode
{
    public const string NodeKey = "GameServices";
    public const string DefaultFileName = "Game Services Config Node";

    /// <summary>Sign in only when the player asks, never at start.</summary>
    public bool manualAuthentication;
    public string applicationId = "";
    public string webClientId = "";

    public override string Key => NodeKey;
}
