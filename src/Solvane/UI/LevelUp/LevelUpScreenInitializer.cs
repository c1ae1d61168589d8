namespace Solvane;

/// <summary>Celebrates a new level, or previews the next one.</summary>
public sealed class LevelUpScreenInitializer : UIInitializer<LevelUpScreenController>
{
    /// <summary>The first level-up: a hand shows the way on, and the fields ripen afterwards.</summary>
    const int GuidedLevel = 2;
    const float ArrowDelay = 2;
    const int ArrowSortingOrder = 12;
    const float PlaceGlideSeconds = 1.5f;

    static readonly int[] LevelsWithNewHudButtons = [2, 3, 6];

    /// <summary>
    /// The longest, in seconds, that a tap on the level waits for the cards' pictures of what the next level brings:
    /// opened at once, the preview showed blank white cards while they were made.
    /// </summary>
    const float PreviewPatience = 1;

    bool levelUp;
    Routine? arrowStep;
    static Routine? previewComing;

    /// <summary>Raised with the level when a button closes the celebration.</summary>
    public static event Action<int>? OnLevelUpPopupClose;

    static GameState State => GameState.Instance;

    /// <summary>Showing what the next level brings, which the back key may close, rather than a new level.</summary>
    public bool IsPreview => !levelUp;

    /// <summary>Starts making the pictures of the cards that a new level's screen shows, and gives them.</summary>
    public static IReadOnlyList<Sprite> AskForPictures(List<ItemRef> items, List<Rotations> buildings, int level)
    {
        List<Sprite> pictures =
        [
            .. UnlockedFeatures
                .List(items, buildings, level, areNew: true)
                .SelectMany(card => new[] { card.picture, card.symbol })
                .OfType<Sprite>(),
        ];
        pictures.ForEach(picture => picture.Request());
        return pictures;
    }

    public void Open(List<ItemRef> unlockedItems, List<Rotations> unlockedMachines, List<Rotations> additionalMachines)
    {
        levelUp = true;
        var features = UnlockedFeatures.List(
            unlockedItems,
            [.. unlockedMachines, .. additionalMachines],
            State.actualLevel,
            areNew: true
        );
        Controller.Initialize(new(new DefaultLevelUpPanelViewStrategy(), State.actualLevel, features, Continue));
        arrowStep?.Stop();
        if (State.actualLevel == GuidedLevel)
            arrowStep = CallAfter(ArrowDelay, PointAtContinue);
    }

    /// <summary>
    /// Opens the preview of what the next level brings once its cards' pictures are made, or after a moment with those
    /// that are. A second tap meanwhile changes nothing, and a screen opened meanwhile keeps it shut; the guide's words
    /// coming or going do not.
    /// </summary>
    public static void PreviewWhenDrawn(List<ItemRef> items, List<Rotations> machines, List<Rotations> additional)
    {
        if (previewComing is { IsRunning: true })
            return;
        var pictures = AskForPictures(items, [.. machines, .. additional], State.actualLevel + 1);
        var screens = Screens();
        previewComing = Routines.Run(Preview());

        IEnumerator Preview()
        {
            for (
                var waited = 0f;
                waited < PreviewPatience && !pictures.All(picture => picture.IsReady);
                waited += Clock.RealDeltaTime
            )
                yield return null;
            if (Screens() != screens || UIManager.IsPanelShown(UiPanel.LevelUpScreen))
                yield break;
            UIManager.Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen).OpenNextLevelUp(items, machines, additional);
            UIManager.Show(UiPanel.LevelUpScreen);
        }
    }

    /// <summary>The screens open, without the guide's small clouds, which may come and go meanwhile.</summary>
    static int Screens() =>
        UIManager.Stack.Count(panel =>
            panel.panelType is not (UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel)
        );

    public void OpenNextLevelUp(
        List<ItemRef> itemsOnNextLevel,
        List<Rotations> machinesOnNextLevel,
        List<Rotations> additionalMachinesOnNextLevel
    )
    {
        levelUp = false;
        var features = UnlockedFeatures.List(
            itemsOnNextLevel,
            [.. machinesOnNextLevel, .. additionalMachinesOnNextLevel],
            State.actualLevel + 1,
            areNew: false
        );
        Controller.Initialize(
            new(
                new NextLevelPanelViewStrategy(),
                State.actualLevel,
                features,
                Exit,
                State.ExperienceAmount,
                GameState.GetExpForLevel(State.actualLevel)
            )
        );
    }

    public override void Exit()
    {
        if (!levelUp)
        {
            base.Exit();
            return;
        }
        levelUp = false;
        var level = State.actualLevel;
        arrowStep?.Stop();
        if (Controller.data.Level == GuidedLevel)
            TutorialUIController_QRN.Instance.tutorialArrowUI.Hide();
        State.ShowLevelUpGifts();
        if (LevelsWithNewHudButtons.Contains(level) || !HUDPanelUI.Current!.friendsButton.Owner.ActiveSelf)
            new HUDPanelInitialize().InitializeHome(show: false, updateCounters: false);
        base.Exit();
        NotificationCenter.Instance.LevelReachedAndClosed.Raise(new(level));
        NotificationCenter.Instance.LevelReachedAndClosedNonLinear.Raise(new(level));
        if (level == GuidedLevel)
            PlantField.HarvestAll();
        ShowPlaceOpenedAt(level);
    }

    /// <summary>
    /// The clay cliffs, the orchard, the salt fields and the old bridge lie out of sight of the resort's heart, and the
    /// level-up screen lists only what they bring. Without the tutorial, which would point at such a place, the camera
    /// takes the player to the one this level lets them open.
    /// </summary>
    static void ShowPlaceOpenedAt(int level)
    {
        if (TutorialValues_QRN.IsTutorialEnabled || PlaceOpenedAt(level) is not { } place)
            return;
        var ground = new Vector3(place.X, 0, place.Z);
        EngineController.Instance.MainCamera.SmoothMoveToPoint(
            ground,
            PlaceGlideSeconds,
            restrictSmallCameraMovement: true
        );
    }

    static Vector3? PlaceOpenedAt(int level)
    {
        var zone = Scenes
            .FindAll<FloraZone>()
            .FirstOrDefault(zone => zone.GetUnlockLevel() == level && zone.PadlockBadge?.ActiveSelf == true);
        if (zone != null)
            return zone.Owner.Position;
        if (level != SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK)
            return null;
        return Scenes
            .FindAll<RotatableToUnlock>()
            .FirstOrDefault(fixture =>
                fixture.Tag == RotatableToUnlock.BRIDGE_TAG
                && fixture.GetObjectState() == RotatableToUnlock.UnlockableObjectState.locked
            )
            ?.Centre;
    }

    void Continue()
    {
        OnLevelUpPopupClose?.Invoke(State.actualLevel);
        RateUsController.OnLevelUp(State.actualLevel);
        Exit();
    }

    void PointAtContinue() =>
        TutorialUIController_QRN.Instance.ShowTutorialArrowUI(
            Controller.popupUI.continueButton.Owner,
            new(-175, -65),
            45,
            TutorialUIController_QRN.HandAnimType.point_down,
            ArrowSortingOrder
        );
}
