using System.Globalization;

namespace Solvane;

/// <summary>The running or last concierge order: what its delivery will hand out, and its tier.</summary>
public sealed class ConciergeServiceOrderedPack
{
    const char TierSeparator = '@';
    const char RewardSeparator = '%';
    const char FieldSeparator = ';';

    static readonly ResourcesSimpleParser Parser = new();

    /// <summary>Empty while no order is running.</summary>
    public List<GiftReward> OrderedItems = [];

    /// <summary>Of the last placed order; 0 before the first. Collecting leaves it.</summary>
    public int TierID;

    public static ConciergeServiceOrderedPack GenerateDefault() => new();

    public void OrderItem(int tier, List<GiftReward> rewards)
    {
        OrderedItems.Clear();
        OrderedItems.AddRange(rewards);
        TierID = tier;
    }

    public void ResetOrderedItems()
    {
        if (OrderedItems.Count > 0)
            OrderedItems.Clear();
    }

    public string SaveToString() =>
        $"{Checkers.CheckedAmount(TierID, 0, int.MaxValue, "TierID")}{TierSeparator}"
        + string.Join(RewardSeparator, OrderedItems.Select(Write));

    /// <summary>
    /// Replaces tier and rewards; an empty reward part means no rewards. False, with nothing changed, when the tier is
    /// not a number. An element naming an item that no longer exists is left out.
    /// </summary>
    public bool LoadFromString(string text)
    {
        var parts = text.Split(TierSeparator);
        if (!int.TryParse(parts[0], CultureInfo.InvariantCulture, out var tier))
            return false;
        TierID = tier;
        OrderedItems.Clear();
        if (parts.Length < 2 || parts[1].Length == 0)
            return true;
        foreach (var element in parts[1].Split(RewardSeparator))
            if (Read(element) is { } reward)
                OrderedItems.Add(reward);
        return true;
    }

    static GiftReward? Read(string element)
    {
        try
        {
            return Parser.ParseSingle(element, FieldSeparator)?.Rewards().FirstOrDefault();
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static string Write(GiftReward reward) =>
        Parser.ConvertToSingle(reward) is { } model ? Parser.SaveSingle(model, FieldSeparator) : "";
}
