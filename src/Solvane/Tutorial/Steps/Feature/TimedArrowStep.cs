/*
 * Counts down in OnUpdate from the seconds given to StartTimer, then calls the subclass's
 * OnTimerElapsed once, where ArrowOn can place the hand.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>A base for the steps that show their hand once a countdown after the show runs out.</summary>
public abstract class TimedArrowStep : BaseTutorialStep
{
    public float timer;
    public bool checkingTimer;

    protected void StartTimer(float seconds) => (timer, checkingTimer) = (seconds, true);

    protected abstract void OnTimerElapsed();

    public override void OnUpdate()
    {
        if (!checkingTimer)
            return;
        timer -= Clock.DeltaTime;
        if (timer > 0)
            return;
        // Cleared before the call, so that OnTimerElapsed may start the timer again.
        checkingTimer = false;
        OnTimerElapsed();
    }

    protected void ArrowOn(SceneObject? target, Vector2 offset, float angle)
    {
        // Without a target, a hand already shown stays as it is.
        if (target != null)
            ShowTutorialArrowUI(target, offset, stepInfo.uiArrowData.scale, angle, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        checkingTimer = false;
        HideUiIndicator();
        base.OnRelease();
    }
}
