using Kestrum.Config;

namespace Kestrum.Advertisements.Configuration;

/// <summary>The status meant for the engine's editor; no editor provider exists in this build.</summary>
public sealed class AdvertisementsConfigNode : ConfigNode
{
    public const string ConfigKey = "ads";
    public const string DefaultAssetName = "Advertisements Config Node";

    public AdvertisingIdentifierStatus editorAdvertisementIdentifierStatus = new()
    {
        AdvertisingIdentifier = Guid.NewGuid().ToString(),
        IsSupported = true,
    };

    public override string Key => ConfigKey;
}
