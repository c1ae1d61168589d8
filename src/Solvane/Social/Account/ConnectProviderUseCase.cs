namespace Solvane;

/// <summary>
/// Links an external account to the save in use or, in force mode, switches the device to the save that the account
/// owns. Subclasses sign in and learn the account's id.
/// </summary>
public abstract class ConnectProviderUseCase : BaseUseCase
{
    protected bool ForceConnect;
    protected Action<AccountManager.UserSaveItem>? onChooseAccount;
    protected Action<Save?>? onSuccess;
    protected string ProviderKey = "";

    /// <summary>The save that the player chose; force mode only.</summary>
    protected AccountManager.UserSaveItem? SaveItem;

    /// <summary>Whether the account leads to the save in use.</summary>
    public static bool CanConnect(ProviderModel provider)
    {
        if (Account.UserModel is { } user)
            return provider.SaveID == (Account.ProviderModel?.SaveID ?? user.SaveID);
        Log.Error("user model can not be null");
        throw new InvalidOperationException("user_model_is_null");
    }

    /// <summary>Makes this the save in use and rebuilds the game from it, or from a newer device copy of it.</summary>
    public static void ReloadSave(Save save, Action<Save?>? onSuccess) =>
        EngineController.Instance.AddTask(() =>
        {
            // Only now: an autosave between a change of id and the rebuild would store the old resort under the new id.
            CognitoEntry.SetSaveID(save.ID);
            var newest = VersionManager.UpgradeSave(
                SaveDynamoConnector.GetSaveFromCacheOrServer(save),
                visitingPurpose: false
            );
            SolvaneAreasMapController.Map.ReloadGame(newest, visitingMode: false, reloadGameState: true);
            SaveDynamoConnector.Instance.SuccessGameLoad(restoreFromVisiting: false);
            UIManager.Close(UiPanel.Default);
            onSuccess?.Invoke(null);
        });

    /// <summary>Writes <see cref="ProviderKey"/> into the user's row and makes this kind its current provider.</summary>
    protected abstract void UpdateProviderData();

    protected abstract UserModel.Providers GetProviderKey();

    /// <summary>What a subclass calls once it has signed in.</summary>
    protected void Connect(string accountId)
    {
        ProviderKey = accountId;
        if (!ForceConnect)
            GetProviderEntry(accountId, onSuccess, onChooseAccount, onFailure);
        else
            ChangeSave(accountId, save =>
            {
                if (save is null)
                    onSuccess?.Invoke(null);
                else
                    ReloadSave(save, onSuccess);
            });
    }

    protected void GetProviderEntry(
        string accountId,
        Action<Save?>? onLinked,
        Action<AccountManager.UserSaveItem>? onChoose,
        Action<Exception>? onError
    ) =>
        Tables.GetProvider(
            accountId,
            provider =>
            {
                if (!CanConnect(provider))
                {
                    onChoose?.Invoke(new(provider.Level, GetProviderKey(), provider.ProviderID, provider.SaveID));
                    return;
                }
                Account.UserModel!.SaveID = provider.SaveID;
                Account.ProviderModel = provider;
                PostUser(onLinked);
            },
            error =>
            {
                if (error.Message != AccountDynamoConnector.ProviderNotFound)
                {
                    onError?.Invoke(error);
                    return;
                }
                // An account connected for the first time has no row yet: this is the usual path, not a fault.
                Log.Info($"No provider row for {accountId} yet: it is linked to the save in use");
                PostProvider(accountId, onLinked);
            }
        );

    /// <summary>
    /// Points the user's row at the chosen save and answers with that save, or with none when it is the one in use.
    /// Nothing changes unless the save exists.
    /// </summary>
    protected void ChangeSave(string accountId, Action<Save?> onChanged)
    {
        if (!ForceConnect || SaveItem is not { } chosen || RequireUser() is not { } user)
            return;
        var current = Account.ProviderModel;
        Log.Info(current is null ? "No Provider" : "Is current Provider Set");
        if (chosen.SaveID == (current?.SaveID ?? user.SaveID))
        {
            Log.Info(
                current is null
                    ? "nie trzeba przeładowywać save'a - aktualnie nie połączony z żadnym providerem"
                    : "nie trzeba przeładowywać save'a - połączony z jakimś providerem"
            );
            // Nothing to reload, but the account is linked only once the user's row says so.
            ProviderKey = accountId;
            PostUser(_ => onChanged(null));
            return;
        }

        GetSave(chosen.SaveID, save =>
        {
            user.SaveID = chosen.SaveID;
            if (current is not null)
                DropOtherAccount(user);
            ProviderKey = accountId;
            UpdateProviderData();
            PostUserAndSaveProvider(chosen, () => onChanged(save));
        });
    }

    protected void PostUser(Action<Save?>? onPosted)
    {
        if (RequireUser() is not { } user)
            return;
        UpdateProviderData();
        Tables.PostUserModel(user, () => onPosted?.Invoke(null), CallOnFailure);
    }

    protected void PostProvider(string accountId, Action<Save?>? onPosted)
    {
        if (RequireUser() is not { } user)
            return;
        // With the level of the save in use, as every later load writes it.
        var provider = new ProviderModel
        {
            ProviderID = accountId,
            SaveID = user.SaveID,
            Level = GameState.Current?.actualLevel ?? 1,
        };
        Tables.PostProvider(
            provider,
            () =>
            {
                Account.ProviderModel = provider;
                PostUser(onPosted);
            },
            CallOnFailure
        );
    }

    protected void PostUserAndSaveProvider(AccountManager.UserSaveItem chosen, Action onPosted) =>
        Tables.PostUserModel(
            Account.UserModel!,
            () =>
            {
                Account.ProviderModel = new()
                {
                    ProviderID = chosen.ProviderID,
                    SaveID = chosen.SaveID,
                    Level = chosen.Level,
                };
                onPosted();
            },
            CallOnFailure
        );

    protected void GetSave(string saveId, Action<Save> onFound) => Tables.GetSave(saveId, onFound, CallOnFailure);

    static UserModel? RequireUser()
    {
        if (Account.UserModel is null)
            Log.Error("User model can not be null");
        return Account.UserModel;
    }

    /// <summary>The other account leads to the save being left.</summary>
    void DropOtherAccount(UserModel user)
    {
        if (GetProviderKey() == UserModel.Providers.GAMECENTER)
        {
            user.FacebookID = null;
            Account.DisconnectFromFacebook(SocialEntryPoint.ChooseSolvane);
        }
        else if (GetProviderKey() == UserModel.Providers.FACEBOOK)
        {
            user.GameCenterID = null;
            Account.DisconnectFromGameCenter(SocialEntryPoint.ChooseSolvane);
        }
    }
}
