namespace Solvane.Tests;

/// <summary>
/// The storages' tools come with the levels alone. A tool that waits for the rest of its set takes a place in the
/// product storage, and enough of them jam it for good, so each level must bring whole upgrades.
/// </summary>
public class LevelUpToolsTests : PlayerFixture
{
    /// <summary>What is paid for with storage or obstacle tools, at the level it can first be paid.</summary>
    static readonly (LockedFeature Place, int Level)[] Places =
    [
        (LockedFeature.relaxRoom9, 10),
        (LockedFeature.clayZone, 15),
        (LockedFeature.orchard, 18),
        (LockedFeature.relaxRoom7, 20),
        (LockedFeature.bridge, 24),
        (LockedFeature.saltZone, 26),
    ];

    [Fact]
    public void From_level_9_each_level_brings_whole_storage_upgrades_and_the_tools_of_the_place_it_opens()
    {
        Dictionary<bool, int> sizes = new() { [true] = 1, [false] = 1 };
        for (var level = 2; level <= 30; level++)
        {
            player.actualLevel = level;
            player.GiveLevelUpGifts();
            foreach (var (place, _) in Places.Where(place => place.Level == level))
            foreach (var need in Tools(place))
                Assert.True(player.GetItem(need.item!, need.amount, EconomySource.Other), $"{place} at {level}");
            foreach (var plants in (bool[])[true, false])
                while (StorageUpgradePossibleChecker.HasTools(plants, sizes[plants]))
                {
                    foreach (var tool in StorageUpgradePossibleChecker.ToolsOf(plants))
                        player.GetItem(tool, sizes[plants], EconomySource.Other);
                    sizes[plants]++;
                }

            if (level >= 9)
                Assert.All(StorageUpgradePossibleChecker.upgradeItemRefs, tool =>
                    Assert.True(player.GetItemCount(tool) == 0, $"{tool} left at level {level}")
                );
        }

        Assert.True(sizes[true] >= 16 && sizes[false] >= 16, $"storages at level 30: {sizes[true]}, {sizes[false]}");
    }

    static IEnumerable<NeededResource> Tools(LockedFeature place) =>
        LockedFeaturesDataHolder
            .GetValues(place, null)
            .neededResources.Where(need => need.resourceType == ResourceType.Item);
}
