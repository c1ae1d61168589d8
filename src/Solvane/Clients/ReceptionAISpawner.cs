/*
 * Saves back unchanged whatever text it was last loaded with.
 */
namespace Solvane;

// TODO(clients): placeholder
public class ReceptionAISpawner : Component
{
    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
