/*
 * Opens the staff list and decides what each card shows. Open turns the staff into card data,
 * hands it to the controller, then starts a staggered reveal, shows the panel and moves the camera
 * to the university. Whether a member's room works selects the enabled or the locked view
 * strategy. A tap on an enabled card leaves this list for the member's upgrade popup, if the
 * tutorial conditions allow it. The running reveal is the one piece of state kept here, and both
 * Open and Exit stop it.
 */
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>The university's staff list: one card for each member, in the order their rooms unlock.</summary>
public sealed class BeautyUniversityPersonelInitializer : UIInitializer<BeautyUniversityPersonelController>
{
    /// <summary>
    /// Seconds between the starts of neighbouring cards. With the layout's 12 slots, the last
    /// starts about 0.33 seconds after the first, so the cards' growth of 0.25 seconds overlaps.
    /// </summary>
    const float RevealStep = 0.03f;
    public const float CameraSeconds = 1.75f;
    public const float CameraZoom = 7;

    Routine? startRoutine;

    static UniversityModificatorsController University => UniversityModificatorsController.Instance;

    public static void Show() =>
        UIManager.Get<BeautyUniversityPersonelInitializer>(UiPanel.UniversityPersonelPopup).Open();

    public override void Open()
    {
        // The data goes in before the reveal starts, because filling the slots also sets them
        // small, the only state from which their Show animation can begin.
        Controller.Initialize(
            new()
            {
                onCloseAction = Exit,
                onInfoAction = OpenInfographic,
                persons = [.. Staff().Select(Unit)],
            }
        );
        // A reveal left from an earlier opening is stopped first, so that two never run over the
        // same slots.
        Routines.Kill(startRoutine);
        startRoutine = Routines.Run(Reveal());
        ShowPanel();
        LookAtUniversity();
    }

    public override void Exit()
    {
        Routines.Kill(startRoutine);
        base.Exit();
    }

    /// <summary>The staff, by the level at which their rooms unlock.</summary>
    public static IEnumerable<StoryCharacterInfo> Staff() =>
        ResourcesHolder
            .val.storyCharactersDatabase.characters.Where(character => character.serviceInfo != null)
            .OrderBy(character => character.serviceInfo!.unlockLVL)
            .Where(character => character.characterType == StoryCharacterInfo.CharacterType.SERVICE);

    /// <summary>Unlocked once the member's latest room of its type stands and works; otherwise the room that it waits for.</summary>
    public static (bool Unlocked, ShopRoomInfo? Room) IsServiceUnlocked(StoryCharacterInfo character)
    {
        // A member whose service is not a treatment room counts as locked, with no room to name.
        if (character.serviceInfo is not TreatmentRoomInfo room)
            return (false, null);
        // The pattern fails for a missing room as well as for one in another state, so both cases
        // return the room that the card should mention.
        return
            SolvaneDataHolder.Instance.ReturnTreatRoom(room.TypeOfTreatRoom) is { state: RotatableObject.State.working }
            ? (true, null)
            : (false, room);
    }

    /// <summary>Moves the camera over the university, unless it is nearly there.</summary>
    public static void LookAtUniversity()
    {
        // The camera stays where it is when there is no map or no university on it.
        if (SolvaneAreasMapController.Map?.beautyUniversity is { } university)
            EngineController.Instance.MainCamera.SmoothMoveToPoint(
                university.Owner.Position,
                CameraSeconds,
                targetZoom: CameraZoom,
                restrictSmallCameraMovement: true
            );
    }

    public static void OpenInfographic()
    {
        var screen = UIManager.Get<InfographicsScreenInitializer>(UiPanel.InfoGraphics);
        screen.Open(InfographicType.BeautyUniversity, screen.Exit);
    }

    BeautyUniversityPersonUnitData Unit(StoryCharacterInfo character)
    {
        var tag = character.Tag;
        var (unlocked, room) = IsServiceUnlocked(character);
        // Room is null for an unlocked member, which leaves unlockLevel at 0 and roomTitle null.
        // The click action and upgrade indicator are filled in for locked members too, but the
        // locked strategy uses neither.
        return new()
        {
            characterTag = tag,
            onClickAction = () => OnAvatarClicked(tag),
            viewStrategy = unlocked
                ? new BeautyUniversityPersonUnit_EnabledViewStrategy()
                : new BeautyUniversityPersonUnit_LockedViewStrategy(),
            upgradeIndicatorActive = University.UpgradeAvailable(tag),
            treatmentIcon = character.cardIcon,
            current = GameState.Instance.GetServiceCardCount(tag),
            goal = University.GetServiceCardAmountRequiredForUpgrade(tag, 0),
            level = University.UpgradesCount(
                tag,
                UniversityModificatorsController.UpgradeCountValueMode.ALL_MODIFICATORS
            ),
            avatarTemplate = character.AvatarPrab,
            unlockLevel = room?.unlockLVL ?? 0,
            roomTitle = room?.ShopTitle,
            isUnlocked = unlocked,
            stars = University.GetStarsCount(tag),
        };
    }

    /// <summary>
    /// The tutorial condition is checked before anything happens, so a refused tap leaves the list
    /// open. Otherwise listeners are told first, then this list closes, and only then does the
    /// upgrade popup open, with this panel's id passed along.
    /// </summary>
    void OnAvatarClicked(StoryCharacterTag tag)
    {
        if (!TutorialConditions_QRN.IsFulfilled(new BUPopupAvatarClickEnabledTutorialCondition(tag)))
            return;
        NotificationCenter.Instance.OnBeautyUniversityCharacterClicked.Raise(new(tag));
        Exit();
        BeautyUniversityUpgradePopupInitializer.Show(tag, UiPanel.UniversityPersonelPopup);
    }

    /// <summary>
    /// Runs over the slots in layout order, including those switched off for lack of a member, and
    /// pauses after each one.
    /// </summary>
    IEnumerator Reveal()
    {
        foreach (var slot in Controller.GetPersonUnitControllers())
        {
            slot.InitElementAnimation(BeautyUniversityPersonUnitUI.StartAnim.Show);
            yield return Wait.Seconds(RevealStep);
        }
    }

    /// <summary>Gives every member of staff five cards, to try the screens out.</summary>
    public static void AddServiceCards_TEST()
    {
        foreach (var character in Staff())
            GameState.Instance.AddServiceCard(
                GameState.Instance.GetServiceCard(character.Tag),
                5,
                EconomySource.Tutorial
            );
    }
}
