namespace Kestrum.Data.Config;

/// <summary>The digest of the shipped "Core/config.json"; a test fails when the file changes without it.</summary>
public static class ConfigHash
{
    public const string HashValue = "590a511ca08ab5e8e222895718e0c0ac";
}
