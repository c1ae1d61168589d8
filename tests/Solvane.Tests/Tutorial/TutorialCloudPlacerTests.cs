namespace Solvane.Tests;

/// <summary>Where Ann's cloud goes, and in which shape, over screens of several sizes with things it must not hide.</summary>
public class TutorialCloudPlacerTests
{
    /// <summary>A face and words beside it, as the cloud lays them out, its middle at the bottom middle of the screen.</summary>
    static CloudShape Shape(Vector2 screen, float words, float face, float height)
    {
        var width = face + 18 + words;
        var (x, y) = (screen.X / 2 - width / 2, screen.Y * .14f);
        return new(new Rect(x, y + (height - face) / 2, face, face), new Rect(x + face + 18, y, words, height));
    }

    /// <summary>Its own shape; the same with a smaller face; the words on more lines; the narrowest.</summary>
    static CloudShape[] Shapes(Vector2 screen) =>
        [
            Shape(screen, 620, 150, 150),
            Shape(screen, 620, 104, 130),
            Shape(screen, 420, 150, 200),
            Shape(screen, 320, 104, 260),
        ];

    static Rect R(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>Lines of text 40 high, one every 60, filling a block.</summary>
    static Rect[] Lines(float x, float y, float w, float h) =>
        [.. Enumerable.Range(0, (int)((h + 20) / 60)).Select(line => R(x, y + line * 60, w, 40))];

    public static TheoryData<string, Vector2, Rect[], Rect[], int> Cases() =>
        new()
        {
            // Name, screen, lines of text, buttons, the shape expected.
            { "an empty screen keeps the cloud as made, at its place", new(1600, 900), [], [], 0 },
            { "a button under its place moves it, as made", new(1600, 900), [], [R(700, 100, 200, 120)], 0 },
            {
                // A card filling a tall screen but for a band along the bottom, too low for the cloud as made.
                "a tall screen's free band under a card takes the smaller face",
                new(1080, 1920),
                Lines(40, 140, 1000, 1780),
                [],
                1
            },
            {
                // Text down both sides of the screen leaves a gap in the middle 540 wide.
                "a gap narrower than the cloud takes its words on more lines",
                new(1200, 900),
                [.. Lines(0, 0, 330, 900), .. Lines(870, 0, 330, 900)],
                [],
                3
            },
            {
                // A question down the left, a title along the top right and buttons along the bottom right.
                "the other side of the screen when its own side is taken",
                new(2520, 1080),
                [.. Lines(0, 0, 1300, 1080), .. Lines(1300, 900, 1220, 180)],
                [R(1300, 0, 1220, 150)],
                0
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_cloud_fits_where_it_hides_nothing(
        string name,
        Vector2 screen,
        Rect[] texts,
        Rect[] buttons,
        int expected
    )
    {
        var shapes = Shapes(screen);
        var around = new CloudSurroundings(
            new Rect(0, 0, screen.X, screen.Y),
            [.. buttons.Select(button => (button, 10f))],
            texts,
            10
        );
        var (shape, offset, cost) = TutorialCloudPlacer.Place(shapes, around);
        Assert.True(cost == 0, $"{name}: hides {cost}");
        Assert.Equal(expected, shape);
        var placed = shapes[shape].Moved(offset);
        Assert.True(
            placed.Bounds.X >= 0
                && placed.Bounds.Y >= 0
                && placed.Bounds.XMax <= screen.X
                && placed.Bounds.YMax <= screen.Y,
            $"{name}: off screen at {placed.Bounds}"
        );
        foreach (var text in texts)
            Assert.True(TutorialCloudPlacer.Share(text, placed.Words) <= TutorialCloudPlacer.TextShare, name);
        foreach (var button in buttons)
            Assert.False(button.Overlaps(placed.Words) || button.Overlaps(placed.Face), name);
        if (shape == 0 && buttons.Length == 0 && texts.Length == 0)
            Assert.Equal(default, offset);
    }

    [Fact]
    public void Pictures_give_way_to_words()
    {
        var screen = new Vector2(1600, 900);
        var shapes = Shapes(screen);
        // A row of treatments where the cloud would stand: it moves off them.
        var treatments = new[] { R(500, 120, 120, 120), R(640, 120, 120, 120), R(780, 120, 120, 120) };
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [], [], 10) { Pictures = treatments };
        var (shape, offset, cost) = TutorialCloudPlacer.Place(shapes, around);
        Assert.Equal((0, 0f), (shape, cost));
        Assert.All(treatments, picture =>
            Assert.True(
                TutorialCloudPlacer.Share(picture, shapes[0].Moved(offset).Words) <= TutorialCloudPlacer.PictureShare
            )
        );

        // A tall portrait beside its place that the cloud would cut an eighth from, as a member of staff's: it leaves
        // the portrait whole.
        var portrait = R(1080, 100, 300, 500);
        var beside = around with { Pictures = [portrait] };
        Assert.True(TutorialCloudPlacer.Cost(shapes[0], default, beside) > 0);
        var (_, aside, clear) = TutorialCloudPlacer.Place(shapes, beside);
        Assert.Equal(0f, clear);
        Assert.NotEqual(default, aside);

        // Text everywhere but over the pictures: the words stay readable and the pictures are hidden.
        var lines = Lines(0, 0, 1600, 900).Where(line => line.Y < 100 || line.Y > 260).ToArray();
        var (_, under, hides) = TutorialCloudPlacer.Place(
            [Shape(screen, 620, 104, 130)],
            around with
            {
                Texts = lines,
            }
        );
        Assert.True(hides is > 0 and < 1, $"hides {hides}");
        Assert.All(lines, line =>
            Assert.True(TutorialCloudPlacer.Share(line, Shape(screen, 620, 104, 130).Moved(under).Words) <= .05f)
        );
    }

    [Fact]
    public void A_caption_in_the_shade_is_kept_clear_of_before_pictures_are()
    {
        var screen = new Vector2(2520, 1080);
        var shapes = Shapes(screen);
        // A card in the shade filling the screen's height: pictures all over it, and one caption where the cloud stands,
        // whose end her face would touch, as the gift's caption at 21:9.
        var pictures = Enumerable
            .Range(0, 12)
            .SelectMany(column => Enumerable.Range(0, 5).Select(row => R(column * 210, row * 216, 200, 200)))
            .ToArray();
        var words = shapes[0].Words;
        var caption = R(shapes[0].Face.X - 290, shapes[0].Face.Y + 40, 300, 40);
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [], [], 10)
        {
            Pictures = pictures,
            Captions = [caption],
        };
        var (shape, offset, _) = TutorialCloudPlacer.Place(shapes, around);
        var placed = shapes[shape].Moved(offset);
        Assert.False(
            caption.Overlaps(placed.Words) || caption.Overlaps(placed.Face),
            $"the cloud {placed.Bounds} on the caption {caption}"
        );
    }

    [Fact]
    public void A_sliver_of_another_speakers_card_is_enough_to_move_the_cloud()
    {
        var screen = new Vector2(2520, 1080);
        var shapes = Shapes(screen);
        // A guest's two lines just under the cloud's own place, whose top edge its words would cover by a thirtieth: her
        // words would read as one with the guest's.
        var card = R(1500, 290, 590, 95);
        var words = shapes[0].Words;
        Assert.InRange(TutorialCloudPlacer.Share(card, words), .01f, TutorialCloudPlacer.TextShare);
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [], [], 10);

        var (shape, offset, cost) = TutorialCloudPlacer.Place(shapes, around with { Speech = [card] });
        Assert.Equal((0, 0f), (shape, cost));
        var placed = shapes[0].Moved(offset);
        Assert.False(card.Overlaps(placed.Words) || card.Overlaps(placed.Face), $"the cloud {placed.Bounds} on {card}");
    }

    [Fact]
    public void A_narrower_shape_across_a_popup_s_edge_wins_over_her_own_on_another_speaker_s_card()
    {
        // A popup under a band along the top, its title tab in the band's middle; inside it, the one who speaks in it
        // has his card across a band over the popup's buttons, as the concierge choosing a delivery. Her own shape
        // is too wide for either side of the title and for either side of his card; a narrower one fits the band's
        // corner, across the popup's top edge.
        var screen = new Vector2(1600, 900);
        CloudShape Words(float width) => new(default, R(600, 110, width, 150));
        CloudShape[] shapes = [Words(800), Words(400)];
        var frame = R(0, 100, 1600, 800);
        var card = R(380, 160, 850, 130);
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [(R(0, 300, 1600, 600), 10)], [], 10)
        {
            Frames = [frame],
            Titles = [R(600, 40, 400, 80)],
            Speech = [card],
        };

        var (shape, offset, cost) = TutorialCloudPlacer.Place(shapes, around);
        var placed = shapes[shape].Moved(offset);
        Assert.False(card.Overlaps(placed.Words), $"the cloud {placed.Bounds} on {card}");
        Assert.Equal((1, TutorialCloudPlacer.FrameWeight), (shape, cost));
    }

    [Fact]
    public void A_popup_s_title_tab_and_its_tabs_stay_whole()
    {
        var screen = new Vector2(1600, 900);
        var shapes = Shapes(screen);
        var words = shapes[0].Words;
        // A popup's title tab whose first letter the cloud's words reach, as "Premium Suite" at 16:9: as a line of text
        // it would not count, and in the shade it is a picture hidden by less than a tenth.
        var title = R(words.XMax - 20, words.Y + 10, 400, 90);
        var label = R(title.X + 56, title.Y + 20, 288, 50);
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [], [], 10);
        Assert.Equal(
            0f,
            TutorialCloudPlacer.Cost(shapes[0], default, around with { Texts = [label], Pictures = [title] })
        );

        // A row of two tabs along the top edge of the words, as a storage's.
        var tabs = R(words.X + 100, words.YMax - 12, 500, 84);
        foreach (var kept in new[] { title, tabs })
        {
            var (shape, offset, cost) = TutorialCloudPlacer.Place(shapes, around with { Titles = [kept] });
            Assert.Equal((0, 0f), (shape, cost));
            var placed = shapes[0].Moved(offset);
            Assert.False(
                kept.Expanded(10).Overlaps(placed.Words) || kept.Expanded(10).Overlaps(placed.Face),
                $"the cloud {placed.Bounds} on {kept}"
            );
        }
    }

    [Fact]
    public void The_cloud_lies_inside_a_popup_s_frame_or_beside_it_never_across_its_edge()
    {
        var screen = new Vector2(2520, 1080);
        var shapes = Shapes(screen);
        // A board in the middle of a wide window whose right edge runs through the cloud's words at its own place, as a
        // room's board at 21:9: no line or button of the board is hidden, yet the cloud would hang off its frame.
        var words = shapes[0].Words;
        var frame = R(700, 60, words.X + words.Width / 2 - 700, 960);
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [], [], 10) { Frames = [frame] };
        Assert.Equal(TutorialCloudPlacer.FrameWeight, TutorialCloudPlacer.Cost(shapes[0], default, around));

        var (shape, offset, cost) = TutorialCloudPlacer.Place(shapes, around);
        Assert.Equal((0, 0f), (shape, cost));
        var placed = shapes[0].Moved(offset).Bounds;
        var inside =
            placed.X >= frame.X && placed.XMax <= frame.XMax && placed.Y >= frame.Y && placed.YMax <= frame.YMax;
        Assert.True(inside || !placed.Overlaps(frame), $"the cloud {placed} across {frame}");
    }

    [Fact]
    public void The_cloud_finds_a_gap_narrower_than_its_steps_between_a_popup_s_edge_and_its_picture()
    {
        var screen = new Vector2(2100, 900);
        CloudShape[] shapes = [Shapes(screen)[3]];
        // A delivery's board at 21:9: the only room for the cloud is left of the car its words speak of, 48 wider than
        // the cloud, and the places a step apart either touch the car or hang across the board's edge.
        var (frame, car) = (R(425, 42, 1250, 750), R(925, 200, 317, 560));
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [(car, 1)], [], 10) { Frames = [frame] };

        var (_, offset, cost) = TutorialCloudPlacer.Place(shapes, around);
        var placed = shapes[0].Moved(offset).Bounds;
        Assert.True(cost == 0, $"the cloud at {placed} hides {cost}");
        Assert.True(placed.X >= frame.X && placed.XMax <= car.X - 10, $"the cloud {placed} beside the car {car}");
    }

    [Fact]
    public void Where_no_shape_is_clear_the_cloud_hides_the_least_and_one_that_fits_nowhere_stays()
    {
        var screen = new Vector2(1200, 900);
        // Buttons everywhere but a strip along the bottom too low for any shape, which holds one line of text.
        var around = new CloudSurroundings(
            new Rect(0, 0, screen.X, screen.Y),
            [(R(0, 100, 1200, 800), 10)],
            [R(0, 0, 1200, 40)],
            10
        );
        var (_, offset, cost) = TutorialCloudPlacer.Place(Shapes(screen), around);
        Assert.Equal(10, cost);
        Assert.True(Shapes(screen)[0].Moved(offset).Bounds.Y >= 0);

        // A window smaller than every shape: nothing to take, and the cloud stays where it is.
        var tiny = new CloudSurroundings(new Rect(0, 0, 200, 100), [], [], 10);
        var (_, stays, none) = TutorialCloudPlacer.Place(Shapes(new(200, 100)), tiny, new(5, 5));
        Assert.Equal(new Vector2(5, 5), stays);
        Assert.Equal(float.MaxValue, none);
    }

    [Fact]
    public void The_cloud_keeps_off_the_window_s_edges_and_off_every_letter_of_a_line()
    {
        var screen = new Vector2(1600, 900);
        var shapes = Shapes(screen);
        var own = shapes[0].Bounds;
        var around = new CloudSurroundings(new Rect(0, 0, screen.X, screen.Y), [], [], 10)
        {
            TextMargin = 6,
            EdgeMargin = 16,
        };

        // Its own place flush with the window's right and bottom edges, as over a chapter board: it moves in from them.
        var flush = shapes.Select(shape => shape.Moved(new(screen.X - own.XMax, -own.Y))).ToArray();
        var (_, offset, cost) = TutorialCloudPlacer.Place(flush, around);
        var placed = flush[0].Moved(offset).Bounds;
        Assert.Equal(0f, cost);
        Assert.True(
            placed.X >= 16 && placed.Y >= 16 && placed.XMax <= screen.X - 16 && placed.YMax <= screen.Y - 16,
            $"the cloud at {placed} on a window {screen}"
        );

        // A guest's name whose last letter the corner of the words would cover, a hundredth of the line: it counts,
        // and the cloud stands clear of the whole name.
        var words = shapes[0].Words;
        var name = R(words.XMax - 10, words.Y - 30, 310, 40);
        Assert.True(TutorialCloudPlacer.Share(name, words) < TutorialCloudPlacer.TextShare);
        var named = around with { Texts = [name] };
        Assert.Equal(1f, TutorialCloudPlacer.Cost(shapes[0], default, named));
        var (shape, aside, hides) = TutorialCloudPlacer.Place(shapes, named);
        var moved = shapes[shape].Moved(aside);
        Assert.Equal(0f, hides);
        Assert.False(name.Overlaps(moved.Words.Expanded(6)) || name.Overlaps(moved.Face.Expanded(6)));

        // A window too small to leave the margin still shows the cloud whole.
        var snug = new Vector2(own.Width + 10, 400);
        var tight = around with { Screen = new Rect(0, 0, snug.X, snug.Y) };
        var (_, inside, fits) = TutorialCloudPlacer.Place([shapes[0]], tight, new(-own.X, -own.Y));
        Assert.Equal(0f, fits);
        var there = shapes[0].Moved(inside).Bounds;
        Assert.True(there.X >= 0 && there.XMax <= snug.X, $"the cloud at {there} on a window {snug}");
    }
}
