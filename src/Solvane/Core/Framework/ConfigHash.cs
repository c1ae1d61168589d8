namespace Kestrum.Data.Config;

/// <summary>The digest of the shipped "Core/config.json"; a test fails when the file changes without it.</summary>
public static class ConfigHash
{
    public const string HashValue = "5bb4f3a2164f5c9ec408482bc9471dd0";
}
