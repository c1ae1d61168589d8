/*
 * Stages shots of the shop, of placing and building rooms, of obstacles and of locked features. A
 * shot sets the level, money or stored objects it needs, points the camera at its subject, and
 * then opens a popup or clicks as a player would. The helpers at the top open the shop, start a
 * placement, or look at something and hand it back for the next step. Changes stay in the running
 * game, so a shot should set what it depends on and not count on the state left by another.
 */
namespace Solvane.Dev;

static class BuildingShots
{
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;

    /// <summary>
    /// The level is set before the shop is shown. Without a tab, the first subcategory configured
    /// for the category opens; the category itself must be in the shop's configuration.
    /// </summary>
    internal static void OpenShop(int level, ShopCategory category, ShopSubcategory? tab = null)
    {
        Staging.SetLevel(level);
        ShopInitializer.Show();
        var config = Array.Find(ResourcesHolder.val.shopOrderConfig.categories, config => config.category == category)!;
        UIManager
            .Get<ShopInitializer>(UiPanel.ShopScreen)
            .OnCategoryClick(config, tab ?? config.subcategories[0].subcategory);
    }

    /// <summary>
    /// The new room is not returned by the call that generates it, so after a wait it is taken from
    /// the static record of the last object selected for dragging. The tag must have a template.
    /// </summary>
    static RotatableObject StartPlacing(string tag)
    {
        Player.Look(Island.Places.WaveSpot.ToWorld());
        Map.GenerateSimpleRotatableItem(Map.GetTemplateInfo(tag)!, Rotation.North, Vector2i.empty);
        Player.Wait(1.2);
        return RotatableObject.lastObjectSelectedDragging!;
    }

    /// <summary>
    /// Throws when no tree is left on the map.
    /// </summary>
    static RemovableDecoration LookAtTree()
    {
        var tree = Staging.Obstacles(ObstacleType.tree).First();
        Player.Look(tree.Centre);
        return tree;
    }

    /// <summary>
    /// Needs a component of the type in the scene, and returns it so that the caller can click or
    /// start it once the camera is there.
    /// </summary>
    static T LookAt<T>()
        where T : Component
    {
        var place = Scenes.Find<T>()!;
        Player.Look(place.Owner.Position);
        return place;
    }

    [Shot]
    static void ShopRooms() => OpenShop(3, ShopCategory.Cat0);

    [Shot]
    static void ShopStations() => OpenShop(12, ShopCategory.Cat1);

    [Shot]
    static void ShopEmptyStorage() => OpenShop(12, ShopCategory.Cat3, ShopSubcategory.Sub3);

    [Shot]
    static void ShopDecorations()
    {
        GameState.StoredObjects["daisies"] = 2;
        OpenShop(12, ShopCategory.Cat3);
    }

    [Shot]
    static void ShopSingleCard()
    {
        OpenShop(12, ShopCategory.Cat2);
        UIManager
            .Get<ShopInitializer>(UiPanel.ShopScreen)
            .SpawnSingleItemCard(Map.GetTemplateInfo("OilPress")!, new(Screen.Size / 2, 0));
    }

    [Shot]
    static void Placing() => StartPlacing("Sauna");

    [Shot]
    static void PlacingBlocked()
    {
        var storage = Staging.Find("ProductStorage");
        StartPlacing("OilPress").MoveTo(storage.position.x, storage.position.y + 2);
    }

    [Shot]
    static void ClearGround()
    {
        var room = StartPlacing("Sauna");
        // Subtracting half the room's size centres it on the rock: a rock at (20, 15) and a half
        // size of (2, 2) give tile (18, 13). The first rock where the room may stand over
        // removable things is taken, and the shot throws if there is none.
        var spot = Staging
            .Obstacles(ObstacleType.rock)
            .Select(rock => rock.position - room.HalfSize)
            .First(tile => room.CanAddOverRemovable(tile.x, tile.y));
        room.MoveTo(spot.x, spot.y);
        Player.Look(room.Centre);
        RotatePopup.Shown!.AcceptPosition();
    }

    [Shot]
    static void LongPress()
    {
        var storage = Staging.Find("ProductStorage");
        Player.Look(storage.Centre);
        // The camera has just been centred on the storage, so the middle of the screen is where
        // the arrow belongs. Its delayed destruction keeps it from staying on for later shots.
        UnanchorArrow.ShowAt(Screen.Size / 2).UpdateArrow(0.6f);
        Scenes.Find<UnanchorArrow>()!.Owner.Destroy(delay: 1.3f);
    }

    [Shot(Seconds = 2)]
    static void BuildingSite()
    {
        Player.Look(Island.Places.WaveSpot.ToWorld());
        var site = Staging.Place("HotTub", RotatableObject.State.building);
        // Moves the work on by a third of its own build time, so the site is caught partway
        // whatever that time is: 30 s into a build of 90 s.
        site.EmulateTime(site.BuildTime / 3);
    }

    [Shot(Seconds = 0.35)]
    static void Unwrapping()
    {
        // Both rooms start out wrapped, but only the mill is opened, so the press beside it shows
        // the state before.
        Player.Look(Island.Places.WaveSpot.ToWorld());
        Staging.Place("OilPress", RotatableObject.State.waitingForUser);
        Staging.Place("HerbMill", RotatableObject.State.waitingForUser).ForceUnwrap();
    }

    [Shot(Seconds = 2)]
    static void ObstacleTool() => LookAtTree().ForceClick();

    [Shot(Seconds = 2)]
    static void GuestHouseBrush()
    {
        var house = Staging.Find("guest_house");
        Player.Look(house.Centre);
        house.ForceClick();
    }

    [Shot]
    static void LockedUniversity()
    {
        Staging.SetLevel(4);
        LockedFeaturePopupInitializer.Show(LockedFeature.university, 8);
        // The guest house's brush pays a diamond some time after the shot before.
        ShotsCommand.LetFlightsLand();
    }

    [Shot]
    static void LockedBridge()
    {
        Staging.SetLevel(24);
        Staging.Find("bridge").ForceClick();
    }

    [Shot]
    static void LockedStation()
    {
        // The cast holds only while the kiosk's room info is a resource spawner's. Level, price
        // and popup all draw on that one info, so they agree with each other.
        var kiosk = (ResourceSpawnerDecorationInfo)Staging.Find("coffee_kiosk").GetRoomInfo();
        Staging.SetLevel(kiosk.unlockLVL);
        var price = UnlockableStaticFeaturesController.Instance.GetIncomesResources(kiosk.Tag);
        LockedFeaturePopupInitializer.Show(LockedFeature.incomeStation, kiosk.unlockLVL, null, true, price, kiosk);
    }

    [Shot(Seconds = 2)]
    static void UnlockingZone()
    {
        // Sets a fixed balance before the unlocking starts, whatever earlier shots earned or
        // spent.
        Staging.SetMoney(3000, 20);
        LookAt<ClayExtraction>().StartUnlockingFeature();
    }

    [Shot]
    static void NameSign() => LookAt<ResortNameSign>();

    [Shot]
    static void ResortName()
    {
        Staging.SetLevel(3);
        LookAt<ResortNameSign>().OnClick();
    }

    [Shot(Seconds = 2)]
    static void MissingRoomBadge()
    {
        Staging.SetLevel(50);
        LookAt<MainBuildingBadge>().OnClick();
    }

    /// <summary>A shop storage holding a dozen kinds of decoration, some of them many times over.</summary>
    [Shot]
    static void ShopStorageFull()
    {
        // The counts climb by 9 from 1, so the twelve kinds run 1, 10, 19 and so on up to 1 + 11 *
        // 9 = 100, which puts one, two and three digits on the cards. They are stored before the
        // shop opens.
        foreach (
            var (index, info) in ResourcesHolder
                .val.drawerDatabase.All.OfType<ShopRoomInfo>()
                .Where(info => info.shopCategory == ShopCategory.Cat3)
                .Take(12)
                .Index()
        )
            GameState.StoredObjects[info.Tag] = 1 + index * 9;
        OpenShop(12, ShopCategory.Cat3, ShopSubcategory.Sub3);
    }

    /// <summary>A placed room held until it lifts: edit mode's bar, and the room carried above its place.</summary>
    [Shot]
    static void LiftedRoom() => Player.Lift(Staging.Place("Hairdresser"));
}
