namespace Kestrum.Assets;

public sealed partial class AssetsService
{
    /// <summary>Deletes cached files of resources that are no longer configured.</summary>
    void RemoveUndefinedResources()
    {
        HashSet<string> configured = [];
        foreach (var resource in configNode.resources)
        foreach (var variant in resource.GetVariants())
        {
            try
            {
                configured.Add(Path.GetFullPath(Cache.FullPath(CachePath(resource, variant))));
            }
            catch (ArgumentException error)
            {
                Log.Error(error.Message);
            }
        }
        foreach (var (entry, file) in Cache.ListEntries(AssetsPaths.BundlesFolder))
        {
            if (configured.Contains(Path.GetFullPath(Cache.FullPath(entry))))
                continue;
            Log.InfoFormat("Removed undefined assets resource from the cache: {0}", file);
            Cache.DeleteFile(file, removeEmptyParents: true);
        }
    }

    /// <summary>Deletes temporary files that nobody opened within the retention period.</summary>
    void RemoveUnusedTemporaryFiles()
    {
        var oldest = UtcNow() - configNode.TemporaryResourcesRetention;
        foreach (var (_, file) in Cache.ListEntries(AssetsPaths.TemporaryFolder))
        {
            var path = Cache.FullPath(file);
            if (File.Exists(path) && File.GetLastAccessTimeUtc(path) >= oldest)
                continue;
            Log.InfoFormat("Removed unused assets temporary file from the cache: {0}", file);
            Cache.DeleteFile(file, removeEmptyParents: false);
        }
    }
}
