namespace Solvane.Dev;

/// <summary>The service popup of a treatment room, and the booking counter it explains.</summary>
[PastTheTutorial]
static class ServiceShots
{
    const string Tag = "Massage";

    /// <summary>A guest in treatment, two in the queue of three places, one still waiting and chosen, the booking counter.</summary>
    [Shot(Seconds = 2)]
    static void ServicePopupTreating()
    {
        var room = Busy();
        ServiceHoverInitializer.Show(room);
        Player.Wait(1.5);
        Player.ClickOn(UIManager.Get<ServiceHoverInitializer>(UiPanel.ServicePopup).GetFirstPortraitSceneObject()!);
    }

    /// <summary>Nobody waiting, the queue empty, and the countdown to the next guests with its speed-up.</summary>
    [Shot(Seconds = 2, OwnGame = true)]
    static void ServicePopupWaiting()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 9));
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Tag);
        var room = Player.Room(Tag);
        ClientWaveController.Instance.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
        Player.WaitForClientAt(Tag);
        ClientController.Instance.DeclineClient(room, Player.ClientOf(Tag)!.Info, true, true, true);
        ServiceHoverInitializer.Show(room);
    }

    /// <summary>The explanation of the booking counter, over the popup.</summary>
    [Shot(Seconds = 2)]
    static void ServiceCounterPopup()
    {
        ServicePopupTreating();
        Player.Click("Booking");
    }

    /// <summary>Calls the next guest for a massage and waits until they stand at the room.</summary>
    static SolvaneCharacterInfo Waiting(ClientWaveController waves)
    {
        // The room's wave opens only while nobody waits for it: opened by hand, it sends guests to a queue.
        if (!waves.IsWaveOpened(TreatmentRoomType.Massage))
            waves.OpenWave(TreatmentRoomType.Massage);
        waves.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
        SolvaneCharacterInfo? found = null;
        Player.Until(
            () =>
                (
                    found = BaseClientAI
                        .clients.OfType<RelaxRoomClientAI>()
                        .Select(ai => ai.Info)
                        .FirstOrDefault(info =>
                            info.GetTreatmentStageForTreatmentRoomType(TreatmentRoomType.Massage)
                            == TreatmentStage.Treat
                        )
                ) != null,
            "a guest for a massage",
            seconds: 120
        );
        return found!;
    }

    static void Order(
        SolvaneCharacterInfo client,
        int seconds,
        int coins,
        int experience,
        params (ItemRef Item, int Amount)[] needs
    )
    {
        client.BeautyPack!.RemoveAllItemBadgeHintData();
        client.SetBeautyPack(
            new BeautyPackDataInfo
            {
                TreatmentType = TreatmentRoomType.Massage,
                TreatmentTime = seconds,
                CoinReward = coins,
                ExpReward = experience,
                RequiredItems = [.. needs.Select(need => new ItemAmount(need.Item, need.Amount))],
            },
            client.WaveNumber,
            0
        );
        client.SetItemBadgeHintData(hardUpdate: true);
    }

    /// <summary>The older service screen, which only the developers' tools open: a guest in treatment.</summary>
    [Shot(Seconds = 2)]
    static void OlderServiceScreen()
    {
        var room = Busy();
        ServiceInitializer.OpenFromDeveloperTools(room);
    }

    static TreatmentRoom Busy()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 9));
        Staging.SetMoney(5000, 300);
        var holder = SolvaneDataHolder.Instance;
        holder.MaxQueueSize = 4;
        if (!holder.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Tag);
        if (!holder.IsTreatRoomExist(TreatmentRoomType.Hairdresser))
            Staging.Place("Hairdresser");
        var room = Player.Room(Tag);
        room.QueueSize = 3;
        var clients = ClientController.Instance;
        var waves = ClientWaveController.Instance;
        for (var sent = 0; sent < 3; sent++)
        {
            var client = Waiting(waves);
            Order(client, 600, 40, 5);
            clients.SetClientInBeautyRoom(client, client.BeautyPack!.beautyPackElements[0]);
            Player.Wait(1);
        }
        var waiting = Waiting(waves);
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Staging.Give(crops[0].reference, 4);
        Order(waiting, 150, 120, 8, (crops[0].reference, 2), (crops[1].reference, 1));
        return room;
    }
}
