namespace Solvane;

// TODO(premium): placeholder; only keeps its saved text
public class SolvaneClientGoToRoomsState(BaseRoomClientAI parent, int posID) : SolvaneClientMainState(parent)
{
    public override string SaveToString() => $"GTR!{posID}";
}
