using Kestrum.Serialization.Json;
using Kestrum.Utility;
using Kestrum.Web;

namespace Kestrum.Firebase.Desktop;

/// <summary>
/// The desktop's remote configuration: a JSON object of texts from the address a setting names, else from the file
/// "remote_config.json" in the player's data folder, else nothing. A member may also be an object, which is taken as its
/// JSON text. Answers come on the main thread; a new set replaces the old one only when complete.
/// </summary>
public sealed class DesktopFirebaseRemoteConfig : FirebaseRemoteConfigBridge
{
    public const string LocalFileName = "remote_config.json";

    /// <summary>An http or https address to fetch from; absent: the local file.</summary>
    public static string? Address { get; set; }

    public override void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        GameEngine.MainThread.Post(OnInitialized);
    }

    public override void Deinitialize() => (IsRemoteConfigInitialized, IsInitialized) = (false, false);

    public override void FetchRemoteConfig()
    {
        LogOperation("FetchRemoteConfig");
        if (Address is { Length: > 0 } address)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            {
                Log.WarningFormat("The remote configuration address \"{0}\" is not an http or https address.", address);
                GameEngine.MainThread.Post(OnFailed);
                return;
            }
            var request = new WebRequest(address) { DispatchEventsInMainThread = true };
            request.Send(done =>
            {
                if (done.Response is { success: true, Text: { } text })
                    Read(text);
                else
                {
                    Log.WarningFormat("The remote configuration could not be fetched: {0}", done.Response?.message);
                    OnFailed();
                }
            });
            return;
        }
        var file = FileUtility.GetGlobalPathToFile(LocalFileName, TargetDirectory.PersistentDataPath);
        GameEngine.MainThread.Post(() =>
        {
            string text;
            try
            {
                text = File.Exists(file) ? File.ReadAllText(file) : "{}";
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.WarningFormat("The remote configuration file {0} could not be read: {1}", file, error.Message);
                OnFailed();
                return;
            }
            Read(text);
        });
    }

    /// <summary>Reads a whole set and only then puts it in place; a malformed one keeps the previous set.</summary>
    void Read(string text)
    {
        Dictionary<string, string> values = [];
        try
        {
            var tree = Json.GetPropertyTreeFromJson(text)
                ?? throw new InvalidJsonFormatException("It holds no object.");
            foreach (var (key, property) in tree.Properties)
                values[key] = property.Value is null or "null" ? "" : property.Value;
            foreach (var (key, subtree) in tree.PropertyTrees)
                values[key] = Json.GetJsonFromPropertyTree(subtree);
        }
        catch (InvalidJsonFormatException error)
        {
            Log.WarningFormat("The remote configuration is not a JSON object of texts: {0}", error.Message);
            OnFailed();
            return;
        }
        Publish(values);
    }
}
