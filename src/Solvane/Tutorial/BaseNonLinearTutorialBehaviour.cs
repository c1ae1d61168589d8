/*
 * Offers a tutorial through the tutorial controller when its condition holds and it is not yet
 * completed; subclasses supply the condition, the id and the saving.
 */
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
        // Offering leaves the completed flag unset, so a later call can offer it again.
        if (!tutorialCompleted && IsShowConditionFullfiled())
            TutorialController_QRN.Instance.OfferTutorialForQuest(GetTutorialId());
    }

    protected virtual bool TryToShowOnGameLoaded() => false;

    protected abstract bool IsShowConditionFullfiled();
    protected abstract QuestType GetTutorialId();
}
