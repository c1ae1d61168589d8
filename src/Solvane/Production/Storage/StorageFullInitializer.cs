namespace Solvane;

// TODO(production): the storage-full popup: its layout, the upgrade and sale buttons
public class StorageFullInitializer : Component
{
    /// <summary>What the player was doing when the storage ran full, for the popup and analytics.</summary>
    public string originCategory = "";

    public void Open(bool isPlantStorage) { }
}
