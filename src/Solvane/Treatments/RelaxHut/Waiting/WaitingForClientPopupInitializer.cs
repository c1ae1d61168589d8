/*
 * Runs the countdown popup for a bed that waits for a client. Show goes through InitializeUI to
 * SetBedData, which fills the view and starts a routine that counts down the popup's own copy of
 * the time. Paying ends the wait at once, while an advertisement closes the popup first and
 * Reselect can bring it back with the bed system's remaining time. The count must be stopped
 * before SetBedData runs again, or two routines would lower the same field.
 */
namespace Solvane;

/// <summary>The wait for a hut's next premium client, with offers to end it for diamonds or shorten it with an advertisement.</summary>
public sealed class WaitingForClientPopupInitializer : UIInitializer<WaitingForClientPopupController>
{
    const string Placement = "WaitingForClientPopupInitializer";
    const float CameraSeconds = 0.5f;

    /// <summary>
    /// Seconds left as shown; counted down here, and taken afresh from the bed system by Reselect.
    /// </summary>
    public int currentWaitTimer;
    public int SelectedBedID;
    public Label? timerText;
    /// <summary>
    /// True from the start of an advertisement until its reward ends the wait or the popup has been
    /// reopened.
    /// </summary>
    public bool forceReselectAfterShowAd;
    Routine? countRoutine;

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    public static void Show(SolvaneBed bed, int bedId, int timer)
    {
        UIManager.Get<WaitingForClientPopupInitializer>(UiPanel.WaitingForClientPopup).InitializeUI(bed, bedId, timer);
        UIManager.Show(UiPanel.WaitingForClientPopup);
    }

    public void InitializeUI(SolvaneBed bed, int bedId, int timer)
    {
        KillCountRoutine();
        SetBedData(bed, bedId, timer);
        Open();
    }

    public void SetBedData(SolvaneBed bed, int bedId, int timer)
    {
        currentWaitTimer = timer;
        SelectedBedID = bedId;
        // Null while the popup has no view; writes to the label are then skipped and the count
        // still runs.
        timerText = Controller.GetTimer();
        Controller.Initialize(
            new(
                bed.room?.GetRelaxRoomInfo()?.ShopImage,
                onCloseButtonClicked: () =>
                {
                    KillCountRoutine();
                    Exit();
                },
                onSpeedupButtonClicked: () => SpeedUpNewClient(bed),
                onAdSpeedupButtonClicked: () => ShowAd(bed),
                speedupPrice: Price(bed),
                adSpeedUpPercent: bed.EstimateAdSpeedUpPercent(),
                canSpeedUpWithAd: AdSpeedUpConfig.Values.Enabled()
                    && AdsController.Instance.IsAdAvailable(Placement, AdsController.AdType.rewarded_ad_speedup_vip)
            )
        );
        timerText?.Text = TimeHelper.GetFormattedShortTime(currentWaitTimer);
        countRoutine = StartRoutine(CountRemainingTime());
        // Without a scene object for the bed the camera stays where it is.
        if (Beds.GetBedSForID(bedId)?.bed is { } bedObject)
            EngineController.Instance.MainCamera.SmoothMoveToPoint(bedObject.Position, CameraSeconds);
    }

    public void FinishBedWaiting() => Beds.SpeedBedWaitingForID(SelectedBedID, hasShowMessage: true);

    /// <summary>
    /// Charges only while the bed still waits: a wait that has just ended costs nothing. Too few diamonds opens the
    /// shop and leaves the popup counting.
    /// </summary>
    public void SpeedUpNewClient(SolvaneBed bed)
    {
        if (bed.BedState != SolvaneBed.BedStatus.WaitForClientSpawn)
        {
            KillCountRoutine();
            Exit();
            return;
        }
        // Worked out again at the click, because the time left may have dropped since the popup
        // showed its price.
        var price = Price(bed);
        if (!Shortfall.HasDiamonds(price))
            return;
        KillCountRoutine();
        GameState.Instance.RemoveDiamonds(price, EconomySource.SpeedUpBed);
        var action = new VipCallAction(bed.room?.Tag);
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.SendEvents();
        FinishBedWaiting();
        Exit();
    }

    public void SpeedUpNewClientWithAd(SolvaneBed bed) => ShowAd(bed);

    /// <summary>
    /// The popup closes before the advertisement starts, and the flag asks for it back. If the
    /// reward ends the wait before the close callback runs, the flag is already down and the popup
    /// stays closed; if the bed still has time left, the callback reopens it.
    /// </summary>
    public void ShowAd(SolvaneBed bed)
    {
        KillCountRoutine();
        Exit();
        forceReselectAfterShowAd = true;
        var ads = AdsController.Instance;
        ads.onAdClosedAction = () => ForceReselectAfterShowAd(bed);
        ads.ShowAd(
            Placement,
            AdsController.AdType.rewarded_ad_speedup_vip,
            onSuccess: () => { },
            onFailure: error => Log.Error($"Message: {error.Message} \n StackTrace: {error.StackTrace}"),
            oneTimeRewardHandler: () =>
            {
                if (bed.SpeedUpClientSpawnWithAd())
                {
                    FinishBedWaiting();
                    forceReselectAfterShowAd = false;
                }
                // Sent whether or not the reward ended the wait.
                new AdClaimAction("rewarded_ad_speedup_vip").SendEvents();
            }
        );
    }

    public void ForceReselectAfterShowAd(SolvaneBed bed)
    {
        if (forceReselectAfterShowAd)
        {
            Reselect(bed);
            forceReselectAfterShowAd = false;
        }
        // Empties the slot, so that a later advertisement's close does not run the callback for
        // this bed.
        AdsController.Instance.onAdClosedAction = null;
    }

    public void Reselect(SolvaneBed bed)
    {
        var left = Beds.GetWaitTimerForBed(SelectedBedID);
        KillCountRoutine();
        SetBedData(bed, SelectedBedID, left);
        Open();
        UIManager.Show(UiPanel.WaitingForClientPopup);
        Log.Info("Reselecting the waiting for client popup after ad");
    }

    public override void Exit() => UIManager.Close(UiPanel.WaitingForClientPopup);

    public IEnumerator CountRemainingTime()
    {
        var second = Wait.Seconds(1);
        while (true)
        {
            // Lowers the time before showing it. From 3 it shows 2, then 1, and closes on the
            // third pass, after two waits of a second; a start of 1 or less closes on the first
            // pass.
            if (--currentWaitTimer <= 0)
            {
                Exit();
                yield break;
            }
            timerText?.Text = TimeHelper.GetFormattedShortTime(currentWaitTimer);
            yield return second;
        }
    }

    public void KillCountRoutine()
    {
        StopRoutine(countRoutine);
        countRoutine = null;
    }

    static int Price(SolvaneBed bed) =>
        DiamondCostCalculator.GetCostForBuilding(bed.bedTimeLeftTillNextSpawn, bed.bedTimeTillNextSpawn, "");

    /// <summary>
    /// Stops the count however the popup comes to be disabled, not only through its own buttons.
    /// </summary>
    protected override void OnDisabled() => KillCountRoutine();
}
