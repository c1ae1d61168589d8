namespace Solvane;

/// <summary>The parts of a working room's look that the room's rules talk to.</summary>
public class TreatmentRoomInnerObjects : Component
{
    /// <summary>Where the client is during the treatment.</summary>
    public SceneObject waypoint = null!;

    /// <summary>Offsets for the job board's camera, while the room is taken and while it is free.</summary>
    public Vector2 actionCameraPosition,
        idleCameraPosition;
    public SceneObject upgradeIndicator = null!;

    /// <summary>One object for each number of staff stars, from one up.</summary>
    public List<SceneObject> stars = [];
    public RoomClientController clientController = null!;
    public AnimatorSynchronizer synchronizer = null!;

    public void SetStars(int count)
    {
        foreach (var (index, row) in stars.Index())
            row.SetActive(count == index + 1);
    }

    public void SetUpgradeIndicatorActive(bool isActive) => upgradeIndicator.SetActive(isActive);
}

public class MastershipTreatmentRoomAppearance : Component
{
    public TreatmentRoomStars starsController = null!;

    public void SetAppearance(int masteryLevel) => starsController.SetAppearance(masteryLevel);
}

/// <summary>Up to three mastery stars, kept centred on three places.</summary>
public class TreatmentRoomStars(SceneObject[] stars) : Component
{
    readonly Vector3[] positions = [.. stars.Select(star => star.LocalPosition)];

    public void SetAppearance(int masteryLevel)
    {
        Vector3[] places = masteryLevel switch
        {
            <= 0 => [],
            1 => [positions[1]],
            2 => [(positions[0] + positions[1]) / 2, (positions[1] + positions[2]) / 2],
            _ => positions,
        };
        foreach (var (index, star) in stars.Index())
        {
            star.SetActive(index < places.Length);
            if (index < places.Length)
                star.LocalPosition = places[index];
        }
    }
}
