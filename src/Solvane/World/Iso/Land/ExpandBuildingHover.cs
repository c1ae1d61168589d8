/*
 * Shows one shared countdown hover for a piece of land being cleared. Open binds it to a piece,
 * from which the time left and the price are then read on demand. While enabled it listens to the
 * counter event of SingleRectArea and closes when its own piece reaches zero.
 */
namespace Solvane;

/// <summary>The countdown over a piece of land that is being cleared, with the price of finishing it now.</summary>
public sealed class ExpandBuildingHover : SpeedUpHover
{
    static ExpandBuildingHover? instance;

    IMapArea mapArea = null!;

    public static ExpandBuildingHover? activeHover => instance.OrNull();

    protected override HoverType Type => HoverType.ExpandBuildingHover;
    protected override AdsController.AdType? AdType => null;
    protected override float SecondsLeft => mapArea.GetUnlockingTimLeft();
    protected override int Price =>
        DiamondCostCalculator.GetCostForBuilding(SecondsLeft, mapArea.GetUnlockingTime(), "");

    /// <summary>Null while the tutorial allows no hovers.</summary>
    public static ExpandBuildingHover? Open(IMapArea mapArea, Action? onClose)
    {
        if (!IsAllowed(HoverType.None))
            return null;

        var hover = Shared(ref instance, HoverLayouts.SpeedUp);
        hover.Initialize(onClose);
        // Time and price are read through this field, so it is set before Show.
        hover.mapArea = mapArea;
        hover.Show(mapArea.GetUnlockingTime(), Localization.Get("LAND_EXPANSION_HOVER"));
        return hover;
    }

    public static ExpandBuildingHover? GetActive() => activeHover;

    public override void OnSpeedUpClick() => SolvaneAreasMapController.Map.SpeedUpExpand(mapArea);

    protected override void OnEnabled() => SingleRectArea.onCounterUpdate += OnCounterUpdate;

    protected override void OnDisabled() => SingleRectArea.onCounterUpdate -= OnCounterUpdate;

    void OnCounterUpdate(IMapArea piece, float secondsLeft)
    {
        // The event is static and reports other pieces too, hence the comparison. With 3 seconds
        // left nothing happens; at 0 the hover closes.
        if (piece == mapArea && secondsLeft == 0)
            Close();
    }
}
