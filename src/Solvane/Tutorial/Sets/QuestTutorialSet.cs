/*
 * Plays one quest's steps through the base class: starting loads them and enters the first, and
 * the end goes to the controller before the listeners.
 */
namespace Solvane;

/// <summary>A short chain started on demand; never saved, and at most one runs.</summary>
public sealed class QuestTutorialSet(QuestType questType, BaseTutorialSet.InputData? data) : BaseTutorialSet(data)
{
    public readonly QuestType questType = questType;

    public override string GetSetTag() => $"{nameof(QuestTutorialSet)} {questType}";

    public override void OnStart()
    {
        if (TutorialController_QRN.AreLogsOn)
            Log.Info($"onStart {questType}");
        // Null becomes an empty list, on which SetNextStep only logs an error, so no step runs and
        // OnTutorialEnded is not reached.
        steps = TutorialController_QRN.Database.GetStepsByQuestType(questType) ?? [];
        NotificationCenter.Instance.QuestTutorialStarted.Raise(new());
        SetNextStep();
    }

    public override void OnTutorialEnded()
    {
        TutorialController_QRN.Current?.EndQuestTutorial(this);
        NotificationCenter.Instance.QuestTutorialEnded.Raise(new());
    }
}
