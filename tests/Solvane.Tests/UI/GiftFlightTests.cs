namespace Solvane.Tests;

public sealed class GiftFlightTests : PlayerFixture
{
    [Fact]
    public void A_reward_aimed_at_a_slot_the_screen_lacks_flies_to_the_lower_left_corner()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(1920, 1080);
        try
        {
            var gifts = new SceneObject().Spawn().Add<GiftSystem>();

            Assert.Equal(ScreenCanvas.FromScreen(Vector2.Zero), gifts.GetGiftablePosition(GiftSlot.Booster));
            Assert.NotEqual(Vector2.Zero, gifts.GetGiftablePosition(GiftSlot.Booster));
            Assert.Equal(Vector2.Zero, gifts.GetGiftablePosition(null));
        }
        finally
        {
            Screen.Resize(width, height);
        }
    }
}
