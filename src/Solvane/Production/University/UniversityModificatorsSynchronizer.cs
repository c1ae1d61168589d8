/*
 * Keeps the last loaded text in memory and hands it back unchanged on save.
 */
namespace Solvane;

// TODO(university): placeholder
public class UniversityModificatorsSynchronizer
{
    public static UniversityModificatorsSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
