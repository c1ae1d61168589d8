using System.Reflection;
using CloudTables;

namespace Solvane;

/// <summary>What a store needs before a game can start against it.</summary>
public static class ServerSetup
{
    public const string VersionKey = "version";

    /// <summary>Marks a seeded store, so that a version row its owner removed stays removed.</summary>
    const string SeededKey = "seeded";

    /// <summary>One record type for each table that the game uses.</summary>
    public static IEnumerable<Type> RowTypes =>
        typeof(Save)
            .Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(TableAttribute), inherit: false))
            .OrderByDescending(type => TableSchema.Of(type).Indexes.Count)
            .DistinctBy(type => type.GetCustomAttribute<TableAttribute>()!.Name);

    /// <summary>Writes the first configuration row, once in a store's life. False when there was nothing to do.</summary>
    public static async Task<bool> SeedAsync(TableContext tables)
    {
        var existing = await tables.BatchLoadAsync<ConfigModel>([VersionKey, SeededKey]).ConfigureAwait(false);
        if (existing.Count > 0)
            return false;
        var row = ContentFiles.Load<ConfigModel>(GameContent.ServerRowFile);
        (row.Key, row.Value) = (VersionKey, LoadingGame.version);
        await tables.BatchSaveAsync([row, new ConfigModel { Key = SeededKey }]).ConfigureAwait(false);
        return true;
    }
}
