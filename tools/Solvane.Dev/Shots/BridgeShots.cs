namespace Solvane.Dev;

/// <summary>The old bridge between its repair's start and its first crossing, in a game whose bridge nothing else mends.</summary>
[PastTheTutorial]
static class BridgeShots
{
    static RotatableToUnlock Bridge =>
        SolvaneAreasMapController.Map.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)!;

    /// <summary>A third of the way through the repair, started as a player starts it: its countdown and what finishing it costs.</summary>
    [Shot]
    static void BridgeUnderRepair()
    {
        Staging.SetLevel(SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK);
        Staging.SetMoney(coins: 30_000, diamonds: 40);
        var bridge = Bridge;
        foreach (var need in bridge.GetNeededResource()!)
            if (need.item is { } tool)
                Staging.Give(tool, need.amount);
        Player.Tap(bridge);
        Player.Click("Confirm");
        Player.Until(() => bridge.state == RotatableObject.State.building, "the bridge's repair to start");
        // Starting the work opens the bridge's countdown; a tap now would close it.
        bridge.EmulateTime(bridge.BuildTime / 3);
        // Long enough for the tools it took to rise and fade.
        Player.Wait(2);
    }

    /// <summary>The repair done: the mended bridge stands wrapped, waiting for a tap.</summary>
    [Shot(Seconds = 1.5)]
    static void BridgeWrapped()
    {
        var bridge = Bridge;
        bridge.EmulateTime(float.MaxValue);
        Player.Until(() => bridge.state == RotatableObject.State.waitingForUser, "the bridge to be wrapped");
        Player.Look(bridge.Centre);
    }
}
