/*
 * Builds the panel for the finished-task card: a row in a bubble docked at the top, with the
 * avatar, the task picture under a tick, the text and the reward.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.GlobalEventHudTaskPanel, Background = ScreenBackgroundType.none)]
static class GlobalEventHudTaskPanelLayout
{
    static SceneObject Build()
    {
        // The component is created before the widgets, because the out arguments below write each
        // widget into its fields. Having then attaches it to the row, so
        // GlobalEventHudTaskPanel.Show finds its fields filled.
        var panel = new GlobalEventHudTaskPanel();
        return Layer(
            Row(
                    18,
                    Icon(out panel.avatarIcon, 120),
                    Stack(
                        120,
                        120,
                        Icon(out panel.taskIcon, 104).At(Anchor.Center),
                        Icon(Glyphs.GreenTick, 56).At(Anchor.BottomRight, -4, 4).As(out panel.checkmark)
                    ),
                    Label(out panel.taskTitle, TextStyle.Body with { Wrap = true }).Size(440, 110).Literal(),
                    Pill(Icon(out panel.rewardIcon, 56), Label(out panel.rewardAmount, TextStyle.Outlined).Literal())
                )
                .Pad(24, 14)
                .On(Skins.Bubble)
                .Dock(Anchor.Top, 0, -150)
                .Named("Event task done")
                .Having(panel)
        );
    }
}
