/*
 * Draws the ranking's rows: a data record says what a row shows, the view strategy passes it on,
 * and the row component writes it to its labels, images and buttons. The tab component supplies
 * the pictures for places and boxes and gives access to the scroll list and the player's own row.
 * The strategy needs no more than a record and a view, so it can also draw the own row, which
 * stands outside the list.
 */
namespace Solvane;

/// <summary>One row of the ranking.</summary>
public sealed class LeaderBoardScoreUnitData
{
    /// <summary>
    /// Counted from 1, and shown as a number when userPlaceSprite is null.
    /// </summary>
    public int userPlace;
    public Sprite? userPlaceSprite;
    public int userLevel;
    public string userName = "";
    public int userTicketAmount;
    public Sprite? presentSprite,
        tokenSprite;
    public bool isPlayer;
    public string saveID = "";
    /// <summary>
    /// Any of these may stay null; the strategy hands the null on to the view.
    /// </summary>
    public Action? toolTipClick,
        visitUserClick,
        onItemClick,
        OnPointerDownRewardsTooltip,
        OnPointerUpRewardsTooltip;
}

/// <summary>The leaderboard tab: the best contributors of the instance, and the player's own row under them.</summary>
public sealed class GlobalEventsLeaderBoardUI : Component
{
    public GlobalEventsLeaderBoardScrollManager globalEventsLeaderBoardScrollManager = null!;
    /// <summary>
    /// Badges for places 1 to 3, in that order.
    /// </summary>
    public Sprite[] _playerPlaceSprites = [];
    /// <summary>
    /// Indexes 0 to 3 belong to the four named boxes and index 4 to any other type, so the array
    /// has to hold five pictures.
    /// </summary>
    public Sprite[] _playerPresentSprites = [];
    public LeaderBoardScoreUnitUI playerUnit = null!;
    public Image tokenImg = null!;

    /// <summary>
    /// Place 1 reads index 0 and place 3 reads index 2. Zero, a negative place or 4 and above give
    /// null, which makes the row show a number.
    /// </summary>
    public Sprite? GetPlayerPlaceSprites(int place) => place is >= 1 and <= 3 ? _playerPlaceSprites[place - 1] : null;

    public Sprite GetPlayerPresentSprites(BoxAssetsDatabase.BoxAssetsType type) =>
        _playerPresentSprites[
            type switch
            {
                BoxAssetsDatabase.BoxAssetsType.GlobalEventGold => 0,
                BoxAssetsDatabase.BoxAssetsType.GlobalEventSilver => 1,
                BoxAssetsDatabase.BoxAssetsType.GlobalEventBronze => 2,
                BoxAssetsDatabase.BoxAssetsType.GlobalEventPurple => 3,
                _ => 4,
            }
        ];

    /// <summary>
    /// A null token falls back to the built-in picture instead of emptying the image.
    /// </summary>
    public void SetPlayerToken(Sprite? sprite) => tokenImg.Sprite = sprite ?? ResourcesHolder.val.TokenSprite;

    public GlobalEventsLeaderBoardScrollManager GetGlobalEventsLeaderBoardScrollManager() =>
        globalEventsLeaderBoardScrollManager;

    public LeaderBoardScoreUnitUI PlayerUnit => playerUnit;
}

public sealed class GlobalEventsLeaderBoardScrollManager
    : AbstractScrollUIManager<LeaderBoardScoreUnitData, LeaderBoardScoreUnitUI>;

/// <summary>Draws a row: the place as a badge or a number, who, the tokens and the box the place earns.</summary>
public sealed class LeaderBoardScoreUnitController
    : ViewController<LeaderBoardScoreUnitData, LeaderBoardScoreUnitUI, LeaderBoardScoreUnitViewStrategy>;

public sealed class LeaderBoardScoreUnitViewStrategy : ViewStrategy<LeaderBoardScoreUnitData, LeaderBoardScoreUnitUI>
{
    public override void SetView(LeaderBoardScoreUnitData data, LeaderBoardScoreUnitUI view)
    {
        // A row shows either the badge or the number; the presence of a badge picture decides, not
        // the place itself.
        if (data.userPlaceSprite is { } badge)
            view.SetUserScorePlaceSprite(badge);
        else
            view.SetUserScorePlaceText(data.userPlace);
        view.SetUserLevel(data.userLevel);
        view.SetUserName(data.userName);
        view.SetTokenSprite(data.tokenSprite);
        view.SetUserTicketAmount(data.userTicketAmount);
        view.SetUserPresentSprite(data.presentSprite);
        view.SetToolTipClickButton(data.toolTipClick);
        view.SetUserVisitClickButton(data.visitUserClick);
        view.SetEnableFrame(data.isPlayer);
        view.SetOnPointDownHandler(data.OnPointerDownRewardsTooltip);
        view.SetOnPointerUpHandler(data.OnPointerUpRewardsTooltip);
        view.SetItemClickButton(data.onItemClick);
    }
}

public sealed class LeaderBoardScoreUnitUI : Component
{
    public Image userScorePlaceSprite = null!,
        presentSprite = null!;
    public Image? tokenSprite;
    public SceneObject userScorePlaceTextObject = null!;
    public Label userScorePlaceText = null!,
        userLevel = null!,
        userName = null!,
        userTicketAmount = null!;
    public SceneObject? frame,
        visitUserPopup;
    public ButtonUI? tooltipUserButton,
        visitUserButton,
        itemButton;
    public TouchHandler? touchHandler;

    /// <summary>
    /// A row may be drawn again with another place, so each of the two place setters also hides
    /// what the other one shows.
    /// </summary>
    public void SetUserScorePlaceSprite(Sprite sprite)
    {
        userScorePlaceTextObject.SetActive(false);
        userScorePlaceSprite.Show(sprite);
    }

    public void SetUserScorePlaceText(int place)
    {
        userScorePlaceSprite.SetActive(false);
        userScorePlaceTextObject.SetActive(true);
        userScorePlaceText.Text = Localization.Number(place);
    }

    public void SetUserLevel(int level) => userLevel.Text = Localization.Number(level);

    public void SetUserTicketAmount(int amount) => userTicketAmount.Text = Localization.Number(amount);

    public void SetUserName(string name) => userName.Text = name;

    public void SetUserPresentSprite(Sprite? sprite) => presentSprite.Show(sprite);

    public void SetTokenSprite(Sprite? sprite)
    {
        // A null sprite leaves the current picture in place. The player's own row depends on this,
        // because its record is built without a token.
        if (tokenSprite is not null && sprite is not null)
            tokenSprite.Sprite = sprite;
    }

    public void SetToolTipClickButton(Action? action) => tooltipUserButton?.SetOnClickAction(action);

    public void SetUserVisitClickButton(Action? action) => visitUserButton?.SetOnClickAction(action);

    public void SetItemClickButton(Action? action) => itemButton?.SetOnClickAction(action);

    public void SetEnableVisitUserPopup(bool active) => visitUserPopup?.SetActive(active);

    /// <summary>
    /// Flips the menu's present state, so a second click on the same row closes it.
    /// </summary>
    public void ToggleVisitUserPopup() => visitUserPopup?.SetActive(!visitUserPopup.ActiveSelf);

    public void SetEnableFrame(bool active) => frame?.SetActive(active);

    public void SetOnPointDownHandler(Action? action) => touchHandler?.SetOnPointerDownHandler(action);

    public void SetOnPointerUpHandler(Action? action) => touchHandler?.SetOnPointerUpHandler(action);

    /// <summary>The name gives up the end of its column to the open visit menu, so that the button covers none of it.</summary>
    protected override void OnLateUpdate()
    {
        // Space kept free between the shortened name and the menu.
        const float Gap = 16;
        // A name without a parent has no column to be fitted to.
        if (userName.Owner.Parent is not { } column)
            return;
        // Starts from the full column width on each pass, so the name gets its room back once the
        // menu closes.
        var room = column.Rect.SizeDelta.X;
        // The menu takes room only while it is open and lies in the same column as the name. A
        // column of 300 with a menu of 100 leaves 300 - 100 - 16 = 184.
        if (visitUserPopup is { ActiveSelf: true } menu && menu.Parent == column)
            room -= menu.Rect.Size.X + Gap;
        var rect = userName.Owner.Rect;
        // This runs every frame, so the size is written only when it differs.
        if (rect.SizeDelta.X != room)
            rect.SizeDelta = rect.SizeDelta with { X = room };
    }
}
