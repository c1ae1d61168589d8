/*
 * Holds the widgets that SmalltalkPanelLayout fills in while building, and that the strategies and
 * SmalltalkPanelInitializer then show, hide and write; the null! defaults rely on that build
 * having run.
 */
namespace Solvane;

public sealed class SmalltalkPanelUI : Component
{
    public SceneObject timerObject = null!;
    public SceneObject infoPanel = null!;
    public SceneObject talkPanel = null!;
    public SceneObject closeInfoObject = null!;
    public SceneObject chitchatIcon = null!;
    public ButtonUI2 startSmalltalkButton = null!;
    public ButtonUI talkButton = null!;
    public Label timerText = null!;
    public Label counterText = null!;
    public Label titleText = null!;
    public Label bonusText = null!;
    public SmallTalkBubblesManager smalltalkBubblesManager = null!;
    public UIOnWorldPositionHover hover = null!;
}
