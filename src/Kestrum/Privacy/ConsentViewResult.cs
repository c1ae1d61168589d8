namespace Kestrum.Privacy;

/// <summary>What a consent view answered: the chosen states, or an error.</summary>
public readonly record struct ConsentViewResult
{
    public ConsentViewResult(IReadOnlyList<ConsentState> states) => ConsentsStates = states;

    public ConsentViewResult(string error) => Error = error;

    public string? Error { get; }
    public IReadOnlyList<ConsentState>? ConsentsStates { get; }
}
