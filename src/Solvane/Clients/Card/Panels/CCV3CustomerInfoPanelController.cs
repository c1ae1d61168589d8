namespace Solvane;

public sealed class CCV3CustomerInfoPanelController
    : ViewController<
        CCV3CustomerInfoPanelData,
        CCV3CustomerInfoPanelUI,
        PresentCustomerCCV3CustomerInfoPanelViewStrategy
    >
{
    /// <summary>The patience countdown, which the card keeps ticking.</summary>
    public Label GetTimerText() => popupUI.timerText;
}

public abstract class CCV3CustomerInfoPanelViewStrategy
    : ViewStrategy<CCV3CustomerInfoPanelData, CCV3CustomerInfoPanelUI>;

/// <summary>A client who is there: their face, name and occupation, and what patience they have left.</summary>
public sealed class PresentCustomerCCV3CustomerInfoPanelViewStrategy : CCV3CustomerInfoPanelViewStrategy
{
    public override void SetView(CCV3CustomerInfoPanelData data, CCV3CustomerInfoPanelUI view)
    {
        view.SetCustomerAvatar(data.customerAvatarData);
        view.customerNameLabel.Text = data.customerName;
        view.customerInfoLabel.Text = data.customerInfo;
        view.SetTimerText(data.timeLeft);
        view.dismissButton.SetButton(data.onDismissButtonClick, active: data.dismissButtonActive);
    }
}
