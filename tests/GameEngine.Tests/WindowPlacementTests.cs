namespace GameEngine.Tests;

public class WindowPlacementTests
{
    static readonly Rect Screen = new(0, 30, 1600, 870);

    [Theory]
    [InlineData(100, 100, 1280, 720, 100, 100, 1280, 720)] // on the screen: as it was
    [InlineData(1500, 800, 1280, 720, 320, 180, 1280, 720)] // half off the far corner: moved back on
    [InlineData(-400, 0, 800, 600, 0, 30, 800, 600)] // above and left of the usable area
    [InlineData(0, 30, 3000, 2000, 0, 30, 1600, 870)] // left on a larger screen: shrunk to this one
    [InlineData(50, 50, 200, 100, 50, 50, 640, 360)] // below the least size
    public void A_window_left_anywhere_opens_whole_within_the_screen(
        int x,
        int y,
        int width,
        int height,
        int fitX,
        int fitY,
        int fitWidth,
        int fitHeight
    ) =>
        Assert.Equal(
            new WindowPlacement(fitX, fitY, fitWidth, fitHeight, true),
            new WindowPlacement(x, y, width, height, true).FitInto(Screen, 640, 360)
        );

    [Fact]
    public void The_place_survives_a_restart_and_a_damaged_or_missing_file_gives_none()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("window-test-").FullName, WindowPlacement.FileName);
        Assert.Null(WindowPlacement.Read(file));

        var left = new WindowPlacement(-20, 64, 1440, 810, Maximized: true);
        left.Write(file);
        Assert.Equal(left, WindowPlacement.Read(file));

        foreach (
            var damaged in (string[])
                ["{\"X\": 1, \"Width\"", "{\"X\": 1, \"Y\": 2, \"Width\": 0, \"Height\": 0}", "null"]
        )
        {
            File.WriteAllText(file, damaged);
            Assert.Null(WindowPlacement.Read(file));
        }
    }
}
