/*
 * Shows what a locked chapter still waits for, one row for each requirement. The controller runs
 * the strategy named by the data, which clears the row and writes title and icon again. The two
 * strategies differ in the button place: an open requirement has a help button or an empty well, a
 * met one has the well with its tick.
 */
namespace Solvane;

/// <summary>What a teaser chapter waits for: a level or an earlier chapter.</summary>
public sealed class QuestsRequirementPanelData
{
    public Sprite? facilityIconSprite;
    /// <summary>
    /// Null means there is no help to offer, and an empty well takes the button's place.
    /// </summary>
    public Action? onTutorialButtonclick;
    public Action? onHintTipButtonClick;
    public string taskTitle = "";
    /// <summary>
    /// Required, so the controller needs no fallback for data without a strategy.
    /// </summary>
    public required ViewStrategy<QuestsRequirementPanelData, QuestsRequirementPanelUI> viewStrategy;
}

public sealed class QuestsRequirementPanelUI : Component
{
    public SceneObject checkmarkSlot = null!;
    public SceneObject checkmark = null!;
    public ButtonUI helpButton = null!;
    public ButtonUI hintTipButton = null!;
    public Image facilityIcon = null!;
    public Label taskTitle = null!;
}

public sealed class QuestsRequirementPanelController
    : ViewController<QuestsRequirementPanelData, QuestsRequirementPanelUI>
{
    protected override ViewStrategy<QuestsRequirementPanelData, QuestsRequirementPanelUI> StrategyFor(
        QuestsRequirementPanelData model
    ) => model.viewStrategy;
}

public abstract class QuestsRequirementPanelViewStrategy
    : ViewStrategy<QuestsRequirementPanelData, QuestsRequirementPanelUI>
{
    /// <summary>
    /// Hides the title and icon too, so each strategy has to bring them back after calling this.
    /// </summary>
    public static void ClearPanel(QuestsRequirementPanelUI view)
    {
        view.checkmark.SetActive(false);
        view.checkmarkSlot.SetActive(false);
        view.helpButton.SetButtonActive(false);
        view.hintTipButton.SetButtonActive(false);
        view.facilityIcon.SetActive(false);
        view.taskTitle.SetActive(false);
    }
}

public sealed class BasicQuestsRequirementPanelViewStrategy : QuestsRequirementPanelViewStrategy
{
    public override void SetView(QuestsRequirementPanelData data, QuestsRequirementPanelUI view)
    {
        ClearPanel(view);
        view.taskTitle.Text = data.taskTitle;
        view.taskTitle.SetActive(true);
        view.facilityIcon.Show(data.facilityIconSprite);
        view.helpButton.SetButton(data.onTutorialButtonclick, active: data.onTutorialButtonclick is not null);
        view.hintTipButton.SetButton(data.onHintTipButtonClick, active: data.onHintTipButtonClick is not null);
        // The well and the help button lie in the same spot, so exactly one shows: the button when
        // there is a help action, otherwise the well, empty because the requirement is not met.
        view.checkmarkSlot.SetActive(data.onTutorialButtonclick is null);
    }
}

/// <summary>
/// A met requirement offers neither help nor hint, even if the data carries actions for them.
/// </summary>
public sealed class CompletedQuestsRequirementPanelViewStrategy : QuestsRequirementPanelViewStrategy
{
    public override void SetView(QuestsRequirementPanelData data, QuestsRequirementPanelUI view)
    {
        ClearPanel(view);
        view.taskTitle.Text = data.taskTitle;
        view.taskTitle.SetActive(true);
        view.facilityIcon.Show(data.facilityIconSprite);
        // The tick is a separate object over the well, so both are switched on.
        view.checkmarkSlot.SetActive(true);
        view.checkmark.SetActive(true);
    }
}

public sealed class RequirementsScrollPanelManager
    : AbstractScrollUIManager<QuestsRequirementPanelData, QuestsRequirementPanelUI>;
