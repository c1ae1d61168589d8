/*
 * Keeps a count of game starts in Prefs and writes early level-ups to the local log. OnStart
 * raises the count by one, while the other reports have empty bodies and can be called at any time
 * without effect.
 */
namespace Solvane;

/// <summary>The bridge to an attribution service. It counts game starts and sends nothing, and so needs no key.</summary>
public sealed class TenjinController : PersistentSingleton<TenjinController>
{
    public const string GAMES_PLAYED_KEY = "tenjin_games_played";
    private const int LastReportedLevel = 15;

    /// <summary>
    /// Read from Prefs on each access, with no copy in memory that could fall out of step.
    /// </summary>
    public int gamesPlayed => Prefs.GetInt(GAMES_PLAYED_KEY);

    public void IncreasePlayedGames() => Prefs.SetInt(GAMES_PLAYED_KEY, gamesPlayed + 1);

    public void ReportLevelUp(int level)
    {
        // Levels 1 to 15 are logged, both ends included; level 16 is passed over. The cast cuts
        // the gameplay time down to a whole number.
        if (level is >= 1 and <= LastReportedLevel)
            Log.Info(
                $"Reporting tenjin level up event for level: {level} gameplay time: {(int)GameState.Instance.GameplayTimer}"
            );
    }

    public void ReportAdsWatched(int count) { }

    public void ReportHelpsCounter(int count) { }

    public void ReportSendInvite(int level) { }

    public void ReportAcceptFirend(int level) { }

    public void ReportCreatingZededadudOffer() { }

    public void ReportAcceptingZededadudOffer() { }

    public void SendFirstPurchaseEvent() { }

    public void ReportIAP(object product) { }

    protected override void OnStart() => IncreasePlayedGames();
}
