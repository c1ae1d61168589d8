/*
 * Builds the widget tree of the find-friends screen and wires it to the code that drives it. Build
 * makes the two components first, lets the widget calls write into their fields through out
 * arguments, then attaches them together with a controller and an initializer. The result is a
 * frame holding the player's code card and the Facebook card side by side, with a scrolling row of
 * proposed players below. What shows at run time is decided later by the view strategies, not
 * here.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.FindFriendsScreen)]
static class FindFriendsLayout
{
    const float Width = 1320;
    const float Height = 940;
    const float ListWidth = 1200;
    const float ListHeight = 420;
    /// <summary>
    /// Handed to Elastic for the proposals list; it lies 300 below the list's normal width of 1200.
    /// </summary>
    const float LeastList = 900;

    static SceneObject Build()
    {
        var view = new FindFriendsScreenUI();
        var fb = new FbPanelUI();
        // The strategies reach the Facebook card through the screen's view, so the link is needed
        // even though the card carries its own component.
        view.fbPanel = fb;
        // The code label is Literal because SetCodeLabel writes the code itself into it, not a
        // term to translate.
        var code = Card(
                Label("SOCIAL/YOUR_CODE", TextStyle.Caption),
                Label(out view.codeLabel, TextStyle.Heading with { Size = 56 }).Size(380, 76).Literal(),
                Row(
                    16,
                    Button(out view.shareCodeButton, "SOCIAL/SHARE_CODE", ButtonStyle.Neutral),
                    Button(out view.enterCodeButton, "SOCIAL/ENTER_CODE", ButtonStyle.Confirm)
                )
            )
            .Named("Code");
        var facebook = Card(
                Label("SOCIAL/FACEBOOK", TextStyle.Caption),
                Stack(
                    290,
                    160,
                    Icon("hud_friends", 120).At(Anchor.Left, 66).As(out fb.fbImage),
                    Icon("checkmark", 90).At(Anchor.Right, -60).Named("Connected").As(out fb.checkmarkImage),
                    Column(
                            6,
                            Row(
                                6,
                                Icon("diamond", 52).As(out fb.rewardImage),
                                Label(out fb.rewardLabel, TextStyle.Amount).Size(90, 52).Literal()
                            ),
                            Button(out fb.connectButton, "SOCIAL/CONNECT", ButtonStyle.Premium)
                        )
                        .At(Anchor.Center)
                )
            )
            .Having(fb)
            .Named("Facebook");
        // Build of the player row is passed as a method, not called here: the list makes its rows
        // from it as players come in.
        var players = Row(18).Listing(out view.playersScroll, SocialPlayerPanelLayout.Build);
        // The empty-list note shares the stack with the scroll row, so it appears in the middle of
        // the same space when its object is switched on.
        var list = Stack(
                ListWidth,
                ListHeight,
                ScrollRow(out _, ListWidth, ListHeight, players).On(Skins.Well).Fill(),
                Label(FindFriendsScreenUI.NoProposalsTerm, TextStyle.Note with { Wrap = true })
                    .Size(ListWidth - 200, 100)
                    .At(Anchor.Center)
                    .As(out view.emptyListLabelObject)
            )
            .Elastic(LeastList)
            .Named("Proposals");
        return Layer(
                ScreenFrame(
                        Width,
                        Height,
                        TitleTab(out _, Width, "SOCIAL/FIND_FRIENDS"),
                        out view.closeButton,
                        PreviousButton(out view.backButton).At(Anchor.TopLeft, 70, -60),
                        Column(
                                20,
                                Row(24, code, facebook),
                                Label("SOCIAL/PROPOSALS", TextStyle.Heading).Size(ListWidth, 50),
                                list
                            )
                            .Dock(Anchor.Top, 0, -110)
                    )
                    .At(Anchor.Center)
            )
            .Having(view, new FindFriendsScreenController(), new FindFriendInitializer());
    }
}
