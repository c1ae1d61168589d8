/*
 * Checks the samples of the sound library directly: one-shot effects for level and quiet edges,
 * loops for a smooth join.
 */
namespace Solvane.Art.Tests;

public class SoundTests
{
    [Fact]
    public void Effects_are_of_like_loudness_and_neither_clip_nor_click() => Assert.All(SoundLibrary.OneShots, clip =>
        {
            var samples = clip.Samples;
            Assert.True(samples.All(sample => Math.Abs(sample) < 1), $"{clip.Name} clips");
            // A sound that starts or stops away from zero is heard as a click.
            Assert.True(
                samples[..2].Concat(samples[^50..]).All(sample => Math.Abs(sample) < 0.01),
                $"{clip.Name} clicks"
            );
            Assert.True(Score.Loudness(samples, 1) is > 0.09f and < 0.14f, $"{clip.Name} is out of balance");
        });

    [Fact]
    public void Loops_have_no_seam() => Assert.All(SoundLibrary.Loops, clip =>
        {
            // Even indexes hold the left channel.
            var left = clip.Samples.Where((_, i) => i % 2 == 0).ToArray();
            var before = left[^2000..];
            var usualStep = before.Zip(before[1..], (a, b) => Math.Abs(a - b)).Max();
            Assert.True(left.All(sample => Math.Abs(sample) < 1), $"{clip.Name} clips");
            // If the largest usual step is 0.02, the join may jump by 0.03.
            Assert.True(Math.Abs(left[0] - left[^1]) <= 1.5 * usualStep, $"{clip.Name} jumps where it loops");
        });
}
