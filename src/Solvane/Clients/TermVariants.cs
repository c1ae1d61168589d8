namespace Solvane;

/// <summary>Texts that come in numbered variants, with a further term that says how many there are.</summary>
public static class TermVariants
{
    /// <summary>The prefix followed by a random number below the count; empty when there is no count.</summary>
    /// <param name="chances">The game's own when none are given.</param>
    public static string Draw(string countTerm, string prefix, int first = 0, Random? chances = null) =>
        int.TryParse(Localization.Get(countTerm), out var count)
            ? prefix + (chances?.Next(first, count) ?? GameState.RandomNumber(first, count))
            : "";
}
