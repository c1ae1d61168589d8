using CloudTables;

namespace Solvane;

/// <summary>
/// Acts for the neighbours of the embedded store as their players would: at start and every minute of play it accepts
/// the invitations that have waited long enough, has the neighbours who are the player's friends send a gift now and
/// then, and help with the player's spent plants, through the same rows a real player writes. It acts on the game's own
/// clock, so a run repeats.
/// </summary>
public sealed class NeighboursStandIn : AWSConnector
{
    const float FirstSeconds = 5;
    const float IntervalSeconds = 60;

    public static bool IsOn =>
        CloudBackend.Settings.Backend == CloudSettings.Store.Sqlite || GameSettings.Current.NeighboursAlive;

    protected override void OnStart()
    {
        if (IsOn)
            CallEvery(FirstSeconds, IntervalSeconds, Act);
    }

    public void Act()
    {
        if (CognitoEntry.saveID == "")
            return;
        var now = (int)ServerTime.getTime();
        var player = CognitoEntry.saveID;
        Request(
            async tables =>
                (
                    await AcceptDueInvitationsAsync(tables, now).ConfigureAwait(false),
                    await NeighbourGifts.SendDueGiftsAsync(tables, player, now).ConfigureAwait(false),
                    await NeighbourGifts.HelpDueRequestsAsync(tables, player, now).ConfigureAwait(false),
                    await NeighbourGifts.AskForHelpAsync(tables, player, now).ConfigureAwait(false)
                ),
            done =>
            {
                if (done.Item1 > 0)
                    Log.Info($"Neighbours accepted {done.Item1} invitation(s)");
                if (done.Item2 > 0)
                    Log.Info($"Neighbours sent {done.Item2} gift(s)");
                if (done.Item3 > 0)
                    Log.Info($"Neighbours helped with {done.Item3} plant(s)");
                if (done.Item4 > 0)
                    Log.Info($"Neighbours asked for or took help {done.Item4} time(s)");
            },
            error => Log.Warning($"The neighbours could not act: {error.Message}")
        );
    }

    /// <summary>Accepts each invitation to a neighbour once it has waited the neighbour's time. Answers how many.</summary>
    public static async Task<int> AcceptDueInvitationsAsync(TableContext tables, int now)
    {
        var accepted = 0;
        foreach (var neighbour in Neighbourhood.All)
        {
            var rows = await tables
                .ReadAllReadableAsync<InGameFriendModel>(new Query(neighbour.saveId), (_, _) => { })
                .ConfigureAwait(false);
            foreach (
                var row in rows.Where(row => row.CanIAccept && row.SaveID != "" && row.InvitingSaveID == row.SaveID)
            )
            {
                if (now < row.InvitationTimestamp + neighbour.acceptsAfterMinutes * 60)
                    continue;
                row.Accepted = true;
                row.RemoveExpireTime();
                await tables.BatchSaveAsync([row, InGameFriendModel.CreateRevesedModel(row)]).ConfigureAwait(false);
                accepted++;
            }
        }
        return accepted;
    }
}
