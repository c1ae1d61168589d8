/*
 * Connects the popup's scene parts to the current WheelOfFortuneController and opens or closes the
 * screen. Without a current controller, Initialize leaves everything unchanged.
 */
namespace Solvane;

public sealed class WheelOfFortunePopupInitializer : UIInitializer<WheelOfFortunePopupController>
{
    public WheelSpinner spinner = null!;
    public WheelRewardViewer rewardViewer = null!;
    public SceneObject fade = null!;

    public static WheelOfFortuneController? Wheel => WheelOfFortuneController.Current;

    public void Initialize()
    {
        if (Wheel is not { } wheel)
            return;
        (wheel.spinner, wheel.rewardViewer, wheel.fadeObject) = (spinner, rewardViewer, fade);
        // Needs the parts assigned just above, as OnOpen halts the spinner, hides the fade and
        // sets up the viewer.
        wheel.OnOpen();
        Controller.Initialize(new() { closeButtonAction = Exit, controller = wheel });
    }

    /// <summary>The screen's way in, from the HUD's button and from the wheel on the island.</summary>
    public static void OpenScreen()
    {
        if (UIManager.Find<WheelOfFortunePopupInitializer>(UiPanel.WheelOfFortunePopup) is not { } screen)
            return;
        // Runs before Show, so the panel appears already reset for a new session.
        screen.Initialize();
        UIManager.Show(UiPanel.WheelOfFortunePopup);
    }

    public void TestOpen() => OpenScreen();

    public override void Exit()
    {
        Wheel?.OnClose();
        UIManager.Close(UiPanel.WheelOfFortunePopup);
    }
}
