/*
 * Lays out contact sheets as a lazy sequence of labelled cells, library entries first and people
 * after them. Exhibits sends each entry meant for sheets through ExhibitsOf, which picks the
 * facings, variants and loop frame to show, and then appends what Persons yields. Both halves
 * dress their guests with SampleGuest, whose look depends on nothing but a number, so a cell shows
 * the same guest each time the sequence is run.
 */
namespace Solvane.Art;

/// <summary>One labelled cell of a contact sheet.</summary>
/// <param name="Layers">Drawn one over the other, about one pivot.</param>
public sealed record Exhibit(string Family, string Label, params Sprite[] Layers);

/// <summary>Everything that can be baked, in the order in which contact sheets show it.</summary>
public static class Gallery
{
    public static IEnumerable<Exhibit> Exhibits =>
        ArtLibrary.Entries.Where(entry => entry.IsOnSheets).SelectMany(ExhibitsOf).Concat(Persons());

    /// <summary>A guest who differs in every part from those with nearby numbers.</summary>
    internal static FigureLook SampleGuest(int number) =>
        new()
        {
            IsMale = number / Wardrobe.Hairs % 2 == 1,
            Skin = number,
            Hair = number,
            Top = number,
            Bottom = number * 5,
            Shoes = number,
            Eyes = number,
            EyeColour = number / 2,
            Eyebrows = number / 3,
            Nose = number,
            Ears = number / 2,
            Lips = number,
            LipColour = number,
            Glasses = number % 5 == 4 ? number : null,
            Bag = number % 7 == 2 ? number : null,
        };

    static IEnumerable<Exhibit> Persons()
    {
        foreach (var tag in Cast.Tags)
        {
            yield return new("Cast", tag, People.FullLength(Cast.Look(tag)));
            yield return new("Portraits", tag, People.Portrait(Cast.Look(tag)));
        }
        // Twice the hair count takes in both sexes: IsMale is false for the first Wardrobe.Hairs
        // numbers and true for the next.
        for (var number = 0; number < Wardrobe.Hairs * 2; number++)
        {
            yield return new(
                "GuestPortraits",
                $"{number}",
                People.Portrait(SampleGuest(number), (Expression)(number % 4))
            );
            yield return new(
                "Guests",
                $"{number}",
                People.Frames(SampleGuest(number), FigurePose.Walk, number % People.Headings)[2]
            );
        }
        // Pose and guest move together, so pose 4 is worn by guest 20 in outfit 4 % 3 = 1, with a
        // cell for each of its frames at heading 0.
        foreach (var pose in Enum.GetValues<FigurePose>())
        foreach (
            var (frame, sprite) in People
                .Frames(SampleGuest((int)pose * 5) with { Outfit = (Outfit)((int)pose % 3) }, pose, 0)
                .Index()
        )
            yield return new("Poses", $"{pose} {frame}", sprite);
    }

    static IEnumerable<Exhibit> ExhibitsOf(ArtEntry entry)
    {
        Exhibit InWorld(Facing facing, string variant, int frame = 0)
        {
            // An entry that does not move has no frames, which Skip and Take below turn into no
            // layer instead of an error.
            var (still, frames) = ArtLibrary.Layers(entry.Key, facing, variant);
            // Rooms are shown waiting in one rotation and busy, each with another guest, in the rest.
            var guest =
                facing == Facing.East
                    ? null
                    : SampleGuest(entry.Key.Length * 3 + (int)facing * 7) with
                    {
                        Outfit = Outfit.Robe,
                    };
            // People appear in the plain look only. Their frame is indexed directly, so it must
            // exist for the pose asked for.
            Sprite[] people =
                entry.Occupancy is null || variant != ""
                    ? []
                    : [RoomFigures.Frames(entry, facing, guest, guest is not null ? ArtVariant.Working : "")[frame]];
            return new(
                entry.Family,
                $"{entry.Key} {facing} {variant}{(frame > 0 ? " later" : "")}",
                [still, .. frames.Skip(frame).Take(1), .. people]
            );
        }

        // Without a footprint there is nothing to stand in the world, so the icon is the single
        // cell.
        if (entry.Footprint is null)
            return [new(entry.Family, entry.Key, ArtLibrary.Icon(entry.Key))];
        Facing[] facings =
            entry.Turning == Turning.Fixed ? [Facing.South] : [Facing.South, Facing.East, Facing.North, Facing.West];
        // The last cell shows the loop a third of the way in, as frame 0 is shown already: 10
        // frames give 10 / 3 = 3. A turning entry with one variant and a loop gets 4 + 1 + 1 = 6
        // cells.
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
