/*
 * Checks that a bake cache can serve a picture from its recipe alone, and that recipes tell
 * pictures apart. Each test makes `ShotPlan`s, and those on the cache pass them to `BakeCache.Get`
 * and read `SetUpCount` to learn whether a shot had to be set up. New caches opened on one
 * temporary folder play the part of successive launches, so a test calls `SaveIndex` before it
 * opens the next cache. The other tests guard the recipe itself: if two different shots shared
 * one, the cache would hand back the wrong picture.
 */
using System.Reflection;

namespace Solvane.Art.Tests;

public sealed class RecipeTests : IDisposable
{
    /// <summary>
    /// Only the difference between the two matters: it lets caches on the same folder disagree
    /// about whether an index is theirs.
    /// </summary>
    static readonly UInt128 Version = 7,
        OtherVersion = 8;
    /// <summary>
    /// Tests vary this look using `with`, which copies it, so sharing the instance between tests is
    /// harmless.
    /// </summary>
    static readonly FigureLook Guest = new()
    {
        Skin = 2,
        Hair = 5,
        Bag = 1,
    };

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with an empty folder that
    /// `Dispose` removes with its contents.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("solvane-recipes");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_picture_seen_before_is_read_without_its_model_and_is_the_picture_a_fresh_bake_makes()
    {
        // The second guest differs only in `Bag`, so a single changed choice must be enough to
        // miss the cache.
        ShotPlan guest = People.FramePlan(Guest, FigurePose.Wait, 3, 5),
            otherGuest = People.FramePlan(Guest with { Bag = 2 }, FigurePose.Wait, 3, 5),
            fountain = ArtLibrary.WorldPlan("cash_fountain", Facing.South, "", 2, ArtLibrary.Layer.Moving);
        // The pictures are disposed at once because only the learning counts. The index is saved
        // last, when it covers all the plans.
        BakeCache Learnt(params ShotPlan[] plans)
        {
            var cache = new BakeCache(folder.FullName, Version);
            foreach (var plan in plans)
                cache.Get(plan, out _).Dispose();
            cache.SaveIndex();
            return cache;
        }
        Assert.Equal(2, Learnt(guest, fountain).SetUpCount);

        // (cache, plan, whether its shot must be set up)
        (Func<BakeCache> Cache, ShotPlan Plan, bool SetsUp)[] cases =
        [
            (() => new(folder.FullName, Version), guest, false),
            (() => new(folder.FullName, Version), fountain, false),
            (() => new(folder.FullName, Version), otherGuest, true),
            (() => new(folder.FullName, OtherVersion), guest, true),
            (() => new(folder.FullName, OtherVersion), fountain, true),
        ];
        // The order matters: the cases for `OtherVersion` come last because their saves replace
        // what `Version` learnt. The fountain is still set up in the last case, as only the guest
        // was learnt under that version by then.
        foreach (var (makeCache, plan, setsUp) in cases)
        {
            // A new cache for each case makes `SetUpCount` the result of exactly one `Get`.
            var cache = makeCache();
            using var found = cache.Get(plan, out var fitInto);
            // This bake goes round the cache, which gives an independent picture to compare with.
            using var fresh = Baker.Bake(plan.SetUp());
            Assert.Equal(setsUp ? 1 : 0, cache.SetUpCount);
            Assert.Equal(0, fitInto);
            BakingTests.AssertSame(fresh, found);
            cache.SaveIndex();
        }

        // Another version learnt the same recipes over the file; this one learns them again.
        var again = new BakeCache(folder.FullName, Version);
        again.Get(guest, out _).Dispose();
        Assert.Equal(1, again.SetUpCount);
    }

    [Fact]
    public void A_damaged_or_missing_index_or_picture_only_costs_setting_the_shot_up_again()
    {
        // A fitted plan is used because its fit is not zero, so losing that value along with the
        // index would show.
        var plan = ArtLibrary.FittedPlan("Massage", "", ArtLibrary.IconSize);
        var first = new BakeCache(folder.FullName, Version);
        using var sound = first.Get(plan, out var soundFit);
        first.SaveIndex();
        var path = Path.Combine(folder.FullName, RecipeIndex.FileName);
        // The intact bytes stay in memory, so damage to the index is made from a good copy
        // whatever the previous round wrote.
        var bytes = File.ReadAllBytes(path);
        byte[] flipped = [.. bytes];
        // One flipped bit leaves the length as it was, so only a check of the content can notice
        // it.
        flipped[bytes.Length / 2] ^= 0x10;
        var picture = Assert.Single(folder.GetFiles("*.baked"));

        foreach (
            var damage in new Action[]
            {
                () => File.WriteAllBytes(path, []),
                () => File.WriteAllBytes(path, bytes[..^10]),
                () => File.WriteAllBytes(path, flipped),
                () => File.WriteAllBytes(path, [.. bytes, 0]),
                () => File.WriteAllBytes(path, "not an index"u8.ToArray()),
                () => File.Delete(path),
                () => File.WriteAllBytes(picture.FullName, [1, 2, 3]),
                () => File.Delete(picture.FullName),
            }
        )
        {
            // Each round damages, learns again and saves, which repairs the folder before the next
            // kind of damage.
            damage();
            var cache = new BakeCache(folder.FullName, Version);
            using (var found = cache.Get(plan, out var fitInto))
            {
                BakingTests.AssertSame(sound, found);
                // The count of 1 shows that the damage was noticed, and the fit must come back
                // with the picture.
                Assert.Equal((1, soundFit), (cache.SetUpCount, fitInto));
            }
            cache.SaveIndex();

            // A second cache shows that the repair reached the disk: it must find the picture with
            // no set-up.
            var next = new BakeCache(folder.FullName, Version);
            next.Get(plan, out _).Dispose();
            Assert.Equal(0, next.SetUpCount);
        }
        Assert.Equal(ArtLibrary.IconSize, soundFit);
    }

    [Fact]
    public void Every_choice_of_a_look_is_in_the_recipe_of_its_pictures()
    {
        // Reflection picks up the settable properties, so one added to the look later is tested
        // without a change here.
        var properties = typeof(FigureLook)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite);
        var plain = new FigureLook();
        var recipe = People.FramePlan(plain, FigurePose.Walk, 0, 0).Recipe;
        Assert.NotNull(recipe);
        foreach (var property in properties)
        {
            // The empty `with` makes a copy, so each round differs from `plain` in one property
            // only.
            var changed = plain with { };
            // Each kind of value is moved to a different one: false becomes true, 2 becomes 3, and
            // null becomes 0. A property of another type throws, so it can't pass untested.
            property.SetValue(
                changed,
                property.GetValue(plain) switch
                {
                    bool value => !value,
                    Outfit value => value + 1,
                    int value => value + 1,
                    null => 0,
                    var other => throw new InvalidOperationException($"{property.Name} is {other}"),
                }
            );
            Assert.NotEqual(recipe, People.FramePlan(changed, FigurePose.Walk, 0, 0).Recipe);
        }

        // A look with a costume spelled out has no recipe at all, rather than one that leaves the
        // costume out.
        var named = plain with
        {
            Costume = new(new(HairStyle.Bob, 0), new(default, Sleeves.Short), new(default, Legwear.Skirt)),
        };
        Assert.Null(People.FramePlan(named, FigurePose.Walk, 0, 0).Recipe);
    }

    [Fact]
    public void Pictures_asked_for_alike_are_alike()
    {
        // Whatever the places that ask for pictures pass, the same recipe always sets up the same shot.
        IEnumerable<ShotPlan> Plans()
        {
            foreach (var facing in Enum.GetValues<Facing>())
            {
                foreach (
                    var (key, variant) in new[]
                    {
                        ("cash_fountain", ArtVariant.Working),
                        ("wheel", ""),
                        ("Massage", ""),
                    }
                )
                foreach (var layer in Enum.GetValues<ArtLibrary.Layer>())
                foreach (var frame in (int[])[0, 1])
                    yield return ArtLibrary.WorldPlan(key, facing, variant, frame, layer);
                var massage = ArtLibrary.Entry("Massage");
                // The still part of the room is built at most once per facing, when a plan first
                // needs it, and then shared by the plans of that facing.
                var room = new Lazy<Model>(() => massage.Posed(new(facing)).Where(solid => !solid.Moves));
                foreach (var client in new[] { null, Guest, Guest with { Outfit = Outfit.Robe } })
                foreach (var variant in new[] { "", ArtVariant.Working })
                    yield return RoomFigures.Plan(massage, facing, client, variant, 1, room);
            }
            foreach (var pose in new[] { FigurePose.Stand, FigurePose.Wait })
            foreach (var heading in (int[])[0, 1, 5])
            foreach (var frame in (int[])[0, 1, 3])
                yield return People.FramePlan(Guest, pose, heading, frame);
            foreach (var expression in new[] { Expression.Smile, Expression.Joy })
            foreach (var isPortrait in (bool[])[true, false])
                yield return People.PicturePlan(Guest, expression, isPortrait);
            foreach (var size in (int[])[ArtLibrary.IconSize, ArtLibrary.PictureSize])
            foreach (var key in new[] { "Massage", "wheel" })
                yield return ArtLibrary.FittedPlan(key, "", size);
        }

        var made = new Dictionary<Recipe, string>();
        var asked = 0;
        foreach (var plan in Plans())
        {
            asked++;
            var recipe = Assert.NotNull(plan.Recipe);
            var fingerprint = plan.SetUp().Fingerprint();
            // A recipe met for the first time is compared with its own fingerprint and passes; one
            // met again must give the fingerprint stored before.
            Assert.Equal(made.GetValueOrDefault(recipe, fingerprint), fingerprint);
            made[recipe] = fingerprint;
        }
        // Every request above differs from the others in something the shot is set up from.
        Assert.Equal(asked, made.Count);
    }

    [Fact]
    public void Asking_for_a_recipe_allocates_nothing_and_reading_its_picture_a_small_part_of_building_its_model()
    {
        var cache = new BakeCache(folder.FullName, Version);
        var plan = People.FramePlan(Guest, FigurePose.Wait, 2, 7);
        // The recipe can be had without a plan, and this equality lets the measurement below speak
        // for the plan's recipe too.
        Assert.Equal(plan.Recipe, People.FrameRecipe(Guest, FigurePose.Wait, 2, 7));
        // The first call sets up and bakes, the second reads. Running both beforehand keeps
        // one-time allocations out of the figures.
        cache.Get(plan, out _).Dispose();
        cache.Get(plan, out _).Dispose();

        var before = GC.GetAllocatedBytesForCurrentThread();
        People.FrameRecipe(Guest, FigurePose.Wait, 2, 7);
        var asking = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        cache.Get(plan, out _).Dispose();
        var reading = GC.GetAllocatedBytesForCurrentThread() - before;
        // The same person, whose parts this process has not built yet, as on a launch that finds the picture kept.
        var unbuilt = People.FramePlan(Guest with { Hair = Guest.Hair + Wardrobe.Hairs }, FigurePose.Wait, 2, 7);
        before = GC.GetAllocatedBytesForCurrentThread();
        var fingerprint = unbuilt.SetUp().Fingerprint();
        var building = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, asking);
        Assert.Equal(plan.SetUp().Fingerprint(), fingerprint);
        // With 1,000,000 bytes for building, reading must stay below 100,000.
        Assert.True(reading < building / 10, $"{reading} bytes reading, {building} building");
        // Only the very first `Get` set up the shot; the direct `SetUp` calls don't pass through
        // the cache.
        Assert.Equal(1, cache.SetUpCount);
    }
}
