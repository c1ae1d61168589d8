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

    public static string GetNamespacedKey(string key) => $"{key}:{CloudBackend.Settings.ActivePoolId}";

    protected override void OnCreated()
    {
        if (instance == null)
            instance = this;
        else
            Owner.Destroy();
    }

    protected override void OnStart() => AuthCognito();

    void AuthCognito()
    {
        _ = CloudBackend.Context;
        var key = GetNamespacedKey(IDENTITY_ID_CACHE_KEY);
        if (Prefs.GetString(key) is { Length: > 0 } stored)
            Credentials.IdentityId = stored;
        var retrieval = Credentials.GetIdentityIdAsync();
        MainThread.When(retrieval, () =>
        {
            try
            {
                var identity = retrieval.GetAwaiter().GetResult();
                Prefs.SetString(key, identity);
                Prefs.Save();
                Cognito = identity + CognitoEntry.postfixSave;
                //LATER AnaliticManager.Instance.LoadAnaliticData();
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
