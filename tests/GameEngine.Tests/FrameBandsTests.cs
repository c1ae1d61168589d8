using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>
/// A frame spread over the processor's cores in bands of rows must come out as the frame drawn at once, to the pixel,
/// and cost the collected heap nothing more.
/// </summary>
[Collection(nameof(Alone))]
public class FrameBandsTests : EngineTest
{
    /// <summary>A soft-edged body with a soft shadow, so that shadows, edges and blends cross the bands' edges.</summary>
    static readonly Sprite standing = new("standing", () =>
    {
        using var body = SKSurface.Create(new SKImageInfo(60, 90));
        using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
        body.Canvas.Clear(SKColors.Transparent);
        body.Canvas.DrawOval(new SKRect(3, 2, 57, 88), paint);
        paint.Color = SKColors.Teal.WithAlpha(160);
        body.Canvas.DrawRect(new SKRect(10, 30, 50, 47), paint);
        return new SpriteImage(body.Snapshot(), new(30, 86), 50) { Shadow = SoftShadow() };
    });

    readonly SKSurface spread = SKSurface.Create(new SKImageInfo(1920, 1080)),
        atOnce = SKSurface.Create(new SKImageInfo(1920, 1080));
    readonly List<SceneObject> things = [];

    public FrameBandsTests()
    {
        AddCamera();
        for (var x = 0; x < 8; x++)
        for (var z = 0; z < 6; z++)
        {
            var thing = new SceneObject { LocalPosition = new(x * 1.1f - 4, 0, z * 1.2f - 3) }.Spawn();
            thing.Add(
                new SpriteRenderer
                {
                    Sprite = standing,
                    // Turned live, turned from copies made ahead, faded, tinted, grey and mirrored alike.
                    Roll =
                        (x + z) % 5 == 0 ? 17
                        : (x + z) % 5 == 1 ? -1.3f
                        : 0,
                    TurnsSlowly = (x + z) % 5 == 1,
                    Color =
                        z == 2 ? Color.White.WithAlpha(.6f)
                        : x == 3 ? new(1, .8f, .5f)
                        : Color.White,
                    Grey = x == 5,
                    FlipX = z == 4,
                }
            );
            things.Add(thing);
        }
        var canvas = new SceneObject("Canvas").Spawn().Add<ScreenCanvas>().Owner;
        var label = new SceneObject("Label");
        label.Rect.SizeDelta = new(700, 160);
        label.Add(
            new Label
            {
                Format = new() { Outline = Color.Black, Wrap = true },
                Text = "<color=#FFD080>12</color> guests relaxed in the steam bath, and three more wait by the door",
            }
        );
        label.Spawn(canvas);
    }

    /// <param name="mostRows">The world drawn at the screen's size, or smaller and scaled up, each picture in bands.</param>
    [Theory]
    [InlineData(WorldPicture.DefaultMostRows)]
    [InlineData(720)]
    public void A_frame_drawn_in_bands_is_the_frame_drawn_at_once_while_things_walk_fade_and_turn(int mostRows)
    {
        WorldPicture.MostRows = mostRows;
        try
        {
            DrawWalkingFadingAndTurning();
        }
        finally
        {
            WorldPicture.MostRows = WorldPicture.DefaultMostRows;
        }
    }

    void DrawWalkingFadingAndTurning()
    {
        var spreadBefore = FrameBands.FramesSpread;
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame >= 60)
            {
                // A walker, and one that fades in and out.
                things[9].LocalPosition += new Vector3(.04f, 0, .02f);
                things[30].Get<SpriteRenderer>()!.Color = Color.White.WithAlpha(.5f + .5f * MathF.Sin(frame * .2f));
            }
            Engine.Step();
            Bakery.WaitUntilIdle();
            Draw(spread, bands: true);
            if (frame % 10 != 9)
                continue;
            // The same moment drawn both ways, once the copies the first frame asked for are made; a still shadow
            // scaled as it is drawn, until its tile is composed, may come out a level apart.
            Bakery.WaitUntilIdle();
            Draw(atOnce, bands: false);
            Draw(spread, bands: true);
            using var a = spread.Snapshot();
            using var b = atOnce.Snapshot();
            AssertAlike(a, b, 1, $"frame {frame}");
        }
        Assert.True(FrameBands.FramesSpread - spreadBefore >= 100, "the frames were not drawn in bands");
    }

    [Fact]
    public void A_frame_drawn_in_bands_allocates_no_more_than_one_drawn_at_once()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            Engine.Step();
            Bakery.WaitUntilIdle();
            Draw(spread, bands: frame % 2 == 0);
        }
        // The whole process's allocations, the bands' threads among them; what else runs beside the test can only add
        // to a round, so the least of the rounds counts. A frame's recording kept as an object of the collected heap
        // would cost about a hundred bytes in every frame of every round; the runtime's own work on a busy machine
        // lands in some rounds and not others, so the rounds go on until one is within, or there have been many.
        long Allocated(bool bands, long within)
        {
            var least = long.MaxValue;
            for (var round = 0; round < 25 && least > within; round++)
            {
                var before = GC.GetTotalAllocatedBytes(precise: true);
                for (var frame = 0; frame < 30; frame++)
                    Draw(spread, bands);
                least = Math.Min(least, GC.GetTotalAllocatedBytes(precise: true) - before);
            }
            return least;
        }
        var once = Allocated(bands: false, within: 0);
        var inBands = Allocated(bands: true, within: once + 30 * 30);
        Assert.True(
            inBands <= once + 30 * 30,
            $"{inBands} bytes in bands against {once} drawn at once, over 30 frames"
        );
    }

    static void Draw(SKSurface surface, bool bands)
    {
        var wasOn = FrameBands.IsOn;
        FrameBands.IsOn = bands;
        try
        {
            surface.Canvas.Clear(SKColors.Transparent);
            Engine.Draw(surface.Canvas);
        }
        finally
        {
            FrameBands.IsOn = wasOn;
        }
    }
}

/// <summary>
/// Tests that count the whole process's allocations run after the others and by themselves: another test's garbage
/// would be counted as theirs.
/// </summary>
[CollectionDefinition(nameof(Alone), DisableParallelization = true)]
public sealed class Alone;
