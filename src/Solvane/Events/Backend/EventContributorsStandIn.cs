using System.Globalization;
using CloudTables;

namespace Solvane;

/// <summary>
/// Plays the running events for the neighbours of the embedded store, as their players would: at start and every few
/// minutes each neighbour who has reached the events' level adds the tokens of the time since the instance began,
/// at a pace of its own. It writes only the neighbours' own rows, from the game's clock, so that a run repeats.
/// </summary>
public sealed class EventContributorsStandIn : AWSConnector
{
    const float FirstSeconds = 8;
    const float IntervalSeconds = 180;

    /// <summary>The tokens an hour of the slowest neighbour, and how much faster the others may be.</summary>
    const int BasePace = 12,
        PaceSpread = 36;

    protected override void OnStart()
    {
        if (NeighboursStandIn.IsOn)
            CallEvery(FirstSeconds, IntervalSeconds, Act);
    }

    public void Act()
    {
        var now = GlobalEventTemplateHelper.Now;
        Request(
            tables => ContributeAsync(tables, now),
            written =>
            {
                if (written > 0)
                    Log.Info($"Neighbours added to {written} event contribution(s)");
            },
            error => Log.Info($"The neighbours could not join the event: {error.Message}")
        );
    }

    /// <summary>Raises each playing neighbour's row of every live instance to its due amount. Answers how many.</summary>
    public static async Task<int> ContributeAsync(TableContext tables, long now)
    {
        var records = await tables
            .ReadAllReadableAsync<GlobalEventTemplateModel>(new Scan(), (_, _) => { })
            .ConfigureAwait(false);
        var written = 0;
        foreach (
            var template in GlobalEventTemplateMapper.Map(records).Where(t => t.EventType == GlobalEventType.Normal)
        )
        {
            var instance = GlobalEventTemplateHelper.GetActiveInstanceIDFromTemplate(template, now);
            if (!template.IsActive || instance < 0)
                continue;
            var eventID = string.Format(
                CultureInfo.InvariantCulture,
                GlobalEventDynamoAPI.EVENT_PROGRESS_ID_FORMAT,
                template.ID,
                instance
            );
            var started =
                GlobalEventTemplateHelper.GetActiveInstanceEndTimeFromTemplate(template, now)
                - template.EventDuration * (long)GlobalEventTemplateHelper.HOUR_SEC;
            foreach (var neighbour in Neighbourhood.All.Where(n => n.level >= GlobalEventController.UNLOCK_LEVEL))
            {
                var due = DueAmount(neighbour, eventID, now - started);
                if (due <= 0)
                    continue;
                var row = await tables
                    .LoadAsync<GlobalEventLeaderboardModel>(eventID, neighbour.saveId)
                    .ConfigureAwait(false);
                if (row is not null && row.amount >= due)
                    continue;
                await tables
                    .SaveAsync(
                        new GlobalEventLeaderboardModel
                        {
                            EventID = eventID,
                            SaveID = neighbour.saveId,
                            amount = due,
                            diamonds = neighbour.level * 10,
                        }
                    )
                    .ConfigureAwait(false);
                written++;
            }
        }
        return written;
    }

    /// <summary>
    /// The tokens a neighbour has earned after so many seconds of an instance, at its pace an hour: from the first
    /// minutes on, so that the leaderboard of a festival just begun already holds the neighbours.
    /// </summary>
    public static int DueAmount(Neighbour neighbour, string eventID, long seconds)
    {
        var pace = BasePace + neighbour.level / 2 + Spread(neighbour.saveId + eventID);
        return (int)Math.Clamp(seconds * pace / GlobalEventTemplateHelper.HOUR_SEC, 0, int.MaxValue);
    }

    /// <summary>A number from the names alone, the same on every machine.</summary>
    static int Spread(string key)
    {
        var hash = 17;
        foreach (var c in key)
            hash = unchecked(hash * 31 + c);
        return (int)((uint)hash % PaceSpread);
    }
}
