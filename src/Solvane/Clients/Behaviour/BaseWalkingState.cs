/*
 * Carries a client along a path, one step between neighbouring path entries at a time. OnEnter
 * sets up the first step, OnUpdate advances travelPercent from 0 to 1 and places the client
 * between two points, and CompleteStep takes the next cell, hands over to a waiting replacement
 * walk or finishes. The plain tiles give direction and cell, while the tile positions, shifted
 * sideways, are where the client is drawn.
 */
namespace Solvane;

/// <summary>One walk along one path. Walkers keep a little to one side, so that two can pass.</summary>
public class BaseWalkingState(BaseClientAI parent, InterLevelPathInfo? pathInfo, float movingSpeed) : IState
{
    const float LaneOffset = 0.1f;
    const float DiagonalPace = 0.75f;

    readonly List<Vector2i> path = pathInfo?.paths.FirstOrDefault()?.path ?? [];

    /// <summary>The cells of the current step, and the points actually walked between.</summary>
    Vector3 currentTile,
        nextTile,
        currentTilePosition,
        nextTilePosition;
    int currentTileNumber;
    float travelPercent;

    public void OnEnter()
    {
        // No path, an empty one or a single cell counts as arriving at once, so whoever ordered
        // the walk still hears of it.
        if (path.Count <= 1)
        {
            Finish();
            return;
        }
        // Starts from where the client really stands; path[0] is not read.
        currentTile = currentTilePosition = parent.Owner.Position;
        currentTileNumber = 1;
        nextTile = nextTilePosition = path[1].ToWorld();
        parent.UpdateAnimationDirection(currentTile, nextTile);
    }

    public void OnUpdate()
    {
        // A cleared flag freezes the walk in place without ending it.
        if (!parent.ListeningForPath)
            return;

        // A step along one axis has pace 1, a diagonal one 0.75: at speed 2.5 a cell takes 0.4 or
        // about 0.53 seconds. Dividing by the longer side of the span keeps the speed even when a
        // step covers several cells.
        var cells = CellOf(nextTile) - CellOf(currentTile);
        var pace = (cells.x != 0) != (cells.y != 0) ? 1 : DiagonalPace;
        var span = CellOf(nextTilePosition) - CellOf(currentTilePosition);
        travelPercent +=
            Clock.DeltaTime * movingSpeed * pace / Math.Max(1, Math.Max(Math.Abs(span.x), Math.Abs(span.y)));

        if (currentTilePosition != nextTilePosition)
        {
            parent.anim.Play(AnimHash.Walk);
            parent.Owner.Position = Numbers.Lerp(currentTilePosition, nextTilePosition, travelPercent);
            parent.UpdateAnimationDirection(currentTile, nextTile);
        }
        if (travelPercent > 1)
            CompleteStep();
    }

    /// <summary>A client stopped past the middle of a step stands on the next cell.</summary>
    public void OnExit()
    {
        // At 0.6 the next cell is taken, at 0.4 the last one stays. This also records the final
        // cell, because CompleteStep finishes before it would set position.
        if (travelPercent > 0.5f)
            parent.position = CellOf(nextTile);
    }

    public string SaveToString() => "";

    public void Notify(int id, object? parameters) { }

    static Vector2i CellOf(Vector3 point) => new((int)point.X, (int)point.Z);

    void CompleteStep()
    {
        // Replaced only here, at the end of a step, so the new walk does not start between two
        // cells.
        if (parent.nextState is { } replacement)
        {
            parent.nextState = null;
            parent.walkingStateManager.State = replacement;
            return;
        }
        if (++currentTileNumber >= path.Count)
        {
            Finish();
            return;
        }

        currentTile = nextTile;
        currentTilePosition = nextTilePosition;
        parent.position = CellOf(currentTilePosition);
        nextTile = path[currentTileNumber].ToWorld();
        var step = nextTile - currentTile;
        var isLast = currentTileNumber == path.Count - 1;
        // A step of (1, 0, 0) shifts by (0, 0, -0.1) and the opposite step by (0, 0, 0.1), so
        // walkers who meet are 0.2 apart. The last cell has no shift.
        nextTilePosition = isLast ? nextTile : nextTile + LaneOffset * new Vector3(step.Z, 0, -step.X);
        travelPercent = 0;
    }

    void Finish()
    {
        // Stopping first settles position, from which ReachedDestination may order the next path.
        parent.StopMovement();
        parent.ReachedDestination();
    }
}
