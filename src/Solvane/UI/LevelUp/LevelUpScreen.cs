/*
 * Fills the one level-up view in two ways: as the celebration of a new level or as a preview of
 * the next. The data carries its own strategy, which LevelUpScreenController returns from
 * StrategyFor. The base strategy resets the view and sets what both ways share, then the derived
 * one sets its title and switches on its button.
 */
namespace Solvane;

/// <summary>
/// The two experience numbers are read by the preview's strategy alone, so the celebration leaves
/// them at 0.
/// </summary>
public sealed record LevelUpScreenData(
    LevelUpPanelViewStrategy viewStrategy,
    int Level,
    List<UnlockedFeatureData> features,
    Action onLeave,
    int currentExp = 0,
    int expGoalToNextLevel = 0
);

public sealed class LevelUpScreenController : ViewController<LevelUpScreenData, LevelUpScreenUI>
{
    /// <summary>For the tutorial's hand; null without a view.</summary>
    public UnlockedFeaturesScrollPanelManager? GetUnlockedFeatureScroll() => popupUI.OrNull()?.features;

    public ButtonUI? GetContinueButton() => popupUI.OrNull()?.continueButton;

    protected override LevelUpPanelViewStrategy StrategyFor(LevelUpScreenData model) => model.viewStrategy;
}

public abstract class LevelUpPanelViewStrategy : ViewStrategy<LevelUpScreenData, LevelUpScreenUI>
{
    /// <summary>
    /// Overrides must call this first: it hides both buttons and the hand's room, which undoes
    /// whatever the other strategy left on and would undo their own.
    /// </summary>
    public override void SetView(LevelUpScreenData data, LevelUpScreenUI view)
    {
        view.closeButton.SetButton(data.onLeave, active: false);
        view.continueButton.SetButton(data.onLeave, active: false);
        view.handRoom.SetActive(false);
        view.levelText.Text = Localization.Number(data.Level);
        view.features.SetViews(data.features);
        view.features.Scroll!.HorizontalPosition = 0;
    }
}

sealed class DefaultLevelUpPanelViewStrategy : LevelUpPanelViewStrategy
{
    public override void SetView(LevelUpScreenData data, LevelUpScreenUI view)
    {
        base.SetView(data, view);
        view.anim.SetTrigger("lvl_up");
        SoundsController.Instance.PlayLvlUp();
        view.title.Term = "LEVEL_UP/NEW_LEVEL";
        view.continueButton.SetActive(true);
        // Only the tutorial's hand points at the button; without it the room would stand empty.
        view.handRoom.SetActive(TutorialValues_QRN.IsTutorialEnabled);
    }
}

sealed class NextLevelPanelViewStrategy : LevelUpPanelViewStrategy
{
    public override void SetView(LevelUpScreenData data, LevelUpScreenUI view)
    {
        base.SetView(data, view);
        view.title.SetTerm("LEVEL_UP/TO_UNLOCK", data.currentExp, data.expGoalToNextLevel);
        // The data's level is the one already reached: at 5 the title names 6.
        view.title.SetParameter("LEVEL", data.Level + 1);
        view.closeButton.SetActive(true);
    }
}

public sealed class LevelUpScreenUI : Component
{
    public ButtonUI closeButton = null!,
        continueButton = null!;
    public UnlockedFeaturesScrollPanelManager features = null!;
    public Label title = null!,
        levelText = null!;
    public Animator anim = null!;

    /// <summary>The room above the continue button for the guiding hand, gone with the button.</summary>
    public SceneObject handRoom = null!;
}
