/*
 * Holds the push settings stored under the "firebase" key and fills pushManual from the importer's
 * "push_manual" value.
 */
using Kestrum.Config;

namespace Kestrum.Firebase.Configuration;

/// <summary>Push settings of the publisher's tools; nothing at run time reads them.</summary>
public sealed class FirebaseCloudMessagingConfigNode : ConfigNode, ITxsdkConfigurationImportingConfigNode
{
    public const string NodeKey = "firebase";
    public const string DefaultFileName = "Firebase Cloud Messaging Config Node";

    public bool pushManual;
    public bool developmentForApsEnvironment;

    public override string Key => NodeKey;

    /// <summary>
    /// "1" or "true" in any casing gives true and other text, such as "0", gives false. When both
    /// platforms hold nothing, pushManual keeps its value and the result is still true.
    /// </summary>
    public bool ImportConfigurationFromTxsdk(ITxsdkConfigurationImporter importer) =>
        TxsdkImport.TryImport(importer, nameof(FirebaseCloudMessagingConfigNode), "push_manual", value =>
            pushManual = value == "1" || (bool.TryParse(value, out var flag) && flag)
        );
}
