namespace Solvane;

/// <summary>The card's upper left: the client's portrait, name, occupation, patience and the dismiss button.</summary>
public sealed class CCV3CustomerInfoPanelUI : Component
{
    public CustomerAvatarUI customerAvatar = null!;
    public Label customerNameLabel = null!,
        customerInfoLabel = null!,
        timerText = null!;
    public SceneObject timerContent = null!;
    public ButtonUI dismissButton = null!;

    public void SetCustomerAvatar(CustomerAvatarData data) =>
        customerAvatar.Owner.Require<CustomerAvatarController>().Initialize(data);

    public void SetTimerText(int seconds) => timerText.Text = TimeHelper.GetFormattedShortTime(seconds);
}
