namespace Solvane.Dev;

/// <summary>What the monkey looks at after each input, gathered inside the game in one go.</summary>
/// <param name="Problems">The exceptions the game logged since the last look.</param>
/// <param name="Complaints">The errors and warnings it logged since the last look, once for each time.</param>
/// <param name="HudAway">The parts of the HUD that rest off their place while nothing is open in the resort.</param>
public sealed record MonkeyView(
    int Width,
    int Height,
    string[] Problems,
    string[] Complaints,
    GameSummary State,
    string[] HudAway
)
{
    public static MonkeyView Now() =>
        new(
            Screen.Width,
            Screen.Height,
            Player.TakeProblems(),
            Player.TakeComplaints(),
            GameSummary.Now(),
            HudOffItsPlace()
        );

    /// <summary>
    /// Whenever the panel stack empties, every part of the HUD is sent back to its place; one that has come to rest
    /// anywhere else (off the screen, say) stays there until some panel opens and closes again.
    /// </summary>
    static string[] HudOffItsPlace()
    {
        if (Scenes.Current != MainScene.Name || !UIManager.IsStackEmpty || Scenes.Find<UIManager>() is not { } ui)
            return [];
        return
        [
            .. ui
                .hudPanelButtons.Where(slide =>
                    slide.Owner.ActiveInHierarchy
                    && !slide.IsMoving
                    && Vector2.Distance(slide.Owner.Rect.AnchoredPosition, slide.VisiblePosition) > 1
                )
                .Select(slide =>
                    $"{slide.id} rests at {slide.Owner.Rect.AnchoredPosition}, its place is {slide.VisiblePosition}"
                ),
        ];
    }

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
