namespace Solvane;

/// <summary>The boats of the relax huts: one per kind, each bringing its hut's premium clients and taking them away.</summary>
public class BoatsController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static BoatsController Instance => ReferenceHolder.Get().boatsController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static BoatsController? Current => ReferenceHolder.Get(isNullcheck: true)?.boatsController;

    /// <summary>The names are stored in the catalogue.</summary>
    public enum BoatType
    {
        Default,
        Boat1,
        Boat2,
        Boat3,
    }

    public sealed record BoatTemplateData(Boat boat, BoatType boatType);

    public BoatTemplateData[] boats = [];

    /// <summary>Sends the free boat of that kind for a client; without any boats the client comes at once.</summary>
    public void SpawnClientByBoat(BoatType boatType, Action onArrival)
    {
        if (boats.Length == 0)
        {
            onArrival();
            return;
        }
        if (GetBoatByType(boatType) is { BoatCurrentStatus: Boat.BoatStatus.boatFree } boat)
            boat.DriveIn(onArrival);
    }

    /// <summary>Shows the boat lying at its pier, whatever it was doing.</summary>
    public void DockBoat(BoatType boatType) => GetBoatByType(boatType)?.Dock();

    /// <summary>Sends the boat away when it waits for its client.</summary>
    public void DeclineClientByBoat(BoatType boatType)
    {
        if (GetBoatByType(boatType) is { BoatCurrentStatus: Boat.BoatStatus.boatWaitForClient } boat)
            boat.DriveOut();
    }

    public Boat? GetBoatByType(BoatType boatType) =>
        Array.Find(boats, entry => entry.boatType == boatType)?.boat is { IsDestroyed: false } boat ? boat : null;

    public void Initailize()
    {
        foreach (var entry in boats)
            entry.boat.OrNull()?.Reset();
    }

    /// <summary>The map load resets the boats before the huts dock the ones they need.</summary>
    public void Initialize() => Initailize();

    protected override void OnDestroyed() => Initailize();
}
