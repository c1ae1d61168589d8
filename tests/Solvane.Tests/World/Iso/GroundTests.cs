using System.Globalization;
using SkiaSharp;
using Solvane.Art;

namespace Solvane.Tests.Iso;

public sealed class GroundTests
{
    const int Width = 640,
        Height = 360;

    [Fact]
    public void Under_a_cover_the_frame_leaves_the_ground_to_the_bakers_and_draws_it_once_they_are_done()
    {
        var view = FreshView(7.5f);
        var ground = new SceneObject("Island").Spawn().Add(new GroundRenderer(Square(20), []));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        static bool GroundHeld() => Sprite.Held.Any(held => held.Name.StartsWith("ground ", StringComparison.Ordinal));

        Bakery.WaitUntilIdle();
        using var release = new ManualResetEventSlim();
        // Every baker is kept busy: a chunk painted meanwhile would be painted by the frame itself.
        for (var baker = 0; baker < Environment.ProcessorCount; baker++)
            Bakery.Add(() => release.Wait());
        try
        {
            var saved = surface.Canvas.Save();
            surface.Canvas.ClipRect(SKRect.Empty);
            ground.Draw(surface.Canvas, view);
            surface.Canvas.RestoreToCount(saved);
            Assert.False(GroundHeld());
        }
        finally
        {
            release.Set();
        }

        // The cover waits only for what is in view; the ring round it, which a pan would show, comes once it lifts.
        Bakery.WaitUntilIdle();
        Assert.True(GroundHeld());
        Assert.All(GroundChunks(), chunk => Assert.True(InView(chunk), $"chunk {chunk} out of view under the cover"));
        surface.Canvas.Clear(SKColors.Transparent);
        ground.Draw(surface.Canvas, view);
        Bakery.WaitUntilIdle();
        Assert.Contains(GroundChunks(), chunk => !InView(chunk));
        using var picture = surface.Snapshot();
        using var pixels = picture.PeekPixels();
        Assert.Equal(255, pixels.GetPixelColor(Width / 2, Height / 2).Alpha);

        // Painted at the sharpness it is drawn at, 24 pixels a unit here, and not a step sharper, each chunk is drawn
        // as it is painted and never held a second time as a copy at its size.
        const long ChunkBytes = 6 * 24 * 6 * 24 * 4;
        Assert.All(Sprite.Held.Where(held => held.Name.StartsWith("ground ", StringComparison.Ordinal)), held =>
            Assert.Equal(ChunkBytes, held.Bytes)
        );
    }

    [Fact]
    public void After_a_cover_lifts_the_ring_round_the_view_is_asked_for_a_second_later()
    {
        FreshView(7.5f);
        new SceneObject("Island").Spawn().Add(new GroundRenderer(Square(20), []));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var covered = true;
        Engine.WorldIsCovered = () => covered;
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
                Engine.Draw(surface.Canvas);
            Bakery.WaitUntilIdle();
        }

        Frames(1);
        covered = false;
        // While the cover fades, its pictures are held beside only what is in view.
        Frames(60);
        Assert.Contains(GroundChunks(), InView);
        Assert.All(GroundChunks(), chunk => Assert.True(InView(chunk), $"chunk {chunk} out of view"));
        Frames(1);
        Assert.Contains(GroundChunks(), chunk => !InView(chunk));
    }

    [Fact]
    public void At_rest_the_ground_is_painted_a_quarter_chunk_beyond_the_view_and_a_quick_pan_a_whole_chunk_ahead()
    {
        FreshView(7.5f);
        var ground = new SceneObject("Island").Spawn().Add(new GroundRenderer(Square(40), []));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var camera = Camera.Main!.Owner;
        var atRest = new WorldView(Camera.Main);
        ground.Draw(surface.Canvas, atRest);
        ground.Draw(surface.Canvas, atRest);
        Bakery.WaitUntilIdle();
        var (first, last) = Edges(atRest);
        Assert.All(GroundChunks(), chunk =>
            Assert.True(
                chunk.Column >= Numbers.Floor(first.X - .25f)
                    && chunk.Column <= Numbers.Floor(last.X + .25f)
                    && chunk.Row >= Numbers.Floor(first.Y - .25f)
                    && chunk.Row <= Numbers.Floor(last.Y + .25f),
                $"chunk {chunk} at rest"
            )
        );

        // Quickly along the screen's width, one way and then back the other.
        foreach (var way in (float[])[1, -1])
        {
            var before = GroundChunks().ToHashSet();
            for (var frame = 0; frame < 3; frame++)
            {
                camera.LocalPosition += way * new Vector3(2, 0, -2);
                ground.Draw(surface.Canvas, new WorldView(Camera.Main));
            }
            Bakery.WaitUntilIdle();
            var view = new WorldView(Camera.Main);
            (first, last) = Edges(view);
            var fresh = GroundChunks().Except(before).ToList();
            var toTheRight = view.Origin.X < atRest.Origin.X;
            atRest = view;
            // Ahead of the pan, the whole chunk beyond the screen's edge; behind it, nothing new.
            var ahead = toTheRight ? Numbers.Floor(last.X + 1) : Numbers.Floor(first.X - 1);
            Assert.Contains(fresh, chunk => chunk.Column == ahead);
            Assert.All(fresh, chunk =>
                Assert.True(
                    toTheRight
                        ? chunk.Column >= Numbers.Floor(first.X - .25f)
                        : chunk.Column <= Numbers.Floor(last.X + .25f),
                    $"chunk {chunk} behind the pan"
                )
            );
        }
    }

    /// <summary>The view's top left and bottom right corners, in chunks.</summary>
    static (Vector2 First, Vector2 Last) Edges(WorldView view)
    {
        var side = 6 * view.PixelsPerUnit;
        return (-view.Origin / side, (new Vector2(Width, Height) - view.Origin) / side);
    }

    /// <summary>The places of the ground's chunks held, as their names give them.</summary>
    static IEnumerable<(int Column, int Row)> GroundChunks() =>
        Sprite
            .Held.Where(held => held.Name.StartsWith("ground ", StringComparison.Ordinal))
            .Select(held => held.Name["ground ".Length..].Split(','))
            .Select(place =>
                (int.Parse(place[0], CultureInfo.InvariantCulture), int.Parse(place[1], CultureInfo.InvariantCulture))
            );

    /// <summary>Whether a chunk, 6 units a side, shows on the screen of the camera at rest over the island's middle.</summary>
    static bool InView((int Column, int Row) chunk)
    {
        var view = new WorldView(Camera.Main!);
        var side = 6 * view.PixelsPerUnit;
        var corner = view.Origin + new Vector2(chunk.Column, chunk.Row) * side;
        return corner.X < Width && corner.Y < Height && corner.X + side > 0 && corner.Y + side > 0;
    }

    /// <summary>
    /// At rest, chunks are drawn edge to edge on whole pixels, some a pixel wider than others: at a zoom whose chunks
    /// come out a fraction of a pixel wide, not one pixel of the view is left without ground.
    /// </summary>
    [Theory]
    [InlineData(7.5f)]
    [InlineData(7.4844f)]
    [InlineData(5.1376f)]
    public void The_ground_leaves_no_line_between_its_chunks_at_any_zoom(float cameraSize)
    {
        var view = FreshView(cameraSize);
        var ground = new SceneObject("Island").Spawn().Add(new GroundRenderer(Square(40), []));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        ground.Draw(surface.Canvas, view);
        Bakery.WaitUntilIdle();
        surface.Canvas.Clear(SKColors.Transparent);
        ground.Draw(surface.Canvas, view);

        using var picture = surface.Snapshot();
        using var pixels = picture.PeekPixels();
        var bare = Enumerable
            .Range(0, Width * Height)
            .Count(pixel => pixels.GetPixelColor(pixel % Width, pixel / Width).Alpha < 255);
        Assert.Equal(0, bare);
    }

    /// <summary>A new engine with a window of the tests' size and the game's camera looking down on the island.</summary>
    static WorldView FreshView(float cameraSize)
    {
        Engine.Reset();
        Screen.Resize(Width, Height);
        var camera = new SceneObject("Camera")
        {
            LocalPosition = new(-10, 28.284271f, -10),
            LocalEuler = new(45, 45, 0),
        }
            .Spawn()
            .Add(new Camera { Size = cameraSize });
        return new WorldView(camera);
    }

    /// <summary>A square island of grass, with a short river and a short road.</summary>
    static Terrain Square(int side)
    {
        Vector2[] outline = [new(0, 0), new(side, 0), new(side, side), new(0, side)];
        var plan = new GroundPlan(
            Coast: outline,
            Grass: outline,
            River: [new(2, 2), new(4, 4)],
            RiverWidth: 1,
            Ponds: [],
            Cliffs: [],
            Waterfall: new(3, 0, 3),
            Patches: [],
            Road: [new(side - 4, 2), new(side - 4, side - 2)],
            Paving: [],
            Trails: [],
            Flowers: [],
            Piers: [],
            Crossings: []
        );
        return new(plan, side, side);
    }
}
