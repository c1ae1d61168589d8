using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>
/// Still shadows drawn as composed tiles must look as they do drawn one by one, in every frame: while they keep still,
/// the very frame after one moves, fades or goes, and once the tiles are composed again.
/// </summary>
public class ShadowLayerTests : EngineTest
{
    /// <summary>A small box on a wide, soft shadow, so that shadows overlap each other and cross the tiles' edges.</summary>
    static readonly Sprite standing = Standing();

    static Sprite Standing() => new("standing", () =>
        {
            using var body = SKSurface.Create(new SKImageInfo(30, 40));
            body.Canvas.Clear(SKColors.Coral);
            return new SpriteImage(body.Snapshot(), new(15, 38), 50) { Shadow = SoftShadow() };
        });

    static readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1920, 1080));
    readonly List<SceneObject> things = [];

    public ShadowLayerTests()
    {
        AddCamera();
        for (var x = 0; x < 6; x++)
        for (var z = 0; z < 5; z++)
        {
            var thing = new SceneObject { LocalPosition = new(x * 1.3f - 3, 0, z * 1.1f - 2.5f) }.Spawn();
            thing.Add(new SpriteRenderer { Sprite = standing });
            things.Add(thing);
        }
    }

    [Fact]
    public void Still_shadows_are_drawn_as_tiles_that_look_as_the_shadows_alone_and_a_change_shows_at_once()
    {
        Play(3 * ShadowLayer.FramesToSettle);
        Assert.True(ShadowLayer.WholeTiles > 10, $"only {ShadowLayer.WholeTiles} tiles were drawn whole");
        LooksAsAlone("still");

        (string What, Action Change)[] changes =
        [
            ("moved", () => things[7].LocalPosition += new Vector3(.6f, 0, -.4f)),
            ("faded", () => things[14].Get<SpriteRenderer>()!.Color = Color.White.WithAlpha(.4f)),
            ("mirrored", () => things[20].Get<SpriteRenderer>()!.FlipX = true),
            ("gone", () => things[3].SetActive(false)),
            ("placed", () => things[3].SetActive(true)),
        ];
        foreach (var (what, change) in changes)
        {
            change();
            Play(1);
            LooksAsAlone($"the frame after one {what}");
            Play(3 * ShadowLayer.FramesToSettle);
            Assert.True(ShadowLayer.WholeTiles > 10, $"only {ShadowLayer.WholeTiles} tiles whole after one {what}");
            LooksAsAlone($"composed again after one {what}");
        }
    }

    [Fact]
    public void A_walker_never_spoils_the_tiles_it_crosses_and_only_its_shadow_is_drawn_from_a_copy()
    {
        // Of a picture of its own, which no screenshot has copied.
        var sprite = Standing();
        foreach (var thing in things)
            thing.Get<SpriteRenderer>()!.Sprite = sprite;
        Play(3 * ShadowLayer.FramesToSettle);
        // Composed from the shadow itself, and drawn alone until then without a copy at its size.
        Assert.Equal(0, ShadowCopies(sprite));
        var walker = things[12];
        for (var step = 0; step < 40; step++)
        {
            walker.LocalPosition += new Vector3(.05f, 0, .03f);
            Play(1);
            if (step % 10 == 9)
                LooksAsAlone($"step {step}");
        }
        Assert.True(ShadowLayer.WholeTiles > 10, $"only {ShadowLayer.WholeTiles} tiles were drawn whole");
        Assert.Equal(1, ShadowCopies(sprite));
    }

    [Fact]
    public void A_still_caster_that_takes_another_picture_in_place_settles_again_without_a_copy_of_its_shadow()
    {
        Play(3 * ShadowLayer.FramesToSettle);
        // As machines that start work: the same place, another picture with a shadow of its own.
        var working = Standing();
        foreach (var thing in things.Take(6))
            thing.Get<SpriteRenderer>()!.Sprite = working;
        Play(3 * ShadowLayer.FramesToSettle);
        // Counted as moving, each was drawn from a copy made for the frames it settled, and kept a minute after.
        Assert.Equal(0, ShadowCopies(working));
        Assert.True(ShadowLayer.WholeTiles > 10, $"only {ShadowLayer.WholeTiles} tiles were drawn whole");
        LooksAsAlone("composed again after they started work");
    }

    [Fact]
    public void A_pan_composes_the_tiles_it_brings_into_view_as_they_come()
    {
        // The shadows kept still across the screen's edge, and then dragged into view at eight pixels a frame.
        var camera = Camera.Main!.Owner;
        var step = Vector3.Normalize(new Vector3(1, 0, -1)) * 8 / Camera.Main.PixelsPerUnit;
        camera.LocalPosition -= step * 120;
        Play(3 * ShadowLayer.FramesToSettle);
        var partTiles = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            camera.LocalPosition += step;
            Play(1);
            partTiles += ShadowLayer.SeenTiles - ShadowLayer.WholeTiles;
            if (frame % 40 == 20)
                LooksAsAlone($"frame {frame} of the pan");
        }
        // A tile partly in view holds the shadows beyond the screen's edge as well, so that what it holds does not change
        // as the pan shows more of it, and it is composed at once: here some 90 tiles in all were drawn in parts, a
        // shadow at a time, where waiting for each tile to show wholly and keep still a moment left some 680.
        Assert.True(partTiles < 200, $"{partTiles} tiles not drawn whole over the pan's frames");
    }

    [Fact]
    public void The_tiles_beyond_the_screen_are_composed_ahead_so_a_pan_over_shadows_never_seen_finds_them_whole()
    {
        // The shadows lie beyond the screen's left edge, never seen, and the view is dragged over them as a player
        // does, at eight pixels a frame along the screen, with a rest between strokes.
        var camera = Camera.Main!.Owner;
        var step = camera.Right * 8 / Camera.Main.PixelsPerUnit;
        camera.LocalPosition += step * 160;
        Play(3 * ShadowLayer.FramesToSettle);
        var partTiles = 0;
        for (var stroke = 0; stroke < 4; stroke++)
        {
            for (var frame = 0; frame < 40; frame++)
            {
                camera.LocalPosition -= step;
                Play(1);
                partTiles += ShadowLayer.SeenTiles - ShadowLayer.WholeTiles;
            }
            LooksAsAlone($"the end of stroke {stroke}");
            Play(ShadowLayer.FramesToSettle);
        }
        // Each tile was composed before it came into view: composed as it came, with its shadows drawn one by one
        // meanwhile and again as each newly seen one settled, some 80 were drawn in parts.
        Assert.True(ShadowLayer.WholeTiles > 10, $"only {ShadowLayer.WholeTiles} tiles were drawn whole");
        Assert.Equal(0, partTiles);

        // At rest, with the tiles ahead whole, no frame composes any: idle frames cost nothing and leave no garbage.
        Play(3 * ShadowLayer.FramesToSettle);
        for (var frame = 0; frame < 30; frame++)
        {
            Play(1);
            Assert.Equal(0, ShadowLayer.ComposedTiles);
        }
    }

    /// <summary>The copies kept of the shadow's picture, at any size.</summary>
    static int ShadowCopies(Sprite sprite)
    {
        var shadow = sprite.TryGet()!.Shadow!.Image.UniqueId;
        return ImagePainter.KeptCopies.Count(copy => copy.Source == shadow && copy.Copy is not null);
    }

    [Fact]
    public void A_guest_who_stops_and_goes_has_the_tiles_under_it_composed_again_with_next_to_no_garbage()
    {
        Play(3 * ShadowLayer.FramesToSettle);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        const int Stops = 10;
        for (var stop = 0; stop < Stops; stop++)
        {
            things[7].LocalPosition += new Vector3(stop % 2 == 0 ? .6f : -.6f, 0, 0);
            Play(3 * ShadowLayer.FramesToSettle);
        }
        var perStop = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Stops;
        Assert.True(ShadowLayer.WholeTiles > 10, $"only {ShadowLayer.WholeTiles} tiles were drawn whole");
        // A surface made for each tile left some twenty kilobytes a stop.
        Assert.True(perStop < 2048, $"{perStop} bytes a stop");
    }

    /// <summary>Frames as the game draws them, each with its pictures baked before the next.</summary>
    void Play(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Engine.Step();
            surface.Canvas.Clear(SKColors.Transparent);
            Engine.Draw(surface.Canvas);
            Bakery.WaitUntilIdle();
        }
    }

    /// <summary>
    /// The last frame beside a screenshot, which draws each shadow alone from its copy at its size. A still shadow is
    /// scaled anew instead, which rounds a level or two apart from its copy, and here up to three overlap.
    /// </summary>
    void LooksAsAlone(string when)
    {
        using var frame = surface.Snapshot();
        using var alone = Engine.Capture();
        AssertAlike(frame, alone, 6, when);
    }
}
