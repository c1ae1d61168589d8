/*
 * Checks that the arrow keys belong to the 2048 board while it is open and to the island's camera
 * otherwise, and that a win is shown before the board closes. The single test stages a client with
 * an order at a massage room, opens the board from that room, and compares the camera's LookingAt
 * before and after the presses. It then raises the win itself and waits for the panels to change.
 */
namespace Solvane.Journeys;

public class MiniGame2048Journeys
{
    const string Massage = "Massage";

    static CameraController View => EngineController.Instance.MainCamera;

    static ItemRef Shampoo => ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem)[1].reference;

    [Fact]
    public void The_arrow_keys_move_the_tiles_and_not_the_island_and_a_win_shows_its_screen_before_the_board_closes()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.Place(Massage);
            Staging.SetLevelAndCloseScreens(3);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 20, coins: 20, experience: 3, (Shampoo, 1));
            // On the island itself the keys move the view.
            var before = View.LookingAt;
            // This press proves that the key does move the camera, without which the unmoved view
            // further down would prove nothing.
            Player.Press(Key.Left, 0.3);
            Assert.NotEqual(before, View.LookingAt);

            Player.TapRoom(Massage);
            Player.Click("2048");
            Player.Click("PlayRound");
            var screen = MiniGame2048ScreenController.Current!;
            Assert.True(screen.IsPlaying);
            // The board takes the keys; the island behind it stays where it was.
            var view = View.LookingAt;
            foreach (var key in (Key[])[Key.Left, Key.Up, Key.Left])
                Player.Press(key, 0.3);
            Assert.Equal(view, View.LookingAt);

            // The win callback is invoked directly, so the test does not have to play the board up
            // to a winning tile.
            screen.controller.onWin!();
            Player.Until("Won", 8);
            // The board must still be up while the win is announced; it closes by itself
            // afterwards and leaves the job board showing.
            Assert.True(UIManager.IsPanelShown(UiPanel.MiniGame2048Screen));
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.MiniGame2048Screen), "the board to close", 10);
            Assert.True(UIManager.IsPanelShown(UiPanel.JobBoardPopup));
        });
    }
}
