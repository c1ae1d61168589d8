namespace Solvane;

// TODO(premium): placeholder; only keeps its saved text
public class SolvaneClientReturnToBedState(BaseRoomClientAI parent) : SolvaneClientMainState(parent)
{
    public override string SaveToString() => "RTB";
}
