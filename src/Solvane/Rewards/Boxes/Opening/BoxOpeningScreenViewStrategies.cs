/*
 * Fills the box-opening screen from its data by way of a strategy the data carries. When the view
 * is created, BoxOpeningScreenController shows it and calls SetView on that strategy. Each
 * strategy first calls SetTexts, which clears the screen and writes the texts, then gives one box
 * its callbacks and shows it. RewardHelper stands apart from this path and maps a box type to the
 * economy source of its rewards.
 */
namespace Solvane;

public sealed class BoxOpeningScreenController : IItemViewHolder<BoxOpeningScreenData, BoxOpeningScreenUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    /// <summary>
    /// Can be called again with another model to redraw the screen. Without a panel it does
    /// nothing, and the model passed in is not kept here for later.
    /// </summary>
    public void SetCardData(BoxOpeningScreenData model)
    {
        if (popupUI != null)
            model.viewStrategy.SetView(model, popupUI);
    }

    public BoxOpeningScreenUI? GetPanel() => popupUI;
}

public abstract class BoxOpeningScreenViewStrategy
{
    public abstract void SetView(BoxOpeningScreenData data, BoxOpeningScreenUI view);

    /// <summary>Hides the glow, the gift and every box; the info line and the screen button stay as they are.</summary>
    public static void ClearScreen(BoxOpeningScreenUI view)
    {
        view.SetGlowObjectActive(false);
        view.SetAmountWrapperActive(false);
        view.SetGiftIconActive(false);
        view.SetLootboxActive(false);
        view.SetStoryBoxActive(false);
        view.SetGlobalEventBoxActive(false);
        view.SetConciergeBoxActive(false);
        view.SetPremiumBoxActive(false);
    }

    /// <summary>
    /// Has to be the first step of a SetView: it hides all five boxes, so calling it after a box is
    /// shown would blank the screen.
    /// </summary>
    protected static void SetTexts(BoxOpeningScreenData data, BoxOpeningScreenUI view)
    {
        ClearScreen(view);
        view.SetBoxName(data.boxNameKey);
        view.SetOpeningInfoText(data.openingInfoKey);
    }
}

/// <summary>A premium box, a plain box or a story chest; all wait for a tap.</summary>
public sealed class ChestBoxOpeningScreenViewStrategy(RelaxRoomInfo? room) : BoxOpeningScreenViewStrategy
{
    /// <summary>
    /// In this initializer the name means the constructor parameter; inside SetView it means the
    /// field.
    /// </summary>
    public readonly RelaxRoomInfo? room = room;

    public override void SetView(BoxOpeningScreenData data, BoxOpeningScreenUI view)
    {
        SetTexts(data, view);
        // The order decides: a premium box wins even if loot box graphics are present, and the
        // story box is what remains when there are neither.
        if (data.isPremiumBox)
        {
            // Callbacks and looks are set before the box is made active, so it does not appear
            // with an earlier box's set-up.
            view.SetPremiumBox(data.onOpenBoxAnimationFinished, data.onBoxAppearedAction);
            view.SetTreatmentStars(data.treatmentIcons);
            // Without a room the suite look is left as it stands; the same happens for a kind
            // outside the known range.
            if (room != null)
                view.SetPremiumBoxColorType((int)room.relaxPremiumSuiteType);
            view.SetPremiumBoxActive(true);
            view.SetOpeningInfoTextActive(false);
        }
        else if (data.lootboxGfxData != null)
        {
            view.SetLootbox(data.lootboxGfxData, data.onOpenBoxAnimationFinished);
            view.SetLootboxActive(true);
            view.SetOpeningInfoTextActive(false);
        }
        else
        {
            view.SetStoryBox(data.onOpenBoxAnimationFinished);
            view.SetStoryBoxActive(true);
            // Of the three kinds, the story box is the one that shows the info line.
            view.SetOpeningInfoTextActive(true);
        }
        // Shared by all three branches, so whichever box was chosen gets the tap action from the
        // data.
        view.SetScreenButton(data.onScreenButtonClicked);
    }
}

/// <summary>A delivery opens by itself: no tap is bound.</summary>
public sealed class ConciergeBoxOpeningScreenViewStrategy : BoxOpeningScreenViewStrategy
{
    public override void SetView(BoxOpeningScreenData data, BoxOpeningScreenUI view)
    {
        SetTexts(data, view);
        // Passes an appeared callback as well, because this box has a pop-in phase before it
        // opens.
        view.SetConciergeBox(data.lootboxGfxData, data.onOpenBoxAnimationFinished, data.onBoxAppearedAction);
        view.SetConciergeBoxActive(true);
        view.SetOpeningInfoTextActive(false);
    }
}

public sealed class GlobalEventBoxOpeningScreenViewStrategy : BoxOpeningScreenViewStrategy
{
    public override void SetView(BoxOpeningScreenData data, BoxOpeningScreenUI view)
    {
        SetTexts(data, view);
        // Takes no appeared callback, since the layout builds this box without a pop-in.
        view.SetGlobalEventBox(data.lootboxGfxData, data.onOpenBoxAnimationFinished);
        view.SetGlobalEventBoxActive(true);
        view.SetScreenButton(data.onScreenButtonClicked);
    }
}

public static class RewardHelper
{
    /// <summary>
    /// The two range arms compare the enum's numeric values, so reordering its members or inserting
    /// one between the bounds changes the result. ConciergeBoxTier3 gives concierge_order, as the
    /// bounds are inclusive; a type that no arm names, even an undefined value, gives reward_story.
    /// </summary>
    public static EconomySource GetProperEconomySource(BoxAssetsDatabase.BoxAssetsType type) =>
        type switch
        {
            BoxAssetsDatabase.BoxAssetsType.Service2 or BoxAssetsDatabase.BoxAssetsType.Service3 =>
                EconomySource.reward_premium_client,
            >= BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier1
            and <= BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier3 => EconomySource.concierge_order,
            >= BoxAssetsDatabase.BoxAssetsType.GlobalEventGold and <= BoxAssetsDatabase.BoxAssetsType.GlobalEventBag =>
                EconomySource.global_event,
            _ => EconomySource.reward_story,
        };
}
