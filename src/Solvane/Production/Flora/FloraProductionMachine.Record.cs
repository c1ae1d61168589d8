/*
 * Writes the plant to one line of text separated by semicolons and reads it back. Both directions
 * rely on the same field order, so a new field belongs at the end, with a length check for records
 * that lack it. Loading restores the fields first, then registers the plant, replays the time away
 * and restarts the growth.
 */
using System.Globalization;

namespace Solvane;

// The saved record: the common one, then ";state;item;time left;regrowths;helps;id[;advertisements]".
public partial class FloraProductionMachine
{
    const int FieldsWithoutAdvertisements = 7;

    /// <summary>Also brings the crop's time up to date first, so that the game goes on as it would after a load.</summary>
    public override string SaveToString()
    {
        // Clamps the time left to the same bounds that CheckedAmount is given below.
        TakeItemTime();
        var state = Checkers.CheckedEnumValue(FloraState);
        var item = Checkers.CheckedItem(GrowingPlant, Tag);
        var left = Checkers.CheckedAmount(ProductionTimeLeft, Grown, MathF.Max(productionTime, 0), Tag, " timeLeft: ");
        var regrowths = Checkers.CheckedAmount(RegrowthLeft, -1, int.MaxValue, Tag, " RegrowthLeft: ");
        var helps = Checkers.CheckedAmount(HelpLeft, -1, int.MaxValue, Tag, " HelpLeft: ");
        var id = Checkers.CheckedAmount(ID, 0, long.MaxValue, Tag, " ID: ");
        var ads = Checkers.CheckedAmount(TimesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ");
        var record = base.SaveToString();
        var text = RecordText.Begin().Append(record);
        // The invariant culture keeps the decimal point the same for the parser, whatever the
        // device's language.
        text.Append(CultureInfo.InvariantCulture, $";{state};{item};{left:G7};{regrowths};{helps};{id};{ads}");
        return RecordText.Finish(text);
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        // Field 0 is the common record, so these indexes hold only while that part contains no
        // semicolon.
        var fields = str.Split(';');
        FloraState = Enum.Parse<FloraProductionState>(fields[1]);
        GrowingPlant = ItemRef.Get(fields[2]);
        // Must precede the clamp, which uses it as the upper bound. An unknown item gives 0, and
        // the range is then -1 to 0.
        productionTime = ItemTime(GrowingPlant);
        ProductionTimeLeft = Math.Clamp(
            FloatParserHelper.Parse(fields[3], CultureInfo.InvariantCulture),
            Grown,
            MathF.Max(productionTime, 0)
        );
        RegrowthLeft = int.Parse(fields[4], CultureInfo.InvariantCulture);
        HelpLeft = int.Parse(fields[5], CultureInfo.InvariantCulture);
        ID = long.Parse(fields[6], CultureInfo.InvariantCulture);
        if (fields.Length > FieldsWithoutAdvertisements)
            TimesSpeededUpWithAd = int.Parse(fields[7], CultureInfo.InvariantCulture);

        waitingForHelpAsk = waitingForHelpCallback = false;
        harvestLeft = PiecesPerHarvest;
        // Registers under ID, so the saved ID must be in place by now.
        Init();
        SetPlantSprite(FloraState is FloraProductionState.waitingForRenew or FloraProductionState.waitingForHelp);
        SetHelpBadge(FloraState == FloraProductionState.waitingForHelp && !map.VisitingMode);
        FloraDraggableMiniature.Register(this);
        // With 30 s left and 45 s away the time becomes 0; Grow, started next, then skips its loop
        // and makes the crop ready.
        EmulateTime(timePassed);
        RestartGrowth();
    }
}
