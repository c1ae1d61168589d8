/*
 * Carries one task's progress, goal and story action to its badge.
 */
namespace Solvane;

public sealed class TaskBadgeData
{
    public StoryAction? storyAction;
    public int currentProgress;
    public int requiredProgress;
}
