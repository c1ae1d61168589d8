/*
 * Binds the inherited scroll list to ranking rows, drawing LeaderBoardScoreUnitData with
 * LeaderBoardScoreUnitUI.
 */
namespace Solvane;

public sealed class GlobalEventsLeaderBoardScrollManager
    : AbstractScrollUIManager<LeaderBoardScoreUnitData, LeaderBoardScoreUnitUI>;
