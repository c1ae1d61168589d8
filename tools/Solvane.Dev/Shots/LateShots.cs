using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Dev;

/// <summary>What a resort between levels 15 and 30 shows: the orchard's rows, the pits, grown storages, a row of suites.</summary>
static class LateShots
{
    static UnlockableStaticFeaturesController Features => UnlockableStaticFeaturesController.Instance;

    static IEnumerable<FloraProductionMachine> Pits(string tag) =>
        Scenes.FindAll<FloraProductionMachine>().Where(pit => pit.Tag == tag).OrderBy(pit => pit.ID);

    static T Zone<T>(FeatureStatus status)
        where T : FloraZone
    {
        var zone = Scenes.Find<T>()!;
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, zone.UNLOCK_LEVEL));
        Features.SetFeatureStatus(zone.Feature, status);
        zone.Initialize();
        return zone;
    }

    /// <summary>The orchard's parcel waits on its marker, beside the rows, for a tap.</summary>
    [Shot(Seconds = 1.5)]
    static void OrchardReadyToUnpack()
    {
        var orchard = Zone<OrchardManager>(FeatureStatus.readyToUnpack);
        Player.Look(orchard.readyToUnpackStateObject!.Position);
    }

    /// <summary>The orchard at level 30: the rows of levels 22 and 30 opened, the last still wild.</summary>
    [Shot(Seconds = 2)]
    static void OrchardRows()
    {
        Staging.SetLevel(30);
        var orchard = Zone<OrchardManager>(FeatureStatus.unlocked);
        foreach (var patch in orchard.patchUnits.Where(patch => patch.unlockLevel <= 30))
            patch.RefreshStateOnClick();
        Player.Look(orchard.Owner.Position);
        Player.Wheel(-2);
    }

    /// <summary>The salt pits, open at level 26, one seeded and one ripe.</summary>
    [Shot(Seconds = 1.5)]
    static void SaltPits()
    {
        Staging.SetMoney(5000, 100);
        Zone<SaltExtraction>(FeatureStatus.unlocked);
        var pits = Pits("SeaSalt").Take(2).ToList();
        foreach (var pit in pits)
        {
            Player.Look(pit.Centre);
            Player.Tap(pit);
            Player.DragToolOnto(pit, "seed");
            UIController.Instance.ActiveHover?.Close();
        }
        pits[^1].SpeedUpWithDiamonds();
        Player.Look(Vector3.Lerp(pits[0].Centre, pits[^1].Centre, 0.5f));
    }

    /// <summary>A harvest that meets a full storage: the toast rises above the popup that offers room.</summary>
    [Shot]
    static void PitHarvestStorageFull()
    {
        Staging.SetMoney(5000, 100);
        Zone<ClayExtraction>(FeatureStatus.unlocked);
        var pit = Pits("MineralClay").First();
        Player.Look(pit.Centre);
        Player.Tap(pit);
        Player.DragToolOnto(pit, "seed");
        pit.SpeedUpWithDiamonds();
        var me = GameState.Instance;
        Staging.Give(pit.GrowingPlant, me.maximimPlantStorageAmount - me.plantStorageAmount);
        Player.Tap(pit);
        Player.DragToolOnto(pit, "collect");
        Player.Wait(0.4);
    }

    /// <summary>Both storages as they look from their fourth level on.</summary>
    [Shot(Seconds = 1.5)]
    static void StoragesGrown() => RaiseStorages(4);

    /// <summary>Both storages as they look from their tenth level on.</summary>
    [Shot(Seconds = 1.5)]
    static void StoragesTallest() => RaiseStorages(10);

    static void RaiseStorages(int level)
    {
        UIManager.Close(UiPanel.StorageFullPopup);
        var storages = new[] { "ProductStorage", "PlantStorage" }.Select(tag => (ProductionRotatable)Staging.Find(tag));
        foreach (var storage in storages)
            storage.SetLevel(level);
        Player.Look(Vector3.Lerp(Staging.Find("ProductStorage").Centre, Staging.Find("PlantStorage").Centre, 0.5f));
    }

    /// <summary>Every suite of the catalogue built side by side, from the first hut to the gold one.</summary>
    [Shot(Seconds = 2)]
    static void SuitesInARow()
    {
        Staging.SetLevel(30);
        foreach (var tag in new[] { "RelaxRoom3", "RelaxRoom9", "RelaxRoom7" })
            if (SolvaneAreasMapController.Map.FindRotatableObject(tag, false) == null)
                Staging.Place(tag);
        Player.Look(Vector3.Lerp(Staging.Find("RelaxRoom9").Centre, Staging.Find("RelaxRoom7").Centre, 0.4f));
        Player.Wheel(-1);
    }

    /// <summary>The mended bridge, and the first piece of land across it being cleared.</summary>
    [Shot(Seconds = 1.5)]
    static void BridgeMended()
    {
        Staging.RepairBridge();
        Player.Look(Staging.Find("bridge").Centre);
        // The mended bridge pays its experience in a flight to the level counter.
        ShotsCommand.LetFlightsLand();
    }

    /// <summary>The end of the shop's treatments at level 30: the last rooms on offer, the rest locked by level.</summary>
    [Shot]
    static void ShopLateTreatments() => ShopAtTheEnd(ShopCategory.Cat0);

    /// <summary>The end of the shop's suites and bars at level 30.</summary>
    [Shot]
    static void ShopLateSuites() => ShopAtTheEnd(ShopCategory.Cat1);

    /// <summary>The end of the shop's makers at level 30.</summary>
    [Shot]
    static void ShopLateProduction() => ShopAtTheEnd(ShopCategory.Cat2);

    static void ShopAtTheEnd(ShopCategory category)
    {
        Staging.SetMoney(250_000, 500);
        BuildingShots.OpenShop(30, category);
        Player.Wait(0.3);
        foreach (var list in UIManager.PanelObject(UiPanel.ShopScreen).GetAllInChildren<ScrollView>())
            list.HorizontalPosition = 1;
    }
}
