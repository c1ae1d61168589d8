namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>
    /// Obstacles that something in front hid from every tap, with the game time of the try: left where they stand,
    /// and tried again after a while when a chapter asks for one cleared (a guest or a hover may have moved on).
    /// </summary>
    static readonly Dictionary<RemovableDecoration, int> hiddenObstacles = [];

    /// <summary>
    /// Obstacles drawn wholly behind a piece that stays put, such as a rock behind a tree: no tap reaches them while
    /// the piece stands where it stood, so they wait for it to be cleared or moved rather than for the clock.
    /// </summary>
    static readonly Dictionary<RemovableDecoration, (RotatableObject Front, Vector2i At)> obstaclesBehind = [];

    const int HiddenObstacleRetrySeconds = 10 * 60;

    static bool IsHidden(RemovableDecoration obstacle, bool asked)
    {
        if (obstaclesBehind.TryGetValue(obstacle, out var behind))
        {
            if (IsInFront(behind.Front, behind.At))
                return true;
            obstaclesBehind.Remove(obstacle);
        }
        return hiddenObstacles.TryGetValue(obstacle, out var since)
            && (!asked || (int)ServerTime.getTime() - since < HiddenObstacleRetrySeconds);
    }

    static bool IsInFront(RotatableObject front, Vector2i at) =>
        !front.IsDestroyed && front.AddedToMap && front.position == at;

    /// <summary>
    /// Clears the obstacle nearest the gate whose tool is held beyond those kept for places ahead and for renewing
    /// the open pits and trees: it gives experience, and tools left lying about fill the product storage. One that
    /// the bot finds wholly behind a piece that stays put is left for the next, as a player leaves a rock they cannot
    /// see.
    /// </summary>
    static string? ClearObstacle()
    {
        var asked = StoryAsksToRemove();
        // Counted once a turn: each plot's zone is a search of the scene, and there are many obstacles and plots.
        var renewals = Renewals();
        var candidates = Scenes
            .FindAll<RemovableDecoration>()
            .Where(obstacle =>
                obstacle.IsStanding
                && !IsHidden(obstacle, Asked(asked, obstacle))
                && obstacle.Tool is { } tool
                && Me.GetItemCount(tool)
                    > (Asked(asked, obstacle) ? 0 : ToolsKept(tool) + renewals.GetValueOrDefault(tool))
                && Map.IsPosInsideSolvane(obstacle.position)
            )
            .OrderBy(obstacle => Vector2i.HowFar(obstacle.position, Island.Places.Entrance));
        foreach (var obstacle in candidates)
        {
            Player.Look(obstacle.Centre);
            if (FrontOf(obstacle) is { } front)
            {
                obstaclesBehind[obstacle] = (front, front.position);
                continue;
            }
            // Marked before the tap, which fails when the obstacle cannot be reached; cleared ones go anyway.
            hiddenObstacles[obstacle] = (int)ServerTime.getTime();
            Player.Tap(obstacle);
            hiddenObstacles.Remove(obstacle);
            Player.Until("Tool", 5);
            Player.Click("Tool");
            return $"cleared the {obstacle.Tag} with the {obstacle.Tool}";
        }
        return null;
    }

    /// <summary>
    /// The placed piece that covers every point of an obstacle on screen that the ground does not, or null when a tap
    /// may reach it or what is over it may move on: a guest, a hover, a panel.
    /// </summary>
    static RotatableObject? FrontOf(RemovableDecoration obstacle)
    {
        var over = Targets.WorldCover(obstacle.Owner);
        var ground = Map.Level.Owner;
        var pieces = over.Where(top => top != ground).Select(top => top.GetInParents<RotatableObject>()).ToList();
        return pieces is [{ } front, ..] && pieces.TrueForAll(piece => piece is not null && piece != obstacle)
            ? front
            : null;
    }

    /// <summary>
    /// The obstacles an open chapter asks to be cleared, by tag: for those a tool kept for later is spent, as a
    /// player would, so that the task does not wait on the reserve.
    /// </summary>
    static bool Asked(HashSet<string> asked, RemovableDecoration obstacle) =>
        asked.Contains(obstacle.Tag) || asked.Contains(StoryActionParameters.AnyObstacle);

    static HashSet<string> StoryAsksToRemove() =>
        [
            .. OpenTasks()
                .Select(quest => quest.GetStoryAction(0)!)
                .Where(action =>
                    action.ActionType == StoryAction.StoryActionType.REMOVE
                    && action.ActionSubject == StoryAction.StoryActionSubject.OBSTACLE
                )
                .Select(action => action.Item.Tag),
        ];

    /// <summary>
    /// A tool for each pit or tree that it renews, open or opening: what they yield matters more than a cleared tile,
    /// and hoes spent on bushes the level before the clay pits opened left them spent for want of hoes.
    /// </summary>
    static Dictionary<ItemRef, int> Renewals() =>
        Plots
            .Where(plot => IsOpenPlot(plot) || IsOpeningPlot(plot))
            .CountBy(plot => plot.GetCultivationItem())
            .ToDictionary();
}
