namespace Solvane;

public sealed partial record GameSettings
{
    public StoreSettings Store { get; init; } = new();
}

/// <summary>The desktop store takes no money: by default it sells nothing, in the sandbox it approves without charging.</summary>
public sealed record StoreSettings
{
    /// <summary>Every purchase is approved without charging, as a store's test mode does.</summary>
    public bool Sandbox { get; init; }
}
