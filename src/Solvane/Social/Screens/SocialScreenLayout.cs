/*
 * Builds the shared social panel as a tree of widgets in one call to Build. A SocialScreenUI is
 * made first, and the widget helpers fill its fields through out parameters as header, player list
 * and foot are built; pieces that need a filled field, such as the list's scroll reference, are
 * joined just after. The view, its controller and the two initializers then go onto the popup
 * together. The parts of both modes are built here, and the view strategies choose which are
 * visible.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// The friends' list and the mailbox on one panel: a header with the day's gifts, the tabs, a long row of players, and
/// at the foot the way to the other mode, the open-all button and the way to find friends.
/// </summary>
[Panel(UiPanel.SocialScreen)]
static class SocialScreenLayout
{
    const float Width = 1400;
    const float ListWidth = 1290;
    const float ListHeight = SocialPlayerPanelLayout.Height + 40;
    /// <summary>
    /// The lower width, given to Elastic wherever ListWidth is the full one. Header, info line,
    /// list and foot share both numbers and so stay equally wide; texts inside the list take the
    /// same margin off each.
    /// </summary>
    const float LeastList = 960;
    const float RowGap = 18;

    /// <summary>What the two cards before any friend take of the list's width, with a margin on each side.</summary>
    const float LeadingCards = 2 * (SocialPlayerPanelLayout.Width + RowGap) + 2 * RowGap;
    const string OpenAllTerm = "SOCIAL/OPEN_GIFTS";

    static SceneObject Build()
    {
        var view = new SocialScreenUI { friendsHeaderBgSprite = Skins.Well, mailboxHeaderBgSprite = Skins.Blush };
        var list = new RecycledViewMenagerFriendsSimple
        {
            scrollSettings = new(SocialPlayerPanelLayout.Build, SocialPlayerPanelLayout.Width, RowGap, RowGap),
        };
        view.playersScroll = list;
        // Both icons lie in one 90 by 90 stack, so a change of mode swaps the picture without
        // moving the tabs.
        var header = Row(
                20,
                InfoButton(out view.infoButton),
                Stack(
                    90,
                    90,
                    Icon("hud_friends", 84).At(Anchor.Center, 0, 0).As(out view.friendsHeaderIcon),
                    Icon("mailbox", 84).At(Anchor.Center, 0, 0).As(out view.mailBoxHeaderIcon)
                ),
                Tabs(out view.categoriesPanel, tabWidth: 220),
                Spring()
            )
            .Pad(14, 8)
            .Width(ListWidth)
            .On(Skins.Well)
            .Elastic(LeastList);
        // The image behind the header, whose skin SetHeaderBg replaces when a strategy runs.
        view.headerBg = header.Require<Image>();
        // Three layers over one area: the scrolling row, the centred picture and text of an empty
        // list, and the note at the right, hidden at first. The centred text takes 260 off both
        // widths: 1290 gives 1030 and 960 gives 700. The note does the same with LeadingCards.
        var players = Stack(
                ListWidth,
                ListHeight,
                ScrollRow(out view.scroll, ListWidth, ListHeight, Stack(0, 0)).Having(list).Fill(),
                Column(
                        12,
                        Icon(out view.emptyListImg, 150),
                        Label(out view.emptyListLabel, TextStyle.Note with { Wrap = true })
                            .Size(ListWidth - 260, 110)
                            .Elastic(LeastList - 260)
                    )
                    .At(Anchor.Center)
                    .Named("Empty"),
                Label(
                        out view.emptyListBesideCards,
                        TextStyle.Note with
                        {
                            Wrap = true,
                        },
                        SocialInitializer.EmptyFriendsTerm
                    )
                    .Size(ListWidth - LeadingCards, ListHeight - 2 * RowGap)
                    .Elastic(LeastList - LeadingCards)
                    .Dock(Anchor.Right, -RowGap)
                    .Named("Empty beside cards")
                    .Hidden()
            )
            .On(Skins.Well)
            .Elastic(LeastList);
        // Possible only now, since ScrollRow above is what fills view.scroll.
        list.scrollRect = view.scroll;
        var bottom = Button(out view.bottomButton, null, ButtonStyle.Neutral);
        // The button has no term of its own and carries two faces; ClearScreen hides both and each
        // strategy shows the one that names the other mode.
        bottom.With(
            Row(8, Icon("mailbox", 62), Label(SocialTerms.mailbox, TextStyle.Outlined))
                .As(out view.bottomButtonMailboxIcon),
            Row(8, Icon("hud_friends", 62), Label(SocialTerms.friends, TextStyle.Outlined))
                .As(out view.bottomButtonFriendsIcon)
        );
        view.bottomButtonBadge = view.bottomButton.buttonBadge!;
        // SetGiftsSentParamActive hides the direct parent of the counter's label, so putting
        // another widget between the pill and the label would change what disappears.
        var foot = Row(
                24,
                bottom.Named("Mailbox or friends"),
                Pill(Icon("gift", 52), Label(out view.giftsToSendParam, TextStyle.Outlined).Size(330, 56))
                    .Named("Gifts sent"),
                Spring(),
                Button(out view.openGiftsButton, OpenAllTerm, ButtonStyle.Confirm).Named("Open gifts"),
                Button(
                        out view.addFriendsButton,
                        SocialTerms.addFriends,
                        ButtonStyle.Premium,
                        ArtLibrary.Icon("add_friend")
                    )
                    .Named("Add friends")
            )
            .Width(ListWidth)
            .Elastic(LeastList)
            .ColumnWhenTall();
        // Each initializer gets its pictures as pairs of tab and icon, four for the friends and
        // three for the mailbox; a new tab needs its own pair here to have a picture.
        return Popup(
                out view.screenTitle,
                Width,
                out view.closeButton,
                header,
                Label(out view.mailboxInfo, TextStyle.Caption).Size(ListWidth, 40).Elastic(LeastList),
                players,
                foot
            )
            .Having(
                view,
                new SocialScreenController(),
                new SocialInitializer
                {
                    emptyListSprites =
                    [
                        new(SocialInitializer.CurrentTab.HelpRequests, ArtLibrary.Icon("help_sign")),
                        new(SocialInitializer.CurrentTab.Friends, ArtLibrary.Icon("hud_friends")),
                        new(SocialInitializer.CurrentTab.Helpers, ArtLibrary.Icon("hoe")),
                        new(SocialInitializer.CurrentTab.Liked, ArtLibrary.Icon("heart")),
                    ],
                },
                new MailboxInitializer
                {
                    emptyListSprites =
                    [
                        new(MailboxInitializer.Tab.Inbox, ArtLibrary.Icon("mailbox")),
                        new(MailboxInitializer.Tab.Outbox, ArtLibrary.Icon("add_friend")),
                        new(MailboxInitializer.Tab.Gifts, ArtLibrary.Icon("gift")),
                    ],
                }
            );
    }
}
