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
        var existing = await tables.BatchLoadAsync<SeedRow>([VersionKey, SeededKey]).ConfigureAwait(false);
        if (existing.Count > 0)
            return false;
        await tables.BatchSaveAsync([new SeedRow(), new SeedRow { Key = SeededKey }]).ConfigureAwait(false);
        return true;
    }

    /// <summary>The parameters that read as zero or none when the row lacks them. All others keep their built-in values.</summary>
    [Table("Configs")]
    sealed record SeedRow
    {
        [HashKey]
        public string Key { get; init; } = VersionKey;
        public string Value { get; init; } = LoadingGame.version;
        public bool MaintenanceAndroid { get; init; }
        public int SocialRequestTimeoutEPOCH { get; init; } = BundleManager.BuiltIn.SocialRequestTimeoutEPOCH;
        public int SocialFriendsPoolinSeconds { get; init; } = BundleManager.BuiltIn.SocialFriendsPoolinSeconds;
        public int SocialRandomFriendsDisplayLimit { get; init; } =
            BundleManager.BuiltIn.SocialRandomFriendsDisplayLimit;
        public int SocialRandomFriendsReloadTimeEPOCH { get; init; } =
            BundleManager.BuiltIn.SocialRandomFriendsReloadTimeEPOCH;
        public List<int>? RateUsInitLevel { get; init; } = BundleManager.BuiltIn.RateUsInitLevel;
        public string? MaintenanceUrlAndroid { get; init; } = BundleManager.BuiltIn.MaintenanceUrlAndroid;
        public string? SocialRandomFriendsGetURL { get; init; } = BundleManager.BuiltIn.SocialRandomFriendsGetURL;
        public string? SocialPersonalFriendCodeURL { get; init; } = BundleManager.BuiltIn.SocialPersonalFriendCodeURL;
        public string? StoryDatabaseURL_S3 { get; init; } = BundleManager.BuiltIn.StoryDatabaseURL_S3;
        public string? GlobalEventAssetsURL_S3 { get; init; } = BundleManager.BuiltIn.GlobalEventAssetsURL_S3;
    }
}
