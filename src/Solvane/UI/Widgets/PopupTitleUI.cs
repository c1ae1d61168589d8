namespace Solvane;

public sealed class PopupTitleUI : Component
{
    public Label title = null!;
    public ButtonUI infoButton = null!;

    /// <summary>The info button shows only when it is given something to do.</summary>
    public void SetTitle(string text, Action? onInfo = null)
    {
        title.Text = text;
        infoButton.SetButton(onInfo, active: onInfo != null);
    }

    public void SetInfoButtonActive(bool active) => infoButton.SetButtonActive(active);

    public void SetInfoButtonAction(Action? onInfo) => infoButton.SetOnClickAction(onInfo);
}
