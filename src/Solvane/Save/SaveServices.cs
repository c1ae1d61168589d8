namespace Solvane;

/// <summary>The main scene's saving and account components.</summary>
public static class SaveServices
{
    public static SceneObject Create()
    {
        var services = new SceneObject(nameof(SaveServices));
        services.Add<CognitoEntry>();
        services.Add<AnaliticManager>();
        services.Add<AccountDynamoConnector>();
        services.Add<AccountManager>();
        services.Add<PublicSaveManager>();
        services.Add<SaveLoadManager>();
        services.Add<SaveDynamoConnector>();
        services.Add<NoActivityController>();
        // Last, because it starts the load.
        services.Add<AWSSynchronizer>();
        return services;
    }
}
