namespace Solvane;

/// <summary>One task of a chapter: title, icon, counter, and the button that suits it.</summary>
public sealed class QuestsTaskPanelData
{
    public int currentAmount;
    public QuestTaskIconController.IconType iconType;
    public Action? onPanelButtonClick;
    public string? panelButtonTerm;
    public Action? onTutorialButtonClick;
    public Action? onHintTipButtonClick;
    public Action? onCoinCollectButtonClick;
    public int requiredAmount;
    public Sprite? taskIcon;
    public string taskTitle = "";
    public float taskAnimatorSpeed = 1.5f;
    public ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>? viewStrategy;
}
