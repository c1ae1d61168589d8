/*
 * Exercises the controller that keeps the relax huts' beds: the countdown to the next guest,
 * lookups by hut, guest or id, early ends to a wait, and the placing of a hut anew. The small
 * builders make huts, beds and guests in one scene, and a bed takes part once it is registered
 * with the controller. Bed ids in these tests follow the order of registration. The last test
 * leaves the controller aside and checks how the client card steps between huts with guests.
 */
namespace Solvane.Tests;

public sealed class RelaxHutTests : PlayerFixture
{
    readonly SceneObject scene = new SceneObject("Huts").Spawn();
    readonly SolvaneBedSystem beds;

    public RelaxHutTests() => beds = scene.Add<SolvaneBedSystem>();

    /// <summary>
    /// Defaults to a working hut, the state in which an empty bed counts down. The countdown test
    /// passes building to get a bed that stands still.
    /// </summary>
    RelaxRoom Hut(int bedSpots = 1, RotatableObject.State state = RotatableObject.State.working)
    {
        var hut = scene.AddChild("Hut").Add<RelaxRoom>();
        hut.state = state;
        hut.freeBedSpots = [.. Enumerable.Repeat(Vector2i.zero, bedSpots)];
        return hut;
    }

    /// <summary>
    /// Sets the time left and the full time to the same value, as for a wait that has just begun,
    /// then registers the bed.
    /// </summary>
    SolvaneBed Bed(RelaxRoom hut, SolvaneBed.BedStatus status = SolvaneBed.BedStatus.WaitForClientSpawn, float left = 0)
    {
        var bed = new SolvaneBed
        {
            bed = scene.AddChild("Bed"),
            room = hut,
            BedState = status,
            bedTimeLeftTillNextSpawn = left,
            bedTimeTillNextSpawn = left,
        };
        beds.AddBedsToController(bed, hut);
        return bed;
    }

    RelaxRoomClientAI Guest() => scene.AddChild("Guest").Add<RelaxRoomClientAI>();

    /// <summary>
    /// From 2.5 s the ticks give 1.5, 0.5 and 0. The third stops at zero rather than going to -0.5,
    /// and moves the bed on to waiting for its guest.
    /// </summary>
    [Fact]
    public void An_empty_bed_counts_down_a_second_a_tick_only_while_its_hut_can_take_a_guest()
    {
        var bed = Bed(Hut(), left: 2.5f);
        var closed = Bed(Hut(state: RotatableObject.State.building), left: 2.5f);
        // This hut works but its only spot is taken, so its bed is held back for a different
        // reason than that of the closed hut.
        var fullHut = Hut();
        fullHut.SetPersonToBed(Guest());
        var full = Bed(fullHut, left: 2.5f);
        var states = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                beds.UpdateBedsState();
                return (bed.bedTimeLeftTillNextSpawn, bed.BedState);
            })
            .ToList();

        Assert.Equal(
            [
                (1.5f, SolvaneBed.BedStatus.WaitForClientSpawn),
                (0.5f, SolvaneBed.BedStatus.WaitForClientSpawn),
                (0, SolvaneBed.BedStatus.WaitForClient),
            ],
            states
        );
        Assert.All([closed, full], other => Assert.Equal(2.5f, other.bedTimeLeftTillNextSpawn));
    }

    [Fact]
    public void Lookups_answer_for_a_missing_bed_as_for_none()
    {
        // With no beds at all the answer is -1, but once beds exist an unknown hut gets the number
        // of beds, 3 below. Callers must therefore treat both as missing.
        Assert.Equal(-1, beds.GetBedIdFromRoom(Hut()));
        var huts = Enumerable.Range(0, 3).Select(_ => Hut()).ToList();
        huts.ForEach(hut => Bed(hut));
        var stranger = Hut();

        Assert.Equal(3, beds.GetBedIdFromRoom(stranger));
        // Id 3 is one past the last bed and -1 is below the first. Both get a neutral answer, not
        // an exception.
        Assert.Equal(0, beds.GetWaitTimerForBed(3));
        Assert.Equal(SolvaneBed.BedStatus.NoExist, beds.GetBedStatusForID(3));
        Assert.Null(beds.GetBedSForID(-1));
        Assert.Equal(1, beds.GetBedIdFromRoom(huts[1]));
        Assert.Equal(-1, beds.GetBedIdForClient(null));
    }

    [Fact]
    public void Somebody_else_in_the_bed_is_told_apart_from_nobody_and_from_the_same_guest()
    {
        var hut = Hut();
        var bed = Bed(hut);
        var (a, b) = (Guest(), Guest());
        // Despite its name, the method is true only when a different guest holds the bed. An empty
        // bed and the same guest both give false.
        Assert.False(beds.isClientInBed(hut, a));
        bed.client = a;
        Assert.False(beds.isClientInBed(hut, a));
        Assert.True(beds.isClientInBed(hut, b));
        Assert.Same(a, beds.GetClientFromRoom(hut));
        // The bed is found by its hut even though it has a guest in it.
        Assert.Equal(0, beds.GetFreeBedIDWithClientFromRoom(hut));
    }

    [Fact]
    public void Ending_a_wait_that_is_already_over_is_refused()
    {
        var hut = Hut();
        Bed(hut, SolvaneBed.BedStatus.WaitForClient);
        var waiting = Bed(Hut(), left: 500);

        // Bed 0 is already waiting for its guest and id 7 does not exist, so both are refused. Bed
        // 1 still has 500 s to go and is ended at once.
        Assert.False(beds.SpeedBedWaitingForID(0, hasShowMessage: false));
        Assert.False(beds.SpeedBedWaitingForID(7, hasShowMessage: false));
        Assert.True(beds.SpeedBedWaitingForID(1, hasShowMessage: false));
        Assert.Equal((0, SolvaneBed.BedStatus.WaitForClient), (waiting.bedTimeLeftTillNextSpawn, waiting.BedState));
    }

    [Fact]
    public void An_advertisement_halves_a_long_wait_and_ends_one_of_ten_minutes_or_less()
    {
        // 900 s is over ten minutes, so the first advertisement takes off 50 percent and leaves
        // 450. That is under the limit, so the next takes all of it. The returned value tells
        // whether the wait is over.
        var bed = Bed(Hut(), left: 900);

        Assert.Equal(50, bed.EstimateAdSpeedUpPercent());
        Assert.False(bed.SpeedUpClientSpawnWithAd());
        Assert.Equal(450, bed.bedTimeLeftTillNextSpawn);
        Assert.Equal(100, bed.EstimateAdSpeedUpPercent());
        Assert.True(bed.SpeedUpClientSpawnWithAd());
        Assert.Equal(0, bed.bedTimeLeftTillNextSpawn);
    }

    [Fact]
    public void A_hut_put_on_the_map_anew_keeps_its_bed_and_never_takes_another_huts()
    {
        var (first, second) = (Hut(), Hut());
        var kept = Bed(first, left: 300);
        var other = Bed(second, left: 60);
        // A new bed object for a hut that already has one, as when the hut is placed again. The
        // controller returns the kept bed, moves the new scene object into it and leaves its 300 s
        // alone.
        var again = new SolvaneBed { bed = scene.AddChild("New bed"), room = first };

        Assert.Same(kept, beds.AddBedsToController(again, first));
        Assert.Same(again.bed, kept.bed);
        Assert.Equal(300, kept.bedTimeLeftTillNextSpawn);
        // The list still holds two beds in their old order, so ids stay valid and the second hut's
        // bed is untouched.
        Assert.Equal([kept, other], beds.Beds);
    }

    [Fact]
    public void The_card_arrows_skip_huts_whose_pay_or_gift_waits_and_wrap_round()
    {
        var card = scene.AddChild("Card").Add<ClientCardV3Initializer>();
        var huts = Enumerable.Range(0, 3).Select(_ => Hut()).ToList();
        huts.ForEach(hut => hut.SetPersonToBed(Guest()));
        card.allPremiumRelaxHuts = huts;

        // The first argument is the direction and the second the index to start from. Forward from
        // 2 wraps to 0, and back from 0 wraps to 2.
        Assert.Equal(1, card.GetIndexToRelaxHutWithClient(1, 0));
        Assert.Equal(0, card.GetIndexToRelaxHutWithClient(1, 2));
        Assert.Equal(2, card.GetIndexToRelaxHutWithClient(-1, 0));

        // Something uncollected in hut 1 makes the search from 0 pass on to 2. Once hut 2 is
        // blocked as well the result is -1, since the starting hut does not count as a find.
        huts[1].collectables.Add(new(new(CollectableData.CollectableType.GiftBox, 1, EconomySource.Treatment), null!));
        Assert.Equal(2, card.GetIndexToRelaxHutWithClient(1, 0));
        huts[2].collectables.Add(new(new(CollectableData.CollectableType.Coin, 5, EconomySource.Treatment), null!));
        Assert.Equal(-1, card.GetIndexToRelaxHutWithClient(1, 0));
    }
}
