/*
 * Checks when a gained item is announced on the resource bus: at home at level 30 it is, on a
 * visit it still is at level 10 and no longer at 11.
 */
namespace Solvane.Tests;

public class OwnPlayTests : PlayerFixture
{
    static readonly ItemRef Plant = new(ItemType.PlantItem, 2);

    [Theory]
    [InlineData(false, 30, true)]
    [InlineData(true, 10, true)]
    [InlineData(true, 11, false)]
    public void An_item_gained_on_another_island_past_the_visiting_levels_is_not_told_but_the_bus_still_carries_events(
        bool visiting,
        int level,
        bool told
    )
    {
        var heard = 0;
        void Count(ResourceAmountChangedEventArgs _) => heard++;
        var faults = new List<LogEntry>();
        void Watch(LogEntry entry)
        {
            if (entry.Kind != LogKind.Info && entry.Message.Contains("visiting"))
                faults.Add(entry);
        }
        var bus = NotificationCenter.Instance.ResourceAmountChanged;
        bus.Notification += Count;
        Log.Written += Watch;
        try
        {
            player.actualLevel = level;
            VisitingController.IsVisiting = visiting;
            player.AddResource(Plant, 1, canExceedLimit: true);
            // The item is credited in each case; a visit silences the notice, not the gain.
            Assert.Equal(1, player.GetItemCount(Plant));
            Assert.Equal(told ? 1 : 0, heard);

            // An event put on the bus directly reaches the handler in each case, so the silence
            // comes from AddResource and not from the bus.
            bus.Invoke(new(Plant, 1, 1));
            Assert.Equal(told ? 2 : 1, heard);
            // Staying quiet on a visit is the rule, not a fault.
            Assert.Empty(faults);
        }
        finally
        {
            Log.Written -= Watch;
            bus.Notification -= Count;
        }
    }
}
