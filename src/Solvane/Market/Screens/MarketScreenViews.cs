/*
 * Draws the market screen's header for three situations: the player's own stall, a visited stall
 * and the global board. MarketScreenController looks up a strategy by the exact class of the data;
 * the strategy resets the optional controls, fills the title, exit and tabs, and then sets the
 * heading, while the board also turns on its own controls. MarketScreenUI holds the widgets and
 * the setters that act on them. The controller also passes on calls for the scroll, currency
 * panels, timer and refresh button, so they can be reached without a full redraw.
 */
namespace Solvane;

/// <summary>What the market screen's header shows: the title, the two top tabs and the way out.</summary>
public interface IMarketScreenData
{
    string ScreenTitle { get; }
    /// <summary>
    /// A null here does not hide the tab; it leaves the tab's button as it was last set.
    /// </summary>
    TogglableButtonData? PlayerMarketButtonData { get; }
    TogglableButtonData? GlobalMarketButtonData { get; }
    Action? OnButtonExit { get; }
}

/// <summary>The player's own stall.</summary>
public sealed class LocalMarketScreenData : IMarketScreenData
{
    public TogglableButtonData? globalMarketButtonData;
    public Action? onButtonExit;
    public TogglableButtonData? playerMarketButtonData;
    public string screenTitle = "";

    public string ScreenTitle => screenTitle;
    public TogglableButtonData? PlayerMarketButtonData => playerMarketButtonData;
    public TogglableButtonData? GlobalMarketButtonData => globalMarketButtonData;
    public Action? OnButtonExit => onButtonExit;
}

/// <summary>Another player's stall, or the neighbour's.</summary>
public sealed class VisitedMarketScreenData : IMarketScreenData
{
    /// <summary>
    /// The same fields as for the player's own stall; the class itself is what selects the other
    /// heading.
    /// </summary>
    public TogglableButtonData? globalMarketButtonData;
    public Action? onButtonExit;
    public TogglableButtonData? playerMarketButtonData;
    public string screenTitle = "";

    public string ScreenTitle => screenTitle;
    public TogglableButtonData? PlayerMarketButtonData => playerMarketButtonData;
    public TogglableButtonData? GlobalMarketButtonData => globalMarketButtonData;
    public Action? OnButtonExit => onButtonExit;
}

/// <summary>The global board, with its friends' toggle and its refresh.</summary>
public sealed class GlobalMarketScreenData : IMarketScreenData
{
    public bool isInVisitingMode;
    public string screenTitle = "";
    public string refreshPrice = "";
    public Action? onButtonExit;
    public TogglableButtonData? playerMarketButtonData;
    public TogglableButtonData? globalMarketButtonData;
    public Action? onRefreshOffersButton;
    public Action<bool>? onFriendsOffersToggleValueChange;

    public string ScreenTitle => screenTitle;
    public TogglableButtonData? PlayerMarketButtonData => playerMarketButtonData;
    public TogglableButtonData? GlobalMarketButtonData => globalMarketButtonData;
    public Action? OnButtonExit => onButtonExit;
}

public abstract class MarketScreenViewStrategy : ViewStrategy<IMarketScreenData, MarketScreenUI>
{
    /// <summary>
    /// Brings the header back to what the stalls show: the heading visible, with the friends'
    /// switch, refresh button and timer hidden. Without it, controls of the board would remain
    /// after moving to a stall.
    /// </summary>
    public static void ClearScreen(MarketScreenUI view)
    {
        view.SetNothingOnSale(false);
        view.SetFriendsOffersLabelactive(false);
        view.SetRefreshOffersButtonActive(false);
        view.SetFriendsOffersToggleActive(false);
        view.SetNewOffersTimerActive(false);
    }

    /// <summary>
    /// Has to run before a strategy shows anything of its own, because the clearing in it would
    /// hide that again.
    /// </summary>
    protected static void SetCommon(IMarketScreenData data, MarketScreenUI view)
    {
        ClearScreen(view);
        view.SetTitle(data.ScreenTitle);
        view.SetCloseButton(data.OnButtonExit);
        view.SetPlayerMarketButton(data.PlayerMarketButtonData);
        view.SetGlobalMarketButton(data.GlobalMarketButtonData);
    }
}

public sealed class LocalMarketScreenViewStrategy : MarketScreenViewStrategy
{
    public override void SetView(IMarketScreenData data, MarketScreenUI view)
    {
        SetCommon(data, view);
        // SetCommon has already made the heading visible by clearing the "nothing on sale"
        // message, so only its term is left to choose.
        view.SetSellItemButtonText();
    }
}

public sealed class VisitedMarketScreenViewStrategy : MarketScreenViewStrategy
{
    public override void SetView(IMarketScreenData data, MarketScreenUI view)
    {
        SetCommon(data, view);
        view.SetBuyGoodsButtonText();
    }
}

public sealed class GlobalMarketScreenViewStrategy : MarketScreenViewStrategy
{
    public override void SetView(IMarketScreenData data, MarketScreenUI view)
    {
        SetCommon(data, view);
        // The cast holds because the controller pairs this strategy only with
        // GlobalMarketScreenData; any other data would throw here.
        var board = (GlobalMarketScreenData)data;
        // Here the term heads the list of other players' offers, which are for buying from home as on a visit.
        view.SetBuyGoodsButtonText();
        // Every draw of the board starts with the friends' switch off, whatever it showed before.
        view.SetFriendsOffersToggle(board.onFriendsOffersToggleValueChange, on: false);
        view.SetRefreshOffersButton(board.onRefreshOffersButton, board.refreshPrice, ResourcesHolder.val.diamondSprite);
        // These four undo the hiding done by SetCommon, so they cannot move above it.
        view.SetFriendsOffersToggleActive(true);
        view.SetFriendsOffersLabelactive(true);
        view.SetRefreshOffersButtonActive(true);
        view.SetNewOffersTimerActive(true);
    }
}

/// <summary>The header's controller: the data's class picks the look.</summary>
public sealed class MarketScreenController : ViewController<IMarketScreenData, MarketScreenUI>
{
    /// <summary>
    /// One instance of each strategy serves every draw, which works because they hold no fields. A
    /// new kind of header data needs an entry here.
    /// </summary>
    static readonly Dictionary<Type, MarketScreenViewStrategy> strategies = new()
    {
        [typeof(LocalMarketScreenData)] = new LocalMarketScreenViewStrategy(),
        [typeof(VisitedMarketScreenData)] = new VisitedMarketScreenViewStrategy(),
        [typeof(GlobalMarketScreenData)] = new GlobalMarketScreenViewStrategy(),
    };

    /// <summary>
    /// Matches the exact runtime type, not a base class or the interface; data of an unlisted class
    /// gives null.
    /// </summary>
    protected override ViewStrategy<IMarketScreenData, MarketScreenUI>? StrategyFor(IMarketScreenData model) =>
        strategies.GetValueOrDefault(model.GetType());

    public MarketOffersScrollPanelManager? GetMarketOffersScroll() => View()?.GetMarketOffersScroll();

    public CurrencyPanelUI? GetSoftCurrencyPanel() => View()?.GetSoftCurrencyPanel();

    public CurrencyPanelUI? GetHardCurrencyPanel() => View()?.GetHardCurrencyPanel();

    public Label? GetNewOffersTimer() => View()?.GetNewOffersTimer();

    public void SetNothingOnSale(bool on) => View()?.SetNothingOnSale(on);

    /// <summary>
    /// Replaces action, price and icon together, without redrawing the header, so the friends'
    /// switch keeps its state.
    /// </summary>
    public void SetRefreshButton(Action? action, string price, Sprite? currency) =>
        View()?.SetRefreshOffersButton(action, price, currency);

    /// <summary>
    /// Logs when the view is missing and returns null, so the getters above then give null and the
    /// setters do nothing.
    /// </summary>
    MarketScreenUI? View()
    {
        if (popupUI == null)
            Log.Error("ui is null");
        return popupUI;
    }
}

/// <summary>The market screen: a header over one row of cards.</summary>
public sealed class MarketScreenUI : Component
{
    /// <summary>
    /// These are terms for a label's Term, not finished text; the screen title, by contrast,
    /// arrives ready and goes into Text.
    /// </summary>
    public const string buyGoodsTerm = "MARKET/BUY_GOODS";
    public const string sellGoodsTerm = "MARKET/SELL_GOODS";
    public const string nothingOnSaleTerm = "MARKET/NOTHING_ON_SALE";

    public SceneObject friendsOffersLabel = null!,
        newOffersInLabel = null!;
    public Label screenTitle = null!,
        buttonTextLocalize = null!,
        nothingOnSaleLabel = null!,
        newOffersTimer = null!;
    public ButtonUI refreshOffersButton = null!,
        closeButton = null!;
    public TogglableButtonUI playerMarketButton = null!,
        globalMarketButton = null!;
    public ToggleUI friendsOffersToggle = null!;
    public CurrencyPanelUI softCurrencyPanel = null!,
        hardCurrencyPanel = null!;
    public MarketOffersScrollPanelManager marketOffersScroll = null!;

    public void SetTitle(string text) => screenTitle.Text = text;

    public void SetBuyGoodsButtonText() => buttonTextLocalize.Term = buyGoodsTerm;

    public void SetSellItemButtonText() => buttonTextLocalize.Term = sellGoodsTerm;

    /// <summary>A row of other players' places with no offer in it says so in place of its heading.</summary>
    public void SetNothingOnSale(bool on)
    {
        buttonTextLocalize.SetActive(!on);
        nothingOnSaleLabel.SetActive(on);
    }

    public void SetCloseButton(Action? action) => closeButton.SetButton(action);

    /// <summary>
    /// Null skips the update, so the tab keeps its earlier label and action.
    /// </summary>
    public void SetPlayerMarketButton(TogglableButtonData? data)
    {
        if (data is not null)
            playerMarketButton.SetButton(data, null);
    }

    public void SetGlobalMarketButton(TogglableButtonData? data)
    {
        if (data is not null)
            globalMarketButton.SetButton(data, null);
    }

    public void SetFriendsOffersToggle(Action<bool>? action, bool on) =>
        friendsOffersToggle.SetToggle(action, on, null, interactable: true);

    public void SetRefreshOffersButton(Action? action, string price, Sprite? currency)
    {
        refreshOffersButton.SetButton(action, price, currency);
    }

    public void SetFriendsOffersToggleActive(bool on) => friendsOffersToggle.SetActive(on);

    public void SetFriendsOffersLabelactive(bool on) => friendsOffersLabel.SetActive(on);

    public void SetRefreshOffersButtonActive(bool on) => refreshOffersButton.SetActive(on);

    /// <summary>
    /// The caption and the countdown are separate objects, so they are switched together to keep
    /// one from standing without the other.
    /// </summary>
    public void SetNewOffersTimerActive(bool on)
    {
        newOffersInLabel.SetActive(on);
        newOffersTimer.SetActive(on);
    }

    public MarketOffersScrollPanelManager GetMarketOffersScroll() => marketOffersScroll;

    public CurrencyPanelUI GetSoftCurrencyPanel() => softCurrencyPanel;

    public CurrencyPanelUI GetHardCurrencyPanel() => hardCurrencyPanel;

    public Label GetNewOffersTimer() => newOffersTimer;

    /// <summary>The row of the two tabs, where it stands with both, and how far it moves with one.</summary>
    public SceneObject tabs = null!;
    /// <summary>
    /// The position with both tabs present. SetGlobalMarketButtonActive reads it without changing
    /// it, so the row can always return there.
    /// </summary>
    public Vector2 tabsAt;
    /// <summary>
    /// Half the distance between the two tabs. The layout starts it at (300 + 16) / 2 = 158, and it
    /// is measured again when the board's tab is about to be hidden.
    /// </summary>
    public float loneTabShift;

    /// <summary>Without the board's tab the stall's tab stands alone, centred where the two tabs stood.</summary>
    public void SetGlobalMarketButtonActive(bool on)
    {
        // With the stall at 150 and the board at 466, the shift is (466 - 150) / 2 = 158. If the
        // board is already hidden, or not yet laid out to the right of the stall, the earlier
        // value is kept.
        var (stall, board) = (playerMarketButton.Owner, globalMarketButton.Owner);
        // Measured while both stand in the row, as the row laid them out.
        if (!on && board.ActiveSelf && board.LocalPosition.X > stall.LocalPosition.X)
            loneTabShift = (board.LocalPosition.X - stall.LocalPosition.X) / 2;
        // Comes after the measuring, since hiding the board's tab takes it out of the row whose
        // positions were read.
        board.SetActive(on);
        // Counted from tabsAt, not from the present position, so hiding the tab twice does not
        // move the row twice.
        tabs.Rect.AnchoredPosition = tabsAt with { X = tabsAt.X + (on ? 0 : loneTabShift) };
    }
}
