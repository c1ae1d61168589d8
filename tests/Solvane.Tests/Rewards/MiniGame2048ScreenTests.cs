/*
 * Checks the 2048 mini game screen from opening to payout, along with the rounds it keeps in
 * Prefs. An item reported through Missing becomes the goal, OpenScreen then shows the screen,
 * OnStartGame uses up a round, and a win pays one of the goal item. Lay replaces the board with
 * chosen blocks so that a single swipe decides the round. Engine.Run lets the queued work and
 * animations play out between steps, so state is checked only after it. The stored rounds and
 * isOpen are static, and are cleared before and after each test.
 */
namespace Solvane.Tests;

public sealed class MiniGame2048ScreenTests : PlayerFixture
{
    readonly NoWindow window = new();

    public MiniGame2048ScreenTests()
    {
        Host.Window = window;
        // The canvas has to exist before a test opens the screen or looks it up through UIManager.
        MainCanvasLayout.BuildWithHud().Spawn();
        Prefs.DeleteKey(MiniGame2048ScreenController.DataKey);
        MiniGame2048ScreenController.isOpen = false;
        player.actualLevel = 10;
    }

    public override void Dispose()
    {
        Prefs.DeleteKey(MiniGame2048ScreenController.DataKey);
        MiniGame2048ScreenController.isOpen = false;
        Host.Window = new NoWindow();
        base.Dispose();
    }

    static MiniGame2048ScreenController Screen =>
        UIManager.Get<MiniGame2048ScreenController>(UiPanel.MiniGame2048Screen);

    static string? Stored => Prefs.GetString(MiniGame2048ScreenController.DataKey);

    /// <summary>
    /// Reports one of each item as missing. Call it before OpenScreen, which stays shut when
    /// nothing is missing.
    /// </summary>
    static void Missing(params ItemDatabaseEntry[] items)
    {
        Shortfall.Offer(
            [
                .. items.Select(item =>
                    (IMissingResource)
                        new MissingItem(item, 1, nameof(MissingResoucesCategory.Production), "HairProductMaker")
                ),
            ],
            null
        );
        Engine.Run(.5);
    }

    [Fact]
    public void The_stored_rounds_read_as_written_and_anything_unreadable_reads_as_nothing_stored()
    {
        var next = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        (string? Stored, (DateTime, int)? Read)[] cases =
        [
            (null, null),
            ("", null),
            ("20250304T05:06:07Z_1", (next, 1)),
            ("20250304T05:06:07Z_two", (next, 0)),
            ("20250304T05:06:07Z_-3", (next, 0)),
            ("2025-03-04_1", null),
            ("20250304T05:06:07Z_1_2", null),
            ("garbage", null),
        ];
        foreach (var (stored, read) in cases)
        {
            Prefs.SetString(MiniGame2048ScreenController.DataKey, stored);
            Assert.Equal(read, MiniGame2048ScreenController.ReadRounds());
        }
    }

    [Fact]
    public void With_nothing_missing_the_screen_stays_shut_and_an_unreadable_store_starts_afresh()
    {
        MiniGame2048ScreenController.OpenScreen();
        Engine.Run(.5);
        Assert.False(MiniGame2048ScreenController.isOpen);
        Assert.False(UIManager.IsPanelShown(UiPanel.MiniGame2048Screen));
        Assert.True(string.IsNullOrEmpty(Stored));

        Prefs.SetString(MiniGame2048ScreenController.DataKey, "not a time_x");
        var hair = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem);
        Missing(hair[1]);
        // Taken before opening, because a fresh start sets the refill six hours ahead of that
        // moment.
        var refill = Clock.UtcNow.AddHours(6);
        MiniGame2048ScreenController.OpenScreen();
        Engine.Run(.5);
        Assert.True(MiniGame2048ScreenController.isOpen);
        Assert.Equal(hair[1].reference, Screen.RequiredItem);
        Assert.Equal(2, Screen.AvailableRounds);
        // Written at once, to the second.
        Assert.Equal(
            (refill.AddTicks(-(refill.Ticks % TimeSpan.TicksPerSecond)), 2),
            MiniGame2048ScreenController.ReadRounds()
        );
    }

    [Fact]
    public void A_won_round_pays_one_item_and_closes_a_lost_one_keeps_the_goal_and_a_video_refills_to_two()
    {
        var hair = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem);
        var goal = hair[0].reference;
        Missing(hair[0]);
        MiniGame2048ScreenController.OpenScreen();
        Engine.Run(.5);
        var screen = Screen;
        var board = screen.controller;

        screen.OnStartGame();
        Assert.Equal(1, screen.AvailableRounds);
        Assert.EndsWith("_1", Stored);
        // Fifteen blocks below the goal, none beside its equal: the swipe frees one cell and the new block fills it.
        int[] rows = [4, 8, 16, 32, 2, 4, 8, 16, 4, 8, 16, 32];
        // The top row goes from empty, 2, 4, 8 to 2, 4, 8, empty. The new block lands beside 8 and
        // above 32, and the shifted row has no equal below it, so no move is left and the round is
        // lost.
        Lay(board, [(1, 0, 2), (2, 0, 4), (3, 0, 8), .. rows.Select((value, i) => (i % 4, 1 + i / 4, value))]);
        board.Shift(MiniGame2048Controller.Left);
        Engine.Run(6);
        Assert.True(MiniGame2048ScreenController.isOpen);
        Assert.Equal(goal, screen.RequiredItem);
        Assert.False(screen.IsPlaying);

        var before = player.GetItemCount(goal);
        screen.OnStartGame();
        Assert.Equal(0, screen.AvailableRounds);
        // Two halves of the winning value side by side merge into it on one swipe.
        Lay(board, (0, 0, board.WinCondition / 2), (1, 0, board.WinCondition / 2));
        board.Shift(MiniGame2048Controller.Left);
        Engine.Run(4);
        // The item count is compared after leaving the screen, which also clears the goal.
        screen.Exit();
        Engine.Run(4);
        Assert.Equal(before + 1, player.GetItemCount(goal));
        Assert.False(MiniGame2048ScreenController.isOpen);
        Assert.Null(screen.RequiredItem);

        // No rounds left: the video gives two and leaves the refill time alone.
        var refill = MiniGame2048ScreenController.ReadRounds()!.Value.Next;
        // Starting from 0 rounds, the count becomes 2 while the refill time read just before stays
        // the same.
        screen.RewardTokens();
        Assert.Equal((refill, 2), MiniGame2048ScreenController.ReadRounds());
    }

    /// <summary>
    /// Use it after OnStartGame, as it clears the blocks that the round has on the board. Positions
    /// must lie on the board, since a missing node is not handled.
    /// </summary>
    static void Lay(MiniGame2048Controller board, params (int X, int Y, int Value)[] blocks)
    {
        // Loops over a copy, because removing blocks changes the collection being read.
        foreach (var block in board.Blocks.ToList())
            board.RemoveBlock(block);
        foreach (var (x, y, value) in blocks)
            board.SpawnBlock(board.GetNodeAtPosition(new(x, y))!, value, frozen: false);
        // Puts the board back to waiting for input, so that the next Shift is taken as a move.
        board.ChangeState(MiniGame2048Controller.GameState.WaitingInput);
    }
}
