namespace Solvane;

/// <summary>The player's ids in the main scene. They keep their values when the scene is loaded again.</summary>
public sealed class CognitoEntry : Component
{
    public const string postfixSave = "v1";

    /// <summary>Stands for the neighbour's resort wherever a save id is expected.</summary>
    public const string duravoID = "WealthyNeighbor";

    /// <summary>The id that analytics use in place of the device's while the game is being developed.</summary>
    public string testCognito = "asd";

    static CognitoEntry? instance;

    /// <summary>Raised with the user id and false (not returning from a visit).</summary>
    public static event Action<string, bool>? OnRetrieval;

    /// <summary>Raised with the save id and false (not from a pause).</summary>
    public static event Action<string, bool>? OnSaveIdRetrival;

    public static string userID { get; private set; } = "";

    /// <summary>The id of the resort being played; empty until the account has been looked up.</summary>
    public static string saveID { get; set; } = "";

    public static CognitoEntry? Instance
    {
        get
        {
            if (instance == null)
                Log.Warning("Cognito entry not avaiable!");
            return instance.OrNull();
        }
    }

    /// <summary>The user id has been handed over to this scene, even if it turned out empty.</summary>
    public bool HasAnnounced { get; private set; }

    public static void SetSaveID(string id)
    {
        saveID = id;
        OnSaveIdRetrival?.Invoke(id, false);
    }

    protected override void OnCreated()
    {
        if (instance == null)
            instance = this;
        else
            Owner.Destroy();
    }

    protected override void OnStart()
    {
        if (instance == this)
            AuthCognito();
    }

    void AuthCognito()
    {
        try
        {
            userID = AWSSettings.Cognito;
            if (userID != "" && DevelopSaveController.IsEnabled && DevelopSaveHolder.Instance is { } holder)
                userID += holder.ForcedCognito != "" ? holder.ForcedCognito : holder.Postfix;
            HasAnnounced = true;
            OnRetrieval?.Invoke(userID, false);
            AnalyticsParameters.cognitoId = userID;
        }
        catch (Exception error)
        {
            Log.Error($"AWS Auth failure: {error}");
        }
    }
}
