namespace Solvane;

/// <summary>
/// What the box-opening screen and the treasure chest's share: the whole screen as a button, the box's name and the
/// line under it, and the gift shown alone with its amount.
/// </summary>
public abstract class BoxScreenParts : Component
{
    public SceneObject glowObject = null!,
        amountWrapper = null!;
    public ButtonUI screenButton = null!;
    public Label boxName = null!,
        giftName = null!,
        openingInfoText = null!,
        amountText = null!;
    public Image giftIcon = null!,
        giftSmallIcon = null!;

    public void SetAmountWrapperActive(bool active) => amountWrapper.SetActive(active);

    public void SetAmountTextActive(bool active) => amountText.SetActive(active);

    public void SetGiftIconActive(bool active) => giftIcon.SetActive(active);

    public void SetGiftSmallIconActive(bool active) => giftSmallIcon.SetActive(active);

    /// <summary>The whole screen answers taps, as often as the player taps.</summary>
    public void SetScreenButton(Action? action) => screenButton.SetOnClickAction(action);

    public virtual void SetBoxName(string text) => boxName.Text = text;

    public void SetGiftNameText(string text) => giftName.Text = text;

    public void SetOpeningInfoText(string term) => openingInfoText.Term = term;

    public void SetAmount(int amount, Sprite? smallIcon)
    {
        amountText.Text = $"x{Localization.Number(amount)}";
        SetAmountTextActive(true);
        giftSmallIcon.Sprite = smallIcon;
        SetGiftSmallIconActive(smallIcon != null);
    }

    public void SetGiftIcon(Sprite? sprite) => giftIcon.Sprite = sprite;
}
