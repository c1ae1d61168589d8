namespace Solvane;

/// <summary>One gift of a premium order, with the range from which its amount was drawn.</summary>
public record BeautyPackReward(int RangeMin, int RangeMax, GiftReward? Reward)
{
    const char Separator = '*';
    const char ResourceSeparator = ',';

    /// <summary>Empty for a reward that is not coins, diamonds or an item.</summary>
    public string SaveToString()
    {
        var parser = new ResourcesSimpleParser();
        if (parser.ConvertToSingle(Reward) is not { } model)
            return "";
        return string.Join(
            Separator,
            Checkers.CheckedAmount(RangeMin, -1, int.MaxValue, "BeautyPackReward RangeMin"),
            Checkers.CheckedAmount(RangeMax, -1, int.MaxValue, "BeautyPackReward RangeMAx"),
            parser.SaveSingle(model, ResourceSeparator)
        );
    }

    public static BeautyPackReward? Parse(string text)
    {
        if (text.Length == 0)
            return null;
        var fields = text.Split(Separator);
        var reward = new ResourcesSimpleParser().ParseSingle(fields[2], ResourceSeparator)?.Rewards().FirstOrDefault();
        return reward == null ? null : new(SaveText.Int(fields[0]), SaveText.Int(fields[1]), reward);
    }
}
