namespace Solvane;

// What the open card hears: refreshes, a guest leaving, a room unwrapped, the shelf and the storage.
public sealed partial class ClientCardV3Initializer
{
    void AddListeners()
    {
        RemoveListners();
        listenedTo = Clients;
        listenedTo.OnClientRefresh += ClientController_OnClientRefresh;
        listenedTo.OnClientDischarge += ClientController_OnClientDischarge;
        NotificationCenter.Instance.ReadyToUnwrap.Notification += ReadyToUnwrap_Notification;
        EnhancedTreatmentShelfInitializer.AllEnhancementsAdded += OnAllEnhancementsAdded;
    }

    void RemoveListners()
    {
        GameState.onItemAmountChanged -= OnItemAmountChange;
        listenedTo?.OnClientRefresh -= ClientController_OnClientRefresh;
        listenedTo?.OnClientDischarge -= ClientController_OnClientDischarge;
        listenedTo = null;
        NotificationCenter.Instance.ReadyToUnwrap.Notification -= ReadyToUnwrap_Notification;
        EnhancedTreatmentShelfInitializer.AllEnhancementsAdded -= OnAllEnhancementsAdded;
    }

    /// <summary>Once the shelf has taken every enhancement of the shown treatment, its button has nothing left to do.</summary>
    void OnAllEnhancementsAdded(SolvaneCharacterInfo client, BeautyPackElement element)
    {
        if (info?.ID != client.ID || info.BeautyPack?.GetFirstNotCompletedBeautyPackElement() != element)
            return;
        Controller.GetTreatmentInfoPanel().SetEnhancedShelfButton(() => { });
        RefreshReadiness();
    }

    /// <summary>Any refresh refills the card while its client still holds the shown bed.</summary>
    public void ClientController_OnClientRefresh(SolvaneCharacterInfo? refreshed)
    {
        if (info != null && Beds.GetBedIdForClient(info) == selectedBedID)
            SetClientData(info, selectedBedID, TreatmentRoomType.Default, updateAnimation: true);
    }

    /// <summary>When the shown client leaves, the wait for the next one takes the card's place.</summary>
    public void ClientController_OnClientDischarge(SolvaneCharacterInfo left, int bedID)
    {
        if (bedID < 0 || bedID != selectedBedID || Beds.GetBedSForID(bedID) is not { } bed)
            return;
        Init(bedID);
        SetWaitingForClientSpawnData(bedID, bed);
    }

    public void ReadyToUnwrap_Notification(FinishedBuildingEventArgs arguments)
    {
        if (arguments.Obj is TreatmentRoom room && room.RoomType == treatmentRoomType)
            ClientController_OnClientRefresh(info);
    }

    public void OnItemAmountChange(ItemRef item) => RefreshReadiness();

    void RefreshReadiness()
    {
        if (info?.BeautyPack?.GetFirstNotCompletedBeautyPackElement() is not { } element || !IsOpen)
            return;
        var ready = element.Needs.All(need => need.IsInStock);
        var panel = Controller.GetTreatmentInfoPanel();
        panel.SetItemsReadyIndicatorActive(ready);
        panel.GetActionButton().SetBouncing(ready);
        panel.GetActionButton().SetBlinking(ready);
        panel.SetEnhancementPlusIconActive(PlateEnabled);
    }

    void SetWaitingForClientSpawnData(int bedID, SolvaneBed bed)
    {
        WaitingForClientPopupInitializer.Show(bed, bedID, Beds.GetWaitTimerForBed(bedID));
        Exit();
    }
}
