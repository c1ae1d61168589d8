/*
 * Draws a task slot in one of four looks: in progress, collect, donate or waiting for a new task.
 * Each look starts with Clear, which blanks the slot, and then sets the parts it needs, so no
 * button or text of the last look stays on. Task fills the picture, reward and description shared
 * by the three looks that have a task. A button whose action is null stays off in any look.
 */
namespace Solvane;

public class GlobalEventTaskUnit_BaseViewStrategy : ViewStrategy<GlobalEventTaskUnitData, GlobalEventTaskUnitUI>
{
    /// <summary>
    /// The base look is the blank slot.
    /// </summary>
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view) => Clear(view);

    protected static void Clear(GlobalEventTaskUnitUI view)
    {
        view.SetTaskImage(null);
        view.SetTokenAmount(null);
        view.SetTextDescription("");
        // Equal numbers hide the bar, so 0 of 0 turns it off.
        view.SetTaskProgress(0, 0, true);
        view.SetCollectBtnAction(null);
        view.SetDonateBtnAction(null);
        view.SetSpeedUpBtnAction(null);
        view.SetCloseBtnAction(null);
        view.SetTextNewTaskActive(false);
        view.SetTimeToNextTask("");
    }

    /// <summary>
    /// Has to run after Clear, which would wipe these three parts again.
    /// </summary>
    protected static void Task(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        view.SetTaskImage(data.taskSprite);
        view.SetTokenAmount(data.tokenAmount);
        view.SetTextDescription(data.textDescription);
    }
}

/// <summary>
/// Offers only the close button. The bar hides itself if the progress already equals its maximum.
/// </summary>
public sealed class GlobalEventTaskUnit_TaskInProgressViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        Task(data, view);
        view.SetTaskProgress(data.taskProgressValue, data.taskMaxProgressValue, true);
        view.SetCloseBtnAction(data.closeBtnAction);
    }
}

/// <summary>
/// Collect and donate stand together if the record has both actions; closeBtnAction is not read, so
/// this look cannot be closed from the slot.
/// </summary>
public sealed class GlobalEventTaskUnit_CollectRewardViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        Task(data, view);
        view.SetCollectBtnAction(data.collectBtnAction);
        view.SetDonateBtnAction(data.donateBtnAction);
    }
}

/// <summary>
/// Offers donate and close; collectBtnAction is not read here.
/// </summary>
public sealed class GlobalEventTaskUnit_DonateRewardViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        Task(data, view);
        view.SetDonateBtnAction(data.donateBtnAction);
        view.SetCloseBtnAction(data.closeBtnAction);
    }
}

/// <summary>
/// Does without Task, so the record's tokenAmount and textDescription are ignored and only the
/// picture is taken from the task's parts.
/// </summary>
public sealed class GlobalEventTaskUnit_NewTaskViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        view.SetTaskImage(data.taskSprite);
        view.SetSpeedUpBtnAction(data.speedUpBtnAction);
        // The price is written even when the speed-up button is off for want of an action.
        view.SetSpeedUpCost(data.taskSpeedUpCost);
        view.SetTimeToNextTask(data.timerToNextTask);
        view.SetTextNewTaskActive(true);
    }
}
