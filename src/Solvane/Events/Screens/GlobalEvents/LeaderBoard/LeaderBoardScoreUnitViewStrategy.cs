/*
 * Copies a ranking record into its row: the controller ties the record, view and strategy types
 * together for the inherited ViewController, and the strategy's SetView does the drawing.
 */
namespace Solvane;

/// <summary>Draws a row: the place as a badge or a number, who, the tokens and the box the place earns.</summary>
public sealed class LeaderBoardScoreUnitController
    : ViewController<LeaderBoardScoreUnitData, LeaderBoardScoreUnitUI, LeaderBoardScoreUnitViewStrategy>;

public sealed class LeaderBoardScoreUnitViewStrategy : ViewStrategy<LeaderBoardScoreUnitData, LeaderBoardScoreUnitUI>
{
    public override void SetView(LeaderBoardScoreUnitData data, LeaderBoardScoreUnitUI view)
    {
        // The badge wins over the number, and userPlace is not read when there is one.
        if (data.userPlaceSprite is { } badge)
            view.SetUserScorePlaceSprite(badge);
        else
            view.SetUserScorePlaceText(data.userPlace);
        view.SetUserLevel(data.userLevel);
        view.SetUserName(data.userName);
        view.SetTokenSprite(data.tokenSprite);
        view.SetUserTicketAmount(data.userTicketAmount);
        view.SetUserPresentSprite(data.presentSprite);
        // Null handlers are passed on rather than skipped, so the row is also told which handlers
        // this record lacks.
        view.SetToolTipClickButton(data.toolTipClick);
        view.SetUserVisitClickButton(data.visitUserClick);
        // The frame marks the player's own row among the others.
        view.SetEnableFrame(data.isPlayer);
        view.SetOnPointDownHandler(data.OnPointerDownRewardsTooltip);
        view.SetOnPointerUpHandler(data.OnPointerUpRewardsTooltip);
        view.SetItemClickButton(data.onItemClick);
    }
}
