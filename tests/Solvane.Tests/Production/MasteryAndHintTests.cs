/*
 * Covers the mastery level of buildings and the hints about items still needed. The mastery tests
 * give a building the config of a parser, set or load its level and read the multiplier or level
 * back. The hint test is one long sequence in which each step builds on the counts left by the one
 * before, and it also changes the static GameState and the player's stock, so its order matters.
 */
namespace Solvane.Tests;

public class MasteryAndHintTests : PlayerFixture
{
    /// <summary>
    /// Leaves the refresh of view and multipliers empty, so that a level can be set on a bare scene
    /// object, and lets the tests call LoadFromString.
    /// </summary>
    sealed class Masterable : MasterableRotatableObject
    {
        public override void RefreshMasteryView(bool showAnimation) { }

        public override void UpdateMasteryMultipliers() { }

        public void Load(string record) => LoadFromString(record, 0, 0);
    }

    static Masterable Building(string tag)
    {
        var parser = new SceneObject().Spawn().Add<MasterySystemParser>();
        return new SceneObject()
            .Spawn()
            .Add(new Masterable { MasterableConfigData = parser.MasterableDefaultConfigData(tag) });
    }

    /// <summary>
    /// With next set, the multiplier is the one of the level above: level 2 with next reads .87, as
    /// level 3 does without it.
    /// </summary>
    [Theory]
    [InlineData("HairProductMaker", 1, false, .99f)]
    [InlineData("HairProductMaker", 2, true, .87f)]
    [InlineData("HairProductMaker", 3, false, .87f)]
    [InlineData("HairProductMaker", 25, false, .80f)]
    [InlineData("ScrubProductMaker", 1, false, .95f)]
    [InlineData("Massage", 2, false, .90f)]
    public void The_time_multiplier_follows_the_level(string tag, int level, bool next, float expected)
    {
        var building = Building(tag);
        building.SetMasteryLevel(level);
        Assert.Equal(expected, building.GetMasterableMultiplier(MasterableMultiplierType.Time, next), 3);
        // No level has been set on this building, and its coin multiplier is the neutral 1.
        Assert.Equal(1, Building("Massage").GetMasterableMultiplier(MasterableMultiplierType.Coin, false));
    }

    /// <summary>
    /// A missing third part or a negative level loads as 0 without throwing, and a slash before the
    /// number is passed over.
    /// </summary>
    [Theory]
    [InlineData("a;b;/3", 3)]
    [InlineData("a;b", 0)]
    [InlineData("a;b;-4", 0)]
    public void The_level_is_read_from_the_third_part_of_a_record(string record, int level)
    {
        var building = Building("HairProductMaker");
        building.Load(record);
        Assert.Equal(level, building.CurrentMasteryLevel);
    }

    [Theory]
    [InlineData("1;2?1#1?1?SpecialItem(0)#Speed?1;2;3?1?0?10")]
    [InlineData("1;2?1#1?1?SpecialItem(0)#Time?0.9;-0.01?1?0?10")]
    public void A_broken_remote_text_falls_back_to_the_built_in_one(string text)
    {
        var parser = new SceneObject().Spawn().Add<MasterySystemParser>();
        var building = new SceneObject()
            .Spawn()
            .Add(
                new Masterable { MasterableConfigData = parser.MasterableConfigData("Massage", text, isDefault: false) }
            );
        building.SetMasteryLevel(25);
        Assert.Equal(.80f, building.GetMasterableMultiplier(MasterableMultiplierType.Time, false), 3);
        // The fallback is not silent: the log names the key whose text was dropped.
        Assert.Contains(log, entry => entry.Message == "Config broken multipliersData at key: Massage");
    }

    [Fact]
    public void Needs_count_down_by_what_is_made_and_stored_through_the_ingredients()
    {
        var hints = new SceneObject().Spawn().Add<ItemBadgeHintsController>();
        var shampoo = ResourcesHolder
            .val.GetAllItemsOfType(ItemType.HairItem)
            .Single(e => e.Key == "horsetail_shampoo");
        var horsetail = shampoo.Prerequisities[0];

        var conditioner = ResourcesHolder
            .val.GetAllItemsOfType(ItemType.HairItem)
            .Single(e => e.Key == "aloe_conditioner");
        // Neither maker is marked as built yet, so the demand waits in itemsRequiredLater in terms
        // of ingredients: four shampoos wait as four times the amount in one recipe.
        hints.RequireForTreatment(shampoo, 4, machineExists: true);
        hints.RequireForTreatment(conditioner, 1, machineExists: true);
        Assert.Equal(4 * horsetail.amount, hints.itemsRequiredLater.Single(h => h.Is(horsetail.item.reference)).count);

        GameState.BuiltObjects[shampoo.producedIn!.Tag] = 1;
        GameState.BuiltObjects[horsetail.item.producedIn!.Tag] = 1;
        hints.RequireForTreatment(shampoo, 1, machineExists: true);
        hints.RequireForTreatment(shampoo, 1, machineExists: true);
        GameState.BuiltObjects[conditioner.Prerequisities[0].item.producedIn!.Tag] = 1;
        // With the makers of products and ingredients now marked as built, this moves the waiting
        // demand over, and 4 + 1 + 1 makes 6 shampoos.
        hints.UpdateRequiredForTreatmentLaterWith(shampoo.producedIn);
        Assert.Empty(hints.itemsRequiredLater);
        Assert.Equal(1, hints.itemsRequiredForTreatment.Single(h => h.Is(conditioner.reference)).count);
        Assert.Equal(6, hints.itemsRequiredForTreatment.Single(h => h.Is(shampoo.reference)).count);

        hints.AddItemInProduction(shampoo.reference, 1);
        player.AddResource(shampoo.reference, 2, true);
        // Of the 6 needed, 1 is in production and 2 are in stock, which leaves 3.
        Assert.Equal(3, hints.CountNeededToHeal(shampoo.reference, getValueWithoutDeltaCheck: true));
        Assert.Equal(0, hints.CountNeededToHeal(shampoo.reference, getValueWithoutDeltaCheck: false));

        // Taking away 10 where 6 are required removes the entry and leaves no negative count
        // behind.
        hints.RemoveRequiredForTreatment(shampoo, 10, machineExists: true);
        hints.RemoveRequiredForTreatment(conditioner, 1, machineExists: true);
        Assert.Empty(hints.itemsRequiredForTreatment);
        // BuiltObjects is static and would carry these makers into later tests.
        GameState.BuiltObjects.Clear();
    }
}
