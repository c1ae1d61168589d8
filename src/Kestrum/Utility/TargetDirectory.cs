namespace Kestrum.Utility;

/// <summary>The folder that a relative path starts from.</summary>
public enum TargetDirectory
{
    Global = 0,
    DataPath = 1,
    PersistentDataPath = 2,
    Cache = 3,
    StreamingAssets = 4,
}
