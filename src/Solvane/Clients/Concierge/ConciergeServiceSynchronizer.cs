/*
 * Keeps the last loaded text in memory and gives the same text back on saving.
 */
namespace Solvane;

// TODO(concierge): placeholder
public class ConciergeServiceSynchronizer
{
    public static ConciergeServiceSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
