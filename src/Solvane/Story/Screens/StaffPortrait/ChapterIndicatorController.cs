/*
 * Shows one of four chapter states on a portrait by switching a few shared scene objects on and
 * off. SetBadge is the entry point: it records the state in Shown, hides the icon, number and
 * start mark, then turns on only what the new state needs. The small setters below it do the
 * single steps, and callers may use them alone, but Shown changes only through SetBadge.
 */
namespace Solvane;

/// <summary>The chapter's mark on a portrait: a lock, its number, a tick, or the mark of a chapter to start.</summary>
public sealed class ChapterIndicatorController : Component
{
    public enum BadgeType
    {
        locked,
        inProgress,
        completed,
        canStart,
    }

    public SceneObject startChapterObject = null!;
    public SceneObject badge = null!;
    public Image badgeBg = null!;
    public Image badgeIcon = null!;
    public Label chapterNumber = null!;
    public Skin? chapterLockedBg,
        chapterInProgressBg,
        chapterCompletedBg,
        chapterCanStartBg;
    public Sprite? chapterLockedIcon,
        chapterCompletedIcon;
    public BadgeType Shown { get; private set; }

    public void SetBadge(BadgeType type, int number)
    {
        Shown = type;
        // The same objects serve all states, so each call starts by hiding them; otherwise a
        // padlock from an earlier call would stay beside a number.
        badgeIcon.SetActive(false);
        chapterNumber.SetActive(false);
        startChapterObject.SetActive(false);
        // For canStart the round badge is off and startChapterObject takes its place.
        SetBadgeActive(type != BadgeType.canStart);
        switch (type)
        {
            case BadgeType.locked:
                SetBadgeBackground(chapterLockedBg);
                SetBadgeIcon(chapterLockedIcon);
                badgeIcon.SetActive(true);
                break;
            case BadgeType.inProgress:
                SetBadgeBackground(chapterInProgressBg);
                SetChapterNumber(number);
                chapterNumber.SetActive(true);
                break;
            case BadgeType.completed:
                // The colour says it: the tick waits in the icon, unseen.
                SetBadgeBackground(chapterCompletedBg);
                SetBadgeIcon(chapterCompletedIcon);
                break;
            case BadgeType.canStart:
                SetBadgeBackground(chapterCanStartBg);
                startChapterObject.SetActive(true);
                break;
        }
    }

    public void SetBadgeActive(bool active) => badge.SetActive(active);

    public void SetBadgeBackground(Skin? background) => badgeBg.Skin = background;

    public void SetBadgeIcon(Sprite? icon) => badgeIcon.Sprite = icon;

    /// <summary>
    /// Numbers below 1 are raised to 1 before conversion, so 0 or -2 reads as I.
    /// </summary>
    public void SetChapterNumber(int number) => chapterNumber.Text = NumbersHelper.ToRoman(Math.Max(number, 1));
}
