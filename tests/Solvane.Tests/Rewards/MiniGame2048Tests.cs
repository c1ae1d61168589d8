/*
 * Plays the 2048 mini-game through its controller with no screen: boards are set up cell by cell,
 * swiped with Shift, and then read back as values, block counts and game states. Lay is the usual
 * way in, since it starts a round, swaps the opening blocks for chosen ones and opens the board
 * for input. Row turns a line of cells into text for comparing. Where a new block may land
 * anywhere, the tests look only at cells or counts that its place can't change. The drag test
 * needs no board and checks how a pointer movement becomes a direction.
 */
using static Solvane.MiniGame2048Config;
using static Solvane.MiniGame2048Controller;

namespace Solvane.Tests;

public class MiniGame2048Tests : PlayerFixture
{
    readonly MiniGame2048Controller board;

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no board is carried over
    /// from one case to the next.
    /// </summary>
    public MiniGame2048Tests() => board = new SceneObject().Spawn().Add<MiniGame2048Controller>();

    /// <summary>
    /// Tiers are powers of two: a goal of 11 means 2048, far above anything laid here, so a test
    /// that keeps the default can't win by accident.
    /// </summary>
    static DifficultyTier Tier(int goalTier = 11, int frozen = 0, int frozenTier = 1) =>
        new(99, goalTier, frozen, frozenTier);

    /// <summary>An empty board of the tier, then the given blocks: (column, row, value, frozen).</summary>
    void Lay(DifficultyTier tier, params (int X, int Y, int Value, bool Frozen)[] blocks)
    {
        // StartGame places two blocks of its own, so they have to be removed before the wanted
        // ones are laid. The loop walks a copy because RemoveBlock shortens the list.
        board.StartGame(tier);
        foreach (var block in board.Blocks.ToList())
            board.RemoveBlock(block);
        foreach (var (x, y, value, frozen) in blocks)
            board.SpawnBlock(board.GetNodeAtPosition(new(x, y))!, value, frozen);
        board.ChangeState(MiniGame2048Controller.GameState.WaitingInput);
    }

    /// <summary>
    /// An empty cell reads as 0, so a row with blocks only at its ends gives "8 0 0 16".
    /// </summary>
    string Row(int y) =>
        string.Join(
            ' ',
            Enumerable.Range(0, 4).Select(x => board.GetNodeAtPosition(new(x, y))!.occupiedBlock?.value ?? 0)
        );

    [Fact]
    public void A_round_begins_with_two_twos_and_no_four_comes_before_a_thirty_two()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // The same board is restarted for all twenty seeds, so a block left over from an
            // earlier round would show up as a third value.
            Rng.Seed(seed);
            board.StartGame(Tier());
            Assert.Equal([2, 2], board.Blocks.Select(block => block.value));
            Assert.Equal(MiniGame2048Controller.GameState.WaitingInput, board.State);
        }
        int[] Spawned(int highest)
        {
            // The one laid block stays for the whole loop and sets the highest value on the board,
            // which decides whether a 4 may come.
            Lay(Tier(), (0, 0, highest, false));
            var values = new List<int>();
            for (var i = 0; i < 200; i++)
            {
                board.SpawnBlocks(1, frozen: false);
                // A new block is added at the end of Blocks. It is taken away again at once, so
                // the board doesn't fill up during the 200 draws.
                var added = board.Blocks[^1];
                values.Add(added.value);
                board.RemoveBlock(added);
            }
            return [.. values.Distinct().Order()];
        }
        Assert.Equal([2], Spawned(16));
        Assert.Equal([2, 4], Spawned(32));
    }

    [Fact]
    public void Four_equal_blocks_merge_into_two_and_a_swipe_that_moves_nothing_brings_nothing()
    {
        Lay(Tier(), (0, 0, 2, false), (1, 0, 2, false), (2, 0, 2, false), (3, 0, 2, false));
        board.Shift(Left);
        // Only the first two cells are compared, because the block that follows the swipe may land
        // in the same row. The count of 3 is the two merged 4s plus that block.
        Assert.Equal("4 4", string.Join(' ', Row(0).Split(' ').Take(2)));
        Assert.Equal(3, board.Blocks.Count);

        Lay(Tier(), (0, 0, 2, false), (0, 1, 4, false));
        board.Shift(Left);
        Assert.Equal(2, board.Blocks.Count);
        Assert.Equal(MiniGame2048Controller.GameState.WaitingInput, board.State);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void With_two_frozen_blocks_a_new_block_comes_only_when_the_blocks_travel_more_cells_than_that(
        int travelled,
        int expected
    )
    {
        // Frozen blocks on the top row stay; one block travels along the bottom row.
        Lay(Tier(), (0, 3, 8, true), (3, 3, 16, true), (travelled, 0, 2, false));
        // Two frozen blocks set the limit at 2. Travelling from column 2 covers 2 cells, which is
        // not more, so 3 blocks remain; from column 3 it covers 3 cells and a fourth block comes.
        board.Shift(Left);
        Assert.Equal("8 0 0 16", Row(3));
        Assert.Equal(expected, board.Blocks.Count);
    }

    [Fact]
    public void A_block_merges_into_a_frozen_one_of_its_value_and_the_result_moves_again()
    {
        Lay(Tier(), (0, 0, 4, true), (3, 0, 4, false), (3, 3, 2, false));
        board.Shift(Left);
        var merged = board.GetNodeAtPosition(new(0, 0))!.occupiedBlock!;
        Assert.Equal((8, false), (merged.value, merged.frozen));
        // Any other block, the newly spawned one included, could stand in the bottom row and stop
        // the 8 before column 3.
        foreach (var other in board.Blocks.Where(block => block != merged).ToList())
            board.RemoveBlock(other);
        board.ChangeState(MiniGame2048Controller.GameState.WaitingInput);
        board.Shift(Right);
        Assert.Equal(8, board.GetNodeAtPosition(new(3, 0))!.occupiedBlock?.value);
    }

    [Fact]
    public void Reaching_the_goal_wins_and_filling_the_last_cell_loses_even_with_merges_left()
    {
        var (won, lost) = (0, 0);
        board.onWin = () => won++;
        board.onLose = () => lost++;
        // Goal tier 3 is 8, which the two 4s make in a single merge.
        Lay(Tier(goalTier: 3), (0, 0, 4, false), (1, 0, 4, false));
        board.Shift(Left);
        Assert.Equal((MiniGame2048Controller.GameState.Win, 1, 0), (board.State, won, lost));

        // Fifteen blocks, the first row one cell from the wall: the swipe frees one cell, the new block fills it,
        // and the two 2s that now stand one above the other could still have merged.
        Lay(
            Tier(),
            [
                (1, 0, 2, false),
                (2, 0, 4, false),
                (3, 0, 8, false),
                .. new[] { 2, 8, 16, 32, 8, 16, 32, 64, 16, 32, 64, 128 }.Select(
                    (value, i) => (i % 4, 1 + i / 4, value, false)
                ),
            ]
        );
        // The twelve listed values fill rows 1 to 3 from the left: index 5, a 16, goes to column
        // 1, row 2. No neighbours within a row are equal, so this swipe merges nothing and the
        // count goes from 15 to 16.
        board.Shift(Left);
        Assert.Equal((MiniGame2048Controller.GameState.Lose, 1), (board.State, lost));
        Assert.Equal(16, board.Blocks.Count);

        // A frozen placing that makes the goal wins at once.
        board.StartGame(Tier(goalTier: 2, frozen: 1, frozenTier: 2));
        // Frozen tier 2 equals goal tier 2, so StartGame by itself ends in Win without a swipe.
        Assert.Equal(MiniGame2048Controller.GameState.Win, board.State);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, -1)]
    [InlineData(0, 0, 10, 3, 1, 0)]
    [InlineData(0, 0, -10, 3, -1, 0)]
    [InlineData(0, 0, 5, 5, 0, 1)]
    [InlineData(0, 0, 2, -9, 0, -1)]
    public void A_drag_is_read_along_its_larger_side_and_no_movement_is_down(
        float px,
        float py,
        float rx,
        float ry,
        float x,
        float y
    ) => Assert.Equal(new Vector2(x, y), GetDragDirection(new(px, py), new(rx, ry)));
}
