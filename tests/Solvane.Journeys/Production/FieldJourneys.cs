/*
 * Plays the plant fields through pointer input: reaping with the sickle, sowing with seeds, the
 * hover that holds both, and what happens when the storage is full or the purse is empty. Each
 * journey starts a new game, whose six fields stand ripe. The name FieldTool serves the sickle on
 * a ripe field and the seed on an empty one, so the same Sweep reaps first and sows the next time,
 * and a journey about seeds has to reap before it. Sweep checks nothing itself; the journeys
 * compare field states, coins and stored plants afterwards.
 */
namespace Solvane.Journeys;

public class FieldJourneys
{
    /// <summary>
    /// Both the crop that the six starting fields yield and the plant that is sown when FieldTool
    /// is taken from an empty field's hover.
    /// </summary>
    static readonly ItemRef AloeVera = new(ItemType.BaseItem, 1);

    static GameState Me => GameState.Instance;

    /// <summary>
    /// Read from the current map at each use, so that after a restart a journey gets the fields of
    /// the new run. A field bought in the shop is counted here too, and a field held in a variable
    /// from before a restart should not be used after it.
    /// </summary>
    static List<PlantField> Fields => SolvaneAreasMapController.Map.allPlantFieldOnMap;

    /// <summary>Taps the first field, unless its hover is open, takes the tool from the hover and sweeps it over every field.</summary>
    static void Sweep(string tool, bool pullDown = false)
    {
        Player.Look(Fields[0].Centre);
        if (PlantFieldHover.GetActive() == null)
            Player.Tap(Fields[0]);
        Player.PressOn(tool);
        // Screen Y grows upward, so this draws the tool 120 down from its card before it heads for
        // the fields. The journeys ask for it when they sow and leave it out when they reap.
        if (pullDown)
            Player.GlideTo(Input.PointerPosition - new Vector2(0, 120));
        foreach (var field in Fields)
            Player.GlideTo(field.Centre);
        // The sweep ends only here. The box for a full storage waits for this release, so a check
        // made while the tool is still held would not find it.
        Player.Release();
    }

    [Fact]
    public void A_new_player_reaps_the_six_ripe_fields_sows_them_again_and_finds_them_ripe_after_a_restart()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The totals checked further down, 12 plants, 6 experience and 6 coins, all rest on
            // there being six fields.
            Assert.Equal(6, Fields.Count);
            Assert.All(Fields, field => Assert.True(field.IsReadyToCollect));
            var (aloe, experience) = (Me.GetItemCount(AloeVera), Me.ExperienceAmount);

            // A tap on the sickle reaps nothing and says how it is used.
            Player.Look(Fields[0].Centre);
            Player.Tap(Fields[0]);
            Player.Until("FieldTool");
            Player.Click("FieldTool");
            Player.Until(Game.Text("Sweep over the ripe plants"));
            Assert.All(Fields, field => Assert.True(field.IsReadyToCollect));
            Player.Wait(3);

            Sweep("FieldTool");
            Player.Wait(1);
            Assert.All(Fields, field => Assert.Equal(TableState.empty, field.tableState));
            // Six fields give two plants and one experience each, hence 12 and 6 on top of the
            // amounts read before the first tap.
            Assert.Equal((aloe + 12, experience + 6), (Me.GetItemCount(AloeVera), Me.ExperienceAmount));

            // Read after the reaping and before the seed is touched, so that the tap can be shown
            // to cost nothing and the sweep to cost exactly one coin for each of the six fields.
            var coins = Me.coinAmount;
            // A seed that is only tapped is not sown, and says how it is.
            Player.Tap(Fields[0]);
            Player.Until("FieldTool");
            Player.Click("FieldTool");
            Player.Until(Game.Text("Drag seeds onto an empty field"));
            Assert.Equal(coins, Me.coinAmount);
            Sweep("FieldTool", pullDown: true);
            Assert.All(Fields, field => Assert.Equal(AloeVera, field.producedItem));
            Assert.Equal(coins - 6, Me.coinAmount);
            // Releasing the pointer must also put the tool down; a tool still held would carry
            // over into whatever the player does next.
            Assert.Null(UIController.Instance.ActiveTool.OrNull());
        });

        game.Restart(after: TimeSpan.FromSeconds(10));
        game.Do(() =>
        {
            var field = Fields[0];
            Assert.Equal(TableState.producing, field.tableState);
            // The time away counts as growth. The range is ten seconds wide because the play
            // before and after the restart takes some time of its own.
            Assert.InRange(field.ProductionTimeLeft, 25, 35);
            // AloeVera is written as BaseItem(1), matching the reference at the top of the class.
            // The number after it may carry a fraction, and the pattern is tied to the end of the
            // text, so anything appended to the saved form fails here.
            Assert.Matches(@";producing/1/BaseItem\(1\)/\d+(\.\d+)?/0$", field.SaveToString());

            // The advertisement offers what it takes off, written as on every other speed-up.
            Player.Look(field.Centre);
            Player.Tap(field);
            Player.Until(Game.Text("100%"));
        });
        // A minute is longer than the 35 seconds that can be left at most, so the fields must
        // ripen while the game is closed.
        game.Restart(after: TimeSpan.FromMinutes(1));
        game.Wait(0.5);
        game.Do(() => Assert.All(Fields, field => Assert.True(field.IsReadyToCollect)));
    }

    [Fact]
    public void The_seed_that_a_waiting_client_needs_wears_a_badge_with_how_many()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Seeds are offered only on an empty field, so the ripe crop has to go first.
            Sweep("FieldTool");
            Player.Wait(1);
            var aloe = ResourcesHolder.val.GetItemInfos(AloeVera);
            // Asks for two more than the player holds, so the badge should show the shortfall and
            // not the whole need: with 12 in store, 14 are required and the badge reads 2. It is
            // set before the tap, so the hover opens with the need already known.
            ItemBadgeHintsController.Current!.RequireForTreatment(
                aloe,
                Me.GetItemCount(AloeVera) + 2,
                machineExists: true
            );
            Player.Tap(Fields[0]);
            // The pattern yields false while there is no hover or no such seed on it, so the wait
            // keeps polling instead of failing on a null.
            Player.Until(
                () => PlantFieldHover.GetActive()?.GetSeedElement(AloeVera) is { } seed && seed.HasBadgeVisible,
                "the badge on the seed",
                5
            );
            Assert.Equal("2", PlantFieldHover.GetActive()!.GetSeedElement(AloeVera)!.needAmountText.Text);
        });
    }

    /// <summary>The row of seeds says what sowing costs: a seed that costs a coin wears its price, a free one none.</summary>
    [Fact]
    public void A_seed_that_costs_coins_shows_its_price_on_the_row_and_a_free_one_shows_none()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The level is set before the hover opens. The checks below look up BaseItem(9) and
            // BaseItem(10) on the row as well, and a seed that is not there gives null and fails
            // the journey.
            Staging.SetLevel(4);
            Sweep("FieldTool");
            Player.Wait(1);
            Player.Tap(Fields[0]);
            Player.Until(() => PlantFieldHover.GetActive()?.GetSeedElement(AloeVera) is not null, "the seeds", 5);
            var hover = PlantFieldHover.GetActive()!;
            foreach (var (seed, price) in new[] { (AloeVera, "1"), (ItemRef.Get("BaseItem(9)"), "1") })
            {
                var element = hover.GetSeedElement(seed)!;
                Assert.True(element.priceTag.ActiveInHierarchy, $"{seed} does not show its price.");
                Assert.Equal(price, element.priceText.Text);
                // Ties the expected text to the item's own CoinPrice, so the tag and the catalogue
                // must agree with each other and not only with the number written in this journey.
                Assert.Equal(ResourcesHolder.val.GetItemInfos(seed).CoinPrice.ToString(), price);
            }
            Assert.False(hover.GetSeedElement(ItemRef.Get("BaseItem(10)"))!.priceTag.ActiveInHierarchy);
        });
    }

    [Fact]
    public void Sown_fields_grow_on_through_a_minimised_pause()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Sweep("FieldTool");
            Player.Wait(1);
            Sweep("FieldTool", pullDown: true);
            // The array fixes the times before the pause. A lazy query would read them again
            // afterwards and compare the fields with themselves.
            var left = Fields.Select(field => field.ProductionTimeLeft).ToArray();
            // Half of the shortest time left, so that no field ripens during the pause and each
            // still has a time to compare. With 40 seconds left the pause is 20, and between 19
            // and 20 must remain.
            var pause = left.Min() / 2;
            Player.Minimize(pause);
            // The pause is replayed whole, give or take the second in which it is counted.
            Assert.All(Fields.Zip(left), pair =>
                Assert.InRange(pair.First.ProductionTimeLeft, pair.Second - pause - 1, pair.Second - pause)
            );
        });
    }

    [Fact]
    public void A_fields_hover_gives_way_to_a_tap_beside_it_and_to_the_shop_but_stays_over_the_picture_that_explains_it()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Player.Look(Fields[0].Centre);
            Player.Tap(Fields[0]);
            Player.Until(() => PlantFieldHover.GetActive() != null, "the field's hover");
            // Three tiles away on both axes, so that the click lands on the ground beside the
            // field and not on the hover's own field.
            Player.Click(Game.Tile(Fields[0].position.x - 3, Fields[0].position.y + 3));
            Player.Until(() => PlantFieldHover.GetActive() == null, "the hover to close on the ground beside");
            Player.Wait(0.5);

            Player.Tap(Fields[0]);
            Player.Until(() => PlantFieldHover.GetActive() != null, "the field's hover once more");
            Player.Click("Shop");
            Player.Until(() => PlantFieldHover.GetActive() == null, "the hover to close");
            Player.Click("ShopScreen/Close");
            Player.Wait(0.5);

            Player.Tap(Fields[0]);
            Player.Until(() => PlantFieldHover.GetActive() != null, "the field's hover again");
            UIManager.Get<InfographicsScreenInitializer>(UiPanel.InfoGraphics).Open(InfographicType.Harvest, null);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.InfoGraphics), "the picture");
            // Gives the hover time to close if the picture were to close it; checked at once, the
            // journey could pass too early.
            Player.Wait(0.5);
            Assert.NotNull(PlantFieldHover.GetActive());
        });
    }

    [Fact]
    public void A_field_bought_in_the_shop_is_sown_and_saved_like_the_first_six()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(6);
            Staging.SetMoney(500, 0);
            // Level and money are staged first, because the purchase goes through the shop like a
            // player's.
            var field = (PlantField)Player.Buy(PlantField.FieldTag);
            Player.Wait(0.5);
            Assert.Equal((RotatableObject.State.working, 7), (field.state, Fields.Count));
            // A seed must count the bought field among those it can be sown on, not only the six
            // that the map began with.
            Assert.Contains(field, PlantFieldDraggableMiniature.Seedable);

            Player.Look(field.Centre);
            Player.Tap(field);
            // Sweep is not used here: it starts from the first field, which is still ripe and
            // would offer the sickle. The seed is taken from the bought field's own hover and
            // drawn over that field alone.
            Player.PressOn("FieldTool");
            Player.GlideTo(Input.PointerPosition - new Vector2(0, 120));
            Player.GlideTo(field.Centre);
            Player.Release();
            Assert.Equal(TableState.producing, field.tableState);
        });
        game.Restart();
        // The six starting fields were left ripe, so the single producing field can only be the
        // bought one, which shows that both the field and its crop were saved.
        game.Do(() => Assert.Single(Fields, field => field.tableState == TableState.producing));
    }

    [Fact]
    public void A_quick_flick_of_the_sickle_reaps_every_field_that_it_crosses()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The row must hold at least three fields, since the flick goes from the first to the
            // third and the middle one is the point of the check.
            var row = Fields.Where(field => field.position.y == 67).OrderBy(field => field.position.x).ToList();
            Player.Look(row[1].Centre);
            Player.Tap(row[0]);
            Player.PressOn("FieldTool");
            Player.GlideTo(row[0].Centre);
            // One single move from the first field to the third, with no pointer position reported
            // between them. The middle field is reaped only if the game follows the line between
            // two positions and does not look just at where the pointer stops.
            Player.Send(new InputEvent.PointerMoved(Player.OnScreen(row[2].Centre)));
            Player.Frames(2);
            Player.Release();
            Assert.All(row, field => Assert.Equal(TableState.empty, field.tableState));
        });
    }

    /// <summary>The row of fields drawn lowest on the screen, from left to right, nearest the player's eye.</summary>
    static List<PlantField> FrontRow()
    {
        // Lowest on the screen means the smallest Y, as Y grows upward. The answer depends on the
        // camera, so it holds for the view at the time of the call.
        var lowest = Fields.MinBy(field => Player.OnScreen(field.Centre).Y)!;
        return [.. Fields.Where(field => field.position.y == lowest.position.y).OrderBy(field => field.position.x)];
    }

    /// <summary>A point just under the top of the field's crop as drawn now, straight above its centre.</summary>
    static Vector2 CropTop(PlantField field)
    {
        Engine.Capture().Dispose();
        var centre = Player.OnScreen(field.Centre);
        var top = centre;
        // Climbs one unit at a time, up to 300 above the centre, and keeps the last point that a
        // plant covers, so a gap between leaves does not end the search. If nothing is covered,
        // top stays at the centre and the next check fails.
        for (var up = centre; up.Y < centre.Y + 300; up.Y++)
            if (field.GetCachedSpriteView().Any(plant => plant.Covers(up)))
                top = up;
        Assert.True(top.Y > centre.Y + 20, $"the crop of {field.position} is drawn up to {top} over {centre}");
        Assert.False(
            field.IsOnPosition(TileUnder(top)),
            "the fixture: the crop's top stands over the ground behind it"
        );
        // Steps back inside the crop's edge: with the centre at 400 and cover up to 460, the point
        // returned is at 456.
        return top - new Vector2(0, 4);
    }

    /// <summary>
    /// Tiles are centred on whole numbers, so rounding the ground point gives the tile it lies in:
    /// ground X 12.4 and Z 66.6 become tile (12, 67). The ground's Z is the tile's y.
    /// </summary>
    static Vector2i TileUnder(Vector2 point)
    {
        var ground = Camera.Main!.ScreenToGround(point);
        return new((int)MathF.Round(ground.X), (int)MathF.Round(ground.Z));
    }

    /// <summary>
    /// A player sweeps over the crops as drawn: along the tops of the front row, over the ground of the fields behind,
    /// the front row is reaped too, at a glide and at a flick that the pointer crosses in one move.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sweep_along_the_tops_of_the_front_rows_crops_reaps_that_row(bool flick)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var row = FrontRow();
            var behind = Fields.First(field => !row.Contains(field));
            Player.Look(row[1].Centre);
            Player.Wait(CameraController.TapQuietSeconds);
            Player.Tap(behind);
            Player.Until("FieldTool");
            // The list measures the crops now, with the view settled and the plants still
            // standing. These are screen points, so moving the camera after this would make them
            // wrong.
            var tops = row.Select(CropTop).ToList();
            Player.PressOn("FieldTool");
            Player.GlideTo(behind.Centre);
            var along = Vector2.Normalize(tops[^1] - tops[0]);
            // Comes in from 200 before the first crop, on the line through the first and last
            // tops, so that the pass itself starts outside the row.
            Player.GlideTo(tops[0] - along * 200);
            // Without this check a field reaped on the approach would be credited to the pass
            // along the tops.
            Assert.All(row, field => Assert.True(field.IsReadyToCollect, $"{field.position} reaped on the way in"));
            if (flick)
            {
                // One move that ends 40 beyond the last top, so the whole row lies between two
                // reported positions.
                Player.Send(new InputEvent.PointerMoved(tops[^1] + along * 40));
                Player.Frames(2);
            }
            else
                foreach (var top in tops)
                    Player.GlideTo(top);
            Player.Release();
            Assert.All(row, field => Assert.Equal(TableState.empty, field.tableState));
        });
    }

    /// <summary>
    /// A field is pressed on its own ground: a tap anywhere on a field of the bed, a middle one too, reaches that field and
    /// not its neighbour drawn in front, and the sickle from its hover, swept from it over the others, reaps the bed.
    /// </summary>
    [Fact]
    public void A_tap_on_a_middle_field_opens_that_field_and_its_sickle_swept_from_there_reaps_the_bed()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The average of the centres is the middle of the bed, and the field nearest to it is
            // the one with neighbours around it.
            var middle = new Vector3(
                Fields.Average(field => field.Centre.X),
                0,
                Fields.Average(field => field.Centre.Z)
            );
            var tapped = Fields.MinBy(field => Vector3.Distance(field.Centre, middle))!;
            Player.Look(tapped.Centre);
            Player.Wait(CameraController.TapQuietSeconds);
            // Misses are gathered and checked together, so a failure lists each field and offset
            // that was picked wrongly. Five points are tried on each field: its centre and four
            // points 0.4 away from it on both axes, near the corners.
            List<string> missed = [];
            foreach (var field in Fields)
            foreach (
                var (x, z) in (ReadOnlySpan<(float, float)>)[(0, 0), (-.4f, -.4f), (.4f, -.4f), (-.4f, .4f), (.4f, .4f)]
            )
                if (Picking.At(Player.OnScreen(field.Centre + new Vector3(x, 0, z)))?.Owner != field.Owner)
                    missed.Add($"{field.position} at ({x}, {z})");
            Assert.Empty(missed);

            // Presses a point on the screen, which leaves it to the game to decide which field was
            // meant; the check on the hover's table then tells whether it chose this one.
            Player.PressAt(Player.OnScreen(tapped.Centre));
            Player.Release();
            Player.Until("FieldTool");
            Assert.Same(tapped, PlantFieldHover.GetActive()?.table);
            Player.PressOn("FieldTool");
            Player.GlideTo(tapped.Centre);
            // Nearest first, with the tapped field itself at distance zero, so the sickle works
            // outward from where it was taken.
            foreach (var field in Fields.OrderBy(field => Vector3.Distance(field.Centre, tapped.Centre)))
                Player.GlideTo(field.Centre);
            Player.Release();
            Assert.All(Fields, field => Assert.Equal(TableState.empty, field.tableState));
        });
    }

    [Fact]
    public void The_sickle_over_the_first_field_leaves_the_other_ripe_fields_of_the_bed_in_sight()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Player.Look(Fields[0].Centre);
            Player.Tap(Fields[0]);
            Player.Until("FieldTool");
            Player.Wait(0.5);
            var hover = PlantFieldHover.GetActive()!;
            // A field counts as covered when the topmost interface element over its centre belongs
            // to the hover. No element there gives null, which compares as not covered. The tapped
            // field is left out, as only its neighbours are in question here.
            var covered = Fields.Where(field =>
                field != Fields[0] && Interface.HitTest(Player.OnScreen(field.Centre))?.IsInside(hover.Owner) == true
            );
            Assert.Empty(covered.Select(field => field.position));
        });
    }

    [Fact]
    public void A_seed_swept_over_the_other_fields_before_its_own_sows_every_field_it_crosses()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Sweep("FieldTool");
            Player.Wait(1);
            Assert.All(Fields, field => Assert.Equal(TableState.empty, field.tableState));

            Player.Look(Fields[0].Centre);
            Player.Tap(Fields[0]);
            Player.Until("FieldTool");
            // The seed is pulled off its card away from its own field, then swept over the others before its own.
            Player.PressOn("FieldTool");
            // Gives 1 when the card is above the field and -1 when it is below, so the pull leads
            // away from the field either way. With the pointer at 500 and the field at 420, the
            // seed is drawn up to 620.
            var away = Math.Sign(Input.PointerPosition.Y - Player.OnScreen(Fields[0].Centre).Y);
            Player.GlideTo(Input.PointerPosition + new Vector2(0, 120 * away));
            // Reversed, the list ends with the first field, so the seed crosses the five others
            // before the one whose hover it came from.
            foreach (var field in Enumerable.Reverse(Fields))
                Player.GlideTo(field.Centre);
            Player.Release();
            Assert.All(Fields, field => Assert.Equal(TableState.producing, field.tableState));
        });
    }

    [Fact]
    public void A_seed_pulled_up_from_a_hover_hanging_under_its_field_sows_the_fields_behind()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Sweep("FieldTool");
            Player.Wait(1);
            // Whether a hover hangs under its field depends on how it fits in the view, so the
            // fields are tried in turn until one does.
            PlantField? under = null;
            foreach (var field in Fields)
            {
                Player.Look(field.Centre);
                Player.Tap(field);
                Player.Until("FieldTool");
                Player.Wait(0.5);
                if (PlantFieldHover.GetActive()!.HangsUnder)
                {
                    under = field;
                    break;
                }
                // Closed before the next try, so that the wait for FieldTool cannot be met by the
                // hover of the field just rejected.
                PlantFieldHover.GetActive()!.Close();
            }
            Assert.NotNull(under); // the fixture: a field whose seeds hang under it

            Player.PressOn("FieldTool");
            // The field's height minus the pointer's, so the pull leads toward the field: from 300
            // with the field at 420 the sign is 1 and the seed goes up to 420.
            var up = Math.Sign(Player.OnScreen(under.Centre).Y - Input.PointerPosition.Y);
            Player.GlideTo(Input.PointerPosition + new Vector2(0, 120 * up));
            // Checked before the sweep, so that a seed lost during the pull is told apart from
            // fields that failed to take it.
            Assert.NotNull(UIController.Instance.ActiveTool.OrNull());
            foreach (var field in Fields)
                Player.GlideTo(field.Centre);
            Player.Release();
            Assert.All(Fields, field => Assert.Equal(TableState.producing, field.tableState));
        });
    }

    /// <summary>
    /// The sickle's hover and the seeds' never cover the field the player tapped, wherever it stands in view and on a
    /// small window: standing over it, the bubble keeps behind its spot, and hanging under it, it hangs below the whole
    /// field, not over its front.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void A_fields_hover_leaves_the_tapped_field_in_sight_wherever_it_stands(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            var view = EngineController.Instance.MainCamera;
            // The lowest sum of x and y is the field nearest the viewer and the highest is the one
            // farthest back, the two ends between which the hover has to find its place.
            var front = Fields.OrderBy(field => field.position.x + field.position.y).First();
            var back = Fields.OrderBy(field => field.position.x + field.position.y).Last();
            Vector2[] places =
            [
                Screen.Size / 2,
                new(width / 2, height * .3f),
                new(width / 2, height * .7f),
                new(width * .25f, height / 2),
                new(width * .75f, height / 2),
            ];
            // Ripe must come first: the sweep at the end of the first round empties the fields,
            // and the second round needs them empty to get the hover with the seeds.
            foreach (var ripe in new[] { true, false })
            {
                foreach (var field in new[] { front, back })
                foreach (var place in places)
                {
                    Player.Look(field.Centre);
                    // Look has put the field in the middle of the screen, and this shifts the view
                    // by the ground distance between the middle and the wanted place. If the
                    // middle shows ground X 10 and the place shows 8, the view moves by 2, and the
                    // field at 10 appears where 8 was.
                    view.MoveToPoint(view.LookingAt + view.RayCast(Screen.Size / 2) - view.RayCast(place));
                    Player.Frames(2);
                    Player.ClickOn(field.Owner);
                    Player.Until("FieldTool");
                    Player.Wait(.6);
                    var hover = PlantFieldHover.GetActive()!;
                    Assert.Equal(field, hover.table);
                    // The rectangle of the sliding bubble is measured, not that of the whole hover
                    // object.
                    var bubble = hover.Owner.GetInChildren<SlideOnScreen>()!.Owner.Rect.ScreenRect;
                    // The front corner lies half a tile toward lower x and y from the field's
                    // position, the side nearest the viewer, where a bubble hanging too high would
                    // cover it first.
                    var (middle, corner) = (
                        Player.OnScreen(field.Centre),
                        Player.OnScreen(new Vector3(field.position.x - .5f, 0, field.position.y - .5f))
                    );
                    var where = $"{(ripe ? "The sickle's" : "The seeds'")} hover {bubble} of the field at {middle}";
                    Assert.False(bubble.Contains(middle), $"{where} covers its middle.");
                    Assert.False(bubble.Contains(corner), $"{where} covers its front corner {corner}.");
                    hover.Close();
                    Player.Frames(2);
                }
                // After the second round there is nothing left to reap, so the sweep belongs to
                // the first round only.
                if (!ripe)
                    continue;
                Sweep("FieldTool");
                Player.Wait(1);
                Assert.All(Fields, field => Assert.Equal(TableState.empty, field.tableState));
            }
        });
    }

    [Fact]
    public void The_hover_fades_while_its_sickle_is_in_hand_and_the_ripe_fields_behind_it_are_reaped_on_the_way()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The front field low in the window, where its hover cannot hang under it and stands over the bed.
            var tapped = Fields.OrderBy(field => field.position.x + field.position.y).First();
            var view = EngineController.Instance.MainCamera;
            Player.Look(tapped.Centre);
            // Shifts the view so that the field, now in the middle of the screen, comes down to a
            // fifth of its height.
            view.MoveToPoint(
                view.LookingAt
                    + view.RayCast(Screen.Size / 2)
                    - view.RayCast(new(Screen.Width / 2, Screen.Height * .2f))
            );
            Player.Frames(2);
            Player.ClickOn(tapped.Owner);
            Player.Until("FieldTool");
            var hover = PlantFieldHover.GetActive()!;
            // A lazy query: it tests the screen again each time it is read. It is therefore turned
            // into a list further down before the sickle is taken up again, as the result depends
            // on where the hover stands at that moment.
            var hidden = Fields.Where(field =>
                Interface.HitTest(Player.OnScreen(field.Centre))?.IsInside(hover.Owner) == true
            );
            Assert.NotEmpty(hidden); // the fixture: the open hover stands over ripe fields
            // A hover without a CanvasGroup counts as fully drawn, so the check for fading fails
            // if the group is missing.
            static float Alpha(PlantFieldHover hover) => hover.Owner.Get<CanvasGroup>()?.Alpha ?? 1;

            // Taken up and put down again, not swept: nothing is reaped and the hover is whole again.
            Player.PressOn("FieldTool");
            // A move of only 10 holds the sickle close to its card, enough to fade the hover
            // without reaching a field.
            Player.GlideTo(Input.PointerPosition + new Vector2(0, 10));
            Assert.True(Alpha(hover) < .5f, $"the hover is drawn at {Alpha(hover)} over the fields to sweep");
            Player.Release();
            Assert.Equal(1, Alpha(hover));
            Assert.All(Fields, field => Assert.True(field.IsReadyToCollect));

            // Swept from the sickle down over the fields under the hover and then its own, as a player sweeps it: the
            // fields crossed before its own are reaped too.
            var under = hidden.ToList();
            Player.PressOn("FieldTool");
            foreach (var field in under.Where(field => field != tapped))
                Player.GlideTo(field.Centre);
            Player.GlideTo(tapped.Centre);
            Player.Release();
            Assert.All(under.Append(tapped), field => Assert.Equal(TableState.empty, field.tableState));
        });
    }

    [Fact]
    public void A_full_plant_storage_keeps_the_crop_where_it_is()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Leaves room for three plants. A field gives two, so the first fits and leaves room
            // for one, the second does not fit, and the storage ends one short of full with five
            // fields still bearing.
            Staging.Give(AloeVera, Me.maximimPlantStorageAmount - Me.plantStorageAmount - 3);
            Sweep("FieldTool");
            Assert.Equal(1, Fields.Count(field => field.tableState == TableState.empty));
            Assert.Equal(Me.maximimPlantStorageAmount - 1, Me.plantStorageAmount);
            Assert.True(UIManager.IsOnStack(UiPanel.StorageFullPopup));
        });
    }

    [Fact]
    public void A_sweep_that_fills_the_plant_storage_goes_on_to_its_end_and_then_offers_room()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.Give(AloeVera, Me.maximimPlantStorageAmount - Me.plantStorageAmount - 3);
            Player.Look(Fields[0].Centre);
            Player.Tap(Fields[0]);
            Player.PressOn("FieldTool");
            // The sweep is written out here because the checks have to come between the last field
            // and the release, which Sweep does not allow.
            foreach (var field in Fields)
                Player.GlideTo(field.Centre);
            Assert.False(UIManager.IsOnStack(UiPanel.StorageFullPopup), "The storage's box ends the sweep.");
            Assert.NotNull(UIController.Instance.ActiveTool.OrNull());
            Player.Release();
            Player.Until(() => UIManager.IsOnStack(UiPanel.StorageFullPopup), "the storage's offer of room", 3);
            // Room for three plants again takes the two of one field only, although the sickle
            // passed over all six.
            Assert.Equal(1, Fields.Count(field => field.tableState == TableState.empty));
        });
    }

    /// <summary>
    /// A sweep over the six ripe fields with room for exactly their twelve plants reaps them all, loses none and offers
    /// no room; with room for one field less, the sixth field keeps its crop and the storage's box names the plant storage.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(10)]
    public void A_sweep_that_fills_the_plant_storage_reaps_what_fits_and_loses_no_crop(int room)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.Give(AloeVera, Me.maximimPlantStorageAmount - Me.plantStorageAmount - room);
            var aloe = Me.GetItemCount(AloeVera);
            Sweep("FieldTool");
            Player.Wait(2);
            var reaped = Fields.Count(field => field.tableState == TableState.empty);
            // Two plants to a field: room for 12 reaps six fields and room for 10 reaps five. The
            // box is expected only in the second case, so a storage filled exactly to its limit
            // must not bring it up.
            Assert.Equal(room / 2, reaped);
            Assert.All(Fields.Where(field => field.tableState != TableState.empty), f =>
                Assert.True(f.IsReadyToCollect)
            );
            // The gain is counted from the reaped fields, so a field that was emptied without its
            // plants reaching the storage shows up here.
            Assert.Equal(aloe + 2 * reaped, Me.GetItemCount(AloeVera));
            Assert.Equal(reaped < 6, UIManager.IsOnStack(UiPanel.StorageFullPopup));
            if (reaped < 6)
            {
                var box = UIManager.Get<StorageFullPopupUI>(UiPanel.StorageFullPopup);
                Assert.Contains(Localization.Get("BUILDINGS/PLANTSTORAGE"), box.infoTitleParamLoc.PlainText);
            }
        });
    }

    [Fact]
    public void A_purse_with_one_coin_sows_one_field_and_the_others_say_so()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Sweep("FieldTool");
            // Only the coins are taken away; the diamonds are passed back as they are.
            Staging.SetMoney(0, Me.diamondAmount);
            Sweep("FieldTool", pullDown: true);
            // When not even one seed can be paid for, the box with the missing coins opens. It
            // must be closed before the next sweep, or it would still be on the stack at the last
            // check.
            Assert.True(UIManager.IsOnStack(UiPanel.NotEnoughResourcesPopup));
            Assert.All(Fields, field => Assert.Equal(TableState.empty, field.tableState));
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Wait(0.5);
            Staging.SetMoney(1, Me.diamondAmount);
            Sweep("FieldTool", pullDown: true);
            // One coin pays for one seed, and the other five fields stay empty. Since something
            // was sown, the shortage is told in a passing text and the box stays away, unlike in
            // the sweep with no coins at all.
            Assert.Equal(1, Fields.Count(field => field.tableState == TableState.producing));
            Assert.Equal(0, Me.coinAmount);
            Player.Until(Game.Text("Not enough coins in your purse."));
            Assert.False(UIManager.IsOnStack(UiPanel.NotEnoughResourcesPopup));
        });
    }
}
