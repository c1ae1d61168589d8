namespace Solvane;

/// <summary>Checks and pays the list of resources that an unlock takes.</summary>
public static class FeaturePrice
{
    /// <summary>The first resource that the player has too little of, or null.</summary>
    public static NeededResource? FirstShortfall(IEnumerable<NeededResource>? resources) =>
        resources?.FirstOrDefault(resource => Lacking(resource) > 0);

    /// <summary>The coins and items that can be bought for diamonds.</summary>
    public static List<IMissingResource> Missing(IEnumerable<NeededResource> resources) =>
        [
            .. from resource in resources
            let lacking = Lacking(resource)
            where lacking > 0 && resource.resourceType != ResourceType.Diamonds
            select resource.item is { } item
                ? (IMissingResource)
                    new MissingItem(ResourcesHolder.val.GetItemInfos(item)!, lacking, "UpgradeProductStorage", "")
                : new MissingCoin(lacking, "Building", ""),
        ];

    public static int Lacking(NeededResource resource) =>
        resource.amount
        - resource.resourceType switch
        {
            ResourceType.Item => GameState.Instance.GetItemCount(resource.item!),
            ResourceType.Diamonds => GameState.Instance.diamondAmount,
            ResourceType.Coin => GameState.Instance.coinAmount,
            _ => resource.amount,
        };

    /// <summary>Takes the resources, which fly from a point, and reports that building <paramref name="what"/> has started.</summary>
    public static void Pay(List<NeededResource> resources, Vector3 from, string what)
    {
        GameState.Instance.RemoveResourcesForFeatures(resources, from);
        var action = new BuildingStartAction(what);
        AnalyticsController.Instance.ReportFeatureResources(resources, action);
        action.SendEvents();
    }
}
