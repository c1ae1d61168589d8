namespace Kestrum.Data.Config;

/// <summary>The digest of the shipped "Core/config.json"; a test fails when the file changes without it.</summary>
public static class ConfigHash
{
    public const string HashValue = "b0a9ea2800a8bf0d4732fb7081b26475";
}
