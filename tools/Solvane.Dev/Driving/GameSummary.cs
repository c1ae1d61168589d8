/*
 * Sums up where the game stands at one moment, for a script to read and for the driver's timeout
 * errors, which append its one-line text so that a failed wait tells what was on screen.
 */
namespace Solvane.Dev;

/// <summary>What a script's <c>state</c> prints.</summary>
/// <param name="Panels">The open panels, topmost first.</param>
public sealed record GameSummary(
    string Scene,
    int Level,
    int Experience,
    int Coins,
    int Diamonds,
    int Vouchers,
    string[] Panels,
    DateTime Time
)
{
    public static GameSummary Now()
    {
        // Without a GameState in the scene the numbers fall back to 0.
        var state = Scenes.Find<GameState>();
        string[] panels = [.. UIManager.Stack.Reverse().Select(panel => panel.panelType.ToString())];
        return new(
            Scenes.Current,
            state?.actualLevel ?? 0,
            state?.ExperienceAmount ?? 0,
            state?.CoinAmount ?? 0,
            state?.DiamondAmount ?? 0,
            state?.VoucherAmount ?? 0,
            panels,
            Clock.UtcNow
        );
    }

    public override string ToString() => $"Scene {Scene}, level {Level}, panels [{string.Join(", ", Panels)}].";
}
