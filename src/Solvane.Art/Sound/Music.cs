/*
 * Composes the looping clips by placing tones on a Score and ending in ToLoop, which folds what
 * rings past the end onto the start. Tune writes both melodies from the bar tables, and the other
 * methods lay out noise and chirps directly. Where chance is used its seed is fixed, so the result
 * is the same each time, but one draw more or less changes all later ones in that score.
 */
using static Solvane.Art.Instruments;

namespace Solvane.Art;

/// <summary>The two tunes and the ambience, all loops.</summary>
static class Music
{
    /// <summary>The bass note, then the strummed notes.</summary>
    static readonly Dictionary<string, int[]> chords = new()
    {
        ["C"] = [-24, -5, 0, 4, 7],
        ["Am"] = [-27, -3, 0, 4, 7],
        ["F"] = [-19, -3, 0, 5, 7],
        ["G"] = [-17, -5, -1, 2, 7],
        ["Em"] = [-20, -5, -1, 2, 4],
        ["Dm"] = [-22, -3, 0, 2, 5],
    };

    // A bar is its chord and eight quavers: letters are notes, upper case an octave higher, and a dot is a rest.
    static readonly string[] verse =
    [
        "C e.g.a.g.",
        "Am e...dc..",
        "F c.d.e.a.",
        "G g.....de",
        "C e.g.C.a.",
        "Em g..eg...",
        "F a.g.e.d.",
        "C c.......",
    ];
    static readonly string[] answer =
    [
        "C ..egC.D.",
        "Am E..DC.a.",
        "Dm a.C.D.a.",
        "G g.....ga",
        "F C..ag.e.",
        "Em g..ed...",
        "Dm d.e.a.g.",
        "G d.......",
    ];
    static readonly string[] bridge =
    [
        "F a...C...",
        "G D...g...",
        "Em E...D...",
        "Am C.....a.",
        "F C...a...",
        "C g...e...",
        "Dm d...a...",
        "G g.......",
    ];
    static readonly string[] breather =
    [
        "C ....g...",
        "Am ......e.",
        "F ....a...",
        "G ......d.",
        "C ....e...",
        "Em ......g.",
        "F ..a.....",
        "G ....d...",
    ];
    static readonly string[] spin =
    [
        "C cegCg.eg",
        "F a.aCa.g.",
        "C egCEC.gC",
        "G D.DEDCag",
        "C cegCg.eg",
        "Am a.CED.C.",
        "F aCDCa.ge",
        "G d.g.dedc",
    ];

    /// <summary>
    /// Five sections of eight bars, at 0.375 s a quaver, make a loop of 120 s.
    /// </summary>
    public static AudioClip Resort() =>
        Tune(
            "music-resort",
            beatsPerMinute: 80,
            loudness: 0.085f,
            (verse, Marimba),
            (answer, Marimba),
            (bridge, Bell),
            (verse, Pluck),
            (breather, Bell)
        );

    public static AudioClip LuckySpin() =>
        Tune(
            "music-lucky-spin",
            beatsPerMinute: 126,
            loudness: 0.09f,
            (spin, Marimba),
            (answer, Marimba),
            (spin, Pluck)
        );

    /// <summary>The air and the axle of the turning wheel of fortune; its player bends pitch and loudness with the speed.</summary>
    public static AudioClip WheelSpin()
    {
        const float Length = 2;
        // The second half starts at 1 s and ends at 3 s, so its last second folds onto the first.
        var score = new Score();
        // Two halves that overlap, so that the whirr never dips at the seam.
        foreach (var time in (float[])[0, Length / 2])
            score.At(time, Hiss(650, 950, Length, 0.5f)).At(time, Hum(-17, Length, 8), 0.3f);
        return score.ToLoop("wheel-spin", Length, 0.05f);
    }

    public static AudioClip Surf()
    {
        const float Length = 42;
        var (score, random) = (new Score(), new Random(3));
        // Waves last 9 s and start at most 7 s apart, so they overlap. Stopping 3 s early leaves
        // at least that long before the first wave comes round again.
        for (var time = 0f; time < Length - 3; time += random.Between(4.5f, 7))
        {
            var pan = random.Between(-0.4f, 0.4f);
            // The brighter wash peaks 3.9 s in, just after the deep wave's peak at 3.6 s, and on
            // the opposite side.
            score
                .At(time, Hiss(220, random.Between(450, 650), 9, 0.4f), 1, pan)
                .At(time + 3, Hiss(1300, 2200, 4.5f, 0.2f), 0.25f, -pan);
        }
        return score.ToLoop("ambience-surf", Length, 0.022f);
    }

    public static AudioClip Birds()
    {
        // Started together with the 42 s surf, the two line up again only after 2226 s.
        const float Length = 53;
        int[] notes = [36, 38, 40, 43];
        var (score, random) = (new Score(), new Random(5));
        for (var time = 2f; time < Length; time += random.Between(5, 11))
        {
            // The rise is either -5 or 5 semitones, shared by the chirps of one call.
            var (note, pan, rise) = (
                notes[random.Next(notes.Length)],
                random.Between(-0.8f, 0.8f),
                random.Next(2) * 10 - 5
            );
            for (var chirp = random.Next(2, 5); chirp > 0; chirp--)
                score.At(time + chirp * 0.14f, Slide(note, note + rise, 0.1f), random.Between(0.5f, 1), pan);
        }
        return score.ToLoop("ambience-birds", Length, 0.012f);
    }

    static AudioClip Tune(
        string name,
        float beatsPerMinute,
        float loudness,
        params (string[] Bars, Func<int, Tone> Lead)[] sections
    )
    {
        const float Swing = 0.12f;
        var (score, random) = (new Score(), new Random(1));
        // Half a beat: 60 seconds over the tempo, halved.
        var quaver = 30 / beatsPerMinute;
        var start = 0f;
        // Odd steps come late by 0.12 of a quaver: at 80 beats a minute, step 3 falls at 1.17 s
        // instead of 1.125. Each call draws its own delay of up to 12 ms, so tones on one step do
        // not start as one. It reads the current start, which must therefore move on only after
        // the bar is written.
        float Time(int step) => start + (step + step % 2 * Swing) * quaver + random.Between(0, 0.012f);

        foreach (var (bars, lead) in sections)
        {
            foreach (var bar in bars.Select(bar => bar.Split(' ')))
            {
                var (chord, melody) = (chords[bar[0]], bar[1]);
                score.At(Time(0), Bass(chord[0]), 0.7f).At(Time(5), Bass(chord[0] + 7), 0.4f);
                // Pads last ten quavers in a bar of eight, so each fades out under the next one's
                // entry.
                score
                    .At(start, Pad(chord[2], 10 * quaver), 0.1f, -0.3f)
                    .At(start, Pad(chord[3], 10 * quaver), 0.1f, 0.3f);
                // Strings follow 18 ms apart, more than the random delay, so the strum keeps its
                // order. Voice 0 is the bass note, already played.
                foreach (var step in (int[])[0, 3, 6])
                    for (var voice = 1; voice < chord.Length; voice++)
                        score.At(Time(step) + voice * 0.018f, Pluck(chord[voice]), step == 0 ? 0.13f : 0.09f, -0.35f);
                for (var step = 0; step < melody.Length; step++)
                {
                    score.At(Time(step), Hiss(4200, 4600, 0.09f), step % 4 == 2 ? 0.035f : 0.015f, 0.5f);
                    if (melody[step] != '.')
                        score.At(Time(step), lead(NoteOf(melody[step])), random.Between(0.42f, 0.55f), 0.15f);
                }
                // The bar's length comes from its melody string, so a missing or extra character
                // shifts all that follows.
                start += melody.Length * quaver;
            }
        }
        return score.ToLoop(name, start, loudness);
    }

    /// <summary>
    /// A letter's place in the string is its semitone: c is 0, e 4, f 5, b 11, and C 12. The caller
    /// filters out dots.
    /// </summary>
    static int NoteOf(char letter) =>
        "c d ef g a b".IndexOf(char.ToLowerInvariant(letter)) + (char.IsUpper(letter) ? 12 : 0);
}
