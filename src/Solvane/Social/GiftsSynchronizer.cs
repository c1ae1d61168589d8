namespace Solvane;

// TODO(social): placeholder
public class GiftsSynchronizer
{
    public static GiftsSynchronizer Instance { get; } = new();

    public void Save(Save save) { }

    public void Load(Save save, bool isVisiting) { }
}
