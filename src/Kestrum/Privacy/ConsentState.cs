namespace Kestrum.Privacy;

/// <summary>The status of one consent type.</summary>
public readonly record struct ConsentState(ConsentType ConsentType, ConsentStatus ConsentStatus);
