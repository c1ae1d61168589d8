/*
 * Builds an order from the caller's figures and puts it on the client of a room, who must already
 * be there and hold an order.
 */
namespace Solvane.Dev;

public static partial class Staging
{
    /// <summary>Replaces the order of a room's waiting client with one of known needs, time and pay.</summary>
    public static void Order(
        string roomTag,
        int seconds,
        int coins,
        int experience,
        params (ItemRef Item, int Amount)[] needs
    )
    {
        var client = Player.ClientOf(roomTag)!.Info;
        var order = new BeautyPackDataInfo
        {
            TreatmentType = Player.Room(roomTag).RoomType,
            TreatmentTime = seconds,
            CoinReward = coins,
            ExpReward = experience,
            RequiredItems = [.. needs.Select(need => new ItemAmount(need.Item, need.Amount))],
        };
        // The hints are removed while the old order is still in place, and set again only once the
        // new one has replaced it.
        client.BeautyPack!.RemoveAllItemBadgeHintData();
        client.SetBeautyPack(order, client.WaveNumber, 0);
        client.SetItemBadgeHintData(hardUpdate: true);
        BadgeNotificationCenter.DemandRefresh();
    }
}
