using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>A picture inside a line of text, such as the star before an experience count.</summary>
public class InlinePictureTests : EngineTest
{
    const int Labels = 60;
    const int Rounds = 8;

    /// <summary>
    /// Each label asks for its own picture as it is first drawn. A picture quick to make may be done by the time the
    /// label looks again, a moment after asking: it must show then, and not leave the text its blank for good.
    /// </summary>
    [Fact]
    public void A_picture_made_while_its_label_is_first_drawn_shows_in_the_text()
    {
        var canvas = new SceneObject("Canvas").Spawn().Add<ScreenCanvas>().Owner;
        List<string> blank = [];
        // The moment is a race between the bakers and the drawing: each round of fresh pictures runs it again.
        for (var round = 0; round < Rounds; round++)
        {
            var frame = new SceneObject("Labels");
            frame.Rect.SizeDelta = new(1800, 1000);
            frame.Add(
                new GridLayout
                {
                    Columns = 6,
                    Spacing = 8,
                    Padding = 20,
                }
            );
            frame.Spawn(canvas);
            var labels = Enumerable
                .Range(0, Labels)
                .Select(index =>
                {
                    var label = new SceneObject($"Label {round}.{index}");
                    label.Rect.SizeDelta = new(280, 70);
                    label.Add(new Label { Text = "<sprite=0> 0/210", Sprites = [Square($"square {round}.{index}")] });
                    label.Spawn(frame);
                    return label;
                })
                .ToList();
            Engine.Step();
            Engine.Capture().Dispose();
            using var shot = Engine.Capture();
            using var pixels = SKBitmap.FromImage(shot);
            blank.AddRange(labels.Where(label => !Shows(pixels, label.Rect.ScreenRect)).Select(label => label.Name));
            frame.Destroy();
            Engine.Step();
        }
        Assert.Empty(blank);
    }

    static bool Shows(SKBitmap pixels, Rect box)
    {
        for (var x = (int)box.X; x < box.XMax; x++)
        for (var y = (int)box.Y; y < box.YMax; y++)
            if (pixels.GetPixel(x, pixels.Height - 1 - y) == SKColors.Magenta)
                return true;
        return false;
    }

    static Sprite Square(string name) => new(name, () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(40, 40));
            surface.Canvas.Clear(SKColors.Magenta);
            return new SpriteImage(surface.Snapshot(), new(20, 20), 40);
        });
}
