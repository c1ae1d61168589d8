/*
 * Shows changes to the player's state, and apart from DropBonusItem it grants nothing itself. An
 * icon sets off through Fly, and its landing callback moves the matching counter. Counters are set
 * from the balance and not summed up from landings, except for coins while more are in the air.
 * The HUD, the gift system and the storage counter may each be absent; the calls to them are then
 * skipped and the balances stay as they are.
 */
namespace Solvane;

// All that the player state shows: the HUD's counters, flying rewards and the screens it opens.
public sealed partial class GameState
{
    /// <summary>
    /// Lifts the marker above the pointer, in screen coordinates, so that the pointer does not
    /// cover it.
    /// </summary>
    private const float SpentMarkerLift = 100;
    private const float BonusItemDelay = 0.5f;
    private const float FlightSeconds = 1.75f;

    private static HUDPanelUI? Hud => HUDPanelUI.Current;
    /// <summary>
    /// Falls back to the world's origin when there is no main camera.
    /// </summary>
    private static Vector3 PointerInWorld => Camera.Main?.ScreenToGround(Input.PointerPosition) ?? default;

    /// <summary>
    /// ExperienceAmount counts within the current level, so the bar is full at exactly that level's
    /// own requirement.
    /// </summary>
    public void RefreshXPBar() => Hud?.SetLevelProgressIndicator(ExperienceAmount, GetExpForLevel(actualLevel));

    /// <summary>Moves the HUD when a flying reward has landed; the reward itself was granted when it set off.</summary>
    public void UpdateCounter(ResourceType type, int amount)
    {
        var isGain = amount > 0;
        switch (type)
        {
            case ResourceType.Coin:
                // With the counter at 100, a balance of 160 and 20 landing while more coins fly,
                // the counter shows 120. Had the player spent down to 110 meanwhile, it would show
                // 110. Once none are in flight it shows the balance itself.
                ShowLandedCoins(amount);
                if (isGain)
                    Sounds.PlayCollectCoins();
                break;
            case ResourceType.Diamonds:
                // Shows the full balance at the first landing, even if more diamonds are still in
                // the air.
                ShowDiamonds();
                if (isGain)
                    Sounds.PlayDiamondSpend();
                break;
            case ResourceType.Exp:
                if (isGain)
                    Sounds.PlayCollectXP();
                RefreshXPBar();
                break;
            // The condition covers both types. They have no counter to move here, so a landing
            // only makes a sound.
            case ResourceType.Voucher or ResourceType.Ticket when isGain:
                Sounds.PlayCollectReward();
                break;
        }
    }

    /// <summary>While more coins are in the air the counter may lag behind the balance, but it never runs ahead.</summary>
    private void ShowLandedCoins(int amount) =>
        ShowCoins(
            GiftSystem.Instance?.IsInFlight(GiftType.Coin) == true && Hud is { } hud
                ? Math.Min(hud.softCurrencyPanel.Amount + amount, coinAmount)
                : coinAmount
        );

    /// <summary>The gifts of a level that was passed without its screen never fly, so nothing would land to show them.</summary>
    private void CatchUpCounters()
    {
        // Also true when there is no gift system. Coins still in the air are left alone, because
        // their own landing will update the counter.
        if (GiftSystem.Instance?.IsInFlight(GiftType.Coin) != true)
            ShowCoins(coinAmount);
        if (GiftSystem.Instance?.IsInFlight(GiftType.Diamond) != true)
            ShowDiamonds();
    }

    /// <summary>
    /// Takes the figure from the caller, since ShowLandedCoins may want less than the balance;
    /// ShowDiamonds always shows the balance.
    /// </summary>
    private static void ShowCoins(int amount) => Hud?.softCurrencyPanel.SetAmount(amount);

    private void ShowDiamonds() => Hud?.hardCurrencyPanel.SetAmount(diamondAmount);

    private static void ShowSpent(int amount, Sprite? picture, Vector3 worldPoint, float delay) =>
        GiftSystem.Instance?.CreateItemUsed(worldPoint, amount, delay, sprite: picture, isWorldSpace: true);

    private static void ShowSpentAtPointer(int amount, Sprite picture) =>
        GiftSystem.Instance?.CreateItemUsed(
            (Input.PointerPosition + new Vector2(0, SpentMarkerLift)).WithZ(),
            amount,
            0,
            sprite: picture,
            isWorldSpace: false
        );

    /// <summary>
    /// Without a gift system nothing flies and onLanded is never called, so a callback may update
    /// the display but must not grant the reward.
    /// </summary>
    private static void Fly(GiftType type, int amount, Vector3 from, float delay, Sprite? picture, Action? onLanded) =>
        GiftSystem.Instance?.CreateGiftParticle(
            type,
            from,
            amount,
            delay,
            FlightSeconds,
            overrideSprite: picture,
            end: onLanded
        );

    /// <summary>
    /// The amount must already be granted, as LevelTo does before calling this; landing only
    /// refreshes the display and does not raise the balance again.
    /// </summary>
    private void FlyToCounter(ResourceType type, int amount, float delay) =>
        Fly(GiftSystem.ResourceToGiftType(type), amount, PointerInWorld, delay, null, () =>
            UpdateCounter(type, amount)
        );

    /// <summary>
    /// Only shows the item on its way; the caller has to put it into the storage.
    /// </summary>
    internal static void FlyToStorage(ItemRef item, int amount, float delay)
    {
        var entry = ResourcesHolder.val.GetItemInfos(item);
        if (entry is EnhancedResourceInfo)
        {
            // These items do not touch the storage counter, so their flight needs no landing
            // callback.
            Fly(GiftType.NonStoragableItem, amount, PointerInWorld, delay, entry.image, null);
            return;
        }

        // Announces the amount to the counter before take-off; the landing callback removes the
        // same amount from it.
        ProductStorageCounter.Current?.AddLater(amount, entry.isPlantStorageItem, true);
        Fly(GiftType.Item, amount, PointerInWorld, delay, entry.image, () =>
            ProductStorageCounter.Current?.Remove(amount, entry.isPlantStorageItem, true)
        );
    }

    /// <summary>Grants an item over the storage's limit and flies it there. The counter is told of one, whatever the amount.</summary>
    private void DropBonusItem(ItemRef item, int amount, Vector3 position, BaseCoreAction? baseCoreAction)
    {
        ProductStorageCounter.Current?.Add(false, true);
        // Granted before the flight begins, so the item does not depend on the animation
        // finishing.
        AddResource(item, amount, canExceedLimit: true, EconomySource.BonusItem, baseCoreAction);
        Fly(GiftType.SpecialItem, amount, position, BonusItemDelay, ResourcesHolder.val.GetSpriteForItem(item), () =>
            ProductStorageCounter.Current?.Remove(amount, false, true)
        );
    }

    private static bool IsRewardScreenOpen() =>
        UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew) || UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen);

    private static void OpenLevelUpScreen(
        List<ItemRef> unlockedItems,
        List<Rotations> unlockedMachines,
        List<Rotations> additionalMachines
    ) =>
        Open<LevelUpScreenInitializer>(UiPanel.LevelUpScreen)
            ?.Open(unlockedItems, unlockedMachines, additionalMachines);

    /// <summary>
    /// Turns each lack into a popup entry with its item details, and hands onBought to the popup so
    /// that the caller can carry on after a purchase.
    /// </summary>
    private static void OfferMissingIngredients(List<ItemAmount> missing, string origin, Action onBought) =>
        Open<NotEnoughResourcesInitializer>(UiPanel.NotEnoughResourcesPopup)
            ?.Open(
                [
                    .. missing.Select(lack => new MissingItem(
                        ResourcesHolder.val.GetItemInfos(lack.item),
                        lack.amount,
                        "Production",
                        origin
                    )),
                ],
                false,
                onBought
            );

    /// <summary>
    /// Shows the panel first, then looks up its initializer. The result is null when the panel has
    /// no object, which is why callers use a conditional call.
    /// </summary>
    private static TInitializer? Open<TInitializer>(UiPanel panel)
        where TInitializer : Component
    {
        UIManager.Show(panel);
        return UIManager.PanelObject(panel)?.Get<TInitializer>();
    }
}
