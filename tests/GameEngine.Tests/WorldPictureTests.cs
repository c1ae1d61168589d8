using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>
/// On a screen taller than the cap the world is drawn smaller and scaled up: its pictures are made at the cap's size,
/// land where they land drawn at the screen's, and the badges over it keep the screen's own pixels.
/// </summary>
public sealed class WorldPictureTests : EngineTest, IDisposable
{
    /// <summary>A baked model: a coral block with a teal band, 200 pixels a unit, made at the size it is drawn at.</summary>
    readonly Sprite model = new("model", () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(400, 600));
        using var paint = new SKPaint { Color = SKColors.Teal };
        surface.Canvas.Clear(SKColors.Coral);
        surface.Canvas.DrawRect(new SKRect(0, 250, 400, 350), paint);
        return new SpriteImage(surface.Snapshot(), new(200, 580), 200);
    }) { CanRemake = true };

    /// <summary>A badge of one-pixel stripes, which any scaling would blur.</summary>
    static readonly Sprite badge = new("badge", () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(60, 60));
        using var paint = new SKPaint { Color = SKColors.Black };
        surface.Canvas.Clear(SKColors.White);
        for (var x = 0; x < 60; x += 2)
            surface.Canvas.DrawRect(new SKRect(x, 0, x + 1, 60), paint);
        return SpriteImage.Centered(surface.Snapshot(), 72);
    });

    public WorldPictureTests()
    {
        var camera = AddCamera();
        camera.Background = new(.125f, .19f, .25f);
        new SceneObject().Spawn().Add(new SpriteRenderer { Sprite = model });
        new SceneObject { LocalPosition = new(3, 0, -3) }
            .Spawn()
            .Add(new SpriteRenderer { Sprite = badge, Layer = WorldLayer.Badges });
    }

    void IDisposable.Dispose()
    {
        WorldPicture.MostRows = WorldPicture.DefaultMostRows;
        Dispose();
    }

    [Fact]
    public void A_screen_taller_than_the_cap_draws_the_world_at_the_cap_and_its_badges_at_its_own_size()
    {
        var (capped, cappedModel) = Shot(mostRows: 720);
        var (whole, wholeModel) = Shot(mostRows: 1440);

        // At 1080 rows the view draws 72 pixels a unit; capped at 720, two thirds of that. Growing, the model is made
        // again in eighths of its full size.
        Assert.Equal(48, cappedModel.PixelsPerUnit, 0.5);
        Assert.Equal(75, wholeModel.PixelsPerUnit, 0.5);
        Assert.Equal(0, WorldPicture.Bytes);

        // The model lands where it lands drawn at the screen's size, to within a pixel of the smaller picture.
        var (cappedBox, wholeBox) = (BoxOf(capped, SKColors.Teal), BoxOf(whole, SKColors.Teal));
        Assert.True(
            Math.Abs(cappedBox.Left - wholeBox.Left) <= 1.5f
                && Math.Abs(cappedBox.Top - wholeBox.Top) <= 1.5f
                && Math.Abs(cappedBox.Right - wholeBox.Right) <= 1.5f
                && Math.Abs(cappedBox.Bottom - wholeBox.Bottom) <= 1.5f,
            $"the model's band at {cappedBox} capped, at {wholeBox} at the screen's size"
        );

        // The badge is the same to the pixel, its stripes unblurred.
        var stripes = BoxOf(whole, SKColors.White);
        Assert.InRange(stripes.Width, 58, 60);
        for (var y = (int)stripes.Top; y < stripes.Bottom; y++)
        for (var x = (int)stripes.Left; x < stripes.Right; x++)
            Assert.Equal(whole.GetPixel(x, y), capped.GetPixel(x, y));
        capped.Dispose();
        whole.Dispose();
    }

    [Fact]
    public void The_world_picture_follows_the_cap_and_the_screen_and_goes_where_no_cap_is_needed()
    {
        WorldPicture.MostRows = 720;
        Draw();
        Assert.Equal(1280L * 720 * 4, WorldPicture.Bytes);
        // Under a loading screen none of the world shows, and its picture goes until it is uncovered.
        var covered = true;
        Engine.WorldIsCovered = () => covered;
        Draw();
        Assert.Equal(0, WorldPicture.Bytes);
        covered = false;
        Draw();
        Assert.Equal(1280L * 720 * 4, WorldPicture.Bytes);
        Screen.Resize(1080, 1920);
        Draw();
        Assert.Equal(720L * 1280 * 4, WorldPicture.Bytes);
        Screen.Resize(1280, 700);
        Draw();
        Assert.Equal(0, WorldPicture.Bytes);
        // Drawn by a graphics device, the world is drawn at the screen's size whatever its size.
        Screen.Resize(3840, 2160);
        Screen.IsAccelerated = true;
        try
        {
            Assert.Equal(1, WorldPicture.Scale);
        }
        finally
        {
            Screen.IsAccelerated = false;
        }
    }

    static void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Engine.Step();
        Engine.Draw(surface.Canvas);
    }

    (SKBitmap Shot, SpriteImage Model) Shot(int mostRows)
    {
        WorldPicture.MostRows = mostRows;
        for (var frame = 0; frame < 3; frame++)
        {
            Engine.Step();
            Bakery.WaitUntilIdle();
            Draw();
        }
        using var shot = Engine.Capture();
        return (SKBitmap.FromImage(shot), model.TryGet()!);
    }

    /// <summary>The box of the pixels within a few levels of a colour.</summary>
    static SKRect BoxOf(SKBitmap shot, SKColor color)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < shot.Height; y++)
        for (var x = 0; x < shot.Width; x++)
            if (
                shot.GetPixel(x, y) is var pixel
                && Near(pixel.Red, color.Red)
                && Near(pixel.Green, color.Green)
                && Near(pixel.Blue, color.Blue)
            )
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x),
                    Math.Max(bottom, y)
                );
        return new(left, top, right + 1, bottom + 1);

        static bool Near(byte a, byte b) => Math.Abs(a - b) <= 8;
    }
}
