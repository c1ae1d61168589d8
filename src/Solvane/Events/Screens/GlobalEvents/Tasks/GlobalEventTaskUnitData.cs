/*
 * Carries what one task slot shows together with the strategy that draws it, so a slot changes its
 * look through viewStrategy.
 */
namespace Solvane;

/// <summary>One task slot as the tab shows it.</summary>
public sealed class GlobalEventTaskUnitData
{
    public GlobalEventTaskUnit_BaseViewStrategy viewStrategy = new GlobalEventTaskUnit_NewTaskViewStrategy();
    public Sprite? taskSprite;
    /// <summary>
    /// Null hides the token, while 0 is shown as a number.
    /// </summary>
    public int? tokenAmount;
    public string textDescription = "";
    /// <summary>
    /// An action left null keeps its button off.
    /// </summary>
    public Action? donateBtnAction,
        collectBtnAction,
        speedUpBtnAction,
        closeBtnAction;
    public string timerToNextTask = "";
    public int taskProgressValue,
        taskMaxProgressValue,
        taskSpeedUpCost;
}
