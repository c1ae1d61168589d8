/*
 * Builds the look of a fixture and decides when the bridge's badge invites a tap. Dress picks the
 * run-down or restored art from the rotation and the lock, and registers the animation that
 * RotatableToUnlock triggers after cleaning. The badge class reads the fixture's state and the
 * player's level each time it is asked.
 */
namespace Solvane;

static class RotatableToUnlockTemplate
{
    const float CleanSeconds = 0.6f;

    /// <summary>The model never turns: the rotation only chooses between the run-down and the restored look.</summary>
    public static void Dress(ObjectLook look)
    {
        // Both conditions are needed: a fixture already facing South still looks run-down while
        // the look is locked.
        bool isRestored = !look.IsLocked && RotatableToUnlock.LooksRestored(look.Data.rotation);
        look.Model.Show(look.Info.Art, Facing.South, isRestored ? "" : ArtVariant.Locked);
        if (look.Info.Tag == RotatableToUnlock.BRIDGE_TAG && !isRestored)
            ExplorationBadge.AddTo(look.Root, LockedFeature.bridge, BadgeTemplate.Above(look.Data), () =>
                SolvaneAreasMapController.Map!.GetRotatableToUnlock(look.Info.Tag)?.OnClick()
            );
        // The scale starts at 0.9 when t is 0 and settles at 1 when t is 1, swinging a little past
        // full size on the way.
        look.Animator.State(
            new(RotatableToUnlock.CleanTrigger, CleanSeconds, t =>
                look.Model.Owner.LocalScale = new(0.9f + 0.1f * Ease.OutElastic(t))
            )
            {
                Entered = () => WorldEffects.Unpack(look.Visual.Position),
                Next = ObjectTemplates.Idle,
            }
        );
    }
}

/// <summary>Invites the player to repair the bridge once the level allows it.</summary>
public sealed class RotatableToUnlockBadge : BaseObjectBadge
{
    /// <summary>
    /// False for a badge on another kind of object, for an unlocked fixture and below the required
    /// level; SetState then gets the empty type.
    /// </summary>
    public bool isReadyToUnlock =>
        _rotatableObject is RotatableToUnlock room
        && room.GetObjectState() == RotatableToUnlock.UnlockableObjectState.locked
        && GameState.Instance.actualLevel >= SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK;

    public override BadgeImageData GetCurrentBadgeToShow() =>
        SetState(isReadyToUnlock ? BadgeType.ReadyToUnlock : BadgeType.Empty);

    protected override BadgeImageData SetState(BadgeType type) =>
        type == BadgeType.ReadyToUnlock
            ? _data.Image(type, BadgeIconTypes.BuildingReadyToUnlock, () => _rotatableObject.ForceClick()) with
            {
                isGlowActive = true,
            }
            : SetEmptyBadge();
}
