/*
 * Checks the world from the camera's projection through drawing order and the lifetime of pictures
 * to presses and garbage, by running the engine itself. A test adds a camera, spawns objects with
 * renderers or colliders, then draws a frame or sends input, and compares pixels, owners or
 * recorded calls with what it expects. The engine, screen, input and picture bakery are reached
 * through static members, so a test's steps depend on the state the steps before them left.
 * Pictures may be made in the background, so a test that needs one either gets it first, captures
 * a frame or waits for the bakery.
 */
using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>
/// Most pixel positions here rest on a screen of 1920 by 1080 with its middle at (960, 540), where
/// the view's 15 units make 1080 / 15 = 72 pixels a unit.
/// </summary>
public class WorldTests : EngineTest
{
    /// <summary>
    /// Keeps the calls in the order they came, so that comparing the whole list catches a missing,
    /// extra or misplaced call.
    /// </summary>
    sealed class Presses : Component
    {
        public readonly List<string> Calls = [];

        protected override void OnPress() => Calls.Add("press");

        protected override void OnReleaseOver() => Calls.Add("over");

        protected override void OnRelease() => Calls.Add("release");
    }

    /// <summary>
    /// At 50 pixels a unit the default 100 pixels make a square 2 units wide, or 144 pixels on a
    /// 1080-row screen. The snapshot outlives the surface, which can therefore be disposed as soon
    /// as the picture is returned.
    /// </summary>
    static Sprite Square(SKColor color, int size = 100) => new($"{color} {size}", () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(size, size));
            surface.Canvas.Clear(color);
            return SpriteImage.Centered(surface.Snapshot(), 50);
        });

    /// <summary>Lets a sprite go while the world is culled, as a room does its last client's frames.</summary>
    sealed class LetsGo(Sprite sprite) : Renderer
    {
        public bool Now;

        /// <summary>
        /// Culling is used as the hook because it runs in the middle of a frame, after an earlier
        /// renderer has chosen its picture and before that picture is drawn. It answers false on
        /// both paths, so this renderer itself is not drawn.
        /// </summary>
        public override bool IsVisible(in WorldView view)
        {
            if (!Now)
                return false;
            // Taken before the release, so that the handles can still be looked at after it. A
            // null picture matches neither pattern below and throws nothing.
            var chosen = sprite.TryGet();
            sprite.Release();
            // Freed at once, what a renderer culled before chose would be drawn from freed memory, and crash the game.
            if (chosen is { Image.Handle: 0 } or { Shadow.Image.Handle: 0 })
                throw new ObjectDisposedException(sprite.Name);
            return false;
        }

        public override void Draw(SKCanvas canvas, in WorldView view) { }
    }

    [Fact]
    public void The_next_tile_along_x_lies_up_and_to_the_right_and_projects_back()
    {
        var camera = AddCamera();
        var point = camera.WorldToScreen(Vector3.UnitX).XY();
        // One unit is 72 pixels. Seen at 45 degrees, a step along x goes 72 × 0.707 = 50.9 pixels
        // to the right, and the downward tilt leaves 50.9 × 0.707 = 36 of its depth as height.
        // Screen y grows upwards, hence the plus.
        Assert.True(Vector2.Distance(new(960 + 50.9f, 540 + 36), point) < 0.1f);
        Assert.True(Vector3.Distance(Vector3.UnitX, camera.ScreenToGround(point)) < 1e-3f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void The_view_spans_twice_its_size_across_the_shorter_side_of_the_window(int width, int height)
    {
        Screen.Resize(width, height);
        var camera = AddCamera(size: 7.5f);
        // The two points are the middles of the opposite edges across the shorter side: left and
        // right for 1080 by 1920, bottom and top for 1920 by 1080.
        var (from, to) =
            height > width
                ? (new Vector2(0, height / 2f), new Vector2(width, height / 2f))
                : (new Vector2(width / 2f, 0), new Vector2(width / 2f, height));
        // A size of 7.5 is half the span, so the edges lie 15 units apart in the world whatever
        // the window's shape.
        Assert.Equal(15, Vector3.Distance(camera.ScreenToWorld(from), camera.ScreenToWorld(to)), 3);
        var point = camera.WorldToScreen(Vector3.UnitX).XY();
        Assert.True(Vector3.Distance(Vector3.UnitX, camera.ScreenToGround(point)) < 1e-3f);
    }

    [Fact]
    public void Nearer_sprites_cover_farther_ones_and_a_group_keeps_its_own_order()
    {
        var towardsCamera = -AddCamera().Owner.Forward;
        // The offsets run along the line of sight, so the three squares share the middle pixel and
        // only their sorting decides its colour.
        var group = new SceneObject { LocalPosition = towardsCamera }.Spawn();
        group.Add<SortGroup>();
        // The child's place is relative to the group: 1 - 5 = -4, four units behind the red square
        // at the origin. It shows only if the group is sorted as one, by its own nearer place, and
        // Order then lifts it over its sibling.
        group.AddChild("top", -5 * towardsCamera).Add(new SpriteRenderer { Sprite = Square(SKColors.Lime), Order = 1 });
        group.AddChild("under").Add(new SpriteRenderer { Sprite = Square(SKColors.Blue) });
        // The high Order must not help here: between things that are not in one group, the nearer
        // one wins.
        new SceneObject().Spawn().Add(new SpriteRenderer { Sprite = Square(SKColors.Red), Order = 9 });

        using var picture = SKBitmap.FromImage(Engine.Capture());
        Assert.Equal(SKColors.Lime, picture.GetPixel(960, 540));
    }

    [Fact]
    public void A_covered_world_asks_for_its_pictures_but_draws_nothing_until_it_is_uncovered()
    {
        AddCamera();
        var sprite = Square(SKColors.Lime);
        new SceneObject().Spawn().Add(new SpriteRenderer { Sprite = sprite });
        var covered = true;
        // The engine asks this again as it draws, so changing the local variable later uncovers
        // the world.
        Engine.WorldIsCovered = () => covered;
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        (SKColor Middle, SKColor Corner) Drawn()
        {
            Engine.Draw(surface.Canvas);
            using var picture = SKBitmap.FromImage(surface.Snapshot());
            return (picture.GetPixel(960, 540), picture.GetPixel(5, 5));
        }

        // The declared type converts the background to an SKColor, so that it can be compared with
        // pixels read back.
        SKColor background = WorldDrawing.Background;
        Assert.Equal((background, background), Drawn());
        Bakery.WaitUntilIdle();
        // Nothing but the covered draw has asked for this sprite, so its being ready shows that
        // the draw did ask.
        Assert.True(sprite.IsReady);
        Assert.Equal((background, background), Drawn());
        covered = false;
        Assert.Equal((SKColors.Lime, background), Drawn());
    }

    [Fact]
    public void A_picture_let_go_while_a_frame_is_drawn_is_drawn_whole_by_whoever_chose_it_and_freed_when_the_next_begins()
    {
        AddCamera();
        var sprite = new Sprite("let go", () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(100, 100));
            surface.Canvas.Clear(SKColors.Lime);
            using var shadow = SKSurface.Create(new SKImageInfo(300, 60));
            shadow.Canvas.Clear(SKColors.Purple);
            return SpriteImage.Centered(surface.Snapshot(), 50) with
            {
                Shadow = SpriteImage.Centered(shadow.Snapshot(), 50),
            };
        });
        new SceneObject().Spawn().Add(new SpriteRenderer { Sprite = sprite });
        // Added after the sprite's renderer, so that the renderer has already chosen the picture
        // when it is let go.
        var letsGo = new SceneObject().Spawn().Add(new LetsGo(sprite));
        var image = sprite.Get()!;
        // Noted while the images are alive, since the copies must still be looked up by these ids
        // after the images are freed.
        var ids = (image.Image.UniqueId, image.Shadow!.Image.UniqueId);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        (SKColor Middle, SKColor Shadow) Drawn()
        {
            Engine.Draw(surface.Canvas);
            using var picture = SKBitmap.FromImage(surface.Snapshot());
            // The picture reaches 72 pixels from the middle and the shadow, 300 / 50 = 6 units
            // wide, reaches 216, so 125 pixels out only the shadow shows.
            return (picture.GetPixel(960, 540), picture.GetPixel(960 + 125, 540));
        }
        bool HasCopies() => ImagePainter.KeptCopies.Any(copy => copy.Source == ids.Item1 || copy.Source == ids.Item2);

        // Steady on screen, it is drawn from copies scaled by bakers.
        for (var frame = 0; frame < 3; frame++)
        {
            // Drawing asks for the scaled copies and the wait lets them be finished, so that a
            // later frame can use them.
            Assert.Equal((SKColors.Lime, SKColors.Purple), Drawn());
            Bakery.WaitUntilIdle();
        }
        Assert.True(HasCopies());

        letsGo.Now = true;
        Assert.Equal((SKColors.Lime, SKColors.Purple), Drawn());
        // Already let go, yet not freed: the frame that chose the picture had to draw it to the
        // end.
        Assert.False(image.IsHeld || image.Shadow.IsHeld);
        Assert.NotEqual((IntPtr.Zero, IntPtr.Zero), (image.Image.Handle, image.Shadow.Image.Handle));

        SKColor background = WorldDrawing.Background;
        Assert.Equal((background, background), Drawn());
        // The start of this second frame is what frees the images, and the copies scaled from them
        // go too.
        Assert.Equal((IntPtr.Zero, IntPtr.Zero), (image.Image.Handle, image.Shadow.Image.Handle));
        Assert.False(HasCopies());
    }

    [Theory]
    [InlineData(.5f, 2, -.8f, 1.5f, true)]
    [InlineData(.5f, 2, .8f, -1.5f, false)]
    [InlineData(2, .5f, 1.5f, -.8f, true)]
    [InlineData(2, .5f, -1.5f, .8f, false)]
    public void What_stands_beside_a_long_footprint_is_drawn_on_its_own_side(
        float halfX,
        float halfZ,
        float farX,
        float farZ,
        bool isInFront
    )
    {
        var camera = AddCamera();
        var far = camera.Owner.Forward;
        // The signs turn the offsets to the camera's view, so that a positive one leads away from
        // it along that axis. With (-.8, 1.5) beside half sizes (.5, 2), the red square's centre
        // is farther by .7 in sum, yet it stands clear of the near long side and must be in front.
        // Sorting by centres alone would fail.
        var place = new Vector3(farX * MathF.Sign(far.X), 0, farZ * MathF.Sign(far.Z));
        // At 800 / 50 = 16 units the blue square covers the red one's place in each case, so the
        // pixel tells which was drawn last.
        new SceneObject()
            .Spawn()
            .Add(new SpriteRenderer { Sprite = Square(SKColors.Blue, 800), Footprint = new(halfX, halfZ) });
        new SceneObject { LocalPosition = place }
            .Spawn()
            .Add(new SpriteRenderer { Sprite = Square(SKColors.Red, 40) });

        var at = camera.WorldToScreen(place).XY();
        using var picture = SKBitmap.FromImage(Engine.Capture());
        // Screen points count y from the bottom and bitmap rows count from the top, so y is turned
        // over.
        Assert.Equal(isInFront ? SKColors.Red : SKColors.Blue, picture.GetPixel((int)at.X, picture.Height - (int)at.Y));
    }

    /// <summary>
    /// Along one press, from the nearest shape on: a solid shape wins over all else, a tree or an ornament that gives
    /// way wins only over the ground, and a picture's block wins over a tree behind it but not over bare ground; within
    /// a rank the nearer wins.
    /// </summary>
    [Theory]
    [InlineData("GivesWay Solid", 1)]
    [InlineData("Picture Solid", 1)]
    [InlineData("Solid Picture", 0)]
    [InlineData("Solid Solid", 0)]
    [InlineData("GivesWay GivesWay Ground", 0)]
    [InlineData("Picture GivesWay Ground", 0)]
    [InlineData("GivesWay Picture Ground", 1)]
    [InlineData("Picture Ground", 1)]
    public void A_press_goes_to_the_first_rank_it_meets_and_within_a_rank_to_the_nearest(string ranks, int expected)
    {
        var camera = AddCamera();
        var point = new Vector2(960, 540);
        var ray = camera.ScreenToRay(point);
        var balls = ranks
            .Split(' ')
            .Select(
                (rank, index) =>
                {
                    var ball = new SceneObject($"{index}")
                    {
                        LocalPosition = ray.Origin + ray.Direction * (20 + 5 * index),
                    };
                    // The words of the test data must be names of PickRank, or parsing throws.
                    ball.Spawn().Add(new SphereCollider { Radius = 0.5f, Rank = Enum.Parse<PickRank>(rank) });
                    return ball;
                }
            )
            .ToList();
        Assert.Same(balls[expected], Picking.At(point)?.Owner);
    }

    /// <summary>
    /// A building's block, as high as its picture, over bare ground: where the picture is drawn (its roof) the press is
    /// the building's; where its box is clear (the grass beside the roof) it stays the ground's.
    /// </summary>
    [Fact]
    public void A_picture_s_drawn_pixels_take_a_press_over_bare_ground_and_its_clear_corners_leave_it()
    {
        var camera = AddCamera();
        var roofOnly = new Sprite("roof", () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(100, 100));
            surface.Canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.Red };
            surface.Canvas.DrawRect(new SKRect(0, 0, 50, 100), paint);
            return SpriteImage.Centered(surface.Snapshot(), 50);
        });
        var building = new SceneObject("building").Spawn();
        building.Add(new SpriteRenderer { Sprite = roofOnly, CastsShadow = false });
        building.Add(new BoxCollider { Size = new(2, 2, 2), Rank = PickRank.Picture });
        var ground = new SceneObject("ground") { LocalPosition = camera.Owner.Forward * 10 }.Spawn();
        ground.Add(new BoxCollider { Size = new(40, .1f, 40), Rank = PickRank.Ground });
        // A frame has to be drawn first, because the press is judged by the pixels of the roof's
        // picture.
        using (Engine.Capture()) { }

        var middle = camera.WorldToScreen(building.Position).XY();
        // The picture spans 72 pixels to either side of the middle, red on the left half and clear
        // on the right. Both points lie over the block, so only the picture's pixels tell them
        // apart.
        Assert.Same(building, Picking.At(middle - new Vector2(25, 0))?.Owner);
        Assert.Same(ground, Picking.At(middle + new Vector2(25, 0))?.Owner);
    }

    [Fact]
    public void The_nearest_collider_takes_the_press_and_gets_the_release_wherever_the_pointer_goes()
    {
        AddCamera();
        var ground = new SceneObject().Spawn();
        ground.Add(new BoxCollider { Size = new(50, 0.01f, 50) });
        var hut = new SceneObject().Spawn();
        hut.Add(
            new CapsuleCollider
            {
                Radius = 1,
                Length = 4,
                Axis = 2,
                Center = new(0, 0.8f, 0),
            }
        );
        var (onGround, onHut) = (ground.Add<Presses>(), hut.Add<Presses>());

        Input.Send(new InputEvent.PointerMoved(new(960, 560)));
        Input.Send(new InputEvent.Button(MouseButton.Left, true));
        Input.Send(new InputEvent.PointerMoved(new(300, 300)));
        Input.Send(new InputEvent.Button(MouseButton.Left, false));
        Input.Send(new InputEvent.Button(MouseButton.Left, true));
        Input.Send(new InputEvent.Button(MouseButton.Left, false));
        Engine.Run(0.1);
        // The pointer had left the hut when the button came up, so it gets the release without
        // "over". The ground lay under the pointer then but gets nothing from that press; its
        // three calls are the second press.
        Assert.Equal(["press", "release"], onHut.Calls);
        Assert.Equal(["press", "over", "release"], onGround.Calls);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        AddCamera();
        var sprite = Square(SKColors.Red);
        // Made ahead of the loop, so that baking the picture is not part of the frames measured.
        sprite.Get();
        for (var i = 0; i < 200; i++)
        {
            var thing = new SceneObject { LocalPosition = new(i % 20 - 10, 0, i / 20) }.Spawn();
            thing.Add(new SpriteRenderer { Sprite = sprite });
            // The looping state and the repeating call do nothing themselves but keep the update
            // busy, so that their upkeep is measured too.
            thing.Add(new Animator().State("Idle", 1, _ => { }, loops: true)).CallEvery(0, 0.1f, () => { });
        }
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        // What this thread allocates in each frame's update and drawing; the bands' threads are not counted. The first
        // frames fill the caches, and on a busy machine a one-off can come later: a method compiled again once it is
        // hot, or a wait for the bands' threads. What must never be is garbage that comes back, so the frames must
        // reach a long run in which none of them allocates anything.
        const int QuietRun = 20;
        var seen = new List<string>();
        var quiet = 0;
        for (var frame = 0; frame < 200 && quiet < QuietRun; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Step();
            var updated = GC.GetAllocatedBytesForCurrentThread();
            Engine.Draw(canvas);
            var (update, drawing) = (updated - before, GC.GetAllocatedBytesForCurrentThread() - updated);
            // One allocating frame starts the count again: after garbage in frame 50, frames 51 to
            // 70 must be clean for the loop to end early.
            quiet = update == 0 && drawing == 0 ? quiet + 1 : 0;
            // The first five frames are left out of the report, though they still reset the run.
            // The text built here falls outside both measurements, as the counter is read afresh
            // at the top of the loop.
            if (quiet == 0 && frame >= 5)
                seen.Add($"frame {frame}: {update} bytes updating, {drawing} drawing");
        }

        Assert.True(
            quiet >= QuietRun,
            $"No {QuietRun} frames in a row without garbage: {string.Join("; ", seen.Take(5))}"
        );
    }
}
