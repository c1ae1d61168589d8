namespace Kestrum.Plugins;

/// <summary>The answer to a verification request; the error description is empty on success.</summary>
public delegate void GameCenterVerificationCallback(
    string publicKeyUrl,
    string signature,
    string salt,
    string timestamp,
    string errorDescription
);
