namespace Kestrum;

public static class Constants
{
    public const string ConfigFilename = "config.json";
    public const string CompressedConfigFilename = "compressed_config.bytes";
    public const string CoreResourcesPath = "Core/Resources/Core/";
    public const string CoreSharedResourcesPath = "Core/Resources/Core/Shared/";
    public const string SharedResourcesRelativePath = "Core/Shared/";
    public const string CoreGeneratedCodePath = "Core/GeneratedCode/";
    public const string SettingsPath = "Core/Settings";
}
