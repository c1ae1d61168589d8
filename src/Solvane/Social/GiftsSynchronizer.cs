namespace Solvane;

// TODO(social): the gifts sent and received, and their save
public class GiftsSynchronizer
{
    public static GiftsSynchronizer Instance { get; } = new();

    public void Save(Save save) { }

    public void Load(Save save, bool isVisiting) { }
}
