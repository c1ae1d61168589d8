using Kestrum.Config;

namespace Kestrum;

public sealed class ActivityConfig : ConfigNode
{
    public const string ConfigKey = "activityConfig";
    public const string DefaultFileName = "Activity Config Node";

    /// <summary>The identifier of the state that stands for the activity.</summary>
    public string activityStateKey = "activity";

    public override string Key => ConfigKey;
    public override bool SupportsGoogleSheets => false;
}
