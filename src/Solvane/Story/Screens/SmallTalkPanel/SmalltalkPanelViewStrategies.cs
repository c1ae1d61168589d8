/*
 * Turns a SmalltalkPanelData into one of three looks of the same panel: ready, waiting or in
 * dialogue. The controller takes the strategy from the data, and each SetView starts with
 * ClearPanel and then switches on its own parts.
 */
namespace Solvane;

public sealed class SmalltalkPanelController : ViewController<SmalltalkPanelData, SmalltalkPanelUI>
{
    protected override ViewStrategy<SmalltalkPanelData, SmalltalkPanelUI> StrategyFor(SmalltalkPanelData model) =>
        model.viewStrategy;
}

public abstract class SmalltalkPanelViewStrategy : ViewStrategy<SmalltalkPanelData, SmalltalkPanelUI>
{
    /// <summary>
    /// One view serves all the strategies in turn, so what the last one showed must go first;
    /// otherwise the timer would remain once a talk is ready.
    /// </summary>
    public static void ClearPanel(SmalltalkPanelUI view)
    {
        view.timerObject.SetActive(false);
        view.infoPanel.SetActive(false);
        view.talkPanel.SetActive(false);
        view.closeInfoObject.SetActive(false);
        view.chitchatIcon.SetActive(false);
    }

    /// <summary>
    /// Call it after ClearPanel, which hides the infoPanel shown here. A currentNumber of 1 and a
    /// totalNumber of 3 read as 1/3.
    /// </summary>
    protected static void Info(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        view.startSmalltalkButton.SetButton(data.startButtonData);
        view.infoPanel.SetActive(true);
        view.counterText.Text = $"{Localization.Number(data.currentNumber)}/{Localization.Number(data.totalNumber)}";
        view.titleText.Text = data.title;
        view.hover.Initialize(data.worldPosition);
    }
}

public sealed class AvailableSmalltalkPanelViewStrategy : SmalltalkPanelViewStrategy
{
    public override void SetView(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        ClearPanel(view);
        view.chitchatIcon.SetActive(true);
        Info(data, view);
    }
}

public sealed class WaitingSmalltalkPanelViewStrategy : SmalltalkPanelViewStrategy
{
    public override void SetView(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        ClearPanel(view);
        view.timerObject.SetActive(true);
        Info(data, view);
    }
}

public sealed class DialogueSmalltalkPanelViewStrategy : SmalltalkPanelViewStrategy
{
    public override void SetView(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        ClearPanel(view);
        view.talkButton.SetButton(data.talkCloseButtonAction);
        view.talkPanel.SetActive(true);
        view.hover.Initialize(data.worldPosition);
        view.bonusText.Text =
            data.bonusCoins == 0 ? "" : $"<color=#4cec4c>+{Localization.Number(data.bonusCoins)}</color>";
        // With no bonus the row goes too, or its coin icon would stand alone.
        view.bonusText.Owner.Parent!.SetActive(data.bonusCoins != 0);
    }
}
