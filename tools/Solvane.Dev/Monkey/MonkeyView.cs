namespace Solvane.Dev;

/// <summary>What the monkey looks at after each input, gathered inside the game in one go.</summary>
/// <param name="Problems">The exceptions the game logged since the last look.</param>
/// <param name="Complaints">The errors and warnings it logged since the last look, once for each time.</param>
public sealed record MonkeyView(int Width, int Height, string[] Problems, string[] Complaints, GameSummary State)
{
    public static MonkeyView Now() =>
        new(Screen.Width, Screen.Height, Player.TakeProblems(), Player.TakeComplaints(), GameSummary.Now());

    /// <summary>
    /// Where a press reaches each thing on screen that takes presses, in the interface or in the world, as the targets
    /// of a script: the same things that <c>ui</c> lists as clickable, without reading their texts.
    /// </summary>
    public static string[] Clickables()
    {
        Rect screen = new(0, 0, Screen.Width, Screen.Height);
        HitSnapshot hits = new();
        List<string> found = [];
        foreach (var shown in Targets.Everything())
            if (
                shown.Bounds.Overlaps(screen)
                && (shown.InWorld || shown.Node.Get<IPointerTarget>() is not null)
                && Targets.Reach(shown, hits) is { } point
            )
                found.Add(
                    $"px:{Math.Clamp((int)MathF.Round(point.X, MidpointRounding.AwayFromZero), 1, Screen.Width - 1)},"
                        + $"{Math.Clamp((int)MathF.Round(Screen.Height - point.Y, MidpointRounding.AwayFromZero), 1, Screen.Height - 1)}"
                );
        return [.. found];
    }
}
