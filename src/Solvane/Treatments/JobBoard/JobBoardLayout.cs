/*
 * Builds the job board popup's widget tree and binds it to its view. Build creates one JobBoardUI,
 * and the section helpers write their widgets into its fields through out parameters while laying
 * them out. The ready, in-progress and waiting panels are built together over the same place, and
 * JobBoardUI.ShowOnly later leaves one of them active. Positions are given for a wide window and
 * WhenTall adds a shift for a tall one, so a part moved for one shape has to be checked in the
 * other.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>Placed from the screen's centre, because the tutorial lights up the needs and the vouchers by position.</summary>
[Panel(UiPanel.JobBoardPopup, HidesHud = true)]
static class JobBoardLayout
{
    /// <summary>
    /// Half of this is 730, so the staff strip's left edge at -700 and the client side's right edge
    /// at 678 both stay inside the frame.
    /// </summary>
    const float Width = 1460;
    /// <summary>
    /// Centre of the 360 wide portrait, which spans -408 to -48: between the strip, ending at -420,
    /// and the client's side, starting at -22.
    /// </summary>
    const float StaffX = -228;
    /// <summary>
    /// Centre of the client's side. ClientShift takes it away again on a tall window, so a new
    /// value here still ends up centred there.
    /// </summary>
    const float RightX = 328;
    /// <summary>
    /// The needs and rewards wells share this width: 488, a gap of 16 and 196 make 700. Resize one
    /// and the other, or their centres, must follow.
    /// </summary>
    const float RightWidth = 700;
    /// <summary>
    /// Shared by the three stage panels, so the buttons keep their height when the stage changes.
    /// It lies below the wells, whose bottom edge is at -159 - 169 = -328.
    /// </summary>
    const float ButtonsY = -405;

    // On a tall window the staff and their portrait stand above the client's side.
    const float TallWidth = 780;
    /// <summary>
    /// DownToBottomEdge is worked out from this, so the two buttons on the frame's bottom edge
    /// follow a change of height.
    /// </summary>
    const float TallHeight = 1760;
    /// <summary>
    /// Applied to both the strip and the portrait, which keeps their spacing. Their centres go from
    /// -560 and -228 to -186 and 146, so together they span -326 to 326, centred in the tall frame.
    /// </summary>
    static readonly Vector2 StaffShift = new(374, 406);
    /// <summary>
    /// The x part cancels RightX and centres the client's side. The speech, the client card and the
    /// three panels must all take this same shift, or they come apart on a tall window.
    /// </summary>
    static readonly Vector2 ClientShift = new(-RightX, -432);

    /// <summary>A tall window's All rooms button keeps its words' size in every language.</summary>
    const float TallAllRoomsWidth = 300;

    /// <summary>
    /// On a tall window the All rooms and 2048 buttons sit on the frame's bottom edge, at its two sides: above the frame,
    /// beside the coins, the two do not fit in the longer languages. This is how far they move from the top edge.
    /// </summary>
    static float DownToBottomEdge => -TallHeight + 4;

    /// <summary>
    /// The tall shifts of the two edge buttons are differences from their wide places. All rooms
    /// goes from -450 by 210 to -240, and at 300 wide its left edge meets the frame's at -390; the
    /// 2048 button goes from 450 by -190 to 260, 130 in from the right edge. Both drop from -4 by
    /// 1756 to -1760, the frame's full height.
    /// </summary>
    static SceneObject Build()
    {
        // Needed before the tree, since the helpers fill its fields as they run; it is attached to
        // the finished root together with the controller and initializer.
        var view = new JobBoardUI();
        return Layer(
                ScreenFrame(
                        Width,
                        920,
                        TitleTab(out view.roomName, Width),
                        out view.closeButton,
                        // On a tall window the title tab fills the frame's top edge, so both go to its bottom edge.
                        Button(out view.allRoomsButton, "SERVICE/ALL_ROOMS", ButtonStyle.Neutral.Small)
                            .At(Anchor.Top, -450, -4)
                            .WhenTall(
                                450 - TallWidth / 2 + TallAllRoomsWidth / 2,
                                DownToBottomEdge,
                                TallAllRoomsWidth,
                                ButtonStyle.Neutral.Small.Height
                            )
                            .Named("AllRooms"),
                        MiniGame2048Button
                            .Build()
                            .At(Anchor.Top, 450, -4)
                            .WhenTall(TallWidth / 2 - 450 - 130, DownToBottomEdge)
                    )
                    .At(Anchor.Center, 0, -52)
                    .WhenTall(0, 0, TallWidth, TallHeight),
                CurrencyCorner(
                    CurrencyPanel(out view.coinPanel, "coin"),
                    CurrencyPanel(out view.diamondPanel, "diamond")
                ),
                ScrollColumn(
                        out view.staffColumn,
                        280,
                        820,
                        Column(16).Listing(out view.staffScroll, StaffJobBoardScrollUnitLayout.Build)
                    )
                    .At(Anchor.Center, -560, -48)
                    .WhenTall(StaffShift.X, StaffShift.Y),
                Staff(view).At(Anchor.Center, StaffX, -58).WhenTall(StaffShift.X, StaffShift.Y),
                Speech(view).At(Anchor.Center, RightX, 258).WhenTall(ClientShift.X, ClientShift.Y),
                Client(view).At(Anchor.Center, RightX, 92).WhenTall(ClientShift.X, ClientShift.Y),
                Ready(view).WhenTall(ClientShift.X, ClientShift.Y),
                InProgress(view).WhenTall(ClientShift.X, ClientShift.Y),
                Waiting(view).WhenTall(ClientShift.X, ClientShift.Y)
            )
            .Having(view, new JobBoardController(), new JobBoardInitializer());
    }

    /// <summary>
    /// The upgrade sign is a child of the university button, so hiding the button hides the sign
    /// too. The whole stage is kept as staffStage because StaffSideOnScreen measures it.
    /// </summary>
    static SceneObject Staff(JobBoardUI view) =>
        Stack(
                360,
                796,
                Icon(out view.avatar, 700).At(Anchor.Center, 0, 10),
                Label(out view.staffName, TextStyle.Heading).Size(320, 56).At(Anchor.Bottom, 0, 46),
                RoundButton(out view.universityButton, ArtLibrary.Icon("hud_staff"), ButtonStyle.Advert, 96)
                    .With(
                        Icon(WorldSigns.Upgrade, 52)
                            .At(Anchor.TopRight, -4, -4)
                            .Having(new PulseAnimation())
                            .As(out view.universityIndicator)
                    )
                    .At(Anchor.TopLeft, 62, -62)
                    .Named("University")
            )
            .On(Skins.Stage)
            .As(out view.staffStage);

    /// <summary>
    /// The second SpeechPoint argument is the portrait's centre measured from the bubble's on a
    /// tall window: (-228 + 374) - (328 - 328) = 146. Working it out from the constants keeps the
    /// point on the portrait when either side is moved.
    /// </summary>
    static SceneObject Speech(JobBoardUI view) =>
        Stack(
                RightWidth,
                164,
                SpeechPoint(-24, StaffX + StaffShift.X - RightX - ClientShift.X),
                Label(out view.bubbleText, TextStyle.Body with { Size = 32 }).Fill().Wide(30).Tall(12)
            )
            .On(Skins.Card)
            .As(out view.speechBubble)
            .Named("Speech");

    /// <summary>
    /// Spans 30 to 154 in height, directly above the needs and rewards wells, whose top edge is at
    /// 10. It stands outside the stage panels, so SetClient alone decides whether it shows.
    /// </summary>
    static SceneObject Client(JobBoardUI view) =>
        Stack(
                RightWidth,
                124,
                Icon(out view.clientPortrait, 132).Dock(Anchor.BottomLeft, 10),
                Label(out view.clientName, TextStyle.Heading with { Align = TextAlign.Left })
                    .Size(520, 52)
                    .Dock(Anchor.Left, 156, 22),
                Label(
                        out view.clientOccupation,
                        TextStyle.Caption with
                        {
                            Align = TextAlign.Left,
                            Color = Theme.FaintInk,
                        }
                    )
                    .Size(520, 40)
                    .Dock(Anchor.Left, 156, -24)
            )
            .On(Skins.Blush)
            .As(out view.clientCard)
            .Named("Client");

    /// <summary>
    /// Item cards are built at 156 with gaps of 10: two take 322, but three take 488, more than the
    /// 460 that ShrinkToWidth allows within the 488 wide well. The flower shares a 380 by 100 stack
    /// with the send button so that it stays on the button's corner wherever the row places it.
    /// </summary>
    static SceneObject Ready(JobBoardUI view) =>
        Layer(
                Stack(
                        488,
                        338,
                        Label("JOB_BOARD/NEEDS", TextStyle.Caption).At(Anchor.Top, 0, -34),
                        Row(10)
                            .Listing(out view.requiredItems, ServiceRequiredItemLayout.Build)
                            .Having(new ShrinkToWidth(460))
                            .At(Anchor.Center),
                        Amount(out view.treatmentTimeText, "clock", 44).At(Anchor.Bottom, 0, 36)
                    )
                    .On(Skins.Well)
                    .At(Anchor.Center, 222, -159)
                    .Named("Needs"),
                Stack(
                        196,
                        338,
                        Label("JOB_BOARD/PAYS", TextStyle.Caption).At(Anchor.Top, 0, -34),
                        Reward(out view.coinsText, "coin").At(Anchor.Center, 0, 64),
                        Reward(out view.experienceText, "experience").At(Anchor.Center, 0, -22),
                        Reward(out view.voucherText, "voucher").At(Anchor.Center, 0, -120).As(out view.voucherGift)
                    )
                    .On(Skins.Well)
                    .At(Anchor.Center, 580, -159)
                    .Named("Rewards"),
                Row(
                        28,
                        Button(out view.declineButton, "JOB_BOARD/DECLINE", ButtonStyle.Decline).Named("Decline"),
                        Stack(
                                380,
                                100,
                                Button(out view.sendButton, "JOB_BOARD/SEND", ButtonStyle.Confirm)
                                    .Width(380)
                                    .Named("Send"),
                                Icon(WorldSigns.Flower, 64).At(Anchor.TopRight, -14, -6).As(out view.flower)
                            )
                            .As(out view.actionButtonSendWrapper)
                    )
                    .At(Anchor.Center, RightX, ButtonsY)
            )
            .As(out view.readyPanel);

    /// <summary>
    /// Icon, gap and widest text come to 62 + 6 + 116 = 184, which fits the 196 wide rewards well.
    /// The text may hold two lines, as WithBonus puts a bonus under the pay.
    /// </summary>
    static SceneObject Reward(out Label amount, string icon) =>
        Row(6, Icon(icon, 62), Label(out amount, TextStyle.Amount with { Size = 40, MinScale = .5f }).MaxWidth(116));

    /// <summary>
    /// The picture ends at 14 + 310 = 324 and the column starts at 700 - 28 - 330 = 342, which
    /// leaves 18 between them. A wider bar would run into the picture.
    /// </summary>
    static SceneObject InProgress(JobBoardUI view) =>
        Layer(
                Stack(
                        RightWidth,
                        338,
                        Icon(out view.treatmentPicture, 310).Dock(Anchor.Left, 14),
                        Column(
                                18,
                                Label("JOB_BOARD/IN_TREATMENT", TextStyle.Body).Width(330),
                                Bar(out view.treatmentFill, out view.treatmentLeftText, 330)
                            )
                            .Dock(Anchor.Right, -28)
                    )
                    .On(Skins.Well)
                    .At(Anchor.Center, RightX, -159),
                PriceButton(out view.finishButton, "JOB_BOARD/FINISH", ButtonStyle.Premium)
                    .At(Anchor.Center, RightX, ButtonsY)
                    .Named("Finish")
            )
            .As(out view.inProgressPanel);

    /// <summary>
    /// With no client card to show, this well is taller than the others: 482 centred on -87 spans
    /// -328 to 154, taking in the card's place as well as the wells'. SetWait switches the two
    /// buttons separately.
    /// </summary>
    static SceneObject Waiting(JobBoardUI view) =>
        Layer(
                Column(
                        22,
                        Icon("clock", 200),
                        Label("JOB_BOARD/NEXT_CLIENT", TextStyle.Heading),
                        Bar(out view.waitFill, out view.requiredTimeText, 520, Skins.BlueFill, 56)
                    )
                    .Size(RightWidth, 482)
                    .On(Skins.Well)
                    .At(Anchor.Center, RightX, -87),
                Row(
                        24,
                        Button(out view.advertisementButton, "JOB_BOARD/WATCH", ButtonStyle.Advert, WorldSigns.Video)
                            .Named("Watch"),
                        PriceButton(out view.speedUpButton, "JOB_BOARD/CALL", ButtonStyle.Premium).Named("Call")
                    )
                    .At(Anchor.Center, RightX, ButtonsY)
            )
            .As(out view.waitingPanel);
}
