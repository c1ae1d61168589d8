/*
 * Carries a feature from payment to opening. StartUnlockingFeature marks it as unlocking, pays and
 * starts Countdown, which ends by making it ready to unpack; Unpack then plays the unwrap and
 * shows the open look. The time left lives in buildTimeLeft, and SetTimeLeft copies it in whole
 * seconds to the shared table. Speed-ups only change that number: the running countdown notices
 * and does the finishing, so the change of status stays in one place.
 */
using static Solvane.UnlockableData;

namespace Solvane;

// The countdown between paying and unpacking.
public abstract partial class StaticInteractableObject
{
    const float CountdownStep = 0.1f;
    /// <summary>
    /// Below zero, so it ends the countdown's loop; the table stores it as 0.
    /// </summary>
    const float NotCounting = -1;

    /// <summary>In double precision: a float cannot take a tenth of a second off two days without drifting.</summary>
    double buildTimeLeft = NotCounting;
    Routine? buildingRoutine;
    UnlockFeatureHover? hover;

    public int GetBuildTime() => Table.GetUnlockTime(Feature);

    public int GetBuildTimeLeft() => Table.GetUnlockTimeLeft(Feature);

    public void SetBuildTimeLeft(int seconds) => Table.SetUnlockTimeLeft(Feature, seconds);

    public int GetTimesSpeededUpWithAd() => Table.GetTimesSpeededUpWithAd(Feature);

    public void SetTimesSpeededUpWithAd(int times) => Table.SetTimesSpeededUpWithAd(Feature, times);

    /// <summary>The diamonds that finishing now costs; nothing while the tutorial makes building free.</summary>
    public int GetSpeedUpCost() =>
        DiamondCostCalculator.GetCostForBuilding(GetBuildTimeLeft(), GetBuildTime(), "") == 0
            ? 0
            : DiamondCostCalculator.GetCostForAction(GetBuildTimeLeft(), GetBuildTime(), "");

    protected virtual float GetUnpackDelay() => ObjectTemplates.UnwrapSeconds;

    protected virtual void PostUnpack() { }

    public string GetHoverLocalizationTerm() =>
        Feature switch
        {
            LockedFeature.clayZone => "CLAY_CLIFF_AREA",
            LockedFeature.saltZone => "SEA_SALT_FIELS_AREA",
            LockedFeature.orchard => "ORCHARD_AREA",
            LockedFeature.concierge => "CONCIERGE",
            _ => "",
        };

    public void StartUnlockingFeature()
    {
        // The popup's button can be pressed again while the popup fades.
        if (GetStatus() >= FeatureStatus.unlocking)
            return;

        // The guard above reads this status, so it must be stored for a second press to be turned
        // away before it pays again.
        Table.SetFeatureStatus(Feature, FeatureStatus.unlocking);
        SetFeatureView(FeatureStatus.unlocking);
        SoundsController.Instance.PlayConstruction();
        FeaturePrice.Pay(GetFeatureResources(), hoverPosition, Feature.ToString());
        SetTimeLeft(GetBuildTime());
        SetUnlockingHover();
        StartCountdown(GetBuildTime());
        UIManager.Close(UiPanel.LockedFeature);
        NotificationCenter.Instance.LockedFeatureStatusChanged.Raise(new(Feature, FeatureStatus.unlocking));
    }

    void StartCountdown(int seconds)
    {
        // Two countdowns running together would each take the same time off, so the old one stops
        // first.
        StopRoutine(buildingRoutine);
        SetTimeLeft(seconds);
        buildingRoutine = StartRoutine(Countdown());
    }

    void SetTimeLeft(double seconds)
    {
        buildTimeLeft = seconds;
        // The cast drops the fraction: 59.9 is stored as 59, and -1 as 0. The exact value stays in
        // buildTimeLeft, so the rounding does not add up from step to step.
        SetBuildTimeLeft((int)Math.Max(0, seconds));
    }

    IEnumerator Countdown()
    {
        // A start at zero or less skips the loop and makes the feature ready at once, as when the
        // building time ran out while the player was away.
        while (buildTimeLeft > 0)
        {
            double before = Clock.PreciseTime;
            yield return Wait.Seconds(CountdownStep);
            // Subtracts the time that really passed, since a wait of 0.1 s may last 0.13 s.
            // buildTimeLeft is read after the wait, so a speed-up made meanwhile counts: -1
            // becomes about -1.1 and the loop ends.
            SetTimeLeft(buildTimeLeft - (Clock.PreciseTime - before));
        }

        SetTimeLeft(NotCounting);
        Table.SetFeatureStatus(Feature, FeatureStatus.readyToUnpack);
        SetFeatureView(FeatureStatus.readyToUnpack);
        CloseBuildingHover();
        NotificationCenter.Instance.LockedFeatureStatusChanged.Raise(new(Feature, FeatureStatus.readyToUnpack));
    }

    void SetUnlockingHover()
    {
        var map = SolvaneAreasMapController.Map!;
        map.CloseOnNextTouch(CloseBuildingHover);
        hover = UnlockFeatureHover.Open(
            GetBuildTime(),
            this,
            Localization.Get(GetHoverLocalizationTerm()),
            CloseBuildingHover
        );
        hover?.SetWorldPointHovering(hoverPosition);
        hover?.FitToHover();
    }

    public void CloseBuildingHover()
    {
        // Closes the panel only while it still shows this feature, so that one reopened for
        // another place stays.
        if (hover != null && hover.IsOpenFor(this))
            hover.Close();
        hover = null;
    }

    public void TryToSpeedUp()
    {
        CloseBuildingHover();
        // The time is checked first, so nothing is paid once the countdown is over.
        if (buildTimeLeft <= 0 || !Shortfall.TryPaySpeedUp(GetSpeedUpCost(), Feature.ToString()))
            return;
        // The status is not changed here; Countdown sees the value after its current wait and
        // makes the feature ready.
        SetTimeLeft(NotCounting);
        WorldEffects.DiamondFinish(Owner.Position);
    }

    /// <summary>True when the advertisement finished the unlocking.</summary>
    public bool SpeedUpWithAd()
    {
        // The count before this advertisement goes into the calculation: 0 for the first, 1 for
        // the second.
        int attempt = GetTimesSpeededUpWithAd();
        SetTimesSpeededUpWithAd(attempt + 1);
        float shortened = AdSpeedUpConfig.Values.CalcSpeededUp((float)buildTimeLeft, attempt);
        SetTimeLeft(shortened == 0 ? NotCounting : shortened);
        return shortened == 0;
    }

    public void EmulateTime(float timePassed)
    {
        // Stops at 0: with 50 s left, 80 s passed gives 0 and not -30, and the countdown then
        // finishes as usual.
        if (GetStatus() == FeatureStatus.unlocking && timePassed > 0 && buildTimeLeft > 0)
            SetTimeLeft(Math.Max(0, buildTimeLeft - timePassed));
    }

    /// <summary>Opens the feature with its unwrap, whatever it was waiting for.</summary>
    protected void StartUnpacking() => Routines.Run(Unpack());

    IEnumerator Unpack()
    {
        // Stored before the animation, so a tap during the unwrap meets an open feature and does
        // not start a second Unpack.
        Table.SetFeatureStatus(Feature, FeatureStatus.unlocked);
        NotificationCenter.Instance.LockedFeatureStatusChanged.Raise(new(Feature, FeatureStatus.unlocked));
        lockedCollider?.Enabled = false;
        // Without a wrapped look there is no wait, and the open view follows at once.
        if (readyToUnpackStateObject != null)
        {
            readyToUnpackStateObject.Get<Animator>()?.SetTrigger(ObjectTemplates.Unwrap);
            yield return Wait.Seconds(GetUnpackDelay());
            WorldEffects.Unpack(readyToUnpackStateObject.Position);
        }

        SetFeatureView(FeatureStatus.unlocked);
        PostUnpack();
        new BuildingFinishedAction(Feature.ToString()).SendEvents();
        FogController.Instance.OrNull()?.SetFogFadeOut(Feature);
    }
}
