/*
 * Fills the upgrade popup for one member of staff and answers its buttons. Open stores the
 * character and the source, fills the content and the grid, and then shows the panel;
 * RefreshContent and RefreshScroll can run again at any time and rebuild from the current game
 * state. storyCharInfo is the state that the rest depends on, and the refreshes do nothing while
 * it is null. The upgrade button leads to OnUpgradeAction, whose lottery is stopped when the popup
 * exits or is disabled.
 */
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>
/// Where service cards are spent: one member of staff, the cards towards the next upgrade, the stars and the skills.
/// An upgrade draws a skill and lands on it after a lottery that flashes through the grid.
/// </summary>
public sealed partial class BeautyUniversityUpgradePopupInitializer
    : UIInitializer<BeautyUniversityUpgradePopupController>
{
    public const string MISSING_CARDS = "BEAUTY_UNIVERSITY/BU_MISSING_CARDS_FLOAT";
    public const string ALL_SKILLS_AT_TOP = "BEAUTY_UNIVERSITY/BU_ALL_SKILLS_AT_TOP_FLOAT";

    /// <summary>Opened from nowhere: back only closes the popup.</summary>
    const UiPanel NoSource = (UiPanel)(-1);

    /// <summary>
    /// Set by the popup's layout while it builds the grid. The lottery walks the same views.
    /// </summary>
    public BeautyUniversityUpgradeGridManager upgradeListManager = null!;

    /// <summary>Where the popup was opened from; the back button returns to the staff list from there.</summary>
    public UiPanel source = NoSource;
    /// <summary>
    /// Null until Open finds a character, and null again if a later Open does not.
    /// </summary>
    public StoryCharacterInfo? storyCharInfo;
    /// <summary>
    /// Not null while a lottery runs; KillLotteryRoutione goes by it.
    /// </summary>
    Routine? lotteryRoutine;

    static UniversityModificatorsController University => UniversityModificatorsController.Instance;

    public static bool IsOpen => UIManager.IsOnStack(UiPanel.UniversityUpgradePopup);

    public static BeautyUniversityUpgradePopupInitializer Get() =>
        UIManager.Get<BeautyUniversityUpgradePopupInitializer>(UiPanel.UniversityUpgradePopup);

    public static void Show(StoryCharacterTag storyCharacterTag, UiPanel source) =>
        Get().Open(storyCharacterTag, source);

    public void Open(StoryCharacterTag storyCharacterTag, UiPanel from)
    {
        source = from;
        storyCharInfo = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(storyCharacterTag);
        // An unknown character leaves the panel unshown, though source and storyCharInfo have been
        // replaced by then.
        if (storyCharInfo == null)
            return;
        // Both refreshes come before ShowPanel, so the panel does not appear with the last
        // character's content.
        RefreshContent();
        RefreshScroll();
        ShowPanel();
        BeautyUniversityPersonelInitializer.LookAtUniversity();
    }

    /// <summary>Opens the massage therapist's popup from nowhere, to try it out.</summary>
    public void OpenTEST() => Open(StoryCharacterTag.massage_character, NoSource);

    public override void Exit()
    {
        base.Exit();
        KillLotteryRoutione();
    }

    /// <summary>
    /// Covers the popup going away without Exit. After Exit the routine is already null, and this
    /// does nothing.
    /// </summary>
    protected override void OnDisabled() => KillLotteryRoutione();

    /// <summary>
    /// Throws without a character, so callers check storyCharInfo first or run only after a
    /// successful Open.
    /// </summary>
    StoryCharacterTag Tag => storyCharInfo!.Tag;

    /// <summary>
    /// Null as well when the service is not a treatment room; the title, the icon and the way to
    /// the service allow for that.
    /// </summary>
    TreatmentRoomInfo? RoomInfo => storyCharInfo?.serviceInfo as TreatmentRoomInfo;

    public void RefreshContent()
    {
        if (storyCharInfo == null)
            return;
        var toNextStar = University.GetUpgradesCountToNextStart(Tag);
        var tooltip = new ToolTipData
        {
            toolTipType = ToolTipType.PlainTextDescription,
            isUseTranslatedTitle = true,
            ToolTipTitleTranslated = Localization.Get("BEAUTY_UNIVERSITY/BU_STAR_TOOLTIP_TITLE"),
            LongTextDescriptionKey = Localization.Format("BEAUTY_UNIVERSITY/BU_STAR_TOOLTIP", toNextStar),
        };
        // The button bounces only with enough cards and a skill left to raise. With the cards but
        // no candidates it is grey, yet its action is set all the same, and a press brings the
        // message that explains why.
        var data = new BeautyUniversityUpgradePopupData
        {
            serviceName = Localization.Get(RoomInfo?.ShopTitle),
            serviceIcon = RoomInfo?.roomGfxSymbol,
            goToServiceButtonActive = SolvaneDataHolder.Instance.IsTreatRoomExist(Tag),
            upgradeButtonBouncing = University.UpgradeAvailable(Tag) && Candidates().Count > 0,
            stars = University.GetStarsCount(Tag),
            onCloseAction = () =>
            {
                // Asked at the press and not at the fill, so the button comes free without a
                // refresh once the tutorial allows it.
                if (ButtonsEnabled)
                    Exit();
            },
            onBackAction = Back,
            onUpgradeAction = OnUpgradeAction,
            onInfoAction = BeautyUniversityPersonelInitializer.OpenInfographic,
            onGoToServiceAction = GoToService,
            toolTipData = tooltip,
            personData = PersonData(GameState.Instance.GetServiceCardCount(Tag), Cost(0)),
        };
        // Below 1 there is no count worth telling, so the stars get no handlers and show no
        // tooltip.
        if (toNextStar >= 1)
        {
            data.onPointerDown = () => ToolTipController.Instance.OrNull()?.ShowToolTip(tooltip);
            data.onPointerUp = () => ToolTipController.Instance.OrNull()?.LetGoOfToolTip();
        }
        Controller.Initialize(data);
    }

    /// <summary>
    /// Holds close, back and go to service while the tutorial condition is unmet.
    /// </summary>
    static bool ButtonsEnabled =>
        TutorialConditions_QRN.IsFulfilled(new BUUpgradePopupButtonsEnabledTutorialCondition());

    /// <summary>
    /// An add of 0 asks for the upgrade at hand, 1 for the one after it.
    /// </summary>
    int Cost(int add) => University.GetServiceCardAmountRequiredForUpgrade(Tag, add);

    /// <summary>
    /// The counts are passed in rather than read here, so that OnUpgradeAction can show the cards
    /// as spent before they are.
    /// </summary>
    BeautyUniversityPersonUnitData PersonData(int current, int goal) =>
        new()
        {
            characterTag = Tag,
            viewStrategy = new BeautyUniversityPersonUnit_InUpgradePopupViewStrategy(),
            treatmentIcon = storyCharInfo!.cardIcon,
            current = current,
            goal = goal,
            avatarTemplate = storyCharInfo.AvatarPrab,
        };

    void Back()
    {
        if (!ButtonsEnabled)
            return;
        // This popup closes first, so the staff list does not open on top of it.
        Exit();
        if (ReturnsToTheList)
            BeautyUniversityPersonelInitializer.Show();
    }

    /// <summary>
    /// False for NoSource and for other panels; back then only closes the popup, and GoesBack
    /// reports the key as not handled.
    /// </summary>
    bool ReturnsToTheList => source is UiPanel.UniversityPersonelPopup or UiPanel.JobBoardPopup;

    /// <summary>The back key leads back to the staff list, as the back button does, and is held as that button is.</summary>
    public override bool GoesBack()
    {
        if (!ReturnsToTheList)
            return false;
        // Back may refuse while the buttons are held, and the key still counts as handled, so it
        // cannot get round the tutorial.
        Back();
        return true;
    }

    void GoToService()
    {
        if (!ButtonsEnabled)
            return;
        // The popup closes even if no room is found; the job board opens only when the service is
        // a treatment room and that room exists.
        Exit();
        if (RoomInfo != null && SolvaneDataHolder.Instance.ReturnTreatRoom(RoomInfo.TypeOfTreatRoom) is { } room)
            JobBoardInitializer.Show(room, JobBoardAnimation.None);
    }

    /// <summary>The grid: the member's own six skills, then the three shared ones.</summary>
    public void RefreshScroll()
    {
        if (storyCharInfo == null)
            return;
        // The units follow the order of the list. The lottery finds them by modificatorType, so
        // each skill in the list needs a type of its own.
        upgradeListManager.SetViews(University.GetModificatorsListForCharacter(Tag).Select(UnitData));
    }

    UpgradeUnitData UnitData(IModificatorData skill)
    {
        // The line under the description gives the bonus at the present level: a pretty value of 5
        // reads as +5%.
        var tooltip = new ToolTipData
        {
            toolTipType = ToolTipType.PlainTextDescription,
            tooltipSize = ToolTipSize.Big,
            isUseTranslatedTitle = true,
            ToolTipTitleTranslated = skill.GetTitle(),
            LongTextDescriptionKey =
                $"{Description(storyCharInfo!, skill)}\n\n"
                + $"<color=#4BBE00><size=60>+{skill.GetPrettyValue(skill.Level)}%</size></color>",
        };
        // The level picks the strategy, and with it what a press does. At level 0 the hidden one
        // wires onClick, which toasts the locked text or a general hint; from level 1 the idle one
        // wires the tooltip, provided the skill is unlocked.
        return new()
        {
            viewStrategy =
                skill.Level == 0
                    ? new BeautyUniversityUpgradeUnit_HiddenViewStrategy()
                    : new BeautyUniversityUpgradeUnit_IdleViewStrategy(),
            upgradeIcon = skill.GetSprite(),
            level = skill.Level,
            rarityFrame = skill.GetRarityType(),
            modificatorType = skill.Type,
            isUnlocked = skill.IsUnlocked(),
            toolTipData = tooltip,
            onPointerDown = () => ToolTipController.Instance.OrNull()?.ShowToolTip(tooltip),
            onPointerUp = () => ToolTipController.Instance.OrNull()?.LetGoOfToolTip(),
            onClick =
                !skill.IsUnlocked() ? () => Toast(skill.LockedText())
                : skill.Level == 0 ? () => Toast(Localization.Get("BEAUTY_UNIVERSITY/BU_LOCKED_FLOAT"))
                : null,
        };
    }

    /// <summary>The skill's description, naming what it works on.</summary>
    public static string Description(StoryCharacterInfo character, IModificatorData skill) =>
        skill.GetDesc().Replace("{0}", BuildingName(character, skill));

    /// <summary>The room for a skill of the treatment; else the maker that serves the room.</summary>
    public static string BuildingName(StoryCharacterInfo character, IModificatorData skill)
    {
        // A skill that asks for the service's name gets it, and so does any skill whose service is
        // not a treatment room, since a maker can only be looked up by room type. Otherwise the
        // title is that of the production building, or a null key when the room type has none.
        if (skill.UseServiceNameInTooltip() || character.serviceInfo is not TreatmentRoomInfo room)
            return Localization.Get(character.serviceInfo?.ShopTitle);
        return Localization.Get(
            ResourcesHolder.val.GetDedicatedItemProductionBuildingForTreatmentRoomType(room.TypeOfTreatRoom)?.ShopTitle
        );
    }

    static void Toast(string text) => MessageController.Instance.ShowMessage(text);
}
