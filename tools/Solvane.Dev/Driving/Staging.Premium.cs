namespace Solvane.Dev;

public static partial class Staging
{
    /// <summary>Opens a suite at once, unpaid, and waits for the boat to bring its first guest to bed.</summary>
    public static RelaxRoomClientAI PremiumGuestIn(string hutTag)
    {
        var hut = (RelaxRoom)Find(hutTag);
        SetLevel(Math.Max(GameState.Instance.actualLevel, hut.RelaxInfo!.unlockLVL));
        if (hut.state == RotatableObject.State.locked)
        {
            hut.EnforceStartBuildingWithTime(0);
            Player.Wait(1);
            hut.ForceUnwrap();
        }
        CollectWhatTheLastGuestLeft(hut);
        var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
        beds.SpeedBedWaitingForID(beds.GetBedIdFromRoom(hut), hasShowMessage: false);
        if (
            hut.clientList.First?.Value.GetAI() is { } inTreatment
            && inTreatment.GetState() is PremiumSolvaneClientHealingState
        )
            inTreatment.Notify(StateNotifications.ForceTeleportToSolvaneBed);
        Player.Until(
            () => hut.clientList.First?.Value.GetState() is SolvaneClientInBedState,
            "a premium guest to lie down",
            60
        );
        return hut.clientList.First!.Value.GetAI();
    }

    /// <summary>
    /// A guest who gave up or went home may have left pay and a note on the hut, and no boat comes before they are
    /// collected: the player's taps collect them, and whatever those taps opened is closed again.
    /// </summary>
    static void CollectWhatTheLastGuestLeft(RelaxRoom hut)
    {
        const int MostTaps = 3;
        if (hut.clientList.Count > 0 || hut.collectables.Count == 0)
            return;
        for (var taps = 0; taps < MostTaps && hut.clientList.Count == 0 && hut.collectables.Count > 0; taps++)
        {
            Player.Look(hut.Centre);
            Player.Tap(hut);
            Player.Wait(1.5);
        }
        Scenes.Find<UIManager>()!.CloseAllPanels();
    }

    /// <summary>Gives everything that the guest's current treatment needs.</summary>
    public static void GiveNeeds(RelaxRoomClientAI guest)
    {
        if (guest.Info.BeautyPack?.GetFirstNotCompletedBeautyPackElement() is { } element)
            foreach (var need in element.Needs)
                Give(need.Item.reference, need.Amount);
    }

    /// <summary>The concierge's enhancement of a tier (1 to 3), the first or a later one of that tier.</summary>
    public static ItemRef Enhancement(int tier, int index = 0) =>
        ResourcesHolder
            .val.GetEnhancedResourceInfoItems()
            .Where(entry => entry.tier == tier)
            .ElementAt(index)
            .reference;
}
