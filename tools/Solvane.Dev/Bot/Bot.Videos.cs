namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>Game seconds between two billboard videos the bot chooses to watch: a player takes a few a day, not all.</summary>
    const double BillboardRest = 600;

    static double lastBillboardVideo = double.NegativeInfinity;

    /// <summary>Sits through the video on screen, then closes it once its reward is earned.</summary>
    static string? WatchVideo()
    {
        if (
            !UIManager.IsOnStack(UiPanel.PlaceholderAd)
            || UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd) is not { IsShowing: true } ad
        )
            return null;
        if (ad.SecondsLeft > 0)
        {
            Player.Wait(ad.SecondsLeft + .1);
            return "watched a video";
        }
        Player.Click("Advertisement/Close");
        Used("videos");
        return "closed a video it had watched to the end";
    }

    /// <summary>Now and then, taps the glowing billboard and watches its video for a diamond.</summary>
    static string? WatchBillboard()
    {
        if (BillboardAd.Instance is not { isAvailable: true } || Clock.RealTime - lastBillboardVideo < BillboardRest)
            return null;
        lastBillboardVideo = Clock.RealTime;
        Player.Look("billboard");
        Player.Click("billboard");
        Player.Until("Watch", 5);
        Player.Click("Watch");
        Used("billboard");
        return "tapped the billboard for a video";
    }
}
