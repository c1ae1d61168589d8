/*
 * Moves the card from one occupied hut to another. GetNextPremiumRelaxHut rebuilds the sorted hut
 * list, asks GetIndexToRelaxHutWithClient for a target, then closes the card and shows it again
 * for that hut's first client. The index search reads the list left in allPremiumRelaxHuts, so the
 * list has to be rebuilt before it.
 */
namespace Solvane;

// The arrows that switch the card to the client of another hut.
public sealed partial class ClientCardV3Initializer
{
    /// <summary>
    /// Least length of the flag list, even when the map has fewer huts.
    /// </summary>
    const int HutKinds = 3;

    public List<RelaxRoom>? allPremiumRelaxHuts;
    public List<bool> isEachPremiumHutHasClient = [];

    public void GetNextPremiumRelaxHut(int direction)
    {
        if (!IsMoreThenTwoPremiumRelaxHutIsUnlocked())
        {
            // Copied before Exit, which sets selectedBedID to -1.
            var (shown, bed) = (info, selectedBedID);
            Exit();
            Show(shown, bed, TreatmentRoomType.Default);
            return;
        }
        if (GetRelaxPremiumHutRoomInfo() is not { } hutInfo)
            return;
        var huts = GetSortedAllRelaxRoomOnMap();
        // The number of the hut's kind serves as its index in the sorted list, so the enum's order
        // and the sort order must agree.
        var index = GetIndexToRelaxHutWithClient(direction, (int)hutInfo.relaxPremiumSuiteType);
        if (index < 0 || index >= huts.Count)
            return;
        Exit();
        var hut = huts[index];
        Show(
            hut.clientList.First?.Value.GetSolvaneCharacterInfo(),
            Beds.GetBedIdFromRoom(hut),
            TreatmentRoomType.Default
        );
        // Comes after Show, whose Init has already sent the camera towards the bed; this move aims
        // at the middle of the hut.
        MoveToRoom(hut);
    }

    /// <summary>
    /// Despite the name, two huts with a client are enough.
    /// </summary>
    public bool IsMoreThenTwoPremiumRelaxHutIsUnlocked() =>
        GetSortedAllRelaxRoomOnMap().Count(hut => hut.clientList.Count > 0) >= 2;

    /// <summary>
    /// The huts of the map by kind. Made afresh on every use: a map rebuild (a visit, another account) destroys the huts
    /// that an older list would still hold.
    /// </summary>
    public List<RelaxRoom> GetSortedAllRelaxRoomOnMap()
    {
        allPremiumRelaxHuts =
        [
            .. SolvaneAreasMapController
                .Map.allRelaxRoomOnMap.Where(hut => !hut.IsDestroyed)
                .OrderBy(hut => hut.GetRelaxRoomInfo()?.relaxPremiumSuiteType ?? RelaxRoomInfo.RelaxHutType.None),
        ];
        return allPremiumRelaxHuts;
    }

    /// <summary>The next hut in that direction whose client can be served now, wrapping round; -1 for none.</summary>
    public int GetIndexToRelaxHutWithClient(int direction, int currentIndex)
    {
        var huts = allPremiumRelaxHuts ?? GetSortedAllRelaxRoomOnMap();
        isEachPremiumHutHasClient = [.. Enumerable.Repeat(false, Math.Max(HutKinds, huts.Count))];
        // The current hut, empty huts and huts with a gift box or coins still to collect are
        // passed over.
        for (var i = 0; i < huts.Count; i++)
            isEachPremiumHutHasClient[i] =
                i != currentIndex
                && huts[i].clientList.Count > 0
                && !huts[i].HasCollectable(CollectableData.CollectableType.GiftBox)
                && !huts[i].HasCollectable(CollectableData.CollectableType.Coin);

        var first = isEachPremiumHutHasClient.IndexOf(true);
        var last = isEachPremiumHutHasClient.LastIndexOf(true);
        var index = currentIndex + direction;
        if (index < 0)
            index = last;
        else if (index > huts.Count - 1)
            index = first;
        // With huts 0, 1 and 2 and the card on 0, direction 1 tries 1; if that one is flagged
        // false, the last flagged hut, 2, is taken. From 2, direction 1 gives 3, which wraps to
        // the first flagged hut. With no flag set, first and last are both -1.
        if (index >= 0 && index < huts.Count && isEachPremiumHutHasClient[index])
            return index;
        return direction <= 0 ? first : last;
    }

    static void MoveToRoom(RelaxRoom hut)
    {
        // A hut without a scene object leaves the camera where it is.
        if (hut.GetActualSceneObject() is not { } look)
            return;
        EngineController.Instance.MainCamera.SmoothMoveToPoint(
            look.Position + new Vector3(hut.HalfSize.x, 0, hut.HalfSize.y),
            CameraSeconds,
            targetZoom: CameraZoom,
            restrictSmallCameraMovement: true
        );
    }
}
