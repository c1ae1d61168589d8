namespace Solvane;

public sealed record GiftInfoPopupData(
    Action onCloseButtonClick,
    IReadOnlyList<GiftItemData> giftsData,
    string detailsText,
    string giftPremiumTitle,
    Sprite? presentSprite
);

/// <summary>One gift of the order, with the range its amount is drawn from.</summary>
public sealed record GiftItemData(Sprite? giftItemToolSprite, int giftItemToolMinValue, int giftItemToolMaxValue)
{
    public string RangeText =>
        giftItemToolMinValue == giftItemToolMaxValue
            ? Localization.Number(giftItemToolMinValue)
            : $"{Localization.Number(giftItemToolMinValue)}–{Localization.Number(giftItemToolMaxValue)}";
}
