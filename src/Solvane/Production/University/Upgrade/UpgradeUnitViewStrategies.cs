/*
 * Decides what a skill unit shows and how it reacts. The grid's data carries one of two
 * strategies: the idle one for a raised skill, the hidden one for a skill at level 0. Both start
 * from Clear and then set the rest, so a unit can go from one to the other, as it does when the
 * lottery lands on a new skill.
 */
using static Solvane.UpgradeUnitData;

namespace Solvane;

public abstract class BeautyUniversityUpgradeUnit_BaseViewStrategy : ViewStrategy<UpgradeUnitData, UpgradeUnitUI>
{
    /// <summary>
    /// Does not reset the upgrade icon, the level text, the selection or the greyness, so each
    /// SetView has to set those itself.
    /// </summary>
    protected static void Clear(UpgradeUnitUI view)
    {
        view.ClearTouchHandlers();
        view.SetButtonAction(null);
        view.SetLockedIconActive(false);
        view.SetQuestionMarkBackgroundActive(false);
        view.SetQuestionMarkIconActive(false);
    }

    /// <summary>The standard and rare frames are crossed over, as they always have been.</summary>
    public static Skin GetRaritySprite(RarityFrame rarity) =>
        rarity switch
        {
            RarityFrame.Epic => ResourcesHolder.val.epicFrame,
            RarityFrame.Rare => ResourcesHolder.val.standardFrame,
            _ => ResourcesHolder.val.rareFrame,
        };
}

/// <summary>A skill that has been raised: its icon, and its level or "locked".</summary>
public sealed class BeautyUniversityUpgradeUnit_IdleViewStrategy : BeautyUniversityUpgradeUnit_BaseViewStrategy
{
    public override void SetView(UpgradeUnitData data, UpgradeUnitUI view)
    {
        // Must come first, as it would wipe the handlers set further down.
        Clear(view);
        view.SetUpgradeIconActive(true);
        view.SetLevelTextActive(true);
        view.SetSelected(data.isActive);
        view.SetUpgradeIcon(data.upgradeIcon);
        view.SetRarityFrame(GetRaritySprite(data.rarityFrame));
        view.SetIconGrayscale(!data.isUnlocked);
        // A locked skill keeps its grey icon and gets no level and no tooltip; the handlers were
        // removed by Clear.
        if (!data.isUnlocked)
        {
            view.SetLockedText(Localization.Get("LOCKED"));
            return;
        }
        view.SetLevelText(data.level);
        view.SetOnPointerUp(data.onPointerUp);
        view.SetOnPointerDown(data.onPointerDown);
    }
}

/// <summary>A skill never raised: a question mark, or a padlock while it is locked.</summary>
public sealed class BeautyUniversityUpgradeUnit_HiddenViewStrategy : BeautyUniversityUpgradeUnit_BaseViewStrategy
{
    public override void SetView(UpgradeUnitData data, UpgradeUnitUI view)
    {
        Clear(view);
        view.SetUpgradeIconActive(false);
        view.SetLevelTextActive(false);
        view.SetSelected(data.isActive);
        view.SetRarityFrame(GetRaritySprite(data.rarityFrame));
        // Undoes the grey that the idle strategy may have left on the icon.
        view.SetIconGrayscale(false);
        // Padlock and question mark exclude each other: both follow isUnlocked, one of them
        // negated. The background is shown with either.
        view.SetLockedIconActive(!data.isUnlocked);
        view.SetQuestionMarkIconActive(data.isUnlocked);
        view.SetQuestionMarkBackgroundActive(true);
        view.SetButtonAction(data.onClick);
    }
}
