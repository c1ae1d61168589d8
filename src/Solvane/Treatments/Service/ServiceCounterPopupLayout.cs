/*
 * Builds the popup's tree of widgets and puts the view, its controller and its initializer on it
 * together. The widget calls hand their parts back through out arguments, which fill the view's
 * fields as the tree is made.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.ServiceCounterPopup)]
static class ServiceCounterPopupLayout
{
    static SceneObject Build()
    {
        // Has to exist before the tree, because the out arguments below write straight into its
        // fields.
        var view = new ServiceCounterPopupUI();
        return Popup(
                out view.headerTitle,
                760,
                out view.closeButton,
                Stage(Icon(out view.treatmentIcon, 200)),
                Label(out view.treatmentName, TextStyle.Heading),
                Label("SERVICE/COUNTER_BODY", TextStyle.Body).Width(640),
                ProgressBar(out view.counter, 520, Skins.GoldFill, 56),
                Row(12, Icon("gift", 80), Label(out view.numberOfRewards, TextStyle.Heading with { Size = 48 }))
            )
            .Having(view, new ServiceCounterPopupController(), new ServiceCounterPopupInitializer());
    }
}
