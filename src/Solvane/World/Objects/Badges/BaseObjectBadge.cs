/*
 * Picks the picture for a badge according to the kind of object that carries it. For creates the
 * logic, and Initialize must succeed before the controller asks for the current image; in edit
 * mode it asks for the empty one instead.
 */
namespace Solvane;

/// <summary>Decides what the badge of one object shows.</summary>
public interface IBadges
{
    bool Initialize(RotatableObject? rotatableObject);

    BadgeImageData GetCurrentBadgeToShow();

    BadgeImageData GetEmptyBadgeImageData();
}

public abstract class BaseObjectBadge : IBadges
{
    protected RotatableObject _rotatableObject = null!;
    protected Action? _OnClick;

    protected static BadgeSystemData _data => ResourcesHolder.val.badgeSystemData;
    protected static bool isInVisitingMode => SolvaneAreasMapController.Map!.VisitingMode;

    /// <summary>The logic of each kind of badge; null for kinds that have none.</summary>
    public static IBadges? For(BadgeParent kind) =>
        kind switch
        {
            BadgeParent.RelaxHut => new RelaxHutBadge(),
            BadgeParent.TreatmentRoom => new TreatmentRoomBadge(),
            BadgeParent.Obstacle => new RemovableDecorationBadge(),
            BadgeParent.RotatableToUnlock => new RotatableToUnlockBadge(),
            BadgeParent.Storage => new StorageBadge(),
            _ => null,
        };

    /// <summary>
    /// False without an object; the controller then hides the badge and tries again at a later
    /// refresh. An override needs this base call to have _rotatableObject set.
    /// </summary>
    public virtual bool Initialize(RotatableObject? rotatableObject)
    {
        if (rotatableObject == null)
            return false;
        _rotatableObject = rotatableObject;
        return true;
    }

    public abstract BadgeImageData GetCurrentBadgeToShow();

    public BadgeImageData GetEmptyBadgeImageData() => SetEmptyBadge();

    protected abstract BadgeImageData SetState(BadgeType type);

    /// <summary>
    /// Drops the remembered click as well, and relies on BadgeType.Empty being 0, which makes the
    /// default image the empty badge.
    /// </summary>
    protected BadgeImageData SetEmptyBadge()
    {
        _OnClick = null;
        return default;
    }
}
