namespace Solvane.Dev;

/// <summary>The 2048 mini-game, opened from the job board of a client who lacks her items.</summary>
[PastTheTutorial]
static class MiniGameShots
{
    const string Tag = "Massage";

    static MiniGame2048Controller Open()
    {
        if (UIManager.IsPanelShown(UiPanel.MiniGame2048Screen))
        {
            MiniGame2048ScreenController.Current!.Exit();
            Player.Wait(1);
        }
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 9));
        Prefs.SetString(MiniGame2048ScreenController.DataKey, null);
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Tag);
        Player.Room(Tag).HealNow(isFree: true);
        ClientWaveController.Instance.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
        Player.WaitForClientAt(Tag);
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Staging.Order(Tag, 150, 1240, 310, [.. crops.Take(3).Select(crop => (crop.reference, 2))]);
        Player.Room(Tag).ShowQueuePopup();
        Player.Until("2048", 5);
        Player.Click("2048");
        Player.Until("PlayRound", 5);
        return MiniGame2048ScreenController.Current!.controller;
    }

    static MiniGame2048Controller Play()
    {
        var board = Open();
        Player.Click("PlayRound");
        Player.Wait(.5);
        return board;
    }

    /// <summary>Empties the board and lays the given blocks, ready for the next swipe.</summary>
    static void Lay(MiniGame2048Controller board, params (int X, int Y, int Value)[] blocks)
    {
        foreach (var block in board.Blocks.ToList())
            board.RemoveBlock(block);
        foreach (var (x, y, value) in blocks)
            board.SpawnBlock(board.GetNodeAtPosition(new(x, y))!, value, frozen: false);
        board.ChangeState(MiniGame2048Controller.GameState.WaitingInput);
        Player.Wait(.4);
    }

    [Shot]
    static void MiniGame2048AtStart() => Open();

    [Shot(Seconds = .5)]
    static void MiniGame2048MidGame()
    {
        Play();
        foreach (var key in (Key[])[Key.Left, Key.Up, Key.Right, Key.Down, Key.Left, Key.Up, Key.Left, Key.Down])
        {
            Player.Press(key);
            Player.Wait(.35);
        }
    }

    [Shot(Seconds = 4.5, OwnGame = true)]
    static void MiniGame2048Won()
    {
        var board = Play();
        Lay(board, (0, 0, board.WinCondition / 2), (1, 0, board.WinCondition / 2), (3, 3, 2));
        Player.Press(Key.Left);
    }

    [Shot(Seconds = 2, OwnGame = true)]
    static void MiniGame2048Lost()
    {
        var board = Play();
        // Fifteen blocks below the goal, none beside its equal: the swipe frees one cell and the new block fills it.
        int[] values = [4, 8, 16, 32, 2, 4, 8, 16, 4, 8, 16, 32];
        Lay(board, [(1, 0, 2), (2, 0, 4), (3, 0, 8), .. values.Select((value, i) => (i % 4, 1 + i / 4, value))]);
        Player.Press(Key.Left);
    }

    /// <summary>A production order short of two hair products: the missing-items popup carries the 2048 button.</summary>
    [Shot(OwnGame = true)]
    static void MiniGame2048FromProduction()
    {
        Staging.SetLevel(10);
        var maker = (ItemProductionMachine)Staging.Place("HairProductMaker");
        Player.Look(maker.Centre);
        Player.Tap(maker);
        Player.Until("Items", 5);
        var hair = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem);
        Shortfall.Offer(
            [
                new MissingItem(hair[0], 2, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
                new MissingItem(hair[1], 1, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
            ],
            null
        );
        Player.Until("2048", 5);
    }

    /// <summary>The screen opened from the missing-items popup plays for one of the items it listed.</summary>
    [Shot(OwnGame = true)]
    static void MiniGame2048ForProduction()
    {
        MiniGame2048FromProduction();
        Player.Click("2048");
        Player.Until("PlayRound", 5);
    }
}
