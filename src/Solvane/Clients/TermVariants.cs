namespace Solvane;

/// <summary>Texts that come in numbered variants, with a further term that says how many there are.</summary>
public static class TermVariants
{
    /// <summary>The prefix followed by a random number below the count; empty when there is no count.</summary>
    public static string Draw(string countTerm, string prefix, int first = 0) =>
        int.TryParse(Localization.Get(countTerm), out var count) ? prefix + GameState.RandomNumber(first, count) : "";
}
