using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>
/// A picture that leans slowly, as a tree in a gust, is drawn from copies turned ahead: each frame must look as the
/// picture turned anew to the nearest step, mirrored, faded or grey alike, and a picture that spins fast must make none.
/// </summary>
public class LeaningTests : EngineTest
{
    const int Width = 800;
    const int Height = 400;

    /// <summary>A crown of soft stripes on a trunk, standing on its foot: a wrong angle, point or edge shows.</summary>
    static SKImage Tree()
    {
        using var surface = SKSurface.Create(new SKImageInfo(70, 140));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var trunk = new SKPaint { Color = SKColors.SaddleBrown, IsAntialias = true };
        canvas.DrawRect(new SKRect(31, 60, 39, 140), trunk);
        using var crown = new SKPaint { Color = SKColors.ForestGreen, IsAntialias = true };
        canvas.DrawOval(new SKRect(2, 2, 68, 80), crown);
        using var stripe = new SKPaint { Color = SKColors.YellowGreen.WithAlpha(200), StrokeWidth = 2 };
        for (var y = 8; y < 76; y += 7)
            canvas.DrawLine(6, y, 64, y + 3, stripe);
        return surface.Snapshot();
    }

    readonly SKSurface leaning = SKSurface.Create(new SKImageInfo(Width, Height)),
        anew = SKSurface.Create(new SKImageInfo(Width, Height));

    [Fact]
    public void A_picture_leaning_through_a_gust_looks_in_every_frame_as_it_does_turned_anew_to_the_nearest_step()
    {
        using var image = Tree();
        // Its place, the point it turns about, and its effect.
        (string What, SKRect Place, ColorEffect Effect)[] cases =
        [
            ("upright", SKRect.Create(100, 150, 70, 140), ColorEffect.None),
            ("mirrored", new SKRect(370, 150, 300, 290), ColorEffect.None),
            (
                "faded and grey, off the pixel grid",
                SKRect.Create(500.3f, 149.6f, 70, 140),
                new(Color.White.WithAlpha(.55f), Grey: true)
            ),
        ];
        // Down to a lean of -1.6 degrees, over to 1 and back, as a gust goes.
        List<float> gust = [];
        for (var degrees = 0f; degrees > -1.6f; degrees -= .03f)
            gust.Add(degrees);
        for (var degrees = -1.6f; degrees < 1; degrees += .03f)
            gust.Add(degrees);
        for (var degrees = 1f; degrees > 0; degrees -= .03f)
            gust.Add(degrees);

        var drawnBefore = ImagePainter.TurnedCopiesDrawn;
        var (frames, turnedFrames) = (0, 0);
        foreach (var degrees in gust)
        {
            var step = MathF.Round(degrees / ImagePainter.DegreesPerStep);
            // Drawn in the same frame, from the same copies: a picture with no copy yet is turned anew as it stands.
            Frame(() =>
            {
                leaning.Canvas.Clear(SKColors.Navy);
                anew.Canvas.Clear(SKColors.Navy);
                foreach (var (_, place, effect) in cases)
                {
                    var copies = ImagePainter.TurnedCopiesDrawn;
                    ImagePainter.DrawTurned(leaning.Canvas, image, place, Foot(place), degrees, effect, leans: true);
                    var corner = new SKPoint(
                        MathF.Floor(place.Standardized.Left + .5f),
                        MathF.Floor(place.Standardized.Top + .5f)
                    );
                    var whole = place;
                    whole.Offset(corner.X - place.Standardized.Left, corner.Y - place.Standardized.Top);
                    if (step == 0)
                        ImagePainter.Draw(anew.Canvas, image, place, effect);
                    else if (ImagePainter.TurnedCopiesDrawn > copies)
                        ImagePainter.DrawTurned(
                            anew.Canvas,
                            image,
                            whole,
                            Foot(whole),
                            step * ImagePainter.DegreesPerStep,
                            effect
                        );
                    else
                        ImagePainter.DrawTurned(anew.Canvas, image, place, Foot(place), degrees, effect);
                }
            });
            frames++;
            if (step != 0)
                turnedFrames++;
            LooksAlike($"at {degrees:0.00} degrees");
        }
        // Once the gust is under way, the step it heads for is turned ahead of it: hardly a frame turns a picture anew.
        var drawn = ImagePainter.TurnedCopiesDrawn - drawnBefore;
        Assert.True(
            drawn >= cases.Length * (turnedFrames - 6),
            $"{drawn} of {cases.Length * turnedFrames} leaning pictures drawn from copies"
        );
        Assert.True(frames > 150);
    }

    [Fact]
    public void A_picture_that_spins_fast_makes_no_copies_and_leaning_ones_hold_their_budget_for_a_while()
    {
        using var image = Tree();
        var place = SKRect.Create(100, 150, 70, 140);
        var jobs = Bakery.Added;
        for (var frame = 0; frame < 60; frame++)
            Frame(() =>
                ImagePainter.DrawTurned(
                    leaning.Canvas,
                    image,
                    place,
                    Foot(place),
                    frame * 3,
                    ColorEffect.None,
                    leans: true
                )
            );
        Assert.Equal(jobs, Bakery.Added);
        Assert.DoesNotContain(image.UniqueId, ImagePainter.TurnedCopiesKept);

        var drawn = ImagePainter.TurnedCopiesDrawn;
        for (var frame = 0; frame < 10; frame++)
            Frame(() =>
                ImagePainter.DrawTurned(leaning.Canvas, image, place, Foot(place), 1.3f, ColorEffect.None, leans: true)
            );
        Assert.True(ImagePainter.TurnedCopiesDrawn - drawn >= 6, "a still lean was not drawn from its copy");
        Assert.Contains(image.UniqueId, ImagePainter.TurnedCopiesKept);
        // Drawn from its copies, a lean leaves nothing on the collected heap: an idle resort's trees lean all the while.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            ImagePainter.BeginFrame();
            ImagePainter.DrawTurned(leaning.Canvas, image, place, Foot(place), 1.3f, ColorEffect.None, leans: true);
            ImagePainter.EndFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Asking the bakers for the copies of each step as a gust goes on leaves little: a closure made for every copy
        // asked for left 232 bytes a copy, 88 without. The first gust grows the tables, which the second finds grown.
        long Gust(SKImage tree)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 12; frame++)
            {
                ImagePainter.BeginFrame();
                ImagePainter.DrawTurned(leaning.Canvas, tree, place, Foot(place), -.2f * frame, default, leans: true);
                ImagePainter.EndFrame();
                Bakery.WaitUntilIdle();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        using (var first = Tree())
        {
            Gust(first);
            ImagePainter.Retire(first);
            ImagePainter.BeginFrame();
        }
        using var second = Tree();
        var asked = Bakery.Added;
        var asking = Gust(second);
        Assert.InRange(Bakery.Added - asked, 10, 24);
        Assert.True(asking < (Bakery.Added - asked) * 128, $"{asking} bytes asking for {Bakery.Added - asked} copies");

        // More pictures leaning at once than their copies' budget holds keep no more than it, but for the copies'
        // margins, a little wider than the pictures they turn.
        var grove = Enumerable.Range(0, 60).Select(_ => Tree()).ToArray();
        var big = SKRect.Create(100, 150, 210, 420);
        for (var frame = 0; frame < 20; frame++)
            Frame(() =>
            {
                foreach (var tree in grove)
                    ImagePainter.DrawTurned(leaning.Canvas, tree, big, Foot(big), -1.1f, ColorEffect.None, leans: true);
            });
        Assert.InRange(
            ImagePainter.TurnedBytes,
            ImagePainter.MostTurnedBytes / 2,
            ImagePainter.MostTurnedBytes * 9 / 8
        );
        foreach (var tree in grove)
            ImagePainter.Retire(tree);

        // Not drawn for longer than a gust and the rest after it, a lean's copies go.
        for (var frame = 0; frame < 500; frame++)
            Frame(() => { });
        Assert.DoesNotContain(image.UniqueId, ImagePainter.TurnedCopiesKept);
    }

    [Fact]
    public void The_next_gust_through_a_grown_resorts_trees_finds_every_step_turned_and_asks_the_bakers_for_nothing()
    {
        // Kinds of tree at a grown resort's sizes, 80 to 140 pixels wide, leaning together as the rotator leans them.
        var camera = AddCamera();
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        var image = Tree();
        List<SpriteRenderer> trees = [];
        // A fifth just beyond the screen's right edge upright, within its reach only while it leans.
        var view = new WorldView(camera);
        var (origin, alongX, alongZ) = (
            view.Project(Vector3.Zero),
            view.Project(new(1, 0, 0)) - view.Project(Vector3.Zero),
            view.Project(new(0, 0, 1)) - view.Project(Vector3.Zero)
        );
        var edge = new Vector2(Screen.Width + 60, Screen.Height / 2f) - origin;
        var across = alongX.X * alongZ.Y - alongX.Y * alongZ.X;
        Vector3 beyond = new(
            (edge.X * alongZ.Y - edge.Y * alongZ.X) / across,
            0,
            (alongX.X * edge.Y - alongX.Y * edge.X) / across
        );
        foreach (
            var (at, pixelsPerUnit) in new (Vector3, float)[]
            {
                (new(-9, 0, 0), 36),
                (new(-4, 0, 0), 40),
                (new(1, 0, 0), 45),
                (new(6, 0, 0), 55),
                (beyond, 60),
            }
        )
        {
            var tree = new SceneObject { LocalPosition = at }.Spawn();
            trees.Add(
                tree.Add(
                    new SpriteRenderer
                    {
                        Sprite = new($"tree {pixelsPerUnit}", () =>
                            new SpriteImage(image, new(35, 136), pixelsPerUnit)
                        ),
                        TurnsSlowly = true,
                        CastsShadow = false,
                    }
                )
            );
        }
        var lean = Curve.Smooth((0, 0), (0.25f, -1.6f), (0.55f, 1), (0.8f, -0.5f), (1, 0));
        // A gust of four seconds at sixty frames a second, and the rest after it, upright.
        var gust = Enumerable.Range(0, 384).Select(frame => frame < 240 ? lean.Evaluate(frame / 240f) : 0).ToArray();
        void Play(IEnumerable<float> leans)
        {
            foreach (var degrees in leans)
            {
                foreach (var tree in trees)
                    tree.Roll = degrees;
                Engine.Step();
                surface.Canvas.Clear(SKColors.Transparent);
                Engine.Draw(surface.Canvas);
                Bakery.WaitUntilIdle();
            }
        }
        Play(gust);
        var (jobs, drawn) = (Bakery.Added, ImagePainter.TurnedCopiesDrawn);
        Play(gust);
        Assert.Equal(0, Bakery.Added - jobs);
        // Every frame of it that leans is drawn from copies.
        var leaningFrames = gust.Count(degrees => MathF.Round(degrees / ImagePainter.DegreesPerStep) != 0);
        Assert.Equal(trees.Count * leaningFrames, ImagePainter.TurnedCopiesDrawn - drawn);

        // Not drawn at all, as when the player visits a friend, the trees give their copies back within a second or so.
        Assert.Contains(image.UniqueId, ImagePainter.TurnedCopiesKept);
        foreach (var tree in trees)
            tree.Owner.SetActive(false);
        Play(new float[70]);
        Assert.DoesNotContain(image.UniqueId, ImagePainter.TurnedCopiesKept);
    }

    [Fact]
    public void A_tinted_picture_spinning_fast_is_turned_from_one_copy_with_its_tint_and_looks_as_turned_tinted()
    {
        using var image = Tree();
        var place = SKRect.Create(100.3f, 150.6f, 70, 140);
        // Faded as well: the copy holds the tint, and the opacity is the paint's alone.
        var effect = new ColorEffect(Color.Hex(0xFFF3B0, .85f));
        var jobs = Bakery.Added;
        for (var frame = 0; frame < 30; frame++)
        {
            leaning.Canvas.Clear(SKColors.Navy);
            anew.Canvas.Clear(SKColors.Navy);
            var degrees = frame * 7f;
            Frame(() => ImagePainter.DrawTurned(leaning.Canvas, image, place, Foot(place), degrees, effect));
            anew.Canvas.Save();
            anew.Canvas.RotateDegrees(-degrees, Foot(place).X, Foot(place).Y);
            anew.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear), effect.ToPaint());
            anew.Canvas.Restore();
            LooksAlike($"at {degrees} degrees");
        }
        Assert.Equal(1, Bakery.Added - jobs);
    }

    [Fact]
    public void A_large_picture_spinning_fast_looks_in_every_frame_as_the_canvas_turns_it_and_keeps_one_copy()
    {
        // Rays of soft edges, as a glow behind a prize, and as large: a wrong sample, edge or point shows.
        using var surface = SKSurface.Create(new SKImageInfo(300, 300));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var ray = new SKPaint { IsAntialias = true })
        {
            ray.Shader = SKShader.CreateRadialGradient(
                new(150, 150),
                150,
                [SKColors.Gold, SKColors.Gold.WithAlpha(0)],
                SKShaderTileMode.Clamp
            );
            for (var i = 0; i < 14; i++)
            {
                surface.Canvas.RotateDegrees(360f / 14, 150, 150);
                surface.Canvas.DrawPath(SKPath.ParseSvgPathData("M150 150l-18-150h36z"), ray);
            }
        }
        using var rays = surface.Snapshot();
        var effect = new ColorEffect(Color.White.WithAlpha(.85f));
        // Off a whole pixel, scaled, and at the canvas's edge, where only the part on it is turned.
        (SKRect Place, Vector2 Pivot)[] places =
        [
            (SKRect.Create(240.3f, 40.6f, 293, 293), new(386.95f, 187.1f)),
            (SKRect.Create(640.5f, 180.2f, 301, 301), new(700, 330)),
        ];
        var (before, bytes, ahead) = (ImagePainter.CopyBytes, 0L, ImagePainter.SpunAhead);
        for (var frame = 0; frame < 40; frame++)
        {
            leaning.Canvas.Clear(SKColors.Navy);
            anew.Canvas.Clear(SKColors.Navy);
            var degrees = frame * 9.37f - 40;
            Frame(() =>
            {
                // Every other frame turned ahead, as a glow among the badges is while the world below them is drawn.
                if (frame % 2 == 1)
                {
                    foreach (var (place, pivot) in places)
                        ImagePainter.TurnAhead(rays, place, pivot, degrees, effect, mayPopIn: false);
                    ImagePainter.TurnAheadNow();
                }
                foreach (var (place, pivot) in places)
                    ImagePainter.DrawTurned(leaning.Canvas, rays, place, pivot, degrees, effect);
            });
            foreach (var (place, pivot) in places)
            {
                anew.Canvas.Save();
                anew.Canvas.RotateDegrees(-degrees, pivot.X, pivot.Y);
                anew.Canvas.DrawImage(rays, place, new SKSamplingOptions(SKFilterMode.Linear), effect.ToPaint());
                anew.Canvas.Restore();
            }
            // Its edge, where the canvas draws the last pixels it covers whole, is soft by a few levels more.
            LooksAlike($"at {degrees} degrees", 6);
            if (frame == 0)
                bytes = ImagePainter.CopyBytes - before;
        }
        // With a thread to turn them on besides this one, the drawings found their turns done.
        Assert.Equal(Environment.ProcessorCount >= 2 ? 40 : 0, ImagePainter.SpunAhead - ahead);
        // A copy for each, made in the first frame and turned anew in every frame after it.
        Assert.Equal(bytes, ImagePainter.CopyBytes - before);
        Assert.InRange(bytes, 2 * 414 * 414 * 4, 2 * 440 * 440 * 4);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            ImagePainter.BeginFrame();
            ImagePainter.DrawTurned(leaning.Canvas, rays, places[0].Place, places[0].Pivot, frame * 5, effect);
            ImagePainter.EndFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Not drawn for a second, the copies go.
        for (var frame = 0; frame < 70; frame++)
            Frame(() => { });
        Assert.True(ImagePainter.CopyBytes - before < bytes / 2, $"{ImagePainter.CopyBytes - before} bytes kept");
    }

    /// <summary>The middle of the picture's bottom edge, which it turns about.</summary>
    static Vector2 Foot(SKRect place) => new(place.MidX, place.Bottom - 4);

    /// <summary>A frame as the game draws one, with what the bakers made put in place after it.</summary>
    static void Frame(Action draw)
    {
        ImagePainter.BeginFrame();
        draw();
        ImagePainter.EndFrame();
        Bakery.WaitUntilIdle();
    }

    void LooksAlike(string when, int most = 3)
    {
        using var shown = leaning.Snapshot();
        using var expected = anew.Snapshot();
        AssertAlike(shown, expected, most, when);
    }
}
