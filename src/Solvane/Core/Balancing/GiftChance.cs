namespace Solvane;

/// <summary>One part of a gift pack: the range of its amount and its chance in percent.</summary>
public readonly record struct GiftChance(int rangeA, int rangeB, int chance)
{
    public GiftChance(int[] row)
        : this(row[0], row[1], row[2]) { }
}
