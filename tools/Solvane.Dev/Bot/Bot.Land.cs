/*
 * Opens up the land beyond the bridge, one step per call. UseLand pays for the bridge once its
 * price is due and affordable, then unwraps a finished piece or buys the next, and returns null
 * when it can do none of these. LandClocks lists the pieces still counting down, which UseLand
 * leaves alone until their time is up.
 */
namespace Solvane.Dev;

public static partial class Bot
{
    static RotatableToUnlock? Bridge => Map.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG);

    /// <summary>The bridge's price while it waits to be mended and its level has come by the given one.</summary>
    static List<NeededResource>? BridgeAhead(int byLevel) =>
        Bridge is { } bridge
        && bridge.GetObjectState() == RotatableToUnlock.UnlockableObjectState.locked
        && bridge.state == RotatableObject.State.working
        && byLevel >= SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK
            ? bridge.GetNeededResource()
            : null;

    /// <summary>
    /// Empty when the map has no such area, so callers need no null check.
    /// </summary>
    static IEnumerable<SingleRectArea> LandPieces =>
        Map.GetGameArea(SolvaneArea.Field)?.AreasToBuy.OfType<SingleRectArea>() ?? [];

    /// <summary>Mends the bridge, then buys the land beyond it piece by piece, and unwraps each piece when it is ready.</summary>
    static string? UseLand()
    {
        if (BridgeAhead(Me.actualLevel) is { } price && CanPay(price))
        {
            Player.Tap(Bridge!);
            Player.Until("Confirm", 5);
            Player.Click("Confirm");
            Used("bridge");
            return "began to mend the bridge";
        }
        if (!Map.AreasToBuyAvailable)
            return null;
        var unlocking = LandPieces.Where(piece => piece.GetState() == SingleRectAreaState.unlocking).ToList();
        // Unwrapping comes before buying, because a finished piece still counts as unlocking and
        // would hold up the next purchase.
        if (unlocking.FirstOrDefault(piece => piece.GetUnlockingTimLeft() <= 0) is { } ready)
        {
            Player.Tap(ready);
            return $"unwrapped land piece {ready.GetID()}";
        }
        // Only one piece is unlocked at a time. The cheapest on sale is chosen, and only if paying
        // for it leaves at least Reserve coins.
        if (
            unlocking.Count > 0
            || LandPieces.Where(piece => piece.IsOnSale(null)).OrderBy(AlgorithmHolder.GetExpandCost).FirstOrDefault()
                is not { } piece
            || AlgorithmHolder.GetExpandCost(piece) + Reserve > Me.CoinAmount
        )
            return null;
        Player.BuyLand(piece);
        Used("land");
        return $"bought land piece {piece.GetID()} for {AlgorithmHolder.GetExpandCost(piece)}";
    }

    static IEnumerable<(string What, double Seconds)> LandClocks() =>
        LandPieces
            .Where(piece => piece.GetState() == SingleRectAreaState.unlocking && piece.GetUnlockingTimLeft() > 0)
            .Select(piece => ($"land piece {piece.GetID()}", (double)piece.GetUnlockingTimLeft()));
}
