/*
 * Fills one build-shop card from its data, through the strategy that the data itself carries.
 * SetView is sealed and fixes the order: it hides the optional parts, writes what all cards share,
 * then calls Draw, where each subclass turns on the parts its kind needs. A subclass can therefore
 * count on starting with the price, storage, profit, lock and maxed parts hidden and the
 * description shown.
 */
using System.Globalization;

namespace Solvane;

/// <summary>Draws what all cards have, and leaves the rest to the kind of card.</summary>
public abstract class ShopItemPanelViewStrategy : ViewStrategy<ShopItemData, ShopItemPanelUI>
{
    public sealed override void SetView(ShopItemData data, ShopItemPanelUI view)
    {
        // Must come first: a part left visible by an earlier draw of the same card would otherwise
        // stay beside the new ones.
        ClearPanel(view);
        view.Owner.Name = data.buildingTag;
        view.cardBg.Skin = ShopLayout.CardSkin(data.bgType);
        view.itemLabel.Text = data.itemLabel;
        view.itemDescription.Text = data.itemDescription;
        view.itemAmount.Text = data.itemAmount;
        view.itemIcon.Sprite = data.itemIcon;
        view.itemBadge.SetActive(data.isBadgeActive);
        // A card without an action still answers a click, with the refusal sound.
        view.cardButton.SetOnClickAction(data.onClickAction ?? Refuse);
        // Runs last so that a subclass can override what was set above, as the income and locked
        // cards do when they hide the description.
        Draw(data, view);
    }

    protected abstract void Draw(ShopItemData data, ShopItemPanelUI view);

    protected static void ShowPrice(ShopItemData data, ShopItemPanelUI view)
    {
        view.buyButton.SetButton(data.onClickAction, data.buyButtonLabel, data.currencyIconSprite);
        view.buyButton.SetStyle(
            data.currencyIconSprite == ResourcesHolder.val.diamondSprite ? ButtonStyle.Premium : ButtonStyle.Confirm
        );
    }

    static void Refuse() => UISoundManager.PlaySound(new(SoundLibrary.Refuse));

    static void ClearPanel(ShopItemPanelUI view)
    {
        foreach (
            var part in new[]
            {
                view.amountPill,
                view.inStorageLabel,
                view.profit,
                view.itemLockedIcon,
                view.itemMaxedIcon,
                view.buyButton.Owner,
                view.placeButton.Owner,
            }
        )
            part.SetActive(false);
        // Switched back on here because the income and locked strategies switch it off.
        view.itemDescription.SetActive(true);
    }
}

public sealed class CommonShopItemPanelViewStrategy : ShopItemPanelViewStrategy
{
    protected override void Draw(ShopItemData data, ShopItemPanelUI view)
    {
        view.amountPill.SetActive(true);
        ShowPrice(data, view);
    }
}

public sealed class DecorationShopItemPanelViewStrategy : ShopItemPanelViewStrategy
{
    protected override void Draw(ShopItemData data, ShopItemPanelUI view)
    {
        // With nothing in storage the card sells; with 3 stored it shows the count 3 and the place
        // button, and no price.
        if (data.itemStorageAmount == 0)
        {
            ShowPrice(data, view);
            return;
        }

        view.inStorageLabel.SetActive(true);
        view.itemStorageAmountLabel.Text = Localization.Number(data.itemStorageAmount);
        view.placeButton.SetButton(data.onClickAction);
    }
}

public sealed class IncomeStationShopItemPanelViewStrategy : ShopItemPanelViewStrategy
{
    const int SecondsPerMinute = 60;

    /// <summary>
    /// From 60 seconds up the time is in minutes with one decimal: 59 stays 59 seconds, 90 gives
    /// 1.5 and 100 gives 1.7. The cast to double keeps the fraction that integer division would
    /// drop.
    /// </summary>
    public static string ProfitTime(int seconds) =>
        seconds >= SecondsPerMinute
            ? Localization.Format("DURATION/MINUTE_SHORT", Math.Round(seconds / (double)SecondsPerMinute, 1))
            : Localization.Count("DURATION/SECOND_SHORT", seconds);

    protected override void Draw(ShopItemData data, ShopItemPanelUI view)
    {
        view.amountPill.SetActive(true);
        view.itemDescription.SetActive(false);
        view.profit.SetActive(true);
        view.itemProfitAmount.Text = $"{Localization.Number(data.profitAmount)}/";
        view.itemProfitTime.Text = ProfitTime(data.profitTime);
        view.profitInfo.SetParameter("CHANCE", data.profitChance);
        // The maxed mark and the price take the same place at the foot of the card, so exactly one
        // of them is asked for.
        view.itemMaxedIcon.SetActive(!data.isAvailable);
        if (data.isAvailable)
            ShowPrice(data, view);
    }
}

public sealed class LockedShopItemPanelViewStrategy : ShopItemPanelViewStrategy
{
    const float Faded = 0.7f;

    protected override void Draw(ShopItemData data, ShopItemPanelUI view)
    {
        view.itemDescription.SetActive(false);
        view.itemLockedIcon.SetActive(true);
        view.unlockLevelLabel.SetParameter("LVL", data.unlockLevel);
        view.itemLabel.Color = Theme.FaintInk;
        view.cardBg.Color = Color.White.WithAlpha(Faded);
        view.cardBg.Grey = view.itemIcon.Grey = true;
    }
}

public sealed class MaxedShopItemViewStrategy : ShopItemPanelViewStrategy
{
    protected override void Draw(ShopItemData data, ShopItemPanelUI view)
    {
        view.amountPill.SetActive(true);
        view.itemMaxedIcon.SetActive(true);
    }
}
