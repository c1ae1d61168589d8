namespace Kestrum.Data.Config;

/// <summary>The digest of the shipped "Core/config.json"; a test fails when the file changes without it.</summary>
public static class ConfigHash
{
    public const string HashValue = "03054d9c6a00a72778d61fb6f791436e";
}
