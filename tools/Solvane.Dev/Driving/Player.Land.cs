namespace Solvane.Dev;

public static partial class Player
{
    /// <summary>Clicks a piece of land for sale at a tile where nothing stands in the way.</summary>
    public static void Tap(IMapArea piece)
    {
        const double SettleSeconds = 0.4;
        Look(piece.GetRectMidPos());
        Wait(SettleSeconds);
        var level = SolvaneAreasMapController.Map.Level;
        foreach (var tile in piece.GetRectangles().SelectMany(rectangle => rectangle.rect.Tiles()))
        {
            var point = OnScreen(tile.ToWorld());
            if (Engine.ScreenLayer!.Covers(point) || Picking.At(point)?.Owner != level.Owner)
                continue;
            PressAt(point);
            Release();
            return;
        }
        throw new DriveException($"Land piece {piece.GetID()} is covered.");
    }

    /// <summary>Pays for a piece of land, which then starts counting down.</summary>
    public static void BuyLand(IMapArea piece)
    {
        Tap(piece);
        Click("Expand");
        Until(() => piece.GetState() == SingleRectAreaState.unlocking, "the land to be paid for");
    }
}
