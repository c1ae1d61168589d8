/*
 * Follows rewards and spent amounts as GiftSystem shows them: where a gift flies, when its
 * callbacks run and how a spent amount is labelled. Each test spawns a GiftSystem of its own and
 * then looks for the flying or drifting objects in the scene.
 */
namespace Solvane.Tests;

public sealed class GiftFlightTests : PlayerFixture
{
    [Fact]
    public void A_reward_aimed_at_a_slot_the_screen_lacks_flies_to_the_lower_left_corner()
    {
        // The screen size is shared, so it is noted here and restored in the finally block.
        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(1920, 1080);
        try
        {
            var gifts = new SceneObject().Spawn().Add<GiftSystem>();

            Assert.Equal(ScreenCanvas.FromScreen(Vector2.Zero), gifts.GetGiftablePosition(GiftSlot.Booster));
            // Shows that the corner differs from the zero given for no slot at all; otherwise the
            // line above could pass by accident.
            Assert.NotEqual(Vector2.Zero, gifts.GetGiftablePosition(GiftSlot.Booster));
            Assert.Equal(Vector2.Zero, gifts.GetGiftablePosition(null));
        }
        finally
        {
            Screen.Resize(width, height);
        }
    }

    [Fact]
    public void A_flight_shorter_than_a_frame_lands_at_once_and_its_counter_swells()
    {
        var gifts = new SceneObject().Spawn().Add<GiftSystem>();
        var counter = new SceneObject().Spawn();
        // The flight ends at this counter because it carries the coin slot, and the pulse is
        // played on its animator.
        counter.Add(new Giftable(GiftSlot.Coin)).anim = Giftable.Pulse(counter);
        List<string> told = [];
        gifts.CreateGiftParticleUI(
            GiftType.Coin,
            Vector2.Zero,
            25,
            delay: 0,
            duration: .001f,
            start: () => told.Add("start"),
            end: () => told.Add("end")
        );
        for (var frame = 0; frame < 3; frame++)
            Engine.Step();

        // Both callbacks run once and in order, although the whole flight fits inside one frame.
        Assert.Equal(["start", "end"], told);
        Assert.Equal("Giftable", counter.Get<Animator>()!.Current?.Name);
        Assert.Empty(Scenes.FindAll<GiftMoving>());
    }

    /// <summary>The largest amount stands for the picture alone; nothing spent shows nothing, and less is a mistake.</summary>
    [Theory]
    [InlineData(5, "-5")]
    [InlineData(1200, "-1,200")]
    [InlineData(GiftSystem.PictureOnly, "")]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    public void What_is_spent_drifts_away_labelled_with_its_amount(int amount, string? text)
    {
        var gifts = new SceneObject().Spawn().Add<GiftSystem>();
        gifts.CreateItemUsed(Vector3.Zero, amount, sprite: Art.ArtLibrary.Icon("coin"), isWorldSpace: false);

        Assert.Equal(text, Scenes.Find<ItemUsed>()?.Owner.GetInChildren<Label>()?.Text);
        // Zero stays silent and only a negative amount is logged, whatever the wording of the
        // message suggests.
        Assert.Equal(
            amount < 0,
            log.Exists(entry => entry.Message.StartsWith("CreateItemUsed amount is <= 0", StringComparison.Ordinal))
        );
    }
}
