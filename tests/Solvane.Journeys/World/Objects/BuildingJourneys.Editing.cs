/*
 * Drives a running game through the handling of rooms and decorations that are already placed or
 * just bought: lifting, dragging, turning, accepting, cancelling and being interrupted. Staging
 * puts the world into a known state, Player then acts as the user would, and the assertions read
 * the live objects and the edit mode flag. Code that touches the game runs inside game.Do or
 * game.Ask. Where saving matters, values are carried out through Ask, the game is restarted, and
 * the object is found again by its tag.
 */
using State = Solvane.RotatableObject.State;

namespace Solvane.Journeys;

// Moving what is placed: lifting, turning, cancelling, and an edit that is interrupted.
public partial class BuildingJourneys
{
    [Fact]
    public void A_held_object_is_moved_and_turned_and_cancel_puts_it_back()
    {
        using var game = Game.StartNew();
        var moved = game.Ask(() =>
        {
            Staging.SetLevel(4);
            var room = Staging.Place("Hairdresser");
            var before = (room.position, room.actualRotation);
            room.SetAnchored(false);
            var elsewhere = room.FindPosition(room.position + new Vector2i(6, 0));
            // The search for a free place runs while the room is unanchored, so the room is put
            // back on its starting tile and rotation before the loop compares it with them.
            room.MoveTo(before.position.x, before.position.y, before.actualRotation);

            // Cancel has to come first: the assertion that opens the second pass is what proves
            // that it restored both position and rotation. Accept then keeps the same move for the
            // checks after the loop.
            foreach (string button in (string[])["Cancel", "Accept"])
            {
                Assert.Equal(before, (room.position, room.actualRotation));
                Player.Lift(room);
                Assert.True(SolvaneAreasMapController.isInEditMode);
                Player.DragTo(room, elsewhere);
                Player.Click("Rotate");
                Player.Click(button);
            }

            Assert.Equal(elsewhere, room.position);
            Assert.NotEqual(before.actualRotation, room.actualRotation);
            return $"{room.position}{room.actualRotation}";
        });
        game.Restart();
        Assert.Equal(
            moved,
            game.Ask(() => $"{Staging.Find("Hairdresser").position}{Staging.Find("Hairdresser").actualRotation}")
        );
    }

    [Fact]
    public void Holding_an_object_shows_the_arrow_first_and_lifts_it_a_moment_later()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(TutorialValues_QRN.EDIT_MODE_LEVEL_UNLOCK);
            var room = Staging.Place("Hairdresser");
            Player.Look(room.Centre);
            Player.Until(() => Targets.Locate(room.Owner) != null, "the salon to come clear");
            Player.PressAt(Targets.Locate(room.Owner)!.Value);
            List<(bool Arrow, bool Lifted)> seen = [];
            // The waits add up under one unbroken press, so the samples fall at about 0.15, 0.45
            // and 0.8 seconds.
            foreach (double seconds in (double[])[0.15, 0.3, 0.35])
            {
                Player.Wait(seconds);
                seen.Add((Scenes.Find<UnanchorArrow>() != null, SolvaneAreasMapController.isInEditMode));
            }
            Player.Release();
            // Only the lift is compared in the third sample; whether the arrow still shows by then
            // is left open.
            Assert.Equal(((false, false), (true, false), true), (seen[0], seen[1], seen[2].Lifted));
            Player.Click("Cancel");
        });
    }

    [Fact]
    public void An_edit_that_is_interrupted_loses_nothing_and_charges_nothing()
    {
        using var game = Game.StartNew();
        var (coins, home) = game.Ask(() =>
        {
            Staging.SetLevel(9);
            Staging.SetMoney(5000, 0);
            var (salon, studio) = (Staging.Place("Hairdresser"), Staging.Place("NailArtist"));
            var home = salon.position;

            // Choosing another object sends a blocked one home.
            Player.Lift(salon);
            Player.DragTo(salon, Staging.Find("PlantStorage").position);
            Player.Tap(studio);
            Assert.True(Bar.IsCurrentRotatable(studio));
            Assert.Equal((home, false), (salon.position, salon.IsDummy));
            Player.Press(Key.Escape);
            Player.Wait(0.5);
            Assert.False(SolvaneAreasMapController.isInEditMode);

            // This second lift is left neither accepted nor cancelled, so the restart comes while
            // the salon is held over the plant storage.
            Player.Lift(salon);
            Player.DragTo(salon, Staging.Find("PlantStorage").position);
            return Tuple.Create(Me.coinAmount, home.ToString());
        });
        game.Restart();
        Assert.Equal((coins, home), (game.Coins, game.Ask(() => Staging.Find("Hairdresser").position.ToString())));

        game.Do(() =>
        {
            // The level that a decoration's experience brings does not undo its purchase.
            Me.ExperienceAmount = GameState.GetExpForLevel(9) - 1;
            // Experience stands one point below the threshold, so what the hibiscus brings on
            // acceptance is enough to raise the level-up screen.
            var hibiscus = Player.StartPlacing("hibiscus");
            Player.Click("Accept");
            Player.Until(() => UIManager.IsOnStack(UiPanel.LevelUpScreen), "the level-up");
            // The purchase is checked only after the level-up has had time to act on it.
            Player.Wait(4);
            Assert.Equal(
                (State.working, 1, false),
                (hibiscus.state, Map.GetRotatableObjectCounter("hibiscus"), SolvaneAreasMapController.isInEditMode)
            );
        });
    }
}
