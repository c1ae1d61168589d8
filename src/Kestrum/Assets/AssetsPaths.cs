namespace Kestrum.Assets;

/// <summary>Where cache entries live. Every path is checked to stay inside its cache folder.</summary>
public static class AssetsPaths
{
    public const string BundlesFolder = "AssetBundles";
    public const string TemporaryFolder = "Temp";

    /// <summary>The longest stem a temporary file takes from its address; the hash after it tells addresses apart.</summary>
    public const int MaximumStemLength = 40;

    public static string GetVariantCachePath(string resourceId, string? variantId) =>
        Checked(
            string.IsNullOrEmpty(variantId)
                ? Path.Combine(BundlesFolder, resourceId)
                : Path.Combine(BundlesFolder, resourceId, variantId),
            BundlesFolder
        );

    /// <summary>The cache path of a server-relative path, where older versions kept the files.</summary>
    public static string GetFilePathInCache(string relativePath) =>
        Checked(Path.Combine(BundlesFolder, relativePath.TrimStart('/', '\\')), BundlesFolder);

    /// <summary>
    /// "Temp/" + the address's last segment made safe + "_" + the address's hash. The addresses come from servers,
    /// so the name is one the cache makes: only ASCII letters, digits, "-" and "_" survive of the segment, at most
    /// <see cref="MaximumStemLength"/> of them, and nothing of it can be a separator, a dot name or a device name.
    /// </summary>
    public static string GetTemporaryPath(string url) =>
        Checked(
            Path.Combine(
                TemporaryFolder,
                SafeFileName(LastSegmentWithoutExtension(url)) + "_" + Math.Abs((long)UrlHash(url))
            ),
            TemporaryFolder
        );

    /// <summary>A name of ASCII letters, digits, "-" and "_" only, every other character replaced by "_", cut short.</summary>
    public static string SafeFileName(string name)
    {
        var safe = string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        return safe.Length > MaximumStemLength ? safe[..MaximumStemLength] : safe;
    }

    /// <summary>The text hash that names temporary files: two interleaved accumulators, stopping at a zero unit.</summary>
    public static int UrlHash(string text)
    {
        int first = 5381,
            second = 5381;
        for (var index = 0; index < text.Length && text[index] != 0; index++)
            if (index % 2 == 0)
                first = unchecked((first << 5) + first) ^ text[index];
            else
                second = unchecked((second << 5) + second) ^ text[index];
        return unchecked(first + second * 1566083941);
    }

    static string LastSegmentWithoutExtension(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? Uri.UnescapeDataString(uri.AbsolutePath) : url;
        var last = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        var dot = last.LastIndexOf('.');
        return dot > 0 ? last[..dot] : last;
    }

    /// <summary>Refuses a cache path that would leave its folder, as ".." in a configured id would make it.</summary>
    static string Checked(string relative, string folder)
    {
        var root = Cache.FullPath(folder);
        var full = Cache.FullPath(relative);
        if (!Cache.IsInside(full, root) || Path.GetFullPath(full) == Path.GetFullPath(root))
            throw new ArgumentException($"The cache path \"{relative}\" leaves the \"{folder}\" folder.");
        return relative;
    }
}
