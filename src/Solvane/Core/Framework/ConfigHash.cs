namespace Kestrum.Data.Config;

/// <summary>The digest of the shipped "Core/config.json"; a test fails when the file changes without it.</summary>
public static class ConfigHash
{
    public const string HashValue = "1e195c42a53645d636b5a66e0fd20484";
}
