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
            var (seen, flown) = (false, false);
            for (var frame = 0; frame < 5 * Clock.FramesPerSecond; frame++)
            {
                Player.Frames(1);
                foreach (var flight in Scenes.FindAll<GiftMoving>())
                {
                    flown = true;
                    var figure = flight.text;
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
}
