namespace Solvane;

/// <summary>Points out the university to a player who is past its level and has not built it.</summary>
public sealed class BeautyUniversityNLTutorialBehaviour : BaseNonLinearTutorialBehaviour
{
    public override void LoadData(Save save) => tutorialCompleted = save.BeautyUniversityTutorialCompleted;

    public override void SaveData(Save save) => save.BeautyUniversityTutorialCompleted = tutorialCompleted;

    protected override bool TryToShowOnGameLoaded() => true;

    protected override bool IsShowConditionFullfiled() =>
        GameState.Instance.actualLevel > UniversityModificatorsController.UNLOCK_LEVEL
        && !TutorialConditions_QRN.IsUnlocked(LockedFeature.university);

    protected override QuestType GetTutorialId() => QuestType.BeautyUniversity;
}
