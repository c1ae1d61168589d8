namespace Solvane;

/// <summary>Finds the cloud save that an identity plays, and registers an identity that is new.</summary>
public sealed class GetCurrentSaveUseCase : BaseUseCase
{
    Action<Save?> onSuccess = null!;
    string userId = "";

    /// <summary>Succeeds with none when there is no cloud save yet. It never asks the player to choose an account.</summary>
    public void Execute(
        string userId,
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem>? onChooseAccount,
        Action<Exception>? onFailure
    )
    {
        (this.userId, this.onSuccess, this.onFailure) = (userId, onSuccess, onFailure);
        Tables.GetUserModel(userId, Follow, WhenMissing(AccountDynamoConnector.UserNotFound, CreateUser, error =>
            {
                if (error is CloudTables.TableException { Failure: CloudTables.TableFailure.Damaged } damaged)
                    RepairUser(damaged);
                else
                    CallOnFailure(error);
            }));
    }

    /// <summary>
    /// A damaged user row is kept aside and written anew as a new identity's is, leading to the save of the same id;
    /// accounts that it linked are linked again when the player connects them.
    /// </summary>
    void RepairUser(CloudTables.TableException damaged)
    {
        Log.Warning(damaged.Message);
        SaveLoadController.SetAsideRow(damaged.Row ?? "");
        var user = new UserModel { ID = userId, SaveID = userId };
        Tables.PostUserModel(user, null, null);
        Follow(user);
    }

    static void ReconnectAccounts(UserModel user)
    {
        if (!string.IsNullOrEmpty(user.FacebookID))
            Account.AutoConnectToFacebook(user.FacebookID);
        if (!string.IsNullOrEmpty(user.GameCenterID))
            Account.AutoConnectToGameCenter(user.GameCenterID);
        if (!string.IsNullOrEmpty(user.AppleID))
            Account.AutoConnectToApple(user.AppleID);
    }

    void Follow(UserModel user)
    {
        Account.UserModel = user;
        if (string.IsNullOrEmpty(user.CurrentAccountId))
        {
            LoadSave(user.SaveID, provider: null);
            return;
        }
        Tables.GetProvider(
            user.CurrentAccountId,
            provider =>
            {
                Account.ProviderModel = provider;
                ReconnectAccounts(user);
                LoadSave(provider.SaveID, provider);
            },
            error =>
            {
                // The user's row names an account that was linked, so its row should be there.
                if (error.Message == AccountDynamoConnector.ProviderNotFound)
                    Log.Error(
                        $"provider not found: {user.CurrentAccountId}; the user's own save {user.SaveID} is loaded"
                    );
                LoadSave(user.SaveID, provider: null);
            }
        );
    }

    void LoadSave(string saveId, ProviderModel? provider) =>
        Tables.GetSave(
            saveId,
            save =>
            {
                // A row that names another save is damaged: played, its progress would be stored under that name.
                if (save.ID != saveId)
                {
                    CognitoEntry.SetSaveID(saveId);
                    CallOnFailure(
                        new CloudTables.TableException(
                            CloudTables.TableFailure.Damaged,
                            $"The save {saveId} names itself {save.ID}.",
                            row: SaveFormat.ToKeptJson(save)
                        )
                    );
                    return;
                }
                CognitoEntry.SetSaveID(save.ID);
                if (provider is not null)
                {
                    provider.Level = save.Level;
                    Tables.PostProvider(provider, null, null);
                }
                onSuccess(save);
            },
            WhenMissing(
                AccountDynamoConnector.SaveNotFound,
                () =>
                {
                    CognitoEntry.SetSaveID(userId);
                    onSuccess(null);
                },
                error =>
                {
                    // A damaged row is still this player's: the device copy under its id can take its place.
                    if (error is CloudTables.TableException { Failure: CloudTables.TableFailure.Damaged })
                        CognitoEntry.SetSaveID(saveId);
                    CallOnFailure(error);
                }
            )
        );

    void CreateUser()
    {
        var user = new UserModel { ID = userId, SaveID = userId };
        CognitoEntry.SetSaveID(userId);
        Tables.PostUserModel(
            user,
            () =>
            {
                Account.UserModel = user;
                onSuccess(null);
            },
            error =>
            {
                Log.Error($"Failure During User Insert: {error.Message}");
                CallOnFailure(error);
            }
        );
    }
}
