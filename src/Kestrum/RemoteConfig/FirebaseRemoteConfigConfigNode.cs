using Kestrum.Config;

namespace Kestrum.Firebase;

public enum RemoteConfigEditorMode
{
    Disabled = 0,
    UseAndroidConfiguration = 1,
    UseWebglConfiguration = 2,
}

public sealed class FirebaseRemoteConfigConfigNode : ConfigNode
{
    public const string NodeKey = "core_firebaseRemoteConfig";
    public const string DefaultFileName = "Firebase Remote Config Config Node";

    public RemoteConfigEditorMode remoteConfigEditorMode;

    /// <summary>Project identification for editor use; devices read none of these.</summary>
    public string appId = "";
    public string apiKey = "";
    public string projectId = "";

    /// <summary>The remote key whose value is the framework configuration patch.</summary>
    public string coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => NodeKey;
}

public sealed record FirebaseRemoteConfigResponse
{
    public Dictionary<string, string> entries = [];
}
