using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Solvane.Art;

/// <summary>
/// Keeps baked pictures on disk under their shot's fingerprint, and which fingerprint each recipe set up, so that a
/// picture seen before is read without building its model. Whatever goes wrong with it only costs the time to bake again.
/// </summary>
/// <param name="codeVersion">Of the code that turns recipes into shots: see <see cref="CodeVersion"/>.</param>
public sealed class BakeCache(string folder, UInt128 codeVersion)
{
    const string Extension = ".baked";

    /// <summary>A fingerprint's sixteen bytes, in hexadecimal.</summary>
    const int NameLength = 32;
    const int LongestSide = 8192;
    const long Budget = 400L << 20;

    static readonly Lazy<BakeCache> shared = new(() =>
    {
        var cache = new BakeCache(Path.Combine(Host.CacheFolder, "pictures"));
        cache.Trim(Budget);
        // A launch's last pictures are learnt as it quits.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => cache.SaveIndex();
        return cache;
    });

    readonly Lazy<RecipeIndex> index = new(() => new(folder, codeVersion, Kept(folder)));
    int bakeCount,
        setUpCount;

    public BakeCache(string folder)
        : this(folder, CodeVersion()) { }

    /// <summary>The cache that all sprites use.</summary>
    public static BakeCache Shared => shared.Value;

    /// <summary>How many pictures had to be baked because the cache did not have them.</summary>
    public int BakeCount => bakeCount;

    /// <summary>How many pictures had their shot set up and fingerprinted to be found or baked.</summary>
    internal int SetUpCount => setUpCount;

    /// <summary>
    /// Names the code that sets up a shot from a recipe: this assembly, which builds every model and shot; those that
    /// it calls, the engine's among them; and the runtime's mathematics beneath them. The assemblies are compiled
    /// deterministically, so a build of the same code has the same ids. The models read no files; one that came to
    /// read a content file would have to add the file's hash here.
    /// </summary>
    internal static UInt128 CodeVersion()
    {
        var own = typeof(Shot).Assembly;
        try
        {
            var ids = own.GetReferencedAssemblies()
                .Select(Assembly.Load)
                .Append(own)
                .Append(typeof(object).Assembly)
                .Select(assembly => assembly.ManifestModule.ModuleVersionId)
                .Distinct()
                .Order()
                .ToArray();
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            hash.AppendData(MemoryMarshal.AsBytes(ids.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(MathematicsProbe().AsSpan()));
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            hash.GetHashAndReset(digest);
            return MemoryMarshal.Read<UInt128>(digest);
        }
        catch (Exception error) when (error is IOException or BadImageFormatException)
        {
            // Nothing that this launch learns will be trusted by another.
            return MemoryMarshal.Read<UInt128>(RandomNumberGenerator.GetBytes(16));
        }
    }

    /// <summary>
    /// What the functions models are built with answer for some angles: the same assemblies may sit on another
    /// mathematics library of the system.
    /// </summary>
    static double[] MathematicsProbe() =>
        [
            .. new[] { .1, .7, 1.3, 2.9, -4.6 }.SelectMany(x =>
                new[]
                {
                    Math.Sin(x),
                    Math.Cos(x),
                    Math.Atan2(x, 1.7),
                    Math.Pow(Math.Abs(x), 1.3),
                    Math.Sqrt(Math.Abs(x)),
                    MathF.Sin((float)x),
                    MathF.Cos((float)x),
                    MathF.SinCos((float)x).Sin,
                    MathF.Atan2((float)x, 1.7f),
                    MathF.Asin((float)x / 5),
                    MathF.Pow(MathF.Abs((float)x), 1.3f),
                }
            ),
        ];

    /// <summary>The fingerprints of the pictures in the folder.</summary>
    static Func<UInt128, bool> Kept(string folder)
    {
        HashSet<UInt128> kept = [];
        Attempt(() =>
        {
            Span<byte> fingerprint = stackalloc byte[16];
            foreach (var file in Directory.EnumerateFiles(folder, $"*{Extension}"))
                if (
                    Path.GetFileNameWithoutExtension(file.AsSpan()) is { Length: 32 } name
                    && Convert.FromHexString(name, fingerprint, out _, out _) == OperationStatus.Done
                )
                    kept.Add(MemoryMarshal.Read<UInt128>(fingerprint));
        });
        return kept.Contains;
    }

    /// <summary>Deletes the pictures that were used longest ago until the rest fit the budget: every new guest adds a few.</summary>
    internal void Trim(long budget) =>
        Attempt(() =>
        {
            foreach (
                var file in new DirectoryInfo(folder)
                    .GetFiles($"*{Extension}*")
                    .OrderByDescending(file => file.LastWriteTimeUtc)
            )
                if ((budget -= file.Length) < 0)
                    file.Delete();
        });

    /// <summary>Saves what the index has learnt; it also saves itself a moment after it learns.</summary>
    internal void SaveIndex()
    {
        if (index.IsValueCreated)
            index.Value.Save();
    }

    /// <summary>
    /// The picture that a recipe makes: read straight from the cache when an earlier shot from the same recipe is known
    /// and its picture kept; otherwise the shot is set up, and found under its fingerprint or baked.
    /// </summary>
    internal BakedPicture Get(ShotPlan plan, out int fitInto)
    {
        if (
            plan.Recipe is { } recipe
            && index.Value.TryGet(recipe, out var known)
            && ReadKept(PathOf(known.Fingerprint)) is { } kept
        )
        {
            fitInto = known.FitInto;
            return kept;
        }
        // The shot is set up for this picture alone, so what it lends is taken back once the picture is made.
        using var loan = LentModels.Open();
        var shot = plan.SetUp();
        Interlocked.Increment(ref setUpCount);
        var fingerprint = shot.Digest();
        var picture = Get(shot, fingerprint);
        if (plan.Recipe is { } learnt)
            index.Value.Learn(learnt, new(fingerprint, shot.FitInto));
        fitInto = shot.FitInto;
        return picture;
    }

    internal BakedPicture Get(Shot shot) => Get(shot, shot.Digest());

    BakedPicture Get(Shot shot, UInt128 fingerprint)
    {
        var path = PathOf(fingerprint);
        if (ReadKept(path) is { } kept)
            return kept;

        var began = LoadTrace.IsOn ? LoadTrace.Milliseconds : 0;
        var picture = Baker.Bake(shot);
        Interlocked.Increment(ref bakeCount);
        if (LoadTrace.IsOn)
            LoadTrace.Mark($"baked {Path.GetFileName(path)}, not in the cache, in {LoadTrace.Milliseconds - began:0}");
        try
        {
            Write(path, picture);
        }
        catch (Exception error) when (IsTrouble(error))
        {
            // Baked again when next asked for.
        }
        return picture;
    }

    /// <summary>
    /// The paths of the pictures asked for, written once each: a guest's frames come back from the cache whenever
    /// they turn or take up another loop, all the while the resort is at rest. Let go of all together once many.
    /// </summary>
    readonly ConcurrentDictionary<UInt128, string> paths = new();
    int pathCount;

    const int MostPaths = 8192;

    /// <summary>Where a picture is kept.</summary>
    string PathOf(UInt128 fingerprint)
    {
        if (paths.TryGetValue(fingerprint, out var known))
            return known;
        if (Interlocked.Increment(ref pathCount) > MostPaths)
        {
            paths.Clear();
            Interlocked.Exchange(ref pathCount, 0);
        }
        return paths.GetOrAdd(fingerprint, Compose(fingerprint));
    }

    /// <summary>Where a picture is kept, written as one string: a new guest's frames ask for some dozens.</summary>
    string Compose(UInt128 fingerprint)
    {
        var between = folder.Length == 0 || Path.EndsInDirectorySeparator(folder) ? 0 : 1;
        return string.Create(
            folder.Length + between + NameLength + Extension.Length,
            (folder, between, fingerprint),
            static (path, wanted) =>
            {
                wanted.folder.CopyTo(path);
                if (wanted.between > 0)
                    path[wanted.folder.Length] = Path.DirectorySeparatorChar;
                var name = path[(wanted.folder.Length + wanted.between)..^Extension.Length];
                Convert.TryToHexStringLower(
                    MemoryMarshal.AsBytes(new ReadOnlySpan<UInt128>(in wanted.fingerprint)),
                    name,
                    out _
                );
                Extension.CopyTo(path[^Extension.Length..]);
            }
        );
    }

    /// <summary>The picture in the file, marked as used just now; null if there is none or it is damaged.</summary>
    static BakedPicture? ReadKept(string path)
    {
        if (!File.Exists(path))
            return null;
        BakedPicture? picture;
        try
        {
            picture = Read(path);
        }
        catch (Exception error) when (IsTrouble(error))
        {
            return null;
        }
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception error) when (IsTrouble(error))
        {
            // Only trimmed a little sooner.
        }
        return picture;
    }

    static BakedPicture? Read(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var kept = keptFile ??= new();
        kept.Open(file);
        try
        {
            using var reading = new ZLibStream(kept, CompressionMode.Decompress, leaveOpen: true);
            var picture = Read(reading);
            // Reading on to the end is what makes the stream verify its checksum.
            if (reading.ReadByte() < 0)
                return picture;
            picture.Dispose();
            return null;
        }
        finally
        {
            kept.Open(null);
        }
    }

    /// <summary>This thread's reader of kept files: a file stream made for each was 160 bytes of garbage.</summary>
    [ThreadStatic]
    static KeptFile? keptFile;

    /// <summary>Reads a file from its start, through whichever handle it is given, with no buffer of its own.</summary>
    sealed class KeptFile : Stream
    {
        SafeFileHandle? file;
        long position;

        public void Open(SafeFileHandle? file) => (this.file, position) = (file, 0);

        public override int Read(Span<byte> buffer)
        {
            var read = RandomAccess.Read(file ?? throw new ObjectDisposedException(nameof(KeptFile)), buffer, position);
            position += read;
            return read;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>Four numbers of four bytes, low byte first, then the pixels, then a byte that says whether a shadow follows.</summary>
    static BakedPicture Read(Stream reading)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        reading.ReadExactly(header);
        int width = BinaryPrimitives.ReadInt32LittleEndian(header),
            height = BinaryPrimitives.ReadInt32LittleEndian(header[4..]),
            pivotX = BinaryPrimitives.ReadInt32LittleEndian(header[8..]),
            pivotY = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
            throw new InvalidDataException("Not the size of a picture.");
        // A damaged file leaves these to the finalizer.
        var pixels = new NativeBuffer<uint>(width * height, 0);
        reading.ReadExactly(MemoryMarshal.AsBytes(pixels.Span));
        var hasShadow = reading.ReadByte() switch
        {
            < 0 => throw new EndOfStreamException(),
            var flag => flag != 0,
        };
        return new(width, height, pivotX, pivotY, pixels, hasShadow ? Read(reading) : null);
    }

    const int HeaderBytes = 4 * sizeof(int);

    /// <summary>
    /// This thread's draft, named once: a picture is written to it whole and then moved to its own name, so that a
    /// reader finds the picture whole or not at all. The process and thread in its name keep launches that share the
    /// folder, and the bakers of one, from writing into each other's.
    /// </summary>
    [ThreadStatic]
    static (string Folder, string Path)? draft;

    string Draft()
    {
        if (draft is not { } known || !ReferenceEquals(known.Folder, folder))
            draft = known = (
                folder,
                Path.Combine(folder, $"{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{Extension}.draft")
            );
        return known.Path;
    }

    void Write(string path, BakedPicture picture)
    {
        try
        {
            WriteDraft(picture);
        }
        catch (DirectoryNotFoundException)
        {
            // Made when a picture first finds it missing.
            Directory.CreateDirectory(folder);
            WriteDraft(picture);
        }
        File.Move(Draft(), path, overwrite: true);
    }

    static readonly ZLibCompressionOptions writingOptions = new() { CompressionLevel = 2 };

    void WriteDraft(BakedPicture picture)
    {
        using var writing = new ZLibStream(
            new FileStream(Draft(), FileMode.Create, FileAccess.Write, FileShare.None, 0),
            writingOptions
        );
        Write(writing, picture);
    }

    static void Write(Stream writing, BakedPicture picture)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        BinaryPrimitives.WriteInt32LittleEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], picture.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], picture.PivotX);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], picture.PivotY);
        writing.Write(header);
        writing.Write(MemoryMarshal.AsBytes(picture.Pixels));
        writing.WriteByte(picture.Shadow is null ? (byte)0 : (byte)1);
        if (picture.Shadow is not null)
            Write(writing, picture.Shadow);
    }

    /// <summary>What going wrong with the disk can throw, which only costs the time to bake again.</summary>
    static bool IsTrouble(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;

    static void Attempt(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception error) when (IsTrouble(error))
        {
            // The picture is simply baked again.
        }
    }
}
