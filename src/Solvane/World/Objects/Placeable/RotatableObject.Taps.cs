namespace Solvane;

// Taps and the badge.
public abstract partial class RotatableObject
{
    public const float StorageFullSeconds = 15;

    public static RotatableObject? lastObjectSelected;

    /// <summary>Machines space out their storage-full popup with it.</summary>
    protected float storageFullCounter = StorageFullSeconds;

    /// <summary>The tap being handled is simulated.</summary>
    protected bool isForceClick;

    /// <summary>The tap being handled landed on a reward lying on the object, not on the object itself.</summary>
    protected bool isRewardTap;

    readonly Bounce bounce = new();

    public void OnClick()
    {
        if (!TutorialConditions_QRN.IsFulfilled(new RotatableClickEnabledTutorialCondition(this)))
            return;

        if (lastObjectSelected != null && lastObjectSelected != this)
            lastObjectSelected.storageFullCounter = StorageFullSeconds;
        lastObjectSelected = this;
        if (
            SolvaneAreasMapController.isInEditMode
            || CameraController.IsPointerOverInterface()
            || eng.MainCamera.BlockRotatableClick
        )
            return;

        NotificationCenter.Instance.ObjectSelected.Raise(new(this));
        NotifyOnClick();
        HandleClick();
        SoundsController.Instance.PlaySoundOnSelected(this);
        AnswerTap();
    }

    /// <summary>A player's tap on a reward lying on the object, which the object answers as a tap on itself.</summary>
    public void OnRewardClick()
    {
        isRewardTap = true;
        try
        {
            OnClick();
        }
        finally
        {
            isRewardTap = false;
        }
    }

    /// <summary>A tap that neither the tutorial, edit mode nor the interface can stop.</summary>
    public void ForceClick(bool isForce = true, bool playSound = true)
    {
        NotificationCenter.Instance.ObjectSelected.Raise(new(this));
        isForceClick = isForce;
        if (st == State.locked)
            NotifyOnClick();
        HandleClick();
        isForceClick = false;
        if (playSound)
            SoundsController.Instance.PlaySoundOnSelected(this);
    }

    public void NotifyOnClick() => NotificationCenter.Instance.OnClickRotatableObject.Raise(new(this));

    void HandleClick()
    {
        switch (st)
        {
            case State.fresh:
                OnClickFresh();
                break;
            case State.building:
                OnClickBuilding();
                break;
            case State.waitingForUser:
                OnClickWaitForUser();
                break;
            case State.working:
                OnClickWorking();
                break;
            case State.locked:
                OnClickLocked();
                break;
        }
    }

    protected virtual void OnClickFresh() { }

    protected virtual void OnClickWorking() => NotificationCenter.Instance.OnClickWorking.Raise(new(this));

    protected virtual void OnClickLocked() => NotificationCenter.Instance.OnClickLocked.Raise(new(this));

    /// <summary>A small bounce after every tap. Objects with a tap animation of their own leave this empty.</summary>
    protected virtual void AnswerTap() => BounceVisual(Bounce.Gentle);

    protected void BounceVisual(Bounce.Shape shape) => bounce.Play(Visual, shape);

    protected virtual List<State> GetStatesWithBadges() => [State.working];

    protected virtual bool HasBadge() => true;

    public BadgeController? GetBadgeController() =>
        isoObj?.sceneObject.GetInChildren<BadgeController>(includeInactive: true);

    /// <summary>Runs after every placement on the grid. Kinds with a badge logic override it and call <see cref="AddBadge"/> with their own kind.</summary>
    public virtual void InstantiateBadgeSystem() => AddBadge(BadgeParent.Default);

    /// <summary>Gives the current look a badge, unless it has one or the state shows none.</summary>
    /// <param name="localPosition">From the footprint's lowest corner; above the middle of the object when left out.</param>
    protected BadgeController? AddBadge(BadgeParent kind, Vector3? localPosition = null)
    {
        if (isoObj == null || GetBadgeController() != null || !HasBadge() || !GetStatesWithBadges().Contains(st))
            return null;
        return BadgeTemplate.Attach(isoObj.sceneObject, localPosition ?? BadgeTemplate.Above(actualData), this, kind);
    }
}
