/*
 * The room's appearance is derived from its state, its client and its collectables, and refreshed
 * from several sides. RefreshView redraws mastery, upgrade indicator and stars when the room is
 * put on the map, while subscriptions made in OnCreated redraw them when cards or skills change.
 * RefreshTimer runs on each IsoUpdate and keeps countdown and badge above the rewards. The figures
 * inside the room are reached through innerObjects, which can be null, so the methods using it
 * must cope with a room that has no interior.
 */
using static Solvane.CollectableData;

namespace Solvane;

// What the room shows: its figures, timer, badge, stars and upgrade indicator.
public partial class TreatmentRoom
{
    TreatmentTimerController? treatmentTimer;

    /// <summary>With the tutorial off its gate is always open, so the level is asked as well.</summary>
    public static bool IsUniversityOpen =>
        GameState.Instance.actualLevel >= UniversityModificatorsController.UNLOCK_LEVEL
        && TutorialConditions_QRN.IsFulfilled(new BUFeatureActiveTutorialCondition());

    public float TreatmentTimeMasteryMultiplier { get; private set; } = 1;

    /// <summary>None while the room is a building site or wrapped.</summary>
    TreatmentRoomInnerObjects? innerObjects => GetMachineObject().GetInChildren<TreatmentRoomInnerObjects>();

    static UniversityModificatorsController University => UniversityModificatorsController.Instance;

    /// <summary>The look that is on the map now, or the room's own object when there is none.</summary>
    public SceneObject GetMachineObject() => Visual?.Parent ?? Owner;

    public Vector3 GetMachinePositionForClient() => innerObjects?.waypoint.Position ?? Centre;

    /// <summary>
    /// A taken room uses the action view even while its client is still walking in; without an
    /// interior the answer is zero.
    /// </summary>
    public Vector2 GetRoomCameraPosition() =>
        innerObjects is not { } inner ? Vector2.Zero
        : isTaken ? inner.actionCameraPosition
        : inner.idleCameraPosition;

    /// <summary>Swaps the walking figure for the one inside the room, and sets the staff to work.</summary>
    public void StartHealingAnimation(ITreatmentClient client)
    {
        // A client already set is kept, and the lines below use that one rather than the argument.
        currentClient ??= client;
        var body = currentClient.GetAI().Body;
        // A body that is already hidden has entered before, so a repeated call restores the inner
        // figure without playing the entry sound again.
        if (body.IsVisible)
        {
            body.ChangeVisibleState(false);
            SoundsController.Instance.PlayOnEnterTreatmentRoom(this);
        }
        innerObjects?.clientController.Initialize(body.InBathrobe);
        innerObjects?.synchronizer.StartTreatmentAnimation();
    }

    public void StopHealingAnimation()
    {
        // The walking figure reappears only if currentClient is still set, so this has to run
        // before the client is cleared. The interior is reset either way.
        if (currentClient?.GetAI() is { } client)
        {
            client.Body.AfterTreatmentRoomLookChange(RoomType);
            client.Body.ChangeVisibleState(true);
            // Wave clients keep the look they have; the others leave in pajamas.
            if (!client.Info.IsWaveClient)
                client.Body.ChangeToPajama();
            SoundsController.Instance.PlayOnExitTreatmentRoom(client);
        }
        innerObjects?.clientController.DeactivateClients();
        innerObjects?.synchronizer.StartIdleAnimation();
    }

    public void RefreshUpgradeIndicator()
    {
        if (innerObjects is not { } inner)
            return;
        // The state and the university are checked first, so the upgrade question is asked only
        // when both allow it.
        var isOn = state == State.working && IsUniversityOpen && University.UpgradeAvailable(RoomInfo.StoryCharacter);
        Log.Info($"Set indicator active: {isOn} for service: {Tag}");
        inner.SetUpgradeIndicatorActive(isOn);
    }

    public void RefreshStars()
    {
        // Unlike the indicator, stars do not depend on the tutorial condition, but they are off
        // while visiting. Zero stars clears a display left from before.
        var showsStars =
            state == State.working
            && !map.VisitingMode
            && GameState.Instance.actualLevel >= UniversityModificatorsController.UNLOCK_LEVEL;
        innerObjects?.SetStars(showsStars ? University.GetStarsCount(RoomInfo.StoryCharacter) : 0);
    }

    public override void RefreshMasteryView(bool showAnimation) =>
        GetMachineObject().GetInChildren<MastershipTreatmentRoomAppearance>()?.SetAppearance(CurrentMasteryLevel);

    public override void UpdateMasteryMultipliers() =>
        TreatmentTimeMasteryMultiplier =
            CurrentMasteryLevel < 1 ? 1 : GetMasterableMultiplier(MasterableMultiplierType.Time, false);

    public override void InstantiateBadgeSystem()
    {
        // The place is remembered only if a badge was made, so RefreshTimer does not move it again
        // at once.
        if (AddBadge(BadgeParent.TreatmentRoom, BadgePlace()) != null)
            badgePlacedOver = currentClient == null ? null : RewardCount;
    }

    /// <summary>What the badge was last placed over: the countdown above so many rewards, or nothing.</summary>
    int? badgePlacedOver;

    int RewardCount =>
        collectables.Count(collectable => collectable.data.collectableType != CollectableType.WaveFinished);

    /// <summary>Over the countdown while one shows, so that the bubble never hides it.</summary>
    Vector3 BadgePlace() =>
        ObjectTemplates.Middle(actualData)
        + TreatmentRoomTemplate.BadgePlace(currentClient == null ? null : RewardCount);

    protected override void OnCreated()
    {
        base.OnCreated();
        BeautyUniversity.onBuildingOpen += RefreshUpgradeIndicator;
        GameState.onServiceCardAmountChanged += OnServiceCardAmountChanged;
        NotificationCenter.Instance.OnSkillUpgrade.Notification += OnSkillUpgrade;
    }

    protected override void OnDestroyed()
    {
        // Each subscription from OnCreated needs its counterpart here, or the events would go on
        // calling a destroyed room and keep it in memory.
        BeautyUniversity.onBuildingOpen -= RefreshUpgradeIndicator;
        GameState.onServiceCardAmountChanged -= OnServiceCardAmountChanged;
        NotificationCenter.Instance.OnSkillUpgrade.Notification -= OnSkillUpgrade;
        base.OnDestroyed();
    }

    void OnServiceCardAmountChanged(ServiceCard card)
    {
        if (card.characterTag == RoomInfo.StoryCharacter)
            RefreshUpgradeIndicator();
    }

    void OnSkillUpgrade(CharacterEventArgs upgrade)
    {
        // A universal skill concerns each room, whoever works there.
        if (upgrade.characterTag == RoomInfo.StoryCharacter || upgrade.isUniversalSkill)
            RefreshStars();
    }

    void RefreshView()
    {
        RefreshMasteryView(showAnimation: false);
        RefreshUpgradeIndicator();
        RefreshStars();
    }

    void RefreshTimer()
    {
        var rewards = RewardCount;
        int? badgeOver = currentClient == null ? null : rewards;
        // Moves the badge only on a change. Without a client the value stays null, so new rewards
        // alone do not move it.
        if (badgeOver != badgePlacedOver && GetBadgeController() is { } badge)
        {
            badge.Owner.LocalPosition = BadgePlace();
            badgePlacedOver = badgeOver;
        }
        if (currentClient == null)
        {
            treatmentTimer?.Hide();
            return;
        }
        var place = ObjectTemplates.Middle(actualData) + TreatmentRoomTemplate.TimerPlace(rewards);
        // Created at the first treatment and reused later; its place is set again each time
        // because the reward count may have changed.
        treatmentTimer ??= TreatmentTimerController.Attach(Owner, place);
        treatmentTimer.Owner.LocalPosition = place;
        // Time that has run below zero shows as 0: 12.6 becomes 13, while -0.7 rounds to -1 and is
        // raised to 0.
        treatmentTimer.Display(MathF.Max(0, MathF.Round(RemainingTreatmentTime)));
    }
}
