using System.Globalization;

namespace Solvane.Art.Tests;

public sealed class OpeningViewTests
{
    [Fact]
    public void The_pictures_a_view_held_are_listed_and_asked_for_again_at_the_size_they_were_held_at()
    {
        // Large enough to be held smaller than it is made.
        var seen = ArtLibrary.World("HotTub", Facing.North);
        seen.Want(.5f * Shot.WorldPixelsPerUnit);
        seen.Get();
        Assert.Equal(.5f, seen.HeldShare);
        var listed = OpeningView.Listed().Split('\n');
        var line = Assert.Single(listed, line => line.StartsWith("HotTub\t", StringComparison.Ordinal));
        Assert.Equal((int)Facing.North, int.Parse(line.Split('\t')[1], CultureInfo.InvariantCulture));

        // The next launch's sprite is new: here, another side of the same model.
        var next = ArtLibrary.World("HotTub", Facing.West);
        Assert.NotSame(seen, next);
        Assert.Equal(0, next.HeldShare);
        var fields = line.Split('\t');
        fields[1] = $"{(int)Facing.West}";
        OpeningView.Ask([string.Join('\t', fields)]);
        Bakery.WaitUntilIdle();
        Assert.Equal(.5f, next.HeldShare);
    }

    [Theory]
    [InlineData("guest_house\t2\t\t0\t0\t0.5", true)]
    [InlineData("green_bar\t2\tworking\t0\t1\t0.375", true)]
    [InlineData("no_such_model\t2\t\t0\t0\t0.5", false)]
    [InlineData("guest_house\t9\t\t0\t0\t0.5", false)]
    [InlineData("guest_house\t-1\t\t0\t0\t0.5", false)]
    [InlineData("guest_house\t2\t\t-3\t0\t0.5", false)]
    [InlineData("guest_house\t2\t\t0\t7\t0.5", false)]
    [InlineData("guest_house\t2\t\t0\t0\t0", false)]
    // Drawn larger than made, as on a tall screen, a picture is held at up to twice its full size.
    [InlineData("guest_house\t2\t\t0\t0\t1.125", true)]
    [InlineData("guest_house\t2\t\t0\t0\t2.5", false)]
    [InlineData("guest_house\t2\t\t0\t0\tNaN", false)]
    [InlineData("guest_house\t2\t\t0\t0", false)]
    [InlineData("guest_house\t2\t\t0\t0\t0.5\textra", false)]
    [InlineData("", false)]
    public void A_line_is_read_only_when_it_names_a_picture_of_this_game(string line, bool isRead) =>
        Assert.Equal(isRead, OpeningView.Parse(line) is not null);
}
