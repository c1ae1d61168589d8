/*
 * Writes and reads the treatment room's part of the save record. Saving appends two sections to
 * the base record, each after a semicolon; loading splits at the same marks and reads the second
 * section by position, so the order of its slash-separated fields must match in both methods.
 */
using System.Globalization;

namespace Solvane;

// The saved record: the base record; talks/countdown/tips/queue places/job-board line/treated; mastery level.
public partial class TreatmentRoom
{
    public override string SaveToString()
    {
        var talks = Checkers.CheckedAmount(SmallTalkCounter, 0, int.MaxValue, "SmallTalk Counter");
        var countdown = Checkers.CheckedAmount(TimeTillLastSmallTalk, 0, float.MaxValue, "TimeTillLastSmallTalk");
        var tips = Checkers.CheckedAmount(SmallTalkTip, 0, int.MaxValue, "SmallTalkTip Amount");
        var places = Checkers.CheckedAmount(queueSize, 1, Holder.MaxQueueSize, "Treatment QueueSize");
        var record = base.SaveToString();
        var text = RecordText.Begin().Append(record);
        // Talks 2, countdown 7.5, tips 30, places 3, line KEY and 12 treated give
        // ;2/7.5/30/3/KEY/12; and then the mastery text. The invariant culture keeps the decimal
        // point the same on every device.
        text.Append(
            CultureInfo.InvariantCulture,
            $";{talks}/{countdown:G7}/{tips}/{places}/{randomizedTreatmentStateLocKey}/{TreatedClients};{SaveToStringMastership()}"
        );
        return RecordText.Finish(text);
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        // Remains 1 when the record lacks this section.
        QueueSize = 1;
        if (state == State.working)
            AddRoom();

        if (
            str.Split(';') is [_, var own, ..]
            && own.Split('/') is [var talks, var countdown, var tips, var places, var line, .. var rest]
        )
        {
            SmallTalkCounter = SaveText.Int(talks);
            TimeTillLastSmallTalk = SaveText.Float(countdown);
            SmallTalkTip = SaveText.Int(tips);
            QueueSize = Math.Clamp(SaveText.Int(places), 1, Holder.MaxQueueSize);
            randomizedTreatmentStateLocKey = line;
            // A section with only five fields has no treated count, which then becomes 0.
            TreatedClients = int.TryParse(rest.FirstOrDefault(), CultureInfo.InvariantCulture, out var treated)
                ? treated
                : 0;
        }

        // Runs after the parsing above because it passes on TreatedClients in place of
        // actionsDone.
        base.LoadFromString(str, timePassed, TreatedClients);
        EmulateTime(timePassed);
        HideCoinsInTutorial();
    }
}
