namespace Solvane;

/// <summary>Keeps the player's own row of "PublicSaves" up to date.</summary>
public sealed class PublicSaveManager : SceneSingleton<PublicSaveManager>
{
    /// <summary>The row last read or written in this scene.</summary>
    public PublicSaveModel? PublicSaveModel { get; private set; }

    /// <summary>Other clients know only this platform name.</summary>
    public static string GetPlatformName() => "android";

    public static string GetPushRegistrationID() => "";

    public static bool IsAnyPlantationHelpRequested() => FloraHelpController.HasAnyHelpRequest;

    /// <summary>Rewrites the row. The first update of a scene reads it first; with the flag a found row is only held.</summary>
    public void UpdatePublicSave(bool checkReward = false)
    {
        if (CognitoEntry.saveID == "" || VisitingController.IsVisiting)
            return;
        if (PublicSaveModel is not null)
        {
            Sync();
            return;
        }
        AccountDynamoConnector.Instance.GetPublicSave(
            CognitoEntry.saveID,
            row =>
            {
                PublicSaveModel = row;
                if (!checkReward)
                    Sync();
            },
            error =>
            {
                if (error is null)
                    Sync();
            }
        );
    }

    public void UpdatePublicSaveForEvent()
    {
        UpdatePublicSave();
        UpdateProviderLevel();
    }

    /// <summary>
    /// Friends' lists read the level from the row of the account the player connected: a level-up reaches it at once,
    /// not only at the next start.
    /// </summary>
    static void UpdateProviderLevel()
    {
        if (VisitingController.IsVisiting || AccountManager.Current?.ProviderModel is not { } provider)
            return;
        provider.Level = GameState.Instance.actualLevel;
        AccountDynamoConnector.Instance.PostProvider(provider, null, null);
    }

    protected override void OnStart()
    {
        GameState.OnLevelUp += UpdatePublicSaveForEvent;
        AccountManager.OnAppleConnected += AccountManager_OnAppleConnected;
        AccountManager.OnFacebookStateUpdate += OnFacebookStateUpdate;
        GooglePlayGamesController.Instance?.SignInAfterIntro();
    }

    protected override void OnDestroyed()
    {
        GameState.OnLevelUp -= UpdatePublicSaveForEvent;
        AccountManager.OnAppleConnected -= AccountManager_OnAppleConnected;
        AccountManager.OnFacebookStateUpdate -= OnFacebookStateUpdate;
    }

    static string? LinkedFacebookId()
    {
        var account = AccountManager.Instance;
        if (account.IsFacebookConnected && AccountManager.FacebookID != "")
            return AccountManager.FacebookID;
        return account.UserModel?.FacebookID is { Length: > 0 } stored ? stored : null;
    }

    /// <summary>Friends find the player by the Facebook account in this row: a connection tells it at once.</summary>
    void OnFacebookStateUpdate()
    {
        if (PublicSaveModel is { } row && row.FacebookID != LinkedFacebookId())
            UpdatePublicSave();
    }

    void AccountManager_OnAppleConnected()
    {
        if (AccountManager.Instance.isAppleConnected)
            UpdatePublicSave();
    }

    void Sync()
    {
        var state = GameState.Instance;
        PublicSaveModel = new()
        {
            SaveID = CognitoEntry.saveID,
            Level = state.actualLevel,
            Name = state.SolvaneName,
            PlantationHelp = IsAnyPlantationHelpRequested(),
            lastPromotionOfferAdd = state.LastPromotionOfferAdd,
            lastStandardOfferAdd = state.LastStandardOfferAdd,
            Platform = GetPlatformName(),
            Language = Localization.LanguageCode,
            NotificationApiKey = GetPushRegistrationID(),
            lastActivity = (long)ServerTime.getTime(),
            PushOn = LocalNotificationController.Current?.notificationGroups.IsSocialNotificationsEnabled() ?? true,
            FacebookID = LinkedFacebookId(),
        };
        AccountDynamoConnector.Instance.PostPublicSave(
            PublicSaveModel,
            () => Log.Info("AWS: Public save post successful"),
            error => Log.Error(error.Message)
        );
    }
}
