using Kestrum.Serialization.Json;
using Kestrum.Utility;
using Kestrum.Web;

namespace Kestrum.Firebase.Desktop;

/// <summary>
/// The desktop's remote configuration: a JSON object of texts from the address a setting names, else from the file
/// "remote_config.json" in the player's data folder, else nothing. A member may also be an object, which is taken as its
/// JSON text. Answers come on the main thread; a new set replaces the old one only when complete.
/// </summary>
public sealed class DesktopFirebaseRemoteConfig : IFirebaseRemoteConfig
{
    public const string LocalFileName = "remote_config.json";

    volatile IReadOnlyDictionary<string, string> remoteConfig = new Dictionary<string, string>();

    /// <summary>An http or https address to fetch from; absent: the local file.</summary>
    public static string? Address { get; set; }

    public event Action? FirebaseRemoteConfigInitializedSuccessful;
    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    public event Action? RemoteConfigLoadingFailed;

    public bool IsRemoteConfigInitialized { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsRemoteConfigLoaded => remoteConfig.Count > 0;
    public IReadOnlyDictionary<string, string> RemoteConfig => remoteConfig;

    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        GameEngine.MainThread.Post(() =>
        {
            IsRemoteConfigInitialized = true;
            Log.InfoFormat(
                "{0} {1}.",
                nameof(DesktopFirebaseRemoteConfig),
                "OnFirebaseRemoteConfigInitializedSuccessful"
            );
            FirebaseRemoteConfigInitializedSuccessful?.Invoke();
        });
    }

    public void Deinitialize() => (IsRemoteConfigInitialized, IsInitialized) = (false, false);

    public void FetchRemoteConfig()
    {
        Log.InfoFormat("{0} {1}.", nameof(DesktopFirebaseRemoteConfig), "FetchRemoteConfig");
        if (Address is { Length: > 0 } address)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            {
                Log.WarningFormat("The remote configuration address \"{0}\" is not an http or https address.", address);
                GameEngine.MainThread.Post(Failed);
                return;
            }
            var request = new WebRequest(address) { DispatchEventsInMainThread = true };
            request.Send(done =>
            {
                if (done.Response is { success: true, Text: { } text })
                    Publish(text);
                else
                {
                    Log.WarningFormat("The remote configuration could not be fetched: {0}", done.Response?.message);
                    Failed();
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
                Failed();
                return;
            }
            Publish(text);
        });
    }

    /// <summary>Reads a whole set and only then puts it in place; a malformed one keeps the previous set.</summary>
    void Publish(string text)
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
            Failed();
            return;
        }
        remoteConfig = values;
        Log.InfoFormat("{0} {1}.", nameof(DesktopFirebaseRemoteConfig), "OnFirebaseRemoteConfigFetchedSuccessful");
        RemoteConfigLoadingSucceeded?.Invoke(values);
    }

    void Failed()
    {
        Log.InfoFormat("{0} {1}.", nameof(DesktopFirebaseRemoteConfig), "OnFirebaseRemoteConfigFetchFailed");
        RemoteConfigLoadingFailed?.Invoke();
    }
}
