namespace Solvane;

/// <summary>The 2048 board's size, its blocks' looks and its difficulties.</summary>
public sealed class MiniGame2048Config
{
    public Vector2i gridSize = new(4, 4);

    /// <summary>Seconds a block takes to slide.</summary>
    public float travelTime = .2f;

    public List<BlockType> blockTypes = [];

    /// <summary>In ascending <see cref="DifficultyTier.maxLevel"/>: the first whose level lies above the goal item's is played.</summary>
    public List<DifficultyTier> difficultyTable = [];

    public sealed record BlockType(int value, Color color, Sprite? sprite = null);

    /// <param name="goalTier">The goal is a block of 2 to this power.</param>
    /// <param name="frozenNodeAmount">Frozen blocks placed at the start.</param>
    /// <param name="frozenNodeTier">Frozen blocks are of 2 to this power.</param>
    public sealed record DifficultyTier(int maxLevel, int goalTier, int frozenNodeAmount, int frozenNodeTier);

    /// <summary>Warm to hot as the values grow, each readable under white lettering.</summary>
    static readonly uint[] Colours =
    [
        0x5ED0C8,
        0x4FB6E8,
        0x8A7FF0,
        0xB96FE0,
        0xF0628A,
        0xFF8A5C,
        0xF5A636,
        0xE8C12E,
        0x7CC84A,
        0x3FA66B,
        0x2A8FA8,
        0xD4508E,
    ];

    /// <summary>The game's own board: a block look for every value up to 4096, and three difficulties.</summary>
    public static MiniGame2048Config Default { get; } =
        new()
        {
            blockTypes = [.. Colours.Select((colour, index) => new BlockType(1 << (index + 1), Color.Hex(colour)))],
            difficultyTable =
            [
                new(maxLevel: 8, goalTier: 6, frozenNodeAmount: 0, frozenNodeTier: 1),
                new(maxLevel: 16, goalTier: 7, frozenNodeAmount: 1, frozenNodeTier: 2),
                new(maxLevel: 30, goalTier: 7, frozenNodeAmount: 2, frozenNodeTier: 3),
                new(maxLevel: 1000, goalTier: 8, frozenNodeAmount: 2, frozenNodeTier: 3),
            ],
        };
}
