/*
 * Puts treatment rooms through unusual states and checks that they recover, and that rewards are
 * not paid twice. One test feeds rooms, timers, the reception and the loader odd moments and
 * records; another ends a treatment while a resort is being visited. The last two draw many
 * generated orders across rooms and levels and hold them to limits on content, making time and
 * pay. Except for the plain bounds, the tests share the partial class's room and client helpers
 * and start from a game with a client waiting.
 */
using Solvane.Art;

namespace Solvane.Journeys;

// Odd records and moments, a visited resort, and generated orders: nothing stalls a room or pays twice.
public partial class TreatmentJourneys
{
    [Fact]
    public void Odd_records_and_odd_moments_neither_stall_a_room_nor_fail_the_save()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            // Time passes between the send and the room taking the client.
            var client = Client;
            ReferenceHolder
                .Get()
                .clientController.SetClientInBeautyRoom(client.Info, client.Info.BeautyPack!.beautyPackElements[0]);
            // Far more time than the treatment needs passes in one step, before the room has had a
            // frame to take the client. One frame later the client must already be going home.
            Room.EmulateTime(1000);
            Player.Frames(1);
            Assert.IsType<SolvaneClientGoHomeState>(client.GetState());

            Room.AddCollectable(CollectableData.Parse("WaveFinished!1!"));
            // Each round adds a coin and taps the room. The coin must be collected while the wave
            // record stays, and the second round shows that the leftover record does not block
            // later pay.
            for (var round = 0; round < 2; round++)
            {
                Room.AddCollectable(CollectableData.Parse("Coin!5!"));
                Player.TapRoom(Massage);
                Player.Wait(1);
                Assert.Equal(["WaveFinished!1!"], Pay);
            }

            var countdown = TreatmentTimerController.Attach(Room.Owner, default);
            countdown.Display(0);
            // A finished countdown still shows itself: the text reads 0s and the bar is full. Only
            // Hide clears the text and switches the object off.
            Assert.Equal(
                ("0s", 1f, true),
                (countdown.text.Text, countdown.slider.FillAmount, countdown.Owner.ActiveSelf)
            );
            countdown.Hide();
            Assert.Equal(("", false), (countdown.text.Text, countdown.Owner.ActiveSelf));
            countdown.Owner.Destroy();

            var reception = ReceptionAISpawner.Instance;
            reception.SpawnTutorialClient(BaseRoomClientAI.SpawnMode.TutorialClientWaitingInEntrance);
            reception.tutorialClient!.Notify(StateNotifications.OnClick);
            Assert.Single(reception.Clients);
            // The tutorial client is present in the reception yet leaves no trace in its save.
            Assert.Equal("", reception.SaveToString());
            // A record naming a type that is not a person must give null rather than throw.
            Assert.Null(reception.LoadPerson("System.Object!(1,1)", ""));

            var sauna = RotatableObjectGenerator.CreateRotatableObject(
                "Sauna$(56,88)/South/working/null/;0/12.5/1/7/DURING_TREATMENT_3/41;2",
                0
            )!;
            // The fourth value after the semicolon is 7 in the record and 1 when saved again; the
            // fields around it come back unchanged.
            Assert.EndsWith(";0/12.5/1/1/DURING_TREATMENT_3/41;2", sauna.SaveToString());
            Waves.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
            Player.Wait(1);
            // Gathers each client's own ID with those of its order's elements. Two that clash
            // would count once, and the total of distinct IDs would fall short of 6.
            var ids = BaseClientAI
                .AllInfos.Where(info => info.BeautyPack != null)
                .SelectMany(info => info.GetAllBeautyPackElementIDs().Append(info.ID))
                .ToList();
            Assert.Equal(6, ids.Distinct().Count());
        });
    }

    [Fact]
    public void A_treatment_that_ended_in_a_visited_resort_gives_the_visitor_nothing()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            Player.Treat(Massage);
            var announced = 0;
            StoryNotificationCenter.Instance.clientActionEvent.Notification += _ => announced++;
            // Set after the treatment has begun, so that it ends during the visit.
            VisitingController.IsVisiting = true;
            Room.EmulateTime(1000);
            Player.Frames(2);
            Assert.Null(Room.currentClient);
            // The room is freed, but no client event is announced, no treated client is counted
            // and no pay is left.
            Assert.Equal((0, 0, 0), (announced, Room.TreatedClients, Pay.Length));
        });
    }

    /// <summary>
    /// Through the first levels a guest's order is a small errand: the makers have one slot each, and a guest who asks
    /// three bottles of oil holds the room for minutes while the treatment pays what a single bottle's would.
    /// </summary>
    [Fact]
    public void A_guest_of_levels_three_to_five_asks_under_two_minutes_of_making_and_at_most_two_of_a_product()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            var info = Client.Info;
            var rooms = ResourcesHolder.val.drawerDatabase.DrawerItems.OfType<TreatmentRoomInfo>();
            foreach (var level in new[] { 3, 4, 5 })
            foreach (var room in rooms.Where(room => room.unlockLVL <= level))
            {
                State.actualLevel = level;
                // Orders are random, so each pairing of level and room is drawn 40 times to give a
                // rare oversized one a chance to appear.
                for (var draw = 0; draw < 40; draw++)
                {
                    info.RandomizeToTreatRoom(room.TypeOfTreatRoom, 1, 0);
                    var needs = Assert.Single(info.BeautyPack!.beautyPackElements).Needs;
                    // Amounts are weighted by production time: two items of 40 s and one of 20 s
                    // make 100 s, within the limit of 110.
                    var making = needs.Sum(need => need.Amount * need.Item.ProductionTime);
                    var order = string.Join(", ", needs.Select(need => $"{need.Amount} {need.Item.Key}"));
                    Assert.True(making <= 110, $"Level {level}, {room.Tag}: {order} take {making} s to make.");
                    // Plant storage items are exempt from the limit of two, though their making
                    // time still counts in the sum above.
                    Assert.All(needs.Where(need => !need.Item.isPlantStorageItem), product =>
                        Assert.True(product.Amount <= 2, $"Level {level}, {room.Tag}: {order}.")
                    );
                }
            }
        });
    }

    [Fact]
    public void Generated_orders_keep_their_bounds_and_rewards_are_granted_once()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            var info = Client.Info;
            foreach (var room in ResourcesHolder.val.drawerDatabase.DrawerItems.OfType<TreatmentRoomInfo>())
            foreach (var level in Enumerable.Range(room.unlockLVL, 51 - room.unlockLVL))
            {
                State.actualLevel = level;
                info.RandomizeToTreatRoom(room.TypeOfTreatRoom, 1, 0);
                var element = Assert.Single(info.BeautyPack!.beautyPackElements);
                Assert.True(element is { CoinReward: >= 1, ExpReward: >= 3, TreatTime: > 0, requiredItems.Count: > 0 });
                Assert.All(element.Needs, need => Assert.InRange(need.Item.minimumLevel, 0, level));
                if (room.Tag == Massage && level <= 3)
                    Assert.DoesNotContain(element.Needs, need =>
                        need.Item.reference == new ItemRef(ItemType.BaseItem, 1)
                    );

                // Premium orders are drawn only from level 6 on; below it the ordinary checks are
                // the whole test.
                if (level < 6)
                    continue;
                info.Randomize("RelaxRoom3", 2);
                Assert.InRange(info.BeautyPack.ElementsCounter, 2, 3);
                Assert.All(info.BeautyPack.beautyPackElements, premium => Assert.True(premium.ExpReward >= 5));
                Assert.NotEmpty(info.BeautyPack.beautyPackRewards);
                // Saving, parsing and saving again must give the same text, so nothing written is
                // lost or altered on loading.
                Assert.Equal(
                    info.BeautyPack.SaveToString(),
                    BeautyPack.Parse(info.BeautyPack.SaveToString()).SaveToString()
                );
            }

            GiftReward[] rewards =
            [
                new GiftRewardCoin(10),
                new GiftRewardMixture(500, Horsetail),
                new GiftRewardBuildingPool(2, ["Massage", "daisies"]),
                new GiftRewardServiceCard(1, null),
            ];
            var coins = State.coinAmount;
            // The second pass goes over the same reward objects, so a repeated collect on one
            // object must add nothing.
            foreach (var reward in rewards.Concat(rewards))
            {
                reward.CollectReward();
                reward.PlayUICollectAnimation();
                Assert.NotEmpty(reward.GetName());
            }
            Player.Wait(3);
            // Coins rise by 10, not 20. The 507 items leave room for a single grant of 500, and
            // the two daisies likewise come from one grant.
            Assert.Equal(
                (coins + 10, 507, 2),
                (State.coinAmount, State.GetItemCount(Horsetail), GameState.StoredObjects["daisies"])
            );
        });
    }
}
