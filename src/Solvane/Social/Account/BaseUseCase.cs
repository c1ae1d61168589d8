namespace Solvane;

/// <summary>One run of an account operation.</summary>
public abstract class BaseUseCase
{
    protected Action<Exception>? onFailure;

    protected static AccountManager Account => AccountManager.Instance;
    protected static AccountDynamoConnector Tables => AccountDynamoConnector.Instance;

    protected void CallOnFailure(Exception error)
    {
        LoaderController.CloseLoader();
        onFailure?.Invoke(error);
    }

    /// <summary>A failure handler that treats one kind of missing row as no failure.</summary>
    protected Action<Exception> WhenMissing(string message, Action onMissing, Action<Exception>? onOther = null) =>
        error =>
        {
            if (error.Message == message)
                onMissing();
            else
                (onOther ?? CallOnFailure)(error);
        };
}
