/*
 * Lays out the update reward popup: the out arguments fill the fields of one UpdateRewardPopup,
 * including the close button that Popup supplies, and Having attaches that view with its
 * controller and initializer.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.UpdateRewardPopup, HidesHud = true)]
static class UpdateRewardPopupLayout
{
    static SceneObject Build()
    {
        var view = new UpdateRewardPopup();
        return Popup(
                "UPDATE_REWARD/TITLE",
                900,
                out view.ExitButton,
                Label("UPDATE_REWARD/BODY", TextStyle.Body).Width(760),
                Row(12, Icon("diamond_pack_3", 180), Label(out view.hardCurrencyAmount, TextStyle.Banner)),
                Button(out view.OkButton, "UPDATE_REWARD/OK", ButtonStyle.Confirm).Named("Ok")
            )
            .Having(view, new UpdateRewardPopupController(), new UpdateRewardPopupInitializer());
    }
}
