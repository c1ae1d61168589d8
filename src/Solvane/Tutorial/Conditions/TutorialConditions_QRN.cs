namespace Solvane;

/// <summary>The gate through which the game asks what the tutorial allows.</summary>
public static class TutorialConditions_QRN
{
    private const int LastLevelWithoutPremiumButton = 5;

    /// <summary>With the tutorial off, everything is allowed.</summary>
    public static bool IsFulfilled(BaseTutorialCondition condition) =>
        !TutorialValues_QRN.IsTutorialEnabled || condition.IsFulfilled();

    /// <summary>For a condition that turns something on only for the tutorial: false when the tutorial is off.</summary>
    public static bool IsInForce(BaseTutorialCondition condition) =>
        TutorialValues_QRN.IsTutorialEnabled && condition.IsFulfilled();

    public static bool ShowConciergeButton() =>
        IsUnlocked(LockedFeature.concierge)
        && !VisitingController.IsVisiting
        && IsFulfilled(new ShowConciergeButtonTutorialCondition());

    public static bool ShowConciergeTutorialView() => IsInForce(new ShowConciergeTutorialViewVariantCondition());

    public static bool ShowPremiumHutButton() =>
        TutorialValues_QRN.IsTutorialEnabled
            ? !VisitingController.IsVisiting && IsFulfilled(new ShowPreumiumSuiteButtonTutorialCondition())
            : GameState.Instance.actualLevel > LastLevelWithoutPremiumButton;

    internal static bool IsUnlocked(LockedFeature feature) =>
        UnlockableStaticFeaturesController.Instance.GetFeatureUnlockingStatus(feature)
        == UnlockableData.FeatureStatus.unlocked;
}
