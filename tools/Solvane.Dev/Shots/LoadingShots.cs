namespace Solvane.Dev;

static class LoadingShots
{
    [Shot]
    static void Loading() => LoadingPopUpController.Show(estimatedSeconds: 5);

    [Shot]
    static void Busy() => LoaderController.ShowLoader();

    [Shot]
    static void ServerProblem() =>
        NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.ServerProblem);

    [Shot]
    static void NoInternet() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);

    [Shot]
    static void SomethingWentWrong() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);

    [Shot]
    static void Idle() => NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NonActive);

    [Shot]
    static void DiskFull() => NoInternetConnectionPopupInitializer.ShowDiskProblem();
}
