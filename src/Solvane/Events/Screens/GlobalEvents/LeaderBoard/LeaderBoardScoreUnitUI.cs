/*
 * Puts the values of one ranking row on its widgets. LeaderBoardScoreUnitViewStrategy calls the
 * setters; the place is either a badge or a number, and each of those two setters turns the
 * other's widget off. The nullable widgets are optional, and their setters do nothing on a row
 * built without them. Apart from that, OnLateUpdate keeps fitting the name's width to the visit
 * menu.
 */
namespace Solvane;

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

    public void SetUserScorePlaceSprite(Sprite sprite)
    {
        // A row drawn again for another place would otherwise keep its old number beside the
        // badge.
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

    /// <summary>
    /// Null keeps the token picture already there, whereas SetUserPresentSprite passes null on to
    /// its image.
    /// </summary>
    public void SetTokenSprite(Sprite? sprite)
    {
        if (tokenSprite is not null && sprite is not null)
            tokenSprite.Sprite = sprite;
    }

    public void SetToolTipClickButton(Action? action) => tooltipUserButton?.SetOnClickAction(action);

    public void SetUserVisitClickButton(Action? action) => visitUserButton?.SetOnClickAction(action);

    public void SetItemClickButton(Action? action) => itemButton?.SetOnClickAction(action);

    public void SetEnableVisitUserPopup(bool active) => visitUserPopup?.SetActive(active);

    /// <summary>
    /// Reads the state from the popup itself, so it stays right after SetEnableVisitUserPopup.
    /// </summary>
    public void ToggleVisitUserPopup() => visitUserPopup?.SetActive(!visitUserPopup.ActiveSelf);

    public void SetEnableFrame(bool active) => frame?.SetActive(active);

    public void SetOnPointDownHandler(Action? action) => touchHandler?.SetOnPointerDownHandler(action);

    public void SetOnPointerUpHandler(Action? action) => touchHandler?.SetOnPointerUpHandler(action);

    /// <summary>The name gives up the end of its column to the open visit menu, so that the button covers none of it.</summary>
    protected override void OnLateUpdate()
    {
        const float Gap = 16;
        if (userName.Owner.Parent is not { } column)
            return;
        // Starts from the column's full width each time, so the name gets its room back once the
        // menu closes. A column of 400 with an open menu of 120 leaves 400 - 120 - 16 = 264.
        var room = column.Rect.SizeDelta.X;
        // A menu under another parent takes no room from this column.
        if (visitUserPopup is { ActiveSelf: true } menu && menu.Parent == column)
            room -= menu.Rect.Size.X + Gap;
        var rect = userName.Owner.Rect;
        // Writes only on a change, so a settled row does not set its rect again in each frame.
        if (rect.SizeDelta.X != room)
            rect.SizeDelta = rect.SizeDelta with { X = room };
    }
}
