/*
 * Makes a new set per call; its steps load in OnStart.
 */
namespace Solvane;

public static class TutorialSetFactory
{
    public static QuestTutorialSet Get(QuestType questType, BaseTutorialSet.InputData? data) => new(questType, data);
}
