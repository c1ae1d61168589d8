using CloudTables;

namespace Solvane;

/// <summary>The run's one connection to the tables. All connectors share it, so writes stay in order across scenes.</summary>
public static class CloudBackend
{
    public const string DefaultFileName = "tables.db";

    static TableContext? context;
    static bool needsSeeding;

    /// <summary>The shipped rows being written on a worker, begun by <see cref="SeedAhead"/>.</summary>
    static Task? seeding;

    public static CloudSettings Settings { get; private set; } = new();
    public static IIdentitySource Identity { get; private set; } = Settings.CreateIdentity();

    /// <summary>Whether the device has a network; the embedded store needs none. Tests replace it.</summary>
    public static Func<bool> IsReachable { get; set; } = () => true;

    public static TableContext Context
    {
        get
        {
            if (context is null)
                Open(SolvaneGame.TablesFile);
            AwaitSeeding();
            if (needsSeeding)
                Seed(context!);
            return context!;
        }
    }

    /// <summary>
    /// Connects, and writes the shipped rows that the embedded store lacks on a worker, so that the first caller finds
    /// them there or waits only for the rest: the launch asks for the tables in its first frame.
    /// </summary>
    public static void SeedAhead()
    {
        if (context is null)
            Open(SolvaneGame.TablesFile);
        if (needsSeeding && seeding is null)
        {
            var tables = context!;
            seeding = Task.Run(() => Seed(tables));
        }
    }

    /// <summary>What the seeding on a worker threw, the caller gets, as if it had seeded itself.</summary>
    static void AwaitSeeding()
    {
        if (seeding is not { } pending)
            return;
        seeding = null;
        pending.GetAwaiter().GetResult();
    }

    /// <summary>Connects as the settings say, or to the given embedded store, which games may share.</summary>
    public static void Open(string? tablesFile)
    {
        Close();
        Settings = tablesFile is null ? GameSettings.Current.Cloud : new();
        Identity = Settings.CreateIdentity();
        needsSeeding = Settings.Backend == CloudSettings.Store.Sqlite;
        context = new(
            new PromotingTableStore(needsSeeding ? OpenEmbedded(tablesFile) : Settings.CreateDynamoStore(Identity)),
            () => Clock.UtcNow
        );
        IsReachable =
            needsSeeding || Settings.Endpoint is { IsLoopback: true }
                ? () => true
                : System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable;
    }

    /// <summary>Gives the calls under way a few seconds to end, then disconnects.</summary>
    public static void Close()
    {
        AwaitSeeding();
        context?.Idle.Wait(TimeSpan.FromSeconds(3));
        context?.Dispose();
        context = null;
    }

    static SqliteTableStore OpenEmbedded(string? file)
    {
        var path = Path.GetFullPath(file ?? Path.Combine(Host.DataFolder, DefaultFileName));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new(path, () => Clock.UtcNow);
    }

    static void Seed(TableContext tables)
    {
        try
        {
            ServerSetup.SeedAsync(tables).GetAwaiter().GetResult();
            Neighbourhood.SeedAsync(tables, Clock.UtcNow).GetAwaiter().GetResult();
            EventTemplates.SeedAsync(tables).GetAwaiter().GetResult();
            needsSeeding = false;
        }
        catch (TableException error)
        {
            // The caller's own request fails in the same way and tells the player.
            Log.Error(error.Message);
        }
    }
}
