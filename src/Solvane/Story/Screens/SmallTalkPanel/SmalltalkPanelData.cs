/*
 * Carries what one state of the small-talk panel needs to draw itself; the viewStrategy chosen by
 * the creator decides which fields are read.
 */
namespace Solvane;

public sealed class SmalltalkPanelData
{
    public required ViewStrategy<SmalltalkPanelData, SmalltalkPanelUI> viewStrategy;
    public ButtonUI2Data startButtonData = new();
    public Action? talkCloseButtonAction;
    public bool isLastChitchat;
    public int currentNumber;
    public int totalNumber;
    public string title = "";
    public Vector3 worldPosition;
    public int bonusCoins;
}
