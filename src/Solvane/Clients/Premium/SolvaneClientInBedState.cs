namespace Solvane;

// TODO(premium): placeholder; only keeps its saved text
public class SolvaneClientInBedState(BaseRoomClientAI parent) : SolvaneClientMainState(parent)
{
    public override string SaveToString() => "IB";
}
