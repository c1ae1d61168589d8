namespace Solvane;

// The record's own section: ";level/amount", such as ";3/57".
public partial class ProductionRotatable
{
    public override string SaveToString() =>
        base.SaveToString()
        + ";"
        + Checkers.CheckedAmount(actualLvl, 1, GetMaxLevel(), Tag + " level:")
        + "/"
        + Checkers.CheckedAmount(actualAmount, 0, int.MaxValue, Tag + " currentAmount:");

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        var sections = str.Split(';');
        int amount = 0;
        if (sections.Length >= 2)
        {
            var fields = sections[1].Split('/');
            actualLvl = int.Parse(fields[0]);
            amount = int.Parse(fields[1]);
            GetNewRotation();
        }
        else
            actualLvl = 1;
        actualAmount = amount;
        ApplyPendingUpgrades();
        SetIndicator();
    }

    /// <summary>Levels granted while visiting another resort.</summary>
    protected virtual void ApplyPendingUpgrades() { }
}
