using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Solvane.Art.Tests;

public sealed class BakingTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("solvane-pictures");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ATileIsBakedAsTheCameraSeesIt()
    {
        var tile = Baker.Bake(Shot.InWorld(new Model().Box((1, 0, 0), (1, .01, 1), Palette.Cream, round: 0)));

        // A diamond 1.414 wide and 1 high, one step up and to the right of the pivot.
        var unit = Shot.WorldPixelsPerUnit;
        Assert.Equal(1.414 * unit, tile.Width, tolerance: 5);
        Assert.Equal(unit, tile.Height, tolerance: 5);
        Assert.Equal(.707 * unit, tile.Width / 2.0 - tile.PivotX, tolerance: 2);
        Assert.Equal(-.5 * unit, tile.Height / 2.0 - tile.PivotY, tolerance: 2);
    }

    [Fact]
    public void ABackdropHidesWhatIsBehindItAndIsNotDrawn()
    {
        var ball = new Model().Ball((0, .3, 0), .3, Palette.Coral);
        int Opaque(Model? backdrop) =>
            Baker.Bake(Shot.InWorld(ball, backdrop)).Pixels.ToArray().Count(pixel => pixel >> 24 == 255);
        Model WallAt(double z) => new Model().Box((0, 0, z), (4, 3, .1), Palette.Teal);

        Assert.Equal(0, Opaque(WallAt(-.5)));
        Assert.Equal(Opaque(null), Opaque(WallAt(.5)));
        Assert.True(Opaque(null) > 4000);
    }

    [Fact]
    public void ASecondStartBakesOnlyWhatHasChanged()
    {
        var first = new BakeCache(folder.FullName).Get(Flask());
        var cache = new BakeCache(folder.FullName);

        AssertSame(first, cache.Get(Flask()));
        Assert.Equal(0, cache.BakeCount);
        cache.Get(Shot.InWorld(Props.Flask(Palette.Teal)));
        Assert.Equal(1, cache.BakeCount);
    }

    [Fact]
    public void ADamagedFileIsBakedAgainAndReplaced()
    {
        var sound = new BakeCache(folder.FullName).Get(Flask());
        var path = Assert.Single(folder.GetFiles()).FullName;
        var bytes = File.ReadAllBytes(path);
        byte[] flipped = [.. bytes];
        flipped[bytes.Length / 2] ^= 0x10;

        foreach (var damaged in new[] { [], bytes[..^100], flipped, "not a picture"u8.ToArray() })
        {
            File.WriteAllBytes(path, damaged);
            var cache = new BakeCache(folder.FullName);
            AssertSame(sound, cache.Get(Flask()));
            AssertSame(sound, cache.Get(Flask()));
            Assert.Equal(1, cache.BakeCount);
        }
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTime()
    {
        var inTheWay = Path.Combine(folder.FullName, "file");
        File.WriteAllText(inTheWay, "");
        var cache = new BakeCache(Path.Combine(inTheWay, "pictures"));

        cache.Trim(0);
        AssertSame(Baker.Bake(Flask()), cache.Get(Flask()));
    }

    [Fact]
    public void TrimmingKeepsWhatWasUsedLast()
    {
        var cache = new BakeCache(folder.FullName);
        cache.Get(Flask());
        var wanted = Assert.Single(folder.GetFiles());
        cache.Get(Shot.InWorld(Props.Jar(Palette.Teal)));
        Array.ForEach(folder.GetFiles(), file => file.LastWriteTimeUtc = DateTime.UnixEpoch);
        cache.Get(Flask());

        cache.Trim(wanted.Length);

        Assert.Equal(wanted.Name, Assert.Single(folder.GetFiles()).Name);
    }

    [Fact]
    public void Pixels_baked_or_read_from_the_cache_stay_off_the_collected_heap()
    {
        var slab = Shot.InWorld(new Model().Box((0, 0, 0), (3, .5, 3), Palette.Teal));
        var cache = new BakeCache(folder.FullName);
        cache.Get(Flask()).Dispose();

        var before = GC.GetAllocatedBytesForCurrentThread();
        using var baked = cache.Get(slab);
        var baking = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        using var read = new BakeCache(folder.FullName).Get(slab);
        var reading = GC.GetAllocatedBytesForCurrentThread() - before;

        var bytes = (baked.Pixels.Length + baked.Shadow!.Pixels.Length) * sizeof(uint);
        Assert.True(bytes > 1 << 20, $"{bytes} bytes of pixels");
        Assert.True(baking < bytes / 20 && reading < bytes / 20, $"{baking} bytes baking, {reading} reading");
        AssertSame(baked, read);
    }

    [Fact]
    public void A_picture_baked_a_band_of_rows_at_a_time_is_the_picture_baked_whole()
    {
        // A room's figures against the room, whose contact shade and shadows cross the bands; a fitted icon; a ball.
        var tub = ArtLibrary.Entry("HotTub");
        var room = new Lazy<Model>(() => tub.Posed(new(Facing.South)).Where(solid => !solid.Moves));
        Shot[] shots =
        [
            RoomFigures.Plan(tub, Facing.South, new() { Skin = 2 }, ArtVariant.Resting, 1, room).SetUp(),
            Shot.Fitted(tub.Dressed(new()), tub.IconAngle, 192),
            Shot.InWorld(new Model().Ball((0, .3, 0), .3, Palette.Coral)),
        ];
        foreach (var shot in shots)
        {
            using var whole = Baker.Bake(shot, int.MaxValue);
            foreach (var samples in new[] { 1, 30_000, 200_000 })
            {
                using var banded = Baker.Bake(shot, samples);
                AssertSame(whole, banded);
            }
        }
    }

    [Fact]
    public void A_view_that_keeps_only_depths_sees_every_depth_that_a_whole_view_sees_and_refuses_to_name_hits()
    {
        var model = ArtLibrary.Entry("HotTub").Dressed(new());
        var solids = model.Solids.ToArray();
        var lens = Lens.Along(new(-1, -1.4f, -.6f));
        const float Scale = 40;
        var area = DepthView.Cover(lens.Bounds([.. solids.SelectMany(solid => solid.Corners())]), Scale);
        using var whole = new DepthView(solids, lens, area, Scale);
        using var depthsOnly = new DepthView();
        depthsOnly.Renew(solids, lens, area, Scale, holdsHits: false);

        var hit = 0;
        for (var y = 0; y < whole.Height; y++)
        for (var x = 0; x < whole.Width; x++)
        {
            Assert.Equal(whole.DepthAt(x, y), depthsOnly.DepthAt(x, y));
            if (whole.HitAt(x, y) != DepthView.Nothing)
                hit++;
        }
        Assert.True(hit > whole.Width * whole.Height / 4, $"{hit} of {whole.Width * whole.Height} samples hit.");
        Assert.Throws<InvalidOperationException>(() => depthsOnly.HitAt(0, 0));
        Assert.Throws<InvalidOperationException>(() => depthsOnly.Silhouette());

        // Renewed as a whole view again, it names hits as before.
        depthsOnly.Renew(solids, lens, area, Scale);
        Assert.Equal(whole.Silhouette(), depthsOnly.Silhouette());
    }

    [Fact]
    public void Baking_lends_the_copies_of_the_solids_and_keeps_its_baker_instead_of_leaving_them_behind()
    {
        // The staff and the client of a tub, against the tub: some three hundred solids; and the tub as an icon.
        var tub = ArtLibrary.Entry("HotTub");
        var room = new Lazy<Model>(() => tub.Posed(new(Facing.South)).Where(solid => !solid.Moves));
        Shot[] shots =
        [
            RoomFigures.Plan(tub, Facing.South, new() { Skin = 2 }, ArtVariant.Resting, 1, room).SetUp(),
            Shot.Fitted(tub.Dressed(new()), tub.IconAngle, 192),
        ];
        foreach (var shot in shots)
        {
            Baker.Bake(shot).Dispose();
            // The least of a few: the arrays that a bake borrows come from a pool that every thread shares, which now
            // and then has none to lend it at once.
            var baking = long.MaxValue;
            for (var round = 0; round < 3; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Baker.Bake(shot).Dispose();
                baking = Math.Min(baking, GC.GetAllocatedBytesForCurrentThread() - before);
            }

            // Each bake copied every solid and its inverse place, and made its corners an iterator at a time: some
            // 120 KB. A baker, its views and their buffers made for each picture were 1.7 KB, for an icon 1.2 KB.
            Assert.True(baking < 512, $"{baking} bytes baking {shot.SolidCount} solids");
        }
    }

    /// <summary>A guest's loop of frames: in the hot tub at rest, at work, or waiting; or walking, seen from the side.</summary>
    static ShotPlan[] Loop(string kind, int hair) =>
        [
            .. Enumerable
                .Range(0, 8)
                .Select(frame =>
                    kind switch
                    {
                        "walk" => People.FramePlan(new() { Hair = hair }, FigurePose.Walk, 2, frame),
                        // The staff member alone in a room whose people are new, as at their first rest of a launch.
                        "staff" => RoomFigures.Plan(
                            tub with
                            {
                                Occupancy = tub.Occupancy! with { StaffTag = tub.Occupancy.StaffTag },
                            },
                            Facing.South,
                            null,
                            ArtVariant.Resting,
                            frame,
                            tubRoom
                        ),
                        _ => RoomFigures.Plan(tub, Facing.South, new() { Hair = hair }, kind, frame, tubRoom),
                    }
                ),
        ];

    static readonly ArtEntry tub = ArtLibrary.Entry("HotTub");
    static readonly Lazy<Model> tubRoom = new(() => tub.Posed(new(Facing.South)).Where(solid => !solid.Moves));

    [Theory]
    // Building, fingerprinting, baking and writing each frame left some 340 KB: ten times the solids. Posing the guest
    // for each frame in models of its own left 9-10 KB a frame, a third of the tub's solids and more than a walking
    // guest's.
    [InlineData(ArtVariant.Resting, .2)]
    [InlineData("walk", 1)]
    [InlineData("staff", .2)]
    public void A_new_guests_loop_of_frames_leaves_less_on_the_heap_than_the_solids_they_show(
        string kind,
        double shareOfSolids
    )
    {
        // Guests come and go, so their frames are new to the cache while the resort is played.
        var cache = new BakeCache(folder.FullName, 1);
        foreach (var plan in Loop(kind, 1))
            cache.Get(plan, out _).Dispose();

        // Each frame of the next guests' loops poses the guest anew, in models lent for the one picture. The least of
        // three guests: the file streams borrow from a pool that every thread shares, which now and then has nothing
        // to lend them at once, and the parts of the last few dozen people that are kept for every thread may be
        // forgotten, and built again, as other threads build theirs.
        var perFrame = long.MaxValue;
        foreach (var hair in (int[])[2, 3, 4])
        {
            var next = Loop(kind, hair);
            var baked = cache.BakeCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var plan in next)
                cache.Get(plan, out _).Dispose();
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / next.Length);
            // Some frames of a stretch are alike, and are found in the cache; the staff member alone is the same in
            // each loop, and is found after the first.
            Assert.InRange(cache.BakeCount - baked, kind == "staff" ? 0 : 4, 8);
        }

        // Saved now, so that the index does not save itself a moment later into a folder that is being deleted.
        cache.SaveIndex();

        var solids = Loop(kind, 2)[0].SetUp().SolidCount * Unsafe.SizeOf<Solid>();
        Assert.True(perFrame < solids * shareOfSolids, $"{perFrame} bytes a frame for {solids} bytes of solids");
    }

    [Fact]
    public void Models_lent_and_taken_back_pose_the_same_shots_as_models_of_their_own()
    {
        // The same solids, so the same fingerprint and the same picture; each loan reuses the models of the last.
        foreach (
            var plan in (ShotPlan[])
                [.. Loop(ArtVariant.Resting, 2), .. Loop(ArtVariant.Working, 2), .. Loop("", 3), .. Loop("walk", 3)]
        )
        {
            var own = plan.SetUp().Fingerprint();
            using (LentModels.Open())
                Assert.Equal(own, plan.SetUp().Fingerprint());
        }
    }

    [Fact]
    public void Keeping_a_picture_and_finding_it_again_leave_less_than_a_kilobyte_beside_baking_it()
    {
        // A new guest's frames are each baked and kept, and found again at the next launch: some dozens a guest.
        var shots = Enumerable
            .Range(0, 6)
            .Select(i => Shot.InWorld(new Model().Ball((0, .3, 0), .2 + i * .01, Palette.Coral)))
            .ToArray();
        var cache = new BakeCache(folder.FullName);
        cache.Get(Flask()).Dispose();
        new BakeCache(folder.FullName).Get(Flask()).Dispose();
        Baker.Bake(shots[0]).Dispose();

        long baking = 0,
            keeping = 0,
            finding = 0;
        foreach (var shot in shots)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Baker.Bake(shot).Dispose();
            var baked = GC.GetAllocatedBytesForCurrentThread();
            cache.Get(shot).Dispose();
            var kept = GC.GetAllocatedBytesForCurrentThread();
            cache.Get(shot).Dispose();
            (baking, keeping, finding) = (
                baking + baked - before,
                keeping + kept - baked,
                finding + GC.GetAllocatedBytesForCurrentThread() - kept
            );
        }
        // Beside baking: fingerprinting, looking and writing. They left 1.6 KB a picture; finding one 1.3 KB.
        var (keepingOne, findingOne) = ((keeping - baking) / shots.Length, finding / shots.Length);
        Assert.True(keepingOne < 1024 && findingOne < 1024, $"{keepingOne} bytes keeping, {findingOne} finding");
    }

    [Fact]
    public void A_guests_frame_kept_in_the_cache_comes_into_its_sprite_as_it_was_baked_leaving_next_to_nothing()
    {
        // Whenever a guest turns or takes up another loop, that loop's frames come back from the cache into new
        // sprites, on the bakers, all the while a grown resort is at rest: the one that is drawn smaller is scaled too.
        var look = new FigureLook
        {
            Skin = 1,
            Hair = 7,
            Bag = 2,
        };
        Sprite[] Frames() => People.Frames(look, FigurePose.Walk, 3);
        foreach (var frame in Frames())
            Assert.NotNull(frame.Get());

        var (full, scaled) = (long.MaxValue, long.MaxValue);
        for (var round = 0; round < 3; round++)
        {
            var frames = Frames();
            for (var i = 0; i < frames.Length; i++)
            {
                var drawnSmaller = i % 2 == 1;
                if (drawnSmaller)
                    frames[i].Want(Shot.WorldPixelsPerUnit * .6f);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var image = frames[i].Get();
                var left = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.NotNull(image);
                if (drawnSmaller)
                {
                    scaled = Math.Min(scaled, left);
                    Assert.Equal(.6f, frames[i].HeldShare, tolerance: .01f);
                    continue;
                }
                full = Math.Min(full, left);
                using var kept = BakeCache.Shared.Get(People.FramePlan(look, FigurePose.Walk, 3, i), out _);
                Assert.Equal((kept.Width, kept.Height), (image.Image.Width, image.Image.Height));
                Assert.Equal(new Vector2(kept.PivotX, kept.PivotY), image.Pivot);
                Assert.Equal(kept.Pixels.ToArray(), PixelsOf(image.Image));
                Assert.Equal(kept.Shadow!.Pixels.ToArray(), PixelsOf(image.Shadow!.Image));
                // Held in the screen's order, as drawn: no copy of its own to be drawn at its size.
                Assert.Equal(SKImageInfo.PlatformColorType, image.Image.ColorType);
                Assert.Equal(SKImageInfo.PlatformColorType, image.Shadow.Image.ColorType);
            }
        }

        // Left are the file's handle and inflater, the pictures and the wrappers of their images: some 880 bytes at
        // the full size, 1,240 scaled. The file's path written anew at each read, a file stream, and a bitmap made for
        // each image were 410 bytes more; a closure and its words, a boxed size, a view of the pixels for the picture
        // and for its shadow and a record copied 440 more before that.
        Assert.True(full < 1000 && scaled < 1350, $"{full} bytes at its full size, {scaled} scaled");
    }

    static uint[] PixelsOf(SKImage image)
    {
        using var pixels = new SKBitmap(
            new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        Assert.True(image.ReadPixels(pixels.PeekPixels()));
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ToArray();
    }

    static Shot Flask() => Shot.InWorld(Props.Flask(Palette.Coral));

    internal static void AssertSame(BakedPicture expected, BakedPicture found)
    {
        Assert.Equal((expected.Width, expected.PivotX, expected.PivotY), (found.Width, found.PivotX, found.PivotY));
        Assert.Equal(expected.Pixels.ToArray(), found.Pixels.ToArray());
        Assert.Equal(expected.Shadow is null, found.Shadow is null);
        if (expected.Shadow is not null)
            Assert.Equal(expected.Shadow.Pixels.ToArray(), found.Shadow!.Pixels.ToArray());
    }
}
