namespace Solvane.Dev;

static class TreatmentShots
{
    const string Tag = "Massage";

    [Shot]
    static void JobBoardReady()
    {
        WaitingClient();
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Staging.Give(crops[0].reference, 4);
        Staging.Order(Tag, 150, 1240, 310, [.. crops.Take(4).Select(crop => (crop.reference, 2))]);
        Player.Room(Tag).ShowQueuePopup();
    }

    [Shot]
    static void JobBoardInTreatment()
    {
        var client = WaitingClient().Info;
        Staging.Order(Tag, 150, 20, 5);
        ReferenceHolder.Get().clientController.SetClientInBeautyRoom(client, client.BeautyPack!.beautyPackElements[0]);
        Player.Wait(50);
        Player.Room(Tag).ShowQueuePopup();
    }

    [Shot]
    static void JobBoardWaiting()
    {
        var client = WaitingClient().Info;
        ReferenceHolder.Get().clientController.DeclineClient(Player.Room(Tag), client, true, true, true);
        Player.Room(Tag).ShowQueuePopup();
    }

    static RelaxRoomClientAI WaitingClient()
    {
        Staging.SetLevel(Math.Max(GameState.Get().actualLevel, 9));
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Tag);
        Player.Room(Tag).HealNow(isFree: true);
        ReferenceHolder.Get().clientWaveController.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
        Player.WaitForClientAt(Tag);
        return Player.ClientOf(Tag)!;
    }
}
