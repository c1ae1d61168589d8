/*
 * Stages the plant fields, the orchard, the clay pit and the income decorations, mostly with the
 * player's own gestures: tap, press a tool, glide and release. Reap, Open and PickAndTapSpent hold
 * the steps that shots share. Fields is read from the map at each use, and Fields[0] is the one
 * tapped to open the hover, so the map must have at least one field. OrchardTreeRenew plants
 * nothing itself: it needs the tree that OrchardTreeGrowing leaves on its tile, so it must run
 * after that shot in the same game.
 */
using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Dev;

[PastTheTutorial]
static class FieldShots
{
    static List<PlantField> Fields => SolvaneAreasMapController.Map.allPlantFieldOnMap;

    /// <summary>
    /// Harvests the fields in one sweep: the tap opens the hover, the tool is pressed and held, and
    /// gliding over each centre carries it across before the release. The closing wait gives the
    /// harvest time to finish before a caller taps again.
    /// </summary>
    static void Reap()
    {
        Player.Look(Fields[0].Centre);
        Player.Tap(Fields[0]);
        Player.PressOn("FieldTool");
        foreach (var field in Fields)
            Player.GlideTo(field.Centre);
        Player.Release();
        Player.Wait(1.5);
    }

    /// <summary>
    /// Prepares a flora zone and returns the machine on the given tile. The feature is unlocked
    /// before the zones are initialized, so that Initialize finds it open, and the tile is looked
    /// up only afterwards. The cast throws if another kind of object stands there.
    /// </summary>
    static FloraProductionMachine Open(LockedFeature feature, Vector2i tile, int level)
    {
        Staging.SetLevel(level);
        Staging.SetMoney(2000, 100);
        UnlockableStaticFeaturesController.Instance.SetFeatureStatus(feature, FeatureStatus.unlocked);
        foreach (var zone in Scenes.FindAll<FloraZone>())
            zone.Initialize();
        var flora = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(tile)!;
        Player.Look(flora.Centre);
        return flora;
    }

    [Shot]
    static void FieldSickle()
    {
        Player.Look(Fields[0].Centre);
        Player.Tap(Fields[0]);
        Player.Wait(.6);
    }

    [Shot]
    static void FieldSeeds()
    {
        Staging.SetLevel(9);
        // Reaping first leaves the fields empty, so the next tap offers seeds and not the sickle.
        Reap();
        Player.Tap(Fields[0]);
        Player.Wait(.6);
    }

    /// <summary>The seeds, one of which a waiting client needs: its badge says how many more.</summary>
    [Shot(OwnGame = true)]
    static void FieldSeedsWanted()
    {
        Staging.SetLevel(9);
        Reap();
        var wanted = ResourcesHolder.val.GetItemInfos(new(ItemType.BaseItem, 1));
        // Requires three more than the stock, so the shortfall is 3 whatever the game holds: with
        // 5 in stock, 8 are required. It is set before the tap that opens the hover.
        ItemBadgeHintsController.Current!.RequireForTreatment(
            wanted,
            GameState.Instance.GetItemCount(wanted.reference) + 3,
            machineExists: true
        );
        Player.Tap(Fields[0]);
        Player.Wait(.6);
    }

    /// <summary>
    /// The row's first seed sown on every field twenty seconds ago. A new game's fields start ripe, and then the hover
    /// holds the sickle, not seeds: they are reaped first.
    /// </summary>
    [Shot]
    static void FieldGrowing()
    {
        if (Fields.Exists(field => field.IsReadyToCollect))
            Reap();
        Player.Look(Fields[0].Centre);
        // Taps only if no hover is open, since one may still be up from before.
        if (PlantFieldHover.GetActive() == null)
            Player.Tap(Fields[0]);
        Player.Until("FieldTool", 5);
        // Takes the first element that holds an item, is unlocked and can be located on screen,
        // since the press below needs its position.
        var seed = Scenes
            .FindAll<PlantFieldHoverElement>()
            .FirstOrDefault(element =>
                element.GetItem() != null && element.IsUnlocked && Targets.Locate(element.Owner) is not null
            )
            ?? throw new DriveException("The fields' hover shows no seed to sow.");
        Player.PressAt(Targets.Locate(seed.Owner)!.Value);
        Player.GlideTo(Input.PointerPosition - new Vector2(0, 120));
        foreach (var field in Fields)
            Player.GlideTo(field.Centre);
        Player.Release();
        // Fails the shot if the sweep missed a field, rather than picturing a half-sown row.
        if (!Fields.TrueForAll(field => field.Producing))
            throw new DriveException("The sweep left a field unsown.");
        Player.Wait(20);
        Player.Tap(Fields[0]);
        Player.Wait(.6);
    }

    [Shot]
    static void OrchardSeeds()
    {
        var patch = Open(LockedFeature.orchard, new(76, 43), 22);
        Player.Tap(patch);
        Player.Wait(.6);
    }

    [Shot]
    static void OrchardTreeGrowing()
    {
        var patch = Open(LockedFeature.orchard, new(76, 43), 22);
        if (FloraProductionHoverNew.GetActive() == null)
            Player.Tap(patch);
        Player.DragToolOnto(patch, "seed");
        // Reads the tile again after planting, so that the time is applied to whatever the map now
        // holds there.
        var tree = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
        // Advances 70% of the production time, so a time of 1000 moves on by 700 and the tree is
        // still growing.
        tree.EmulateTime(tree.ProductionTime * 0.7f);
        Player.Wait(.6);
    }

    /// <summary>The lemon tree of the shot before, picked: spent, it asks for an axe.</summary>
    [Shot]
    static void OrchardTreeRenew()
    {
        var tree = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
        Player.Look(tree.Centre);
        PickAndTapSpent(tree);
    }

    [Shot]
    static void ClayPitRenew()
    {
        // Opens and plants the pit itself, so unlike OrchardTreeRenew this shot depends on no
        // earlier one.
        var pit = Open(LockedFeature.clayZone, new(85, 128), 15);
        Player.Tap(pit);
        Player.DragToolOnto(pit, "seed");
        PickAndTapSpent(pit);
    }

    /// <summary>Ripens a plant, picks it with the basket and taps it again once it is spent.</summary>
    static void PickAndTapSpent(FloraProductionMachine plant)
    {
        plant.SpeedUpWithDiamonds();
        Player.Wait(.3);
        Player.Tap(plant);
        Player.DragToolOnto(plant, "collect");
        Player.Wait(1.5);
        Player.Tap(plant);
        Player.Wait(.6);
    }

    [Shot]
    static void IncomeStationCounting()
    {
        Staging.SetLevel(20);
        var bar = (ResourceSpawnerDecoration)Staging.Place("coffee_kiosk");
        // Puts the end of the generating state a third of the interval ahead: an interval of 300
        // leaves 100 to count down.
        bar.SetResourceSpawnerDecorationState(
            new ResourceSpawnerDecorationGeneratingState(
                bar,
                ResourceSpawnerDecorationBaseState.Now + bar.DecorationInfo.intervalCollectables / 3
            )
        );
        Player.Look(bar.Centre);
        Player.Wait(.5);
        ShotsCommand.LetFlightsLand();
    }

    [Shot]
    static void IncomeStationHover()
    {
        var bar = (ResourceSpawnerDecoration)Staging.Place("juice_bar");
        bar.SetResourceSpawnerDecorationState(
            new ResourceSpawnerDecorationGeneratingState(bar, ResourceSpawnerDecorationBaseState.Now + 300)
        );
        Player.Wait(.5);
        Player.Tap(bar);
        Player.Wait(1);
    }
}
