/*
 * Takes each maker in the catalogue through purchase, building, unwrapping and one product, then
 * queues a slow product in each and restarts the game to see that production goes on. Only the
 * tags are carried over the restart, and each machine is looked up again by its tag.
 */
namespace Solvane.Journeys;

public class EveryMachineJourney
{
    static GameState Me => GameState.Instance;

    static IEnumerable<ItemProductionMachineInfo> Catalogue =>
        ResourcesHolder.val.drawerDatabase.All.OfType<ItemProductionMachineInfo>().Where(info => info.unlockLVL < 99);

    [Fact]
    public void Every_maker_is_bought_in_the_shop_makes_its_first_product_and_keeps_its_queue_across_a_restart()
    {
        using var game = Game.StartNew();
        var tags = game.Ask(() =>
        {
            Staging.SetLevel(45);
            Staging.SetMoney(500000, 5000);
            List<string> bought = [];
            foreach (var info in Catalogue)
            {
                var maker = (ItemProductionMachine)Player.Buy(info.Tag);
                // One second more than the build time is passed to the machine, so the wait below
                // need not sit out the whole building.
                maker.EmulateTime(maker.BuildTime + 1);
                Player.Until(() => maker.state == RotatableObject.State.waitingForUser, $"{info.Tag} to be built");
                maker.ForceUnwrap();
                Player.Until(() => maker.state == RotatableObject.State.working, $"{info.Tag} to unwrap");

                var product = ResourcesHolder
                    .val.GetItemsOfType(info.productedItem)
                    .OrderBy(e => e.minimumLevel)
                    .First();
                foreach (var need in product.Prerequisities)
                    Staging.Give(need.item.reference, need.amount * 2);
                maker.AddItemToQueue(product.reference);
                Player.Wait(.1);
                Assert.Equal(product.reference, maker.GetActualItem());
                maker.SpeedUpWithDiamonds();
                Player.Wait(.1);
                Assert.True(Me.GetItemCount(product.reference) >= 1, $"{info.Tag} made no {product.Key}");
                bought.Add(info.Tag);
            }

            // The longest product is queued only after the last purchase, so that it is still
            // being made when the game restarts; a short one could be finished by then and leave
            // the machine idle.
            foreach (var tag in bought)
            {
                var maker = (ItemProductionMachine)Staging.Find(tag);
                var longest = ResourcesHolder.val.GetItemsOfType(maker.productedItems).MaxBy(e => e.productionTime)!;
                foreach (var need in longest.Prerequisities)
                    Staging.Give(need.item.reference, need.amount);
                maker.AddItemToQueue(longest.reference);
            }
            Player.Wait(.1);
            return bought;
        });
        // Guards the loops above and below, which would pass without a check if the catalogue's
        // filter let nothing through.
        Assert.Equal(14, tags.Count);
        game.Restart();
        game.Do(() =>
        {
            foreach (var tag in tags)
                Assert.True(
                    ((ItemProductionMachine)Staging.Find(tag)).IsProducing(),
                    $"{tag} stopped after the restart"
                );
        });
    }
}
