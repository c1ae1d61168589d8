namespace Solvane;

// TODO(shop): placeholder
public static class DDNAOffersScreenInitializer
{
    public static void ExitIfOpend() { }
}
