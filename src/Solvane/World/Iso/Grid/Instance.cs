/*
 * Ties a template to its origin tile and to the scene object that shows it there. An instance ends
 * once: IsoDestroy also destroys the scene object, while LightDestroy hands it back for another
 * placement, and a second ending throws. Neither frees the tiles, which the level clears itself.
 */
namespace Solvane;

/// <summary>Which registered template stands on which origin tile.</summary>
public readonly record struct InstanceData(int objectID, Vector2i pos)
{
    public InstanceData(int objectID, int x, int y)
        : this(objectID, new Vector2i(x, y)) { }
}

/// <summary>A copy of a template standing on the grid.</summary>
public sealed class Instance(TemplateData template, InstanceData data, SceneObject sceneObject)
{
    public readonly TemplateData template = template;
    public readonly InstanceData data = data;
    public readonly SceneObject sceneObject = sceneObject;

    public bool IsCreated { get; private set; } = true;
    public int ID => data.objectID;
    public Vector2i pos => data.pos;
    public int W => template.tilesX;
    public int H => template.tilesY;
    public Rectangle Footprint => new(pos.x, pos.y, W, H);

    public SceneObject GetSceneObject() => sceneObject;

    public bool HasAnySpot() => template.spotsData.Count > 0;

    /// <summary>
    /// The list runs column by column, as the footprint's tiles do. With the origin at (3,5) and H
    /// at 2, tile (4,6) is at 1 * 2 + 1 = 3. The tile must lie in the footprint, as one below a
    /// column would read the next column's first entry.
    /// </summary>
    public TemplateData.TileData GetTileData(int tileX, int tileY) =>
        template.tilesData[(tileX - pos.x) * H + (tileY - pos.y)];

    public void DoLoad(bool isLoaded)
    {
        if (sceneObject != null)
            sceneObject.SetActive(isLoaded);
    }

    public void IsoDestroy()
    {
        if (LightDestroy() is var kept && kept != null)
            kept.Destroy();
    }

    /// <summary>Ends the instance but keeps its scene object for reuse.</summary>
    public SceneObject LightDestroy()
    {
        ThrowIfDestroyedAlready();
        IsCreated = false;
        return sceneObject;
    }

    public void ThrowIfDestroyedAlready()
    {
        if (!IsCreated)
            throw new InvalidOperationException("Object is destroyed already!");
    }
}
