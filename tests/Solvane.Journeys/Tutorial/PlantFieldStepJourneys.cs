using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's field lessons, played with the mouse on the six ripe fields of a new resort.</summary>
public class PlantFieldStepJourneys
{
    const string AloeVera = "BaseItem(1)";

    static List<PlantField> Fields => SolvaneAreasMapController.Map.allPlantFieldOnMap;

    static SolvaneTutorialStep Step(StepTag tag, string controller) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            TargetMachineTag = AloeVera,
            plantFieldFlag = PlantField.Flag.AloeVeraTutorial,
            uiArrowData = new() { angle = 0 },
        };

    /// <summary>Harvest, sowing, the wait for three ripe fields, and the end, begun at the given step.</summary>
    static void FieldChain(StepTag from = level_4_aloevera_collect)
    {
        var steps = new[]
        {
            Step(level_4_aloevera_collect, nameof(CollectPlantStep)),
            Step(level_4_aloevera_seed, nameof(SeedPlantItemStep)),
            Step(level_4_aloevera_speed_up, nameof(SpeedUpItemStep)),
            Step(tut_end_1, nameof(NoLogicStep)),
        };
        for (var i = 0; i + 1 < steps.Length; i++)
            steps[i].NextStep = steps[i + 1];
        TutorialController_QRN.Database = new() { linearSteps = [.. steps] };
        var tutorial = TutorialController_QRN.Instance;
        tutorial.Enable = true;
        tutorial.Load(new Save { LinearTutorialStepTag = $"{from}" });
    }

    static bool HandHidden() => Overlay.Indicator is not { } hand || hand.LocalScale == Vector3.Zero;

    static SceneObject Sickle(PlantFieldHover hover) => hover.GetCollectElement()!.Owner;

    static SceneObject AloeSeed(PlantFieldHover hover) => hover.GetSeedElement(ItemRef.Get(AloeVera))!.Owner;

    /// <summary>Takes the hover's sickle or seed and sweeps it over the given fields; looks at the open hover first.</summary>
    internal static void SweepFrom(
        PlantField first,
        Func<PlantFieldHover, SceneObject> tool,
        IEnumerable<PlantField> over,
        bool pullDown = false,
        Action<PlantFieldHover>? opened = null
    )
    {
        Player.Look(first.Centre);
        Player.Tap(first);
        Player.Until(() => PlantFieldHover.GetActive() != null, "the field's hover");
        opened?.Invoke(PlantFieldHover.GetActive()!);
        Player.Wait(0.5);
        Player.PressAt(Targets.Locate(tool(PlantFieldHover.GetActive()!))!.Value);
        if (pullDown)
            Player.GlideTo(Input.PointerPosition - new Vector2(0, 120));
        foreach (var field in over)
            Player.GlideTo(field.Centre);
        Player.Release();
        Player.Wait(1);
    }

    /// <summary>
    /// Ann's words asking for the sickle's sweep over the ripe fields, and then for the seeds' over the empty ones, lie
    /// over none of the fields she speaks of, on every shape of window: where they lay over a row of them, the player
    /// did not see what to sweep.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(2100, 900)]
    [InlineData(720, 1280)]
    public void Anns_words_on_the_fields_leave_every_field_in_sight(int width, int height)
    {
        using var game = TutorialOverlayJourneys.InWindow(width, height);
        game.Do(() =>
        {
            var steps = TutorialController_QRN.Database.GetLinearSteps();
            var (harvest, sow) = (
                steps.Find(step => step.StepTag == level_4_aloevera_collect)!,
                steps.Find(step => step.StepTag == level_4_aloevera_seed)!
            );
            sow.NextStep = new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) };
            harvest.NextStep = sow;
            StepChain.Run(harvest, sow, sow.NextStep);
            LooksClear(harvest.TextTerm);
            SweepFrom(Fields[0], Sickle, Fields);
            Player.Until(() => Current() == level_4_aloevera_seed, "the sowing lesson", 5);
            PlantFieldHover.GetActive()?.Close();
            LooksClear(sow.TextTerm);
        });

        static void LooksClear(string words)
        {
            Player.Until(() => CloudTerm() == words, $"Ann's words {words}", 8);
            Player.Wait(2);
            // As the lesson's glide left them, and with the view panned on, the fields low on the screen where her
            // words stand.
            var middle = Fields.Aggregate(Vector3.Zero, (sum, field) => sum + field.Centre) / Fields.Count;
            foreach (var away in new[] { 0f, 3f, 5f })
            {
                if (away > 0)
                    Player.Look(middle + new Vector3(away, 0, away));
                Player.Wait(1);
                LookAt(words);
            }
        }

        static void LookAt(string words)
        {
            Engine.Capture().Dispose();
            var cloud = UIManager.Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)!;
            var pictures = Fields
                .SelectMany(field =>
                    field.GetCachedSpriteView().Concat(field.Visual!.GetAllInChildren<SpriteRenderer>(false))
                )
                .Where(picture => picture.IsRunning)
                .ToList();
            foreach (var part in new[] { cloud.bubble.Rect.ScreenRect, cloud.avatarPivot.Rect.ScreenRect })
                for (var y = part.Y; y < part.YMax; y += 6)
                for (var x = part.X; x < part.XMax; x += 6)
                    Assert.False(
                        pictures.Exists(picture => picture.Covers(new(x, y))),
                        $"Ann's words \"{words}\" at {part} lie over a field at ({x}, {y})."
                    );
        }
    }

    /// <summary>A building's hover left open as the sowing begins, as the press's just placed, shuts: the hand is alone on the fields.</summary>
    [Fact]
    public void The_sowing_lesson_shuts_a_buildings_hover_left_open()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(4);
            Staging.SetMoney(5000, 400);
            SweepFrom(Fields[0], Sickle, Fields);
            var press = Player.Buy("OilPress");
            if (!Player.TryUntil(() => UIController.Instance.ActiveHover != null, 2))
                Player.Tap(press);
            Player.Until(() => UIController.Instance.ActiveHover != null, "the press's hover", 5);
            FieldChain(level_4_aloevera_seed);
            Assert.Equal(level_4_aloevera_seed, Current());
            Player.Until(() => UIController.Instance.ActiveHover == null, "the press's hover shut", 3);
            var empty = Fields.OrderByDescending(field => field.position.y).First();
            Player.Until(() => HandOn(empty), "the hand on an empty field", 5);
        });
    }

    [Fact]
    public void The_hand_leads_the_harvest_and_the_sowing_of_the_six_fields_and_then_waits_for_three_to_ripen()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            FieldChain();
            Assert.Equal(level_4_aloevera_collect, Current());
            // The top row first, then scene order.
            var top = Fields.OrderByDescending(field => field.position.y).First();
            Player.Until(() => HandOn(top), "the hand on a field of the top row", 5);

            // The hover's sickle wears the swiping hand of its field's place in the row.
            Player.Look(top.Centre);
            Player.Tap(top);
            Player.Until(() => PlantFieldHover.GetActive() != null, "the field's hover");
            Assert.True(HandHidden());
            var arrow = Overlay.tutorialArrowUI.Shown;
            Assert.NotNull(arrow);
            Assert.Equal(PlantFieldHover.GetActive()!.GetCollectElement()!.Owner, arrow.Value.Target);
            Assert.Equal(PlantFieldTutorialStep.SwipeFor(top.position), arrow.Value.Animation);
            Assert.NotEqual(TutorialUIController_QRN.HandAnimType.point_down, arrow.Value.Animation);
            // The sweep starts on the sickle, where the finger must press, and goes onto the fields: down onto those
            // below, or up onto them when the hover hangs under its field, clear of them all.
            var sickle = Sickle(PlantFieldHover.GetActive()!).Rect.ScreenRect;
            var hangs = PlantFieldHover.GetActive()!.HangsUnder;
            var tips = new List<Vector2>();
            for (var look = 0; look < 15; look++)
            {
                if (StepChain.Fingertip() is { } tip)
                    tips.Add(tip);
                Player.Wait(0.1);
            }
            Assert.Contains(tips, sickle.Contains);
            Assert.Contains(tips, tip => hangs ? tip.Y > sickle.YMax : tip.Y < sickle.Y - sickle.Height / 2);

            // Two fields reaped: four remain, and the hand goes to one that is still ripe.
            Player.PressAt(Targets.Locate(Sickle(PlantFieldHover.GetActive()!))!.Value);
            Player.GlideTo(top.Centre);
            var second = Fields.First(field => field != top && field.position.y == top.position.y);
            Player.GlideTo(second.Centre);
            Player.Release();
            Player.Wait(1);
            Assert.Null(Overlay.tutorialArrowUI.Shown);
            Assert.Equal(level_4_aloevera_collect, Current());
            Player.Until(
                () => Fields.Any(field => field.IsReadyToCollect && HandOn(field)),
                "the hand on a ripe field",
                5
            );

            SweepFrom(Fields.First(field => field.IsReadyToCollect), Sickle, Fields);
            Player.Until(() => Current() == level_4_aloevera_seed, "the sowing lesson", 5);

            // The aloe seed is the one offered; the hand drags it over the fields.
            var empty = Fields.OrderByDescending(field => field.position.y).First();
            Player.Until(() => HandOn(empty), "the hand on an empty field", 5);
            Player.Look(empty.Centre);
            Player.Tap(empty);
            Player.Until(() => PlantFieldHover.GetActive() != null, "the seeds");
            var seed = PlantFieldHover.GetActive()!.GetSeedElement(ItemRef.Get(AloeVera))!;
            Assert.Equal(seed.Owner, Overlay.tutorialArrowUI.Shown?.Target);
            // Its finger rests on the seed itself a good part of each drag, not on the card's edge or the ground below.
            var card = Rect.Around(seed.Owner.Rect.ScreenRect.Center, seed.Owner.Rect.ScreenRect.Size * 0.4f);
            var onTheSeed = 0;
            for (var look = 0; look < 28; look++)
            {
                if (StepChain.Fingertip() is { } tip && card.Contains(tip))
                    onTheSeed++;
                Player.Wait(0.05);
            }
            Assert.True(onTheSeed >= 7, $"The finger rests on the seed in {onTheSeed} of 28 looks over a drag.");
            Player.PressAt(Targets.Locate(seed.Owner)!.Value);
            Player.GlideTo(Input.PointerPosition - new Vector2(0, 120));
            foreach (var field in Fields)
                Player.GlideTo(field.Centre);
            Player.Release();
            Player.Until(() => Current() == level_4_aloevera_speed_up, "the wait for the crop", 5);
            Assert.All(Fields, field => Assert.Equal(TableState.producing, field.tableState));

            // The hand rests on a growing field until three have ripened.
            Player.Until(() => Fields.Any(HandOn), "the hand on a growing field", 5);
            Player.Until(() => Current() == tut_end_1, "three ripe fields", 120);
            Assert.True(HandHidden());
        });
    }

    [Fact]
    public void The_ground_holds_still_under_the_sickle_while_the_hover_glides_into_view()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            FieldChain();
            var top = Fields.OrderByDescending(field => field.position.y).First();
            Player.Until(() => HandOn(top), "the hand on a field of the top row", 5);
            // Ann's glide to the fields is over, and would stop under the tap anyway: the glide here is the hover's.
            Player.Until(() => !Overlay.CameraComing, "the lesson's glide to the fields", 5);
            // The field near the left edge: its hover opens partly off screen and the view glides to show it.
            Player.Look(top.Centre + new Vector3(6, 0, -6));
            Player.PressAt(Targets.Locate(top.Owner)!.Value);
            Player.Release();
            Player.Until(() => PlantFieldHover.GetActive() != null, "the field's hover");
            var before = Player.OnScreen(top.Centre);
            Player.Frames(2);
            Assert.NotEqual(before, Player.OnScreen(top.Centre));

            // A quick player takes the sickle at once: from then on the fields stay where the player saw them.
            Player.PressAt(Targets.Locate(Sickle(PlantFieldHover.GetActive()!))!.Value);
            Player.GlideTo(Input.PointerPosition - new Vector2(0, 40));
            Assert.NotNull(Scenes.Find<PlantFieldDraggableMiniature>());
            var held = Player.OnScreen(top.Centre);
            Player.Wait(1);
            Assert.Equal(held, Player.OnScreen(top.Centre));
            Player.Release();
        });
    }

    [Fact]
    public void A_lesson_resumed_after_a_reload_asks_only_for_the_fields_left_and_a_done_one_moves_on_at_once()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // Four of six reaped before the reload (a sweep may take a fifth): the harvest asks only for the rest.
            var reaped = Fields.Take(4).ToList();
            SweepFrom(reaped[0], Sickle, reaped);
            FieldChain();
            var step = Assert.IsType<CollectPlantStep>(TutorialController_QRN.Instance.LinearTutorialSet!.CurrentStep);
            var left = Fields.Count(field => field.IsReadyToCollect);
            Assert.InRange(left, 1, 2);
            Assert.Equal(left, step.AmountToCollect);

            // A harvest of another plant does not count.
            NotificationCenter.Instance.BluePotionsCollected.Invoke(new(new ItemRef(ItemType.BaseItem, 2)));
            Assert.Equal(left, step.AmountToCollect);

            // All reaped: the harvest lesson steps aside at once, and so does a sowing already done.
            SweepFrom(Fields.First(field => field.IsReadyToCollect), Sickle, Fields);
            FieldChain();
            Assert.Equal(level_4_aloevera_seed, Current());
            SweepFrom(Fields[0], AloeSeed, Fields, pullDown: true);
            Assert.Equal(level_4_aloevera_speed_up, Current());
            FieldChain(level_4_aloevera_seed);
            Assert.Equal(level_4_aloevera_speed_up, Current());
        });
    }

    const string Horsetail = "BaseItem(10)";

    /// <summary>Reaps every field and sows horsetail on the first <paramref name="horsetail"/>, aloe on the rest, all ripe.</summary>
    static void RipeFields(int horsetail)
    {
        foreach (var field in Fields.Where(field => field.IsReadyToCollect))
            Assert.True(field.Collect(field.position));
        Player.Wait(0.5);
        foreach (var (field, i) in Fields.Select((field, i) => (field, i)))
            Assert.True(field.Seed(field.position, ItemRef.Get(i < horsetail ? Horsetail : AloeVera)));
        PlantField.HarvestAll();
        Player.Until(() => Fields.All(field => field.IsReadyToCollect), "ripe fields");
    }

    /// <summary>A horsetail harvest, then a horsetail sowing; the harvest steps aside at once when every field is empty.</summary>
    static void HarvestChain()
    {
        var harvest = Step(level_4_aloevera_collect, nameof(CollectPlantStep));
        harvest.TargetMachineTag = Horsetail;
        var sow = Step(level_4_aloevera_seed, nameof(SeedPlantItemStep));
        sow.TargetMachineTag = Horsetail;
        StepChain.Run(harvest, sow, Step(tut_end_1, nameof(NoLogicStep)));
    }

    public static TheoryData<string> Harvests =>
        ["other crops ripe", "reload after sowing aloe", "none of the plant", "storage takes one"];

    /// <summary>
    /// Whatever the fields hold, a horsetail harvest that follows the hand completes, or the lesson steps aside:
    /// ripe aloe beside the horsetail, a reaped field sown anew before a reload, no horsetail at all, and a plant
    /// storage with room for one harvest (the storage-full popup then says why the rest stays on the fields).
    /// </summary>
    [Theory]
    [MemberData(nameof(Harvests))]
    public void A_harvest_lesson_never_waits_on_a_harvest_the_fields_or_the_storage_cannot_give(string fields)
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // Level 3, where the tutorial's own harvest of horsetail comes; the reaping gives no level-up.
            Staging.SetLevel(3);
            var player = GameState.Instance;
            switch (fields)
            {
                case "other crops ripe":
                    RipeFields(horsetail: 3);
                    break;
                case "reload after sowing aloe":
                    RipeFields(horsetail: 6);
                    foreach (var field in Fields.Take(3))
                        Assert.True(field.Collect(field.position));
                    Player.Wait(0.5);
                    Assert.True(Fields[0].Seed(Fields[0].position, ItemRef.Get(AloeVera)));
                    break;
                case "none of the plant":
                    RipeFields(horsetail: 0);
                    break;
                case "storage takes one":
                    RipeFields(horsetail: 6);
                    int yield = ResourcesHolder.val.GetItemInfos(ItemRef.Get(Horsetail)).defaultAmount;
                    player.AddResource(
                        ItemRef.Get(AloeVera),
                        player.maximimPlantStorageAmount - yield - player.plantStorageAmount,
                        false
                    );
                    break;
            }
            var ripe = Fields.Count(field => field.IsReadyToCollect && field.producedItem?.ToString() == Horsetail);
            HarvestChain();
            if (ripe == 0)
            {
                Assert.NotEqual(level_4_aloevera_collect, Current());
                return;
            }
            var step = Assert.IsType<CollectPlantStep>(TutorialController_QRN.Instance.LinearTutorialSet!.CurrentStep);
            Assert.Equal(fields == "storage takes one" ? 1 : ripe, step.AmountToCollect);
            // The hand goes to the step's own plant first.
            var first = Fields.First(field => HandOn(field));
            Assert.Equal(Horsetail, first.producedItem?.ToString());

            SweepFrom(first, Sickle, Fields);
            Player.Until(() => Current() != level_4_aloevera_collect, "the harvest lesson done", 5);
        });
    }

    [Fact]
    public void A_sowing_lesson_counts_a_field_sown_with_another_plant_as_one_left_fewer()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(3);
            foreach (var field in Fields)
                Assert.True(field.Collect(field.position));
            Player.Wait(0.5);
            HarvestChain();
            Assert.Equal(level_4_aloevera_seed, Current());
            Assert.True(Fields[0].Seed(Fields[0].position, ItemRef.Get(AloeVera)));
            var empty = Fields.First(field => field.producedItem == null);
            SweepFrom(empty, hover => hover.GetSeedElement(ItemRef.Get(Horsetail))!.Owner, Fields, pullDown: true);
            Player.Until(() => Current() == tut_end_1, "the end of the lesson", 5);
        });
    }
}
