using CloudTables;

namespace Solvane;

/// <summary>The rows of "Gift": writing one, reading a receiver's, and deleting collected ones one after another.</summary>
public sealed class GiftsDynamoConnector : AWSConnectorSingleton<GiftsDynamoConnector>
{
    public delegate void OnSuccess();
    public delegate void OnSuccessGiftsGet(List<GiftModel> gifts);
    public delegate void OnFailure(Exception error);

    public void PostGift(GiftModel giftModel, OnSuccess? onSuccess, OnFailure? onFailure)
    {
        if (!Available(onFailure))
            return;
        Request(tables => tables.SaveAsync(giftModel), () => onSuccess?.Invoke(), error => onFailure?.Invoke(error));
    }

    /// <summary>Every page of the receiver's gifts; a row that is not a gift to this save is left out.</summary>
    public void GetGifts(string SaveID, OnSuccessGiftsGet? onSuccess, OnFailure? onFailure)
    {
        if (!Available(onFailure))
            return;
        Request(
            tables => tables.ReadAllReadableAsync<GiftModel>(new Query(SaveID), StrangeRows.Report),
            rows => onSuccess?.Invoke([.. rows.Where(row => IsSound(row, SaveID))]),
            error => onFailure?.Invoke(error)
        );
    }

    /// <summary>
    /// Deletes the rows in order, each after the one before. <paramref name="onDeleted"/> hears of each row gone; a
    /// row that cannot be deleted is logged and the rest go on; at the end comes success, or one failure.
    /// </summary>
    public void DeleteGifts(
        List<GiftModel> gifts,
        OnSuccess? onSuccess,
        OnFailure? onFailure,
        Action<GiftModel>? onDeleted = null
    )
    {
        if (!Available(onFailure))
            return;
        var counter = gifts.Count;
        Exception? firstError = null;
        void DeleteFrom(int index)
        {
            if (index >= gifts.Count)
            {
                if (firstError is null)
                    OnSuccessGiftDelete(counter, onSuccess);
                else
                    onFailure?.Invoke(firstError);
                return;
            }
            var gift = gifts[index];
            Request(
                tables => tables.DeleteAsync<GiftModel>(gift.TargetSaveID, gift.ID),
                () =>
                {
                    counter--;
                    onDeleted?.Invoke(gift);
                    DeleteFrom(index + 1);
                },
                error =>
                {
                    Log.Error($"A gift could not be deleted ({gift}): {error.Message}");
                    firstError ??= error;
                    DeleteFrom(index + 1);
                }
            );
        }
        DeleteFrom(0);
    }

    public static void OnSuccessGiftDelete(int Counter, OnSuccess? onSuccess)
    {
        if (Counter < 1)
            onSuccess?.Invoke();
    }

    /// <summary>Without the tables nothing can be sent or read: the caller hears so in a later frame.</summary>
    bool Available(OnFailure? onFailure)
    {
        if (CloudIsOn)
            return true;
        Routines.CallAfter(0, () => onFailure?.Invoke(new InvalidOperationException("The tables are not in use")));
        return false;
    }

    static bool IsSound(GiftModel row, string receiver)
    {
        if (row.IsSoundFor(receiver))
            return true;
        StrangeRows.Report("Gift", $"{row.TargetSaveID}/{row.ID}", "not a gift to this save");
        return false;
    }
}
