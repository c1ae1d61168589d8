using Solvane.Desktop;

namespace Solvane.Tests.Desktop;

public class ClickEchoesTests
{
    const ulong Millisecond = 1_000_000;

    [Theory]
    // A click and its copy a fraction of a millisecond later: the copy goes, press and release.
    [InlineData(new ulong[] { 0, 84_000, 233_000, 265_000 }, new[] { false, false, true, true })]
    // A copy that came 21 ms after the release, as measured under a virtual display: it goes too.
    [InlineData(new ulong[] { 0, 91_441, 20_868_509, 21_821_593 }, new[] { false, false, true, true })]
    // A quick double click by hand is two clicks.
    [InlineData(
        new ulong[] { 0, 60 * Millisecond, 150 * Millisecond, 200 * Millisecond },
        new[] { false, false, false, false }
    )]
    public void A_click_repeated_sooner_than_a_hand_could_is_dropped(ulong[] stamps, bool[] echoes)
    {
        var filter = new ClickEchoes();
        var seen = stamps.Select((stamp, i) => filter.IsEcho(MouseButton.Left, down: i % 2 == 0, stamp)).ToArray();
        Assert.Equal(echoes, seen);
        // After an echo the next real click counts, and each button keeps its own time.
        Assert.False(filter.IsEcho(MouseButton.Left, true, stamps[^1] + 500 * Millisecond));
        Assert.False(filter.IsEcho(MouseButton.Right, true, stamps[^1] + 500 * Millisecond + 1));
    }
}
