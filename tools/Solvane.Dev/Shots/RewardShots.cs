namespace Solvane.Dev;

/// <summary>The daily calendar and the rewards around the resort.</summary>
[PastTheTutorial]
static class RewardShots
{
    /// <summary>The calendar as a player meets it on the given day of a sequence.</summary>
    static void Calendar(string day)
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, CalendarController.UNLOCK_LEVEL));
        var today = CalendarController.GetCurrentDate(0).ToString(CalendarSynchronizer.FORMAT);
        CalendarController.IsOn = true;
        var calendar = CalendarController.Current!;
        calendar.OverrideSave = true;
        calendar.OverrideSaveText = $"{today}$day1$0";
        calendar.Initialize(new Save());
        if (day != "day1")
        {
            calendar.OverrideSaveText = $"{today}${day}$0";
            var save = new Save();
            calendar.synchronizer.SaveData(save);
            save.CalendarData = calendar.OverrideSaveText;
            calendar.Initialize(save);
        }
        calendar.OverrideSave = false;
        calendar.KillRoutine();
        UIManager.Show(UiPanel.DailyRewardPopup);
    }

    [Shot]
    static void DailyReward() => Calendar("day1");

    [Shot]
    static void DailyRewardDay5() => Calendar("day5");

    [Shot(Seconds = 2.5)]
    static void DailyRewardSummary()
    {
        Calendar("day3");
        Player.Click("Collect");
    }

    /// <summary>The first day's coins, in the first day's picture.</summary>
    [Shot(Seconds = 2.5)]
    static void DailyRewardCoinsSummary()
    {
        Calendar("day1");
        Player.Click("Collect");
    }

    /// <summary>The placeholder film watched to the end doubles the day's gift.</summary>
    [Shot(Seconds = 2.5)]
    static void DailyRewardDoubled()
    {
        DailyRewardSummary();
        Player.Until("Advert", 5);
        Player.Click("Advert");
        Player.Until(() => UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd) is { IsShowing: true }, "the film", 10);
        Player.Wait(UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd).SecondsLeft + .2);
        Player.Click("Advertisement/Close");
        Player.Until(
            () =>
                UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen)
                && Targets.IsOnScreen(Game.Text(Localization.Get("DAILY_REWARD/SUMMARY_DOUBLE"))),
            "the doubled gift",
            40
        );
    }
}

/// <summary>The wheel of fortune, on the island and on its screen.</summary>
static class WheelShots
{
    static void Open()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 3));
        WheelOfFortuneSynchronizer.Instance.GrantFreeSpins();
        WheelOfFortunePopupInitializer.OpenScreen();
    }

    [Shot]
    static void WheelAtRest() => Open();

    [Shot(Seconds = 2)]
    static void WheelRewardsShown()
    {
        Open();
        Player.Wait(1);
        Player.Click("FreeSpin");
        StageThePrize();
    }

    /// <summary>
    /// Keeps the drawn prize and drops any spin-again slots drawn before it, so the wheel stops on the prize whatever
    /// the draw gave.
    /// </summary>
    static void StageThePrize()
    {
        var wheel = WheelOfFortuneController.Current!;
        Player.Until(wheel.IsReadyToSpin, "the wheel's slots", 5);
        wheel.freeRespins = 0;
    }

    [Shot(Seconds = 2.5)]
    static void WheelSpinning()
    {
        WheelRewardsShown();
        Player.Wait(1.5);
        Player.Click("SpinToWin");
    }

    [Shot(Seconds = 2)]
    static void WheelWon()
    {
        WheelSpinning();
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the prize", 12);
    }

    /// <summary>The day's free spin spent: a ticket's spin, the tickets held and the time to the next free one.</summary>
    [Shot]
    static void WheelAfterTheFreeSpin()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 3));
        var wheel = WheelOfFortuneSynchronizer.Instance;
        wheel.GrantFreeSpins();
        while (wheel.FreeSpinAvailable())
            wheel.IncrementFreeSpins();
        WheelOfFortunePopupInitializer.OpenScreen();
    }

    [Shot]
    static void WheelOnTheIsland()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 3));
        Player.Look("wheel");
    }
}

/// <summary>A chest found on the island and the screen that opens it.</summary>
static class TreasureShots
{
    static TreasureManager ShowChest()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 2));
        var treasures = SolvaneAreasMapController.Map!.treasureManager;
        treasures.ShowTreasure();
        return treasures;
    }

    [Shot]
    static void TreasureOnTheIsland()
    {
        var treasures = ShowChest();
        Player.Look(treasures.treasure.Position);
        Player.Wait(1);
    }

    [Shot(Seconds = 1)]
    static void TreasureChest()
    {
        var treasures = ShowChest();
        Player.Look(treasures.treasure.Position);
        Player.Click("Treasure");
    }

    [Shot(Seconds = 2)]
    static void TreasureChestSummary()
    {
        TreasureChest();
        Player.Wait(1);
        Player.Click("Chest");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the chest's rewards", 5);
    }
}

/// <summary>The advertising guy, his offer and what it paid.</summary>
[PastTheTutorial]
static class AdGuyShots
{
    static AdGuy Arrive()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, AlgorithmHolder.GetOfferUnlockLevel()));
        var guy = SolvaneAreasMapController.Map!.adGuy;
        Player.Until(() => guy.isAvailable, "the advertising guy's offer", 10);
        return guy;
    }

    [Shot(Seconds = 1.5)]
    static void AdGuyOnTheIsland() => Player.Look(Arrive().Owner.Position);

    [Shot]
    static void AdGuyOffer()
    {
        Player.Look(Arrive().Owner.Position);
        Player.Click("AdGuyBadge");
    }

    [Shot(Seconds = 1)]
    static void AdGuyWon()
    {
        AdGuyOffer();
        Player.Click("Watch");
        Player.Until(() => UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd) is { IsShowing: true }, "the film", 10);
        Player.Wait(UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd).SecondsLeft + .2);
        Player.Click("Advertisement/Close");
        Player.Until(
            () => UIManager.Find<AdGuyPopupInitializer>(UiPanel.AdGuyPopup) is { popupType: AdGuyPopupType.claim },
            "the prize",
            10
        );
    }
}

/// <summary>The thanks for an update.</summary>
static class UpdateRewardShots
{
    [Shot]
    static void UpdateReward() =>
        UIManager.Find<UpdateRewardPopupInitializer>(UiPanel.UpdateRewardPopup)?.Open(Solvane.UpdateReward.Diamonds);
}
