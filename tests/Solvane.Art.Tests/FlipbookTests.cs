/*
 * Checks how looped pictures and a room's figures get their frames from background baking, and
 * what is on screen and in memory meanwhile. Looking drives it: IsVisible asks for frames as well
 * as answering, so the tests look, let Bakery work, then look again. Engine, Screen and Bakery are
 * static and shared, so FreshWorld sets up the first two, and the loop tests then wait for Bakery
 * to fall idle before they play anything. Tests that must catch a frame half made hold its baking
 * at a gate, which PlayLoop builds into the sprites.
 */
using SkiaSharp;

namespace Solvane.Art.Tests;

public sealed class FlipbookTests
{
    /// <summary>
    /// Frames 1 to 7 are held at the gate, so only the first can finish. Eight frames share eight
    /// seconds, which puts 1.5 seconds within the turn of frame 1.
    /// </summary>
    [Fact]
    public void A_loop_holds_the_loading_screen_for_its_first_frame_only_and_shows_it_until_the_next_is_made()
    {
        using var gate = new ManualResetEventSlim();
        var (view, loop, flipbook) = PlayLoop(gate, waitingFrom: 1);
        try
        {
            // This look is what asks for the first frame; the other seven must not be asked for
            // yet.
            Assert.False(flipbook.IsVisible(view));
            Assert.Equal(1, Bakery.PendingScenery);
            Assert.True(SpinWait.SpinUntil(() => loop[0].IsReady, TimeSpan.FromSeconds(10)));

            Assert.True(flipbook.IsVisible(view));
            Engine.Run(1.5);
            Assert.True(flipbook.IsVisible(view));
            // All seven gated frames are pending by now, yet none as scenery, which is what would
            // hold the loading screen.
            Assert.Equal((7, 0), (Bakery.Pending, Bakery.PendingScenery));
        }
        finally
        {
            // The gate opens even when an assertion has failed, and baking ends before the gate
            // its workers wait on is disposed of.
            gate.Set();
            Bakery.WaitUntilIdle();
        }
        Assert.True(flipbook.IsVisible(view));
        Assert.Same(loop[1], flipbook.Sprite);
    }

    [Fact]
    public void A_loop_with_nothing_on_screen_waits_for_the_frame_it_asked_for_when_its_turn_passes()
    {
        using var gate = new ManualResetEventSlim();
        var (view, loop, flipbook) = PlayLoop(gate, waitingFrom: 0);
        try
        {
            // The first frame bakes past its second of the loop, and past the next frame's.
            Assert.False(flipbook.IsVisible(view));
            // At 2.5 seconds the turn belongs to loop[2], but the flipbook must stay with loop[0]:
            // moving on at each turn could leave the screen empty for as long as baking is slower
            // than the loop.
            Engine.Run(2.5);
            Assert.False(flipbook.IsVisible(view));
            Assert.Equal((1, 1), (Bakery.Pending, Bakery.PendingScenery));
            Assert.Same(loop[0], flipbook.Sprite);

            gate.Set();
            Assert.True(SpinWait.SpinUntil(() => loop[0].IsReady, TimeSpan.FromSeconds(10)));
            Assert.True(flipbook.IsVisible(view));
            // The look just above may ask for further frames, but with a picture on screen none of
            // them should count as scenery.
            Assert.True(SpinWait.SpinUntil(() => Bakery.PendingScenery == 0, TimeSpan.FromSeconds(10)));
        }
        finally
        {
            gate.Set();
            Bakery.WaitUntilIdle();
        }
        Assert.True(flipbook.IsVisible(view));
        Assert.Same(loop[2], flipbook.Sprite);
    }

    [Fact]
    public void Every_frame_of_a_loop_is_made_at_the_size_the_view_draws_it_at()
    {
        var view = FreshWorld();
        Bakery.WaitUntilIdle();
        Sprite[] loop =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(frame => new Sprite($"remade frame {frame}", () =>
                {
                    using var surface = SKSurface.Create(new SKImageInfo(200, 200));
                    return new SpriteImage(surface.Snapshot(), new(100, 200), 100);
                }) { CanRemake = true }),
        ];
        var flipbook = new SceneObject().Spawn().Add(new FlipbookRenderer());
        flipbook.Play(loop, loopSeconds: 8);
        // The first frame, then the others once it is on screen.
        for (var look = 0; look < 2; look++)
        {
            flipbook.IsVisible(view);
            Bakery.WaitUntilIdle();
        }

        // The frames are made with 100 pixels to the unit, so a view that draws 50 to the unit
        // would need a share of .5.
        var drawn = view.PixelsPerUnit / 100;
        Assert.All(loop, frame => Assert.Equal(drawn, frame.HeldShare, 3));
    }

    [Fact]
    public void A_loop_casts_its_first_frames_shadow_all_the_while_as_its_frames_change()
    {
        var view = FreshWorld();
        Bakery.WaitUntilIdle();
        Sprite[] loop =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(frame => new Sprite($"shaded frame {frame}", () =>
                {
                    using var surface = SKSurface.Create(new SKImageInfo(20, 20));
                    // Each shadow is an image of its own, 20 to 23 pixels wide, so one taken from
                    // a later frame could not pass for the first frame's.
                    using var shadow = SKSurface.Create(new SKImageInfo(20 + frame, 10));
                    return SpriteImage.Centered(surface.Snapshot()) with
                    {
                        Shadow = SpriteImage.Centered(shadow.Snapshot()),
                    };
                })),
        ];
        var flipbook = new SceneObject().Spawn().Add(new FlipbookRenderer());
        flipbook.Play(loop, loopSeconds: 4);
        for (var look = 0; look < 2; look++)
        {
            flipbook.IsVisible(view);
            Bakery.WaitUntilIdle();
        }

        var first = loop[0].TryGet()!.Shadow!.Image;
        var shown = new HashSet<Sprite>();
        // The clock moves on by one frame's turn after each check, so the four looks fall on four
        // different turns.
        for (var second = 0; second < 4; second++, Engine.Run(1))
        {
            Assert.True(flipbook.IsVisible(view));
            shown.Add(flipbook.Sprite!);
            Assert.True(flipbook.ShadowOf(view, out var cast));
            Assert.Same(first, cast.Image);
        }
        // Without this, a loop stuck on its first frame would pass, since its shadow would stay
        // the same too.
        Assert.Equal(4, shown.Count);
    }

    /// <summary>
    /// A fresh world with a camera and a flipbook playing an eight-frame loop; the frames from
    /// <paramref name="waitingFrom"/> on bake only once the gate opens.
    /// </summary>
    static (WorldView View, Sprite[] Loop, FlipbookRenderer Flipbook) PlayLoop(
        ManualResetEventSlim gate,
        int waitingFrom
    )
    {
        var view = FreshWorld();
        // Bakes left over from an earlier test would otherwise add to the pending counts.
        Bakery.WaitUntilIdle();
        Sprite[] loop =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(frame => new Sprite($"frame {frame}", () =>
                {
                    // The wait gives up after ten seconds, so a gate that stays shut cannot block
                    // a worker for good.
                    if (frame >= waitingFrom)
                        gate.Wait(TimeSpan.FromSeconds(10));
                    using var surface = SKSurface.Create(new SKImageInfo(20, 20));
                    return SpriteImage.Centered(surface.Snapshot());
                })),
        ];
        var flipbook = new SceneObject().Spawn().Add(new FlipbookRenderer());
        flipbook.Play(loop, loopSeconds: 8);
        return (view, loop, flipbook);
    }

    /// <summary>An empty world seen by the game's camera.</summary>
    static WorldView FreshWorld()
    {
        Engine.Reset();
        Screen.Resize(1920, 1080);
        // The height equals the camera's distance from the origin along the ground, 20 times the
        // square root of 2, so looking down at 45 degrees centres the view on the origin.
        var camera = new SceneObject("Camera")
        {
            LocalPosition = new(-20, 28.284271f, -20),
            LocalEuler = new(45, 45, 0),
        }
            .Spawn()
            .Add(new Camera { Size = 7.5f });
        return new WorldView(camera);
    }

    [Fact]
    public void A_room_gives_back_its_figures_once_the_next_clients_are_on_screen_and_when_it_goes()
    {
        var view = FreshWorld();
        var room = new SceneObject("Room").Spawn();
        room.Add(new ModelRenderer()).Show("HotTub");
        var figures = room.Add(new RoomFigures { Client = new() { Skin = 1 } });
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));

        // Drawn as a frame draws it, whatever is on screen meanwhile.
        SpriteImage? Drawn()
        {
            if (!figures.IsVisible(view))
                return null;
            figures.Draw(surface.Canvas, view);
            return figures.Sprite!.TryGet();
        }

        // The look comes first because the next line already relies on there being a Sprite.
        figures.IsVisible(view);
        var first = figures.Sprite!.Get()!;
        Assert.Same(first, Drawn());
        figures.Client = new() { Skin = 2 };
        // The next client's frames are still being made: the last picture stays on screen, and so in memory.
        var meanwhile = Drawn();
        // Baking runs alongside, so either picture may be the current one here; what matters is
        // that the one on screen is held.
        Assert.True(first.IsHeld || meanwhile is { IsHeld: true });
        Bakery.WaitUntilIdle();
        var second = Drawn()!;
        Assert.NotSame(first, second);
        Assert.False(first.IsHeld);
        Assert.True(second.IsHeld);
        room.Destroy();
        // The figures have until the end of a step after Destroy to let go of their picture.
        Engine.Step();
        Assert.False(second.IsHeld);
    }
}
