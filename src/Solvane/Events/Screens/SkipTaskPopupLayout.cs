/*
 * Lays out the popup for skipping an event task and hands its widgets to the view object. The
 * nested calls store each widget in the view through out arguments, so the view is filled by the
 * time Having attaches it and its initializer to the popup. WithFillRate runs last in the chain
 * because it reads a widget made inside the tree.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.GlobalEventSkipTaskPopup)]
static class SkipTaskPopupLayout
{
    const float Width = 860;

    static SceneObject Build()
    {
        var view = new SkipTaskPopupUI();
        return Popup(
                "GLOBAL_EVENTS/SKIP_TASK_TITLE",
                Width,
                out view.closeButton,
                Row(
                    28,
                    Icon(out view.taskIcon, 160),
                    Column(
                        14,
                        Label(out view.taskText, TextStyle.Body with { Wrap = true }).Size(480, 110).Literal(),
                        Row(10, Icon(out view.tokenIcon, 56), Label(out view.coinAmount, TextStyle.Amount).Literal()),
                        ProgressBar(out view.progressBar, 480)
                    )
                ),
                Label("GLOBAL_EVENTS/SKIP_TASK_BODY", TextStyle.Note with { Wrap = true }).Size(Width - 120, 80),
                Row(0, PriceButton(out view.skipButton, "GLOBAL_EVENTS/SKIP", ButtonStyle.Premium).Named("Skip"))
            )
            .Having(view, new SkipTaskPopupInitializer { view = view })
            .WithFillRate(view);
    }

    static SceneObject WithFillRate(this SceneObject root, SkipTaskPopupUI view)
    {
        // Needs progressBar to be set already; the bar's own label doubles as the view's fillRate
        // text.
        view.fillRate = view.progressBar.barLabel!;
        return root;
    }
}
