namespace Solvane;

/// <summary>The bridge to an attribution service. It sends nothing, and so needs no key.</summary>
public sealed class AppsFlyerController : PersistentSingleton<AppsFlyerController>
{
    public enum CustomEventName
    {
        continuous_play_3_days,
    }

    public void SendEvent(CustomEventName eventName) { }

    public void ReportIAP(object product) { }

    /// <summary>A developer's check that should end on the third day in a row.</summary>
    public void Test_continuous_play_3_day()
    {
        foreach (var daysAhead in (int[])[0, -1, 1, -8, 2])
            ContinousPlayController.Instance.OnSessionStart(Clock.LocalNow.Date.AddDays(daysAhead));
    }
}
