using System.Globalization;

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
            (actualLvl, amount, var damaged) = ReadSection(sections[1], GetMaxLevel());
            if (damaged)
                Log.Warning(
                    $"{Tag}: the saved level and amount \"{sections[1]}\" are damaged; read as {actualLvl}/{amount}."
                );
            GetNewRotation();
        }
        else
            actualLvl = 1;
        actualAmount = amount;
        ApplyPendingUpgrades();
        SetIndicator();
    }

    /// <summary>
    /// The level and amount of a "level/amount" section. A damaged field reads as a record without the section gives
    /// it (level 1, nothing stored), as the relax hut's reader does, and a level is kept within its bounds.
    /// </summary>
    internal static (int Level, int Amount, bool Damaged) ReadSection(string section, int maxLevel)
    {
        var fields = section.Split('/');
        var level = Number(0, out var levelRead);
        var amount = Number(1, out var amountRead);
        var (kept, stored) = (Math.Clamp(levelRead ? level : 1, 1, maxLevel), Math.Max(amountRead ? amount : 0, 0));
        return (kept, stored, !levelRead || !amountRead || kept != level || stored != amount);

        int Number(int index, out bool read)
        {
            read = int.TryParse(
                fields.ElementAtOrDefault(index),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var value
            );
            return value;
        }
    }

    /// <summary>Levels granted while visiting another resort.</summary>
    protected virtual void ApplyPendingUpgrades() { }
}
