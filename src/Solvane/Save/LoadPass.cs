namespace Solvane;

/// <summary>What a part's reader may need of the load under way.</summary>
/// <param name="TimePassed">Whole seconds since the record was saved, none for one dated in the future.</param>
/// <param name="Visiting">The record is another player's resort, visited; the player's own state stays as it was.</param>
public readonly record struct LoadPass(int TimePassed, bool Visiting);
