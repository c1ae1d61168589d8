/*
 * Checks the effect of skills in the places that use them: production times, treatment pay and
 * extra gifts. Each test reads a value without the skill, buys levels through the fixture's
 * Upgrade and reads it again from the same object. The results must therefore be worked out when
 * asked for, not stored when the object is made.
 */
namespace Solvane.Tests;

/// <summary>What the skills do where the game asks for them: the percentage a skill shows is the change it makes.</summary>
public class SkillEffectTests : UniversityFixture
{
    static IEnumerable<ItemDatabaseEntry> Items => ResourcesHolder.val.items.All;

    [Fact]
    public void A_makers_time_skill_shortens_what_its_rooms_items_take_to_make()
    {
        // The item must be for massage first, so that the masseuse's skill applies, and must not
        // come from a zone with a shared skill of its own.
        var item = Items.First(entry =>
            entry.treatRooms is [TreatmentRoomType.Massage, ..]
            && entry.producedIn?.Area is not (SolvaneArea.Mud or SolvaneArea.Sea or SolvaneArea.Orchard)
        );
        var before = item.ProductionTime;
        Upgrade(Masseuse, ModificatorType.MakerProductionTime, 4);

        // Level 4 takes off 20 percent and the rest is rounded down: a base of 61 would give 48.8
        // and so 48. The bonus time is the whole difference, rounding included.
        Assert.Equal(MathF.Floor(0.8f * item.BaseProductionTime), item.ProductionTime);
        Assert.True(item.ProductionTime < before);
        Assert.Equal(item.BaseProductionTime - item.ProductionTime, item.BonusProductionTime);
    }

    [Theory]
    [InlineData(SolvaneArea.Mud, ModificatorType.ClayProductionTime, LockedFeature.clayZone)]
    [InlineData(SolvaneArea.Sea, ModificatorType.SaltProductionTime, LockedFeature.saltZone)]
    [InlineData(SolvaneArea.Orchard, ModificatorType.OrchardProductionTime, LockedFeature.orchard)]
    public void A_shared_skill_shortens_its_zones_harvest_for_everyone_once_the_zone_is_open(
        SolvaneArea area,
        ModificatorType skill,
        LockedFeature zone
    )
    {
        var plant = Items.First(entry => entry.reference.type == ItemType.PlantItem && entry.producedIn?.Area == area);
        // The skill is bought while the zone is closed and has no effect yet. Opening the zone is
        // enough to bring in the 10 percent of level 5, without another upgrade.
        Upgrade(Hairdresser, skill, 5);
        Assert.Equal(plant.BaseProductionTime, plant.ProductionTime);

        UnlockableStaticFeaturesController.Instance.SetFeatureStatus(zone, UnlockableData.FeatureStatus.unlocked);
        Assert.Equal(MathF.Floor(0.9f * plant.BaseProductionTime), plant.ProductionTime);
    }

    [Fact]
    public void Coin_and_experience_skills_add_their_percentage_to_a_treatments_pay_rounded_up()
    {
        var order = BeautyPackElement.Parse("1*Massage*Treat*40*100*30*1*1*False");
        Assert.Equal((0f, 0f), (order.BonusCoinReward, order.BonusExpReward));

        Upgrade(Masseuse, ModificatorType.CoinReward, 3);
        Upgrade(Masseuse, ModificatorType.XPReward, 1);

        // The treatment pays 100 coins and 30 experience, so the bonuses of 21 and 2 make 121 and
        // 32. The bonus is rounded up by itself before it is added.
        Assert.Equal((21f, 2f), (order.BonusCoinReward, order.BonusExpReward));
        Assert.Equal((121, 32), (order.CoinsWithBonus, order.ExpWithBonus));
    }

    [Theory]
    [InlineData(ExtraGiftSource.Harvest, ModificatorType.CollectingBonusReward)]
    [InlineData(ExtraGiftSource.CollectMakers, ModificatorType.CollectingBonusReward)]
    [InlineData(ExtraGiftSource.CollectTreatment, ModificatorType.ServiceBonusReward)]
    public void A_bonus_skill_gives_an_extra_gift_about_as_often_as_its_percentage_says(
        ExtraGiftSource source,
        ModificatorType skill
    )
    {
        const int Tries = 3000;
        // At level 0 there is no gift at all, so every gift counted below comes from the skill.
        Assert.Null(ExtraGiftRandomizer.GetExtraGift(Masseuse, source));
        Upgrade(Masseuse, skill, 4);
        Assert.Equal(20, Skill(Masseuse, skill).GetPrettyValue(4));

        var gifts = Enumerable.Range(0, Tries).Count(_ => ExtraGiftRandomizer.GetExtraGift(Masseuse, source) != null);
        // A chance of 20 percent gives about 600 gifts in 3000 tries. The accepted 510 to 750
        // leaves room for chance, yet would expose a rate of 15 or 30 percent.
        Assert.InRange(gifts, Tries * 0.17, Tries * 0.25);
    }
}
