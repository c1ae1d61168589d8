namespace Kestrum.Config;

/// <summary>A node that can take its values from the publisher's settings of each platform.</summary>
public interface ITxsdkConfigurationImportingConfigNode
{
    bool ImportConfigurationFromTxsdk(ITxsdkConfigurationImporter importer);
}

/// <summary>The publisher's settings, per platform, by key.</summary>
public interface ITxsdkConfigurationImporter
{
    string? GetValueAndroid(string key);
    string? GetValueSamsung(string key);
    string? GetValueIos(string key);
    bool ContainsKeyAndroid(string key);
    bool ContainsKeySamsung(string key);
    bool ContainsKeyIos(string key);
}
