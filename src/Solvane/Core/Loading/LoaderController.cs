namespace Solvane;

// TODO(save): the overlay.
public static class LoaderController
{
    public static void ShowLoader(bool useTimeout = true) { }

    public static void CloseLoader() { }

    public static bool IsLoaderActive() => false;
}
