namespace Solvane;

/// <summary>The hover of something that is being built: its name, the time left, and the buttons that cut the wait with diamonds or an advertisement.</summary>
public abstract class SpeedUpHover : BaseHover
{
    const float FreeBlinkScale = 1.1f;

    public Label buildingName = null!;
    public ProgressPanelHover progressPanelHover = null!;
    public ButtonUI buyWithDiamondsButton = null!;
    public ButtonUI buyFreeButton = null!;
    public ButtonUI buyWithAdButton = null!;

    bool forceReselectAfterShowAd;

    protected abstract HoverType Type { get; }

    /// <summary>Null for work that no advertisement shortens.</summary>
    protected abstract AdsController.AdType? AdType { get; }
    protected abstract float SecondsLeft { get; }

    /// <summary>The diamonds that finishing now costs.</summary>
    protected abstract int Price { get; }

    /// <summary>The share of the time left that the next advertisement takes off.</summary>
    protected virtual int AdPercent => 0;

    public abstract void OnSpeedUpClick();

    /// <summary>True when the advertisement finished the work.</summary>
    protected virtual bool SpeedUpWithAd() => false;

    /// <summary>Opens the hover again after an advertisement that left some time.</summary>
    protected virtual void Reselect() { }

    public ProgressPanelHover GetProgressPanel() => progressPanelHover;

    /// <summary>Call it once the subclass knows what the hover is for.</summary>
    protected void Show(float buildTime, string name)
    {
        buildingName.Text = name;
        progressPanelHover.SetMaxValue(buildTime);
        progressPanelHover.SetProgressbarEnabled(true);
        progressPanelHover.convertToTime = true;
        buyWithDiamondsButton.SetOnClickAction(OnSpeedUpClick);
        buyFreeButton.SetOnClickAction(OnSpeedUpClick);
        buyWithAdButton.SetOnClickAction(OnAdSpeedUpClick);

        bool isFree = Price == 0;
        buyFreeButton.SetButtonActive(isFree);
        buyFreeButton.SetBlinking(isFree);
        buyWithDiamondsButton.SetButtonActive(!isFree);
        // A video is offered only while one can come.
        buyWithAdButton.SetButtonActive(
            !isFree
                && AdType is { } type
                && AdSpeedUpConfig.Values.Enabled()
                && AdsController.Instance.IsAdAvailable(GetType().Name, type)
        );
        if (isFree)
            TutorialUIController_QRN.Instance?.BlinkImage(buyFreeButton.Owner, FreeBlinkScale);
        else
            TutorialUIController_QRN.Instance?.StopBlinking();

        Refresh();
        NotificationCenter.Instance.HoverOpened.Raise(new(Type));
    }

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        progressPanelHover.SetValue(progressPanelHover.MaxValue - SecondsLeft);
        buyWithDiamondsButton.SetButtonLabel(Localization.Number(Price));
        buyWithAdButton.SetButtonLabel($"{AdPercent}%");
    }

    public override void Close()
    {
        if (!IsOpen)
            return;
        base.Close();
        NotificationCenter.Instance.HoverClosed.Raise(new(Type));
    }

    public void OnAdSpeedUpClick() => ShowAd();

    public void ShowAd()
    {
        forceReselectAfterShowAd = true;
        AdsController.Instance.onAdClosedAction = ForceReselectAfterShowAd;
        RewardedAd.Show(GetType().Name, AdType!.Value, RewardPlayer);
    }

    public void RewardPlayer()
    {
        forceReselectAfterShowAd = !SpeedUpWithAd();
        new AdClaimAction($"{AdType}").SendEvents();
    }

    public void ForceReselectAfterShowAd()
    {
        if (forceReselectAfterShowAd)
            Reselect();
        forceReselectAfterShowAd = false;
        AdsController.Instance.onAdClosedAction = null;
    }
}
