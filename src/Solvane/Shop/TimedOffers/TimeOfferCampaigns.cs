/*
 * Turns campaign texts into trees of offers, in which each node names the node that follows a
 * purchase and the one that follows a missed sale. InitializeTrees picks the prefixed parameters
 * and hands each value to ParseTree, which splits it into nodes and lets
 * TimeOfferCampaignNode.Parse read them. A broken node is logged and left out while the rest of
 * its tree survives. Callers then walk a tree by id, from GetStartingNode through GetNextNode.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The installed campaign trees, by their full parameter key ("totree_...").</summary>
public static class TimeOffersCampaigns
{
    public const string PARAM_PREFIX = "totree_";

    public static OrderedDictionary<string, TimeOfferCampaignsTree>? trees;

    public static void InitializeTrees(IReadOnlyDictionary<string, object>? parameters)
    {
        // After the first call trees is never null again, even without parameters; that marks the
        // trees as installed. A null argument keeps the trees already held, while any other
        // argument replaces them all.
        trees ??= [];
        if (parameters is null)
            return;
        trees.Clear();
        foreach (var (key, value) in parameters)
            if (key.StartsWith(PARAM_PREFIX, StringComparison.Ordinal) && !trees.ContainsKey(key))
                if (TimeOfferCampaignsTree.Parse($"{value}") is { } tree)
                    trees[key] = tree;
    }
}

public class TreeBaseNode
{
    /// <summary>
    /// An id of -1 means that no node follows on that branch.
    /// </summary>
    public int ID,
        successNodeID = -1,
        failureNodeID = -1;
    public TreeBaseNode? successNode,
        failureNode;
}

public sealed class TimeOfferCampaignNode : TreeBaseNode
{
    public List<string> DecisionPoints = [];

    public void SetParameters() { }

    /// <summary>A node's text: id, next after a purchase, next when unsold, decision points separated by ';'.</summary>
    public static TimeOfferCampaignNode? Parse(string text)
    {
        // Short pieces, such as the empty one after a trailing '#', are skipped without a log
        // entry, whereas a longer malformed piece throws.
        if (string.IsNullOrEmpty(text) || text.Length < 4)
            return null;
        var fields = text.Split(TimeOfferCampaignParser.MAIN_SEPARATOR);
        if (
            fields.Length < 4
            || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var success)
            || !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var failure)
        )
            throw new FormatException(
                fields.Length < 4
                    ? "Index was outside the bounds of the array."
                    : "The input string was not in a correct format."
            );
        // "1:2:3:a;b" becomes node 1 with decision points a and b, followed by node 2 after a
        // purchase and node 3 when unsold. Fields beyond the fourth are ignored.
        return new()
        {
            ID = id,
            successNodeID = success,
            failureNodeID = failure,
            DecisionPoints = [.. fields[3].Split(TimeOfferCampaignParser.DECISION_LIST_SEPARATOR)],
        };
    }
}

public static class TimeOfferCampaignParser
{
    public const char MAIN_SEPARATOR = ':';
    public const char DECISION_LIST_SEPARATOR = ';';
    public const char NODE_SEPARATOR = '#';

    public static TimeOfferCampaignsTree? ParseTree(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var tree = new TimeOfferCampaignsTree();
        foreach (var nodeText in text.Split(NODE_SEPARATOR))
        {
            TimeOfferCampaignNode? node;
            try
            {
                node = TimeOfferCampaignNode.Parse(nodeText);
            }
            catch (FormatException error)
            {
                Log.Error($"Failure parsing node: {error.Message}, with config: {nodeText}");
                continue;
            }
            if (node is null)
                continue;
            // The first node with an id wins; a later duplicate is logged and dropped.
            if (!tree.nodes.TryAdd(node.ID, node))
                Log.Error($"Node with id {node.ID} already exists in dictionary");
        }
        // The tree may hold no nodes if none could be read, and GetStartingNode then returns null.
        return tree;
    }
}

public sealed class TimeOfferCampaignsTree
{
    public readonly Dictionary<int, TimeOfferCampaignNode> nodes = [];

    public static TimeOfferCampaignsTree? Parse(string text) => TimeOfferCampaignParser.ParseTree(text);

    /// <summary>
    /// The start is the smallest id, not the first in the text: nodes 4 and 2 start at 2.
    /// </summary>
    public TimeOfferCampaignNode? GetStartingNode() => nodes.Count == 0 ? null : nodes[nodes.Keys.Min()];

    public TimeOfferCampaignNode? GetNextNode(int id, bool converted)
    {
        if (!nodes.TryGetValue(id, out var node))
            return null;
        var next = converted ? node.successNodeID : node.failureNodeID;
        // A planned end is silent, while an id that the tree lacks is logged below. Both return
        // null, so callers treat either as the end of the campaign.
        if (next == -1)
            return null;
        if (nodes.TryGetValue(next, out var found))
            return found;
        Log.Error($"There is no node in tree with ID: {next}");
        return null;
    }

    public TimeOfferCampaignNode? GetNodeAfterConversion(int id) => GetNextNode(id, converted: true);

    public TimeOfferCampaignNode? GetNodeAfterNoConversion(int id) => GetNextNode(id, converted: false);
}
