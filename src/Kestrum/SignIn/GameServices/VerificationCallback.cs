namespace Kestrum.GameServices;

/// <summary>The verification signature and its salt; both empty when the request failed.</summary>
public delegate void VerificationCallback(byte[] signature, byte[] salt);
