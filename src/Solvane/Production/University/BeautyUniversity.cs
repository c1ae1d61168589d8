using static Solvane.UnlockableData;

namespace Solvane;

/// <summary>
/// The university on the island. Confirming its locked-feature popup opens it at once, free; from then on a tap opens
/// the staff list. A badge shows while some member of staff can be upgraded.
/// </summary>
public sealed class BeautyUniversity : StaticInteractableObject
{
    const float NotifyDelay = 1;

    /// <summary>Runs a second after the university is unpacked; rooms then show their upgrade signs.</summary>
    public static event Action? onBuildingOpen;

    static readonly Action OpenPersonel = BeautyUniversityPersonelInitializer.Show;

    public SceneObject? UpgradeBadge;

    public override LockedFeature GetLockedFeatureType() => LockedFeature.university;

    protected override float GetUnpackDelay() => 0;

    protected override Action? SetOnClickAction() => OpenPersonel;

    public override void Initialize()
    {
        base.Initialize();
        SetFeatureView(GetStatus());
        OnServiceCardAmountChanged();
        GameState.onServiceCardAmountChanged -= OnServiceCardAmountChanged;
        GameState.onServiceCardAmountChanged += OnServiceCardAmountChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameState.onServiceCardAmountChanged -= OnServiceCardAmountChanged;
    }

    /// <summary>With the tutorial off its gate is always open, so the visit and the building's own state are asked as well.</summary>
    public void OnServiceCardAmountChanged(ServiceCard? card = null) =>
        UpgradeBadge?.SetActive(
            !visitingMode
                && GetStatus() == FeatureStatus.unlocked
                && TutorialConditions_QRN.IsFulfilled(new BUFeatureActiveTutorialCondition())
                && UniversityModificatorsController.Instance.IsAnyUpgradeAvailable()
        );

    public override void OnClick()
    {
        if (HearTap() is not { } status)
            return;
        if (!IsLevelProper())
        {
            LockedFeaturePopupInitializer.Show(Feature, UNLOCK_LEVEL, additionalData: new(Feature));
            return;
        }
        switch (status)
        {
            case FeatureStatus.unlocking or FeatureStatus.readyToUnpack:
                Open();
                (_onClickAction ??= SetOnClickAction())?.Invoke();
                break;
            case FeatureStatus.unlocked:
                (_onClickAction ??= SetOnClickAction())?.Invoke();
                break;
            default:
                if (!IsBlockedByTutorial())
                    LockedFeaturePopupInitializer.Show(
                        Feature,
                        UNLOCK_LEVEL,
                        Confirm,
                        true,
                        GetFeatureResources(),
                        additionalData: new(Feature)
                    );
                break;
        }
    }

    /// <summary>The university takes no time and no money: it unpacks on the spot.</summary>
    void Confirm()
    {
        UIManager.Close(UiPanel.LockedFeature);
        Open();
    }

    void Open()
    {
        if (GetStatus() == FeatureStatus.unlocked)
            return;
        StartUnpacking();
        StartRoutine(NotifyOtherBuilings());
    }

    IEnumerator NotifyOtherBuilings()
    {
        yield return Wait.Seconds(NotifyDelay);
        onBuildingOpen?.Invoke();
        OnServiceCardAmountChanged();
    }
}
