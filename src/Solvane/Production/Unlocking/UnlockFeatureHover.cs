/*
 * Shows the remaining time and the speed-up price of one StaticInteractableObject and passes
 * clicks on to it. Open binds the object before showing the hover; from then on the overrides ask
 * it anew at each read, so no time or price is cached here.
 */
namespace Solvane;

/// <summary>The hover of a fixed feature that is being unlocked.</summary>
public sealed class UnlockFeatureHover : SpeedUpHover
{
    static UnlockFeatureHover? activeHover;

    StaticInteractableObject staticObject = null!;

    protected override HoverType Type => HoverType.UnlockingFeature;
    protected override AdsController.AdType? AdType => AdsController.AdType.rewarded_ad_speedup_unlocking;
    protected override float SecondsLeft => staticObject.GetBuildTimeLeft();
    protected override int Price => staticObject.GetSpeedUpCost();
    protected override int AdPercent =>
        AdSpeedUpConfig.Values.CalcSpeededUpPercent(SecondsLeft, staticObject.GetTimesSpeededUpWithAd());

    /// <summary>Null while the tutorial allows no hovers.</summary>
    public static UnlockFeatureHover? Open(
        float buildTime,
        StaticInteractableObject staticObject,
        string name,
        Action? onClose
    )
    {
        if (!IsAllowed(HoverType.UnlockingFeature))
            return null;

        var hover = Shared(ref activeHover, HoverLayouts.SpeedUp);
        hover.Initialize(onClose);
        // Time, price and advertisement share are all read through this field, so it must be set
        // before Show.
        hover.staticObject = staticObject;
        hover.Show(buildTime, name);
        return hover;
    }

    public static UnlockFeatureHover? GetActive() => activeHover.OrNull();

    /// <summary>
    /// Nothing in this class clears staticObject, so a match alone would not prove that the hover
    /// is open.
    /// </summary>
    public bool IsOpenFor(StaticInteractableObject feature) => IsOpen && staticObject == feature;

    public override void OnSpeedUpClick() => staticObject.TryToSpeedUp();

    protected override bool SpeedUpWithAd() => staticObject.SpeedUpWithAd();

    protected override void Reselect()
    {
        // The feature may have left the unlocking state in the meantime; a click would then do
        // something other than reopen this hover.
        if (staticObject.GetStatus() != UnlockableData.FeatureStatus.unlocking)
            return;
        staticObject.OnClick();
        Log.Info("Reselecting the unlock feature hover after ad");
    }
}
