/*
 * Exercises AssetsService against a loopback HTTP server and real files: downloads, cached files
 * with their .meta companions, the cleanup at start, cache paths and error statuses. Each test has
 * its own temporary folder, with Host.DataFolder pointed at it and the service's clock frozen at
 * Now; Dispose puts both back. Downloads finish while the engine is pumped, so a test starts the
 * service, makes a request and pumps until the callback has run.
 */
using GameEngine;
using Kestrum.Assets;
using SkiaSharp;

namespace Kestrum.Tests;

public sealed class AssetsTests : IDisposable
{
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly LoopbackServer server = new();
    readonly string folder = Directory.CreateTempSubdirectory("assets-tests-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folder that was in use
    /// before the test replaces it.
    /// </summary>
    readonly string previousData = Host.DataFolder;
    readonly AssetsService service = new();

    public AssetsTests()
    {
        GameEngine.Engine.Reset();
        Host.DataFolder = folder;
        // Has to follow the change of Host.DataFolder, here and in Dispose, so that cached runtime
        // values are taken again with the new folder in place.
        Kestrum.Engine.Application.CacheRuntimeValues();
        AssetsService.UtcNow = () => Now;
    }

    public void Dispose()
    {
        server.Dispose();
        Host.DataFolder = previousData;
        Kestrum.Engine.Application.CacheRuntimeValues();
        AssetsService.UtcNow = () => Clock.UtcNow;
        // Goes last, once the server has stopped and Host.DataFolder points elsewhere.
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ATemporaryPictureIsKeptUnderItsTypesExtensionAndThenServedFromTheCache()
    {
        var url = server.Answer("/ads/banner.png", Png(3, 2), "image/png");
        service.Start(new());
        IAssetFileDownloadRequest? stored = null;
        service.DownloadTemporaryResource(url, 1, null, done => stored = done, _ => Assert.Fail("failed"));
        WebTests.Pump(() => stored is not null);

        var entry = Path.Combine(folder, AssetsPaths.GetTemporaryPath(url));
        // The cache path carries the URL's file name and a number but no extension. The extension
        // is added to the file on disk and recorded in the .meta, so banner.png becomes
        // banner_<number>.png beside banner_<number>.meta.
        Assert.Matches(@"Temp[/\\]banner_\d+$", entry);
        Assert.True(File.Exists(entry + ".png"));
        Assert.False(File.Exists(entry));
        Assert.Contains("\".png\"", File.ReadAllText(entry + ".meta"));
        Assert.Equal(entry + ".png", service.GetCachedTemporaryResourcePath(url));
        Assert.True(service.IsTemporaryResourceUpToDate(url, 1));
        // Version 1 is stored, so a caller that wants version 2 must be told to download again.
        Assert.False(service.IsTemporaryResourceUpToDate(url, 2));

        TextureRequest? loaded = null;
        service.LoadTemporaryTexture(url, 1, ended: request => loaded = request);
        WebTests.Pump(() => loaded is not null);
        Assert.True(loaded!.IsSuccessful);
        Assert.Equal((3, 2), (loaded.LoadedTexture!.Width, loaded.LoadedTexture.Height));
        // The download made one request; a second one here would mean that the texture load had
        // gone past the cache.
        Assert.Single(server.Requests);

        // Another start must keep an entry that was just used. The explicit delete then has to
        // remove the file and its .meta together.
        service.Start(new());
        Assert.True(File.Exists(entry + ".png"));
        service.DeleteTemporaryResource(url);
        Assert.False(File.Exists(entry + ".png") || File.Exists(entry + ".meta"));
    }

    [Fact]
    public void StartDropsTemporaryFilesUnusedPastTheRetentionAndResourcesNoLongerConfigured()
    {
        var old = Entry("Temp/old_1", ".gif", version: 1);
        var recent = Entry("Temp/recent_2", "", version: 1);
        // The two ages lie on either side of the retention limit: counted from the frozen Now, 8
        // days unused is dropped and 6 days is kept.
        File.SetLastAccessTimeUtc(old, Now.AddDays(-8));
        File.SetLastAccessTimeUtc(recent, Now.AddDays(-6));
        // Matches the configured hd variant, whose requiredVersion of 2 equals the stored version,
        // so it survives the start and counts as up to date.
        var kept = Entry(Path.Combine("AssetBundles", "island", "hd"), ".png", version: 2);
        // No configured resource is called retired, so the start removes this file whatever its
        // age.
        var dropped = Entry(Path.Combine("AssetBundles", "retired"), "", version: 1);

        service.Start(
            new()
            {
                resources =
                [
                    new()
                    {
                        identifier = "island",
                        variants = [new() { identifier = "sd" }, new() { identifier = "hd", requiredVersion = 2 }],
                    },
                ],
            }
        );

        Assert.False(File.Exists(old) || File.Exists(Path.Combine(folder, "Temp/old_1.meta")));
        Assert.True(File.Exists(recent));
        Assert.True(File.Exists(kept));
        Assert.False(File.Exists(dropped));
        Assert.True(service.IsResourceUpToDate("island", "hd"));
        Assert.Equal(kept, service.GetCachedResourcePath("island", "hd"));
    }

    [Fact]
    public void CachePathsStayInsideTheirFolders()
    {
        // These addresses put separators (plain and percent-encoded), characters reserved in file
        // names, a bare "..", an overlong name and control characters where the file name is taken
        // from. Each must still give one plain name directly under Temp.
        foreach (
            var hostile in (string[])
                [
                    "http://cdn.example/a/..%2F..%2Fsaves%2Fslot.png",
                    "http://cdn.example/we:ird*na|me%5C..%5Cx.png",
                    "not an address/../../x",
                    "http://cdn.example/..",
                    "http://cdn.example/" + new string('a', 400) + ".png",
                    "http://cdn.example/%E2%80%AEgnp.exe%0A%20CON.png",
                ]
        )
        {
            var path = AssetsPaths.GetTemporaryPath(hostile);
            Assert.StartsWith("Temp" + Path.DirectorySeparatorChar, path);
            Assert.Equal(1, path.Count(c => c == Path.DirectorySeparatorChar));
            // Skips "Temp" and the separator, five characters. The readable part of the name may
            // be empty and is capped at 40 characters; the digits after the last underscore come
            // from the hash.
            var name = path[5..];
            Assert.Matches("^[A-Za-z0-9_-]{0,40}_[0-9]+$", name);
        }
        // The hash is widened to long before Abs because Math.Abs throws for the smallest int.
        Assert.Equal(
            Path.Combine("Temp", "banner_" + Math.Abs((long)AssetsPaths.UrlHash("http://x/p/banner.png"))),
            AssetsPaths.GetTemporaryPath("http://x/p/banner.png")
        );
        Assert.Equal(
            AssetsPaths.GetTemporaryPath("http://x/p/name.png"),
            AssetsPaths.GetTemporaryPath("http://x/p/name.png")
        );
        // Two hosts may serve files of the same name, so the hash has to cover more than the file
        // name or they would share one cache entry.
        Assert.NotEqual(
            AssetsPaths.GetTemporaryPath("http://x/p/name.png"),
            AssetsPaths.GetTemporaryPath("http://y/p/name.png")
        );

        // Identifiers and server paths that climb out of the cache folder are refused with an
        // exception, unlike temporary names, which are reduced to permitted characters.
        Assert.Throws<ArgumentException>(() => AssetsPaths.GetVariantCachePath("../../saves", null));
        Assert.Throws<ArgumentException>(() => AssetsPaths.GetVariantCachePath("island", "../../../x"));
        Assert.Throws<ArgumentException>(() => AssetsPaths.GetFilePathInCache("/../outside.bin"));
        // Leading slashes are dropped; otherwise Path.Combine would treat the path as rooted and
        // discard the AssetBundles part.
        Assert.Equal(Path.Combine("AssetBundles", "pics", "a.png"), AssetsPaths.GetFilePathInCache("//pics/a.png"));
    }

    [Fact]
    public void VariantsAreChosenByTheDefaultList()
    {
        service.Start(Config(variants: ["sd", "hd"]));
        // With variants configured and none of them added as a default, leaving out the variant
        // throws, even though Config also fills in defaultVariant.
        Assert.Throws<ArgumentException>(() => service.IsResourceUpToDate("island"));
        service.AddDefaultVariant("hd");
        Assert.Equal(Path.Combine(folder, "AssetBundles", "island", "hd"), service.GetCachedResourcePath("island"));
        // An unknown variant or resource is an error for the caller, not a plain "not up to date".
        Assert.Throws<ArgumentException>(() => service.IsResourceUpToDate("island", "4k"));
        Assert.Throws<ArgumentException>(() => service.IsResourceUpToDate("lagoon"));
    }

    [Fact]
    public void AFailedDownloadLeavesNothingAndASecondLoadWaitsForNoOne()
    {
        server.Answer("/packs/island.png", 500, "down");
        // An empty variant list makes the resource fall back on its defaultVariant,
        // /packs/island.png, which is cached as AssetBundles/island.
        service.Start(Config(variants: []));
        TextureRequest? failed = null;
        service.LoadTexture("island", ended: request => failed = request);
        Assert.True(service.IsDownloadingResource("island"));

        TextureRequest? second = null;
        service.LoadTexture("island", ended: request => second = request);
        // Nothing has been pumped yet, so the refused load must call back within LoadTexture
        // itself instead of queueing behind the first one.
        Assert.NotNull(second);
        Assert.Equal((int)AssetsRequestStatusCode.AlreadyDownloading, second.StatusCode);
        Assert.EndsWith("before starting the download. ", second.Error);

        WebTests.Pump(() => failed is not null);
        Assert.Equal((int)AssetsRequestStatusCode.ServerError, failed!.StatusCode);
        Assert.False(failed.IsSuccessful);
        Assert.False(service.IsDownloadingResource("island"));
        // The folder may never have been created, which counts as empty. If it exists, neither a
        // partial file nor a .meta may remain in it.
        Assert.Empty(
            Directory.Exists(Path.Combine(folder, "AssetBundles"))
                ? Directory.GetFiles(Path.Combine(folder, "AssetBundles"), "*", SearchOption.AllDirectories)
                : []
        );
    }

    [Fact]
    public void ACancelledLoadEndsOnceAsClosedByTheClient()
    {
        // The delay keeps the request in flight, so the cancel arrives before any answer.
        server.Answer("/packs/island.png", 200, "slow", delayMs: 5000);
        service.Start(Config(variants: []));
        var ends = new List<int>();
        var request = service.LoadTexture("island", ended: done => ends.Add(done.StatusCode));
        service.CancelDownload("island");

        // Checked before any pumping: CancelDownload runs the callback at once.
        Assert.Equal([(int)AssetsRequestStatusCode.ClientClosedRequest], ends);
        // Waits until the transfer itself has ended and steps once more, since a late completion
        // could otherwise add a second end to the list.
        WebTests.Pump(() => !service.IsDownloadingResource("island"));
        GameEngine.Engine.Step();
        Assert.Equal([(int)AssetsRequestStatusCode.ClientClosedRequest], ends);
        Assert.Equal("Client closed the request.", request.Error);
        Assert.False(File.Exists(Path.Combine(folder, "AssetBundles", "island")));
    }

    [Fact]
    public void ALegacyCacheFileMovesToItsVariantPathWithItsMeta()
    {
        // The server offers a 1x1 picture while the old cache file is 2x2, so a loaded width of 2
        // proves that the local file was used.
        var url = server.Answer("/packs/island.png", Png(1, 1), "image/png");
        service.Start(Config(variants: []));
        // The legacy layout repeats the server path, packs/island.png, below AssetBundles; the
        // load moves it to the path built from the identifier, AssetBundles/island.
        Entry(Path.Combine("AssetBundles", "packs", "island.png"), "", version: 1, content: Png(2, 2));

        TextureRequest? loaded = null;
        service.LoadTexture("island", ended: request => loaded = request);
        WebTests.Pump(() => loaded is not null);

        Assert.True(loaded!.IsSuccessful);
        Assert.Equal(2, loaded.LoadedTexture!.Width);
        Assert.True(File.Exists(Path.Combine(folder, "AssetBundles", "island")));
        Assert.True(File.Exists(Path.Combine(folder, "AssetBundles", "island.meta")));
        Assert.False(File.Exists(Path.Combine(folder, "AssetBundles", "packs", "island.png")));
        Assert.Empty(server.Requests);
        Assert.NotNull(url);
    }

    /// <summary>
    /// Configures one resource, island. Each id adds a variant with its own server path: "hd" is
    /// fetched from /packs/hd.png.
    /// </summary>
    AssetsConfigNode Config(string[] variants) =>
        new()
        {
            serverConfig = new() { url = server.Address },
            resources =
            [
                new()
                {
                    identifier = "island",
                    defaultVariant = new() { serverRelativePath = "/packs/island.png" },
                    variants =
                    [
                        .. variants.Select(id => new AssetsResourceVariant
                        {
                            identifier = id,
                            serverRelativePath = $"/packs/{id}.png",
                        }),
                    ],
                },
            ],
        };

    /// <summary>
    /// Leaves a cache entry as an earlier download would and returns the data file's path. The
    /// .meta is named after the path without the extension: Temp/old_1 with ".gif" gives old_1.gif
    /// and old_1.meta.
    /// </summary>
    string Entry(string relative, string extension, uint version, byte[]? content = null)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path + extension, content ?? [1, 2, 3]);
        File.WriteAllText(
            path + ".meta",
            new AssetMetadata
            {
                fileVersion = version,
                fileExtension = extension,
                mimeType = "",
            }.ToJson()
        );
        return path + extension;
    }

    /// <summary>
    /// Encodes a real image, because the texture loads decode it and the tests recognise it by its
    /// size.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Coral);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
