/*
 * Builds the one-shot sounds as scores of synthesised tones and hands them out with a slot and a
 * name, which SoundLibrary turns into clips keyed by slot. A slot may therefore occur just once
 * across the groups that All joins. A chain starts with Of, Notes or an empty Score, and each
 * further call adds tones to that same score and returns it. Times are seconds from the score's
 * start, not from the previous call, so the order of calls in a chain does not set the order of
 * sounds. Nothing is sampled here; a score only collects tones until its clip is rendered.
 */
using static Solvane.Art.Instruments;

namespace Solvane.Art;

/// <summary>Every sound effect, under the slot by which the game plays it. All notes are of C major's pentatonic scale.</summary>
static class Effects
{
    /// <summary>
    /// Formant pairs in hertz, low then high. Syllable strengthens the harmonics near these two
    /// frequencies, which is what makes one vowel differ from another at the same pitch.
    /// </summary>
    static readonly (float, float) ah = (800, 1250),
        oh = (480, 850),
        ee = (330, 2300),
        mm = (260, 600);

    /// <summary>Two syllables each, as steps from the speaker's own note.</summary>
    static readonly (string Name, int Rise, int Fall, (float, float) First, (float, float) Second)[] greetings =
    [
        ("hi", 5, 7, ah, ee),
        ("hello", 7, 2, ee, oh),
        ("mhm", 0, 5, mm, mm),
        ("aha", 2, 7, ah, ah),
        ("ooh", 7, 0, oh, oh),
        ("yay", 9, 5, ee, ah),
        ("ahh", 5, -3, ah, mm),
        ("oho", 0, 9, oh, oh),
    ];

    /// <summary>
    /// The last number is the speaker's own note, in semitones from middle C, so the man speaks 14
    /// semitones below the woman. Her seven slots take the first seven greetings and his eight take
    /// them all, so "oho" exists only for the man.
    /// </summary>
    public static IEnumerable<(int Slot, string Name, Score Score)> All() =>
        [
            .. Interface(),
            .. Garden(),
            .. Rooms(),
            .. Machines(),
            .. Stations(),
            .. Voices([111, 112, 113, 181, 182, 183, 195], "woman", 2),
            .. Voices([136, 137, 138, 139, 140, 184, 185, 186], "man", -12),
        ];

    /// <summary>
    /// The gain matters only against the other tones of the score, because rendering scales the
    /// whole mix to a set loudness. A lone tone at 0.5 comes out as loud as at 1.
    /// </summary>
    static Score Of(Tone tone, float gain = 1) => new Score().At(0, tone, gain);

    /// <summary>
    /// The gap runs from start to start, so tones longer than it ring over each other: "coins"
    /// begins its pings at 0, 0.06, 0.12 and 0.18 s, though each lasts 0.35 s.
    /// </summary>
    static Score Notes(float gap, Func<int, Tone> instrument, params int[] notes) =>
        new Score().Run(0, gap, instrument, notes);

    /// <summary>
    /// The fifth ping starts 0.22 s after the given time and rings for 0.35 s, so the score lasts
    /// at least 0.57 s beyond that time.
    /// </summary>
    static Score Sparkle(this Score score, float time) => score.Run(time, 0.055f, Chink, [31, 36, 33, 38, 40], 0.3f);

    /// <summary>
    /// Each drop lasts 0.11 s against a gap of 0.085 s, so neighbours overlap slightly. The seventh
    /// starts at 0.51 s and the run is over 0.62 s after its start.
    /// </summary>
    static Score Bubbles(this Score score, float time = 0) =>
        score.Run(time, 0.085f, Drop, [7, 14, 9, 19, 12, 16, 21], 0.7f);

    /// <summary>
    /// Repeat weakens every second tone to three quarters, so the three hisses have gains of 0.5,
    /// 0.375 and 0.5. They overlap and end 0.34 s after the given time.
    /// </summary>
    static Score Rustle(this Score score, float time = 0) =>
        score.Repeat(time, 0.09f, 3, Hiss(2200, 3400, 0.16f), 0.5f);

    /// <summary>
    /// Later layers are timed by hand from the run before them, so a changed gap or note count
    /// means moving them too. In "level-up", eight notes 0.11 s apart put the closing chord and
    /// bass at 0.88 s, just where a ninth note would fall. "horn" stacks two equal Repeats so that
    /// both pitches sound together, in two blasts with 0.04 s between them.
    /// </summary>
    static (int, string, Score)[] Interface() =>
        [
            (2, "click", Of(Knock(19)).At(0, Drop(12), 0.5f)),
            (6, "coins", Notes(0.06f, Chink, 28, 33, 31, 36)),
            (25, "collect-reward", Notes(0.07f, Marimba, 12, 16, 19).At(0.14f, Bell(31), 0.3f)),
            (
                34,
                "cashing",
                Of(Knock(4)).At(0.05f, Hiss(3000, 4200, 0.09f), 0.4f).Run(0.1f, 0.07f, Bell, [28, 31], 0.7f)
            ),
            (35, "construction", Notes(0.15f, Knock, 0, 2, 0, 7).Repeat(0, 0.15f, 4, Thud(), 0.4f)),
            (37, "diamond", Notes(0.05f, Bell, 24, 31, 36).Sparkle(0.12f)),
            (44, "click-soft", Of(Knock(12)).At(0.02f, Marimba(7), 0.4f)),
            (47, "pop", Of(Drop(9))),
            (49, "pop-high", Of(Drop(19))),
            (51, "reward", Notes(0.08f, Marimba, 7, 12, 16, 19, 24).Sparkle(0.3f)),
            (57, "magic-poof", Of(Hiss(500, 2600, 0.45f, 0.2f)).Run(0.08f, 0.05f, Bell, [19, 24, 28, 31, 36], 0.45f)),
            (58, "poof", Of(Hiss(1100, 250, 0.35f, 0.1f)).At(0, Thud(), 0.7f)),
            (60, "lift", Of(Slide(4, 16, 0.14f)).At(0.1f, Marimba(19), 0.7f)),
            (
                61,
                "level-up",
                Notes(0.11f, Marimba, 0, 4, 7, 12, 7, 12, 16, 19)
                    .Run(0.88f, 0.02f, Bell, [12, 19, 24, 28], 0.6f)
                    .At(0.88f, Bass(-12))
                    .Sparkle(1.1f)
            ),
            (62, "horn", new Score().Repeat(0, 0.2f, 2, Hum(4, 0.16f)).Repeat(0, 0.2f, 2, Hum(7, 0.16f))),
            (64, "engine", Of(Hum(-22, 1.5f, 13)).At(0, Hiss(250, 420, 1.5f), 0.3f)),
            (
                72,
                "chapter-done",
                Notes(0.16f, Pluck, 0, 7, 12, 14, 16).Run(0.8f, 0.03f, Bell, [19, 24, 28], 0.7f).Sparkle(1)
            ),
            (74, "zip", Of(Slide(7, 26, 0.16f)).At(0, Hiss(1200, 3800, 0.16f), 0.3f)),
            (92, "typing", Notes(0.075f, Knock, 21, 24, 19, 26, 21).At(0.42f, Chink(31), 0.5f)),
            (157, "experience", Notes(0.05f, Bell, 19, 26)),
            (158, "add", Of(Drop(4)).At(0.06f, Marimba(16), 0.8f)),
            (198, "press", Of(Slide(2, -5, 0.1f)).At(0.07f, Drop(7), 0.8f)),
            (
                199,
                "wheel-win",
                Notes(0.07f, Marimba, 12, 16, 19, 24, 16, 19, 24, 28, 19, 24, 28, 31)
                    .At(0.85f, Bell(36), 0.6f)
                    .Sparkle(0.9f)
            ),
            (200, "tick", Of(Knock(24))),
            (201, "bonus", Notes(0.07f, Bell, 16, 19, 21, 24, 28).Sparkle(0.35f)),
        ];

    /// <summary>
    /// Rustle without a time starts at 0, together with the first tone, even when it stands last in
    /// the chain, as in "harvest". In "shovel" both layers repeat every 0.26 s, so each thud stays
    /// 0.04 s behind its scrape, and the second stroke of both is weakened alike.
    /// </summary>
    static (int, string, Score)[] Garden() =>
        [
            (24, "field-growing", Notes(0.1f, Drop, 12, 16).Rustle()),
            (
                78,
                "shovel",
                new Score().Repeat(0, 0.26f, 2, Hiss(1500, 500, 0.2f, 0.15f)).Repeat(0.04f, 0.26f, 2, Thud(), 0.7f)
            ),
            (98, "clay", Notes(0.12f, Drop, -8, -3).At(0, Hiss(500, 300, 0.25f), 0.4f)),
            (99, "salt", Of(Hiss(3800, 3000, 0.3f), 0.5f).Run(0, 0.07f, Chink, [33, 36], 0.5f)),
            (100, "harvest-clay", Of(Drop(-5)).At(0.1f, Thud()).At(0.16f, Marimba(12), 0.7f)),
            (101, "harvest-salt", Of(Hiss(4200, 2400, 0.25f), 0.6f).Run(0.1f, 0.06f, Chink, [28, 31, 36], 0.6f)),
            (102, "harvest", Of(Drop(7)).At(0.08f, Marimba(14)).Rustle()),
            (108, "field-empty", Of(Thud()).At(0, Hiss(900, 500, 0.14f), 0.5f)),
            (114, "harvest-fruit", new Score().Rustle().Run(0.15f, 0.09f, Knock, [7, 4]).At(0.3f, Marimba(19), 0.6f)),
            (115, "chop", new Score().Repeat(0, 0.2f, 3, Knock(-3)).Rustle(0.5f).At(0.7f, Thud())),
            (141, "tree", new Score().Rustle().At(0.12f, Slide(31, 36, 0.09f), 0.25f)),
            (143, "collect-plant", Of(Hiss(1800, 3800, 0.1f), 0.5f).At(0.03f, Drop(14))),
            (144, "seed", Of(Drop(2)).At(0.02f, Hiss(1400, 700, 0.12f), 0.4f)),
            (159, "field-ripe", Notes(0.08f, Marimba, 16, 21).Rustle()),
        ];

    /// <summary>
    /// Strokes are joined or parted by the gap against the tone's length: "scrub" has 0.2 s hisses
    /// every 0.2 s, with no pause between, while "hairdresser" has 0.07 s snips every 0.16 s. In
    /// "hot-tub" the second run of bubbles starts before the first ends and finishes at 0.95 s,
    /// just inside the one-second hiss.
    /// </summary>
    static (int, string, Score)[] Rooms() =>
        [
            (105, "massage", new Score().Repeat(0, 0.11f, 5, Thud(), 0.6f).Run(0.1f, 0.18f, Pluck, [0, 7, 16])),
            (
                146,
                "body-wraps",
                new Score().Repeat(0, 0.3f, 2, Hiss(700, 1800, 0.3f, 0.6f), 0.6f).Run(0.2f, 0.2f, Pluck, [2, 9])
            ),
            (147, "aromatherapy", Of(Pad(12, 1.2f), 0.5f).Run(0, 0.25f, Bell, [12, 19, 26], 0.6f)),
            (148, "facial-care", Notes(0.13f, Drop, 12, 12, 16).At(0.4f, Bell(28), 0.4f)),
            (149, "hot-tub", Of(Hiss(500, 900, 1), 0.4f).Bubbles().Bubbles(0.33f)),
            (150, "foot-spa", Of(Hiss(1600, 600, 0.45f, 0.1f), 0.5f).Run(0.1f, 0.14f, Drop, [16, 9, 21])),
            (
                151,
                "hairdresser",
                new Score()
                    .Repeat(0, 0.16f, 4, Hiss(3000, 4500, 0.07f, 0.7f), 0.6f)
                    .Repeat(0.06f, 0.16f, 4, Knock(31), 0.6f)
            ),
            (152, "make-up", new Score().Repeat(0, 0.15f, 3, Hiss(1300, 900, 0.12f), 0.5f).Sparkle(0.4f)),
            (
                153,
                "nails",
                new Score().Repeat(0, 0.1f, 5, Hiss(2600, 3600, 0.09f, 0.5f), 0.4f).At(0.55f, Chink(33), 0.5f)
            ),
            (154, "sauna", Of(Drop(4)).At(0.08f, Hiss(3800, 1800, 1.1f, 0.12f), 0.6f)),
            (
                155,
                "scrub",
                new Score().Repeat(0, 0.2f, 4, Hiss(1200, 2200, 0.2f, 0.5f), 0.6f).At(0.75f, Drop(19), 0.6f)
            ),
            (156, "waxing", Of(Hiss(800, 4200, 0.2f, 0.85f)).At(0.24f, Slide(14, 24, 0.14f), 0.7f)),
        ];

    /// <summary>
    /// Where a Hum runs under the work sounds, its third argument is throbs a second: 7 over 0.7 s
    /// gives "wrap-maker" about five. In "oil-press" the first drop comes at 0.35 s, the moment the
    /// falling slide ends.
    /// </summary>
    static (int, string, Score)[] Machines() =>
        [
            (122, "wrap-maker", Of(Hum(-15, 0.7f, 7), 0.6f).Repeat(0, 0.22f, 3, Hiss(900, 1500, 0.2f), 0.4f)),
            (123, "candle-maker", Of(Hiss(2800, 900, 0.3f, 0.1f), 0.6f).At(0.2f, Bell(21), 0.6f)),
            (124, "cream-maker", Of(Hum(-5, 0.6f, 18), 0.6f).At(0.55f, Drop(12))),
            (125, "balm-maker", Notes(0.16f, Drop, -3, 0, -3, 4).At(0, Hum(-17, 0.65f, 6), 0.4f)),
            (126, "shampoo-maker", new Score().Bubbles().At(0, Hum(-8, 0.6f, 10), 0.3f)),
            (127, "herb-mill", Notes(0.12f, Knock, 0, 4, 0, 4, 0, 7).At(0, Hiss(500, 700, 0.75f), 0.3f)),
            (128, "fizz-maker", Of(Drop(0)).At(0.05f, Hiss(3200, 4400, 0.7f), 0.35f).Bubbles(0.1f)),
            (129, "leaf-grinder", Of(Hum(-20, 0.7f, 22), 0.6f).Rustle().Rustle(0.3f)),
            (130, "make-up-maker", Notes(0.14f, Knock, 14, 14).At(0.28f, Hiss(1500, 700, 0.2f), 0.5f).Sparkle(0.35f)),
            (131, "polish-maker", Notes(0.09f, Chink, 24, 26, 24, 26, 31)),
            (132, "oil-press", Of(Slide(-5, -15, 0.35f), 0.7f).Run(0.35f, 0.16f, Drop, [9, 14])),
            (133, "sauna-maker", Notes(0.14f, Knock, -5, -3).At(0.25f, Hiss(3000, 2000, 0.5f, 0.15f), 0.5f)),
            (
                134,
                "scrub-maker",
                new Score().Repeat(0, 0.12f, 6, Hiss(3200, 2400, 0.1f, 0.2f), 0.6f).At(0, Hum(-12, 0.7f, 8), 0.3f)
            ),
            (135, "wax-maker", Notes(0.2f, Drop, -10, -5, -8).At(0.6f, Marimba(9), 0.6f)),
        ];

    /// <summary>
    /// The closing sound is placed by the end of the run before it: the hisses of "snack-bar" stop
    /// at 0.33 s and its bell follows at 0.4 s, while the leaves of "green-bar" come in with the
    /// fourth knock at 0.3 s.
    /// </summary>
    static (int, string, Score)[] Stations() =>
        [
            (109, "green-bar", new Score().Repeat(0, 0.1f, 4, Knock(9)).Rustle(0.3f)),
            (
                116,
                "champagne-bar",
                Of(Drop(2)).At(0.06f, Hiss(4400, 3600, 0.6f, 0.1f), 0.25f).Run(0.35f, 0.05f, Chink, [33, 36], 0.5f)
            ),
            (117, "coffee-kiosk", Of(Hiss(1800, 3000, 0.5f), 0.5f).Run(0.45f, 0.1f, Chink, [26, 26], 0.6f)),
            (118, "juice-bar", Notes(0.08f, Drop, 0, 2, 4, 7, 9, 12).At(0.5f, Chink(31), 0.5f)),
            (119, "snack-bar", new Score().Repeat(0, 0.13f, 3, Hiss(2400, 1400, 0.07f, 0.1f)).At(0.4f, Bell(28), 0.5f)),
        ];

    /// <summary>
    /// Zip pairs slots with greetings by position and stops at the shorter list, so a ninth slot
    /// would get no sound and raise no error. Rise and Fall both count from the speaker's note: the
    /// woman's "hi" glides from 2 to 7, then from 7 to 9. The second syllable starts at the pitch
    /// where the first ends, and 0.02 s before its end, so that the word holds together.
    /// </summary>
    static IEnumerable<(int, string, Score)> Voices(int[] slots, string speaker, int note) =>
        slots.Zip(greetings, (slot, word) =>
            (
                slot,
                $"{speaker}-{word.Name}",
                Of(Syllable(note, note + word.Rise, 0.15f, word.First))
                    .At(0.13f, Syllable(note + word.Rise, note + word.Fall, 0.26f, word.Second))
            )
        );
}
