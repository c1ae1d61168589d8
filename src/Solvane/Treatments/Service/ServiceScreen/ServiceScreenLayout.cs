/*
 * Builds the widget tree of the screen once, before it is spawned. The two view objects are made
 * first, so that the widget calls can write each element straight into their fields through out
 * arguments. By the time Build returns, the fields of both views are filled, and the controllers
 * and the initializer are attached to the same objects as their views.
 */
using static Solvane.Widgets;

namespace Solvane;

static class ServiceScreenLayout
{
    public static SceneObject Build()
    {
        var view = new ServiceScreenUI();
        var panel = new CustomerServicePanelUI();
        // The portrait and the clock icon share a row, as do the speed-up and add-guest buttons,
        // because the panel's strategy shows one of each pair at a time. The initializer is
        // attached to the root, where OpenFromDeveloperTools requires it after spawning.
        return Layer(
                Layer().Clickable(out view.backgroundButton),
                Column(
                        18,
                        Row(
                            14,
                            Portrait(out panel.currentCustomerAvatar, 150).As(out panel.customerAvatarPivot),
                            Icon(ArtLibraryIcon("clock"), 130).As(out panel.addClientImage),
                            Column(
                                10,
                                Label(out panel.customerName, TextStyle.Heading),
                                ProgressBar(out panel.progressBar, 360, Skins.BlueFill),
                                Label(out panel.InQueueText, TextStyle.Small),
                                Label(out panel.QueueSizeText, TextStyle.Small)
                            )
                        ),
                        Row(
                            14,
                            PriceButton(out panel.speedupButton, "JOB_BOARD/FINISH", ButtonStyle.Premium)
                                .Named("Finish"),
                            Button(out panel.addCustomerButton, "SERVICE/ADD_GUEST", ButtonStyle.Confirm)
                                .Named("AddGuest"),
                            Button(out panel.enlargeButton, "SERVICE/ENLARGE", ButtonStyle.Neutral).Named("Enlarge")
                        )
                    )
                    .Having(panel, view.customerPanel = new CustomerServicePanelController())
                    .Pad(new Padding(52, 110, 52, 56))
                    .Width(760)
                    .On(Skins.Frame)
                    .Blocking()
                    .With(
                        FacilityName(out view.facilityNamePanel, 760).At(Anchor.Top),
                        CloseButton(out view.closeButton)
                    )
                    .At(Anchor.Center, 0, -40)
                    .Named("ServiceScreen")
            )
            .Having(view, new ServiceScreenController(), new ServiceInitializer())
            .Named("OlderServiceScreen");
    }

    static Sprite ArtLibraryIcon(string key) => Solvane.Art.ArtLibrary.Icon(key);
}
