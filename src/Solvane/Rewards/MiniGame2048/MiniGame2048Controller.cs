/*
 * Runs a round of 2048 as a state machine over a grid of Nodes and the Blocks that stand on them.
 * StartGame builds the grid, places the frozen and the first normal blocks, and ends waiting for
 * input unless the round is already decided. A swipe or arrow key calls Shift, which settles the
 * moves in the model, then animates them and leaves the merging to EndShift. That leads to a new
 * spawn or another wait, and SpawnBlocks decides on win or loss. The rules also run without a
 * board, with null views.
 */
using System.Globalization;
using static Solvane.MiniGame2048Config;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>One cell of the board.</summary>
public sealed class Node(Vector2 pos, SceneObject? view)
{
    /// <summary>
    /// Null while the cell is free. Change it through SetBlock, which keeps it in step with the
    /// block's node.
    /// </summary>
    public Block? occupiedBlock;
    public readonly SceneObject? view = view;

    /// <summary>Its place in cells from the board's corner.</summary>
    public Vector2 Pos { get; } = pos;
}

/// <summary>A block with a power of two; a frozen one never moves but can be merged into.</summary>
public sealed class Block(SceneObject? view)
{
    public int value;
    /// <summary>
    /// Still names the last cell after MergeBlock, although that cell has let go of the block by
    /// then.
    /// </summary>
    public Node? node;
    /// <summary>
    /// The block this one is sliding into; null when it is not being merged away.
    /// </summary>
    public Block? mergingBlock;
    /// <summary>
    /// Set on the receiving block, not on the moving one. It needs no reset, because MergeBlocks
    /// replaces the receiver with a new block.
    /// </summary>
    public bool merging;
    public bool frozen;
    public readonly SceneObject? view = view;
    public Image? background,
        icon;
    public Label? label;
    public SceneObject? frozenIndicator;

    public Vector2 Pos => node?.Pos ?? default;

    /// <summary>
    /// Without a board the view parts are null and only the value and the frozen flag are set. The
    /// icon shows only for types with a sprite.
    /// </summary>
    public void Init(BlockType type, bool asFrozen)
    {
        (value, frozen) = (type.value, asFrozen);
        background?.Color = type.color;
        label?.Text = type.value.ToString(CultureInfo.InvariantCulture);
        if (type.sprite is { } sprite && icon is not null)
            icon.Sprite = sprite;
        icon?.SetActive(type.sprite is not null);
        frozenIndicator?.SetActive(asFrozen);
    }

    /// <summary>
    /// The old cell is freed before the new one is taken, so setting a block on the cell it already
    /// holds leaves it there.
    /// </summary>
    public void SetBlock(Node target)
    {
        node?.occupiedBlock = null;
        node = target;
        target.occupiedBlock = this;
    }

    /// <summary>Leaves its cell to slide into <paramref name="target"/>, which takes no other merge this move.</summary>
    public void MergeBlock(Block target)
    {
        // Freeing the cell at once lets blocks behind move up in the same move.
        mergingBlock = target;
        node?.occupiedBlock = null;
        target.merging = true;
    }

    /// <summary>
    /// In a row 2 2 2 swiped left, the second block merges into the first; the third then finds the
    /// first already merging and stops beside it, giving 4 2.
    /// </summary>
    public bool CanMerge(int other) => other == value && !merging && mergingBlock is null;
}

/// <summary>
/// The 2048 board: a swipe slides every block as far as it goes, equal blocks that meet merge into one of twice the
/// value, and a move that changed the board brings a new block. The round is won at the goal value and lost when a
/// new block fills the last free cell.
/// </summary>
public sealed class MiniGame2048Controller : Component, IDragHandler
{
    public enum GameState
    {
        GenerateLevel,
        SpawningBlocks,
        WaitingInput,
        Moving,
        Win,
        Lose,
    }

    const float GrowSeconds = .25f;
    const float WinGrowSeconds = 2;
    /// <summary>
    /// Cells lie 1 apart, so this absorbs rounding without reaching a neighbouring cell.
    /// </summary>
    const float MergeSlack = .05f;
    /// <summary>
    /// The draw has to exceed this for a 4, so raising it makes 4s rarer.
    /// </summary>
    const float FourChance = .75f;

    /// <summary>A 4 comes only once some block has reached 32.</summary>
    const int FourAfter = 17;

    /// <summary>
    /// Set it before StartGame, which reads the grid size; blockTypes needs an entry for each value
    /// that can arise up to the goal.
    /// </summary>
    public MiniGame2048Config config = Default;

    /// <summary>Where the cells and blocks are drawn; none in a game without a screen, where moves end at once.</summary>
    public SceneObject? board;
    public SceneObject? tutorial;
    /// <summary>
    /// The distance between cell centres, gap included. At 216 with four columns the centres lie at
    /// -324, -108, 108 and 324; cells are drawn 202 wide and blocks 194.
    /// </summary>
    public float cellSize = 216;
    /// <summary>
    /// Called from within ChangeState, so without a board they can run before Shift or StartGame
    /// returns.
    /// </summary>
    public Action? onWin,
        onLose;
    int _winCondition;
    List<Node> _nodes = [];
    List<Block> _blocks = [];
    GameState _state;
    int _round;
    DifficultyTier _currentDifficulty = Default.difficultyTable[0];

    public GameState State => _state;
    public IReadOnlyList<Block> Blocks => _blocks;
    public IReadOnlyList<Node> Nodes => _nodes;
    public int WinCondition => _winCondition;
    public DifficultyTier Difficulty => _currentDifficulty;

    public static readonly Vector2 Left = new(-1, 0),
        Right = new(1, 0),
        Up = new(0, 1),
        Down = new(0, -1);

    public void StartGame(DifficultyTier difficulty)
    {
        // Difficulty and goal come first because building the grid already spawns blocks and
        // checks them against the goal. A goalTier of 6 makes the goal 64.
        _currentDifficulty = difficulty;
        _winCondition = 1 << difficulty.goalTier;
        ChangeState(GameState.GenerateLevel);
        // Also brings the board back after ClearGrid has shrunk it to nothing.
        if (board is { } shown)
            Tween.Run(shown, GrowSeconds, t => shown.LocalScale = new(t));
    }

    public void ChangeState(GameState newState)
    {
        // The state is stored before its action runs, because the action may itself call
        // ChangeState; by the time this returns, the state can be a later one.
        _state = newState;
        switch (newState)
        {
            case GameState.GenerateLevel:
                GenerateGrid();
                break;
            case GameState.SpawningBlocks:
                // The first spawn of a round brings two blocks, later ones bring one; frozen
                // blocks are placed directly and do not count as a spawn.
                SpawnBlocks(_round++ == 0 ? 2 : 1, frozen: false);
                break;
            case GameState.WaitingInput:
            case GameState.Moving:
                break;
            case GameState.Win:
                if (_blocks.Find(block => block.value == _winCondition)?.view is { } winner)
                    Tween
                        .Run(winner, WinGrowSeconds, t => winner.LocalScale = new(1 + .25f * t))
                        .Eased(Ease.OutElastic);
                onWin?.Invoke();
                break;
            case GameState.Lose:
                onLose?.Invoke();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newState), newState, null);
        }
    }

    void GenerateGrid()
    {
        // The old lists are dropped without destroying their views, so with a board ClearGrid has
        // to run before another round is started.
        _round = 0;
        (_nodes, _blocks) = ([], []);
        var size = config.gridSize;
        for (var i = 0; i < size.x; i++)
        for (var j = 0; j < size.y; j++)
            _nodes.Add(new(new(i, j), board is null ? null : Grow(CellView(), At(new(i, j)))));
        SpawnBlocks(_currentDifficulty.frozenNodeAmount, frozen: true);
        // Placing the frozen blocks already ends in a state of its own; a win or loss found there
        // must not be overwritten by the first spawn.
        if (_state is not (GameState.Win or GameState.Lose))
            ChangeState(GameState.SpawningBlocks);
    }

    public void SpawnBlocks(int amount, bool frozen)
    {
        // Shuffling the free cells and taking the first ones gives distinct random cells; if fewer
        // are free than asked for, only those are filled.
        var free = _nodes.Where(node => node.occupiedBlock is null).OrderBy(_ => Rng.Value).ToList();
        // Counted before placing, as the new block takes that cell. The round is then lost even if
        // neighbours could still merge.
        var lastFree = free.Count == 1;
        foreach (var node in free.Take(amount))
        {
            // Frozen blocks share one value, such as 8 for tier 3. Others are 2, or 4 when both
            // the draw and the board allow it; frozen blocks do not help to unlock the 4.
            var value =
                frozen ? 1 << _currentDifficulty.frozenNodeTier
                : Rng.Value > FourChance && _blocks.Any(block => !block.frozen && block.value >= FourAfter) ? 4
                : 2;
            SpawnBlock(node, value, frozen);
        }
        if (lastFree && amount > 0)
            ChangeState(GameState.Lose);
        else if (_blocks.Any(block => block.value == _winCondition))
            ChangeState(GameState.Win);
        else
            ChangeState(GameState.WaitingInput);
    }

    public Block SpawnBlock(Node node, int value, bool frozen)
    {
        var block = board is null ? new Block(null) : BlockView(At(node.Pos));
        block.Init(GetBlockTypeByValue(value), frozen);
        block.SetBlock(node);
        _blocks.Add(block);
        if (block.view is { } view)
            Grow(view, At(node.Pos));
        return block;
    }

    /// <summary>
    /// Throws rather than drawing a block without a look, so a goal raised beyond the configured
    /// values shows up at the first such block.
    /// </summary>
    public BlockType GetBlockTypeByValue(int value) =>
        config.blockTypes.Find(type => type.value == value)
        ?? throw new InvalidOperationException($"The 2048 board has no look for the value {value}.");

    /// <summary>
    /// Null means that the position lies off the board, which is how Shift finds the edge.
    /// </summary>
    public Node? GetNodeAtPosition(Vector2 position) =>
        _nodes.Find(node => Vector2.Distance(node.Pos, position) <= MergeSlack);

    /// <summary>Slides every movable block towards <paramref name="direction"/>; merges and the new block follow the slide.</summary>
    public void Shift(Vector2 direction)
    {
        ChangeState(GameState.Moving);
        // Blocks nearest the edge they slide towards must go first, or those behind would stop at
        // cells about to be freed. Ascending order suits left and down, the reverse suits right
        // and up.
        var ordered = _blocks.OrderBy(block => block.Pos.X).ThenBy(block => block.Pos.Y).ToList();
        if (direction == Right || direction == Up)
            ordered.Reverse();
        var steps = 0;
        foreach (var block in ordered.Where(block => !block.frozen))
        {
            var next = block.node!;
            do
            {
                // Counts one for the block's own cell and one for each cell it slides: from column
                // 3 to column 0 makes 4.
                steps++;
                block.SetBlock(next);
                // At the edge next is already the block's node, so continue reaches the loop
                // condition and ends the loop; so does a merge or a blocked cell.
                if (GetNodeAtPosition(next.Pos + direction) is not { } beyond)
                    continue;
                if (beyond.occupiedBlock is { } other && other.CanMerge(block.value))
                    block.MergeBlock(other);
                else if (beyond.occupiedBlock is null)
                    next = beyond;
            } while (next != block.node);
        }
        SoundsController.Instance.OrNull()?.PlayDrawingTick();
        if (board is null || config.travelTime <= 0)
        {
            EndShift(ordered, steps);
            return;
        }
        // Targets are read after all blocks have settled, so a merging block heads for the final
        // cell of its receiver. Blocks that stay put, frozen ones included, have equal ends.
        var slides = ordered
            .Where(block => block.view is not null)
            .Select(block =>
                (
                    View: block.view!,
                    From: block.view!.Rect.AnchoredPosition,
                    To: At((block.mergingBlock?.node ?? block.node)!.Pos)
                )
            )
            .ToList();
        Tween
            .Run(board, config.travelTime, t =>
            {
                foreach (var (view, from, to) in slides)
                    view.Rect.AnchoredPosition = Vector2.Lerp(from, to, t);
            })
            .Eased(Ease.InQuad)
            .Then(() => EndShift(ordered, steps));
    }

    void EndShift(List<Block> ordered, int steps)
    {
        var merged = false;
        // Walks the list made before the move, since MergeBlocks changes _blocks while this loop
        // runs.
        foreach (var block in ordered.Where(block => block.mergingBlock is not null))
        {
            MergeBlocks(block.mergingBlock!, block);
            merged = true;
        }
        if (merged)
            SoundsController.Instance.OrNull()?.PlayPopHIghPitch();
        ChangeState(steps > _blocks.Count || merged ? GameState.SpawningBlocks : GameState.WaitingInput);
    }

    /// <summary>Both give way to one normal block of twice the value on the base block's cell.</summary>
    public void MergeBlocks(Block baseBlock, Block mergingBlock)
    {
        // The receiver may be frozen; its replacement is spawned unfrozen and can slide from the
        // next move on.
        var node = baseBlock.node!;
        var value = baseBlock.value * 2;
        RemoveBlock(baseBlock);
        RemoveBlock(mergingBlock);
        node.occupiedBlock = null;
        SpawnBlock(node, value, frozen: false);
    }

    public void RemoveBlock(Block block)
    {
        _blocks.Remove(block);
        // A merged block's old cell may already hold the block that moved up behind it, so the
        // cell is cleared only if it still points to this one.
        if (block.node?.occupiedBlock == block)
            block.node.occupiedBlock = null;
        block.view?.Destroy();
    }

    /// <summary>Right or left when the swipe is mostly across, else up or down; no movement at all counts as down.</summary>
    public static Vector2 GetDragDirection(Vector2 press, Vector2 release)
    {
        var drag = release - press;
        drag = drag.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(drag);
        // Y grows upwards. A drag of (30, -10) gives Right; an exact diagonal such as (10, 10)
        // counts as vertical and gives Up.
        return MathF.Abs(drag.X) > MathF.Abs(drag.Y) ? (drag.X > 0 ? Right : Left)
            : drag.Y > 0 ? Up
            : Down;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // A swipe released while blocks slide or after the round has ended is dropped, not queued.
        if (_state == GameState.WaitingInput)
            Shift(GetDragDirection(pointer.PressPosition, pointer.Position));
    }

    protected override void OnUpdate()
    {
        if (_state != GameState.WaitingInput)
            return;
        foreach (
            var (key, direction) in (ReadOnlySpan<(Key, Vector2)>)
                [(Key.Left, Left), (Key.Right, Right), (Key.Up, Up), (Key.Down, Down)]
        )
            if (Input.WasPressed(key))
            {
                Shift(direction);
                // One move a frame: without a board the state may be back to waiting already, and
                // a second pressed key would move again.
                return;
            }
    }

    /// <summary>Shrinks the board away; the cells and blocks go at once.</summary>
    public void ClearGrid()
    {
        if (board is { } shown)
            Tween.Run(shown, GrowSeconds, t => shown.LocalScale = new(1 - t));
        // The lists are emptied right away while the views live on until their shrinking ends;
        // OfType skips the null views of a game without a board.
        foreach (
            var view in _nodes
                .Select(node => node.view)
                .Concat(_blocks.Select(block => block.view))
                .OfType<SceneObject>()
        )
            Tween.Run(view, GrowSeconds, t => view.LocalScale = new(1 - t)).Then(() => view.Destroy());
        (_nodes, _blocks) = ([], []);
    }

    public void ShowTutorial() => ScaleTutorial(1);

    public void HideTutorial() => ScaleTutorial(0);

    void ScaleTutorial(float to)
    {
        // Does nothing when no tutorial was set.
        if (tutorial is { } shown)
            MiniGame2048ScreenController.ScaleTo(shown, to);
    }

    /// <summary>The canvas position of a cell, from the board's centre.</summary>
    Vector2 At(Vector2 cell) =>
        new((cell.X - config.gridSize.x / 2f + .5f) * cellSize, (cell.Y - config.gridSize.y / 2f + .5f) * cellSize);

    SceneObject Grow(SceneObject view, Vector2 at)
    {
        // Placed and scaled to zero before the tween starts, so the view grows in its cell from
        // nothing.
        view.Rect.AnchoredPosition = at;
        view.LocalScale = Vector3.Zero;
        Tween.Run(view, GrowSeconds, t => view.LocalScale = new(t));
        return view;
    }

    /// <summary>
    /// Called only with a board set. The centre anchor matches At, which measures from the board's
    /// centre.
    /// </summary>
    SceneObject CellView() =>
        Stack(cellSize - 14, cellSize - 14).On(Skins.Rounded).Tinted(Theme.Separator).At(Anchor.Center).Spawn(board!);

    /// <summary>
    /// Builds the look only; Init then fills in colour, number and icon and shows the snowflake
    /// just for frozen blocks.
    /// </summary>
    Block BlockView(Vector2 at)
    {
        var size = cellSize - 22;
        var view = Stack(
                size,
                size,
                Icon(out var icon, size * .6f).At(Anchor.Center),
                Label(out var label, TextStyle.Outlined with { Size = size * .34f }).At(Anchor.Center),
                Icon(Glyphs.Snowflake, size * .34f).At(Anchor.TopRight, -6, -6).As(out var frozen)
            )
            .On(Skins.Rounded)
            .As(out var background)
            .At(Anchor.Center)
            .Named("Block")
            .Spawn(board!);
        view.Rect.AnchoredPosition = at;
        return new(view)
        {
            background = view.Require<Image>(),
            icon = icon,
            label = label,
            frozenIndicator = frozen,
        };
    }
}
