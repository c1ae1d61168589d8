/*
 * Opens the notifications popup on a plain canvas, steps a few frames, and checks its single
 * answer button and the callback behind it.
 */
namespace Solvane.Tests;

public sealed class NotificationsPopupTests : PlayerFixture
{
    public NotificationsPopupTests()
    {
        Host.Window = new NoWindow();
        MainCanvasLayout.BuildPlain().Spawn();
    }

    [Fact]
    public void The_one_answer_grows_in_after_the_scene_delay_and_goes_on_only_once()
    {
        var popup = NotificationsPopupInitializer.Get();
        (popup.showAnswerButtonsDelay, popup.showAnswerButtonsInterval) = (1.5f, 0.5f);
        var continued = 0;
        popup.Open(() => continued++);
        for (var step = 0; step < 5; step++)
            Engine.Step();

        Assert.True(UIManager.IsPanelShown(UiPanel.NotificationsPopup));
        var answers = popup.Controller.GetTalkButtonsPanelManager();
        var view = Assert.Single(answers.GetViews()).popupUI;
        // With a single answer the 0.5 interval adds nothing, so its delay is the plain 1.5
        // seconds.
        Assert.Equal(1.5f, view.showDelay);
        Assert.True(view.Owner.ActiveInHierarchy);

        // The second click must not run the callback again.
        view.talkButtonUI.OnClick();
        view.talkButtonUI.OnClick();
        Assert.Equal(1, continued);
    }
}
