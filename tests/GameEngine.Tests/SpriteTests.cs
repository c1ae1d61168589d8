using SkiaSharp;

namespace GameEngine.Tests;

public class SpriteTests : EngineTest
{
    sealed class Counted(ManualResetEventSlim? gate = null)
    {
        public int Bakes;
        public SpriteImage? Last;

        public Sprite Sprite => new("counted", () =>
            {
                Interlocked.Increment(ref Bakes);
                gate?.Wait(TimeSpan.FromSeconds(10));
                using var surface = SKSurface.Create(new SKImageInfo(40, 40));
                surface.Canvas.Clear(SKColors.Coral);
                using var shadow = SKSurface.Create(new SKImageInfo(20, 10));
                return Last = SpriteImage.Centered(surface.Snapshot()) with
                {
                    Shadow = SpriteImage.Centered(shadow.Snapshot()),
                };
            });
    }

    /// <param name="endLast">False leaves the last frame open, so that a copy begun in it cannot be taken yet.</param>
    static void DrawScaled(SKImage image, int frames, bool endLast = true, bool mayPopIn = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        for (var frame = 0; frame < frames; frame++)
        {
            ImagePainter.Draw(surface.Canvas, image, new(0, 0, 80, 80), ColorEffect.None, mayPopIn);
            if (endLast || frame < frames - 1)
                ImagePainter.EndFrame();
        }
    }

    [Fact]
    public void A_copy_is_scaled_by_a_baker_and_an_image_let_go_meanwhile_is_freed_once_the_baker_is_done()
    {
        var first = new Counted().Sprite.Get()!.Image;
        var id = first.UniqueId;
        DrawScaled(first, 2);
        Bakery.WaitUntilIdle();
        ImagePainter.EndFrame();
        Assert.Contains(ImagePainter.KeptCopies, copy => copy.Source == id && copy.Copy is { Width: 80 });

        var second = new Counted().Sprite.Get()!.Image;
        // Let go in the frame that began its copy: a fast baker may be done already, but its copy is taken only at the
        // frame's end, which is when the source is freed.
        DrawScaled(second, 2, endLast: false);
        ImagePainter.Retire(second);
        ImagePainter.BeginFrame();
        Assert.NotEqual(IntPtr.Zero, second.Handle);
        Bakery.WaitUntilIdle();
        ImagePainter.EndFrame();
        Assert.Equal(IntPtr.Zero, second.Handle);
        ImagePainter.Retire(first);
        ImagePainter.BeginFrame();
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.DoesNotContain(ImagePainter.KeptCopies, copy => copy.Source == id);
    }

    [Fact]
    public void A_steady_view_gives_the_bakers_nothing_more_and_a_copy_outlives_a_pause_in_its_drawing()
    {
        Bakery.WaitUntilIdle();
        var image = new Counted().Sprite.Get()!.Image;
        DrawScaled(image, 2);
        Bakery.WaitUntilIdle();
        ImagePainter.EndFrame();
        var copy = Assert.Single(ImagePainter.KeptCopies, kept => kept.Source == image.UniqueId).Copy;
        var added = Bakery.Added;

        // Drawn as it was for a while, then not at all for twenty seconds, as a guest's walk between treatments, and
        // then again: all along with the same copy, and the bakers are given nothing.
        DrawScaled(image, 300);
        for (var frame = 0; frame < 1200; frame++)
            ImagePainter.EndFrame();
        DrawScaled(image, 60);
        Bakery.WaitUntilIdle();
        Assert.Equal(added, Bakery.Added);
        Assert.Same(copy, Assert.Single(ImagePainter.KeptCopies, kept => kept.Source == image.UniqueId).Copy);

        // Not drawn for more than a minute, the copy goes.
        for (var frame = 0; frame < 4600; frame++)
            ImagePainter.EndFrame();
        Assert.DoesNotContain(ImagePainter.KeptCopies, kept => kept.Source == image.UniqueId);
        Assert.Equal(IntPtr.Zero, copy!.Handle);
        ImagePainter.Retire(image);
    }

    [Fact]
    public void The_copies_a_scene_left_undrawn_go_a_second_after_it_changes_and_those_drawn_since_stay()
    {
        Scenes.Register("Elsewhere", _ => { });
        var (left, drawn) = (new Counted().Sprite.Get()!.Image, new Counted().Sprite.Get()!.Image);
        DrawScaled(left, 2);
        DrawScaled(drawn, 2);
        Bakery.WaitUntilIdle();
        ImagePainter.EndFrame();
        Assert.All(new[] { left, drawn }, image => Assert.Contains(ImagePainter.KeptCopies, IsCopyOf(image)));

        // As the way home from a visit: the resort at home draws one of the two, and the other's copy goes.
        Scenes.Load("Elsewhere");
        Engine.Step();
        DrawScaled(drawn, 30);
        Assert.Contains(ImagePainter.KeptCopies, IsCopyOf(left));
        DrawScaled(drawn, 40);
        Assert.DoesNotContain(ImagePainter.KeptCopies, IsCopyOf(left));
        Assert.Contains(ImagePainter.KeptCopies, IsCopyOf(drawn));
        ImagePainter.Retire(left);
        ImagePainter.Retire(drawn);
    }

    [Fact]
    public void The_memory_a_scene_leaves_is_handed_back_once_after_its_pictures_go_and_the_bakers_are_done()
    {
        Scenes.Register("Handed back", _ => { });
        var handedBack = 0;
        Host.GiveBackFreedMemory = () => Interlocked.Increment(ref handedBack);
        using var release = new ManualResetEventSlim();
        try
        {
            Sprite.EndFrame();
            Scenes.Load("Handed back");
            Engine.Step();
            // A baker still at work on the new scene holds it back.
            Bakery.Add(() => release.Wait());
            for (var frame = 0; frame < 200; frame++)
                Sprite.EndFrame();
            Thread.Sleep(100);
            Assert.Equal(0, Volatile.Read(ref handedBack));
            release.Set();
            Bakery.WaitUntilIdle();
            for (var frame = 0; frame < 30; frame++)
                Sprite.EndFrame();
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref handedBack) > 0, TimeSpan.FromSeconds(5)));
            for (var frame = 0; frame < 1000; frame++)
                Sprite.EndFrame();
            Thread.Sleep(100);
            Assert.Equal(1, Volatile.Read(ref handedBack));
        }
        finally
        {
            release.Set();
            Host.GiveBackFreedMemory = null;
        }
    }

    [Theory]
    // Each copy 4 MB, on a screen of 8.3 MB: the two longest undrawn go.
    [InlineData(1920, 1080, new[] { false, false, true, true, true })]
    // A screen of 33 MB whose world is drawn at 2560 x 1440, 14.7 MB: only the longest undrawn goes. Held to the
    // screen's bytes, all five stayed.
    [InlineData(3840, 2160, new[] { false, true, true, true, true })]
    public void The_copies_no_screen_shows_are_held_to_the_worlds_bytes_the_longest_undrawn_going_first(
        int width,
        int height,
        bool[] expected
    )
    {
        Screen.Resize(width, height);
        // One drawn all along, four left undrawn a few frames apart.
        var images = Enumerable.Range(0, 5).Select(_ => new Counted().Sprite.Get()!.Image).ToArray();
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        for (var frame = 0; frame < 160; frame++)
        {
            for (var i = 0; i < images.Length; i++)
                if (i == 4 || frame < 10 + 5 * i)
                    ImagePainter.Draw(surface.Canvas, images[i], new(0, 0, 1000, 1000), ColorEffect.None);
            Bakery.WaitUntilIdle();
            ImagePainter.EndFrame();
        }
        bool[] kept = [.. images.Select(image => ImagePainter.KeptCopies.Any(copy => IsCopyOf(image)(copy)))];
        // Kept a minute, all five stayed.
        Assert.Equal(expected, kept);
        foreach (var image in images)
            ImagePainter.Retire(image);
    }

    [Fact]
    public void A_zoom_through_the_sizes_of_an_earlier_one_makes_no_copies_and_a_size_seen_again_soon_has_one()
    {
        var image = new Counted().Sprite.Get()!.Image;
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        void Zoom()
        {
            // A size a frame, as a zoom's glide passes through them, then a while at rest elsewhere.
            for (var frame = 0; frame < 120; frame++)
            {
                var side = frame < 20 ? 50 + frame : 90;
                ImagePainter.Draw(surface.Canvas, image, new(0, 0, side, side), ColorEffect.None);
                Bakery.WaitUntilIdle();
                ImagePainter.EndFrame();
            }
        }
        Zoom();
        Zoom();
        // Each size of the second zoom was taken to be steady, seen again after more than fifteen frames.
        Assert.Equal([90], ImagePainter.KeptCopies.Where(IsCopyOf(image).Invoke).Select(kept => kept.Copy!.Width));

        // A size that comes back within a second, as a loop's frame, is copied the second time.
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame % 20 == 0)
                ImagePainter.Draw(surface.Canvas, image, new(0, 0, 30, 30), ColorEffect.None);
            Bakery.WaitUntilIdle();
            ImagePainter.EndFrame();
        }
        ImagePainter.Draw(surface.Canvas, image, new(0, 0, 30, 30), ColorEffect.None);
        Bakery.WaitUntilIdle();
        ImagePainter.EndFrame();
        Assert.Contains(ImagePainter.KeptCopies, kept => kept.Source == image.UniqueId && kept.Copy is { Width: 30 });
        ImagePainter.Retire(image);
    }

    [Fact]
    public void Under_a_cover_and_for_a_second_after_it_lifts_no_copy_is_begun()
    {
        AddCamera();
        var image = new Counted().Sprite.Get()!.Image;
        var covered = true;
        Engine.WorldIsCovered = () => covered;
        using (var screen = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height)))
            Engine.Draw(screen.Canvas);
        covered = false;
        // As a visit looked round for a moment after the loading screen: drawn at one size all along.
        DrawScaled(image, 50);
        Bakery.WaitUntilIdle();
        Assert.DoesNotContain(ImagePainter.KeptCopies, IsCopyOf(image));
        DrawScaled(image, 20);
        Bakery.WaitUntilIdle();
        ImagePainter.EndFrame();
        Assert.Contains(ImagePainter.KeptCopies, IsCopyOf(image));
        ImagePainter.Retire(image);
    }

    [Fact]
    public void A_pulsing_picture_is_drawn_scaled_without_copies_and_one_drawn_mirrored_too_keeps_its_own()
    {
        var (pulsing, mirrored) = (new Counted().Sprite.Get()!.Image, new Counted().Sprite.Get()!.Image);
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        for (var frame = 0; frame < 240; frame++)
        {
            // A bounce through five sizes, each held two frames, and a picture drawn in two places, one mirrored.
            var side = 80 + 2 * (frame / 2 % 5);
            ImagePainter.Draw(surface.Canvas, pulsing, new(0, 0, side, side), ColorEffect.None);
            ImagePainter.Draw(surface.Canvas, mirrored, new(0, 0, 80, 80), ColorEffect.None);
            ImagePainter.Draw(surface.Canvas, mirrored, new(80, 0, 0, 80), ColorEffect.None);
            Bakery.WaitUntilIdle();
            ImagePainter.EndFrame();
        }
        // Each size of the bounce had a copy, drawn at each bounce; those its first sizes had are left undrawn.
        var bounce = ImagePainter.KeptCopiesByAge.Where(kept => kept.Source == pulsing.UniqueId).ToList();
        Assert.True(bounce.Count < 4, $"{bounce.Count} copies");
        Assert.All(bounce, kept => Assert.True(kept.FramesUndrawn > 200, $"drawn {kept.FramesUndrawn} frames ago"));
        Assert.Equal(2, ImagePainter.KeptCopies.Count(IsCopyOf(mirrored).Invoke));

        // Come to rest, it is copied at its size once its bounce's sizes are a second old.
        for (var frame = 0; frame < 70; frame++)
        {
            ImagePainter.Draw(surface.Canvas, pulsing, new(0, 0, 80, 80), ColorEffect.None);
            Bakery.WaitUntilIdle();
            ImagePainter.EndFrame();
        }
        Assert.Contains(ImagePainter.KeptCopies, IsCopyOf(pulsing));
        ImagePainter.Retire(pulsing);
        ImagePainter.Retire(mirrored);
    }

    static Predicate<(uint Source, SKImage? Copy)> IsCopyOf(SKImage image) =>
        kept => kept.Source == image.UniqueId && kept.Copy is not null;

    [Theory]
    [InlineData(SKAlphaType.Opaque)]
    [InlineData(SKAlphaType.Premul)]
    public void A_copy_is_opaque_only_where_its_picture_is_and_looks_as_the_picture_drawn_scaled(SKAlphaType kind)
    {
        // A ground chunk is opaque all over; a sprite has see-through corners, which must stay so in its copy.
        using var surface = SKSurface.Create(new SKImageInfo(120, 120, SKImageInfo.PlatformColorType, kind));
        surface.Canvas.Clear(kind == SKAlphaType.Opaque ? SKColors.SeaGreen : SKColors.Transparent);
        using var dot = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        surface.Canvas.DrawCircle(60, 60, 50, dot);
        using var image = surface.Snapshot();
        using var shown = SKSurface.Create(new SKImageInfo(100, 100));
        for (var frame = 0; frame < 3; frame++)
        {
            shown.Canvas.Clear(SKColors.Red);
            ImagePainter.Draw(shown.Canvas, image, new(0, 0, 80, 80), ColorEffect.None);
            Bakery.WaitUntilIdle();
            ImagePainter.EndFrame();
        }
        var copy = Assert.Single(ImagePainter.KeptCopies, kept => kept.Source == image.UniqueId).Copy!;
        Assert.Equal(kind, copy.AlphaType);

        using var scaled = SKSurface.Create(new SKImageInfo(100, 100));
        scaled.Canvas.Clear(SKColors.Red);
        scaled.Canvas.DrawImage(
            image,
            new SKRect(0, 0, 80, 80),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        using var got = shown.Snapshot();
        using var wanted = scaled.Snapshot();
        AssertAlike(got, wanted, 2, $"a {kind} copy");
        ImagePainter.Retire(image);
    }

    [Fact]
    public void A_scaled_copy_leaves_little_on_the_collected_heap()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 300));
        surface.Canvas.Clear(SKColors.Coral);
        using var image = surface.Snapshot();
        var info = new SKImageInfo(80, 120);
        ImagePainter.Scaled(image, info, 80, 120).Dispose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var width = 0;
        for (var copy = 0; copy < 20; copy++)
        {
            using var scaled = ImagePainter.Scaled(image, info, -80, 120);
            width += scaled.Width;
        }
        var left = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        Assert.Equal(20 * 80, width);
        // Drawn onto a surface's canvas, each copy left some 1,900 bytes.
        Assert.InRange(left, 0, 600);
    }

    [Fact]
    public void A_released_sprite_frees_its_pixels_whenever_its_bake_ends_and_one_not_begun_is_never_baked()
    {
        var image = new Counted().Sprite;
        var drawn = image.Get()!;
        image.Release();
        Assert.False(drawn.IsHeld || drawn.Shadow!.IsHeld);
        ImagePainter.BeginFrame();
        Assert.Equal((IntPtr.Zero, IntPtr.Zero), (drawn.Image.Handle, drawn.Shadow!.Image.Handle));

        var waiting = new Counted();
        var unbaked = waiting.Sprite;
        unbaked.Release();
        Assert.Null(unbaked.Get());
        Assert.Equal(0, waiting.Bakes);

        using var gate = new ManualResetEventSlim();
        var slow = new Counted(gate);
        var underWay = slow.Sprite;
        Assert.Null(underWay.TryGet());
        SpinWait.SpinUntil(() => Volatile.Read(ref slow.Bakes) == 1, TimeSpan.FromSeconds(10));
        underWay.Release();
        gate.Set();
        Bakery.WaitUntilIdle();
        Assert.Equal(IntPtr.Zero, slow.Last!.Image.Handle);
    }

    [Fact]
    public void A_shadow_baked_in_another_order_of_colours_is_held_in_the_screens_and_looks_the_same()
    {
        // A soft shadow as a bake leaves it, its colours in the order of the bake's pixels.
        var info = new SKImageInfo(60, 30, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var baked = new SKBitmap(info);
        for (var y = 0; y < 30; y++)
        for (var x = 0; x < 60; x++)
            baked.SetPixel(x, y, new SKColor((byte)x, 10, 40, (byte)(4 * x + y)));
        SKImage? given = null;
        var sprite = new Sprite("shadowed", () =>
        {
            using var body = SKSurface.Create(new SKImageInfo(40, 40));
            given = SKImage.FromPixelCopy(baked.PeekPixels());
            return SpriteImage.Centered(body.Snapshot()) with { Shadow = SpriteImage.Centered(given) };
        });
        var shadow = sprite.Get()!.Shadow!.Image;
        Assert.Equal(SKImageInfo.PlatformColorType, shadow.ColorType);
        Assert.Equal(IntPtr.Zero, given!.Handle);
        using var read = new SKBitmap(info);
        Assert.True(shadow.ReadPixels(info, read.GetPixels(), read.RowBytes, 0, 0));
        Assert.Equal(baked.Bytes, read.Bytes);
    }

    [Fact]
    public void A_greyed_picture_loses_its_colour_and_takes_the_grey_tone()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        surface.Canvas.Clear(new SKColor(40, 120, 220));
        using var picture = surface.Snapshot();
        var tone = ColorEffect.GreyTone;
        try
        {
            ColorEffect.GreyTone = Color.White;
            var plain = Greyed();
            Assert.InRange(plain.Red - plain.Blue, -1, 1);
            Assert.InRange(plain.Green - plain.Blue, -1, 1);

            ColorEffect.GreyTone = new(1, .9f, .8f);
            var warm = Greyed();
            Assert.True(warm.Red > warm.Green && warm.Green > warm.Blue, $"{warm} is not warm");
            Assert.InRange(warm.Red - plain.Red, -1, 1);
        }
        finally
        {
            ColorEffect.GreyTone = tone;
        }

        SKColor Greyed()
        {
            using var target = new SKBitmap(1, 1);
            using (var canvas = new SKCanvas(target))
                canvas.DrawImage(
                    picture,
                    0,
                    0,
                    SKSamplingOptions.Default,
                    new ColorEffect(Color.White, Grey: true).ToPaint()
                );
            return target.GetPixel(0, 0);
        }
    }

    [Fact]
    public void Guests_never_hold_every_baker_and_the_loading_screen_counts_only_the_scenery()
    {
        Bakery.WaitUntilIdle();
        using var gate = new ManualResetEventSlim();
        // More guests than there are bakers, all waiting for the gate.
        var guests = Environment.ProcessorCount;
        for (var guest = 0; guest < guests; guest++)
            new Sprite("guest", () => new Counted(gate).Sprite.Get()!) { MayPopIn = true }.Request();
        Assert.Equal((guests, 0), (Bakery.Pending, Bakery.PendingScenery));

        // Begun while the guests hold what bakers they may, and held itself until it has been counted.
        var scenery = new Counted(gate);
        scenery.Sprite.Request();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref scenery.Bakes) == 1, TimeSpan.FromSeconds(10)));
        Assert.Equal((guests + 1, 1), (Bakery.Pending, Bakery.PendingScenery));
        gate.Set();
        Bakery.WaitUntilIdle();
        Assert.Equal((0, 0), (Bakery.Pending, Bakery.PendingScenery));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_loading_screen_waits_for_a_scaled_copy_only_if_it_waits_for_its_picture(bool mayPopIn, int scenery)
    {
        Bakery.WaitUntilIdle();
        var image = new Counted().Sprite.Get()!.Image;
        using var gate = new ManualResetEventSlim();
        // Every baker held, so that the copy stays in its queue.
        for (var job = 0; job < Environment.ProcessorCount; job++)
            new Counted(gate).Sprite.Request();
        var (pending, pendingScenery) = (Bakery.Pending, Bakery.PendingScenery);
        try
        {
            DrawScaled(image, 2, mayPopIn: mayPopIn);
            Assert.Equal((pending + 1, pendingScenery + scenery), (Bakery.Pending, Bakery.PendingScenery));
        }
        finally
        {
            gate.Set();
            Bakery.WaitUntilIdle();
        }
        ImagePainter.EndFrame();
        ImagePainter.Retire(image);
    }

    [Fact]
    public void Pictures_that_may_pop_in_wait_while_they_are_held_and_the_scenery_does_not()
    {
        Bakery.WaitUntilIdle();
        var guest = new Counted();
        var scenery = new Counted().Sprite;
        Bakery.HoldPoppingIn = true;
        try
        {
            new Sprite("guest", () => guest.Sprite.Get()!) { MayPopIn = true }.Request();
            scenery.Request();
            Assert.True(
                SpinWait.SpinUntil(() => scenery.IsReady && Bakery.PendingScenery == 0, TimeSpan.FromSeconds(10))
            );
            Assert.Equal((0, 1), (guest.Bakes, Bakery.Pending));
        }
        finally
        {
            Bakery.HoldPoppingIn = false;
        }
        Bakery.WaitUntilIdle();
        Assert.Equal(1, guest.Bakes);
    }

    [Fact]
    public void While_the_launchs_pictures_are_held_more_bakers_make_the_scenery_alone_and_end_once_the_hold_lifts()
    {
        Bakery.WaitUntilIdle();
        var rushers = Bakery.Rushers;
        Bakery.Rushers = 2;
        var all = Bakery.Bakers + Bakery.Rushers;
        using var together = new CountdownEvent(all);
        using var release = new ManualResetEventSlim();
        var guests = 0;
        try
        {
            Bakery.HoldPoppingIn = true;
            Bakery.Add(() => Interlocked.Increment(ref guests), mayPopIn: true);
            for (var i = 0; i < all; i++)
                Bakery.Add(() =>
                {
                    together.Signal();
                    release.Wait(TimeSpan.FromSeconds(10));
                });
            // Every one of them under way at once: the bakers' and the rushers'.
            Assert.True(together.Wait(TimeSpan.FromSeconds(10)));
            release.Set();
            Assert.True(SpinWait.SpinUntil(() => Bakery.PendingScenery == 0, TimeSpan.FromSeconds(10)));
            Assert.Equal((0, 1, 2), (guests, Bakery.Pending, Bakery.Rushing));
        }
        finally
        {
            Bakery.HoldPoppingIn = false;
            release.Set();
            Bakery.Rushers = rushers;
        }
        Bakery.WaitUntilIdle();
        Assert.Equal(1, guests);
        Assert.True(SpinWait.SpinUntil(() => Bakery.Rushing == 0, TimeSpan.FromSeconds(10)));

        // Once the game is playable, as for a visit's loading screen, the bakers are as many as ever.
        StartPhases.Reach(StartPhases.Playable);
        Bakery.Rushers = 2;
        try
        {
            Bakery.HoldPoppingIn = true;
            Assert.Equal(0, Bakery.Rushing);
        }
        finally
        {
            Bakery.HoldPoppingIn = false;
            Bakery.Rushers = rushers;
        }
    }

    [Fact]
    public void Of_the_scenery_waiting_the_heaviest_picture_is_begun_first_and_the_equally_heavy_as_asked()
    {
        Bakery.WaitUntilIdle();
        using var busy = new SemaphoreSlim(0);
        using var started = new CountdownEvent(Bakery.Bakers);
        for (var i = 0; i < Bakery.Bakers; i++)
            Bakery.Add(() =>
            {
                started.Signal();
                busy.Wait(TimeSpan.FromSeconds(10));
            });
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        System.Collections.Concurrent.ConcurrentQueue<string> made = [];
        (string Name, int Weight)[] asked =
        [
            ("bush", 1),
            ("house", 30),
            ("kiosk", 6),
            ("room", 25),
            ("hall", 30),
            ("ground", 0),
        ];
        foreach (var (name, weight) in asked)
            new Sprite(name, () =>
            {
                made.Enqueue(name);
                using var surface = SKSurface.Create(new SKImageInfo(4, 4));
                return SpriteImage.Centered(surface.Snapshot());
            }) { Weight = weight }.Request();
        // One baker is let go, and makes them all in turn.
        busy.Release();
        Assert.True(SpinWait.SpinUntil(() => made.Count == asked.Length, TimeSpan.FromSeconds(10)));
        // The others, where there are others: a machine of few cores has one baker only.
        if (Bakery.Bakers > 1)
            busy.Release(Bakery.Bakers - 1);
        Bakery.WaitUntilIdle();
        Assert.Equal(["house", "hall", "room", "kiosk", "bush", "ground"], made);
    }

    [Fact]
    public void A_picture_popping_in_is_baked_once_with_its_sprite_and_shown_at_once_when_the_sprite_is_made()
    {
        Bakery.WaitUntilIdle();
        var icon = new Counted();
        var sprite = icon.Sprite;
        var popping = sprite.PoppingIn;
        Assert.Same(popping, sprite.PoppingIn);
        Assert.Same(popping, popping.PoppingIn);
        Bakery.HoldPoppingIn = true;
        try
        {
            Assert.Null(popping.TryGet());
            Assert.Equal((1, 0, 0), (Bakery.Pending, Bakery.PendingScenery, icon.Bakes));
        }
        finally
        {
            Bakery.HoldPoppingIn = false;
        }
        Bakery.WaitUntilIdle();
        Assert.True(sprite.IsReady);
        Assert.Same(sprite.Get(), popping.Get());
        // Never released through the sprite that shows it: the interface may be drawing the same pixels.
        popping.Release();
        Assert.NotEqual(IntPtr.Zero, sprite.Get()!.Image.Handle);

        var made = new Counted().Sprite;
        var image = made.Get();
        var added = Bakery.Added;
        Assert.Same(image, made.PoppingIn.TryGet());
        Assert.Equal(added, Bakery.Added);
        Assert.Equal(1, icon.Bakes);
    }

    [Fact]
    public void The_interface_gives_back_a_picture_at_its_shown_size_once_no_screen_has_drawn_it_for_a_while()
    {
        var shown = new Skin((canvas, rect) => canvas.DrawRect(rect, new SKPaint()));
        var closed = new Skin((canvas, rect) => canvas.DrawRect(rect, new SKPaint()));
        var before = RasterCache.Bytes;
        var closedImage = RasterCache.Of(closed, new(30, 20), 1);
        var shownImage = RasterCache.Of(shown, new(30, 20), 1);
        Assert.Same(closedImage, RasterCache.Of(closed, new(30, 20), 1));
        Assert.Equal(before + 2 * 30 * 20 * 4, RasterCache.Bytes);
        for (var frame = 0; frame < 400; frame++)
        {
            Assert.Same(shownImage, RasterCache.Of(shown, new(30, 20), 1));
            RasterCache.EndFrame();
            ImagePainter.BeginFrame();
        }
        Assert.Equal(IntPtr.Zero, closedImage.Handle);
        Assert.NotEqual(IntPtr.Zero, shownImage.Handle);
        Assert.NotSame(closedImage, RasterCache.Of(closed, new(30, 20), 1));
    }

    [Fact]
    public void A_remade_sprite_is_held_at_the_size_it_is_drawn_at_and_given_back_when_nothing_asks_for_it()
    {
        Bakery.WaitUntilIdle();
        var bakes = 0;
        var sprite = new Sprite("remade", () =>
        {
            Interlocked.Increment(ref bakes);
            // In the order of colours of a picture read from the disk, which may not be the screen's.
            using var surface = SKSurface.Create(new SKImageInfo(512, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Coral);
            using var shadow = SKSurface.Create(new SKImageInfo(20, 10));
            return new SpriteImage(surface.Snapshot(), new(256, 200), 100) with
            {
                Shadow = SpriteImage.Centered(shadow.Snapshot()),
            };
        }) { CanRemake = true };

        SpriteImage Next()
        {
            Bakery.WaitUntilIdle();
            Sprite.BeginFrame();
            return sprite.TryGet()!;
        }

        // Wanted at 30 pixels a unit, it is made at that size, to whole pixels, where it sits as the whole would; and
        // drawn there it is drawn as it is, without a copy at its size.
        sprite.Want(30);
        var small = sprite.Get()!;
        Assert.Equal(
            (154, 77, 60.15625f, 30.078125f),
            (small.Image.Width, small.Image.Height, small.Pivot.Y, small.PixelsPerUnit)
        );
        Assert.Equal(new Vector2(5.12f, 2.56f), small.Size);
        Assert.True(ImagePainter.IsCopied(small.Image, new(0, 0, 5.12f * 30, 2.56f * 30), ColorEffect.None));

        // Drawn larger, it is made again at that size and shown as it was meanwhile; the old pixels go.
        sprite.Shown(small, 400);
        Assert.Same(small, sprite.TryGet());
        var large = Next();
        Assert.Equal((448, 87.5f), (large.Image.Width, large.PixelsPerUnit));
        Assert.False(small.IsHeld || small.Shadow!.IsHeld);
        Assert.True(large.IsHeld && large.Shadow!.IsHeld);

        // Swelling a little now and then, or drawn a size smaller, it stays as it is.
        var made = bakes;
        for (var frame = 0; frame < 320; frame++)
        {
            sprite.Shown(large, frame % 60 == 0 ? 480 : 400);
            Sprite.EndFrame();
        }
        Assert.Same(large, Next());

        // Drawn much smaller for a while, it shrinks without being made again.
        for (var frame = 0; frame < 620; frame++)
        {
            sprite.Shown(sprite.TryGet()!, 120);
            Sprite.EndFrame();
        }
        var shrunk = Next();
        Assert.Equal((128, made), (shrunk.Image.Width, bakes));
        Assert.Same(large.Shadow, shrunk.Shadow);

        // Asked for by nothing, its pixels go, and it is made again at the size it had when next asked for.
        for (var frame = 0; frame < 3700; frame++)
            Sprite.EndFrame();
        Assert.False(shrunk.IsHeld || shrunk.Shadow!.IsHeld);
        Assert.Null(sprite.TryGet());
        var again = Next();
        Assert.Equal((128, made + 1), (again.Image.Width, bakes));

        // Drawn at one size for a while, long after it last grew, it is shrunk to that size and drawn as it is: a pixel
        // wider or narrower, as the rounding of its place has it, but not a size smaller.
        for (var frame = 0; frame < 310; frame++)
        {
            sprite.Shown(sprite.TryGet()!, 120);
            Sprite.EndFrame();
        }
        var asDrawn = Next();
        Assert.Equal((120, 60, made + 1), (asDrawn.Image.Width, asDrawn.Image.Height, bakes));
        Assert.True(ImagePainter.IsCopied(asDrawn.Image, new(0.3f, 0, 120.9f, 59.5f), ColorEffect.None));
        Assert.False(ImagePainter.IsCopied(asDrawn.Image, new(0, 0, 100, 50), ColorEffect.None));
        again = asDrawn;

        // Released while it is made at another size, both go once that is done.
        sprite.Shown(again, 500);
        sprite.Release();
        Assert.Null(sprite.TryGet());
        Bakery.WaitUntilIdle();
        Sprite.BeginFrame();
        Assert.False(again.IsHeld);
        Assert.DoesNotContain(Sprite.Held, held => held.Name == "remade");
    }

    [Fact]
    public void As_a_covering_screen_closes_what_nothing_asks_for_in_the_next_second_is_given_back()
    {
        Bakery.WaitUntilIdle();
        static Sprite Remade(string name) => new(name, () =>
            {
                using var surface = SKSurface.Create(new SKImageInfo(200, 200));
                surface.Canvas.Clear(SKColors.Teal);
                return SpriteImage.Centered(surface.Snapshot());
            }) { CanRemake = true };
        var (title, resort) = (Remade("covering title"), Remade("covered resort"));
        Assert.NotNull(title.Get());
        Assert.NotNull(resort.Get());
        Sprite.EndFrame();

        // The screen's own picture goes a quarter of a second after it closes, not a minute; the resort's, drawn
        // since, stays.
        Sprite.GiveBackWhatGoesUnasked();
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.NotNull(resort.TryGet());
            Sprite.EndFrame();
        }
        Assert.DoesNotContain(Sprite.Held, held => held.Name == "covering title");
        Assert.Contains(Sprite.Held, held => held.Name == "covered resort");
        resort.Release();
        title.Release();
    }
}
