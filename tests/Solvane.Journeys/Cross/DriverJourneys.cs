namespace Solvane.Journeys;

public class DriverJourneys
{
    [Fact]
    public void The_same_seed_and_script_give_the_same_game_and_the_same_picture()
    {
        (string State, byte[] Picture) Play()
        {
            using var game = Game.StartNew(
                new()
                {
                    Seed = 5,
                    Width = 960,
                    Height = 540,
                }
            );
            var file = Path.Combine(game.DataFolder, "end.png");
            foreach (
                var line in (string[])["drag px:500,300 px:400,250", "wheel -2", "away 100", "wait 20", $"shot {file}"]
            )
                game.Run(line);
            return (game.Run("state"), File.ReadAllBytes(file));
        }

        var (first, second) = (Play(), Play());
        Assert.Equal(first.State, second.State);
        Assert.Equal(first.Picture, second.Picture);
    }

    [Fact]
    public void A_target_whose_name_holds_a_space_is_taken_whole_by_a_line_with_or_without_its_seconds()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(8);
            VisitingController.Visit("neighbour-ingrid", false);
        });
        game.Until("Host bar/Like", seconds: 30);
        game.Click("Host bar/Like");
        game.Until(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf, seconds: 10);
    }

    [Fact]
    public void A_missing_target_and_an_exception_in_the_game_both_fail_the_step()
    {
        using var game = Game.Launch();
        var message = "a bug";
        Assert.Contains("is not visible", Assert.Throws<DriveException>(() => game.Click("NoSuchButton")).Message);
        game.Do(() => MainThread.Post(() => throw new InvalidOperationException(message)));
        Assert.Contains(message, Assert.Throws<DriveException>(() => game.Wait(1)).Message);
    }

    /// <summary>
    /// Scrolling the shop to a card far along its list reaches it, and a list that does not move under the wheel fails
    /// with what stopped it, where the driver once wheeled at it for ever: a screen over it is a miss.
    /// </summary>
    [Fact]
    public void The_shop_is_scrolled_to_a_far_card_and_a_list_that_does_not_move_fails_with_its_reason()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // At an early level the list opens at its start, and the arch of level 20 lies well beyond its edge.
            Staging.SetLevel(5);
            Player.BrowseTo("rose_arch");
            var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
            var list = shop.View.itemsScroll.Scroll!;
            Assert.True(
                shop.GetBuildingSceneObject("rose_arch")!.Rect.ScreenRect.Max.X <= list.Owner.Rect.ScreenRect.Max.X
            );
            Player.Press(Key.Escape);
            Player.Wait(1);
            list.Horizontal = false;
            try
            {
                var error = Assert.Throws<DriveException>(() => Player.BrowseTo("rose_arch"));
                Assert.Contains("stops short of rose_arch", error.Message);
            }
            finally
            {
                list.Horizontal = true;
            }
            // A level-up that opens over the shop while its list scrolls takes the wheel: the bot's miss, which its
            // next turn closes, where it once stopped the run.
            Player.Press(Key.Escape);
            Player.Wait(1);
            Routines.Run(LevelUpOnceTheListMoves());
            var covered = Assert.Throws<DriveException>(() => Player.BrowseTo("rose_arch"));
            Assert.Contains("is covered by MainCanvas/Panels/LevelUpScreen", covered.Message);
        });

        static IEnumerator LevelUpOnceTheListMoves()
        {
            var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
            while (!UIManager.IsPanelShown(UiPanel.ShopScreen) || shop.GetBuildingSceneObject("rose_arch") is null)
                yield return null;
            var card = shop.GetBuildingSceneObject("rose_arch")!;
            var start = card.Rect.ScreenRect.Max.X;
            while (card.Rect.ScreenRect.Max.X > start - 1)
                yield return null;
            Staging.LevelUpScreen();
        }
    }
}
