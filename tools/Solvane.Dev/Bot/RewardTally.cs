namespace Solvane.Dev;

/// <summary>
/// What the small daily rewards brought: the tools (the special items that build storages and clear the island), coins
/// and diamonds that each source paid, counted from what the player held before and after the steps that source's
/// screens took, and
/// how many coins the resort still held when the count was read. It is kept outside the game, so that the game's
/// quits and returns do not lose it.
/// </summary>
public sealed class RewardTally
{
    /// <summary>The level by which the rewards should have ended the shortage of tools.</summary>
    public const int ReadAtLevel = 30;

    /// <summary>The names under which the bot's turns say they used each source.</summary>
    public static readonly string[] Sources = ["calendar", "treasure", "wheel", "ad guy"];

    readonly Dictionary<string, (int Tools, int Coins, int Diamonds)> brought = [];
    readonly Dictionary<string, int> uses = [];

    /// <summary>The source whose screens are open: its chain runs until nothing is on the panel stack.</summary>
    string? current;

    public static int ToolsHeld()
    {
        var me = GameState.Instance;
        return ResourcesHolder.val.GetAllItemsOfType(ItemType.SpecialItem).Sum(tool => me.GetItemCount(tool.reference));
    }

    /// <summary>
    /// Adds a step's tools to the source it served: the reward the step used, or the one whose chain of screens is
    /// still open; a chain lasts until nothing is on the panel stack.
    /// </summary>
    public void Note(BotStep step)
    {
        if (step.Used is { } used && Sources.Contains(used))
        {
            current = used;
            uses[used] = uses.GetValueOrDefault(used) + 1;
        }
        if (current is { } source)
        {
            var (tools, coins, diamonds) = brought.GetValueOrDefault(source);
            brought[source] = (
                tools + Math.Max(0, step.ToolsGained),
                coins + Math.Max(0, step.CoinsGained),
                diamonds + Math.Max(0, step.DiamondsGained)
            );
        }
        if (step.Settled)
            current = null;
    }

    public string Table(int level, int coins) =>
        string.Join(
            '\n',
            [
                $"rewards by level {level}  uses  tools    coins  diamonds",
                .. Sources.Select(source =>
                    Row(source, uses.GetValueOrDefault(source), brought.GetValueOrDefault(source))
                ),
                Row(
                    "all",
                    uses.Values.Sum(),
                    (
                        brought.Values.Sum(row => row.Tools),
                        brought.Values.Sum(row => row.Coins),
                        brought.Values.Sum(row => row.Diamonds)
                    )
                ),
                $"coins held then: {coins}",
            ]
        );

    static string Row(string source, int uses, (int Tools, int Coins, int Diamonds) brought) =>
        $"{source, -20}  {uses, 4}  {brought.Tools, 5}  {brought.Coins, 7}  {brought.Diamonds, 8}";
}
