/*
 * Stages premium guests and the popups about them. Nearly all methods start with
 * Staging.PremiumGuestIn(Hut), change the guest's needs or treatments, and then show a card or
 * popup for guest.Info. Those changes must come before Show for the card to open on them. Bed IDs
 * come from the bed system of the current map. The shots share one hut and one game unless marked
 * OwnGame, so a guest sent away in one is gone for the next.
 */
namespace Solvane.Dev;

[PastTheTutorial]
static class PremiumShots
{
    const string Hut = "RelaxRoom3";

    /// <summary>
    /// Read from the map at each use, so it follows a change of map.
    /// </summary>
    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    [Shot]
    static void SuiteGuestReady()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        Staging.GiveNeeds(guest);
        Player.Look(((RelaxRoom)Staging.Find(Hut)).Centre);
        Player.Wait(1.5);
    }

    [Shot]
    static void ClientCard()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        Staging.GiveNeeds(guest);
        ClientCardV3Initializer.Show(guest.Info, Beds.GetBedIdForClient(guest.Info), TreatmentRoomType.Default);
    }

    [Shot]
    static void ClientCardInTreatment()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        Staging.GiveNeeds(guest);
        // Takes the first treatment still to be done; the guest must have a beauty pack with one
        // left.
        var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
        ClientController.Instance.SetPremiumClientToBeautyRoom(guest.Info, element);
        // Gives the guest time to set off for the treatment room before the card is opened.
        Player.Wait(3);
        ClientCardV3Initializer.Show(guest.Info, Beds.GetBedIdForClient(guest.Info), TreatmentRoomType.Default);
    }

    [Shot]
    static void ClientDismiss()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        ClientDismissPopupInitializer.Show(guest.Info, null, null);
    }

    [Shot]
    static void GiftInfo()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        GiftInfoPopupInitializer.Show(guest.Info);
    }

    [Shot]
    static void WaitingForClient()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        // The guest is sent away first, so the bed is then found through the hut and not through
        // the client, as the card shots do.
        ClientController.Instance.DeclineClient(guest.Info, true, true, true);
        var hut = (RelaxRoom)Staging.Find(Hut);
        var id = Beds.GetBedIdFromRoom(hut);
        WaitingForClientPopupInitializer.Show(Beds.GetBedSForID(id)!, id, Beds.GetWaitTimerForBed(id));
    }

    /// <summary>Opened as a player does: from the platinum suite's card at the head of the huts tab.</summary>
    [Shot]
    static void LockedRelaxRoom()
    {
        // The level is set before the shop is browsed, so the suite's card is met at level 6.
        Staging.SetLevel(6);
        Player.BrowseTo("PlatinumSuite");
        Player.Click("ShopScreen/PlatinumSuite");
    }

    /// <summary>A guest with two treatments behind them and the last one still to come; the shots before send guests away.</summary>
    [Shot(OwnGame = true)]
    static void ClientCardLastTreatment()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        // Marks all treatments but the last as healed: of three, the first two. The needs are
        // given afterwards, with only the last still open.
        foreach (var element in guest.Info.BeautyPack!.beautyPackElements.SkipLast(1))
            element.treatmentStage = TreatmentStage.Healed;
        Staging.GiveNeeds(guest);
        ClientCardV3Initializer.Show(guest.Info, Beds.GetBedIdForClient(guest.Info), TreatmentRoomType.Default);
    }

    /// <summary>A treatment that asks for three kinds of need and three little luxuries, in large amounts.</summary>
    [Shot(OwnGame = true)]
    static void ClientCardCrowded()
    {
        var guest = Staging.PremiumGuestIn(Hut);
        var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
        var crops = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        var luxuries = ResourcesHolder.val.GetEnhancedResourceInfoItems();
        // Replaces the treatment's own needs with 48 of each of three crops, and below with 12 of
        // each of three luxuries.
        element.requiredItems = [.. crops.Take(3).Select(crop => new BeautyPackElementRequiredItem(crop, 48))];
        element.requiredEnhancements =
        [
            .. luxuries.Take(3).Select(luxury => new BeautyPackElementRequiredItem(luxury, 12)),
        ];
        // Only the first crop is stocked, 150 against the 48 asked for; the other needs rest on
        // what the storage already holds.
        Staging.Give(crops[0].reference, 150);
        ClientCardV3Initializer.Show(guest.Info, Beds.GetBedIdForClient(guest.Info), TreatmentRoomType.Default);
    }
}
