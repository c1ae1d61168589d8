namespace Solvane;

// TODO(premium): placeholder; only keeps its saved text
public class PremiumSolvaneClientHealingState(BaseRoomClientAI parent, TreatmentRoomType treatmentType, float seconds)
    : SolvaneClientMainState(parent)
{
    public override string SaveToString() => $"PH!{seconds.ToSaveText()}!{treatmentType}";
}
