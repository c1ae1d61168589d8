namespace Solvane.Dev;

[PastTheTutorial]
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

    /// <summary>The offer of missing items over the job board, whose 2048 button is marked for want of rounds.</summary>
    [Shot]
    static void JobBoardNotEnough()
    {
        var next = (Clock.UtcNow + TimeSpan.FromHours(1)).ToString(
            MiniGame2048ScreenController.TimeFormat,
            System.Globalization.CultureInfo.InvariantCulture
        );
        Prefs.SetString(MiniGame2048ScreenController.DataKey, $"{next}_0");
        JobBoardReady();
        Player.Wait(.5);
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Shortfall.Offer(
            [
                .. crops
                    .Skip(1)
                    .Take(3)
                    .Select(crop => new MissingItem(crop, 2, nameof(MissingResoucesCategory.Production), Tag)),
            ],
            null
        );
    }

    [Shot]
    static void JobBoardInTreatment()
    {
        var client = WaitingClient().Info;
        Staging.Order(Tag, 150, 20, 5);
        ClientController.Instance.SetClientInBeautyRoom(client, client.BeautyPack!.beautyPackElements[0]);
        Player.Wait(50);
        Player.Room(Tag).ShowQueuePopup();
    }

    [Shot]
    static void JobBoardWaiting()
    {
        var client = WaitingClient().Info;
        ClientController.Instance.DeclineClient(Player.Room(Tag), client, true, true, true);
        Player.Room(Tag).ShowQueuePopup();
    }

    /// <summary>The masseuse's skill adds to the pay, which the board shows beside it.</summary>
    [Shot]
    static void JobBoardWithBonus()
    {
        WaitingClient();
        var skill = UniversityModificatorsSynchronizer.Instance.GetModificator(
            StoryCharacter.StoryCharacterTag.massage_character,
            ModificatorType.CoinReward
        )!;
        while (skill.Level < 3)
            skill.Upgrade(StoryCharacter.StoryCharacterTag.massage_character);
        Staging.Order(Tag, 60, 20, 5, (ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[0].reference, 2));
        Player.Room(Tag).ShowQueuePopup();
    }

    /// <summary>A tap on the card of a room not built yet: a toast long enough to break into lines on a tall window.</summary>
    [Shot]
    static void JobBoardUnbuiltRoom()
    {
        WaitingClient();
        Player.Room(Tag).ShowQueuePopup();
        Player.Click("StaffHairdresser");
    }

    [Shot]
    static void JobBoardDeclineAsked()
    {
        WaitingClient();
        Player.Room(Tag).ShowQueuePopup();
        Player.Click("Decline");
    }

    [Shot]
    static void RoomInTreatment()
    {
        var client = WaitingClient().Info;
        Staging.Order(Tag, 150, 25, 5);
        ClientController.Instance.SetClientInBeautyRoom(client, client.BeautyPack!.beautyPackElements[0]);
        Player.Wait(8);
        Player.Look(Player.Room(Tag).Centre);
    }

    [Shot]
    static void RoomTip()
    {
        RoomInTreatment();
        Player.ClickOn(Player.Room(Tag).GetBadgeController()!.Owner);
        Player.Wait(0.5);
    }

    [Shot]
    static void RoomPay()
    {
        var client = WaitingClient().Info;
        var room = Player.Room(Tag);
        foreach (var _ in room.collectables.ToList())
            room.CollectCollectable();
        Staging.Order(Tag, 3, 25, 5);
        ClientController.Instance.SetClientInBeautyRoom(client, client.BeautyPack!.beautyPackElements[0]);
        Player.Until(() => Player.Room(Tag).collectables.Count >= 3, "the pay", seconds: 30);
        Player.Wait(1.2);
        Player.Look(Player.Room(Tag).Centre);
    }

    /// <summary>A decoration won as a reward waits in the build shop's storage.</summary>
    [Shot]
    static void RewardedDecorationInStorage()
    {
        Staging.SetLevel(12);
        new GiftRewardBuildingPool(2, ["daisies"]).CollectReward();
        ShopInitializer.Show();
        var config = Array.Find(ResourcesHolder.val.shopOrderConfig.categories, config =>
            config.category == ShopCategory.Cat3
        )!;
        UIManager.Get<ShopInitializer>(UiPanel.ShopScreen).OnCategoryClick(config, ShopSubcategory.Sub3);
    }

    /// <summary>
    /// The nail studio's board at level 5, the third room of the strip on the left: the strip comes to rest on whole
    /// cards, the top one not cut at the strip's edge.
    /// </summary>
    [Shot(Seconds = 2)]
    static void JobBoardThirdRoom()
    {
        const string nails = "NailArtist";
        Staging.SetLevel(5);
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.NailArtist))
            Staging.Place(nails);
        Player.Room(nails).ShowQueuePopup();
    }

    static RelaxRoomClientAI WaitingClient()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, 9));
        if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.Massage))
            Staging.Place(Tag);
        Player.Room(Tag).HealNow(isFree: true);
        ClientWaveController.Instance.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
        Player.WaitForClientAt(Tag);
        return Player.ClientOf(Tag)!;
    }

    /// <summary>The four kinds of need that a late order asks for at most, in big amounts, and a late order's pay.</summary>
    [Shot]
    static void JobBoardManyNeeds()
    {
        WaitingClient();
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Staging.Give(crops[1].reference, 40);
        Staging.Order(Tag, 5400, 4_800, 1_250, [.. crops.Take(4).Select(crop => (crop.reference, 25))]);
        Player.Room(Tag).ShowQueuePopup();
    }
}
