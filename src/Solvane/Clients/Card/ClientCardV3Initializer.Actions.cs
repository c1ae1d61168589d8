/*
 * Carries out the button presses of the client card. Closing, sending and the infographic stop at
 * ButtonsBlocked, while the gift and the concierge have tutorial conditions of their own. Sending
 * runs through SendPremiumClientToBeautyRoom, which leaves the check of the needs to the client
 * controller and gets its answer through callbacks. Dismissing goes through a popup that calls
 * back either Dismiss or Reopen.
 */
namespace Solvane;

// What the player does on the card: send, dismiss, look at the gift, and go to the concierge.
public sealed partial class ClientCardV3Initializer
{
    /// <summary>
    /// The concierge opens above this level: at 5 the player still gets the message, at 6 the
    /// concierge.
    /// </summary>
    const int ConciergeLevel = 5;

    static bool ButtonsBlocked => TutorialConditions_QRN.IsInForce(new BlockClientCardButtonsTutorialCondition());

    void Close()
    {
        if (!ButtonsBlocked)
            Exit();
    }

    void SendToTreatment(TreatmentRoomType type)
    {
        if (ButtonsBlocked)
            return;
        // Only a client who is on her way counts as sent: one who lacks items waits for them to be bought first.
        SendPremiumClientToBeautyRoom(client, type, onSent: () =>
            NotificationCenter.Instance.TreatemntInfoButtonClickedInRelaxHutPopup.Raise(new())
        );
        Exit();
    }

    /// <summary>Spends the treatment's needs and sends the client to it, or offers to buy what is missing.</summary>
    /// <param name="onSent">After the client is sent, at once or once the missing items are bought.</param>
    public void SendPremiumClientToBeautyRoom(ITreatmentClient? treated, TreatmentRoomType type, Action? onSent = null)
    {
        // Without a character or an order there is nothing to send, and onSent is not called.
        if (treated?.GetSolvaneCharacterInfo() is not { BeautyPack: { } order } shown)
            return;
        var element = order.GetBeautyPackElement(type);
        // Start point handed on with the client: the middle of the hut, shifted by its camera
        // offset, or the origin when no hut is selected.
        var from = Vector3.Zero;
        if (selectedRoom is { } hut)
        {
            var offset = hut.GetBaseRoomInfo().CameraOffset;
            from = new(
                offset.X + hut.position.x + hut.actualData.tilesX / 2,
                0,
                offset.Y + hut.position.y + hut.actualData.tilesY / 2
            );
        }
        if (element != null)
            Clients.SendClientToBeautyRoom(
                element,
                shown,
                from,
                checkResources: true,
                onBought: () =>
                {
                    // Runs only after a purchase, which can end long after the button press, so it
                    // closes the card itself before reporting the client as sent.
                    BadgeNotificationCenter.DemandRefresh();
                    Exit();
                    onSent?.Invoke();
                },
                onUsed: onSent,
                autoSend: true
            );
    }

    void OpenGift()
    {
        if (TutorialConditions_QRN.IsInForce(new BlockClientCardGiftTutorialCondition()) || info == null)
            return;
        StartAnimWithDelay(BOX_BOUNCE, 0);
        GiftInfoPopupInitializer.Show(info);
    }

    void OpenInfographic()
    {
        if (ButtonsBlocked)
            return;
        var infographics = UIManager.Get<InfographicsScreenInitializer>(UiPanel.InfoGraphics);
        infographics.Open(InfographicType.RelaxHut, infographics.Exit);
        infographics.SetRelaxHutPremiumClientType(GetRelaxPremiumHutRoomInfo());
    }

    void OpenEnhancementPlate()
    {
        if (!PlateEnabled)
            return;
        if (GameState.Instance.actualLevel <= ConciergeLevel)
        {
            MessageController.Instance.ShowMessage(Localization.Get("TUTORIAL_V3/ENHANCEMENTS_UNLOCK"));
            return;
        }
        // The card leaves the stack before the concierge is shown.
        Exit();
        NotificationCenter.Instance.HoverClosed.Raise(new(HoverType.EnhancedItem));
        EnhancedConciergeInitializer.Show();
    }

    void OpenDismiss()
    {
        // Stops the card's countdowns while the popup asks; Reopen starts them again, because Show
        // fills the card anew.
        KillClientCardRoutines();
        if (info is not { } shown)
            return;
        // Both callbacks keep the client shown at this moment, so a later change of info cannot
        // redirect the answer to someone else.
        ClientDismissPopupInitializer.Show(shown, () => Dismiss(shown), () => Reopen(shown));
    }

    void Dismiss(SolvaneCharacterInfo shown)
    {
        // The bed is looked up on confirmation, as the client may have left or been destroyed
        // while the popup was open.
        var bedID = Beds.GetBedIdForClient(shown);
        if (shown.IsDestroyed || bedID < 0 || Beds.GetBedSForID(bedID) is not { } bed)
            return;
        // Read before the decline, so that the event names the hut as it was with the client in
        // it.
        var hutTag = bed.room?.Tag;
        Clients.DeclineClient(shown, discharge: true, wantEventOnEnd: false, declineBoat: true);
        new VipDeclineAction(hutTag).SendEvents();
        // With time left until the next spawn, the waiting popup replaces the card; otherwise a
        // message says that a client is on the way.
        if (bed.bedTimeTillNextSpawn > 0)
        {
            Init(bedID);
            SetWaitingForClientSpawnData(bedID, bed);
            return;
        }
        Beds.ShowClientOnWayMessage();
        if (IsOpen)
            Exit();
    }

    /// <summary>
    /// A client who has lost her bed gives a negative id, for which InitializeUI returns false, so
    /// the card stays closed.
    /// </summary>
    static void Reopen(SolvaneCharacterInfo shown) =>
        Show(shown, Beds.GetBedIdForClient(shown), TreatmentRoomType.Default);
}
