/*
 * Exercises timed offers on a small campaign tree whose three nodes get their answers from local
 * decision points. The constructor sets up answers and tree; most tests then load a save into the
 * controller, step the engine and move the simulated clock to make offers start, sell or run out.
 * The others check how trees and cached offers are parsed and how a weekly window is worked out.
 * Trees and clock zone are static, so they are reset when a test ends.
 */
namespace Solvane.Tests;

/// <summary>Campaign trees, the saved form of an offer, and how offers move through their trees.</summary>
public class TimedOfferTests : PlayerFixture
{
    const string Tree = "totree_test";
    readonly TimeOffersController offers;

    public TimedOfferTests()
    {
        offers = new SceneObject().Spawn().Add<TimeOffersController>();
        foreach (var point in (string[])["a", "b", "c"])
            LocalDecisionPoints.Set(
                new(point, $"test-{point}", 1, new() { ["iapProduct"] = $"prod_{point}", ["campaignDuration"] = "600" })
            );
        // Nodes are parted by # and their fields by colons: id, next node after a purchase, next
        // node after running out, decision point. Buying in node 1 leads to 2 and letting it lapse
        // leads to 3; the -1 pairs make 2 and 3 the ends of their branches.
        TimeOffersCampaigns.InitializeTrees(new Dictionary<string, object> { [Tree] = "1:2:3:a#2:-1:-1:b#3:-1:-1:c" });
    }

    public override void Dispose()
    {
        TimeOffersCampaigns.trees = null;
        base.Dispose();
    }

    /// <summary>
    /// The step after loading lets the answer for the current node arrive; until then the offer has
    /// nothing to run on.
    /// </summary>
    void LoadAndAnswer(Save save)
    {
        offers.LoadFromSave(save);
        Engine.Step();
    }

    TimeOffer Offer => offers.GetTimedOffer(Tree)!;

    [Fact]
    public void Node_texts_that_are_too_short_or_not_numbers_are_skipped()
    {
        // Three of the five texts are dropped, two for missing fields and one for an id that is no
        // number, yet two parse failures are logged. The repeated 5 has a message of its own, and
        // its first entry wins.
        var tree = TimeOfferCampaignsTree.Parse("1:2#10:2:3#x:1:1:d#5:-1:-1:e#5:-1:-1:f")!;
        Assert.Equal([5], tree.nodes.Keys);
        Assert.Equal(["e"], tree.nodes[5].DecisionPoints);
        Assert.Equal(2, log.Count(entry => entry.Message.StartsWith("Failure parsing node: ")));
        Assert.Contains(log, entry => entry.Message == "Node with id 5 already exists in dictionary");
        // Node 4 names 2 as its successor, but the tree holds no such node, so the way on ends in
        // null.
        Assert.Null(TimeOfferCampaignsTree.Parse("4:2:3:x")!.GetNextNode(4, converted: true));
    }

    [Fact]
    public void A_saved_offer_reads_back_as_it_was_written()
    {
        var fresh = new TimeOffer.CachedData(1, "special_iap_section_1", "totree_one");
        Assert.Equal("totree_one#1#special_iap_section_1#-1#-1#0#0#-1", $"{fresh}");
        fresh.doneNotConverted = true;
        fresh.endTime = 1700000000;
        Assert.Equal($"{fresh}", $"{TimeOffer.CachedData.Parse($"{fresh}")}");
        // Three fields fall short of the eight written above, which gives null instead of an
        // exception.
        Assert.Null(TimeOffer.CachedData.Parse("a#1#b"));
    }

    [Fact]
    public void Buying_the_offer_moves_to_the_conversion_branch_and_running_out_to_the_other()
    {
        LoadAndAnswer(new Save());
        Assert.Equal(1, Offer.GetID());
        Assert.True(Offer.IsRunning());
        offers.OnIAPSuccessBought("prod_a");
        Assert.Equal(2, Offer.GetID());
        // The purchase switches the node at once; the new offer is running after the next step.
        Engine.Step();
        Assert.True(Offer.IsRunning());

        // The last node of a branch stays, bought, and is done also after a restart.
        offers.OnIAPSuccessBought("prod_b");
        Assert.Equal((2, false), (Offer.GetID(), Offer.IsRunning()));
        var save = new Save();
        offers.Save(save);
        LoadAndAnswer(save);
        Assert.Equal((2, TimeOffer.DeltaCampaignParamData.State.Done), (Offer.GetID(), Offer.deltaData!.state));
        // 700 seconds exceed the 600 of the campaign, so an offer started afresh by the load would
        // have run out here.
        Clock.Simulate(Clock.UtcNow.AddSeconds(700));
        Engine.Step();
        Assert.Equal(2, Offer.GetID());

        LoadAndAnswer(new Save());
        Clock.Simulate(Clock.UtcNow.AddSeconds(601));
        Engine.Step();
        Assert.Equal(3, Offer.GetID());
    }

    /// <summary>A restart once gave the finished offer a new end time at every load: the save changed with each start.</summary>
    [Fact]
    public void The_last_offer_of_a_branch_that_ran_out_stays_done_and_unchanged_after_a_restart()
    {
        LoadAndAnswer(new Save());
        Clock.Simulate(Clock.UtcNow.AddSeconds(601));
        Engine.Step();
        // The step before moved on to node 3; this one gets it running.
        Engine.Step();
        Assert.Equal((3, true), (Offer.GetID(), Offer.IsRunning()));
        Clock.Simulate(Clock.UtcNow.AddSeconds(601));
        Engine.Step();
        Assert.Equal((3, false), (Offer.GetID(), Offer.IsRunning()));

        var save = new Save();
        offers.Save(save);
        LoadAndAnswer(save);
        var again = new Save();
        offers.Save(again);
        Assert.Equal(save.TimedOffers, again.TimedOffers);
        Assert.Equal((false, TimeOffer.DeltaCampaignParamData.State.Done), (Offer.IsRunning(), Offer.deltaData!.state));
    }

    /// <summary>A weekly window that opened at an hour the clocks skipped once threw while the game loaded.</summary>
    [Theory]
    [InlineData(2, 30, 3, 30, "2027-03-28T01:00:00Z", "2027-03-28T01:30:00Z")]
    [InlineData(1, 0, 2, 15, "2027-03-28T00:00:00Z", "2027-03-28T01:00:00Z")]
    [InlineData(1, 0, 4, 0, "2027-03-28T00:00:00Z", "2027-03-28T02:00:00Z")]
    public void A_weekly_window_at_an_hour_the_clocks_skip_opens_when_they_reach_past_it(
        int startHour,
        int startMinutes,
        int endHour,
        int endMinutes,
        string start,
        string end
    )
    {
        var zone = Clock.Zone;
        // An hour ahead of universal time in winter, two in summer, from the last Sunday of March at two.
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone(
            "summer",
            TimeSpan.FromHours(1),
            null,
            null,
            null,
            [
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date,
                    DateTime.MaxValue.Date,
                    TimeSpan.FromHours(1),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)
                ),
            ]
        );
        try
        {
            // Saturday noon, so the coming day 0, a Sunday, is the day of the change.
            Clock.Simulate(new DateTime(2027, 3, 27, 12, 0, 0, DateTimeKind.Utc));
            var data = new TimeOffer.DeltaCampaignParamData(
                new Dictionary<string, object>
                {
                    ["timedOfferType"] = "RepeatInTime",
                    ["startDayOfWeekMin"] = "0",
                    ["startDayOfWeekMax"] = "0",
                    ["startHourMin"] = $"{startHour}",
                    ["startMinutesMin"] = $"{startMinutes}",
                    ["startHourMax"] = $"{endHour}",
                    ["startMinutesMax"] = $"{endMinutes}",
                }
            );
            data.SetUpData();
            // At 02:00 local time the clocks jump to 03:00, which is 01:00 UTC. A start of 2:30 or
            // an end of 2:15 falls in the gap and becomes that moment, while an end of 4:00 lies
            // in summer time, two hours ahead, and gives 02:00 UTC.
            Assert.Equal(
                (DateTimeOffset.Parse(start).ToUnixTimeSeconds(), DateTimeOffset.Parse(end).ToUnixTimeSeconds()),
                (data.startTimeMin, data.startTimeMax)
            );
        }
        finally
        {
            Clock.Zone = zone;
        }
    }

    [Fact]
    public void An_offer_without_an_answer_yet_waits_and_one_whose_request_fails_is_dropped()
    {
        LocalDecisionPoints.Set(new("a", "test-a", 99, []));
        LoadAndAnswer(new Save());
        Assert.False(Offer.IsInitialized());
        // No local decision point is set under this name, so the request fails and the offer is
        // gone after the step.
        TimeOffersCampaigns.InitializeTrees(new Dictionary<string, object> { [Tree] = "1:2:3:unanswered" });
        LoadAndAnswer(new Save());
        Assert.Null(offers.GetTimedOffer(Tree));
    }
}
