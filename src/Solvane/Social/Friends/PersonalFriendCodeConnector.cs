/*
 * Resolves a friend code to the save id behind it by querying the table for that code, and passes
 * requests for the player's own code on to the web connector.
 */
using CloudTables;

namespace Solvane;

/// <summary>The "FriendCodes" table, which the game only reads.</summary>
public sealed class PersonalFriendCodeConnector : AWSConnectorSingleton<PersonalFriendCodeConnector>
{
    /// <summary>The save that owns the code. A row that is no well-formed code is taken as none.</summary>
    public void GetIdByCode(string code, Action<string>? onSuccess, Action<Exception>? onFailure)
    {
        // With the cloud off, the failure callback runs before this method returns.
        if (!CloudIsOn)
        {
            onFailure?.Invoke(CloudOff);
            return;
        }
        Request(
            tables => tables.ReadAllReadableAsync<FriendCodesModel>(new Query(code), StrangeRows.Report),
            rows =>
            {
                var sound = rows.Where(row => row.code == code && row.IsWellFormed).ToList();
                // Odd rows are reported but do not spoil the lookup: of two rows with one sound,
                // the report goes out and the sound one still answers. Only when none is sound
                // does the lookup fail.
                if (rows.Count > sound.Count)
                    StrangeRows.Report("FriendCodes", code, "not a code of upper-case letters and digits");
                if (sound.Count == 0)
                    onFailure?.Invoke(new KeyNotFoundException("Query returned 0 results"));
                else
                    onSuccess?.Invoke(sound[0].SaveID);
            },
            onFailure
        );
    }

    public void GetPersonalFriendCode(Action<string> onSuccess, Action<Exception>? onFailure) =>
        PersonalFriendCodeRestConnector.Instance.GetPersonalFriendCode(onSuccess, onFailure);
}
