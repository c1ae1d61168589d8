using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on a building under construction until the player opens its hover and speeds it up; done when it is built.
/// </summary>
public sealed class SpeedUpBuildStep : BaseTutorialStep
{
    bool firstUpdateDone;

    RotatableObject? Target => FindByTag(stepInfo.TargetMachineTag);

    bool Done => Target?.state is RotatableObject.State.waitingForUser or RotatableObject.State.working;

    protected override void SubscribeToCompleteNotification()
    {
        if (Done)
        {
            MoveOn();
            return;
        }
        Listen(NotificationCenter.Instance.HoverOpened, OnHoverOpened);
        Listen(NotificationCenter.Instance.HoverClosed, OnHoverClosed);
        Listen(NotificationCenter.Instance.FinishedBuilding, OnFinished);
        Listen(NotificationCenter.Instance.QuestTutorialEnded, _ => BackWhenNeverPlaced());
        if (!stepInfo.FreePlayHand)
            return;
        var bus = NotificationCenter.Instance;
        Listen(bus.TreatmentStarted, _ => Followed());
        Listen(bus.ClientToQueueAdded, _ => Followed());
        Listen(bus.CollectableCollected, _ => Followed());
        Listen(bus.ItemProductionStarted, _ => Followed());
    }

    /// <summary>The player has done what the words of a free-play wait ask meanwhile.</summary>
    bool followed;

    /// <summary>
    /// Words that leave the player to play on while the building rises ("meanwhile, see to your guests") have been
    /// followed once a guest is served, a pick-up collected or a product started: they go, and no screen shut brings
    /// them back over the island.
    /// </summary>
    void Followed()
    {
        if (followed || IsReleased)
            return;
        followed = true;
        Overlay?.KillInGameCloudRoutine();
        TutorialUIController_QRN.HideInGamePopup();
    }

    protected override bool CloudMayShow => !followed && base.CloudMayShow;

    /// <summary>
    /// A building that a chapter task's own lesson places (Mia's maker) may not come: when that lesson ends with nothing
    /// placed, the chain goes back to the step that offers the lesson, instead of waiting with nothing to point at.
    /// </summary>
    void BackWhenNeverPlaced()
    {
        if (
            InLinearSet
            && !IsReleased
            && Target is null
            && TutorialController_QRN.Current?.CurrentQuestTutorialSet is null
            && stepInfo.RollbackStep is { } back
        )
            set.SetStep(back, checkRollback: false, fromSave: false);
    }

    static bool HoverOpen() => BuildingHover.GetActive() is { } hover && hover.Owner.ActiveSelf && hover.IsOpen;

    protected override void PostShowStep()
    {
        if (IsReleased || (Done && Tag == hair_salon_quick_build))
            return;
        UpdateIndicator(hoverCheck: true, hoverOpen: false, firstTime: true);
        if (
            InLinearSet
            && !HoverOpen()
            && Tag != relax_hut_speed_up
            && Target is { state: RotatableObject.State.building } building
        )
            building.ClickBuilding();
    }

    void UpdateIndicator(bool hoverCheck, bool hoverOpen, bool firstTime)
    {
        var target = Target;
        if (target?.state == RotatableObject.State.building || Tag == relax_hut_speed_up)
        {
            HideInGameIndicator();
            return;
        }
        var closed = hoverCheck ? !HoverOpen() : !hoverOpen;
        if (!closed)
        {
            HideInGameIndicator();
            return;
        }
        if (InLinearSet || (set is QuestTutorialSet && firstTime && !firstUpdateDone))
            PointAt(target);
        firstUpdateDone = true;
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType == HoverType.Building)
            UpdateIndicator(hoverCheck: false, hoverOpen: true, firstTime: false);
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType == HoverType.Building)
            UpdateIndicator(hoverCheck: false, hoverOpen: false, firstTime: false);
    }

    void OnFinished(FinishedBuildingEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.TargetMachineTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
    }
}
