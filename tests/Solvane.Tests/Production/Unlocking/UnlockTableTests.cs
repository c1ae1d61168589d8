/*
 * Checks the saved table of unlockable features and the texts that set their unlocking time and
 * price. The table is written as pieces of the form name@status#time left#ad speed-ups, each ended
 * by an exclamation mark, and a piece is read field by field so that damage stays local. Price
 * texts go through LockedFeaturesDataHolder, which takes them from LockedFeaturesConfig or from
 * built-in values. The table and the config are both shared static state, so each table test
 * begins with its own load and the tuning test clears the config when done.
 */
using static Solvane.UnlockableData;

namespace Solvane.Tests;

public class UnlockTableTests
{
    static readonly UnlockableStaticFeaturesSynchronizer Table = UnlockableStaticFeaturesSynchronizer.Instance;

    [Fact]
    public void A_new_table_lists_every_feature_and_reads_back_what_it_wrote()
    {
        Table.LoadFromString("");
        string saved = Table.SaveToString();
        Assert.StartsWith("zededadud@locked#3600#0!clayZone@locked#3600#0!", saved);
        Assert.EndsWith("incomeStation_cash_fountain@locked#3600#0!", saved);

        // Time and count are changed along with the status, so a field that was dropped or reset
        // on loading would show up in the text written back.
        saved = saved.Replace("clayZone@locked#3600#0", "clayZone@unlocking#5400#1");
        Table.LoadFromString(saved);
        Assert.Equal(saved, Table.SaveToString());
    }

    [Fact]
    public void Old_and_unknown_pieces_load_and_nothing_leaks_from_the_load_before()
    {
        Table.LoadFromString("clayZone@unlocking#5400#2!orchard@unlocked#0#1!");
        // The second load has a name the table doesn't know and a clayZone piece without the ad
        // count. The count must come out as 0, not the 2 loaded before, and orchard, now absent,
        // must go back to locked.
        Table.LoadFromString("sauna@unlocked#0#0!clayZone@unlocked#0!");

        var entries = Table.GetFeaturesDictionary();
        Assert.Equal(
            (FeatureStatus.unlocked, 0),
            (entries[LockedFeature.clayZone].status, entries[LockedFeature.clayZone].timesSpeededUpWithAd)
        );
        Assert.Equal(FeatureStatus.locked, entries[LockedFeature.orchard].status);
    }

    [Fact]
    public void A_damaged_piece_keeps_what_reads_and_spoils_none_of_the_others()
    {
        // Each piece is damaged differently: an unreadable time, a status alone, an unknown
        // status, and a name with nothing after it. The whole relaxRoom3 piece comes last to show
        // that reading carries on past them.
        Table.LoadFromString(
            "clayZone@unlocked#x#1!orchard@unlocking!saltZone@opened#5#0!bridge!relaxRoom3@unlocking#900#2!"
        );

        var entries = Table.GetFeaturesDictionary();
        // clayZone keeps its status and count although its time is unreadable, while saltZone's
        // unknown status reads as locked.
        Assert.Equal(
            [
                (FeatureStatus.unlocked, 1),
                (FeatureStatus.unlocking, 0),
                (FeatureStatus.locked, 0),
                (FeatureStatus.unlocking, 2),
            ],
            new[]
            {
                LockedFeature.clayZone,
                LockedFeature.orchard,
                LockedFeature.saltZone,
                LockedFeature.relaxRoom3,
            }.Select(feature => (entries[feature].status, entries[feature].timesSpeededUpWithAd))
        );
        Assert.Equal(900, entries[LockedFeature.relaxRoom3].timeToUnlockLeft);
    }

    [Fact]
    public void A_value_text_gives_the_time_and_the_resources_in_order()
    {
        // The time stands before the @ and the $ parts the resources. In SpecialItem%3+2 the 3
        // goes into the item reference and the 2 is the amount.
        var entry = LockedFeaturesDataHolder.GetValues(LockedFeature.bridge, "7200@c+100$d+5$SpecialItem%3+2");
        Assert.Equal(7200, entry.unlockingTime);
        Assert.Equal(
            [
                new(100, ResourceType.Coin),
                new(5, ResourceType.Diamonds),
                new(2, ResourceType.Item, new(ItemType.SpecialItem, 3)),
            ],
            entry.neededResources
        );
    }

    [Fact]
    public void Tuning_replaces_the_built_in_values_only_when_every_key_is_given()
    {
        Dictionary<string, object?> tuning = new[]
        {
            LockedFeaturesConfig.RELAX_ROOM_3_VALUE,
            LockedFeaturesConfig.RELAX_ROOM_9_VALUE,
            LockedFeaturesConfig.RELAX_ROOM_7_VALUE,
            LockedFeaturesConfig.BRIDGE_VALUE,
            LockedFeaturesConfig.SALT_ZONE_VALUE,
            LockedFeaturesConfig.CLAY_ZONE_VALUE,
            LockedFeaturesConfig.ORCHARD_VALUE,
            LockedFeaturesConfig.CHAMPAGNE_BAR_VALUE,
            LockedFeaturesConfig.COFFEE_KIOSK_VALUE,
            LockedFeaturesConfig.GREEN_BAR_VALUE,
            LockedFeaturesConfig.JUICE_BAR_VALUE,
            LockedFeaturesConfig.SNACK_BAR_VALUE,
            LockedFeaturesConfig.CONCIERGE_VALUE,
        }.ToDictionary(key => key, object? (_) => "600@c+7");
        tuning[LockedFeaturesConfig.CONCIERGE_VALUE] = "120@c+0";
        tuning[LockedFeaturesConfig.SNACK_BAR_VALUE] = "";
        Dictionary<LockedFeature, UnlockableData> table = [];
        try
        {
            LockedFeaturesConfig.Initialize(tuning);
            LockedFeaturesDataHolder.GetLockedFeaturesDataFromDelta(table);
            // The cash fountain has no key in the list and comes out with the concierge's 120 and
            // 0. The snack bar's key is present, so the set counts as complete, yet it shows
            // 115200 and 85 rather than 600 and 7.
            Assert.Equal(
                [(120, 0), (120, 0), (600, 7), (115200, 85)],
                new[]
                {
                    LockedFeature.concierge,
                    LockedFeature.incomeStation_cash_fountain,
                    LockedFeature.bridge,
                    LockedFeature.incomeStation_snack_bar,
                }.Select(feature => (table[feature].unlockingTime, table[feature].neededResources[0].amount))
            );

            // One missing key is enough to drop the whole set: bridge still has its own text, but
            // goes from 600 back to the built-in 212400. The same dictionary is passed again, so
            // its old entries must be overwritten.
            tuning.Remove(LockedFeaturesConfig.JUICE_BAR_VALUE);
            LockedFeaturesConfig.Initialize(tuning);
            LockedFeaturesDataHolder.GetLockedFeaturesDataFromDelta(table);
            Assert.Equal(212400, table[LockedFeature.bridge].unlockingTime);
            Assert.Equal(24000, table[LockedFeature.bridge].neededResources[0].amount);
        }
        finally
        {
            // Runs even when a check fails, because the config is static and the tuned values
            // would otherwise reach later tests.
            LockedFeaturesConfig.LockedFeatureConfigValues = null;
        }
    }
}
