namespace Solvane;

// TODO(shop): the targeted offers screen
public static class DDNAOffersScreenInitializer
{
    public static void ExitIfOpend() { }
}
