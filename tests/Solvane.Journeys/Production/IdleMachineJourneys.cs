/*
 * Checks in a running game that an idle production machine puffs after ZzzIdleTime, stops while a
 * finished item lies on it, and puffs again once a tap has collected the item.
 */
namespace Solvane.Journeys;

public class IdleMachineJourneys
{
    [Fact]
    public void A_finished_item_on_a_machine_keeps_the_sleeping_puffs_off_until_it_is_collected()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            Staging.SetMoney(5000, 0);
            var maker = (ItemProductionMachine)Player.Build("HairProductMaker");
            var shampoo = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem).First();
            bool Dozes() => maker.Visual?.GetInChildren<ParticleEmitter>() is { Particles.Emits: true };

            Player.Wait(ItemProductionMachine.ZzzIdleTime + 1);
            Assert.True(Dozes(), "An idle machine shows no puffs.");

            maker.AddItemToQueue(shampoo.reference);
            Player.Until(() => maker.collectables.Count == 1, "the shampoo", shampoo.productionTime + 5);
            // Waits the full idle time again, so that missing puffs are due to the uncollected
            // shampoo and not to too short a wait.
            Player.Wait(ItemProductionMachine.ZzzIdleTime + 1);
            Assert.False(Dozes(), "The puffs are drawn over the finished shampoo.");

            Player.Tap(maker);
            Assert.Empty(maker.collectables);
            // One second only, not another ZzzIdleTime.
            Player.Wait(1);
            Assert.True(Dozes(), "The machine does not doze again once its shampoo is collected.");
        });
    }
}
