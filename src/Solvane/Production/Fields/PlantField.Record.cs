/*
 * Appends the field's own section to the base record and reads it back by splitting on ';' and
 * then '/'. Both directions rely on the same field order and on invariant number formats. Loading
 * first rebuilds an empty field, then restores the crop, and takes off the time away last.
 */
using System.Globalization;

namespace Solvane;

// The saved record: the common one, then ";state/flag/item[/time left/advertisements]", with "-" for no item.
public partial class PlantField
{
    const string NoItem = "-";

    public override string SaveToString()
    {
        var table = Checkers.CheckedTableState(tableState);
        var record = base.SaveToString();
        var text = RecordText.Begin().Append(record);
        text.Append(CultureInfo.InvariantCulture, $";{table}/{(int)flag}/");
        if (producedItem == null)
            return RecordText.Finish(text.Append(NoItem));

        var item = Checkers.CheckedItem(producedItem, Tag);
        var left = Checkers.CheckedAmount(ProductionTimeLeft, -1f, ProductionTime, Tag, " productionTimeLeft: ");
        var ads = Checkers.CheckedAmount(_timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ");
        text.Append(CultureInfo.InvariantCulture, $"{item.type}({item.id})/{left:G7}/{ads}");
        return RecordText.Finish(text);
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        StartBuilding();
        // Init sets the state to empty, so it has to run before the saved state is parsed.
        Init();
        SetBaseTableSprite();

        var sections = str.Split(';');
        if (sections.Length < 2)
            return;

        var fields = sections[1].Split('/');
        tableState = Enum.Parse<TableState>(fields[0]);
        flag = Enum.Parse<Flag>(fields[1]);
        // An empty field's record stops after the item mark, so the later fields are read only for
        // the other states.
        if (tableState != TableState.empty)
        {
            producedItem = ItemRef.Get(fields[2]);
            ProductionTime = ResourcesHolder.val.GetItemInfos(producedItem).ProductionTime;
            // The saved time is held to the item's present growing time: 90 left of a crop that
            // now takes 60 loads as 60.
            ProductionTimeLeft = Math.Clamp(float.Parse(fields[3], CultureInfo.InvariantCulture), 0, ProductionTime);
            ItemBadgeHintsController.Current?.AddItemInProduction(producedItem, 1);
            if (fields.Length > 4)
                _timesSpeededUpWithAd = int.Parse(fields[4], CultureInfo.InvariantCulture);
            SetItemSprite();
            if (tableState == TableState.producing)
                ShowIdle();
        }

        // Runs last because it subtracts from the time left restored above.
        EmulateTime(timePassed);
    }
}
