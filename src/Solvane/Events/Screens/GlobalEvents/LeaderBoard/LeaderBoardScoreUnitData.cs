/*
 * Carries the values and handlers of one ranking row to LeaderBoardScoreUnitViewStrategy, which
 * copies them into the row's view.
 */
namespace Solvane;

/// <summary>One row of the ranking.</summary>
public sealed class LeaderBoardScoreUnitData
{
    public int userPlace;
    /// <summary>
    /// Null makes the row write userPlace as a number.
    /// </summary>
    public Sprite? userPlaceSprite;
    public int userLevel;
    public string userName = "";
    public int userTicketAmount;
    public Sprite? presentSprite,
        tokenSprite;
    public bool isPlayer;
    public string saveID = "";
    public Action? toolTipClick,
        visitUserClick,
        onItemClick,
        OnPointerDownRewardsTooltip,
        OnPointerUpRewardsTooltip;
}
