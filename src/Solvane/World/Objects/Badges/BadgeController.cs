namespace Solvane;

/// <summary>The bubble above an object that says what the object is waiting for. Its <see cref="IBadges"/> logic chooses the picture.</summary>
public sealed class BadgeController : Component
{
    const float _maxDragTime = 0.3f;
    const int ChitChatLevel = 9;
    const int ChitChatExperience = 14;

    /// <summary>What a badge tap tells the tutorial while no step of it takes one.</summary>
    public static readonly Action<BadgeParent, BadgeType, string> NoBadgeStep = (_, _, _) => { };

    /// <summary>Tutorial steps replace these two; they are told the kind of badge, what it shows and the object's tag.</summary>
    public static Action<BadgeParent, BadgeType, string> onBadgeClickedAction = NoBadgeStep;
    public static Action<BadgeParent, BadgeType, string> onBadgeChangeState = (_, _, _) => { };

    public bool shouldBeUpdated;

    internal BadgeView view = null!;

    BadgeParent _parent = BadgeParent.Default;
    RotatableObject? _parentRotatableObject;
    BadgeImageData _currentBadgeImageData;
    BadgeNotificationCenter? _badgeNotificationCenter;
    IBadges? _badge;
    Action? _OnClick;
    float _dragTime;

    public static event Action<ObjectEventArgs>? BadgeClicked;

    public bool IsInitialized { get; private set; }
    public BadgeType currentBadge => _currentBadgeImageData.badgeType;
    public string ThisRoomType => _parentRotatableObject?.Tag ?? "";
    static bool isInEditMode => SolvaneAreasMapController.isInEditMode;

    public void Initialize(RotatableObject rotatableObject, BadgeParent parent)
    {
        (_parentRotatableObject, _parent) = (rotatableObject, parent);
        Initialize();
    }

    void Initialize()
    {
        if (_parent == BadgeParent.Default || !Owner.ActiveInHierarchy)
            return;

        _badgeNotificationCenter ??= new(this);
        view.animator.Enabled = !VisitingController.IsVisiting;
        _badge = BaseObjectBadge.For(_parent);
        IsInitialized = _badge?.Initialize(_parentRotatableObject) ?? false;
        shouldBeUpdated = IsInitialized;
    }

    protected override void OnEnabled()
    {
        _currentBadgeImageData = default;
        DeactivateChildrens();
        Initialize();
    }

    protected override void OnDestroyed() => _badgeNotificationCenter?.RemoveListener();

    protected override void OnLateUpdate()
    {
        if (!shouldBeUpdated)
            return;
        shouldBeUpdated = false;
        onBadgeStateUpdate();
    }

    public void onBadgeStateUpdate()
    {
        if (!IsInitialized || _badge == null || _parentRotatableObject == null)
        {
            DeactivateChildrens();
            Initialize();
            return;
        }

        var wanted = isInEditMode ? _badge.GetEmptyBadgeImageData() : _badge.GetCurrentBadgeToShow();
        // The same picture again is dropped, but an empty one still hides the parts and stars may have changed.
        if (
            !isInEditMode
            && wanted.badgeType == currentBadge
            && wanted.badgeType is not (BadgeType.Empty or BadgeType.TreatmentShowStars)
        )
            return;
        SetState(wanted);
    }

    public void SetState(BadgeImageData image)
    {
        if (image == _currentBadgeImageData)
        {
            if (image.badgeType == BadgeType.Empty)
                DeactivateChildrens();
            return;
        }

        var old = currentBadge;
        _currentBadgeImageData = image;
        ActivateChildrens();
        view.animator.SetTrigger(old == BadgeType.Empty ? BadgeTemplate.Open : BadgeTemplate.OpenClose);
        if (old != image.badgeType)
            NotificationCenter.Instance.HideBadge.Raise(new(old));

        SetBlinking(
            image.badgeType is BadgeType.ClientsReadyToTreat or BadgeType.ClientsPremiumReadyToTreat
                && TutorialConditions_QRN.IsFulfilled(new FlowesBlinkingDisabledTutorialCondition())
        );
        if (image.badgeType == BadgeType.LastSmallTalk && IsChitChatTutorialDue(GameState.Instance))
            TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.ChitChatTutorial);
    }

    public static bool IsChitChatTutorialDue(GameState player) =>
        !player.ChitChatTutorialCompleted
        && (
            player.actualLevel > ChitChatLevel
            || (player.actualLevel == ChitChatLevel && player.ExperienceAmount > ChitChatExperience)
        );

    /// <summary>The animation calls this while the bubble is closed, to put the new picture in.</summary>
    public void AnimationChangeStateTrigger()
    {
        if (!IsInitialized)
            return;
        onBadgeChangeState(_parent, currentBadge, ThisRoomType);
        _OnClick = _currentBadgeImageData.onClickAction;
        view.Show(_currentBadgeImageData);
        if (currentBadge == BadgeType.Empty)
            DeactivateChildrens();
    }

    public void SetBlinking(bool on) => view.isBlinkingIdle = on;

    public void ActivateChildrens() => view.body.SetActive(true);

    public void DeactivateChildrens()
    {
        view.Show(default);
        view.body.SetActive(false);
    }

    protected override void OnPress() => _dragTime = Input.IsPointerOverInterface ? float.PositiveInfinity : 0;

    protected override void OnHeld() => _dragTime += Clock.DeltaTime;

    protected override void OnRelease()
    {
        if (Input.IsPointerOverInterface || _dragTime > _maxDragTime)
            return;
        if (StandsOnTheHandsBuilding() is { } building)
        {
            building.OnClick();
            return;
        }
        if (_OnClick is not { } action)
            return;

        onBadgeClickedAction(_parent, currentBadge, ThisRoomType);
        BadgeClicked?.Invoke(new(_parentRotatableObject));
        action();
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>
    /// The building under the tutorial's hand, while this badge has slid beside a HUD piece onto it and the step asks for
    /// a tap on the building, not on its badge: the badge then stands where the finger points, and a tap there is the
    /// tap the hand asks for.
    /// </summary>
    RotatableObject? StandsOnTheHandsBuilding() =>
        _parentRotatableObject is { } building
        && onBadgeClickedAction == NoBadgeStep
        && Owner.Get<ClearOfHud>() is { Slid: true }
        && TutorialUIController_QRN.HandIsOn(building.Owner)
            ? building
            : null;
}
