/*
 * Gathers what one fill of the job board shows of a room's client and holds the actions behind its
 * buttons. InitClientData fills the common part, then hands the data to one of three fillers:
 * waiting for a client, ready to treat, or in treatment. The waiting and in-treatment fillers also
 * start a countdown that updates popupUI directly, apart from the data returned. The button
 * actions run later, on captured values, so some of them check the current state again before they
 * act.
 */
namespace Solvane;

// The three things that the board can show of a room's client, and what the player can do about each.
public sealed partial class JobBoardInitializer
{
    static UniversityModificatorsController University => UniversityModificatorsController.Instance;

    JobBoardData InitClientData()
    {
        var staff = room.RoomInfo.StoryCharacter;
        var character = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(staff);
        var client = Clients.GetAvailableClient(room.RoomType);
        // Stays null when there is no client or the client's pack has nothing for this room type;
        // the stage is then None.
        var element = client?.Info.BeautyPack!.GetBeautyPackElement(room.RoomType);
        var stage = element?.treatmentStage ?? TreatmentStage.None;
        var data = new JobBoardData
        {
            stage = stage,
            client = client?.Info,
            characterAvatar = character.MainPrab,
            characterName = Localization.Get(character.characterNameTerm),
            treatmentRoomName = Localization.Get(room.RoomInfo.ShopTitle),
            bubbleText = JobBoardTextRandomizer.GetText(room.GetTreatmentStateLocKey(stage)),
            bubbleEnabled = TutorialConditions_QRN.IsFulfilled(new SpeechBubbleEnabledInJobBoardTutorialCondition()),
            onCloseButtonClick = CloseIfAllowed,
            onBeautyUniversityClickAction = TreatmentRoom.IsUniversityOpen ? OpenUniversity : null,
            canUpgradeInBeautyUniversity = University.UpgradeAvailable(staff),
        };

        // A client without an element for this room counts as waiting too. Any stage other than
        // Treat, once both exist, is shown as a treatment under way.
        if (client == null || element == null)
            FillWaiting(data);
        else if (stage == TreatmentStage.Treat)
            FillReadyToTreat(data, client.Info, element);
        else
            FillInTreatment(data, client);
        return data;
    }

    void FillReadyToTreat(JobBoardData data, SolvaneCharacterInfo client, BeautyPackElement element)
    {
        // The casts drop the fraction, so a reward of 12.9 is shown as 12.
        data.coinsTreatmentAmount = (int)element.CoinReward;
        data.experianceTreatmentAmount = (int)element.ExpReward;
        data.bonusCoins = (int)element.BonusCoinReward;
        data.bonusExp = (int)element.BonusExpReward;
        // In the words of the board's other times: what is left of a treatment and the wait for the next client.
        data.requiredTimeText = TimeHelper.GetFormattedTime((int)element.TreatTime);
        data.requiredItemsData = element.requiredItems.ConvertAll(ServiceRequiredItemData.Of);
        data.isCurveFlowerOn = Clients.HasTreatmentRoomNormalClientReadyToStart(room.RoomType, compare: false);
        data.isGiftVoucherEnabled = AlgorithmHolder.IsWaveRewardUnlocked();
        data.giftVoucherAmount = Waves.GetCurrentRewardAmount(room.RoomType);
        data.treatmentIcon = SolvaneDataHolder.GetStoryGfxRoomSymbol(room.RoomType);
        // The tutorial condition is read once, during the fill, so a later change reaches the
        // button only with a new fill.
        data.actionButtonSend = CanSend(client) ? () => Send(client, element) : null;
        data.actionButtonRemove = () => Decline(client);
        data.buttonRemoveEnabled = TutorialConditions_QRN.IsFulfilled(
            new DiscardClientInJobBoardButtonEnabledTutorialCondition(client)
        );

        // Goes on only while the voucher lesson is still to be done and there is a voucher to
        // show; an amount of 0 offers no lesson.
        if (GameState.Instance.VouchersTutorialCompleted || !data.isGiftVoucherEnabled || data.giftVoucherAmount <= 0)
            return;
        // The bubble makes way for the lesson, but with the tutorial off no lesson comes.
        data.bubbleEnabled &= !TutorialValues_QRN.IsTutorialEnabled;
        TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.VouchersTutorial);
    }

    void FillInTreatment(JobBoardData data, RelaxRoomClientAI client)
    {
        data.treatmentProcessSprite = room.RoomInfo.TreatmentRoomProcessSprite;
        data.speedUpButtonAction = () => SpeedUpCurrentClientHealing(client);
        // Total and cost are asked for on every pass, so the price shown follows the treatment as
        // it runs.
        CountRemainingTime(() =>
        {
            var total = client.Info.GetTotalTreatTime(room);
            popupUI.SetTreatmentProgress(client.treatmentTime, total, room.GetSpeedUpTreatmentCost());
        });
    }

    void FillWaiting(JobBoardData data)
    {
        var type = room.RoomType;
        var total = Waves.GetTotalTimeTillNextWaveWillBeAvailable(type);
        // Worked out once per fill, so the player pays the price that the data carries although
        // the time left keeps falling. When no time is left the price is 0 and the calculator
        // isn't asked.
        var price = SecondsLeft() > 0 ? DiamondCostCalculator.GetCostForAction(SecondsLeft(), total) : 0;
        var advertisements = NextWaveAdController.Instance;
        data.speedUpCost = price;
        data.speedUpButtonAction = () => CallNextWave(price);
        data.onWatchAdvertisement = () => advertisements.ShowAdForService(type, Waves.SpeedUpNextWaveTime);
        CountRemainingTime(() => popupUI.SetWait(SecondsLeft(), total, advertisements.IsAdEnabledForService(type)));

        // A function rather than a stored number, so that each pass of the countdown reads the
        // time afresh.
        int SecondsLeft() => Waves.GetTimeTillNextWaveWillBeAvailable(type);
    }

    /// <summary>
    /// Calls show first and then waits for CountdownInterval, over and over. The callback has to
    /// read its times itself, since captured ones would stand still.
    /// </summary>
    void CountRemainingTime(Action show)
    {
        countRoutine = Routines.Run(Count());

        IEnumerator Count()
        {
            while (this != null)
            {
                show();
                yield return Wait.Seconds(CountdownInterval);
            }
        }
    }

    /// <summary>
    /// Also takes null, which CloseIfAllowed uses to put the same tutorial condition without a
    /// particular client; the board can't be closed that way while it isn't fulfilled.
    /// </summary>
    static bool CanSend(SolvaneCharacterInfo? client) =>
        TutorialConditions_QRN.IsFulfilled(new SendToTreatmentButtonInteractableTutorialCondition(client));

    void CloseIfAllowed()
    {
        if (CanSend(null))
            Exit();
    }

    void OpenUniversity()
    {
        Exit();
        // The room is read after Exit, so Exit has to leave it set.
        BeautyUniversityUpgradePopupInitializer.Show(room.RoomInfo.StoryCharacter, UiPanel.JobBoardPopup);
    }

    void Send(SolvaneCharacterInfo client, BeautyPackElement element)
    {
        // Both outcomes lead to Sent. Until one of the callbacks comes, the board stays open and
        // no start of treatment is announced.
        Clients.SendClientToBeautyRoom(element, client, RoomCentre(), onBought: Sent, onUsed: Sent);

        void Sent()
        {
            NotificationCenter.Instance.TreatmentStarted.Raise(new(client));
            Exit();
        }
    }

    /// <summary>
    /// Takes two taps: the first only sets _isWasTap and asks for confirmation, the second finds it
    /// set, declines the client and opens the board again for the same room.
    /// </summary>
    void Decline(SolvaneCharacterInfo client)
    {
        if (!_isWasTap)
        {
            _isWasTap = true;
            // From just above the button, the toast rises over the needs and clear of the speech bubble.
            MessageController.Instance.ShowMessageAbove(
                Localization.Get("DECLINE_CONFIRM"),
                popupUI.declineButton.Owner.Rect.ScreenRect
            );
            return;
        }
        Clients.DeclineClient(room, client, discharge: true, wantEventOnEnd: true, declineBoat: true);
        OpenUI(room, JobBoardAnimation.ClientChanged);
    }

    void SpeedUpCurrentClientHealing(RelaxRoomClientAI client)
    {
        // The button keeps the client it was filled with; if the room has another one by now, or
        // none, the tap does nothing.
        if (ReferenceEquals(room.currentClient, client))
            Clients.SpeedUpHealingClientInBeautyRoom(client, room);
    }

    void CallNextWave(int price)
    {
        // The wait may have run out since the board was filled, and then there is nothing left to
        // pay for.
        if (Waves.GetTimeTillNextWaveWillBeAvailable(room.RoomType) <= 0)
            return;
        // Has to come before the payment, as nothing below checks the balance again.
        if (!Shortfall.HasDiamonds(price))
            return;
        // One action object goes through the whole purchase: it is handed to the payment, and its
        // events are sent only after the wave has been sped up.
        var action = new TreatWaveCallAction(room.Tag);
        GameState.Instance.RemoveDiamonds(price, EconomySource.SpeedUpNextWave, true, action);
        Waves.SpeedUpNextWaveTime(room.RoomType);
        action.SendEvents();
        // The board stays open after this purchase, so the amounts on it have to be refreshed
        // here.
        popupUI.SetCurrencyAmounts();
    }
}
