/*
 * Checks which panels stand on the UI's stack after presses that should be ignored or should close
 * a popup. The HUD journey reads the stack as panel names through Open and sends raw mouse events
 * through QuickClickAt, while the locked-feature journey goes through the Player helpers alone.
 */
namespace Solvane.Journeys;

public class PanelStackJourneys
{
    static string[] Open() => [.. UIManager.Stack.Select(panel => $"{panel.panelType}")];

    /// <summary>
    /// Sends press and release with no frame between them, then runs three frames, so a second call
    /// lands while panels are still moving.
    /// </summary>
    static void QuickClickAt(Vector2 point)
    {
        Input.Send(new InputEvent.PointerMoved(point));
        Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
        Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
        Player.Frames(3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    [InlineData(720, 1280)]
    public void The_HUD_takes_no_press_under_a_dialog_nor_while_it_slides_away(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            // Both points are taken while the HUD is in view, because the later clicks must land
            // there even when the buttons are covered or sliding out.
            var (gear, shop) = (Player.Until("Settings", 3), Player.Until("Shop", 3));

            // The Old Bridge's popup dims the HUD, and the gear above it does nothing.
            Player.Tap(SolvaneAreasMapController.Map!.GetRotatableToUnlock("bridge")!);
            Assert.Equal(["LockedFeature"], Open());
            QuickClickAt(gear);
            // A panel that opened late would show in the stack after this second.
            Player.Wait(1);
            Assert.Equal(["LockedFeature"], Open());
            Player.Press(Key.Escape);
            Assert.Empty(Open());

            // Settings hides the HUD; the shop's button, on its way out, is no way into the shop.
            QuickClickAt(gear);
            // Only three frames have passed since the gear was clicked.
            QuickClickAt(shop);
            Player.Wait(1);
            Assert.Equal(["SettingsScreen"], Open());
            Player.Press(Key.Escape);
            Assert.Empty(Open());
            Player.Click("Shop");
            Assert.Equal(["ShopScreen"], Open());
        });
    }
}

public class LockedPopupJourneys
{
    [Theory]
    [InlineData("green_bar")]
    [InlineData("bridge")]
    public void Can_t_wait_closes_a_locked_feature_s_popup(string tag)
    {
        using var game = Game.StartNew(new() { Width = 1920, Height = 1080 });
        game.Do(() =>
        {
            var map = SolvaneAreasMapController.Map!;
            // A tag for which the map returns null is looked up through Staging instead.
            var locked = (RotatableObject?)map.GetRotatableToUnlock(tag) ?? Staging.Find(tag);
            Player.Tap(locked);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LockedFeature), $"the {tag}'s popup", seconds: 3);
            Player.Wait(1);
            Player.Click(Game.Text(Localization.Get("FEATURES/OK")));
            Player.Wait(1);
            Assert.Empty(UIManager.Stack);
        });
    }
}
