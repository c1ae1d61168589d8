/*
 * Holds the parts of one task row, writes its counter and drives its folding animation.
 * ChapterPanelLayout.TaskRow fills the fields and names the animator's states after the triggers
 * kept here.
 */
namespace Solvane;

public sealed class QuestsTaskPanelUI : Component
{
    public SceneObject checkmark = null!;
    public SceneObject checkmarkSlot = null!;
    public Color defaultColour = Theme.Ink;
    public Color redColour = Theme.Lacking;
    public ButtonUI panelButton = null!;
    public Label taskCounter = null!;
    public QuestTaskIconController taskIcon = null!;
    public Label taskTitle = null!;
    public ButtonUI tutorialButton = null!;
    public ButtonUI hintTipButton = null!;
    public ButtonUI coinCollectButton = null!;
    public Animator _taskAnimator = null!;
    public string _inAnimationTrigger = "In",
        _outAnimationTrigger = "Out";

    /// <summary>Current in red while short of the goal, clamped to it; the goal in the usual colour.</summary>
    public void SetTaskCounter(int current, int required)
    {
        // The colour goes by the amount before clamping. 3 of 10 gives a red 3 and "/10"; 12 of 10
        // gives "10/10" in the usual colour; -2 of 10 gives a red 0. The inner Max keeps the upper
        // bound from falling below 0, since Math.Clamp throws when its bounds are crossed.
        var colour = current < required ? redColour : defaultColour;
        taskCounter.Text =
            $"<color=#{colour.ToHex(true)}>{Localization.Number(Math.Clamp(current, 0, Math.Max(required, 0)))}</color><color=#{defaultColour.ToHex(true)}>/{Localization.Number(required)}</color>";
    }

    public void SetOutAmimation() => _taskAnimator.SetTrigger(_outAnimationTrigger);

    public void SetInAmimation() => _taskAnimator.SetTrigger(_inAnimationTrigger);

    public void ResetInAmimation() => _taskAnimator.ResetTrigger(_inAnimationTrigger);

    public void ResetOutAmimation() => _taskAnimator.ResetTrigger(_outAnimationTrigger);

    public void SetTaskAnimatorSpeed(float speed) => _taskAnimator.Speed = speed;
}
