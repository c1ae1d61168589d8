using System.Globalization;

namespace Solvane;

/// <summary>Counts days of play in a row, until the third has been reported.</summary>
public sealed class ContinousPlayController
{
    private const string FORMAT = "MM'/'dd'/'yyyy";
    private const int DaysToReport = 3;

    private DateTime? lastSessionDate;
    private int daysCounter;
    private bool eventAlreadySend;

    public static ContinousPlayController Instance => ReferenceHolder.Get().continousPlayController;

    public void OnSessionStart() => OnSessionStart(Clock.LocalNow.Date);

    public void OnSessionStart(DateTime date)
    {
        if (eventAlreadySend || date <= lastSessionDate)
            return;

        daysCounter = date == lastSessionDate?.AddDays(1) ? daysCounter + 1 : 1;
        lastSessionDate = date;
        if (daysCounter < DaysToReport)
            return;

        AppsFlyerController.Instance.SendEvent(AppsFlyerController.CustomEventName.continuous_play_3_days);
        eventAlreadySend = true;
    }

    public void Save(Save save)
    {
        save.ContinousPlayEventSend = eventAlreadySend;
        save.ContinousPlayDaysCounter = daysCounter;
        save.ContinousPlayLastSession = lastSessionDate?.ToString(FORMAT, CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// The last day is read also after the event was sent: counting has stopped for good then, but the next save must
    /// not lose the day.
    /// </summary>
    public void Load(Save save)
    {
        eventAlreadySend = save.ContinousPlayEventSend;
        daysCounter = save.ContinousPlayDaysCounter;
        lastSessionDate = DateTime.TryParseExact(
            save.ContinousPlayLastSession,
            FORMAT,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var date
        )
            ? date
            : null;
    }
}
