namespace Solvane;

/// <summary>An answer of a decision point: the campaign that gave it and its parameters; none when the player is not in it.</summary>
public sealed record DecisionPointAnswer(string EngagementId, IReadOnlyDictionary<string, object>? Parameters);

/// <summary>
/// The decision points that the game answers itself, from "shop/decision-points.json": a campaign answers with its
/// parameters once the player has reached its level, and with no parameters before.
/// </summary>
public static class LocalDecisionPoints
{
    public const string File = "shop/decision-points.json";

    public sealed record Campaign(
        string decisionPoint,
        string engagementId,
        int minLevel,
        Dictionary<string, string> parameters
    );

    sealed record Table(List<Campaign> campaigns);

    static List<Campaign>? campaigns;

    static List<Campaign> Campaigns => campaigns ??= ContentFiles.Load<Table>(File).campaigns;

    /// <summary>Adds a campaign, or replaces the one of its decision point, for this run: for tools and tests.</summary>
    public static void Set(Campaign campaign)
    {
        Campaigns.RemoveAll(known => known.decisionPoint == campaign.decisionPoint);
        Campaigns.Add(campaign);
    }

    public static DecisionPointAnswer? Answer(string decisionPoint) =>
        Campaigns.Find(campaign => campaign.decisionPoint == decisionPoint) is not { } found ? null
        : GameState.Instance.actualLevel < found.minLevel ? new(found.engagementId, null)
        : new(found.engagementId, found.parameters.ToDictionary(entry => entry.Key, entry => (object)entry.Value));
}
