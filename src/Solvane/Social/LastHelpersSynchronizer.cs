namespace Solvane;

// TODO(social): placeholder
public class LastHelpersSynchronizer
{
    public static LastHelpersSynchronizer Instance { get; } = new();

    public void Save(Save save) { }

    public void Load(Save save) { }

    public List<IFollower> LastHelpers { get; } = [];
}
