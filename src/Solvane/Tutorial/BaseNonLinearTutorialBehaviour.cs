namespace Solvane;

/// <summary>A one-off tutorial. Starting does not complete it: one of its steps does.</summary>
public abstract class BaseNonLinearTutorialBehaviour
{
    protected bool tutorialCompleted;

    public abstract void LoadData(Save save);
    public abstract void SaveData(Save save);

    public void MarkCompleted() => tutorialCompleted = true;

    public void OnGameLoaded()
    {
        if (TryToShowOnGameLoaded())
            TryToShow();
    }

    public void TryToShow()
    {
        if (!tutorialCompleted && IsShowConditionFullfiled())
            TutorialController_QRN.Instance.StartTutorialForQuest(GetTutorialId());
    }

    protected virtual bool TryToShowOnGameLoaded() => false;

    protected abstract bool IsShowConditionFullfiled();
    protected abstract QuestType GetTutorialId();
}

/// <summary>Points out the university to a player who is past its level and has not built it.</summary>
public sealed class BeautyUniversityNLTutorialBehaviour : BaseNonLinearTutorialBehaviour
{
    public override void LoadData(Save save) => tutorialCompleted = save.BeautyUniversityTutorialCompleted;

    public override void SaveData(Save save) => save.BeautyUniversityTutorialCompleted = tutorialCompleted;

    protected override bool TryToShowOnGameLoaded() => true;

    protected override bool IsShowConditionFullfiled() =>
        GameState.Get().actualLevel > UniversityModificatorsController.UNLOCK_LEVEL
        && !TutorialConditions_QRN.IsUnlocked(LockedFeature.university);

    protected override QuestType GetTutorialId() => QuestType.BeautyUniversity;
}
