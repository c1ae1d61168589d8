namespace Solvane.Dev;

public static partial class Player
{
    const double LiftSeconds = 0.9;

    /// <summary>Opens the build shop on an object's tab and scrolls to its card.</summary>
    /// <summary>Answers the hello that a room's member of staff says once the room is unwrapped.</summary>
    public static void GreetStaff()
    {
        Until(() => TutorialUIController_QRN.Instance is { showingIntroduction: true }, "the staff's hello", 5);
        Click("Answer/Button");
    }

    public static void BrowseTo(string tag)
    {
        var info = ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag(tag)
            ?? throw new DriveException($"The shop does not sell {tag}.");
        Click("Shop");
        Click(info.shopCategory.ToString());
        var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
        if (
            shop.GetSubCategorySceneObject(info.RotatableOnlyStored ? ShopSubcategory.Sub3 : info.shopSubcategory) is
            { } tab
        )
            ClickOn(tab);

        // The tab's cards come a moment after the tap, later on a busy machine; a tab that did not take shows none, a
        // miss that the next turn tries again.
        Until(() => shop.GetBuildingSceneObject(tag) is not null, $"the shop's card for {tag}", 3);
        var card = shop.GetBuildingSceneObject(tag)!;
        var list = shop.View.itemsScroll.Scroll!.Owner.Rect.ScreenRect;
        GlideTo(list.Center);
        // A list that stops moving short of the card never brings it: say what took the wheel instead.
        var (lastRight, still) = (card.Rect.ScreenRect.Max.X, 0);
        while (card.Rect.ScreenRect.Max.X > list.Max.X)
        {
            Wheel(-1);
            Wait(0.3);
            var right = card.Rect.ScreenRect.Max.X;
            still = right < lastRight - 1 ? 0 : still + 1;
            lastRight = right;
            if (still < StillWheels)
                continue;
            // What took the wheel instead: something over the list, or the list itself, which then does not move.
            // Over it is a screen that opened by itself meanwhile, as a level-up does: a miss, which the next turn
            // closes, as it would for a tap.
            var over = Interface.HitTest(list.Center);
            throw new DriveException(
                over is not null && !over.IsInside(shop.View.itemsScroll.Owner)
                    ? $"The shop's list stops short of {tag}: it is covered by {over.Path}, which takes the wheel."
                    : $"The shop's list stops short of {tag}: its card ends at {right:0}, the list at {list.Max.X:0}."
            );
        }
    }

    /// <summary>Turns of the wheel in a row that leave the list where it was before it counts as stuck.</summary>
    const int StillWheels = 5;

    /// <summary>Picks an object in the shop, which leaves it on a free spot with the rotate bar open.</summary>
    public static RotatableObject StartPlacing(string tag)
    {
        BrowseTo(tag);
        Click($"ShopScreen/{tag}");
        Until("Accept");
        Wait(1);
        return RotatableObject.lastObjectSelectedDragging!;
    }

    /// <summary>Buys an object and puts it on the spot that the game proposes. Its construction may still be running.</summary>
    public static RotatableObject Buy(string tag)
    {
        var placed = StartPlacing(tag);
        Click("Accept");
        if (placed.state == RotatableObject.State.fresh)
            throw new DriveException($"{tag} could not be bought or placed.");
        if (RotatePopup.Shown != null)
            Click("Cancel");
        return placed;
    }

    /// <summary>Buys an object, waits until it is built and unwraps it.</summary>
    public static RotatableObject Build(string tag)
    {
        var placed = Buy(tag);
        Until(
            () => placed.state != RotatableObject.State.building,
            $"{tag} to be built",
            placed.BuildTime + DefaultPatience
        );
        if (placed.state == RotatableObject.State.waitingForUser)
            Tap(placed);
        Until(() => placed.state == RotatableObject.State.working, $"{tag} to be unwrapped");
        return placed;
    }

    /// <summary>Brings a placed object into view and clicks it.</summary>
    public static void Tap(RotatableObject placed)
    {
        Look(placed.Centre);
        ClickOn(placed.Owner);
    }

    /// <summary>Drags a tool from the open hover (a seed, the basket, the hoe) onto a field, a pit or a tree.</summary>
    public static void DragToolOnto(RotatableObject placed, string tool)
    {
        const float AboveGround = 0.3f;
        PressOn(tool);
        GlideTo(placed.Centre + Vector3.UnitY * AboveGround);
        Release();
    }

    /// <summary>Holds a placed object until it is lifted.</summary>
    public static void Lift(RotatableObject placed)
    {
        Look(placed.Centre);
        ClickOn(placed.Owner, LiftSeconds);
    }

    /// <summary>Drags the lifted object until its lowest corner lies on a tile, by way of points of the island.</summary>
    public static void DragTo(RotatableObject lifted, Vector2i corner, params Vector3[] via)
    {
        var middle = lifted.actualData.rotationPoint;
        var tile = corner.ToWorld() + new Vector3(MathF.Ceiling(middle.X), 0, MathF.Ceiling(middle.Y));
        Look((lifted.Centre + tile) / 2);
        PressAt(Reach(lifted.Owner));
        foreach (var point in via)
            GlideTo(point);
        GlideTo(tile);
        Release();
        Wait(0.2);
    }

    /// <summary>Clicks one particular object, where several have its name.</summary>
    public static void ClickOn(SceneObject node, double heldSeconds = 0)
    {
        PressAt(Reach(node));
        Wait(heldSeconds);
        Release();
        Wait(0.5);
    }

    static Vector2 Reach(SceneObject node)
    {
        const double Patience = 5;
        if (!TryUntil(() => Targets.Locate(node) != null, Patience))
            throw new DriveException(
                $"Waited {Patience} s in vain for {node.Name} to come clear: {Targets.WhyNotReached(node)}. {GameSummary.Now()}"
            );
        return Targets.Locate(node)!.Value;
    }
}
