namespace Solvane;

/// <summary>The main scene's connectors of the market: its tables, its searches and the neighbours' stalls.</summary>
public static class MarketServices
{
    public static SceneObject Create() =>
        new SceneObject(nameof(MarketServices)).Having(
            new ZededadudDynamoConnector(),
            new ZededadudManager(),
            new GlobalOffersUseCase(),
            new FriendsOffersUseCase(),
            new MigrationOffersUseCase(),
            new NeighbourStalls()
        );
}
