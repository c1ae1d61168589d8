/*
 * Gives buildings a mastery level that is loaded from their save record, while the multiplier
 * stays 1 at every level.
 */
namespace Solvane;

// TODO(production): placeholder
public abstract class MasterableRotatableObject : RotatableObject
{
    public int CurrentMasteryLevel { get; private set; } = 1;

    public void SetMasteryProgressOnFirstTimeInSpecialCases() { }

    public void UpdateMasteryView() => RefreshMasteryView(false);

    public virtual void RefreshMasteryView(bool showAnimation) { }

    public virtual void UpdateMasteryMultipliers() { }

    public float GetMasterableMultiplier(MasterableMultiplierType type, bool forNextLevel) => 1;

    public string SaveToStringMastership() => $"{CurrentMasteryLevel}";

    /// <summary>
    /// The level is the record's third part: "a;b;3" gives 3, and a missing or non-numeric part
    /// gives 0, not the initial 1.
    /// </summary>
    protected override void LoadFromString(string str, float timePassed, int actionsDone) =>
        CurrentMasteryLevel = int.TryParse(str.Split(';').ElementAtOrDefault(2), out var level) ? level : 0;
}
