using System.Collections.Concurrent;

namespace Solvane.Art;

/// <summary>Every model's pictures, by key. Asking is cheap and always gives the same sprite; a key without art gives a plain parcel.</summary>
public static class ArtLibrary
{
    public const int IconSize = 256,
        PictureSize = 512;

    static readonly Dictionary<string, ArtEntry> entries = FindEntries();
    static readonly ConcurrentDictionary<string, ArtEntry> standIns = [];
    static readonly ConcurrentDictionary<(string Key, Facing, string Variant, int Frame, Layer), Sprite> worldSprites =
    [];
    static readonly ConcurrentDictionary<(string Key, string Variant, int Size), Sprite> fittedSprites = [];

    internal enum Layer
    {
        Whole,
        Still,
        Moving,
    }

    public static IEnumerable<ArtEntry> Entries => entries.Values;

    /// <summary>The keys that were asked for and have no art.</summary>
    public static IEnumerable<string> MissingKeys => standIns.Keys.Order();

    public static bool Has(string key) => entries.ContainsKey(key);

    public static ArtEntry Entry(string key) =>
        entries.GetValueOrDefault(key)
        ?? standIns.GetOrAdd(key, static missing => ArtEntry.Placed(missing, 1, 1, () => Props.Parcel(Sand)));

    /// <summary>The model as it stands in the world, with its pivot on the ground at the centre of its footprint.</summary>
    public static Sprite World(string key, Facing facing = Facing.South, string variant = "", int frame = 0) =>
        InWorld(key, facing, variant, frame, Layer.Whole);

    /// <summary>A square picture for the interface; one unit wide when shown in the world.</summary>
    public static Sprite Icon(string key, string variant = "") => Fitted(key, variant, IconSize);

    /// <summary>A larger icon, for shop cards and popups.</summary>
    public static Sprite Picture(string key, string variant = "") => Fitted(key, variant, PictureSize);

    /// <summary>What stands still in a looping model, and the frames to draw over it; for any other model, all of it and no frames.</summary>
    internal static (Sprite Still, Sprite[] Frames) Layers(string key, Facing facing, string variant) =>
        Entry(key).LoopOf(variant) is { } loop
            ? (
                InWorld(key, facing, variant, 0, Layer.Still),
                [
                    .. Enumerable
                        .Range(0, loop.Frames)
                        .Select(frame => InWorld(key, facing, variant, frame, Layer.Moving)),
                ]
            )
            : (World(key, facing, variant), []);

    /// <summary>The world sprites asked for so far, by what they show.</summary>
    internal static IEnumerable<
        KeyValuePair<(string Key, Facing Facing, string Variant, int Frame, Layer Layer), Sprite>
    > WorldSprites => worldSprites;

    internal static Sprite InWorld(string key, Facing facing, string variant, int frame, Layer layer)
    {
        var entry = Entry(key);
        variant = Known(entry, variant);
        facing = entry.Turning == Turning.Fixed ? Facing.East : facing;
        frame %= entry.LoopOf(variant)?.Frames ?? 1;
        return worldSprites.GetOrAdd((key, facing, variant, frame, layer), static wanted =>
            Shot.ToSprite(
                $"{wanted.Key} {wanted.Item2} {wanted.Variant}".TrimEnd(),
                WorldPlan(wanted.Key, wanted.Item2, wanted.Variant, wanted.Frame, wanted.Item5),
                weight: Entry(wanted.Key).Footprint is var (width, depth) ? width * depth : 0
            )
        );
    }

    /// <summary>A layer of a model in the world, of a known variant and a frame of its loop.</summary>
    internal static ShotPlan WorldPlan(string key, Facing facing, string variant, int frame, Layer layer)
    {
        var entry = Entry(key);
        var frames = entry.LoopOf(variant)?.Frames ?? 1;
        var recipe = new RecipeWriter("world");
        recipe.Add(key);
        recipe.Add((int)facing);
        recipe.Add(variant);
        recipe.Add(frame);
        recipe.Add(frames);
        recipe.Add((int)layer);
        return new(recipe.Done(), () =>
        {
            var model = entry.Posed(new(facing, variant, (double)frame / frames));
            var still = model.Where(solid => !solid.Moves);
            return layer switch
            {
                Layer.Still => Shot.InWorld(still),
                Layer.Moving => Shot.InWorld(model.Where(solid => solid.Moves), still),
                _ => Shot.InWorld(model),
            };
        });
    }

    static Sprite Fitted(string key, string variant, int size) =>
        fittedSprites.GetOrAdd((key, variant, size), static wanted =>
            Shot.ToSprite(wanted.Key, FittedPlan(wanted.Key, Known(Entry(wanted.Key), wanted.Variant), wanted.Size))
        );

    /// <summary>A model of a known variant, fitted into a square for the interface.</summary>
    internal static ShotPlan FittedPlan(string key, string variant, int size)
    {
        var entry = Entry(key);
        var recipe = new RecipeWriter("fitted");
        recipe.Add(key);
        recipe.Add(variant);
        recipe.Add(size);
        return new(recipe.Done(), () =>
        {
            var state = new ModelState(Variant: variant);
            var model = entry.Dressed(state);
            if (entry.Occupancy is { } occupancy && state.Variant == "")
                model.Add(occupancy.Figures(state, client: null));
            return Shot.Fitted(model, entry.IconAngle, size);
        });
    }

    /// <summary>The nearest variant that looks like anything of its own, so that one picture is not baked under several names.</summary>
    static string Known(ArtEntry entry, string variant)
    {
        if (
            variant is "" or ArtVariant.Locked or ArtVariant.Building or ArtVariant.Wrapped
            || entry.Variants.Contains(variant)
        )
            return variant;
        return ArtVariant.StageOf(variant) is null
            ? ""
            : entry.Variants.LastOrDefault(known => ArtVariant.StageOf(known) is not null) ?? "";
    }

    static Dictionary<string, ArtEntry> FindEntries() =>
        typeof(ArtLibrary)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IArtFamily)))
            .SelectMany(type =>
                ((IArtFamily)Activator.CreateInstance(type)!).Entries.Select(entry => entry with { Family = type.Name })
            )
            .ToDictionary(entry => entry.Key);
}
