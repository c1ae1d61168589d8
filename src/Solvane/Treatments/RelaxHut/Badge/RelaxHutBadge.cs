/*
 * Chooses the one badge that a relax hut shows and what a click on it does. GetCurrentBadgeToShow
 * tests the cases in order of priority and returns at the first that fits; SetState then builds
 * the image and stores the click action. The client, pack and treatment room found on the way are
 * kept in fields that the small helpers read, so the order of the tests matters. In visiting mode
 * the tests all end in the empty badge.
 */
namespace Solvane;

/// <summary>The badge over a relax hut: the client's progress, what they are ready for, a warning before they leave, or the unlock.</summary>
public class RelaxHutBadge : BaseObjectBadge
{
    RelaxRoom? room;
    SolvaneBedController? _bedController;
    ITreatmentClient? _client;
    BeautyPack? _clientBeautyPack;
    /// <summary>
    /// Default means no treatment. It is rewritten during each full pass and read again later, by
    /// SetState for an icon and by OpenTreatmentRoomPanel at the click.
    /// </summary>
    TreatmentRoomType _currentTreatRoom;

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    public override bool Initialize(RotatableObject? rotatableObject)
    {
        if (!base.Initialize(rotatableObject))
            return false;
        // The first hut is kept when Initialize runs again. An object that is not a RelaxRoom
        // leaves this null, and the method then answers false.
        room ??= rotatableObject as RelaxRoom;
        _bedController = room?.BedController;
        return room != null;
    }

    public override BadgeImageData GetCurrentBadgeToShow()
    {
        if (room == null || room.IsDestroyed)
            return SetEmptyBadge();
        if (isReadyToUnlock())
            return SetState(BadgeType.ReadyToUnlock);
        // Anything left to collect hides the client badges below: the hut shows either the stars
        // or nothing until its collectables are gone.
        if (isCollectableSpawned())
        {
            _client = Beds.GetClientFromRoom(room);
            // The pack must be assigned before IsAnyTreatmentCompleted runs, because that helper
            // reads the field and not the local. The stars also need a coin in the hut and a card
            // not seen since the pack changed.
            if (
                _client?.GetSolvaneCharacterInfo() is { } info
                && (_clientBeautyPack = info.BeautyPack) is { } order
                && IsAnyTreatmentCompleted()
                && !info.WasClientCardSeenAfterBeautyPackChange
                && room.HasCollectable(CollectableData.CollectableType.Coin)
            )
                return SetState(BadgeType.TreatmentShowStars, GetTreatmentCompleted(), order.ElementsCounter);
            return SetEmptyBadge();
        }
        // When the tutorial holds this badge type back, the wait does not end the search and the
        // tests below still run.
        if (isWaitingForNewClient() && Gate(BadgeType.WaitingForNewClient))
            return SetEmptyBadge();
        _client = Beds.GetClientFromRoom(room);
        if (_client == null)
            return SetEmptyBadge();
        _clientBeautyPack = _client.GetSolvaneCharacterInfo().BeautyPack;
        // A client still walking from the boat already stands in the bed's record, so finding one
        // is not enough. This test also stops visiting mode, where it is always false.
        if (!HasClientArrivedToRelaxRoom())
            return SetEmptyBadge();

        // A treatment that can start outranks the warning, which outranks one in progress. If the
        // gate refuses the start badge, the room found here stays in the field and gives the
        // warning its icon.
        _currentTreatRoom = GetTreatmentReadyToStart();
        if (_currentTreatRoom != TreatmentRoomType.Default && Gate(BadgeType.TreatmentToStart))
            return SetState(BadgeType.TreatmentToStart);
        if (isPremiumClientAutoDiscardWillBeSoon() && Gate(BadgeType.ClientAutoDiscardWillBeSoon))
            return SetState(BadgeType.ClientAutoDiscardWillBeSoon);
        // Overwrites the room only after the warning has been ruled out, since that badge takes
        // its icon from the earlier value.
        _currentTreatRoom = IsTreatmentInProgress();
        if (_currentTreatRoom != TreatmentRoomType.Default && Gate(BadgeType.TreatmentInProgress))
            return SetState(BadgeType.TreatmentInProgress);
        return !_client.GetSolvaneCharacterInfo().WasClientCardSeenAfterArriving && Gate(BadgeType.NewClient)
            ? SetState(BadgeType.NewClient)
            : SetEmptyBadge();
    }

    /// <summary>
    /// Building a badge also sets _OnClick, so this is not a pure lookup. Types without a case give
    /// the empty badge.
    /// </summary>
    protected override BadgeImageData SetState(BadgeType type) =>
        type switch
        {
            BadgeType.NewClient => Open(_data.Image(type, BadgeIconTypes.NewClient, null)),
            BadgeType.TreatmentToStart => Open(
                _data.Image(type, BadgeIconTypes.ClientPremiumReadyToStart, null) with
                {
                    badgeIconScale = Vector3.One,
                    badgeIconRotate = Vector3.Zero,
                }
            ),
            BadgeType.TreatmentInProgress => new BadgeImageData
            {
                badgeType = type,
                badgeIconScale = Vector3.One,
                isMainColliderEnabled = true,
                onClickAction = _OnClick = OpenTreatmentRoomPanel,
            },
            BadgeType.ClientAutoDiscardWillBeSoon => Open(
                _data.Image(type, BadgeIconTypes.ClientPremiumReadyToStart, null) with
                {
                    badgeIcon = _data.GetTreatmentRoomBadge(_currentTreatRoom),
                    badgeIconScale = Vector3.One,
                    badgeIconRotate = Vector3.Zero,
                    hasPremiumTimer = true,
                }
            ),
            BadgeType.ReadyToUnlock => _data.Image(
                type,
                BadgeIconTypes.BuildingReadyToUnlock,
                _OnClick = ForceClickRoom
            ) with
            {
                isGlowActive = true,
                isMainColliderEnabled = true,
            },
            _ => SetEmptyBadge(),
        };

    /// <summary>
    /// Only the stars need the two counts: a pack of three with two treatments completed gives 2
    /// and 3. Other types go to the overload above.
    /// </summary>
    BadgeImageData SetState(BadgeType type, int treatmentsCompleted, int packSize) =>
        type == BadgeType.TreatmentShowStars
            ? new BadgeImageData
            {
                badgeType = type,
                treatmentsCompleted = treatmentsCompleted,
                packSize = packSize,
                onClickAction = _OnClick,
            }
            : SetState(type);

    /// <summary>
    /// Replaces the null action passed to Image with one that opens the client's card, and stores
    /// the same action in _OnClick.
    /// </summary>
    BadgeImageData Open(BadgeImageData badge) =>
        badge with
        {
            isMainColliderEnabled = true,
            onClickAction = _OnClick = ShowClientCard(),
        };

    static bool Gate(BadgeType badge) => TutorialConditions_QRN.IsFulfilled(new ShowRelaxBadgeTutorialCondition(badge));

    /// <summary>
    /// A hut without RelaxInfo counts as level int.MaxValue and so is not offered below that level.
    /// With unlockLVL 12, the badge appears at level 12 itself.
    /// </summary>
    bool isReadyToUnlock() =>
        !isInVisitingMode
        && room is { state: RotatableObject.State.locked } hut
        && GameState.Instance.actualLevel >= (hut.RelaxInfo?.unlockLVL ?? int.MaxValue);

    bool isCollectableSpawned() => room!.collectables.Count > 0;

    /// <summary>
    /// The timer is cut to whole seconds, so 0.5 seconds left reads as 0 and no longer counts as
    /// waiting. A hut without a bed also reads 0.
    /// </summary>
    bool isWaitingForNewClient() => !isInVisitingMode && Beds.GetWaitTimerForBed(Beds.GetBedIdFromRoom(room)) > 0;

    bool HasClientArrivedToRelaxRoom() =>
        !isInVisitingMode
        && Beds.GetBedStatusForID(Beds.GetBedIdForClient(_client!.GetSolvaneCharacterInfo()))
            != SolvaneBed.BedStatus.WaitForClient;

    bool isPremiumClientAutoDiscardWillBeSoon() =>
        !isInVisitingMode && _client?.GetSolvaneCharacterInfo().CanShowAutoDiscardSoonBadge() == true;

    /// <summary>
    /// Takes the first element of the pack whose stage is InQueue; no pack or no such element gives
    /// Default.
    /// </summary>
    TreatmentRoomType IsTreatmentInProgress() =>
        isInVisitingMode || _clientBeautyPack == null
            ? TreatmentRoomType.Default
            : _clientBeautyPack
                .beautyPackElements.Find(element => element.treatmentStage == TreatmentStage.InQueue)
                ?.TreatRoom
                ?? TreatmentRoomType.Default;

    bool IsAnyTreatmentCompleted() =>
        !isInVisitingMode && _clientBeautyPack?.beautyPackElements.Exists(e => e.IsHealed) == true;

    int GetTreatmentCompleted() => isInVisitingMode ? 0 : _clientBeautyPack?.GetBeautyPackElementCompletedAmount() ?? 0;

    TreatmentRoomType GetTreatmentReadyToStart() =>
        _client == null
            ? TreatmentRoomType.Default
            : SolvaneDataHolder.GetTreatmentReadyToStart(_client.GetSolvaneCharacterInfo());

    /// <summary>
    /// The client and bed id are looked up now, when the badge is built, and not at the click. The
    /// card therefore belongs to the client the badge was made for, even if the bed has changed
    /// since.
    /// </summary>
    Action ShowClientCard()
    {
        var info = _client?.GetSolvaneCharacterInfo();
        var bedId = Beds.GetBedIdForClient(info);
        return () => ClientCardV3Initializer.Show(info, bedId, TreatmentRoomType.Default);
    }

    void OpenTreatmentRoomPanel()
    {
        if (SolvaneDataHolder.Instance.ReturnTreatRoom(_currentTreatRoom) is { } treatmentRoom)
            JobBoardInitializer.Show(treatmentRoom, JobBoardAnimation.None);
        BadgeNotificationCenter.DemandRefresh();
    }

    void ForceClickRoom() => room?.ForceClick(true, true);
}
