/*
 * Shows one milestone marker, which GlobalEventsProgressBarUI places, fills and resets.
 * SetProperView switches between the open look, with the amount and the token price, and the
 * collected look with the completed text. The reward image stays on in both, and the bar gives it
 * the checkmark once the reward is collected.
 */
namespace Solvane;

/// <summary>One milestone on the bar: its reward, the tokens it needs, and a tip with the reward's name.</summary>
public sealed class GlobalEventRewardUnit : Component
{
    public Image rewardImage = null!,
        tokenImage = null!;
    public Label rewardAmount = null!,
        completedText = null!,
        tokenAmountText = null!,
        tooltipText = null!;
    public ButtonUI? tooltipButton;
    public SceneObject? tooltip;
    public float distance;

    public void SetTooltipActive(bool active) => tooltip?.SetActive(active);

    /// <summary>
    /// Flips the tip's own state. The bar hides the tips of the other markers before it calls this,
    /// so a tap leaves at most one open.
    /// </summary>
    public void TooltipActiveToggle() => tooltip?.SetActive(!tooltip.ActiveSelf);

    public void SetTooltipButtonAction(Action? action) => tooltipButton?.SetOnClickAction(action);

    public void SetTooltipText(GiftReward? reward) => tooltipText.Text = reward is null ? "" : $"{reward.GetName()}";

    public void SetRewardAmount(int amount) => rewardAmount.Text = $"x{Localization.Number(amount)}";

    public void SetTokenAmount(int amount) => tokenAmountText.Text = Localization.Number(amount);

    /// <summary>
    /// Null is written as it is, while SetTokenImage replaces null with the shared token sprite.
    /// </summary>
    public void SetRewardImage(Sprite? sprite) => rewardImage.Sprite = sprite;

    public void SetTokenImage(Sprite? sprite) => tokenImage.Sprite = sprite ?? ResourcesHolder.val.TokenSprite;

    /// <summary>
    /// Moves the marker along the bar only and keeps its height. The bar passes x from the middle
    /// of the strip: with a width of 1000 and four milestones, the first gets 20 + 960 / 4 + 20 -
    /// 500 = -220.
    /// </summary>
    public void SetPosition(float x) => Owner.Rect.AnchoredPosition = new(x, Owner.Rect.AnchoredPosition.Y);

    public void SetProperView(bool isCollected)
    {
        completedText.SetActive(isCollected);
        rewardAmount.SetActive(!isCollected);
        tokenAmountText.SetActive(!isCollected);
        tokenImage.SetActive(!isCollected);
    }

    /// <summary>
    /// The tip's text and handler and the token stay on the hidden marker until SetRewardUnits
    /// writes them again.
    /// </summary>
    public void ResetRewardUnit()
    {
        rewardImage.Sprite = null;
        rewardAmount.Text = "";
        SetActive(false);
    }

    public void SetDistance(float value) => distance = value;
}
