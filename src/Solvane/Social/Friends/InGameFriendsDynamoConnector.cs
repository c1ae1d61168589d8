using CloudTables;

namespace Solvane;

/// <summary>The "Friends" table. Each change of a relation writes or deletes both its rows and answers once.</summary>
public sealed class InGameFriendsDynamoConnector : AWSConnectorSingleton<InGameFriendsDynamoConnector>
{
    /// <summary>The player's rows, oldest invitation first; one page, as the table gives it.</summary>
    public void GetModels(string meSaveId, Action<List<InGameFriendModel>>? onSuccess, Action<Exception>? onFailure)
    {
        if (!CloudIsOn)
            return;
        Request(
            tables =>
                tables.ReadPageReadableAsync<InGameFriendModel>(
                    new Query(meSaveId) { Index = InGameFriendModel.ByInvitationTime },
                    StrangeRows.Report
                ),
            page => onSuccess?.Invoke([.. page.Rows.Where(row => IsSound(row, meSaveId))]),
            onFailure
        );
    }

    public void GetFriendships(
        string meSaveId,
        Action<List<InGameFriendModel>>? onSuccess,
        Action<Exception>? onFailure
    ) => GetModels(meSaveId, onSuccess, onFailure);

    public void SendInvitation(
        InGameFriendModel row,
        Action<InGameFriendModel>? onSuccess,
        Action<Exception>? onFailure
    ) => WritePair(row, () => onSuccess?.Invoke(row), onFailure);

    public void AcceptInvitation(InGameFriendModel row, Action? onSuccess, Action<Exception>? onFailure)
    {
        row.RemoveExpireTime();
        WritePair(row, onSuccess, onFailure);
    }

    public void RevokeInvitation(string otherSaveId, Action? onSuccess, Action<Exception>? onFailure) =>
        ExecuteDeleteFriendship(CognitoEntry.saveID, otherSaveId, onSuccess, onFailure);

    public void ExecuteDeleteFriendship(string meSaveId, string saveId, Action? onSuccess, Action<Exception>? onFailure)
    {
        var join = new Join(onSuccess, onFailure);
        DeleteModel(meSaveId, saveId, join.OwnDone, join.OwnFailed);
        DeleteModel(saveId, meSaveId, join.OtherDone, join.OtherFailed);
    }

    public void DeleteFriendship(string meSaveId, string saveId, Action? onSuccess, Action<Exception>? onFailure) =>
        ExecuteDeleteFriendship(meSaveId, saveId, onSuccess, onFailure);

    /// <summary>Writes all six attributes, over a row with the same keys. With the cloud off it fails at once.</summary>
    public void PostModel(InGameFriendModel row, Action? onSuccess, Action<Exception>? onFailure)
    {
        if (CloudIsOn)
            Request(tables => tables.SaveAsync(row), onSuccess, onFailure);
        else
            onFailure?.Invoke(CloudOff);
    }

    /// <summary>A missing row is deleted successfully. With the cloud off it fails at once.</summary>
    public void DeleteModel(string meSaveId, string saveId, Action? onSuccess, Action<Exception>? onFailure)
    {
        if (CloudIsOn)
            Request(tables => tables.DeleteAsync<InGameFriendModel>(meSaveId, saveId), onSuccess, onFailure);
        else
            onFailure?.Invoke(CloudOff);
    }

    /// <summary>A row under the player's key was still written by whoever wrote it: it must at least name another player.</summary>
    static bool IsSound(InGameFriendModel row, string meSaveId)
    {
        if (row.MeSaveID == meSaveId && row.SaveID != "" && row.SaveID != meSaveId && row.InvitingSaveID != "")
            return true;
        StrangeRows.Report("Friends", $"{row.MeSaveID}/{row.SaveID}", "names no other player");
        return false;
    }

    void WritePair(InGameFriendModel row, Action? onSuccess, Action<Exception>? onFailure)
    {
        var join = new Join(onSuccess, onFailure);
        PostModel(row, join.OwnDone, join.OwnFailed);
        PostModel(InGameFriendModel.CreateRevesedModel(row), join.OtherDone, join.OtherFailed);
    }

    /// <summary>Answers once both writes have ended: the player's own row's error first.</summary>
    sealed class Join(Action? onSuccess, Action<Exception>? onFailure)
    {
        bool ownDone,
            otherDone;
        Exception? ownError,
            otherError;

        public void OwnDone() => End(ref ownDone, null, ref ownError);

        public void OwnFailed(Exception error) => End(ref ownDone, error, ref ownError);

        public void OtherDone() => End(ref otherDone, null, ref otherError);

        public void OtherFailed(Exception error) => End(ref otherDone, error, ref otherError);

        void End(ref bool done, Exception? error, ref Exception? slot)
        {
            done = true;
            slot = error;
            if (!ownDone || !otherDone)
                return;
            if ((ownError ?? otherError) is { } failure)
                onFailure?.Invoke(failure);
            else
                onSuccess?.Invoke();
        }
    }
}
