/*
 * Draws a portrait's face from one BgType: SetAvatar picks which of two backgrounds is active and
 * whether the face is grey. The two Play methods are separate and only fire triggers on the
 * animator.
 */
namespace Solvane;

/// <summary>The face in its frame, tinted grey while locked.</summary>
public sealed class StaffAvatarUI : Component
{
    public enum BgType
    {
        common,
        canStart,
        grayscale,
    }

    public Image face = null!;
    public SceneObject background = null!;
    public SceneObject canStartBackground = null!;
    public Animator? avatarAnimator;
    public string taskCompletedTrigger = "TaskCompleted",
        taskProgressTrigger = "TaskProgress";

    public void SetAvatar(StaffAvatarData data)
    {
        SetBackground(data.bgType);
        SetAvatarTint(data.bgType != BgType.grayscale);
    }

    public void SetBackground(BgType kind)
    {
        // Exactly one background is active; grayscale shares the common one and differs only by
        // the face's tint.
        background.SetActive(kind != BgType.canStart);
        canStartBackground.SetActive(kind == BgType.canStart);
    }

    public void SetAvatarTint(bool unlocked) => face.Grey = !unlocked;

    /// <summary>
    /// Without an animator this does nothing.
    /// </summary>
    public void PlayTaskCompleteAnimation() => avatarAnimator?.SetTrigger(taskCompletedTrigger);

    public void PlayTaskProgressAnimation() => avatarAnimator?.SetTrigger(taskProgressTrigger);
}
