namespace Solvane;

/// <summary>Where a machine would show its mastery; machines show none yet.</summary>
public sealed class MastershipProductionMachineAppearance : Component
{
    public void SetAppearance(int masteryLevel, bool showAnimation) { }

    public void TurnGaugeRed() { }
}
