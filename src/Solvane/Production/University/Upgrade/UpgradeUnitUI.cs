/*
 * Gives the view strategies and the lottery one small setter for each part of a skill unit. The
 * setters hold no rules of their own: which parts go together is decided by the strategy that
 * calls them. Some parts are shared or exclusive, so a strategy has to set each part it relies on,
 * as a unit keeps whatever the last call left.
 */
namespace Solvane;

/// <summary>One skill of the grid: its icon in a frame of its rarity, and its level or a question mark.</summary>
public sealed class UpgradeUnitUI : Component
{
    public Image rarityFrameImage = null!,
        upgradeIconImage = null!;
    public SceneObject selectedFrame = null!,
        selectedBackground = null!;
    /// <summary>
    /// Shows either the level or the locked text; whichever setter ran last wins.
    /// </summary>
    public Label levelText = null!;
    public Animator animator = null!;
    public TouchHandler touchHandler = null!;
    public SceneObject lockedIcon = null!,
        questionMarkBackground = null!,
        questionMarkIcon = null!;
    public ButtonUI button = null!;

    /// <summary>
    /// Null takes the click away, which is how a strategy clears a unit.
    /// </summary>
    public void SetButtonAction(Action? action) => button.SetOnClickAction(action);

    public void SetLockedIconActive(bool active) => lockedIcon.SetActive(active);

    public void SetQuestionMarkBackgroundActive(bool active) => questionMarkBackground.SetActive(active);

    public void SetQuestionMarkIconActive(bool active) => questionMarkIcon.SetActive(active);

    public void SetUpgradeIconActive(bool active) => upgradeIconImage.SetActive(active);

    /// <summary>
    /// Changes only the icon; the frame and the backgrounds keep their colours.
    /// </summary>
    public void SetIconGrayscale(bool grey) => upgradeIconImage.Grey = grey;

    public void SetSelectedBackgroundActive(bool active) => selectedBackground.SetActive(active);

    public void SetSelectedFrameActive(bool active) => selectedFrame.SetActive(active);

    public void SetRarityFrame(Skin frame) => rarityFrameImage.Skin = frame;

    public void SetUpgradeIcon(Sprite? icon) => upgradeIconImage.Sprite = icon;

    public void SetLevelText(int level) =>
        levelText.Text = Localization.Format("BEAUTY_UNIVERSITY/BU_SKILL_LEVEL", level);

    /// <summary>
    /// Takes text that is already translated, unlike SetLevelText, which formats the number itself.
    /// </summary>
    public void SetLockedText(string text) => levelText.Text = text;

    public void SetLevelTextActive(bool active) => levelText.SetActive(active);

    public void SetOnPointerDown(Action? action) => touchHandler.SetOnPointerDownHandler(action);

    public void SetOnPointerUp(Action? action) => touchHandler.SetOnPointerUpHandler(action);

    /// <summary>
    /// Drops the tooltip handlers, so a unit drawn again for a locked skill does not keep the old
    /// ones.
    /// </summary>
    public void ClearTouchHandlers() => touchHandler.ClearHanlders();

    /// <summary>Lights the unit up, as the draw passes over it.</summary>
    public void SetSelected(bool selected)
    {
        // Background and frame change together. This touches the view alone; data.isActive decides
        // what the next redraw shows.
        SetSelectedBackgroundActive(selected);
        SetSelectedFrameActive(selected);
    }
}
