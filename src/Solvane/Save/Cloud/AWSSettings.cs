/*
 * Signs the player in and keeps the result for the rest of the run. When the component starts, it
 * opens the tables, gives the identity source the identity stored earlier, if there is one, and
 * asks the source for the current one. The answer goes to the preferences and the spare copy, then
 * to Cognito, and last to the listeners of OnCognitoRetrieval. CognitoEntry reads Cognito when the
 * main scene starts.
 */
using CloudTables;

namespace Solvane;

/// <summary>Obtains the player's identity in the loading scene: from its source once, from the preferences after that.</summary>
public sealed class AWSSettings : Component
{
    const string IDENTITY_ID_CACHE_KEY = "CognitoIdentity:IdentityId";

    static AWSSettings? instance;

    public static event Action<string>? OnCognitoRetrieval;

    /// <summary>The user id; empty until it is known.</summary>
    public static string Cognito { get; private set; } = "";

    public static AWSSettings? Instance
    {
        get
        {
            if (instance == null)
                Log.Warning("AWSSettings not avaiable!");
            return instance.OrNull();
        }
    }

    public IIdentitySource Credentials => CloudBackend.Identity;

    static string SpareCopyPath => Path.Combine(Host.DataFolder, "identity.txt");

    /// <summary>
    /// The pool is part of the key, so an identity stored for one pool is not offered to another
    /// after the settings change.
    /// </summary>
    public static string GetNamespacedKey(string key) => $"{key}:{CloudBackend.Settings.ActivePoolId}";

    protected override void OnCreated()
    {
        if (instance == null)
            instance = this;
        else
            Owner.Destroy();
    }

    protected override void OnStart() => AuthCognito();

    /// <summary>The identity is the only way to the cloud save, so it must outlive a damaged preference file.</summary>
    static void KeepSpareCopy(string key, string identity)
    {
        try
        {
            // The file is written only when it differs. A failure here is just logged, because the
            // preferences already hold the identity.
            if (ReadSpareCopy(key) != identity)
                AtomicFile.Write(SpareCopyPath, System.Text.Encoding.UTF8.GetBytes($"{key}\n{identity}\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
        }
    }

    /// <summary>
    /// Accepts exactly two lines, of which the first must be the current key; the final line break
    /// adds no third.
    /// </summary>
    static string? ReadSpareCopy(string key) =>
        File.Exists(SpareCopyPath)
        && File.ReadAllLines(SpareCopyPath) is [var storedKey, var identity]
        && storedKey == key
            ? identity
            : null;

    void AuthCognito()
    {
        // Reading Context may open the connection, which replaces Settings and Identity. Done
        // later, the key would come from the old pool and the stored identity would go to a
        // discarded source.
        _ = CloudBackend.Context;
        var key = GetNamespacedKey(IDENTITY_ID_CACHE_KEY);
        if ((CacheManager.GetConfigDataFromCache(key) ?? ReadSpareCopy(key)) is { } stored)
            Credentials.IdentityId = stored;
        var retrieval = Credentials.GetIdentityIdAsync();
        MainThread.When(retrieval, () =>
        {
            try
            {
                // Rethrows what the retrieval threw, so the catch below logs it and Cognito stays
                // as it was.
                var identity = retrieval.GetAwaiter().GetResult();
                Prefs.SetString(key, identity);
                Prefs.Save();
                KeepSpareCopy(key, identity);
                // The bare identity is stored and the postfix added only here: "abc" is stored as
                // "abc" and published as "abcv1".
                Cognito = identity + CognitoEntry.postfixSave;
                AnaliticManager.Instance.LoadAnaliticData();
                OnCognitoRetrieval?.Invoke(Cognito);
                Log.Info($"AWS Identity: {Cognito}");
            }
            catch (Exception error)
            {
                Log.Error($"AWS Auth failure: {error}");
            }
        });
    }
}
