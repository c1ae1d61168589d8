/*
 * Holds what the popup shows, the widgets it shows it in and the choice of strategy between them.
 * The controller picks a strategy by feature, and the strategy copies the data into the view.
 */
namespace Solvane;

public sealed record LockedFeaturePopupData(
    LockedFeature LockedFeatureType,
    int unlockLevel,
    Action onConfirmButtonAction,
    Action onExitButtonClick
)
{
    public LockedFeatureResourceData[] resourceData { get; init; } = [];

    /// <summary>The hut or the income station, which has its own name, description and picture.</summary>
    public ShopRoomInfo? Building { get; init; }

    /// <summary>
    /// A negative level is never reached: with unlockLevel -1 a player at level 30 still gets
    /// false. With 12 it turns true at level 12.
    /// </summary>
    public bool IsLevelReached => unlockLevel >= 0 && GameState.Instance.actualLevel >= unlockLevel;
}

/// <summary>A price in the popup or, without a picture, the sign between two.</summary>
public sealed record LockedFeatureResourceData(string ItemAmount, Sprite? ItemImage, bool IsLacking = false);

public sealed class LockedFeaturePopup : Component
{
    public Label title = null!,
        unlockLocalize = null!,
        descriptionText = null!;
    public Label incomeAmount = null!,
        incomeTime = null!,
        incomeChance = null!;
    public Image picture = null!;
    public SceneObject incomeDescription = null!,
        resourcePanel = null!,
        padlock = null!;
    public ButtonUI exitButton = null!,
        confirmButton = null!;
}

public sealed class LockedFeaturePopupController : ViewController<LockedFeaturePopupData, LockedFeaturePopup>
{
    /// <summary>
    /// Only the two general values need building data and get their own strategies. Values such as
    /// relaxRoom3 fall through to the static one, which works without a building.
    /// </summary>
    protected override ViewStrategy<LockedFeaturePopupData, LockedFeaturePopup> StrategyFor(
        LockedFeaturePopupData model
    ) =>
        model.LockedFeatureType switch
        {
            LockedFeature.incomeStation => new LockedFeatureIncomePopupStrategy(),
            LockedFeature.relaxRoom => new LockedFeatureRelaxPopupStrategy(),
            _ => new LockedFeatureStaticsPopupStrategy(),
        };
}

/// <summary>The terms that name and describe each feature.</summary>
public static class LockedFeatureTitleDataBase
{
    /// <summary>
    /// For bridge this gives "FEATURES/BRIDGE", and the description key adds "_DESC". The invariant
    /// upper case keeps keys the same under every system language.
    /// </summary>
    public static string GetTitleKey(LockedFeature feature) => $"FEATURES/{feature.ToString().ToUpperInvariant()}";

    public static string GetDescriptionKey(LockedFeature feature) => GetTitleKey(feature) + "_DESC";
}
