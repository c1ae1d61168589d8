/*
 * Checks how rewards fly to the HUD's counters: that their figures fade in time, and that they are
 * drawn on the right side of a screen's dimming. Both journeys start a flight through WorldEffects
 * and step the game by frames, since what they look for lasts only as long as the flight. One
 * compares rectangles on screen, the other places in the drawing order.
 */
namespace Solvane.Journeys;

public class FlightJourneys
{
    [Theory]
    [InlineData(GiftType.Coin, ResourceType.Coin, "Coins")]
    [InlineData(GiftType.Exp, ResourceType.Exp, "Level")]
    public void A_flying_figure_is_gone_before_it_reaches_its_counter(
        GiftType icon,
        ResourceType currency,
        string counter
    )
    {
        using var game = Game.StartNew(new() { Width = 1920, Height = 1080 });
        game.Do(() =>
        {
            var target = Targets.Matches(counter).First().Bounds;
            Input.Send(new InputEvent.PointerMoved(Screen.Size / 2 - new Vector2(200, 200)));
            Player.Frames(1);
            WorldEffects.Fly(icon, currency, 19);
            // These keep the loop from passing on nothing: flown is set by any flight found, seen
            // only by a figure still visible.
            var (seen, flown) = (false, false);
            for (var frame = 0; frame < 5 * Clock.FramesPerSecond; frame++)
            {
                Player.Frames(1);
                foreach (var flight in Scenes.FindAll<GiftMoving>())
                {
                    flown = true;
                    var figure = flight.text;
                    // A figure under 5% alpha counts as gone and may lie over the counter; at 0.05
                    // or more it must not touch it.
                    if (figure.FadeAlpha < 0.05f)
                        continue;
                    seen = true;
                    Assert.False(
                        figure.Owner.Rect.ScreenRect.Overlaps(target),
                        $"\"{figure.Text}\" is over the {counter} counter."
                    );
                }
            }
            Assert.True(flown && seen, "Nothing flew.");
        });
    }

    /// <summary>
    /// Stars on their way when a dimmed screen opens fly on under its dimming, as the counters they fly to lie under
    /// it; a reward that the open screen itself sends off flies over it.
    /// </summary>
    [Fact]
    public void A_screen_that_opens_over_a_flight_dims_it_and_its_own_rewards_fly_above()
    {
        using var game = Game.StartNew(new() { Width = 1600, Height = 900 });
        game.Do(() =>
        {
            // The place in the drawing, the later drawn over the earlier.
            static int Order(Func<PlacedNode, bool> which) =>
                Interface.Visible().ToList().FindIndex(placed => which(placed));
            // An object that is not drawn gives -1, which the range starting at 0 below turns
            // down.
            static int Drawn(SceneObject node) => Order(placed => placed.Node.Owner == node);
            static int Dimming() =>
                Order(placed => placed.Graphic != null && placed.Node.Owner.Name.StartsWith("Background "));

            WorldEffects.Fly(GiftType.Exp, ResourceType.Exp, 5);
            Player.Frames(2);
            // Taken before the settings open, while the star is the only flight; Single fails on
            // none or on two.
            var early = GiftSystem.Instance.Flying().Single();
            UIManager.Show(UiPanel.SettingsScreen);
            Player.Frames(2);
            Assert.True(Dimming() >= 0, "The settings open undimmed.");
            // Drawn before the dimming, so under it.
            Assert.InRange(Drawn(early.giftIcon.Owner), 0, Dimming() - 1);

            var screen = UIManager.Stack.First(panel => panel.panelType == UiPanel.SettingsScreen).Owner;
            GiftSystem.Instance.CreateGiftParticleUI(GiftType.Coin, screen, 5, delay: 0, duration: 2);
            Player.Frames(2);
            // Picked by type, as the earlier star may still be flying.
            var own = GiftSystem.Instance.Flying().Single(icon => icon.type == GiftType.Coin);
            Assert.True(Drawn(own.giftIcon.Owner) > Dimming(), "The screen's own coins fly under its dimming.");
        });
    }
}
