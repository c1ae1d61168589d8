namespace Solvane.Dev;

public static partial class Bot
{
    static IEnumerable<FloraProductionMachine> Plots => Scenes.FindAll<FloraProductionMachine>();

    static ClayExtraction? ClayZone => Scenes.Find<ClayExtraction>();

    static SaltExtraction? SaltZone => Scenes.Find<SaltExtraction>();

    static bool IsOpen(StaticInteractableObject? zone) => zone?.GetStatus() == UnlockableData.FeatureStatus.unlocked;

    static bool IsOpening(StaticInteractableObject? zone) =>
        zone?.GetStatus() is UnlockableData.FeatureStatus.unlocking or UnlockableData.FeatureStatus.readyToUnpack;

    /// <summary>Opens the clay and the salt zones, then seeds, reaps and renews their pits.</summary>
    static string? TendPits()
    {
        if (ClayZone is { } clay && Open(clay, "clay pits") is { } clayOpened)
            return clayOpened;
        if (SaltZone is { } salt && Open(salt, "salt pits") is { } saltOpened)
            return saltOpened;
        return TendPlots(
            Plots.Where(plot =>
                (plot.localInfo.floraType == FloraType.Clay && IsOpen(ClayZone))
                || (plot.localInfo.floraType == FloraType.Salt && IsOpen(SaltZone))
            ),
            "pits"
        );
    }

    /// <summary>
    /// Reaps the ripe plots the storage has room for with one sweep of the basket, renews a spent one with its tool,
    /// and seeds an empty one with what the orders want beyond what grows, a few of anything while the storage is
    /// under half full, or one of a kind that nobody holds yet while its yield fits.
    /// </summary>
    static string? TendPlots(IEnumerable<FloraProductionMachine> plots, string feature)
    {
        var mine = plots.ToList();
        var free = Me.maximimPlantStorageAmount - Me.plantStorageAmount;
        var ripe = mine.Where(plot => plot.FloraState == FloraProductionState.waitingForUser)
            .Take(free / FloraProductionMachine.PiecesPerHarvest)
            .ToList();
        if (ripe.Count > 0)
        {
            Player.Tap(ripe[0]);
            Sweep("collect", ripe);
            return $"reaped {ripe.Count} {ripe[0].Tag}";
        }
        if (mine.FirstOrDefault(CanRenew) is { } spent)
        {
            Player.Tap(spent);
            Sweep("renew", [spent]);
            return $"renewed a {spent.Tag}";
        }
        // What the plots grow already is on its way: more plots are seeded only for what is missing beyond it.
        var wanted = Needed().ToDictionary(want => want.Item, want => want.Missing);
        foreach (
            var plot in Plots.Where(plot =>
                plot.FloraState is FloraProductionState.producing or FloraProductionState.waitingForUser
            )
        )
            wanted[plot.GrowingPlant] =
                wanted.GetValueOrDefault(plot.GrowingPlant) - FloraProductionMachine.PiecesPerHarvest;
        var roomy = Me.plantStorageAmount + Growing(mine) < Me.maximimPlantStorageAmount / 2;
        // A kind that nobody holds yet is tried on one plot while its yield fits, so that later orders find some.
        var fits =
            Me.plantStorageAmount + Growing(mine) + FloraProductionMachine.PiecesPerHarvest
            <= Me.maximimPlantStorageAmount;
        foreach (var plot in mine.Where(plot => plot.FloraState == FloraProductionState.buildInitilizeHover))
        {
            if (Seed(plot, wanted, roomy, fits) is not { } kind)
                continue;
            Player.Tap(plot);
            if (
                FloraProductionHoverNew
                    .GetActive()
                    ?.Tools.FirstOrDefault(tool =>
                        tool.toolType == FloraToolType.seed && !tool.IsBlocked && tool.Info.Tag == kind.Tag
                    )
                is not { } seed
            )
            {
                Player.Press(Key.Escape);
                return null;
            }
            Player.PressAt(
                Targets.Locate(seed.Owner) ?? throw new DriveException($"The {kind.Tag} seed is not visible.")
            );
            Player.GlideTo(OnScreen(plot.Centre + Vector3.UnitY * 0.3f));
            Player.Release();
            Used(feature);
            return $"planted a {kind.Tag}";
        }
        return null;
    }

    /// <summary>Whether a plot is spent and a tool to renew it is held beyond those kept for a place.</summary>
    static bool CanRenew(FloraProductionMachine plot) =>
        plot.FloraState == FloraProductionState.waitingForRenew
        && Me.GetItemCount(plot.GetCultivationItem()) > ToolsKept(plot.GetCultivationItem());

    /// <summary>What a plot grows now and what is ripe on the plots, on its way into the storage.</summary>
    static int Growing(IEnumerable<FloraProductionMachine> plots) =>
        plots.Count(plot => plot.FloraState is FloraProductionState.producing or FloraProductionState.waitingForUser)
        * FloraProductionMachine.PiecesPerHarvest;

    /// <summary>A yield nobody waits for is grown, in a roomy storage, while fewer than this many are held.</summary>
    const int SpareCrops = 6;

    /// <summary>The kind to plant on an empty plot, if any: wanted first, and only what the coins pay for.</summary>
    static FloraProductionMachineInfo? Seed(
        FloraProductionMachine plot,
        Dictionary<ItemRef, int> wanted,
        bool roomy,
        bool fits
    )
    {
        var kinds =
            plot.localInfo.floraType == FloraType.Tree
                ? FloraProductionHoverNew
                    .TreeSeeds(Me.actualLevel)
                    .Where(seed => !seed.IsBlocked)
                    .Select(seed => seed.Kind)
                : [plot.localInfo];
        return kinds
            .Where(kind => FloraHoverElement.SeedPrice(kind) + Reserve <= Me.CoinAmount)
            .Where(kind =>
                wanted.GetValueOrDefault(kind.producedFlora) > 0
                || Held(kind.producedFlora, wanted)
                    < (
                        roomy ? SpareCrops
                        : fits ? 1
                        : 0
                    )
            )
            .OrderByDescending(kind => wanted.GetValueOrDefault(kind.producedFlora))
            .ThenBy(kind => Me.GetItemCount(kind.producedFlora))
            .FirstOrDefault();
    }

    /// <summary>What is in storage of a yield and on its way from the plots (a negative want).</summary>
    static int Held(ItemRef yield, Dictionary<ItemRef, int> wanted) =>
        Me.GetItemCount(yield) - Math.Min(0, wanted.GetValueOrDefault(yield));

    /// <summary>Drags a tool of the open hover over plots, from the first to the last.</summary>
    static void Sweep(string tool, List<FloraProductionMachine> plots)
    {
        Player.PressOn(tool);
        foreach (var plot in plots)
            Player.GlideTo(OnScreen(plot.Centre + Vector3.UnitY * 0.3f));
        Player.Release();
    }

    static IEnumerable<(string What, double Seconds)> PlotClocks() =>
        Plots
            .Where(plot => plot.FloraState == FloraProductionState.producing && plot.ProductionTimeLeft > 0)
            .Select(plot => ($"a {plot.Tag} to ripen", (double)plot.ProductionTimeLeft));
}
