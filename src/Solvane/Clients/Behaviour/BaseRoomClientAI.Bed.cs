namespace Solvane;

/// <summary>The premium client's side: everything that touches the relax hut.</summary>
public abstract partial class BaseRoomClientAI
{
    public RelaxRoom? GetRoom() => room;

    public int GetSpotID() => spotID;

    /// <summary>A hut has one bed.</summary>
    public int GetBedID() => 0;

    public void GoToRoom(RelaxRoom hut)
    {
        room = hut;
        SetState(new SolvaneClientGoToRoomsState(this, posID: -1));
    }

    public void LayInBed(bool whileMoving)
    {
        if (!goHome && !whileMoving)
            Info.SetItemBadgeHintData(hardUpdate: false);
        LayInBed(room!, room!.ReturnBed());
    }

    public void TeleportToSpot(RelaxRoom? hut)
    {
        if (hut != null)
            LayInBed(whileMoving: true);
    }

    public void GetOutOfBed() => TeleportTo(room!.ReacquireTakenSpot(spotID));

    public void UnCoverBed() => room.OrNull()?.UnCoverBed(spotID, this);

    /// <summary>Tells the bed system that this client holds their hut's bed.</summary>
    internal void ClaimBed() => room.OrNull()?.SetBedClient(this);

    void LeaveHut(RelaxRoom hut, bool discharge)
    {
        if (discharge)
            hut.DischargeBed(spotID);
        else
            hut.FreeBed(spotID);
        hut.ReturnTakenSpot(spotID);
        hut.RemoveClient(this);
    }
}
