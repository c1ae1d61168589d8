namespace Solvane;

/// <summary>What clearing several obstacles at once takes: one tool each, and diamonds for the tools that the player lacks.</summary>
public sealed record ClearingBill(IReadOnlyList<ClearingBill.Line> Lines)
{
    public int Diamonds =>
        Lines.Sum(line => (line.Needed - line.Taken) * ResourcesHolder.val.GetItemInfos(line.Tool)!.DiamondPrice);

    /// <param name="obstacles">A large obstacle may be listed once for each of its tiles.</param>
    public static ClearingBill For(IEnumerable<RemovableDecoration> obstacles) =>
        new([
            .. obstacles
                .Distinct()
                .Select(obstacle => obstacle.Tool)
                .OfType<ItemRef>()
                .CountBy(tool => tool)
                .Select(tool => new Line(tool.Key, tool.Value, GameState.Instance.GetItemCount(tool.Key))),
        ]);

    public void Pay()
    {
        foreach (var line in Lines.Where(line => line.Taken > 0))
            GameState.Instance.GetItem(line.Tool, line.Taken, EconomySource.Obstacle);
        if (Diamonds > 0)
            GameState.Instance.RemoveDiamonds(Diamonds, EconomySource.MissingResourcesObstacle, true);
    }

    public sealed record Line(ItemRef Tool, int Needed, int Held)
    {
        public int Taken => Math.Min(Needed, Held);
    }
}
