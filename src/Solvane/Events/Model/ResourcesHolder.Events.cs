namespace Solvane;

// The texts and pictures of event tasks.
public sealed partial class ResourcesHolder
{
    public GlobalEventInfoDatabase globalEventInfoDatabase { get; } = GlobalEventInfoDatabase.Shipped;
}
