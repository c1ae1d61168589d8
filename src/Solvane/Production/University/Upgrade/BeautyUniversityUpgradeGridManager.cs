namespace Solvane;

/// <summary>The skills of the upgrade popup, the staff member's own first.</summary>
public sealed class BeautyUniversityUpgradeGridManager : AbstractScrollUIManager<UpgradeUnitData, UpgradeUnitUI>;
