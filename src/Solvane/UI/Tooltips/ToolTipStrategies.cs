/*
 * Turns a ToolTipData into the contents of a DefaultToolTipUI, one subclass per kind of content.
 * SetupToolTip runs the shared steps and then hands over to the subclass's Fill, which adds its
 * own description, cells, costs, rewards or stock. Because Fill runs last, it can replace the
 * title set before it. The strategies hold no state, so one instance can serve any number of
 * tooltips.
 */
namespace Solvane;

/// <summary>Fills the bubble for one type of tooltip.</summary>
public abstract class ToolTipStrategies
{
    public void SetupToolTip(DefaultToolTipUI view, ToolTipData data)
    {
        // Has to come before the setters: a Fill sets only some parts of the view, so it relies on
        // starting from a cleared one.
        view.ClearToolTip();
        view.SetToolTipSize(data.tooltipSize);
        view.SetToolTipTitle(data.ToolTipTitleKey);
        Fill(view, data);
    }

    protected abstract void Fill(DefaultToolTipUI view, ToolTipData data);

    protected static void ShowTimeAndStock(DefaultToolTipUI view, ToolTipData data)
    {
        view.SetProductionTimeText(data.ItemProductionTimeText, data.ItemProductionBonusTimeText);
        view.SetInStorageAmountText(data.ItemAmountInStorage);
    }
}

/// <summary>
/// Adds nothing, so the bubble keeps just the size and title from SetupToolTip.
/// </summary>
sealed class NullToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data) { }
}

sealed class PlainTextToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        // The flag governs title and description together: when set, the ready title replaces the
        // one set from the key, and LongTextDescriptionKey is shown as it stands, without a
        // lookup.
        if (data.isUseTranslatedTitle)
            view.title.Text = data.ToolTipTitleTranslated;
        view.SetDescription(
            data.isUseTranslatedTitle ? data.LongTextDescriptionKey : Localization.Get(data.LongTextDescriptionKey)
        );
    }
}

sealed class RoomInfoToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data) =>
        view.SetDescription(Localization.Get(data.LongTextDescriptionKey));
}

sealed class UnlockedOnLevelToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data) =>
        view.SetDescription(Localization.Format("TOOLTIP/UNLOCKS_AT", data.itemUnlockLevel));
}

sealed class ItemInfoToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        // A plant falls back to SpecialItemSourceKey only when PlantSourceKey is null; an empty
        // key is still looked up. Every type not named here takes the last arm, and so needs
        // ItemSourceKey.
        view.SetDescription(
            data.toolTipType switch
            {
                ToolTipType.BaseItemDescription => Localization.Get("TOOLTIP/BASE_ITEM"),
                ToolTipType.PlantItemDescription => Localization.Format(
                    "TOOLTIP/PLANT",
                    Localization.Get(data.PlantSourceKey ?? data.SpecialItemSourceKey)
                ),
                _ => Localization.Format("TOOLTIP/ITEM", Localization.Get(data.ItemSourceKey)),
            }
        );
        ShowTimeAndStock(view, data);
    }
}

sealed class SpecialItemToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        view.SetDescription(Localization.Get(data.SpecialItemSourceKey));
        view.SetInStorageAmountText(data.ItemAmountInStorage);
    }
}

sealed class EnhancementToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        view.SetDescription(Localization.Get("TOOLTIP/ENHANCEMENT"));
        view.SetInStorageAmountText(data.ItemAmountInStorage);
    }
}

sealed class ProductionToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        view.SetSowingProductionCost(data.SowingItemProductionCost, data.CurrencyImage);
        ShowTimeAndStock(view, data);
    }
}

sealed class PrerequisiteToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        view.SetCells(data.prerequisitesToolTipItemData);
        ShowTimeAndStock(view, data);
    }
}

sealed class ClientToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        // Assigned as text, not as a key, so it is escaped to keep characters in the name from
        // being read as markup.
        view.title.Text = Markup.Escape(data.ToolTipTitleTranslated);
        view.SetCells(data.clientToolTipData);
        view.SetRewards(data.ExpReward, data.CoinReward);
        // A maximum of 1 or less sets no stars; 1 done of 3 passes 1 and 3.
        if (data.ClientTreatmentMaxAmount > 1)
            view.SetStars(data.ClientCurrentTreatmentDoneAmount, data.ClientTreatmentMaxAmount);
    }
}

sealed class TreatmentToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data)
    {
        // Null and an empty list both match, and return before the cells and rewards are set.
        if (data.treatmentToolTipData is not { Count: > 0 } cells)
        {
            view.missingTreatmentIcon.Show(data.missingTreatmentIcon);
            view.SetDescription(Localization.Get("TOOLTIP/MISSING_TREATMENT"));
            return;
        }
        // The two filters are opposites, so each cell lands in exactly one group: of three cells
        // with one enhancement, two go here and one below.
        view.SetCells(cells.Where(cell => !cell.isEnhancementItem));
        view.SetEnhancementCells(cells.Where(cell => cell.isEnhancementItem));
        view.SetRewards(data.ExpReward, data.CoinReward);
    }
}

sealed class GeRewardsToolTipStrategy : ToolTipStrategies
{
    protected override void Fill(DefaultToolTipUI view, ToolTipData data) =>
        view.SetCells(data.geRewardsToolTipItemData);
}
