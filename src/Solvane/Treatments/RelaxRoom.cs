namespace Solvane;

// TODO(treatments): placeholder
public class RelaxRoom : RotatableObject
{
    public SceneObject? ReturnBed() => null;

    public Vector2i ReacquireTakenSpot(int spotID) => position;

    public void ReturnTakenSpot(int spotID) { }

    public void UnCoverBed(int spotID, ISolvaneClient client) { }

    public void DischargeBed(int spotID) { }

    public void FreeBed(int spotID) { }

    public void RemoveClient(ISolvaneClient client) { }

    /// <summary>Records the client in this hut's bed of the bed system.</summary>
    public void SetBedClient(ISolvaneClient client) { }

    /// <summary>Drops the rewards of the client's uncollected treatment.</summary>
    public void DropRewards(SolvaneCharacterInfo client) { }
}
