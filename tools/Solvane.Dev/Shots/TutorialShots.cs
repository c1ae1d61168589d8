namespace Solvane.Dev;

/// <summary>What the tutorial puts over the game: the hands, the blinking, the vignette, the guides and the clouds.</summary>
[PastTheTutorial]
static class TutorialShots
{
    const string Room = "Massage";

    static TutorialUIController_QRN Overlay
    {
        get
        {
            // What an earlier shot of this game put up goes first.
            var overlay = TutorialUIController_QRN.Instance;
            overlay.HideIndicator();
            overlay.tutorialArrowUI.Hide();
            overlay.StopBlinking();
            overlay.StopShowRoutines();
            TutorialUIController_QRN.HideInGamePopup();
            return overlay;
        }
    }

    /// <summary>A step's guide as the chain shows it, with its words under the tag's term.</summary>
    static void Guide(StepTag tag, StepInfoType info, bool bottom = true, bool tapToGoOn = false) =>
        Overlay.ShowGuidesInformation(
            new()
            {
                StepTag = tag,
                StepInfoType = info,
                isBottomSmallCloud = bottom,
                NextStepOnAvatarTap = tapToGoOn,
            }
        );

    static RotatableObject BuiltRoom()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 3));
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Room);
        return Staging.Find(Room);
    }

    [Shot(Seconds = 1.5)]
    static void HandOnBuilding()
    {
        var room = BuiltRoom();
        Overlay.TargetCamera(room, null);
        Overlay.ShowIndictator(room, TutorialUIController_QRN.HandAnimType.tap);
    }

    [Shot(Seconds = 1.5)]
    static void ArrowOnShopButton()
    {
        Staging.WholeHud();
        var button = UIManager.Get<HUDPanelUI>(UiPanel.MainUI).GetShopButton();
        var overlay = Overlay;
        overlay.ShowTutorialArrowUI(button.Owner, new(-80, 25), angle: 45);
        overlay.BlinkImage(button.buttonIcon?.Owner ?? button.Owner, TutorialUIController_QRN.StepBlinkScale);
    }

    /// <summary>A card inside the shop's scrolling list: the hand scrolls with it and stays inside its window.</summary>
    [Shot(Seconds = 1.5)]
    static void ArrowOnShopCard()
    {
        BuildingShots.OpenShop(3, ShopCategory.Cat0);
        var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
        var card = shop.GetBuildingSceneObject(Room) ?? throw new DriveException("The shop shows no massage card.");
        Overlay.ShowTutorialArrowUIForScroll(
            card,
            new(0, 10),
            angle: 0,
            overrideSorting: false,
            isMasked: true,
            TutorialUIController_QRN.HandAnimType.point_down
        );
    }

    [Shot(Seconds = 1.5)]
    static void VignetteOnJobBoard()
    {
        var board = OpenBoard();
        TutorialFocusVignetteController.Show(
            board.requiredItems.Owner,
            margin: 24,
            TutorialFocusVignetteAnimationCurveType.SmallBounce
        );
    }

    /// <summary>The room's board with a client who needs two crops, from level 3 where Decline shows.</summary>
    static JobBoardUI OpenBoard()
    {
        _ = Overlay;
        BuiltRoom();
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Player.Room(Room).HealNow(isFree: true);
        ReferenceHolder.Get().clientWaveController.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
        Player.WaitForClientAt(Room);
        Staging.Order(Room, 150, 120, 30, [.. crops.Take(2).Select(crop => (crop.reference, 2))]);
        Player.Room(Room).ShowQueuePopup();
        Player.Wait(.6);
        return UIManager.Get<JobBoardInitializer>(UiPanel.JobBoardPopup).popupUI;
    }

    /// <summary>The hand on Treat, beside Decline: it points from the side where no other button stands.</summary>
    [Shot(Seconds = 1.5)]
    static void HandOnTreat()
    {
        var board = OpenBoard();
        Overlay.ShowTutorialArrowUI(
            board.actionButtonSendWrapper,
            CompleteJobBoardStep.SendHand,
            CompleteJobBoardStep.SendHandAngle
        );
    }

    [Shot(Seconds = 2)]
    static void GuideShort() => Guide(StepTag.welcome, StepInfoType.FullScreenPopup);

    [Shot(Seconds = 2)]
    static void GuideTall() => Guide(StepTag.welcome_1, StepInfoType.FullScreenPopup);

    [Shot(Seconds = 1.5)]
    static void HudAvatar()
    {
        Staging.WholeHud();
        Guide(StepTag.guest_house_intro, StepInfoType.InGamePopup, tapToGoOn: true);
    }

    [Shot(Seconds = 1.5)]
    static void SideCloud()
    {
        Staging.WholeHud();
        Guide(StepTag.guest_house_tap, StepInfoType.InGamePopup, bottom: false);
    }
}
