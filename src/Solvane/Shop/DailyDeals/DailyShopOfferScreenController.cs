/*
 * Runs the daily deals popup and its one-day cycle. Open reads the saved record, or starts a new
 * day if there is none, and builds the deals unless one was already bought. While the popup
 * updates, OnUpdate starts the next day once the time is past. BuyItem charges the player, marks
 * the day as bought and shrinks the deals away. The end time and the bought flag are saved
 * together whenever either changes, so both outlast a restart.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// Three tools a day for diamonds. One purchase closes the day's deals; the day ends one day after the deals were
/// first shown, and a countdown says when the next ones come.
/// </summary>
public sealed class DailyShopOfferScreenController : Component
{
    public const string PreferenceKey = "DailyOfferData";
    /// <summary>
    /// The quoted T and Z are plain letters to the parser, and the pattern holds no underscore,
    /// which leaves that sign free to separate the two parts of the record.
    /// </summary>
    public const string TimePattern = "yyyyMMdd'T'HH:mm:ss'Z'";
    public const int UnlockLevel = 4;
    public const int Price = 8;
    const int Deals = 3;

    public SceneObject window = null!,
        boughtNote = null!,
        itemContainerParent = null!,
        itemContainer = null!;
    public Label nextOffersText = null!;
    public Func<SceneObject> dealTemplate = null!;
    public ButtonUI closeButton = null!;

    /// <summary>
    /// The deals now on offer; emptied at the moment of purchase, while the objects themselves live
    /// on until they have shrunk.
    /// </summary>
    readonly List<SceneObject> _generatedOffers = [];
    DateTime _nextOfferTime;
    /// <summary>
    /// The first flag lasts the whole day and is saved; the lock lasts only while the bought deals
    /// shrink away.
    /// </summary>
    bool _anyOfferBought,
        _buyLock;

    public IReadOnlyList<SceneObject> GeneratedOffers => _generatedOffers;

    protected override void OnCreated() => closeButton.SetButton(Close);

    /// <summary>The button of the shop's tools.</summary>
    public static void OpenScreen() =>
        UIManager.Find<DailyShopOfferScreenController>(UiPanel.DailyShopOfferScreen)?.Open();

    /// <summary>
    /// Below level 4 the player gets only a message and the panel stays closed; level 4 itself is
    /// enough.
    /// </summary>
    public void Open()
    {
        if (GameState.Instance.actualLevel < UnlockLevel)
        {
            MessageController.Instance.ShowMessage(Localization.Format("UNLOCKS_AT_LEVEL", UnlockLevel));
            return;
        }
        UIManager.Show(UiPanel.DailyShopOfferScreen);
        PopupMotion.In(window);
        if (!ReadRecord())
        {
            // The day starts when the player first looks, not at midnight, and is saved at once so
            // that reopening does not restart it.
            _nextOfferTime = Clock.UtcNow.AddDays(1);
            _anyOfferBought = false;
            SaveOfferData();
        }
        itemContainerParent.SetActive(!_anyOfferBought);
        // Deals already built are kept, so closing and reopening the popup shows the same ones.
        if (!_anyOfferBought && _generatedOffers.Count == 0)
            GenerateOffers();
        ShowCountdown();
    }

    /// <summary>A record that cannot be read counts as none.</summary>
    bool ReadRecord()
    {
        if (!Prefs.HasKey(PreferenceKey))
            return false;
        var parts = Prefs.GetString(PreferenceKey).Split('_');
        // The Z is matched as a letter and tells the parser nothing about the zone, so the styles
        // have to say that the time is UTC. The fields are written only after both parts have
        // parsed, so a bad record changes nothing.
        if (
            parts.Length < 2
            || !DateTime.TryParseExact(
                parts[0],
                TimePattern,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var next
            )
            || !bool.TryParse(parts[1], out var bought)
        )
            return false;
        (_nextOfferTime, _anyOfferBought) = (DateTime.SpecifyKind(next, DateTimeKind.Utc), bought);
        return true;
    }

    /// <summary>
    /// Writes the end time, an underscore, then True or False, which is the form ReadRecord splits.
    /// Fractions of a second are lost.
    /// </summary>
    public void SaveOfferData()
    {
        Prefs.SetString(
            PreferenceKey,
            $"{_nextOfferTime.ToString(TimePattern, CultureInfo.InvariantCulture)}_{_anyOfferBought}"
        );
        Prefs.Save();
    }

    protected override void OnUpdate()
    {
        ShowCountdown();
        if (_nextOfferTime >= Clock.UtcNow)
            return;
        // The new day counts from now, not from the old end: if the time ran out at 10:00 and this
        // runs at 15:00, the next deals come at 15:00 tomorrow.
        _nextOfferTime = Clock.UtcNow.AddDays(1);
        _anyOfferBought = false;
        SaveOfferData();
        // The row may still be hidden from a purchase on the day before.
        itemContainerParent.SetActive(true);
        GenerateOffers();
    }

    /// <summary>
    /// The note is always the opposite of the deals' row, so other methods switch only the row.
    /// </summary>
    protected override void OnLateUpdate() => boughtNote.SetActive(!itemContainerParent.ActiveSelf);

    void ShowCountdown()
    {
        var left = _nextOfferTime - Clock.UtcNow;
        // Between the end of a day and the renewal in OnUpdate the difference is negative; it is
        // shown as zero.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        nextOffersText.SetTerm("NEW_OFFERS_IN", FormatLeft(left));
    }

    /// <summary>Hours, minutes and seconds, two digits each.</summary>
    public static string FormatLeft(TimeSpan left) => left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces the present deals with up to three tools open to the player's level; with fewer
    /// candidates there are fewer deals.
    /// </summary>
    public void GenerateOffers()
    {
        foreach (var deal in _generatedOffers)
            deal.Destroy();
        _generatedOffers.Clear();
        var candidates = ResourcesHolder
            .val.GetItemsOfType(ItemType.SpecialItem)
            .Where(entry => entry.minimumLevel != -2 && entry.minimumLevel <= GameState.Instance.actualLevel)
            .ToList();
        // Seeded with the day of the year, so building the deals again on the same UTC day from
        // the same candidates gives the same choice. A level gained in between can change the
        // candidates and with them the deals.
        Kestrum.ExtensionMethods.Shuffle(candidates, new Random(Clock.UtcNow.DayOfYear));
        foreach (var entry in candidates.Take(Deals))
        {
            var deal = dealTemplate().Spawn(itemContainer);
            var panel = deal.Require<DailyShopOfferPanelController>();
            panel.SetIcon(ResourcesHolder.val.GetSpriteForItem(entry.reference));
            panel.SetItem(entry.reference);
            panel.SetPrice(Price);
            var item = entry.reference;
            panel.SetBuyButtonAction(() => BuyItem(item, Price));
            _generatedOffers.Add(deal);
        }
    }

    /// <summary>
    /// Every check comes before the first change, so a refused purchase costs nothing and leaves
    /// the deals on sale. At a price of 8, a player with 7 diamonds gets the message and one with 8
    /// can buy.
    /// </summary>
    public void BuyItem(ItemRef item, int price)
    {
        // The other buttons can still be pressed while the deals shrink; the lock stops a second
        // charge in that time.
        if (_buyLock)
            return;
        var state = GameState.Instance;
        if (state.diamondAmount < price)
        {
            MessageController.Instance.ShowMessage(Localization.Get("NOT_ENOUGH_DIAMONDS"));
            return;
        }
        if (!state.CanAddToPlantOrProductStorage(item, 1))
        {
            MessageController.Instance.ShowMessage(Localization.Get("FULL_STORAGE_INFO"));
            return;
        }
        (_anyOfferBought, _buyLock) = (true, true);
        state.RemoveDiamonds(price, EconomySource.GetDailyDeal, true);
        // Comes after the diamonds are taken, so an open currency shop behind this popup shows the
        // new balance.
        IAPShopUI.RefreshAmounts();
        state.AddResource(item, 1, canExceedLimit: false, EconomySource.GetDailyDeal);
        // All the deals go, not just the one bought. The row is hidden only when the shrinking
        // ends, since hiding it now would cut the motion short.
        foreach (var deal in _generatedOffers)
            deal.ScaleTo(Vector3.Zero, PopupMotion.InSeconds)
                .Then(() =>
                {
                    deal.Destroy();
                    _buyLock = false;
                    itemContainerParent.SetActive(false);
                });
        _generatedOffers.Clear();
        // Saved with the bought flag set, so the deals stay closed after a restart until the day
        // ends.
        SaveOfferData();
    }

    /// <summary>
    /// The panel closes only after the window has shrunk.
    /// </summary>
    public void Close() => PopupMotion.Out(window, UiPanel.DailyShopOfferScreen);
}

public sealed class DailyShopOfferPanelController : Component
{
    public Image icon = null!;
    public Label price = null!,
        itemName = null!,
        amount = null!;
    public ButtonUI buyButton = null!;
    /// <summary>
    /// Null until SetItem; kept because ShowTooltip needs it at the time of the press.
    /// </summary>
    ItemRef? item;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    /// <summary>The tool on offer, one of it, by its name; a press on it shows what it is for.</summary>
    public void SetItem(ItemRef offered)
    {
        item = offered;
        itemName.Text = ResourcesHolder.val.GetNameForItem(offered);
        amount.Text = $"x{Localization.Number(1)}";
    }

    /// <summary>
    /// Does nothing when the item has no tooltip or no tooltip controller exists.
    /// </summary>
    public void ShowTooltip()
    {
        if (ToolTipController.GetProperToolTip(item) is { } tooltip)
            ToolTipController.Instance.OrNull()?.ShowToolTip(tooltip);
    }

    public void SetPrice(int amount) => SetPrice(Localization.Number(amount));

    /// <summary>
    /// The price is written as the label of the buy button itself.
    /// </summary>
    public void SetPrice(string text) => buyButton.SetButtonLabel(text);

    public void SetBuyButtonAction(Action action) => buyButton.SetOnClickAction(action);
}
