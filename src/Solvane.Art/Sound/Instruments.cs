/*
 * Makes tones from formulas: Struck adds up fading partials for the struck and plucked
 * instruments, and the others shape a wave of their own. Running state, such as a phase, a filter
 * or a random generator, is created inside the function passed as Begin, so each rendering starts
 * afresh. Waves with such state move on by one sample per call whatever time they are given, so
 * they must be called once per sample, in order, as Score does.
 */
using static System.MathF;

namespace Solvane.Art;

/// <summary>The band. Notes are semitones from middle C.</summary>
public static class Instruments
{
    const float SampleTime = 1f / AudioMixer.SampleRate;
    const float MiddleC = 261.626f;

    /// <summary>
    /// Each partial is a multiple of the pitch, a strength, and a rate of decay per second.
    /// </summary>
    public static Tone Marimba(int note) => Struck(Hertz(note), 0.7f, (1, 1, 7), (4, 0.28f, 24), (9.9f, 0.06f, 60));

    public static Tone Bell(int note) =>
        Struck(Hertz(note), 1.1f, (1, 1, 4.5f), (2, 0.25f, 6), (2.76f, 0.16f, 10), (5.4f, 0.05f, 18));

    /// <summary>A short, bright ping of glass or coin.</summary>
    public static Tone Chink(int note) => Struck(Hertz(note), 0.35f, (1, 1, 14), (2.4f, 0.35f, 22), (3.9f, 0.12f, 35));

    public static Tone Knock(int note) => Struck(Hertz(note), 0.12f, (1, 1, 42), (2.6f, 0.45f, 70), (4.3f, 0.2f, 110));

    public static Tone Pluck(int note) =>
        Struck(Hertz(note), 1.2f, (1, 1, 4), (2, 0.45f, 6), (3, 0.22f, 9), (4, 0.1f, 13), (5, 0.05f, 18));

    public static Tone Bass(int note) => Struck(Hertz(note), 1.8f, (1, 1, 2.6f), (2, 0.35f, 4), (3, 0.1f, 7));

    /// <summary>A drop of water: a quick chirp upwards.</summary>
    public static Tone Drop(int note) => Slide(note - 7, note + 5, 0.11f);

    /// <summary>
    /// Falls from about 147 Hz to 65 Hz.
    /// </summary>
    public static Tone Thud() => Slide(-10, -24, 0.16f);

    public static Tone Slide(int from, int to, float length) => new(length, () =>
        {
            // The phase is summed sample by sample because the pitch moves; the sine of pitch
            // times time would glide past the target note. Time stays below the length, which
            // keeps the base of Pow positive.
            var phase = 0f;
            return t =>
                Sin(phase += Tau * Hertz(float.Lerp(from, to, t / length)) * SampleTime) * Pow(1 - t / length, 1.5f);
        });

    /// <summary>A held, breathing tone.</summary>
    public static Tone Pad(int note, float length) => new(length, () =>
        {
            // Two sines 0.4% apart drift in and out of step, about once a second at middle C and
            // twice an octave higher.
            var speed = Tau * Hertz(note);
            return t =>
                (Sin(speed * t * 0.998f) + Sin(speed * t * 1.002f) + 0.2f * Sin(2 * speed * t))
                * Sin(PI * t / length)
                / 2;
        });

    /// <summary>A motor or a horn: a round tone that throbs so many times a second.</summary>
    public static Tone Hum(int note, float length, float throb = 0) => new(length, () =>
        {
            // With no throb the cosine stays at 1 and the level is steady; otherwise it swings
            // between 0.4 and 1. Abs keeps a rounding error below zero from turning the root into
            // NaN.
            var speed = Tau * Hertz(note);
            return t =>
                (Sin(speed * t) + 0.5f * Sin(2 * speed * t) + 0.25f * Sin(3 * speed * t))
                * (0.7f + 0.3f * Cos(Tau * throb * t))
                * Sqrt(Abs(Sin(PI * t / length)))
                / 2;
        });

    /// <summary>Air, water or leaves: noise in a band that sweeps between two frequencies.</summary>
    /// <param name="peak">How far through it is loudest, from 0 to 1.</param>
    public static Tone Hiss(float fromHertz, float toHertz, float length, float peak = 0.3f) => new(length, () =>
        {
            // Seeded from the arguments, so the same hiss has the same noise in every rendering.
            var random = new Random((int)(fromHertz + 7 * toHertz + 1000 * length));
            float low = 0,
                band = 0,
                soft = 0;
            return t =>
            {
                var progress = t / length;
                var tuning = Tau * float.Lerp(fromHertz, toHertz, progress) * SampleTime;
                low += tuning * band;
                band += tuning * (random.NextSingle() * 2 - 1 - low - band);
                soft += (band - soft) * Min(1, 2 * tuning);
                // Rises to 1 at the peak, then falls to 0. A peak of 0 or 1 never divides by zero,
                // since progress runs from 0 to just under 1.
                var swell = progress < peak ? progress / peak : (1 - progress) / (1 - peak);
                // A lower band lets less noise through; the root evens out the loudness over the
                // sweep.
                return soft * Ease.InOut(swell) * 0.8f / Sqrt(tuning);
            };
        });

    /// <summary>A sung syllable that glides between two notes; <paramref name="vowel"/> is its two formants in hertz.</summary>
    public static Tone Syllable(int from, int to, float length, (float Low, float High) vowel) => new(length, () =>
        {
            var phase = 0f;
            return t =>
            {
                // The vibrato is 0.15 semitones either way, about six times a second.
                var pitch = Hertz(float.Lerp(from, to, Ease.InOut(t / length)) + 0.15f * Sin(38 * t));
                phase += Tau * pitch * SampleTime;
                var sum = 0f;
                for (var harmonic = 1; harmonic <= 12; harmonic++)
                    sum +=
                        Sin(harmonic * phase)
                        / harmonic
                        * (0.15f + Formant(harmonic * pitch, vowel.Low) + 0.6f * Formant(harmonic * pitch, vowel.High));
                return sum * Abs(Sin(PI * Pow(t / length, 0.7f)));
            };

            // 1 at the centre and one half at 130 Hz to either side.
            static float Formant(float hertz, float center) => 1 / (1 + Pow((hertz - center) / 130, 2));
        });

    static float Hertz(float note) => MiddleC * Pow(2, note / 12);

    static Tone Struck(float hertz, float length, params (float Ratio, float Strength, float Decay)[] partials) =>
        new(length, () => t =>
            {
                // Partials this high are left out, such as Marimba(28)'s third at about 13 kHz,
                // and so are those faded below e^-9, about 0.0001.
                const float Highest = 12_000;
                var sum = 0f;
                foreach (var (ratio, strength, decay) in partials)
                    if (hertz * ratio < Highest && decay * t < 9)
                        sum += strength * Exp(-decay * t) * Sin(Tau * hertz * ratio * t);
                return sum;
            });
}
