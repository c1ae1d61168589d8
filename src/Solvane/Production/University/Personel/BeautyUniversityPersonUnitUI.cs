/*
 * Holds the parts of one staff card and the setters through which view strategies change them. The
 * layout assigns the parts while building, and no setter may run before that. The portrait is the
 * one part made later, on the first SetAvatar with a sprite, so calls that style it depend on that
 * order.
 */
namespace Solvane;

public sealed class BeautyUniversityPersonUnitUI : Component
{
    public enum StartAnim
    {
        Show,
        Small,
    }

    /// <summary>
    /// Both animators, the card's and the upgrade icon's, listen for this flag name in the layout.
    /// </summary>
    public const string Showing = "Showing";
    const string WaitingForRoomTerm = "BEAUTY_UNIVERSITY/BU_WAITS_FOR_ROOM";

    public SceneObject levelWrapper = null!;
    public Label? levelText;
    public ButtonUI button = null!;
    public Image cardIcon = null!;
    public Label progressText = null!,
        lockedText = null!;
    public Image progressFill = null!;
    public SceneObject progressContent = null!,
        lockedContent = null!,
        progrssWrapper = null!,
        upgradeIconWapper = null!,
        avatarParent = null!;
    public Animator upgradeIconAnimator = null!,
        elementAnimator = null!;
    public SceneObject? starsContainer;
    public List<SceneObject> stars = [];
    public List<SceneObject>? emptyStars;

    /// <summary>The portrait, made on first use and kept.</summary>
    public Image? avatar;
    public Func<Image> makeAvatar = null!;

    public void InitElementAnimation(StartAnim kind) => elementAnimator.SetBool(Showing, kind == StartAnim.Show);

    /// <summary>
    /// With a count of 2, filled stars 0 and 1 show and empty ones show from index 2; 0 leaves only
    /// empty stars.
    /// </summary>
    public void SetStarsCount(int count)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].SetActive(i < count);
        for (var i = 0; i < (emptyStars?.Count ?? 0); i++)
            emptyStars![i].SetActive(i >= count);
    }

    public void SetAvatar(Sprite? template, Action? onClick)
    {
        // Without a sprite no portrait is created, but one made earlier has its sprite cleared
        // below. The click action is replaced in either case.
        if (avatar == null && template != null)
            avatar = makeAvatar();
        avatar?.Sprite = template;
        SetButtonAction(onClick);
    }

    /// <summary>
    /// Call this after SetAvatar, as it does nothing while there is no portrait. Only grayscale
    /// changes the drawing; common and canStart both give full colour.
    /// </summary>
    public void SetAvatarType(StaffAvatarBackground background)
    {
        if (avatar != null)
            avatar.Grey = background == StaffAvatarBackground.grayscale;
    }

    public void SetLevel(int level) => levelText?.Text = Localization.Number(level);

    public void SetProgress(int current, int goal)
    {
        progressText.Text = $"{Localization.Number(current)}/{Localization.Number(goal)}";
        // A goal of 0 or less gives a full bar and avoids the division. 3 of 5 cards fill 0.6; 7
        // of 5 fill 1, while the text still reads 7/5.
        progressFill.FillAmount = goal <= 0 ? 1 : Math.Clamp((float)current / goal, 0, 1);
    }

    public void SetLockedText(int level) => lockedText.SetTerm("UNLOCKS_AT_LEVEL", level);

    /// <summary>
    /// The room title is itself a term, so it is translated before it goes into the sentence.
    /// </summary>
    public void SetWaitingForRoomText(string roomTitle) =>
        lockedText.Text = Localization.Format(WaitingForRoomTerm, Localization.Get(roomTitle));

    public void SetUpgradeIconWrapperActive(bool on) => upgradeIconAnimator.SetBool(Showing, on);

    public void SetStarsContainerActive(bool active) => starsContainer?.SetActive(active);

    public void SetLevelWrapperActive(bool active) => levelWrapper.SetActive(active);

    public void SetProgressContentActive(bool active) => progressContent.SetActive(active);

    public void SetLockedContentActive(bool active) => lockedContent.SetActive(active);

    public void SetProgressWrapperActive(bool active) => progrssWrapper.SetActive(active);

    public void SetButtonAction(Action? action) => button.SetOnClickAction(action);

    public void SetCardIcon(Sprite? icon) => cardIcon.Show(icon);

    public void SetElementAnimatorEnabled(bool enabled) => elementAnimator.Enabled = enabled;

    public void SetAvatarParentLocalScale(Vector3 scale) => avatarParent.LocalScale = scale;
}

/// <summary>How a staff portrait is drawn.</summary>
public enum StaffAvatarBackground
{
    common,
    canStart,
    grayscale,
}
