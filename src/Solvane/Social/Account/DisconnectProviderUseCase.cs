namespace Solvane;

/// <summary>Unlinks an account from the identity. The account keeps leading to the save, should it be connected again.</summary>
public abstract class DisconnectProviderUseCase : BaseUseCase
{
    protected Action? onSuccess;

    public void Execute(Action? onSuccess, Action<Exception>? onFailure)
    {
        (this.onSuccess, this.onFailure) = (onSuccess, onFailure);
        OnExecute();
    }

    /// <summary>Signs out, clears the account from the user's row and calls <see cref="PostUser"/>.</summary>
    protected abstract void OnExecute();

    /// <summary>The subclasses set the provider themselves.</summary>
    protected void UpdateUserModelCurrentProvider() { }

    protected void PostUser()
    {
        if (Account.UserModel is { } user)
            Tables.PostUserModel(user, onSuccess, CallOnFailure);
        else
            Log.Error("user model can not be null");
    }
}
