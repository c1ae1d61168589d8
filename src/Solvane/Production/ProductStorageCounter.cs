/*
 * Takes calls about items added to or removed from storage through a scene singleton and changes
 * nothing: the method bodies are empty, so no count or sprite follows.
 */
namespace Solvane;

// TODO(production): placeholder
public class ProductStorageCounter : SceneSingleton<ProductStorageCounter>
{
    public void Add(bool isPlantStorageItem, bool updateSprite) { }

    public void AddLater(int itemAmount, bool isPlantStorageItem, bool updateSprite) { }

    public void Remove(int itemAmount, bool isPlantStorageItem, bool updateSprite) { }

    public void AddManyLater(int itemAmount, bool isPlantStorageItem, bool updateSprite) { }

    public void Add(int itemAmount, bool isPlantStorageItem, bool updateSprite) { }
}
