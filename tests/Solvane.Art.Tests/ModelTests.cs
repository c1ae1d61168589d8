/*
 * Checks the models behind the art: that they fit their footprints, that each choice of a look
 * shows, and that sharing parts and arrays between models changes no picture. Most tests build a
 * model, set it up with Shot.InWorld and compare fingerprints, so two pictures can be told apart
 * or matched without drawing them to the screen. The parts kept for people and the arrays of
 * models outlive a single build, so several tests depend on the order in which they build things.
 * The footprint test measures silhouettes through Reach instead, and the allocation test counts
 * bytes on its own thread.
 */
using System.Runtime.CompilerServices;

namespace Solvane.Art.Tests;

public class ModelTests
{
    /// <summary>
    /// In world units: a model may reach this far past the edge of its footprint before it is
    /// reported.
    /// </summary>
    const float Tolerance = .04f;

    /// <summary>Above this a swaying tree may reach over its neighbours.</summary>
    const float TrunkHeight = .3f;

    /// <summary>
    /// Solids are left out only for swaying models on a single tile, and then only those whose
    /// lowest corner is at or above TrunkHeight. A footprint is given as for East and West, and its
    /// sides swap for the other facings: one 2 wide and 1 deep, turned South, may reach .5 to
    /// either side seen along Z and 1 seen along X.
    /// </summary>
    [Fact]
    public void EveryModelStaysInsideItsFootprintInEveryRotation()
    {
        var outside =
            from entry in ArtLibrary.Entries.AsParallel()
            where entry.Footprint is not null
            from facing in entry.Turning == Turning.Fixed ? [Facing.East] : Enum.GetValues<Facing>()
            from variant in entry.Variants.Prepend("")
            let model = entry
                .Posed(new(facing, variant, Phase: .3))
                .Where(solid =>
                    entry.Sway == 0
                    || entry.Footprint != (1, 1)
                    || solid.Corners().Min(corner => corner.Y) < TrunkHeight
                )
            let size = entry.Footprint!.Value
            let tiles = facing is Facing.East or Facing.West ? size : (Width: size.Depth, Depth: size.Width)
            let over = Math.Max(
                Reach(model, Vector3.UnitZ) - tiles.Width / 2f,
                Reach(model, Vector3.UnitX) - tiles.Depth / 2f
            )
            where over > Tolerance
            group over by entry.Key into overs
            select $"{overs.Key} by {overs.Max():F2}";

        // The query runs in parallel and yields keys in no fixed order, so they are sorted to keep
        // the report the same from run to run. Each key appears once, with its worst overrun over
        // all facings and variants.
        var report = string.Join(", ", outside.AsSequential().Order());
        Assert.True(report == "", $"Outside their footprint: {report}");
    }

    [Fact]
    public void AKeyWithoutArtGivesAStandInAndIsRecorded()
    {
        Assert.NotNull(ArtLibrary.Icon("no_such_thing").Get());
        Assert.False(ArtLibrary.Has("no_such_thing"));
        // Read after the lookups above, since it is asking for a key that gets it recorded.
        Assert.Contains("no_such_thing", ArtLibrary.MissingKeys);
        Assert.Same(ArtLibrary.Icon("coin"), ArtLibrary.Icon("coin"));
        // Stages 2 and 9 must end at the very same sprite, so a stage past the last one with art
        // of its own adds no further picture.
        Assert.Same(
            ArtLibrary.World("ProductStorage", variant: ArtVariant.Stage(2)),
            ArtLibrary.World("ProductStorage", variant: ArtVariant.Stage(9))
        );
    }

    /// <summary>
    /// Where two lists are paired, one index runs through both: the division picks the shape and
    /// the colour wraps round its list. With 4 colours, index 5 would give shape 1 and colour 5,
    /// which wraps to 1.
    /// </summary>
    [Fact]
    public void EveryChoiceOfALookChangesThePerson()
    {
        (int Count, Func<FigureLook, int, FigureLook> Choose)[] lists =
        [
            (Wardrobe.Skins, (look, i) => look with { Skin = i }),
            (Wardrobe.Tops, (look, i) => look with { Top = i }),
            (Wardrobe.Bottoms, (look, i) => look with { Bottom = i }),
            (Wardrobe.Shoes, (look, i) => look with { Shoes = i }),
            (Wardrobe.Hairs, (look, i) => look with { Hair = i }),
            (Wardrobe.Eyes * Wardrobe.EyeColours, (look, i) =>
                look with
                {
                    Eyes = i / Wardrobe.EyeColours,
                    EyeColour = i,
                }
            ),
            (Wardrobe.Lips * Wardrobe.LipColours, (look, i) =>
                look with
                {
                    Lips = i / Wardrobe.LipColours,
                    LipColour = i,
                }
            ),
            (Wardrobe.Glasses, (look, i) => look with { Glasses = i }),
        ];

        // Fingerprints are compared only within one list and one base look, because different
        // lists can arrive at the same person, for instance where each picks what the base look
        // already has.
        foreach (
            var look in new FigureLook[]
            {
                new(),
                new() { IsMale = true },
            }
        )
        foreach (var (count, choose) in lists)
            Assert.Distinct(
                Enumerable.Range(0, count).Select(i => Shot.InWorld(Figure.Build(choose(look, i), new())).Fingerprint())
            );
    }

    /// <summary>
    /// The order of the steps is the test: models are built, copied and grown in turn, so an array
    /// handed on while a model still used it would show up as a wrong colour, place or count.
    /// </summary>
    [Fact]
    public void AModelKeepsItsPiecesWhileOthersTakeTheArraysItOutgrew()
    {
        // Balls are added one at a time, so a longer row has to outgrow its arrays on the way.
        static Model Row(int count, uint colour)
        {
            var row = new Model();
            for (var i = 0; i < count; i++)
                row.Ball((i, 0, 0), .1, colour);
            return row;
        }
        // The order of the solids counts too: ball i must still be found at x = i.
        static void AssertRow(Model model, int count, uint colour, float height = 0) =>
            Assert.Equal(
                Enumerable.Range(0, count).Select(i => (new Vector3(i, height, 0), colour)),
                model.Solids.Select(solid => (solid.Place.Translation, solid.Paint.Colour))
            );

        var first = Row(5, Palette.Coral);
        var placed = new Model().Add(first, (0, 1, 0));
        // Rows of 3, 6 and so on up to 18 balls, to take up arrays of several sizes.
        var others = Enumerable.Range(1, 6).Select(count => Row(count * 3, Palette.Teal)).ToArray();
        // A part may grow on after it was added; what was added stays.
        first.Ball((5, 0, 0), .1, Palette.Coral);
        // Built only once the first row has grown to six, so it can pick up whatever that growth
        // released.
        var after = Row(9, Palette.Sun);

        AssertRow(first, 6, Palette.Coral);
        AssertRow(placed, 5, Palette.Coral, height: 1);
        for (var i = 0; i < others.Length; i++)
            AssertRow(others[i], (i + 1) * 3, Palette.Teal);
        AssertRow(after, 9, Palette.Sun);
    }

    [Fact]
    public void APersonsPartsKeptFromOnePoseDrawEveryOtherAsIfBuiltForIt()
    {
        // Choices wrap round their lists, so the second look is the first drawn again, from parts of its own.
        FigureLook Look(int lap) =>
            new()
            {
                Hair = 5 + lap * Wardrobe.Hairs,
                Top = 2 + lap * Wardrobe.Tops,
                Bottom = 7 + lap * Wardrobe.Bottoms,
                Outfit = Outfit.Clothes,
            };
        // Poses are gathered as functions and built only in the last line, so reversing the list
        // changes which pose is built first, and with it the pose from which shared parts are
        // made. Sorting afterwards puts both orders side by side again, and the name in front of
        // each fingerprint ties it to its pose.
        string[] Fingerprints(FigureLook look, bool isReversed)
        {
            // A copy of a room's people keeps staff of its own, built afresh.
            var poses = new List<(string Name, Func<Model> Build)>();
            foreach (var room in ArtLibrary.Entries.Where(entry => entry.Occupancy is not null))
            {
                var occupancy = room.Occupancy! with { };
                foreach (var variant in new[] { "", ArtVariant.Working, ArtVariant.Resting })
                foreach (var phase in new[] { 0, .5 })
                    poses.Add(
                        ($"{room.Key} {variant} {phase}", () =>
                            occupancy.Figures(new(Facing.South, variant, phase), look)
                        )
                    );
            }
            foreach (var pose in Enum.GetValues<FigurePose>())
                poses.Add(($"{pose}", () => Figure.Build(look, Posture.Of(pose, .25))));
            if (isReversed)
                poses.Reverse();
            return [.. poses.Select(pose => $"{pose.Name} {Shot.InWorld(pose.Build()).Fingerprint()}").Order()];
        }

        // If the two looks were equal, the second would find the parts kept for the first, and the
        // next comparison would prove nothing.
        Assert.NotEqual(Look(0), Look(1));
        // The second look starts from the opposite end of the poses, so its parts are first made
        // in other postures than those of the first.
        Assert.Equal(Fingerprints(Look(0), isReversed: false), Fingerprints(Look(1), isReversed: true));
        // The same look once more, now with its parts already kept from the runs before.
        Assert.Equal(Fingerprints(Look(0), isReversed: false), Fingerprints(Look(0), isReversed: true));
    }

    /// <summary>
    /// A part kept under too few of the choices it depends on would be drawn for someone who chose
    /// differently. Looks that share parts are therefore compared with the same looks numbered so
    /// as not to share them.
    /// </summary>
    [Fact]
    public void PartsKeptForSomeoneDrawOnlyThoseWhoHaveThem()
    {
        // Every choice of a look, in every expression, drawn from parts that many of them share; and again with every
        // choice of each look wrapped round its list a number of times of its own, so that no part is kept for two.
        FigureLook Alone(FigureLook look, int laps) =>
            look with
            {
                Skin = look.Skin + laps * Wardrobe.Skins,
                Top = look.Top + laps * Wardrobe.Tops,
                Bottom = look.Bottom + laps * Wardrobe.Bottoms,
                Shoes = look.Shoes + laps * Wardrobe.Shoes,
                Hair = look.Hair + laps * Wardrobe.Hairs,
                Eyebrows = look.Eyebrows + laps * Wardrobe.Eyebrows,
                Eyes = look.Eyes + laps * Wardrobe.Eyes,
                EyeColour = look.EyeColour + laps * Wardrobe.EyeColours,
                EyeShadow = look.EyeShadow + laps * Wardrobe.EyeShadows,
                Lips = look.Lips + laps * Wardrobe.Lips,
                LipColour = look.LipColour + laps * Wardrobe.LipColours,
                Nose = look.Nose + laps * Wardrobe.Noses,
                Ears = look.Ears + laps * Wardrobe.Ears,
                Glasses = look.Glasses + laps * Wardrobe.Glasses,
                Bag = look.Bag + laps * Wardrobe.Bags,
            };
        (int Count, Func<FigureLook, int, FigureLook> Choose)[] lists =
        [
            (Wardrobe.Skins, (look, i) => look with { Skin = i }),
            (Wardrobe.Hairs, (look, i) => look with { Hair = i, HasStyledHair = i % 2 == 0 }),
            (Wardrobe.Eyes * Wardrobe.EyeColours, (look, i) => look with { Eyes = i / 4, EyeColour = i }),
            (Wardrobe.EyeShadows * 2, (look, i) => look with { EyeShadow = i, HasEyeShadow = i % 2 == 0 }),
            (Wardrobe.Lips * Wardrobe.LipColours * 2, (look, i) =>
                look with
                {
                    Lips = i / 6,
                    LipColour = i,
                    HasLipstick = i % 2 == 0,
                }
            ),
            (Wardrobe.Eyebrows * Wardrobe.Noses * Wardrobe.Ears, (look, i) =>
                look with
                {
                    Eyebrows = i,
                    Nose = i / 3,
                    Ears = i / 9,
                }
            ),
            (Wardrobe.Tops * Wardrobe.Bottoms, (look, i) =>
                look with
                {
                    Top = i,
                    Bottom = i / 12,
                    Shoes = i,
                    Outfit = (Outfit)(i % 4),
                }
            ),
            (Wardrobe.Glasses * Wardrobe.Bags, (look, i) => look with { Glasses = i, Bag = i / 3 }),
        ];
        // Indexes run past the ends of single lists and rely on wrapping. In the list of eyebrows,
        // noses and ears, index 14 gives eyebrows 14, nose 4 and ears 1, each then wrapped round
        // its own list.
        FigureLook[] looks =
        [
            .. new[]
            {
                new FigureLook(),
                new FigureLook { IsMale = true },
            }.SelectMany(look =>
                lists.SelectMany(list => Enumerable.Range(0, list.Count).Select(i => list.Choose(look, i)))
            ),
        ];
        // Sorted and without names, the fingerprints of the two runs are compared as collections:
        // a picture found in one run and not in the other fails the test.
        string[] Fingerprints(IEnumerable<FigureLook> order) =>
            [
                .. order
                    .SelectMany(look =>
                        Enum.GetValues<Expression>()
                            .Select(expression =>
                                Shot.InWorld(Figure.Build(look, new() { Expression = expression })).Fingerprint()
                            )
                    )
                    .Order(),
            ];

        // The shared run comes first. In the second, the look at position 3 is wrapped 1003 times,
        // so its skin 2 becomes 2 + 1003 * Wardrobe.Skins, which is still the same skin.
        Assert.Equal(Fingerprints(looks), Fingerprints(looks.Select((look, i) => Alone(look, 1000 + i))));
    }

    [Fact]
    public void BuildingAPersonsFrameAndFingerprintingItAllocatesLittleMoreThanItsSolids()
    {
        var look = new FigureLook
        {
            IsMale = true,
            Bag = 1,
            Glasses = 1,
        };
        var posture = Posture.Of(FigurePose.Wait, .25);
        var massage = ArtLibrary.Entry("Massage");
        // The solids that stay put are gathered once, outside the measurement, and handed to each
        // shot of the room ready made.
        var room = massage.Posed(new(Facing.South)).Where(solid => !solid.Moves);
        (string Name, Func<Shot> SetUp)[] frames =
        [
            ("guest", () =>
                Shot.InWorld(new Model().Add(Figure.Build(look, posture), yaw: 135, scale: Figure.WorldScale))
            ),
            ("room's figures", () =>
                Shot.InWorld(massage.Occupancy!.Figures(new(Facing.South, ArtVariant.Working, .25), look), room)
            ),
        ];
        // Each frame is set up twice. The first pass pays for what is made once and then kept, so
        // the second measures only what a further frame costs.
        foreach (var (name, setUp) in frames)
        {
            // As the cache sets a shot up: the room's people are posed in models lent for the one picture.
            using (LentModels.Open())
                setUp().Fingerprint();
            // Opened before the count starts, so the loan itself is not measured, and held to the
            // end of the round, because the shot's solids are still counted below.
            using var loan = LentModels.Open();
            // This counter covers the current thread alone, so tests running alongside do not
            // disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var shot = setUp();
            shot.Fingerprint();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Each part copied into the next came to eleven to fourteen times as much; each part built again for each
            // frame, to more than twice as much; the torso's pieces copied into each frame, to four fifths.
            var solids = shot.Subject.Solids.Count * Unsafe.SizeOf<Solid>();
            // The limit lies below one full copy of the solids: for 1000 solids of 200 bytes it is
            // 140,000 bytes, so copying them all even once, at 200,000, would fail.
            Assert.True(allocated < .7 * solids, $"{name}: {allocated} bytes for {solids} bytes of solids");
        }
    }

    /// <summary>How far a model reaches to either side, seen along a direction.</summary>
    static float Reach(Model model, Vector3 along)
    {
        // One sample is .02 units wide, half of Tolerance, so the coarseness of the grid alone
        // stays below what gets reported.
        const float SamplesPerUnit = 50;
        var lens = Lens.Along(along);
        // The corners only decide how large an area to sample. The reach is then read from the
        // silhouette, since a round solid does not fill its corners and would seem to stick out
        // further than it does.
        var area = DepthView.Cover(lens.Bounds([.. model.Solids.SelectMany(solid => solid.Corners())]), SamplesPerUnit);
        var seen = new DepthView(model.Solids.ToArray(), lens, area, SamplesPerUnit).Silhouette();
        // Left is negative on the near side of the origin, hence the sign: a silhouette from -.6
        // to .5 reaches .6. The larger side counts, so a model that is narrow enough but off
        // centre is still caught.
        return Math.Max(-seen.Left, seen.Right);
    }
}
