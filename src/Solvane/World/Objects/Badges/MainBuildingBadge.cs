/*
 * Looks for a treatment room that the level allows and that has no built copy, and offers it over
 * the reception, first as a small balloon and after a tap as a big bubble. GetCurrentBadgeToShow
 * chooses between the small badge and none, and only OnClick opens the big one. Each change goes
 * through RefreshBadge, which fires an animation trigger, records the state and switches the
 * colliders. The visible contents change separately, in AnimationChangeStateTrigger, which reads
 * the recorded state and the room found last.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>Floats over the reception while a treatment room that the level allows is not built, and offers to place it.</summary>
public sealed class MainBuildingBadge : WorldTap
{
    public enum MainBuildingBadgeState
    {
        /// <summary>
        /// Held only until the first refresh. No caller asks for it, so the first RefreshBadge gets
        /// past its early return whichever state it is given.
        /// </summary>
        Default = -1,
        Empty,
        SmallBadge,
        BigBadge,
    }

    public const string AVAILABLE_TREATMENT_ROOM = "NEW_TREATMENT_UNLOCKED";

    /// <summary>
    /// Below this level, and on it from this much experience on, the tutorial leads the player to the rooms; a game
    /// without the tutorial has the badge from the first level.
    /// </summary>
    const int FirstLevel = 5,
        QuietExperience = 16;
    const float Height = 3.4f;

    SceneObject _smallBadge = null!,
        _bigBadge = null!;
    Image smallIcon = null!,
        bigIcon = null!;
    Label _bigBadgeText = null!;
    Animator _animator = null!;
    Collider smallCollider = null!,
        buttonCollider = null!;
    /// <summary>
    /// The entry found by the latest IsAnyTreatmentMissing, or null when none was missing. That
    /// search is the last condition in GetCurrentBadgeToShow, so when an earlier one fails the
    /// former entry stays here.
    /// </summary>
    Rotations? currentTreatmentBuilding;
    MainBuildingBadgeState _lastBadgeState = MainBuildingBadgeState.Default;

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;
    static CameraController MainCamera => EngineController.Instance.MainCamera;

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(MainBuildingBadge))
        {
            LocalPosition = Island.Places.Plot("reception").Centre + Vector3.UnitY * Height,
        };
        // Created before the body, because the widgets below write their references straight into
        // its fields.
        var badge = root.Add(new MainBuildingBadge { Margin = 20, _animator = root.Add<Animator>() });
        var body = root.AddChild("Body")
            .Having(new WorldCanvas())
            .With(
                Balloon(
                        112,
                        Icon(out badge.smallIcon, 92),
                        Icon(Glyphs.Plus, 40).Tinted(Theme.Gold).At(Anchor.BottomRight, -12, 20)
                    )
                    .Hidden()
                    .As(out badge._smallBadge),
                PointingBubble(
                        Row(
                            10,
                            Icon(out badge.bigIcon, 130),
                            Label(out badge._bigBadgeText, TextStyle.Small).Width(290)
                        ),
                        Button(out ButtonUI _, "BUILD_TREATMENT", ButtonStyle.Confirm.Small)
                    )
                    .Hidden()
                    .As(out badge._bigBadge)
            );
        // Both colliders start disabled to match the hidden badges. RefreshBadge enables at most
        // one, so a tap meets only the area of the badge that is due.
        badge.smallCollider = root.Add(
            new SphereCollider
            {
                Center = ObjectTemplates.OnScreen(0, 1.05f),
                Radius = 0.85f,
                Priority = 50,
                Enabled = false,
            }
        );
        badge.buttonCollider = root.Add(
            new SphereCollider
            {
                Center = ObjectTemplates.OnScreen(0, 1.5f),
                Radius = 1.5f,
                Priority = 50,
                Enabled = false,
            }
        );
        // Hands over the method that swaps the contents, as RefreshBadge itself only sets a
        // trigger and shows or hides nothing.
        BadgeTemplate.Animate(badge._animator, body, _ => { }, badge.AnimationChangeStateTrigger);
        return root;
    }

    protected override void OnEnabled()
    {
        // A demanded refresh spares an open big badge, while a level-up or a change of edit mode
        // goes straight to GetCurrentBadgeToShow and closes it.
        BadgeNotificationCenter.RefreshDemanded += RefreshUnlessOpen;
        GameState.OnLevelUp += GetCurrentBadgeToShow;
        SolvaneAreasMapController.onEditModeStateChange += EditModeChange;
        StartRoutine(WhenMapIsBuilt());
    }

    /// <summary>A resort with no clients yet asks for no refresh, so the badge looks once the map stands.</summary>
    IEnumerator WhenMapIsBuilt()
    {
        yield return Wait.Until(() => Map.Reconstructed);
        GetCurrentBadgeToShow();
    }

    /// <summary>
    /// Must mirror OnEnabled: the events belong to types, not to this object, so a handler left
    /// behind would still be called on a disabled badge, and enabling it again would add a second
    /// one.
    /// </summary>
    protected override void OnDisabled()
    {
        BadgeNotificationCenter.RefreshDemanded -= RefreshUnlessOpen;
        GameState.OnLevelUp -= GetCurrentBadgeToShow;
        SolvaneAreasMapController.onEditModeStateChange -= EditModeChange;
    }

    void EditModeChange(bool isEditing) => GetCurrentBadgeToShow();

    /// <summary>
    /// GetCurrentBadgeToShow never chooses the big badge, so without this check a refresh would
    /// shut the bubble while the player reads it.
    /// </summary>
    void RefreshUnlessOpen()
    {
        if (_lastBadgeState != MainBuildingBadgeState.BigBadge)
            GetCurrentBadgeToShow();
    }

    public void GetCurrentBadgeToShow()
    {
        var player = GameState.Instance;
        // With the tutorial on, level 4 is not due, level 5 is due with 15 experience but not with
        // 16, and level 6 is due with any amount.
        bool isDue =
            !TutorialValues_QRN.IsTutorialEnabled
            || player.actualLevel > FirstLevel
            || (player.actualLevel == FirstLevel && player.ExperienceAmount < QuietExperience);
        if (
            isDue
            && Map.Reconstructed
            && !Map.VisitingMode
            && !SolvaneAreasMapController.isInEditMode
            && IsAnyTreatmentMissing()
        )
            ShowSmallBadge();
        else
            ShowEmptyBadge();
    }

    public bool IsAnyTreatmentMissing()
    {
        // Picks the missing room with the lowest unlock level: at level 8, with rooms of levels 3
        // and 7 unbuilt, the one of level 3. The cast holds because the filter lets through only
        // TreatmentRoomInfo.
        currentTreatmentBuilding = Map
            .shopItems.Where(entry =>
                entry.infos is TreatmentRoomInfo room && room.unlockLVL <= ShopRules.Level && ShopRules.Built(room) < 1
            )
            .MinBy(entry => ((TreatmentRoomInfo)entry.infos).unlockLVL);
        return currentTreatmentBuilding != null;
    }

    public void ShowEmptyBadge() => RefreshBadge(MainBuildingBadgeState.Empty);

    public void ShowSmallBadge() => RefreshBadge(MainBuildingBadgeState.SmallBadge);

    public void ShowBigBadge() => RefreshBadge(MainBuildingBadgeState.BigBadge);

    void RefreshBadge(MainBuildingBadgeState state)
    {
        // Refreshes often repeat the current state, and firing the trigger again would replay the
        // animation.
        if (state == _lastBadgeState)
            return;
        // Leaving the empty state opens, going to it closes, and a change from small to big or
        // back uses OpenClose.
        _animator.SetTrigger(
            state == MainBuildingBadgeState.Empty ? BadgeTemplate.Close
            : _lastBadgeState == MainBuildingBadgeState.Empty ? BadgeTemplate.Open
            : BadgeTemplate.OpenClose
        );
        // Set only after the trigger is chosen, as that choice compares the new state with the
        // former one.
        _lastBadgeState = state;
        smallCollider.Enabled = state == MainBuildingBadgeState.SmallBadge;
        buttonCollider.Enabled = state == MainBuildingBadgeState.BigBadge;
    }

    public void AnimationChangeStateTrigger()
    {
        _smallBadge.SetActive(_lastBadgeState == MainBuildingBadgeState.SmallBadge);
        _bigBadge.SetActive(_lastBadgeState == MainBuildingBadgeState.BigBadge);
        // Without a room the icons and the text keep their former contents.
        if (currentTreatmentBuilding?.infos is not ShopRoomInfo room)
            return;
        smallIcon.Sprite = bigIcon.Sprite = room.ShopImage;
        // A room's name may hold line breaks, which become spaces so that it runs on within the
        // sentence.
        _bigBadgeText.SetTerm(AVAILABLE_TREATMENT_ROOM, Localization.Get(room.ShopTitle).ReplaceLineEndings(" "));
    }

    protected override void OnTap()
    {
        SoundsController.Instance.PlayButtonClick2();
        if (_lastBadgeState == MainBuildingBadgeState.BigBadge)
            PlaceTreatment();
        else
            OnClick();
    }

    /// <summary>
    /// Opens the big badge and brings the view to it; the next touch of the island stops that glide and closes it.
    /// What was open closes first, as its closing stops the camera too.
    /// </summary>
    public void OnClick()
    {
        // Closing runs the full choice again, so the bubble gives way to the small badge, or to
        // none if the conditions no longer hold.
        Map.CloseOnNextTouch(GetCurrentBadgeToShow);
        MainCamera.SmoothMoveToPoint(
            Owner.Position with { Y = 0 } + new Vector3(2, 0, 2),
            1,
            restrictSmallCameraMovement: true
        );
        ShowBigBadge();
    }

    public void PlaceTreatment()
    {
        if (currentTreatmentBuilding is { } room)
        {
            Map.GenerateSimpleRotatableItem(room, Rotation.North, Vector2i.empty);
            NotificationCenter.Instance.BuildingToMapAdded.Raise(new(room));
        }
        // Runs even when nothing was placed, so the big badge closes either way.
        GetCurrentBadgeToShow();
    }
}
