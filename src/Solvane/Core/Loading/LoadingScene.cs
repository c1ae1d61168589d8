namespace Solvane;

/// <summary>The first scene, and the one that the game returns to whenever it has to start over.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingScene";

    public static void Build(SceneObject root)
    {
        root.AddChild(nameof(GlobalDataHolder)).Add<GlobalDataHolder>();

        var driver = new LoadingGame { UseAssetBundles = GameSettings.Current.BundleURLDir is not null };
        var canvas = MainCanvasLayout.BuildPlain().Spawn(root);
        LoadingScreenLayout.Build(driver).Spawn(canvas).SetAsFirstSibling();

        var services = root.AddChild("Loading");
        services.Add<ConfigDynamoConnector>();
        services.Add<AnaliticManager>();
        services.Add<AWSSettings>();
        services.Add(driver);
    }
}
