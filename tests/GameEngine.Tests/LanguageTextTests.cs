using System.Reflection;
using Topten.RichTextKit;

namespace GameEngine.Tests;

[Collection(nameof(LanguageTextTests))]
public class LanguageTextTests
{
    /// <summary>Thai words with "|" where a line may break; the breaks never split a letter from its marks.</summary>
    [Theory]
    [InlineData("เกาะ|เต็ม|ไป|ด้วยดอก|ไม้")]
    [InlineData("เก็บ|เกี่ยว")]
    [InlineData("และ|ดู|แล|ลูก|ค้า|เพื่อ|รับ|เหรียญ|เทศ|กาล")]
    [InlineData("ผลิต")]
    [InlineData("ศิล|ปิน|ผู้|ยิ่ง|ใหญ่")]
    [InlineData("ส|วัส|ดี ครับ")]
    [InlineData("การ์ด")]
    [InlineData("เพื่อสร้างตรง|นั้น")]
    [InlineData("เสร็จ|แล้ว")]
    public void A_Thai_line_breaks_where_a_syllable_begins(string marked)
    {
        var text = marked.Replace("|", "");

        Assert.Equal(marked, LineBreaks.Mark(text).Replace(LineBreaks.Opportunity, '|'));
    }

    /// <summary>A name set inside a sentence is small where the language writes common nouns small.</summary>
    [Theory]
    [InlineData("English", "Aloe Vera", "aloe vera")]
    [InlineData("French", "Tournesol", "tournesol")]
    [InlineData("Turkish", "Isırgan Otu", "ısırgan otu")]
    [InlineData("German", "Aloe Vera", "Aloe Vera")]
    [InlineData("Japanese", "アロエ", "アロエ")]
    public void A_name_inside_a_sentence_is_small_where_the_language_writes_nouns_small(
        string language,
        string name,
        string inSentence
    ) => Assert.Equal(inSentence, Localization.InSentence(name, language));

    /// <summary>Japanese with "|" where a line may break: between phrases, never inside a word with its kana.</summary>
    [Theory]
    [InlineData("お帰りまで、|タオルを|温めて|キャンドルを|灯しておきますね。")]
    [InlineData(
        "島は|花ざかり！|収穫・|製作・|施術でまつり|トークンを|集め、|ランキングを|駆け上がって|賞品ボックスを|手に|入れよう。"
    )]
    [InlineData("ディアの|ハーブには|畑がもっと|必要よ。")]
    [InlineData("「ようこそ！」と|言った。")]
    [InlineData("すごーい！|ありがとうございます。")]
    public void A_Japanese_line_breaks_between_phrases(string marked)
    {
        var text = marked.Replace("|", "");
        var joined = LineBreaks.Mark(text);
        var breaks = new System.Text.StringBuilder();
        for (var i = 0; i < joined.Length; i++)
            if (joined[i] != LineBreaks.Joiner)
                breaks.Append(i > 0 && joined[i - 1] != LineBreaks.Joiner ? "|" : "").Append(joined[i]);

        Assert.Equal(marked, breaks.ToString());
    }

    /// <summary>
    /// Japanese as it comes, and Chinese and Thai with their own break points (the quit box's line, which once broke
    /// inside 灯して): at every width each line holds whole phrases; a phrase a little too long for the box shrinks the
    /// text a little rather than be cut, and one far too long for it (a long katakana word in a narrow card) is cut.
    /// </summary>
    [Theory]
    [InlineData("お帰りまで、|タオルを|温めて|キャンドルを|灯しておきますね。", "")]
    [InlineData("我们会把|毛巾|暖好、|蜡烛|点亮，|等你|回来。", "\u200B")]
    [InlineData("เราจะ|อุ่น|ผ้าเช็ดตัว|และ|จุดเทียน|รอคุณ|กลับมา", "\u200B")]
    public void A_text_without_blanks_wraps_between_its_phrases_and_shrinks_rather_than_cut_one(
        string marked,
        string breakPoint
    )
    {
        var text = marked.Replace("|", breakPoint);
        var phrases = marked.Split('|');
        var format = new TextFormat
        {
            Size = 30,
            Wrap = true,
            MinScale = .3f,
        };
        var whole = new ShapedText(text, format, literal: false).Size.X;
        var longest = phrases.Max(phrase => new ShapedText(phrase, format, literal: false).Size.X);
        foreach (var share in new[] { .35f, .5f, .7f })
        {
            var box = new Vector2(Math.Max(longest + 2, whole * share), 400);
            var lines = Lines(ShapedText.Fit(text, format, literal: false, box))
                .Select(line => line.Text.Replace("\u2060", "").Replace("\u200B", ""))
                .ToList();
            Assert.True(lines.Count >= 2, $"{lines.Count} lines at {box.X}");
            Assert.Equal(string.Concat(phrases), string.Concat(lines));
            var ends = phrases.Select((_, i) => string.Concat(phrases.Take(i + 1)).Length).ToHashSet();
            var at = 0;
            foreach (var line in lines)
                Assert.True(ends.Contains(at += line.Length), $"\"{line}\" cuts a phrase at {box.X}");
        }
        // A phrase a little too long for the box shrinks the text a little; one far too long breaks inside.
        var shrunk = ShapedText.Fit(text, format, literal: false, new Vector2(longest * .95f, 400)).Scale;
        Assert.InRange(shrunk, .9f, .99f);
        var broken = ShapedText.Fit(text, format, literal: false, new Vector2(longest * .6f, 2000));
        Assert.Equal(1, broken.Scale);
        Assert.Equal(
            string.Concat(phrases),
            string.Concat(Lines(broken).Select(line => line.Text.Replace("\u2060", ""))).Replace("\u200B", "")
        );
    }

    /// <summary>
    /// Thai with its own break points is drawn with the same glyphs as without them: the vowel "am" keeps its circle over
    /// the letter before it and lifts the tone mark there (น้ำ, ทำ), which a joiner between them undid.
    /// </summary>
    [Theory]
    [InlineData("น้ำ\u200Bทำ\u200Bจำนวน\u200Bค่ำ")]
    [InlineData("เรา\u200Bจะ\u200Bอุ่น\u200Bผ้าขนหนู\u200Bและ\u200Bจุด\u200Bเทียน")]
    [InlineData("เพชร 300 เม็ด\u200Bและ\u200Bเหรียญ 1,000 เหรียญ")]
    [InlineData("ตอนนี้\u200Bคุณ\u200Bเป็น\u200Bเพื่อน\u200Bกับ Bamboo Hollow: 1/5")]
    public void A_Thai_text_draws_the_same_letters_with_its_own_break_points(string text)
    {
        var format = new TextFormat { Size = 30 };
        var plain = new ShapedText(text.Replace("\u200B", ""), format, literal: true);
        var marked = new ShapedText(text, format, literal: false);

        Assert.Equal(Glyphs(plain), Glyphs(marked));
        // Nor are its figures and Latin words spread apart.
        Assert.InRange(marked.Size.X, plain.Size.X * .98f, plain.Size.X * 1.02f);

        // The glyphs of the letters, without those of the marks that draw nothing.
        static List<ushort> Glyphs(ShapedText shaped)
        {
            var codes = Block(shaped).CodePoints;
            return
            [
                .. Runs(shaped)
                    .SelectMany(run => run.Run.Glyphs.ToArray().Zip(run.Run.Clusters.ToArray()))
                    .Where(glyph => codes[glyph.Second] is not (LineBreaks.Opportunity or LineBreaks.Joiner))
                    .Select(glyph => glyph.First),
            ];
        }
    }

    [Fact]
    public void A_Korean_line_breaks_between_words_only()
    {
        const string Text = "섬에 꽃이 피었어요! 수확하고 만들고 손님을 관리해요";
        var shaped = new ShapedText(Text, new TextFormat { Size = 30, Wrap = true }, literal: false, maxWidth: 260);
        var lines = Runs(shaped)
            .GroupBy(run => run.Run.Line)
            .Select(line => string.Concat(line.Select(run => run.Text)).Replace("\u2060", "").Trim())
            .ToList();

        Assert.True(lines.Count >= 2, $"{lines.Count} lines");
        Assert.Equal(Text.Split(' '), lines.SelectMany(line => line.Split(' ')));
    }

    public static TheoryData<string, string, string> Faces =>
        new()
        {
            { "Chinese simplified", "小岛鲜花盛开", FallbackFonts.Chinese },
            { "Japanese", "小岛鲜花盛开", FallbackFonts.Japanese },
            { "English", "日本語", FallbackFonts.Chinese },
            { "English", "日本語のテキスト", FallbackFonts.Japanese },
            { "Chinese simplified", "한국어 도시", FallbackFonts.Korean },
            { "Thai", "เกาะ", FallbackFonts.Thai },
            { "Russian", "Привет", FallbackFonts.Latin },
            { "Turkish", "Öğür", "Quicksand" },
        };

    /// <summary>Ideographs that Chinese and Japanese share are drawn in the forms of the language they are read in.</summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void Letters_the_main_font_lacks_come_from_the_face_of_their_script_and_language(
        string language,
        string text,
        string family
    )
    {
        var before = Localization.Language;
        try
        {
            Localization.Language = language;
            var faces = Runs(new ShapedText(text, new TextFormat(), literal: false))
                .Where(run => run.Text.Trim(LineBreaks.Joiner, LineBreaks.Opportunity).Trim() != "")
                .Select(run => run.Run.Typeface.FamilyName)
                .Distinct();

            Assert.Equal([family], faces);
        }
        finally
        {
            Localization.Language = before;
        }
    }

    /// <summary>A box a little narrower than the text leaves the last letters or word of a paragraph alone on a line.</summary>
    [Theory]
    [InlineData("リゾートのみんなが心から感謝しているよ、ありがとう！")]
    [InlineData("大家都在感谢你，连椰子树也是。")]
    [InlineData("Three happy backs, and not one knot left!")]
    [InlineData("ディアのハーブには畑がもっと必要よ。\nショップをタップしてね。")]
    public void A_wrapped_text_leaves_no_lone_word_at_the_end_of_a_paragraph(string text)
    {
        var format = new TextFormat { Size = 30, Wrap = true };
        var box = new Vector2(new ShapedText(text, format, literal: false).Size.X * .9f, 200);
        var plain = Lines(new ShapedText(text, format, literal: false, box.X + .5f));
        var balanced = ShapedText.Fit(text, format, literal: false, box);
        var lines = Lines(balanced);

        Assert.True(LoneTails(plain) > 0, "the plain break is balanced already");
        Assert.Equal(plain.Count, lines.Count);
        Assert.Equal(1, balanced.Scale);
        Assert.True(balanced.Fits(box));
        Assert.Equal(0, LoneTails(lines));
        // Whole words on each line: joined again, with a blank where the script sets one, they give the text.
        var shown = lines.Select(line => line.Text.Replace("\u2060", "").Trim()).ToList();
        Assert.Contains(text.Replace("\n", ""), new[] { string.Concat(shown), string.Join(' ', shown) });
    }

    static List<(float Width, string Text)> Lines(ShapedText shaped) =>
        [
            .. Runs(shaped)
                .GroupBy(run => run.Run.Line)
                .Select(line => (line.Key.Width, string.Concat(line.Select(run => run.Text)))),
        ];

    /// <summary>Last lines of paragraphs on more than one line, under a third as wide as the widest line.</summary>
    static int LoneTails(List<(float Width, string Text)> lines) =>
        lines
            .Index()
            .Count(line =>
                line.Index > 0
                && (line.Index == lines.Count - 1 || line.Item.Text.EndsWith('\n'))
                && !lines[line.Index - 1].Text.EndsWith('\n')
                && line.Item.Width < lines.Max(other => other.Width) / 3
            );

    /// <summary>A name in Latin letters inside a Thai sentence is set as it is on its own, not letter by letter.</summary>
    [Theory]
    [InlineData("ตอนนี้คุณเป็นเพื่อนกับ Bamboo Hollow", "Bamboo Hollow")]
    [InlineData("สร้างโดยทีม Solvane", "Solvane")]
    public void Latin_letters_in_a_Thai_text_keep_their_own_spacing(string text, string name)
    {
        var format = new TextFormat { Size = 40, Bold = true };
        var alone = new ShapedText(name, format, literal: false).Size.X;
        var inside = Runs(new ShapedText(text, format, literal: false))
            .Where(run => run.Text.Trim().Length > 0 && name.Contains(run.Text.Trim()))
            .Sum(run => run.Run.Width);

        Assert.InRange(inside, alone * .97f, alone * 1.03f);
    }

    [Theory]
    [InlineData(
        "島は花ざかり！収穫・製作・施術でまつりトークンを集め、ランキングを駆け上がって賞品ボックスを手に入れよう。"
    )]
    [InlineData("小岛鲜花盛开！收获、制作并招待顾客来赢取节日代币，冲上排行榜，赢得奖励箱。")]
    [InlineData("เกาะเต็มไปด้วยดอกไม้ เก็บเกี่ยวผลิตและดูแลลูกค้าเพื่อรับเหรียญเทศกาลไต่อันดับและรับกล่องรางวัล")]
    public void A_text_without_blanks_wraps_within_its_width(string text)
    {
        var shaped = new ShapedText(text, new TextFormat { Size = 30, Wrap = true }, literal: false, maxWidth: 300);
        var lines = Runs(shaped).GroupBy(run => run.Run.Line).ToList();

        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        Assert.All(lines, line => Assert.True(line.Key.Width <= 301, $"a line {line.Key.Width} wide"));
        // No line begins with a mark that belongs to the letter before it.
        Assert.All(lines, line =>
            Assert.False(
                char.GetUnicodeCategory(line.First().Text.TrimStart('\u200B')[0])
                    == System.Globalization.UnicodeCategory.NonSpacingMark
            )
        );
    }

    /// <summary>
    /// At every width a line of Chinese or Japanese neither begins with closing punctuation nor ends with an opening
    /// bracket, whether the text breaks between any two letters, between its phrases, or at break points of its own
    /// (even one set by mistake beside a comma or a bracket).
    /// </summary>
    [Theory]
    [InlineData("大家都在感谢你，连椰子树也是。「好」、对！真的？是：的；『书』（注）")]
    [InlineData("我们会把\u200B毛巾\u200B暖好\u200B、蜡烛\u200B点亮\u200B，等你\u200B「回来」\u200B。")]
    [InlineData("リゾートのみんなが心から感謝しているよ、ありがとう！「ようこそ」と言った。（注）です。")]
    [InlineData("山田様、日本語。（注）東京！「大阪」")]
    public void A_line_never_begins_with_closing_punctuation_nor_ends_with_an_opening_bracket(string text)
    {
        const string Closing = "，。！？、：；」』）";
        const string Opening = "「『（";
        var format = new TextFormat { Size = 30, Wrap = true };
        var whole = new ShapedText(text, format, literal: false).Size.X;
        for (var width = 150f; width < whole; width += 7)
        {
            var lines = Lines(ShapedText.Fit(text, format, literal: false, new Vector2(width, 2000)))
                .Select(line => line.Text.Replace("\u2060", "").Replace("\u200B", "").Trim())
                .Where(line => line.Length > 0)
                .ToList();
            for (var i = 1; i < lines.Count; i++)
            {
                Assert.False(Closing.Contains(lines[i][0]), $"\"{lines[i]}\" begins a line at {width}");
                Assert.False(Opening.Contains(lines[i - 1][^1]), $"\"{lines[i - 1]}\" ends a line at {width}");
            }
        }
    }

    [Theory]
    [InlineData("English", "3,000", "1,234,567")]
    [InlineData("French", "3\u202F000", "1\u202F234\u202F567")]
    [InlineData("German", "3.000", "1.234.567")]
    [InlineData("Russian", "3\u00A0000", "1\u00A0234\u00A0567")]
    [InlineData("Spanish", "3000", "1.234.567")]
    public void Amounts_group_their_digits_as_the_language_does_and_stay_drawable(
        string language,
        string thousands,
        string millions
    )
    {
        var before = Localization.Language;
        try
        {
            Localization.Language = language;
            Assert.Equal(
                [thousands, millions, "999"],
                new[] { Localization.Number(3000), Localization.Number(1234567), Localization.Number(999) }
            );
            Assert.Equal("", FallbackFonts.Undrawable(thousands));
        }
        finally
        {
            Localization.Language = before;
        }
    }

    /// <summary>Whole amounts given to a text are grouped as its language writes them; other values keep their form.</summary>
    [Theory]
    [InlineData("English", "3,000 of 1,234,567 for 2.5 h, Ann; 1,500 coins")]
    [InlineData("Spanish", "3000 of 1.234.567 for 2,5 h, Ann; 1500 coins")]
    [InlineData("Italian", "3.000 of 1.234.567 for 2,5 h, Ann; 1.500 coins")]
    [InlineData("Turkish", "3.000 of 1.234.567 for 2,5 h, Ann; 1.500 coins")]
    [InlineData("German", "3.000 of 1.234.567 for 2,5 h, Ann; 1.500 coins")]
    public void Amounts_in_a_text_are_grouped_as_its_language_writes_them(string language, string expected)
    {
        var (folder, before) = (Localization.Folder, Localization.Language);
        var fixture = Directory.CreateTempSubdirectory("locale-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(fixture, Localization.DefaultLanguage));
            File.WriteAllText(
                Path.Combine(fixture, Localization.DefaultLanguage, "terms.json"),
                """{ "OF": "{0} of {1} for {2} h, {NAME}", "COINS": "{0} coin|{0} coins" }"""
            );
            Localization.Folder = fixture;
            Localization.Language = language;

            var text = Localization.Format("OF", 3000, 1234567L, 2.5).Replace("{NAME}", "Ann");
            Assert.Equal(expected, $"{text}; {Localization.Count("COINS", 1500)}");
            Assert.Equal(text, Localization.Get("OF", ("0", 3000), ("1", 1234567L), ("2", 2.5), ("NAME", "Ann")));
        }
        finally
        {
            Localization.Folder = folder;
            Localization.Language = before;
            Directory.Delete(fixture, recursive: true);
        }
    }

    [Fact]
    public void Only_letters_that_no_font_has_are_undrawable()
    {
        Assert.Equal(
            "",
            FallbackFonts.Undrawable("Hello Привет Öğür 日本語の 简体中文 한국어 ไทย 12,5 € \u200B\u2060\n")
        );
        Assert.Equal("\u0378", FallbackFonts.Undrawable("a\u0378b\u0378"));
    }

    [Fact]
    public void A_compound_too_wide_for_its_line_breaks_after_its_hyphen()
    {
        var format = new TextFormat
        {
            Size = 26,
            Wrap = true,
            MinScale = .7f,
        };
        var (word, hyphened) = (
            new ShapedText("Schachtelhalm", format, literal: false).Size.X,
            new ShapedText("Schachtelhalm-", format, literal: false).Size.X
        );
        var shaped = ShapedText.Fit(
            "Schachtelhalm-Shampoo",
            format,
            literal: false,
            new Vector2((word + hyphened) / 2, 200)
        );
        var lines = Runs(shaped)
            .GroupBy(run => run.Run.Line)
            .Select(line => string.Concat(line.Select(run => run.Text)).Trim())
            .ToList();

        Assert.Equal(["Schachtelhalm-", "Shampoo"], lines);
    }

    /// <summary>The main font lacks the narrow no-break space that French amounts and "!" take; the gap still shows.</summary>
    [Theory]
    [InlineData("3\u202F000", "3000")]
    [InlineData("Bienvenue\u202F!", "Bienvenue!")]
    public void A_narrow_no_break_space_keeps_a_visible_gap(string spaced, string closed)
    {
        var format = new TextFormat { Size = 100 };
        var gap =
            new ShapedText(spaced, format, literal: false).Size.X
            - new ShapedText(closed, format, literal: false).Size.X;

        Assert.True(gap >= 20, $"a gap of {gap}");
    }

    static TextBlock Block(ShapedText shaped) =>
        (TextBlock)
            typeof(ShapedText).GetField("block", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(shaped)!;

    static IEnumerable<(FontRun Run, string Text)> Runs(ShapedText shaped)
    {
        var block = Block(shaped);
        return block
            .Lines.SelectMany(line => line.Runs)
            .Select(run =>
                (run, new string([.. block.CodePoints.SubSlice(run.Start, run.Length).ToArray().Select(c => (char)c)]))
            );
    }
}
