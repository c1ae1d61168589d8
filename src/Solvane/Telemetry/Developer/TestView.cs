/*
 * Game code calls the static setters, which store finished text in a table shared by the whole
 * class and raise a counter. OnLateUpdate compares that counter with the last value it showed and
 * copies the table into the labels only when they differ. Because the table is static, text
 * written before a panel exists is kept and appears once one runs. The clock and the zoom bypass
 * the table and are written straight to their labels.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// The developer's read-outs: the build, the clock, the camera's zoom, the purse, when the game last saved and
/// paused, and whether the last cloud save went through. The game's state and save code write them as they happen,
/// in a developer build only; the panel shows the latest.
/// </summary>
public sealed class TestView : Component
{
    public Label CoinAmount = null!,
        currentTime = null!,
        DiamondAmount = null!,
        email = null!,
        lastPauseTime = null!,
        lastSaveTime = null!,
        ClientsItemd = null!,
        timeFromSave = null!,
        versionText = null!,
        zoom = null!;
    public string Version = $"Version {LoadingGame.ApplicationVersion}";

    /// <summary>
    /// Indexed by Line; an entry stays null until its first write, so readers supply a fallback.
    /// </summary>
    static readonly string[] texts = new string[(int)Line.Count];
    static bool saveFailed;
    static int written;
    /// <summary>
    /// Starts at -1, which written never equals at first, so the first late update fills the labels
    /// even if nothing was written.
    /// </summary>
    int shown = -1;

    /// <summary>
    /// Count must stay last, because it gives the table its length.
    /// </summary>
    enum Line
    {
        Coins,
        Diamonds,
        LastSave,
        LastPause,
        FromSave,
        Email,
        Count,
    }

    static void Write(Line line, string text)
    {
        if (!DeveloperTools.IsOn)
            return;
        texts[(int)line] = text;
        written++;
    }

    static string Now() => Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static void SetTimeFromSaveTime(int seconds) =>
        Write(Line.FromSave, "Time from save : " + TimeHelper.GetFormattedShortTime(seconds));

    public static void SetLastSaveTime() => Write(Line.LastSave, "Last Save Time: " + Now());

    public static void SetLastPauseTime() => Write(Line.LastPause, "Last Pause Time: " + Now());

    /// <summary>
    /// Writes the save line again with its own text, only to raise the counter so that the colour
    /// is refreshed. Before any save time is known, the bare prefix is used.
    /// </summary>
    public static void SetSaveStatus(bool saveSuccesfull)
    {
        saveFailed = !saveSuccesfull;
        Write(Line.LastSave, texts[(int)Line.LastSave] ?? "Last Save Time: ");
    }

    public static void SetCoinAmount() => Write(Line.Coins, $"C: {GameState.Current?.coinAmount}");

    public static void SetDiamondAmount() => Write(Line.Diamonds, $"D: {GameState.Current?.diamondAmount}");

    /// <summary>Asks the social network's graph for the signed-in player's address.</summary>
    public void GetUserEmail() =>
        SignInStandIn.Graph(
            "/me?fields=email",
            reply => Write(Line.Email, reply["email"]?.ToString() ?? ""),
            _ => Write(Line.Email, "Failed to get email")
        );

    protected override void OnStart()
    {
        versionText.Text = Version;
        StartRoutine(CurrentTime());
        SetCoinAmount();
        SetDiamondAmount();
    }

    System.Collections.IEnumerator CurrentTime()
    {
        while (true)
        {
            currentTime.Text = "Current time: " + Now();
            yield return Wait.RealSeconds(1);
        }
    }

    protected override void OnLateUpdate()
    {
        // Sits above the early return because zoom changes do not raise the counter.
        zoom.Text = $"Zoom: {Camera.Main?.Size.ToString("0.##", CultureInfo.InvariantCulture)}";
        if (shown == written)
            return;
        shown = written;
        CoinAmount.Text = texts[(int)Line.Coins] ?? "";
        DiamondAmount.Text = texts[(int)Line.Diamonds] ?? "";
        lastSaveTime.Text = texts[(int)Line.LastSave] ?? "";
        lastSaveTime.Color = saveFailed ? new(1, 0, 0) : Color.White;
        lastPauseTime.Text = texts[(int)Line.LastPause] ?? "";
        timeFromSave.Text = texts[(int)Line.FromSave] ?? "";
        email.Text = texts[(int)Line.Email] ?? "";
    }
}
