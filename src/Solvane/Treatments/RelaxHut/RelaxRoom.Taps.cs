/*
 * Routes a tap on the hut by its state. A working hut collects what lies on it, or, when empty,
 * opens the client card, the waiting popup or an "on the way" message. A wrapped hut plays its
 * unwrapping and then finishes the building, and a locked one shows either the level it needs or
 * the price. Collecting runs in the routines of the rewards code, and canCollect and isUnwraping
 * keep repeated taps from starting a second run.
 */
namespace Solvane;

// What the player does with the hut: unlocking, unwrapping, collecting, and opening the client card or the wait.
public partial class RelaxRoom
{
    const float UnwrapSeconds = 0.6f;
    const int LockedSound = 158;
    const int LeastWaitForPopup = 2;

    protected override void OnClickWorking()
    {
        base.OnClickWorking();
        var tapPoint = eng.MainCamera.RayCast(Input.PointerPosition) - Owner.Position;
        if (VisitingController.IsVisiting)
            return;
        if (collectables.Count == 0)
        {
            OnClickWorking_ShowClientCard(tapPoint);
            return;
        }
        // A collection is already running, so the tap is ignored instead of stopping that routine
        // halfway, which would leave canCollect false.
        if (!canCollect)
            return;
        // The note of a guest who left says all there is to say: no "on the way" toast may hide it.
        var readsNote = HasCollectable(CollectableData.CollectableType.ClientNotes);
        StopRoutine(collectingRoutine);
        collectingRoutine = StartRoutine(CollectCollectablesRoutine());
        if (
            !readsNote
            && !TutorialConditions_QRN.IsFulfilled(
                new OpenClientCardWhenCollectingCollectablesDisbledTutorialCondition()
            )
        )
            StartDelayedClickRoutine(tapPoint);
    }

    /// <summary>
    /// An occupied bed leads to the client card. Otherwise a wait timer of 2 or more opens the
    /// waiting popup, while 1 or less, or no bed found, gives only the message.
    /// </summary>
    public void OnClickWorking_ShowClientCard(Vector3 clickPoint)
    {
        var bed = Beds.GetClosestBed(this, clickPoint, out var id);
        if (bed?.client is { } client && Beds.GetBedSForID(id) != null)
            ShowClientCard(client.GetSolvaneCharacterInfo(), id);
        else if (id >= 0 && bed?.room != null && Beds.GetWaitTimerForBed(id) >= LeastWaitForPopup)
            ShowClientCardInWaitingForClientSpawnState(id, bed);
        else
            MessageController.Instance.ShowMessage(SolvaneBedSystem.ClientOnWayMessage);
    }

    /// <summary>
    /// A client who has not yet reached the bed gets the message, and one whose last reward is
    /// collected gets no reaction at all.
    /// </summary>
    public void ShowClientCard(SolvaneCharacterInfo info, int bedId)
    {
        if (Beds.GetBedStatusForID(bedId) == SolvaneBed.BedStatus.WaitForClient)
            MessageController.Instance.ShowMessage(SolvaneBedSystem.ClientOnWayMessage);
        else if (!Clients.HasCollectedLastReward(info))
            ClientCardV3Initializer.Show(info, bedId, TreatmentRoomType.Default);
    }

    public void ShowClientCardInWaitingForClientSpawnState(int bedId, SolvaneBed bed) =>
        WaitingForClientPopupInitializer.Show(bed, bedId, Beds.GetWaitTimerForBed(bedId));

    protected override void OnClickWaitForUser()
    {
        if (map.VisitingMode || isUnwraping)
            return;
        if (TutorialConditions_QRN.IsFulfilled(new UnwrapRotatableObjecTutorialCondition(this)))
            StartRoutine(DelayedUnwrap());
    }

    /// <summary>
    /// Runs the unwrapping in order: animation, a 0.6 second pause, then the base handling with its
    /// notices and experience. The flag set at the start makes OnClickWaitForUser ignore taps until
    /// the end.
    /// </summary>
    IEnumerator DelayedUnwrap()
    {
        isUnwraping = true;
        Visual?.Get<Animator>()?.SetTrigger(ObjectTemplates.Unwrap);
        yield return Wait.Seconds(UnwrapSeconds);

        WorldEffects.Unpack(Centre, WorldEffects.StandardScale);
        base.OnClickWaitForUser();
        NotificationCenter.Instance.DummyRemoved.Raise(new(this));
        new BuildingFinishedAction(Tag).SendEvents();
        // A hut without relax info grants 0 experience.
        WorldEffects.GrantExperience(RelaxInfo?.buildXPReward ?? 0, EconomySource.BuildingBuilt);
        isUnwraping = false;
        InterstitialsController.Instance?.TriggerInterstitials("RelaxRoom", "RelaxRoom finished unwrapping");
    }

    protected override void OnClickLocked()
    {
        if (VisitingController.IsVisiting)
            return;
        base.OnClickLocked();
        var unlockLevel = RelaxInfo?.unlockLVL ?? 0;
        // With an unlock level of 5, a player at level 4 gets the popup without a purchase and a
        // sound, while one at level 5 goes on to the price.
        if (GameState.Instance.actualLevel < unlockLevel)
        {
            LockedFeaturePopupInitializer.Show(
                LockedFeature.relaxRoom,
                unlockLevel,
                relaxInfo: RelaxInfo,
                additionalData: new(Tag)
            );
            SoundsController.Instance.PlaySoundByIndex(LockedSound);
            return;
        }
        // The same list is shown in the popup and paid on confirmation, so the player is charged
        // what they saw.
        var resources = GetNeededResource();
        LockedFeaturePopupInitializer.Show(
            LockedFeature.relaxRoom,
            unlockLevel,
            () =>
            {
                BuyAndAddToMap(resources);
                UIManager.Close(UiPanel.LockedFeature);
            },
            isReadyToUnlock: true,
            resources,
            relaxInfo: RelaxInfo,
            additionalData: new(Tag)
        );
    }

    public List<NeededResource> GetNeededResource() =>
        UnlockableStaticFeaturesController.Instance.GetRelaxResources(Tag);

    /// <summary>
    /// Pays first and then starts the building; it runs only from the popup's confirm callback.
    /// </summary>
    void BuyAndAddToMap(List<NeededResource> resources)
    {
        FeaturePrice.Pay(resources, position.ToWorld(), Tag);
        StartBuilding();
    }

    /// <summary>
    /// Badges are limited to huts that are working or locked; one being built or waiting to be
    /// unwrapped is not listed.
    /// </summary>
    protected override List<State> GetStatesWithBadges() => [State.working, State.locked];

    /// <summary>The tutorial leads the player to the first hut; without it the hut badges itself as the others do.</summary>
    protected override bool HasBadge() =>
        !(state == State.locked && Tag == "RelaxRoom3" && TutorialValues_QRN.IsTutorialEnabled);

    public override void InstantiateBadgeSystem() => AddBadge(BadgeParent.RelaxHut);
}
