namespace Solvane.Dev;

/// <summary>
/// What the small daily rewards brought: the tools (the special items that build storages and clear the island) that
/// each source paid, counted from what the player holds before and after the steps that source's screens took, and
/// how many coins the resort still held when the count was read.
/// </summary>
public static class RewardTally
{
    /// <summary>The level by which the rewards should have ended the shortage of tools.</summary>
    public const int ReadAtLevel = 30;

    static readonly string[] sources = ["calendar", "treasure", "wheel", "ad guy"];

    static readonly Dictionary<string, int> tools = [];
    static readonly Dictionary<string, int> uses = [];

    /// <summary>The source whose screens are open: its chain runs until nothing is on the panel stack.</summary>
    static string? current;

    static GameState Me => GameState.Get();

    public static int ToolsHeld() =>
        ResourcesHolder.val.GetAllItemsOfType(ItemType.SpecialItem).Sum(tool => Me.GetItemCount(tool.reference));

    /// <summary>
    /// Adds a step's tools to the source it served: the reward the step used, or the calendar when the step began with
    /// its popup open; a source's chain of screens lasts until nothing is on the panel stack.
    /// </summary>
    public static void Note(string? used, bool calendarWasOpen, int toolsBefore)
    {
        if (used is not null && sources.Contains(used))
            Begin(used);
        else if (current is null && calendarWasOpen)
            Begin("calendar");
        if (current is { } source)
            tools[source] = tools.GetValueOrDefault(source) + Math.Max(0, ToolsHeld() - toolsBefore);
        if (UIManager.isStackEmpty())
            current = null;
    }

    static void Begin(string source)
    {
        current = source;
        uses[source] = uses.GetValueOrDefault(source) + 1;
    }

    public static string Table(int level) =>
        string.Join(
            '\n',
            [
                $"rewards by level {level}  uses  tools",
                .. sources.Select(source =>
                    $"{source, -20}  {uses.GetValueOrDefault(source), 4}  {tools.GetValueOrDefault(source), 5}"
                ),
                $"{"all", -20}  {uses.Values.Sum(), 4}  {tools.Values.Sum(), 5}",
                $"coins held then: {Me.CoinAmount}",
            ]
        );
}
