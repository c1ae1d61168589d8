namespace Solvane.Art;

/// <summary>One labelled cell of a contact sheet.</summary>
/// <param name="Layers">Drawn one over the other, about one pivot.</param>
public sealed record Exhibit(string Family, string Label, params Sprite[] Layers);

/// <summary>Everything that can be baked, in the order in which contact sheets show it.</summary>
public static class Gallery
{
    public static IEnumerable<Exhibit> Exhibits =>
        ArtLibrary.Entries.Where(entry => entry.IsOnSheets).SelectMany(ExhibitsOf);

    static IEnumerable<Exhibit> ExhibitsOf(ArtEntry entry)
    {
        Exhibit InWorld(Facing facing, string variant, int frame = 0)
        {
            var (still, frames) = ArtLibrary.Layers(entry.Key, facing, variant);
            return new(
                entry.Family,
                $"{entry.Key} {facing} {variant}{(frame > 0 ? " later" : "")}",
                [still, .. frames.Skip(frame).Take(1)]
            );
        }

        if (entry.Footprint is null)
            return [new(entry.Family, entry.Key, ArtLibrary.Icon(entry.Key))];
        Facing[] facings =
            entry.Turning == Turning.Fixed ? [Facing.South] : [Facing.South, Facing.East, Facing.North, Facing.West];
        return
        [
            .. facings.Select(facing => InWorld(facing, "")),
            .. entry.Variants.Select(variant => InWorld(Facing.South, variant)),
            .. entry.Loop is { } loop
                ? [InWorld(Facing.South, loop.OnlyWhileWorking ? ArtVariant.Working : "", loop.Frames / 3)]
                : Array.Empty<Exhibit>(),
        ];
    }
}
