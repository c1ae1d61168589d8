/*
 * Builds the popup that StoreSheet drives: ribbon, message, price and one row of buttons. The
 * widget calls fill the view's fields before Having attaches it, so Prepare finds them set. All
 * three buttons are created here, and StoreSheet.Prepare shows either cancel and buy or only OK,
 * depending on the sandbox setting.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.StoreSheet, IgnoreHudState = true)]
static class StoreSheetLayout
{
    const float Width = 900;

    static SceneObject Build()
    {
        var view = new StoreSheet();
        return Popup(
                "STORE/TITLE",
                Width,
                out view.closeButton,
                Pill(Label("STORE/SANDBOX", TextStyle.Outlined)).Align(Anchor.Center).As(out view.sandboxRibbon),
                Label(out view.message, TextStyle.Body).Width(Width - 140).MinSize(0, 120),
                Row(0, Label(out view.price, TextStyle.Heading)).Align(Anchor.Center),
                Row(
                        28,
                        Button(out view.cancelButton, "STORE/CANCEL", ButtonStyle.Decline).Named("StoreCancel"),
                        Button(out view.buyButton, "STORE/BUY", ButtonStyle.Confirm).Named("StoreBuy"),
                        Button(out view.okButton, "OK", ButtonStyle.Confirm).Named("StoreOk")
                    )
                    .Align(Anchor.Center)
            )
            .Having(view);
    }
}
