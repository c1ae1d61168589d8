namespace Solvane;

/// <summary>A straight line through (x1, y1) and (x2, y2), where x is the player's level.</summary>
public sealed record LevelParamsXY(int x1, int x2, int y1, int y2)
{
    /// <summary>The line between the two (level, value) points around a level.</summary>
    public static LevelParamsXY Around(List<DeltaConfig.ParamsValueData> points, int level)
    {
        var reached = points.FindLastIndex(point => point.Parameters[0] <= level);
        var next = Math.Min((reached < 0 ? 1 : reached) + 1, points.Count - 1);
        var (from, to) = (points[Math.Max(next - 1, 0)].Parameters, points[next].Parameters);
        return new(Numbers.ToInt(from[0]), Numbers.ToInt(to[0]), Numbers.ToInt(from[1]), Numbers.ToInt(to[1]));
    }

    /// <summary>Not clamped to the two points. A line that is a single point is level.</summary>
    public int ValueAt(int level)
    {
        if (x1 == x2 && y1 == y2)
            return y1;

        var slope = (float)(y2 - y1) / (x2 - x1);
        return Numbers.ToInt(slope * level + (y1 - slope * x1));
    }
}

/// <summary>A range of values, valid from a level on.</summary>
public sealed record LevelParams(int MinLevel, int MinValue, int MaxValue);

public sealed record LevelParam(int MinLevel, float Value);

/// <summary>Numbers for the room with a tag.</summary>
public sealed record TagParams(string tag, List<float> Values);

/// <summary>For each treatment of a hut's order, nine numbers: chance, minimum and maximum of three tiers.</summary>
public sealed record EnhancementsServiceParams(string tag, List<float[]> packsValues);

public sealed record TreatmentRoomTypeParams(TreatmentRoomType TreatmentRoomType, List<LevelParams> VoucherAmounts);
