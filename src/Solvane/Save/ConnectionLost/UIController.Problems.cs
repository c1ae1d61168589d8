using CloudTables;

namespace Solvane;

public sealed partial class UIController
{
    /// <summary>A store that answered, if only with an error, is no connection problem and is not shown.</summary>
    public static void ShowServerOrInternetConnectionProblem(Exception error)
    {
        Log.Error(
            $"{error.GetType().Name} : {error.InnerException?.GetType().Name ?? "NoInnerException"} : {error.Message}"
        );
        if (error is TableException { Failure: TableFailure.NoCredentials })
            NoInternetConnectionPopupInitializer.ShowNoCredentials();
        else if (error is not TableException { Failure: TableFailure.ServiceResponse })
            NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.ServerProblem);
    }

    public static void ShowNonActivePopup(string? message = null) =>
        NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NonActive);

    /// <summary>The message is for the log; the player does not see it.</summary>
    public static void ShowCriticalProblemPopup(string? message = null) =>
        NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.SWW);
}
