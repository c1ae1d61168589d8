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

    [Fact]
    public void A_released_sprite_frees_its_pixels_whenever_its_bake_ends_and_one_not_begun_is_never_baked()
    {
        var drawn = new Counted();
        var sprite = drawn.Sprite;
        var image = sprite.Get()!;
        using (var surface = SKSurface.Create(new SKImageInfo(100, 100)))
            for (var frame = 0; frame < 3; frame++)
            {
                ImagePainter.Draw(surface.Canvas, image.Image, new(0, 0, 80, 80), ColorEffect.None);
                ImagePainter.EndFrame();
            }
        Assert.Contains(ImagePainter.KeptCopies, copy => copy.Source == image.Image.UniqueId);
        sprite.Release();
        Assert.Equal((IntPtr.Zero, IntPtr.Zero), (image.Image.Handle, image.Shadow!.Image.Handle));
        Assert.DoesNotContain(ImagePainter.KeptCopies, copy => copy.Source == image.Image.UniqueId);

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
}
