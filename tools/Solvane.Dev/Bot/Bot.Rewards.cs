namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>Takes the calendar's gift of the day when its popup is up or on its way to a free screen.</summary>
    static string? TakeDailyGift()
    {
        if (
            !UIManager.IsPanelShown(UiPanel.DailyRewardPopup)
            && (CalendarController.Current is not { IsPopupWaiting: true } || !UIManager.IsStackEmpty)
        )
            return null;
        if (!Player.CollectDailyReward())
            return null;
        Used("calendar");
        return "took the day's gift from the calendar";
    }

    /// <summary>Takes the wheel of fortune's free spin each day, as a player who sees the badge on its button would.</summary>
    static string? SpinWheel()
    {
        const double Patience = 12;
        if (
            WheelOfFortuneSynchronizer.Instance is not { } wheel
            || !wheel.FreeSpinAvailable()
            || !UIManager.IsStackEmpty
            || Targets.Locate("Wheel", out _) is null
        )
            return null;
        Player.Click("Wheel");
        Player.Until("FreeSpin", 5);
        Player.Click("FreeSpin");
        Player.Until("SpinToWin", 5);
        Player.Click("SpinToWin");
        // Each spin-again slot turns the wheel once more before the prize.
        Player.Until(
            () =>
            {
                if (Targets.Locate("SpinAgain", out _) is not null)
                    Player.Click("SpinAgain");
                return UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen);
            },
            "the wheel's prize",
            Patience * 3
        );
        for (var taps = 0; taps < 10 && Targets.Locate("Collect", out _) is null; taps++)
            Player.Click("Screen");
        Player.Click("Collect");
        Player.Until(
            () => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen),
            "the prize to be collected",
            Patience
        );
        Player.Press(Key.Escape);
        Used("wheel");
        return "spun the wheel of fortune";
    }

    /// <summary>Opens a chest that has turned up on the island, and collects what was in it.</summary>
    static string? OpenTreasure()
    {
        const double Patience = 12;
        if (
            SolvaneAreasMapController.Map?.treasureManager is not { IsShown: true } treasures
            || !UIManager.IsStackEmpty
        )
            return null;
        var spot = treasures.treasure.Position;
        Player.Look(spot);
        Player.Click("TreasureBadge");
        Player.Until("Chest", 5);
        Player.Click("Chest");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the chest's rewards", Patience);
        for (var taps = 0; taps < 10 && Targets.Locate("Collect", out _) is null; taps++)
            Player.Click("Screen");
        Player.Click("Collect");
        Player.Until(
            () => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen),
            "the chest's rewards to be collected",
            Patience
        );
        Used("treasure");
        return "opened a treasure chest";
    }

    /// <summary>Takes the advertising guy's offer when he holds one up; the video and the prize's popup follow.</summary>
    static string? TakeAdGuyOffer()
    {
        if (SolvaneAreasMapController.Map?.adGuy is not { isAvailable: true } guy || !UIManager.IsStackEmpty)
            return null;
        Player.Look(guy.Owner.Position);
        Player.Click("AdGuyBadge");
        Player.Until("Watch", 5);
        Player.Click("Watch");
        Used("ad guy");
        return "took the advertising guy's offer";
    }
}
