/*
 * Carries the values the task tab draws in one pass.
 */
namespace Solvane;

public sealed class GlobalEventsTasksData
{
    public GlobalEventsProgressBarData progressBarData = new();
    public string globalEventLeftTime = "";
    public int globalEventCoinsAmount;
}
