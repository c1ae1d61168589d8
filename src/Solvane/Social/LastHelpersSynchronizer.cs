namespace Solvane;

// TODO(social): the friends who helped last, and their save
public class LastHelpersSynchronizer
{
    public static LastHelpersSynchronizer Instance { get; } = new();

    public void Save(Save save) { }

    public void Load(Save save) { }

    public List<IFollower> LastHelpers { get; } = [];
}
