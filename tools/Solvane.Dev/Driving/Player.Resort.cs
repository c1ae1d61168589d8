namespace Solvane.Dev;

// What the driver has to know about this game in particular.
public static partial class Player
{
    /// <summary>The buttons that stand between a launch and the resort.</summary>
    static readonly string[] startButtons = [Game.Term("pp_ack_button_label"), "Skip"];

    /// <summary>The home resort is on screen and takes input.</summary>
    public static bool IsInResort =>
        Scenes.Current == MainScene.Name && SaveLoadManager.timeEmulated && !UIManager.IsOnStack(UiPanel.LoadingPopup);

    /// <summary>Taps Ann's portrait once the screen a staged level brings (its level-up) has closed.</summary>
    public static void TapAnn()
    {
        Until(() => UIManager.IsStackEmpty, "the level-up screen to close");
        ClickOn(ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.ann_character)!);
    }

    public static void EnterResort()
    {
        const double CurtainSeconds = 2.5;
        Frames(2);
        Until(
            () =>
            {
                if (
                    Scenes.Current != MainScene.Name
                    && startButtons.FirstOrDefault(button => Targets.Locate(button, out _) is not null) is { } button
                )
                    Click(button);
                // The game answers a failed load with a popup; here it is a failure, and its cause is wanted.
                if (!IsInResort && UIManager.IsOnStack(UiPanel.ConnectionLost))
                    throw new DriveException($"The resort did not load.\n{RecentLog}");
                return IsInResort;
            },
            "the resort"
        );
        Wait(CurtainSeconds);
        // A player who comes back on a new day meets the calendar's gift first: nothing is tapped behind it.
        if (CalendarController.Current is { IsPopupWaiting: true } && UIManager.IsStackEmpty)
            TryUntil(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), DailyRewardPatience);
    }

    const double DailyRewardPatience = 6;

    /// <summary>Takes the calendar's gift of the day, and answers whether its popup was there to take it from.</summary>
    public static bool CollectDailyReward()
    {
        if (
            CalendarController.Current is not { IsPopupWaiting: true }
                && !UIManager.IsPanelShown(UiPanel.DailyRewardPopup)
            || !TryUntil(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), DailyRewardPatience)
        )
            return false;
        Click("Collect");
        Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the day's gift");
        // The rewards reveal one by one, and each tap shows the next at once.
        for (var taps = 0; taps < 10 && Targets.Locate("Collect", out _) is null; taps++)
            Click("Screen");
        Click("Collect");
        Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the day's gift to be collected");
        return true;
    }

    /// <summary>The festival's lesson stands: its message asks for a tap on the festival's button.</summary>
    public static bool IsFestivalLessonStanding =>
        TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep?.stepInfo.StepTag
        == StepTag.global_events_badge_indicator;

    /// <summary>
    /// Opens the festival from its button, as the lesson's message asks, and closes it again: the lesson is then had.
    /// </summary>
    public static void PassFestivalLesson()
    {
        Click("Event");
        Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen");
        Press(Key.Escape);
        Until(() => !UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen to close");
    }

    /// <summary>Taps the market; now and then it first asks for a login, which is declined.</summary>
    public static void TapMarket()
    {
        var market = Zededadud.Instance.Owner;
        Look(market.Position);
        ClickOn(market);
        Wait(1);
        if (!UIManager.IsPanelShown(UiPanel.LoginToFacebookPopup))
            return;
        UIManager.Get<LoginToFacebookPopupController>(UiPanel.LoginToFacebookPopup).data!.CloseButtonOnClickAction!();
        Wait(1);
    }

    /// <summary>Puts the camera on a tile, given as X,Y, or on an object of the world.</summary>
    public static void Look(string place)
    {
        if (char.IsAsciiDigit(place[0]) && Targets.ParsePair(place) is var tile)
            Look(new Vector3(tile.X, 0, tile.Y));
        else
            Look(
                Targets.Matches(place).FirstOrDefault(shown => shown.InWorld).Node?.Require<Collider>().WorldCenter
                    ?? throw new DriveException($"{place} is not on the map.")
            );
    }

    public static void Look(Vector3 point)
    {
        var camera = Scenes.Find<CameraController>() ?? throw new DriveException("There is no map on screen.");
        camera.StopMoveRoutine();
        camera.MoveToPoint(new Ray(point, Camera.Main!.Owner.Forward).AtHeight());
        Frames(2);
    }
}
