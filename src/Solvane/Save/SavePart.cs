namespace Solvane;

/// <summary>
/// One part of the record: how a feature writes its fields and how it reads them back, side by side. Every part is
/// listed once, in <see cref="SaveParts.All"/>.
/// </summary>
/// <param name="Name">What the part holds, for a reader of the list.</param>
/// <param name="Moment">When a load reads it.</param>
/// <param name="Write">Fills the part's fields from the running game; the flag is set for a save during a visit.</param>
/// <param name="Read">Replaces the feature's state with the record's.</param>
public sealed record SavePart(string Name, LoadMoment Moment, Action<Save, bool> Write, Action<Save, LoadPass> Read)
{
    /// <summary>
    /// Whether a save during a visit writes it too: the player's own state, which a visit can change and which the kept
    /// record is brought up to date with. The other parts keep what the record held when the visit began.
    /// </summary>
    public bool OnVisit { get; init; }
}
