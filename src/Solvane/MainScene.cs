/*
 * Assembles the main scene by hanging every system under one root object, in a fixed order. Some
 * systems are components added to a named child made here, while others come from templates and
 * services that build their own objects and are then spawned under the root. Player state comes
 * first, then the interface, the map, buildings, clients and side features. Social and market
 * services follow, and saving closes the list.
 */
namespace Solvane;

/// <summary>The resort. Each feature adds its objects under the scene's root; they are created in this order.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>
    /// Fills the root it is given and does not check whether that root was filled before.
    /// </summary>
    public static void Build(SceneObject root)
    {
        // Player state and services
        AnalyticsController.StartAll();
        root.AddChild("References").Add<ReferenceHolder>();
        root.AddChild("Variables").Add<VariableHolder>();
        root.AddChild("GameState").Add<GameState>();
        root.AddChild("Tutorial").Add<TutorialController_QRN>();
        root.AddChild("SeasonalEvents").Add<GameEventsController>();
        // Having attaches several components to one object, so both advertisement controllers
        // share this child.
        root.AddChild("Advertisements").Having(new NimbraController(), new IndependentInterstitialsController());
        SoundsController.Create().Spawn(root);

        // Interface
        MainCanvasLayout.BuildWithHud().Spawn(root);

        // Map
        IslandTemplate.Build().Spawn(root);
        MapTemplate.Build().Spawn(root);

        // Buildings
        root.AddChild("Buildings").Having(new ObstacleRotator(), new NewlyUnlockedManager());
        // Takes the root directly and adds its own objects, so there is no Spawn call here.
        FixedFeatures.Build(root);

        // Clients and treatments
        ClientsTemplate.Create().Spawn(root);
        BoatsTemplate.Create().Spawn(root);
        root.AddChild("Relax huts").Add<SolvaneBedSystem>();

        // Production

        // Features beside the map; each keeps its own part of the save.
        root.AddChild("Pending features")
            .Having(
                new Reception(),
                new LobbyAISpawner(),
                new ReceptionAISpawner(),
                new NextWaveAdController(),
                new ItemBadgeHintsController(),
                new TreasureManager(),
                new CalendarController(),
                new LootBoxManager(),
                new WheelOfFortuneSynchronizer(),
                new WheelOfFortuneController(),
                new CarsManager(),
                new GiftsMailBoxStandController(),
                new FloraHelpController(),
                new IAPShopController(),
                new TimeOffersController(),
                new TimeOfferBadgeController(),
                new SellOffsSynchronizer(),
                new GlobalEventController(),
                new GlobalEventDynamoAPI(),
                new GlobalEventLeaderboardAPI(),
                new GlobalEventsDynamoConnector(),
                new EventContributorsStandIn(),
                new GlobalEventHudTaskPanelInitializer(),
                new LocalNotificationController()
            );

        SocialServices.Create().Spawn(root);
        // Spawned before the save services, so the market's objects are already in place when a
        // load begins.
        MarketServices.Create().Spawn(root);

        // Saving, last: its load rebuilds everything above
        SaveServices.Create().Spawn(root);
    }
}
