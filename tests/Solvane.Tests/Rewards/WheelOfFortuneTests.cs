/*
 * Drives the wheel of fortune from its settings to its needle: the slots and their odds, delivered
 * rules and their fallbacks, the saved tickets and timers, whole spins, the drawn pegs and the
 * developer commands. The synchronizer holds tickets, used spins and cooldown timers, while the
 * controller runs a spin through its states from a request to StartSpin and CollectReward. The
 * constructor joins both through ReferenceHolder, so they must be registered there before a test
 * opens the wheel. Delivered settings are static and are cleared before and after each test.
 */
using static Solvane.WheelOfFortuneRewardRandomizer;

namespace Solvane.Tests;

public class WheelOfFortuneTests : PlayerFixture
{
    readonly WheelOfFortuneSynchronizer synchronizer;
    readonly WheelOfFortuneController wheel;

    public WheelOfFortuneTests()
    {
        var scene = new SceneObject().Spawn();
        synchronizer = scene.Add<WheelOfFortuneSynchronizer>();
        wheel = scene.Add<WheelOfFortuneController>();
        // ReferenceHolder is shared, so these lines also replace whatever pair an earlier test
        // registered.
        ReferenceHolder.Get().wheelOfFortuneSynchronizer = synchronizer;
        ReferenceHolder.Get().wheelOfFortuneController = wheel;
        player.actualLevel = 3;
        WheelOfFortuneConfig.serverValues = null;
    }

    public override void Dispose()
    {
        WheelOfFortuneConfig.serverValues = null;
        base.Dispose();
    }

    [Fact]
    public void The_built_in_wheel_has_ten_slots_in_type_order()
    {
        Assert.Equal(
            [
                WheelOfFortuneRewardType.Diamond,
                WheelOfFortuneRewardType.EnhancementTier2,
                WheelOfFortuneRewardType.EnhancementTier2,
                WheelOfFortuneRewardType.EnhancementTier3,
                WheelOfFortuneRewardType.Ticket,
                WheelOfFortuneRewardType.SpinAgain,
                WheelOfFortuneRewardType.ObstacleItem,
                WheelOfFortuneRewardType.Coin,
                WheelOfFortuneRewardType.Cosmetic,
                WheelOfFortuneRewardType.UpgradeTool,
            ],
            MakeGrids(1).Select(slot => slot.type)
        );
        // A spin-again slot carries no reward object, so code that reads a won reward has to rule
        // that type out first.
        Assert.All(MakeGrids(1), slot =>
            Assert.Equal(slot.type == WheelOfFortuneRewardType.SpinAgain, slot.reward is null)
        );
    }

    [Fact]
    public void A_seeded_draw_wins_each_slot_with_its_share_of_its_type_chance()
    {
        // The fixed seed makes the 20,000 draws repeatable, so the tolerance below can't fail by
        // chance on some runs only.
        Rng.Seed(7);
        var slots = MakeGrids(1);
        const int Draws = 20_000;
        var wins = new int[slots.Count];
        for (var i = 0; i < Draws; i++)
            wins[GetRandomIndexFor(slots)]++;
        log.Clear();
        var values = WheelOfFortuneConfig.Values;
        for (var i = 0; i < slots.Count; i++)
        {
            // The chance belongs to the type and is shared by its slots: 30 percent over two slots
            // would give 0.15 each, or 2,760 to 3,240 wins with the tolerance of .012.
            var expected = values.GetRewardChance(slots[i].type) / 100.0 / values.GetGridCount(slots[i].type);
            Assert.InRange(wins[i] / (double)Draws, expected - .012, expected + .012);
        }
    }

    [Theory]
    [InlineData("0", "1", "2", "5", 2, 86_400, 10, 2)]
    [InlineData("3", "2", "", "1;2;3", 3, 2, 10, 1)]
    [InlineData("1", "86400", "", "4;9", 1, 86_400, 4, 1)]
    public void Delivered_rules_replace_what_is_out_of_bounds(
        string adSpins,
        string freeCooldown,
        string costs,
        string coinRange,
        int wantAdSpins,
        int wantCooldown,
        int wantCoinMin,
        int wantFirstCost
    )
    {
        // Only four entries vary; the others hold usable values. An ad spin count of 0 falls back
        // to 2 and a cooldown of 1 to 86,400, while 1 and 2 are the lowest values shown to pass. A
        // coin range needs exactly two numbers, so "5" and "1;2;3" both give the minimum of 10,
        // and an empty cost list starts at 1.
        WheelOfFortuneConfig.Initialize(
            new()
            {
                ["wheelOfFortuneFreeSpinCount"] = "1",
                ["wheelOfFortuneAdSpinCount"] = adSpins,
                ["wheelOfFortuneFreeSpinCooldown"] = freeCooldown,
                ["wheelOfFortuneAdSpinCooldown"] = "3600",
                ["wheelOfFortuneTicketDiamondCost"] = "20",
                ["wheelOfFortuneUnlockLevel"] = "3",
                ["wheelOfFortuneEventModifier"] = "DoubleAmounts",
                ["wheelOfFortuneDiamondSpinCosts"] = costs,
                ["wheelOfFortuneItemChanceCoin"] = "100",
                ["wheelOfFortuneGridCountsCoin"] = "1",
                ["wheelOfFortuneMinMaxRangeCoin"] = coinRange,
            }
        );
        var values = WheelOfFortuneConfig.Values;
        values.GetRewardRange(WheelOfFortuneRewardType.Coin, out var min, out _);
        Assert.Equal(
            (wantAdSpins, wantCooldown, wantCoinMin, WheelOfFortuneEventModifier.DoubleAmounts, wantFirstCost),
            (values.AdSpinCount, values.FreeSpinCooldown, min, values.EventModifier, values.diamondSpinCosts[0])
        );
    }

    [Fact]
    public void The_saved_text_keeps_tickets_and_timers_and_offline_time_gives_the_free_spin_back()
    {
        // The parts are tickets, free spins used, ad spins used, free timer and ad timer. The 100
        // seconds away are added to both timers: the unreadable "abc" counts as 0 and becomes 100,
        // and 7 becomes 107.
        synchronizer.LoadFromString("2@1@0@abc@7", 100, false);
        Assert.Equal(
            (2, 1, 0, 100f, 107f),
            (
                synchronizer.TicketAmount,
                synchronizer.PerformedFreeSpins,
                synchronizer.PerformedAdSpins,
                synchronizer.FreeCoolDownTimer,
                synchronizer.AdCoolDownTimer
            )
        );
        Assert.Equal("2@1@0@100@107", synchronizer.SaveToString());

        // A day away: one tick later the free spin is back.
        synchronizer.LoadFromString("0@1@0@20.5@0", 86_400, false);
        // Loading lifts the free timer from 20.5 to 86,420.5 but doesn't hand the spin back by
        // itself; that happens in the next IncrementCooldownTimers.
        Assert.False(synchronizer.FreeSpinAvailable());
        synchronizer.IncrementCooldownTimers();
        Assert.True(synchronizer.FreeSpinAvailable());
        log.Clear();
    }

    [Fact]
    public void A_free_spin_pays_its_prize_once_and_the_opening_then_asks_for_tickets_and_doubling_diamonds()
    {
        Rng.Seed(3);
        wheel.OnOpen();
        wheel.RequestFreeSpin();
        Assert.Equal(WheelOfFortuneState.ReadyToSpin, wheel.currentState);
        // The free spin is used up by the request, before the wheel turns.
        Assert.False(synchronizer.FreeSpinAvailable());
        // A spin-again result leaves the wheel ready to respin with no prize to collect, so the
        // loop goes on until a real prize has been taken and the state asks for payment.
        while (wheel.currentState != WheelOfFortuneState.HasToPay)
        {
            wheel.StartSpin();
            if (!wheel.IsReadyToRespin())
            {
                var prize = wheel.GetWonReward()!.reward!;
                Assert.NotEqual(WheelOfFortuneRewardType.SpinAgain, wheel.GetWonReward()!.type);
                wheel.CollectReward();
                Assert.True(prize.hasBeenCollected);
                // A second call on a prize already collected has to be tolerated.
                wheel.CollectReward();
            }
        }
        Assert.Equal(WheelOfFortuneState.HasToPay, wheel.currentState);

        // The four spins cost 1 + 2 + 4 + 8 = 15 diamonds, so 100 covers them whatever the prizes
        // are.
        player.DiamondAmount = 100;
        var costs = new List<int>();
        for (var spin = 0; spin < 4; spin++)
        {
            // The cost is read before the request because the request moves it on to the next
            // step.
            costs.Add(wheel.GetDiamondSpinCost());
            // The balance is read afresh for every spin and compared right after the request,
            // since a prize collected later may add diamonds.
            var before = player.diamondAmount;
            wheel.RequestDiamondSpin();
            Assert.Equal(before - costs[^1], player.diamondAmount);
            while (wheel.currentState != WheelOfFortuneState.HasToPay)
            {
                wheel.StartSpin();
                wheel.CollectReward();
            }
        }
        Assert.Equal([1, 2, 4, 8], costs);
        log.Clear();
    }

    [Fact]
    public void Reopening_the_wheel_forgets_a_spin_left_half_way()
    {
        wheel.OnOpen();
        wheel.RequestFreeSpin();
        // Set by hand, as if two spin-again wins were still open. Reopening drops them and the
        // requested spin, and the state is HasToPay because the free spin was already used.
        wheel.freeRespins = 2;
        wheel.OnOpen();
        Assert.Equal(
            (WheelOfFortuneState.HasToPay, 0, false),
            (wheel.currentState, wheel.freeRespins, wheel.AreRewardsPlaced())
        );
        log.Clear();
    }

    /// <summary>The needle once counted ten pegs, whatever number of slots the wheel was drawn with.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(12)]
    public void The_needle_meets_each_peg_drawn_and_none_between_them(int slots)
    {
        // The window is shared by the whole process, so the old one is kept and put back in the
        // finally block.
        var window = Host.Window;
        Host.Window = new NoWindow();
        try
        {
            MainCanvasLayout.BuildWithHud().Spawn();
            var popup = UIManager.Get<WheelOfFortunePopupUI>(UiPanel.WheelOfFortunePopup).Owner;
            UIManager.Show(UiPanel.WheelOfFortunePopup);
            var viewer = popup.GetAllInChildren<WheelRewardViewer>().Single();
            var (needle, face) = (viewer.needle!, viewer.face!);
            var drawn = MakeGrids(1);
            // The built-in wheel has ten slots, so a wheel of twelve takes the first two again.
            viewer.PlaceRewardsOnWheel([.. Enumerable.Range(0, slots).Select(i => drawn[i % drawn.Count])]);
            Assert.Same(Solvane.Art.WheelGlyphs.Face(slots), face.Sprite);
            var spinner = needle.wheel!;
            spinner.spinning = true;
            // The viewer can hold more pegs than the wheel shows; only the active ones belong to
            // the drawn slots.
            var pegs = viewer.pegs.Where(peg => peg.ActiveSelf).ToList();
            Assert.Equal(slots, pegs.Count);
            foreach (var peg in pegs)
            {
                // A peg's place on the wheel is its own turn plus that of its first child.
                var at = peg.LocalEuler.Z + peg.Children[0].LocalEuler.Z;
                // Just past the peg it leans on the needle; half-way to the next one nothing does.
                foreach (var (past, touching) in (ReadOnlySpan<(float, bool)>)[(2, true), (180f / slots, false)])
                {
                    // Turning the wheel back by the peg's angle brings the peg to the needle, and
                    // the extra degrees carry it past. With 8 slots the pegs are 45 degrees apart,
                    // so 180 / 8 = 22.5 is half-way.
                    spinner.Owner.LocalEuler = new(0, 0, -at - past);
                    // The needle is asked only after a step of the engine, so that the new angle
                    // has been taken up.
                    Engine.Step();
                    Assert.Equal(touching, needle.HasCollision());
                }
            }
            spinner.spinning = false;
        }
        finally
        {
            Host.Window = window;
        }
        log.Clear();
    }

    [Fact]
    public void The_developer_switches_do_nothing_for_a_player_and_act_in_a_developer_build()
    {
        // The free spin is used and one ticket is held, so a command that wrongly gave back a spin
        // or took tickets would change the values below.
        synchronizer.IncrementFreeSpins();
        synchronizer.GrantTickets(1, null);
        wheel.isdev = false;
        for (var index = 0; index < WheelOfFortuneController.DeveloperCommandNames.Length; index++)
            wheel.RunDeveloperCommand(index);
        Assert.Equal(
            (false, 1, false),
            (
                synchronizer.FreeSpinAvailable(),
                synchronizer.TicketAmount,
                WheelOfFortuneController.simulateAdVideoUnavailable
            )
        );

        wheel.isdev = true;
        // Commands are chosen by their index in DeveloperCommandNames, so reordering that list
        // changes what these two calls do. Between them they must free the spin and clear the
        // ticket.
        wheel.RunDeveloperCommand(1);
        wheel.RunDeveloperCommand(4);
        Assert.Equal((true, 0), (synchronizer.FreeSpinAvailable(), synchronizer.TicketAmount));
        log.Clear();
    }
}
