namespace Solvane;

/// <summary>The island as it is seen before anything is placed on it: ground, water and scenery.</summary>
public static class IslandTemplate
{
    /// <summary>Scenery that lies flat, under whatever stands near it.</summary>
    static readonly string[] FlatScenery = ["scenery_lily", "scenery_starfish"];

    public static SceneObject Build()
    {
        var island = new SceneObject("Island");
        var field = Island.Land.Field;
        Rect[] lawns =
        [
            .. field
                .defaultAreas.Concat(field.areas)
                .Select(area => new Rect(area.position.x, area.position.y, area.size.x, area.size.y)),
        ];
        island.Add(new GroundRenderer(Island.Terrain, lawns));
        island.Add(new WaterRenderer(Island.Terrain));

        foreach (var (key, points) in Island.Scenery)
        foreach (var point in points)
        {
            var model = island.AddChild("Scenery", Island.Terrain.Surface(point)).Add<ModelRenderer>().Show(key);
            if (FlatScenery.Contains(key))
                model.Layer = WorldLayer.GroundMarks;
        }
        return island;
    }
}
