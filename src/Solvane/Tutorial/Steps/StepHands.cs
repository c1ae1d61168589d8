using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// The step's hands. There is one hand on the island and one over the interface, and a lesson that the game offers by
/// itself (small talk's, the vouchers', an event's) takes them for a while and hides them as it goes. So each step
/// remembers where it last put each hand, and a step of the chain puts them back there once such a lesson has ended.
/// </summary>
public abstract partial class BaseTutorialStep
{
    (SceneObject? Parent, Action Show)? handOnIsland;
    (SceneObject Target, Action Show)? handOverInterface;

    /// <summary>The hand on a placed object; nothing for a missing one.</summary>
    protected void PointAt(RotatableObject? target, HandAnimType hand = default) => ShowIndictator(target, hand);

    protected void ShowIndictator(
        RotatableObject? target,
        HandAnimType animation = default,
        bool asFirstSibling = false
    )
    {
        if (target is null)
            return;
        RememberOnIsland(target.Owner, () => Overlay?.ShowIndictator(target, animation, asFirstSibling));
    }

    /// <summary>The hand on a placed object, with its finger on something floating over it.</summary>
    protected void ShowIndicatorTouching(RotatableObject target, SceneObject over) =>
        RememberOnIsland(target.Owner, () => Overlay?.ShowIndicatorTouching(target, over.Position));

    protected void ShowIndictator(
        SceneObject? target,
        Vector3 offset,
        bool isClient = false,
        bool isKidsArea = false,
        HandAnimType animation = HandAnimType.point_down
    )
    {
        if (target is null)
            return;
        RememberOnIsland(target, () => Overlay?.ShowIndictator(target, offset, isClient, isKidsArea, animation));
    }

    /// <summary>The hand at a position on the map.</summary>
    protected void ShowIndicator(Vector3 position, HandAnimType animation = HandAnimType.point_down) =>
        RememberOnIsland(SolvaneAreasMapController.Map?.Owner, () => Overlay?.ShowIndicator(position, animation));

    protected void ShowTutorialArrowUI(
        SceneObject target,
        Vector2 position,
        float angle = 0,
        HandAnimType animation = HandAnimType.point_down,
        int sortingOrder = -1
    ) =>
        RememberOverInterface(target, () =>
            Overlay?.ShowTutorialArrowUI(target, position, angle, animation, sortingOrder)
        );

    /// <summary>
    /// The hand over an element of the interface. Open to the step's helpers too, so that a hand they put up for the
    /// step is the step's, remembered like the others.
    /// </summary>
    protected internal void ShowTutorialArrowUI(
        SceneObject target,
        Vector2 position,
        Vector3 scale,
        float angle,
        HandAnimType animation,
        int sortingOrder = -1
    ) =>
        RememberOverInterface(target, () =>
            Overlay?.ShowTutorialArrowUI(target, position, scale, angle, animation, sortingOrder)
        );

    protected void ShowTutorialArrowUIForScroll(
        SceneObject target,
        Vector2 position,
        float angle,
        bool overrideSorting,
        bool isMasked,
        HandAnimType animation
    ) =>
        RememberOverInterface(target, () =>
            Overlay?.ShowTutorialArrowUIForScroll(target, position, angle, overrideSorting, isMasked, animation)
        );

    /// <summary>The dragging hand on the open maker's slot of the item; false when the popup shows no such slot.</summary>
    protected bool ShowRecipeHand(ItemRef? item, Vector2 offset, bool makerBusy = false)
    {
        if (ProductionPopupLookup.Initializer is not { } popup || popup.GetItemElementGO(item) is not { } slot)
            return false;
        // While the maker makes something, its timer lies under the recipes: the hand comes from above, its glove
        // above and beside the recipe rather than over the timer, and its drag goes from the recipe down to the waiting
        // place. Its finger stands on the recipe's middle, worked out from the hand's turn: a place chosen by eye put it
        // on the title, where it seemed to ask for a tap there.
        if (makerBusy || popup.productionScreen.popupUI.inProductionController.FreePlace is null)
        {
            var angle = stepInfo.uiArrowData.angle + 180;
            ShowTutorialArrowUI(
                slot,
                -TutorialArrowUI.Finger(Vector2.Zero, angle, 0),
                stepInfo.uiArrowData.scale,
                angle,
                HandAnimType.swipe_diagonal
            );
        }
        else
            ShowHand(slot, offset, HandAnimType.swipe_diagonal);
        // The drag ends on the maker's free place, wherever that is as the maker starts and ends its items, not where a
        // fixed stroke from this recipe happens to end (on the speed-ups, or on the button that buys another place for
        // diamonds).
        Overlay?.tutorialArrowUI.StrokeTo(() => ProductionPopupLookup.FreePlace);
        return true;
    }

    /// <summary>The hand over an element of the interface, at the step's own scale and angle.</summary>
    protected void ShowHand(SceneObject target, Vector2 offset, HandAnimType hand) =>
        ShowTutorialArrowUI(target, offset, stepInfo.uiArrowData.scale, stepInfo.uiArrowData.angle, hand);

    /// <summary>
    /// While a lesson runs the hands are its own: a step of the chain that takes its hand down then leaves up the one
    /// the lesson shows, or the lesson would lose its hand at the chain's next look at the screen.
    /// </summary>
    bool LessonHoldsTheHands => InLinearSet && TutorialController_QRN.Current?.CurrentQuestTutorialSet is not null;

    public void HideInGameIndicator()
    {
        var mine = handOnIsland?.Parent;
        handOnIsland = null;
        if (LessonHoldsTheHands && Overlay?.Indicator.OrNull()?.Parent != mine)
            return;
        Overlay?.HideIndicator();
    }

    /// <summary>
    /// When the maker's popup closes without the step's item started: the hand over its recipe goes, the slots stop
    /// pulsing, and the hand goes back to the maker, to be tapped again.
    /// </summary>
    protected void BackToMakerWhenPopupCloses(UiPanel panel, Action pointAtMaker)
    {
        if (panel != UiPanel.ProductionPopup)
            return;
        HideUiIndicator();
        ProductionPopupLookup.StopBlinking();
        pointAtMaker();
    }

    public void HideUiIndicator()
    {
        var mine = handOverInterface?.Target;
        handOverInterface = null;
        if (LessonHoldsTheHands && Overlay?.tutorialArrowUI.Target != mine)
            return;
        Overlay?.tutorialArrowUI.Hide();
    }

    void RememberOnIsland(SceneObject? parent, Action show)
    {
        handOnIsland = (parent, show);
        pansWhenPointed = MainCamera?.PansBegun ?? 0;
        if (!gaveWayToDaysGift)
            show();
    }

    void RememberOverInterface(SceneObject target, Action show)
    {
        handOverInterface = (target, show);
        if (!gaveWayToDaysGift)
            show();
    }

    /// <summary>Once a lesson has ended, the chain's step that still runs points again where it last pointed.</summary>
    void ListenForLessonsThatTakeTheHands()
    {
        if (InLinearSet)
            Listen(NotificationCenter.Instance.QuestTutorialEnded, _ => TakeBackTheScreen());
    }

    /// <summary>Each hand that is no longer where the step last put it goes back there, and so does a cloud spoken over.</summary>
    void TakeBackTheScreen()
    {
        if (
            released
            || !IsActive
            || gaveWayToDaysGift
            || TutorialController_QRN.Current?.CurrentQuestTutorialSet is not null
        )
            return;
        if (Overlay?.CloudTakenFrom(stepInfo) == true)
            ShowStep();
        if (
            handOverInterface is { } ui
            && ui.Target.OrNull() is not null
            && Overlay?.tutorialArrowUI.Target != ui.Target
        )
            ui.Show();
        if (handOnIsland is not { } island || island.Parent.OrNull() is not { } parent || HandStandsUnder(parent))
            return;
        island.Show();
        if (stepInfo.CameraTargetingType != CameraTargetingType.None && HandStandsUnder(parent))
            Overlay?.TargetCamera(stepInfo);
    }

    float handOutOfViewFor;

    /// <summary>What the step's hand stood on when the player last had it in view.</summary>
    SceneObject? handSeenOn;

    /// <summary>How many drags of the view the player had begun when the hand was put on the island.</summary>
    int pansWhenPointed;

    /// <summary>
    /// How long, in seconds, the guide's hand may stand out of view while the player stands still before the view goes
    /// to it: longer than the free-play hand's wait, so that a player who has panned away to look or read keeps the view.
    /// </summary>
    public const float HandOutOfViewSeconds = 8;

    /// <summary>
    /// The step's hand on the island, shown but out of view on a free screen, is brought into view. A popup's own glide
    /// to its building, or the player's pan, can take the view away from where the step pointed, and the words alone
    /// ("Tap it to unwrap it") do not say where that is. A hand the player has not yet had in view where it stands, as a
    /// finished maker's whose glide a board's took over, comes into view at the first calm moment; one they panned away
    /// from, once they have stood still a while.
    /// </summary>
    void KeepHandInView(float seconds)
    {
        if (
            released
            || !IsActive
            || handOnIsland is not { } island
            || island.Parent.OrNull() is not { } parent
            || !HandStandsUnder(parent)
            || Overlay?.Indicator.OrNull() is not { } hand
            || TutorialController_QRN.Current?.CurrentQuestTutorialSet is not null
            || !IsStackEmptyExpectSmallClouds()
            || UIController.Instance.ActiveHover != null
            || VisitingController.IsVisiting
        )
        {
            handOutOfViewFor = 0;
            return;
        }
        if (InView(hand.Position))
        {
            (handSeenOn, handOutOfViewFor) = (parent, 0);
            return;
        }
        // A player who has dragged the view away since the hand came, as after a restart before the view reached it,
        // chose where to look: the hand comes into view only once they have stood still a while, as for one seen.
        if (handSeenOn != parent && MainCamera is { } camera && camera.PansBegun != pansWhenPointed)
            handSeenOn = parent;
        if (handSeenOn != parent)
        {
            if (
                Overlay is { } overlay
                && !overlay.CameraComing
                && EngineController.Current.OrNull()?.MainCamera.OrNull() is { PressInUse: false, IsDragging: false }
            )
            {
                handSeenOn = parent;
                overlay.ShowCameraTo(parent.Position);
            }
            return;
        }
        if (Input.AnyActivity)
        {
            handOutOfViewFor = 0;
            return;
        }
        handOutOfViewFor += seconds;
        if (handOutOfViewFor < HandOutOfViewSeconds)
            return;
        handOutOfViewFor = 0;
        Overlay?.OfferCameraToPosition(parent.Position);
    }

    /// <summary>Whether a point of the world is on the screen, away from its edges where the HUD stands.</summary>
    internal static bool InView(Vector3 point)
    {
        if (Camera.Main is not { } camera)
            return true;
        return InView(camera.WorldToScreen(point).XY());
    }

    /// <summary>Whether a point of the screen, in pixels, lies away from its edges where the HUD stands.</summary>
    internal static bool InView(Vector2 at)
    {
        const float margin = 0.1f;
        return at.X > Screen.Width * margin
            && at.X < Screen.Width * (1 - margin)
            && at.Y > Screen.Height * margin
            && at.Y < Screen.Height * (1 - margin);
    }

    /// <summary>The step's words and hand have given way to a character's story that the player opened over them.</summary>
    bool gaveWayToStory;

    /// <summary>The hand that gave way to the story was the one on the island, not the one over a button.</summary>
    bool gaveWayOnIsland;

    /// <summary>
    /// One guide speaks at a time. A character's story screen or talk that the player opens over a step whose hand is on
    /// the island or on a button of the resort's screen, as a portrait tapped while Ann asks for a tap on the new studio
    /// or on the shop, has the screen to itself: the step's words and hand go while it is open, and come back once it has
    /// closed. So has the offer to buy what a treatment or a maker lacks, which speaks of something else than the step.
    /// </summary>
    void ListenForStoriesOpenedOverTheIsland()
    {
        if (stepInfo.StepInfoType != StepInfoType.InGamePopup)
            return;
        ListenPanelShowed(OnStoryScreen);
        ListenPanelClosed(OnStoryScreen);
        ListenPanelShowed(OnDaysGift);
        ListenPanelClosed(OnDaysGift);
        // Open already as the step begins: its words and hands wait from the start.
        OnDaysGift(UiPanel.DailyRewardPopup);
    }

    /// <summary>The step's words and hands wait for the day's gift, which opened of itself over them.</summary>
    bool gaveWayToDaysGift;

    /// <summary>
    /// The day's gift opens of itself once the screen is free, which the guide's small cloud leaves it, and so over
    /// the step that shows as the resort loads; what it gives is shown after it. The box and its gifts have the screen
    /// to themselves, wherever the step points: its words and hands wait, as do the hands it puts up meanwhile, and
    /// come back once the gifts are shut.
    /// </summary>
    void OnDaysGift(UiPanel changed)
    {
        if (
            released
            || !IsActive
            || changed is not (UiPanel.DailyRewardPopup or UiPanel.LootboxSummaryScreen)
            || TutorialController_QRN.Current?.CurrentQuestTutorialSet is not null
        )
            return;
        var open =
            UIManager.IsOnStack(UiPanel.DailyRewardPopup)
            || (gaveWayToDaysGift && UIManager.IsOnStack(UiPanel.LootboxSummaryScreen));
        if (open == gaveWayToDaysGift)
            return;
        gaveWayToDaysGift = open;
        if (open)
        {
            Overlay?.KillInGameCloudRoutine();
            TutorialUIController_QRN.HideInGamePopup();
            if (handOnIsland?.Parent.OrNull() is { } parent && HandStandsUnder(parent))
                Overlay?.HideIndicator();
            if (handOverInterface?.Target.OrNull() is { } target && Overlay?.tutorialArrowUI.Target == target)
                Overlay?.tutorialArrowUI.Hide();
            return;
        }
        ShowStep();
        if (handOnIsland is { } island && island.Parent.OrNull() is not null)
            island.Show();
        if (handOverInterface is { } ui && ui.Target.OrNull() is not null)
            ui.Show();
    }

    /// <summary>
    /// A character's own story or talk is open, or the offer to buy what is lacking; the tutorial's guide talks are not.
    /// </summary>
    static bool StoryOnScreen =>
        UIManager.IsOnStack(UiPanel.StoryPopup)
        || UIManager.IsOnStack(UiPanel.NotEnoughResourcesPopup)
        || (
            UIManager.IsOnStack(UiPanel.DialoguePopup)
            && UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup) is { IsGuide: false }
        );

    void OnStoryScreen(UiPanel changed)
    {
        if (
            released
            || !IsActive
            || changed is not (UiPanel.StoryPopup or UiPanel.DialoguePopup or UiPanel.NotEnoughResourcesPopup)
            || TutorialController_QRN.Current?.CurrentQuestTutorialSet is not null
        )
            return;
        if (StoryOnScreen)
        {
            var onIsland = handOnIsland?.Parent.OrNull() is { } parent && HandStandsUnder(parent);
            if (gaveWayToStory || !onIsland && !HandOnHud())
                return;
            (gaveWayToStory, gaveWayOnIsland) = (true, onIsland);
            Overlay?.KillInGameCloudRoutine();
            TutorialUIController_QRN.HideInGamePopup();
            if (onIsland)
                Overlay?.HideIndicator();
            else
                Overlay?.tutorialArrowUI.Hide();
        }
        else if (gaveWayToStory)
        {
            gaveWayToStory = false;
            ShowStep();
            if (gaveWayOnIsland)
                handOnIsland?.Show();
            else if (handOverInterface is { } ui && ui.Target.OrNull() is not null)
                ui.Show();
        }
    }

    /// <summary>The step's hand stands over a button of the interface, not over the screen opened on top.</summary>
    bool HandOnHud() =>
        handOverInterface?.Target.OrNull() is { } target
        && Overlay?.tutorialArrowUI.Target == target
        && !new[] { UiPanel.StoryPopup, UiPanel.DialoguePopup, UiPanel.NotEnoughResourcesPopup }.Any(panel =>
            UIManager.Find<UIInitializer>(panel)?.Owner is { } over && target.IsInside(over)
        );

    static bool HandStandsUnder(SceneObject parent) =>
        Overlay?.Indicator.OrNull() is { ActiveInHierarchy: true } hand
        && hand.LocalScale.X > 0
        && hand.Parent == parent;
}
