/*
 * Tests the engine's interface layer from end to end: layout, pointer and keyboard input, markup,
 * localized labels, and the painting and caching of pictures. Many tests hang boxes under the
 * canvas that the constructor spawns, then step the engine or draw its screen layer, and compare
 * positions, events or pixels. Input goes through Drag and Press, which both end in Send; Listener
 * components write what reaches them into a shared list. Screen size, localization and the raster
 * cache are static state, so the order of resizes, steps and draws within a test matters.
 */
using System.Numerics;
using SkiaSharp;

namespace GameEngine.Tests;

public class InterfaceTests : EngineTest
{
    readonly SceneObject canvas;
    /// <summary>
    /// xunit makes a new instance for each test case, so the list starts empty in each; a test that
    /// reuses it clears it between gestures.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// Add returns the component, not the object, so Owner leads back to the scene object that the
    /// boxes are spawned under.
    /// </summary>
    public InterfaceTests() => canvas = new SceneObject("Canvas").Spawn().Add<ScreenCanvas>().Owner;

    [Fact]
    public void A_column_wraps_its_text_and_grows_and_a_row_shares_its_spare_room()
    {
        var column = Box(
            canvas,
            400,
            0,
            new LineLayout
            {
                IsVertical = true,
                Spacing = 10,
                Padding = 20,
            }
        );
        var label = Box(
            column,
            0,
            0,
            new Label
            {
                Format = new() { Wrap = true },
                Text = "One line",
            }
        );
        var row = Box(column, 0, 50, new LineLayout { Spacing = 10 });
        var (first, rest) = (Box(row, 100, 50), Box(row, 0, 50));
        // Anchors at 0 and 1 across stretch the row over the column and the rest over the row;
        // this is how both get a width although theirs is given as 0.
        row.Rect.SetAnchors(new(0, .5f), new(1, .5f));
        rest.Rect.SetAnchors(new(0, .5f), new(1, .5f));
        Engine.Step();
        var oneLine = label.Rect.Size.Y;
        // Two paddings, one gap and the row make up the 100: 2 × 20 + 10 + 50.
        Assert.Equal(oneLine + 100, column.Rect.Size.Y, .01);
        // The column is 400 wide around 960, so it spans 760 to 1160 and, inside its padding, 780
        // to 1140. The first box ends at 880, the gap puts the next at 890, and that one fills up
        // to 1140.
        Assert.Equal((780, 890, 1140), (first.Rect.ScreenRect.X, rest.Rect.ScreenRect.X, rest.Rect.ScreenRect.XMax));

        label.Require<Label>().Text = "A much longer text, that has to be broken into several lines";
        Screen.Resize(960, 720);
        Engine.Step();
        Assert.True(label.Rect.Size.Y > 1.9f * oneLine);
        Assert.False(label.Require<Label>().Overflows);
        Assert.Equal(new Vector2(480, 360), column.Rect.ScreenRect.Center);
        // The canvas scales by height here: 720 / 1080 of 400 is about 266.7 pixels, where scaling
        // by width would give 200.
        Assert.Equal(400 * 720 / 1080f, column.Rect.ScreenRect.Width, .01);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_reachable_target_and_a_drag_scrolls_instead_of_clicking()
    {
        var scroll = new ScrollView { Horizontal = true };
        var window = Box(canvas, 400, 200, scroll, new Mask());
        scroll.Content = Box(window, 1200, 200, new Listener("card", heard)).Rect;
        // With anchors and pivot on one corner, the card starts at the window's left edge and
        // reaches 800 beyond its right one, which is as far as it can scroll.
        scroll.Content.SetAnchors(new(0, 1), new(0, 1));
        scroll.Content.Pivot = new(0, 1);
        Engine.Step();
        Drag(new(960, 540), new(960, 540));
        // The window ends at x 1160. The card reaches on to 1960, but the mask cuts it off, so
        // this press finds no target and adds nothing to the list.
        Drag(new(1300, 540), new(1300, 540));
        Assert.Equal(["card down", "card up", "card click"], heard);
        Assert.False(Input.IsPointerOverInterface);

        heard.Clear();
        Drag(new(1100, 540), new(900, 540));
        Assert.Equal(["card down", "card up"], heard);
        Engine.Run(2);
        // The drag itself covers 200, so an offset of at least 250 shows that the content glides
        // on after the release; 800 is its limit, 1200 less 400.
        Assert.InRange(scroll.Offset.X, 250, 800);

        heard.Clear();
        var lifted = Box(
            canvas,
            100,
            100,
            new Listener("lifted", heard),
            new DrawOrder { SortingOrder = 1 },
            new CanvasGroup()
        );
        // As the first sibling the box would lie beneath the window; its sorting order of 1 is
        // what brings it on top and wins it the press.
        lifted.SetAsFirstSibling();
        Drag(new(960, 540), new(960, 540));
        // The list is not cleared before the second press, so the three entries expected all stem
        // from the first: the disabled box no longer reacts, and the card beneath it hears nothing
        // either.
        lifted.Require<CanvasGroup>().Interactable = false;
        Drag(new(960, 540), new(960, 540));
        Assert.Equal(["lifted down", "lifted up", "lifted click"], heard);
    }

    [Fact]
    public void Typing_selecting_and_pasting_keep_whole_letters_and_the_limit()
    {
        var label = Box(canvas, 600, 60, new Label());
        var input = new TextInput
        {
            Label = label.Require<Label>(),
            Caret = Box(label, 2, 40).Rect,
            Selection = Box(label, 2, 40).Rect,
            CharacterLimit = 6,
        };
        label.Add(input).Focus();
        // The emoji takes two UTF-16 units, yet one Backspace has to remove it whole. What is
        // typed must not act as markup, so the label's plain text still shows the tag.
        Send(new InputEvent.Typed("<b>😀"));
        Assert.Equal("<b>😀", input.Label.PlainText);
        Press(Key.Backspace);
        // Shift and Left select the ">" before the caret, and Control and X move it to the
        // clipboard, which leaves "<b".
        Press(Key.Left, with: Key.Shift);
        Press(Key.X, with: Key.Control);
        Assert.Equal(("<b", ">"), (input.Text, Host.Window.Clipboard));

        // Two of the six letters are taken, so four fit: the line break is dropped, three
        // ideographs and the first Thai letter go in at the caret, and the last two letters are
        // left out.
        Host.Window.Clipboard = "日本\n語ไทย";
        Press(Key.Home);
        Press(Key.V, with: Key.Control);
        Assert.Equal("日本語ไ<b", input.Text);
        Press(Key.Enter);
        Assert.False(Input.IsTyping);
    }

    [Theory]
    [InlineData("<color=#FF000080>3</color>/<b>5</b>", "3/5")]
    [InlineData("a<br><size=50%>b<sprite=0>", "a\nb")]
    [InlineData("1 < 2 <unknown> </b>", "1 < 2 <unknown> ")]
    public void Tags_vanish_unless_they_are_unknown_or_escaped(string text, string shown)
    {
        // Known tags go even when they are never closed or never opened, and a br becomes a line
        // break; a lone "<" and an unknown name stay as text.
        Assert.Equal(shown, Markup.Strip(text));
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    [Fact]
    public void Labels_follow_the_language_and_missing_terms_are_empty_and_recorded()
    {
        // The folder is static state, so the usual one is kept here and put back in the finally
        // block even when an assertion fails, before the temporary one is deleted.
        var (usual, folder) = (Localization.Folder, Directory.CreateTempSubdirectory());
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("English").FullName, "a.json"),
            """{ "HELLO": "Hello {NAME}, {0}", "BYE": "Bye" }"""
        );
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("German").FullName, "a.json"),
            """{ "HELLO": "Hallo {NAME}, {0}" }"""
        );
        Localization.Folder = folder.FullName;
        try
        {
            var label = new Label();
            label.SetTerm("HELLO", 1.5);
            // The value looks like a placeholder itself. It has to come out as it stands rather
            // than be filled with 1.5, so inserted values must not be searched for placeholders
            // again.
            label.SetParameter("NAME", "{0}");
            Assert.Equal("Hello {0}, 1.5", label.Text);
            // The label is read again without its term being set anew, so it has to follow the
            // switch by itself. BYE is missing in German and comes from English; NONE is in
            // neither and gives an empty text.
            Localization.Language = "German";
            // A number is written as the language writes it.
            Assert.Equal(
                ("Hallo {0}, 1,5", "Bye", "", ""),
                (label.Text, Localization.Get("BYE"), Localization.Get("NONE"), Localization.Get("-"))
            );
            // The term "-" gave an empty text too, but it does not count as missing.
            Assert.Equal(["NONE"], Localization.MissingTerms);
        }
        finally
        {
            (Localization.Folder, Localization.Language) = (usual, Localization.DefaultLanguage);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_idle_frame_with_a_popup_allocates_nothing()
    {
        // This painter allocates a paint whenever it runs, so a count of zero also shows that the
        // skin is not painted again in the measured frames.
        var skin = new Skin((surface, rect) => surface.DrawRect(rect, new SKPaint()));
        var popup = Box(
            canvas,
            900,
            0,
            new LineLayout { IsVertical = true },
            new Image { Skin = skin, BlocksPointer = true },
            new Mask(),
            new CanvasGroup { Alpha = .9f }
        );
        for (var line = 0; line < 10; line++)
        {
            var row = Box(popup, 0, 0, new LineLayout());
            Box(row, 40, 40, new Image { IsSolid = true, FillAmount = .5f });
            for (var i = 0; i < 4; i++)
                Box(
                    row,
                    0,
                    0,
                    new Label
                    {
                        Format = new() { Wrap = true, Outline = Color.Black },
                        Text = $"Label {line} of a row that is too long",
                    }
                );
        }
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var target = surface.Canvas;
        long BytesOfFrames()
        {
            // The counter covers the current thread only, so allocations made on other threads
            // would not show up here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 5; frame++)
            {
                Engine.ScreenLayer!.RouteInput();
                Engine.ScreenLayer.Covers(new(960, 540));
                Engine.ScreenLayer.Draw(target);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is thrown away, since filling caches and compiling methods allocates. The
        // second shows what a settled frame costs.
        BytesOfFrames();
        Assert.Equal(0, BytesOfFrames());
    }

    [Fact]
    public void A_turning_picture_of_rays_drawn_from_turns_made_ahead_looks_as_it_does_turned_anew()
    {
        static SpriteImage Rays()
        {
            using var surface = SKSurface.Create(new SKImageInfo(120, 120));
            using var ray = new SKPaint
            {
                Color = SKColors.Gold,
                IsAntialias = true,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f),
            };
            for (var i = 0; i < 8; i++)
            {
                // The turns add up on the canvas, so the eight rays stand 45 degrees apart around
                // (60, 60) and the picture repeats every 45 degrees. The Symmetry of 8 below
                // states just that: a turn of -100 looks like one of 35, and 200.8 like 20.8.
                surface.Canvas.RotateDegrees(45, 60, 60);
                surface.Canvas.DrawRect(new SKRect(57, 6, 63, 60), ray);
            }
            return SpriteImage.Centered(surface.Snapshot());
        }
        Sprite turnedAhead = new("rays ahead", Rays) { IsQuick = true, Symmetry = 8 },
            turnedAnew = new("rays anew", Rays) { IsQuick = true };
        var image = new Image { Sprite = turnedAhead };
        // Divided by the scale, the box comes to 120 screen pixels, the picture's own size, so the
        // turning is all that alters it.
        var box = Box(canvas, 120 / ScreenCanvas.Scale, 120 / ScreenCanvas.Scale, image);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        SKBitmap Draw(Sprite sprite) => Screenshot(surface, image, sprite, SKColors.Navy);
        foreach (var degrees in new[] { 10f, 37.3f, -100f, 200.8f })
        {
            box.LocalEuler = new(0, 0, degrees);
            // Read before the draw, which has to raise it. Without this check the test would also
            // pass if both sprites were turned anew.
            var turns = RasterCache.TurnedCount;
            using var ahead = Draw(turnedAhead);
            Assert.True(RasterCache.TurnedCount > turns, $"{degrees}: not drawn from a turn made ahead");
            using var anew = Draw(turnedAnew);
            ReadOnlySpan<byte> a = ahead.GetPixelSpan(),
                b = anew.GetPixelSpan();
            var off = 0;
            for (var i = 0; i < a.Length; i++)
                off += Math.Abs(a[i] - b[i]) > 24 ? 1 : 0;
            Assert.True(off < 200, $"{degrees}: {off} channels far off");
            // Two empty shots would match as well, so the middle, where the rays meet, must not
            // show the background.
            Assert.NotEqual(ahead.GetPixel(960, 540), SKColors.Navy);
        }
    }

    [Fact]
    public void A_flat_drawing_is_painted_at_the_size_shown_and_looks_as_its_picture_made_whole_and_shrunk()
    {
        // A sky, a sea with glints and a sun: gradients, edges and thin lines, over a larger size than it is shown at.
        static void Paint(SKCanvas canvas) => PaintSeaAndSky(canvas, 90, SKColors.Gold, new(1300, 200), 80);
        VectorPicture drawing = new(1600, 900, Paint);
        var made = 0;
        Sprite painted =
                new("painted", () => SpriteImage.Centered(drawing.Make()))
                {
                    IsQuick = true,
                    CanRemake = true,
                    Vector = drawing,
                },
            whole = new("whole", () =>
                {
                    made++;
                    return SpriteImage.Centered(drawing.Make());
                }) { IsQuick = true };
        var image = new Image { Sprite = painted, PreserveAspect = false };
        // The box squeezes 1600 × 900 into 1280 × 640, by 0.8 across and about 0.71 down, so the
        // direct painting has to get uneven scaling right too.
        Box(canvas, 1280 / ScreenCanvas.Scale, 640 / ScreenCanvas.Scale, image);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        SKBitmap Draw(Sprite sprite) => Screenshot(surface, image, sprite, SKColors.Black);

        using var direct = Draw(painted);
        // Drawn, yet still not ready: the sprite's own picture was not made, so what was shown
        // came straight from the vector drawing.
        Assert.False(painted.IsReady);
        using var shrunk = Draw(whole);
        Assert.Equal(1, made);
        AssertLooksAlike(direct, shrunk, averageOff: 0.5, farShare: 1.0 / 500);
        Assert.Equal(
            shrunk.GetPixel(Screen.Width / 2, Screen.Height / 2),
            direct.GetPixel(Screen.Width / 2, Screen.Height / 2)
        );
    }

    [Fact]
    public void A_soft_drawing_on_a_screen_whose_world_is_capped_is_painted_at_the_cap_and_looks_as_it_does_at_its_size()
    {
        // A sky, a sea, a few glints and a cloud's rounded edge, as a backdrop as large as the screen.
        static void Paint(SKCanvas canvas) => PaintSeaAndSky(canvas, 70, SKColors.White, new(400, 200), 90);
        var image = new Image { PreserveAspect = false };
        var box = Box(canvas, 0, 0, image);
        // Anchored to opposite corners with a size of 0, the box covers the whole canvas and
        // follows each resize.
        box.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        long painted = 0;
        SKBitmap Draw(bool soft)
        {
            VectorPicture drawing = new(1600, 900, Paint) { IsSoft = soft };
            Sprite sprite = new("backdrop", () => SpriteImage.Centered(drawing.Make())) { Vector = drawing };
            Engine.Step();
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            // The growth of the cache over one draw tells the size painted: four bytes a pixel, or
            // zero when a picture already held will do.
            var before = RasterCache.Bytes;
            using var shot = Screenshot(surface, image, sprite, SKColors.Black);
            painted = RasterCache.Bytes - before;
            return shot.Copy();
        }

        // Up to its cap, a soft drawing is painted at the screen's size; beyond it, the picture painted at the cap is
        // shown, whether the world is drawn at the screen's size, as 1440 rows are, or at its own cap.
        Draw(soft: true).Dispose();
        // This draw has to come first: it leaves the picture of 8,294,400 bytes that the later
        // soft draws are served from, although each call builds a new drawing and sprite.
        Assert.Equal(1920L * 1080 * 4, painted);
        Screen.Resize(2560, 1440);
        Draw(soft: true).Dispose();
        Assert.Equal(0, painted);

        Screen.Resize(3840, 2160);
        using var exact = Draw(soft: false);
        Assert.Equal(3840L * 2160 * 4, painted);
        using var capped = Draw(soft: true);
        Assert.Equal(0, painted);
        // Scaled up twice over, only the edges of the thin glints come out a little softer.
        AssertLooksAlike(exact, capped, averageOff: 0.1, farShare: 1.0 / 1500);
    }

    [Fact]
    public void A_picture_as_large_as_a_screen_is_painted_in_bands_as_it_is_painted_at_once()
    {
        // Gradients, a soft-edged path across many rows and thin glints, scaled as the interface scales them.
        static void Paint(SKCanvas canvas)
        {
            using var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new(0, 0),
                    new(0, 500),
                    [SKColors.SkyBlue, SKColors.LightYellow],
                    SKShaderTileMode.Clamp
                ),
            };
            canvas.DrawRect(0, 0, 1600, 500, sky);
            using var isle = new SKPaint { Color = SKColors.SeaGreen, IsAntialias = true };
            canvas.DrawOval(new SKRect(200, 300, 1400, 850), isle);
            using var glint = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true };
            for (var i = 0; i < 40; i++)
                canvas.DrawRoundRect(SKRect.Create(i * 39 % 1500, 520 + i * 9, 20 + i, 2 + i % 5), 3, 3, glint);
        }
        var size = new Vector2(1600, 900);
        // The size is given before scaling, so 1600 × 900 at 1.5 comes out as 2400 × 1350, the
        // size of the surface painted at once below.
        using var banded = SKBitmap.FromImage(RasterCache.Paint(size, 1.5f, Paint));
        using var surface = SKSurface.Create(new SKImageInfo(2400, 1350));
        surface.Canvas.Scale(1.5f);
        Paint(surface.Canvas);
        using var atOnce = SKBitmap.FromImage(surface.Snapshot());

        Assert.Equal((2400, 1350), (banded.Width, banded.Height));
        ReadOnlySpan<byte> a = banded.GetPixelSpan(),
            b = atOnce.GetPixelSpan();
        // Only the soft edge of the isle near a band's edge may come out a few levels apart.
        var (off, worst) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var apart = Math.Abs(a[i] - b[i]);
            (off, worst) = (off + (apart > 2 ? 1 : 0), Math.Max(worst, apart));
        }
        // Of 12,960,000 channels, fewer than 648 may differ by more than 2, and none by more than
        // 32.
        Assert.True(off < a.Length / 20_000 && worst <= 32, $"{off} channels off, by {worst} at most");
    }

    [Theory]
    [InlineData(1920, false, 300)]
    [InlineData(3840, false, 300)]
    // A picture of the world, on a screen whose world is drawn at two thirds of its size: held as the world is.
    [InlineData(3840, true, 200)]
    [InlineData(1920, true, 300)]
    public void A_remade_picture_is_made_at_the_size_the_interface_shows_it_and_drawn_without_a_copy(
        int screenWidth,
        bool soft,
        int heldWidth
    )
    {
        Screen.Resize(screenWidth, screenWidth * 9 / 16);
        Sprite model = new("model", () =>
        {
            // In the order of colours of a picture read from the disk.
            using var surface = SKSurface.Create(new SKImageInfo(512, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Coral);
            return SpriteImage.Centered(surface.Snapshot());
        }) { CanRemake = true };
        var image = new Image { Sprite = model, IsSoft = soft };
        Engine.Step();
        // The box is 300 screen pixels square at either screen size, so the 2:1 picture is shown
        // at 300 × 150; held at two thirds, it is 200 × 100.
        Box(canvas, 300 / ScreenCanvas.Scale, 300 / ScreenCanvas.Scale, image);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // The first draw sets off the remaking and the wait lets it finish, so that the second
        // draw finds the picture at its new size.
        using (Screenshot(surface, image, model, SKColors.Black)) { }
        Bakery.WaitUntilIdle();
        // Taken after the first draw, so it shows only what the second adds: growth would mean a
        // copy kept for drawing.
        var interfaceBytes = RasterCache.Bytes;
        using var shot = Screenshot(surface, image, model, SKColors.Black);

        var held = model.TryGet()!;
        Assert.Equal((heldWidth, heldWidth / 2), (held.Image.Width, held.Image.Height));
        Assert.Equal(interfaceBytes, RasterCache.Bytes);
        Assert.Equal(SKColors.Coral, shot.GetPixel(Screen.Width / 2, Screen.Height / 2));
    }

    [Fact]
    public void A_screenshot_shows_a_remade_picture_as_made_at_its_size_whatever_sizes_it_was_held_at_before()
    {
        static Sprite Model(string name) => new(name, () =>
            {
                using var surface = SKSurface.Create(
                    new SKImageInfo(512, 512, SKColorType.Rgba8888, SKAlphaType.Premul)
                );
                using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
                surface.Canvas.DrawCircle(256, 256, 200, paint);
                paint.Color = SKColors.Teal;
                for (var i = 0; i < 12; i++)
                    surface.Canvas.DrawRect(SKRect.Create(60 + i * 33, 100, 9, 312), paint);
                return SpriteImage.Centered(surface.Snapshot());
            }) { CanRemake = true };
        // Shown at each side in turn; the screenshot at the last.
        SKBitmap Shot(Sprite model, params float[] sides)
        {
            // At least one side must be given, or there is no shot to return.
            var box = Box(canvas, 1, 1, new Image { Sprite = model });
            SKBitmap? shot = null;
            foreach (var side in sides)
            {
                box.Rect.SizeDelta = new Vector2(side) / ScreenCanvas.Scale;
                Engine.Step();
                shot?.Dispose();
                using var picture = Engine.Capture();
                shot = SKBitmap.FromImage(picture);
            }
            // The step after the removal keeps this box out of the next sprite's shots.
            box.Destroy();
            Engine.Step();
            return shot!;
        }

        // Made a little larger, a picture stays at that size when drawn smaller, and a shrunk one is a copy of a copy.
        using var direct = Shot(Model("direct"), 300);
        using var fromLarger = Shot(Model("from larger"), 320, 300);
        using var fromLargest = Shot(Model("from largest"), 900, 420, 300);
        // All three end at a side of 300, so the shots must agree to the byte, whatever sizes came
        // before.
        Assert.True(direct.GetPixelSpan().SequenceEqual(fromLarger.GetPixelSpan()));
        Assert.True(direct.GetPixelSpan().SequenceEqual(fromLargest.GetPixelSpan()));
    }

    /// <summary>The screen with the image showing the sprite, over a background.</summary>
    [Fact]
    public void The_pictures_no_screen_shows_are_held_to_half_a_screens_bytes_the_longest_undrawn_going_first()
    {
        // Backdrops of 4 MB each, on a screen of 8.3: one shown all along, two closed a few frames apart.
        VectorPicture[] backdrops =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => new VectorPicture(1000, 1000, paint => paint.Clear(new SKColor(0, (byte)(i * 80), 128)))),
        ];
        // Keeping the first instances lets the end of the test tell a picture still held from one
        // painted again.
        var first = backdrops.Select(backdrop => RasterCache.Of(backdrop, new(1000, 1000), 1)).ToArray();
        for (var frame = 0; frame < 60; frame++)
        {
            // Asking for a picture counts as drawing it. The first is last asked for in frame 4,
            // the second in frame 9 and the third in the last frame.
            for (var i = 0; i < backdrops.Length; i++)
                if (i == 2 || frame < 5 + 5 * i)
                    RasterCache.Of(backdrops[i], new(1000, 1000), 1);
            RasterCache.EndFrame();
        }
        // Kept five seconds, all three stayed.
        bool[] kept =
        [
            .. backdrops.Select(
                (backdrop, i) => ReferenceEquals(first[i], RasterCache.Of(backdrop, new(1000, 1000), 1))
            ),
        ];
        // Half the screen is 4,147,200 bytes, so of the two undrawn pictures, 8,000,000 bytes
        // together, one can stay. The first has gone undrawn longer and is dropped.
        Assert.Equal([false, true, true], kept);
    }

    /// <summary>
    /// Draws the layer as it stands, without an engine step, so a caller that changes the layout
    /// may have to step first. Clearing wipes the previous shot from the reused surface; the sprite
    /// stays set on the image, and the caller disposes the bitmap.
    /// </summary>
    static SKBitmap Screenshot(SKSurface surface, Image image, Sprite sprite, SKColor background)
    {
        image.Sprite = sprite;
        surface.Canvas.Clear(background);
        Engine.ScreenLayer!.Draw(surface.Canvas);
        return SKBitmap.FromImage(surface.Snapshot());
    }

    /// <summary>
    /// Spawns the box only after its components are attached. A width or height of 0 is for a side
    /// that a layout or stretched anchors will set.
    /// </summary>
    static SceneObject Box(SceneObject parent, float width, float height, params Component[] components)
    {
        var box = new SceneObject();
        box.Rect.SizeDelta = new(width, height);
        Array.ForEach(components, component => box.Add(component));
        return box.Spawn(parent);
    }

    /// <summary>
    /// Steps the engine after each event, so that a press and its release, or two moves, never fall
    /// into one frame.
    /// </summary>
    static void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Input.Send(input);
            Engine.Step();
        }
    }

    /// <summary>
    /// With the same point twice this is a plain click, as the pointer does not travel between
    /// press and release.
    /// </summary>
    static void Drag(Vector2 from, Vector2 to) =>
        Send(
            new InputEvent.PointerMoved(from),
            new InputEvent.Button(MouseButton.Left, true),
            new InputEvent.PointerMoved(to),
            new InputEvent.Button(MouseButton.Left, false)
        );

    /// <summary>
    /// The modifier goes down before the key and up after it, so it is held for the whole stroke.
    /// Without one, the events are still sent, for Key.None.
    /// </summary>
    static void Press(Key key, Key with = Key.None) =>
        Send(
            new InputEvent.KeyChanged(with, true),
            new InputEvent.KeyChanged(key, true),
            new InputEvent.KeyChanged(key, false),
            new InputEvent.KeyChanged(with, false)
        );

    /// <summary>
    /// Writes into the list it is given, so several listeners sharing one list also record the
    /// order in which they were reached.
    /// </summary>
    sealed class Listener(string name, List<string> heard) : Component, IPressHandler, IClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{name} click");
    }

    // The sky-and-sea scene the flat-drawing tests paint: a gradient sky, a sea with glints and one round body in the sky.
    static void PaintSeaAndSky(SKCanvas canvas, byte glintAlpha, SKColor bodyColor, SKPoint body, float bodyRadius)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, 350),
                [SKColors.SkyBlue, SKColors.LightYellow],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, 1600, 350, sky);
        using var sea = new SKPaint { Color = SKColors.Teal };
        canvas.DrawRect(0, 350, 1600, 550, sea);
        using var glint = new SKPaint { Color = SKColors.White.WithAlpha(glintAlpha), IsAntialias = true };
        // The glints follow from the index alone, so each painting is the same. The x wraps at
        // 1500, which only the last reaches (39 × 39 = 1521 gives 21), and the lowest glint ends
        // at 893, inside the height of 900.
        for (var i = 0; i < 40; i++)
            canvas.DrawRoundRect(SKRect.Create(i * 39 % 1500, 380 + i * 13, 20 + i, 2 + i % 5), 3, 3, glint);
        using var paint = new SKPaint { Color = bodyColor, IsAntialias = true };
        canvas.DrawCircle(body, bodyRadius, paint);
    }

    // Two shots look alike when their channels differ by little on average and few differ by more than 24.
    static void AssertLooksAlike(SKBitmap expected, SKBitmap actual, double averageOff, double farShare)
    {
        // Both shots must have the same size and colour format, since channels are compared by
        // their position in the bytes.
        ReadOnlySpan<byte> a = expected.GetPixelSpan(),
            b = actual.GetPixelSpan();
        // An int could overflow: a shot of 3840 × 2160 has 33,177,600 channels, each up to 255
        // off.
        long off = 0,
            far = 0;
        for (var i = 0; i < a.Length; i++)
        {
            off += Math.Abs(a[i] - b[i]);
            far += Math.Abs(a[i] - b[i]) > 24 ? 1 : 0;
        }
        // Both limits scale with the number of channels. A shot of 1920 × 1080 has 8,294,400, so
        // an average of 0.5 allows a sum below 4,147,200, and a share of 1/500 allows 16,588 far
        // ones.
        Assert.True(off < a.Length * averageOff, $"{off / (double)a.Length:0.00} off on average");
        Assert.True(far < a.Length * farShare, $"{far} channels far off");
    }
}
