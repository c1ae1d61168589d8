namespace Kestrum.Data.Config;

/// <summary>The built-in digest the framework looks for, settable so that a test can ship another file.</summary>
public static class ConfigHash
{
    public static string HashValue = "";
}
