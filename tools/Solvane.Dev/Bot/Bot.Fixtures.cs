namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>How often the bot brushes a fixture that stays run-down before it leaves it be.</summary>
    const int BrushTries = 3;

    static readonly Dictionary<RotatableToUnlock, int> brushings = [];

    /// <summary>
    /// Brushes up a run-down fixture, the guest house or the gate, as a player does: a tap shows the brush, which is
    /// dragged onto it; one that builds a while after is unwrapped when it is done. The bridge has a price of its own.
    /// </summary>
    static string? RestoreFixtures()
    {
        if (
            Scenes
                .FindAll<RotatableToUnlock>()
                .FirstOrDefault(fixture =>
                    fixture.Tag != RotatableToUnlock.BRIDGE_TAG
                    && fixture.state == RotatableObject.State.working
                    && fixture.GetObjectState() == RotatableToUnlock.UnlockableObjectState.locked
                    && brushings.GetValueOrDefault(fixture) < BrushTries
                )
            is not { } fixture
        )
            return null;
        // Counted before the tap, which fails when something covers the fixture.
        brushings[fixture] = brushings.GetValueOrDefault(fixture) + 1;
        Player.Tap(fixture);
        Player.Until("Brush", 5);
        Player.Drag(
            "Brush",
            Game.Tile(
                fixture.position.x + fixture.actualData.tilesX / 2,
                fixture.position.y + fixture.actualData.tilesY / 2
            )
        );
        Used("fixtures");
        return $"brushed up the {fixture.Tag}";
    }
}
