using Kestrum.Config;

namespace Kestrum.Firebase.Configuration;

/// <summary>Takes one value from the publisher's settings, where the Android and the iOS side must agree.</summary>
public static class TxsdkImport
{
    /// <returns>False when both sides hold a value and the values differ; the target is then unchanged.</returns>
    public static bool TryImport(ITxsdkConfigurationImporter importer, string nodeName, string key, Action<string> set)
    {
        var android = importer.GetValueAndroid(key);
        var ios = importer.GetValueIos(key);
        if (string.IsNullOrEmpty(android) && string.IsNullOrEmpty(ios))
            return true;
        if (!string.IsNullOrEmpty(android) && !string.IsNullOrEmpty(ios) && android != ios)
        {
            Log.ErrorFormat(
                "{0} error importing configuration from plist. Value of '{1}' in AndroidParameters '{2}' is not equal to value in iOS plist '{3}'. Make sure they are the same and import again.",
                nodeName,
                key,
                android,
                ios
            );
            return false;
        }
        set(string.IsNullOrEmpty(android) ? ios! : android);
        return true;
    }
}
