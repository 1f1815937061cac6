/*
 * Plays the recordings in the sound and video folders through the mixer, one at a time, and checks
 * the highest peak of each. A second test compares the lengths of the tunes that replace one
 * another during a power.
 */
using Tumblix.Scenes;

namespace Tumblix.Tests;

[StartsFirst]
public sealed class RecordingTests
{
    /// <summary>
    /// Both limits apply to the absolute peak of a whole recording and are themselves allowed.
    /// </summary>
    private const float Audible = 0.02f;
    private const float Clipping = 0.9f;

    [Theory]
    [InlineData("Audio/Music")]
    [InlineData("Audio/SFX")]
    [InlineData("Audio/VO")]
    [InlineData("Videos")]
    public void Every_recording_comes_out_of_the_mixer_neither_silent_nor_clipping(string folder)
    {
        using var host = new HeadlessHost();
        var source = SceneObject.Create("Speaker").Add<SoundSource>();
        var paths = BuiltIn.PathsUnder(folder).Where(path => BuiltIn.Load<SoundClip>(path) is not null).ToList();

        // Assert.All passes on an empty list, so a folder without clips has to fail here.
        Assert.NotEmpty(paths);
        Assert.All(
            paths,
            path =>
            {
                source.Clip = BuiltIn.Require<SoundClip>(path);
                // A new capture for each clip, opened before Play, holds the clip's very start and
                // nothing of the clip before.
                using var mix = Mixer.Capture();
                source.Play();
                host.Run(source.Clip.Length);
                Assert.InRange(Peak(mix.Samples), Audible, Clipping);
            }
        );
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Each_power_tune_is_as_long_as_the_tune_it_takes_over_from()
    {
        using var host = new HeadlessHost();
        // Lengths are compared in samples, so even a difference too small to show in seconds
        // fails.
        Assert.All(
            ["Residential", "Farm", "City"],
            name => Assert.Equal(Sounds.Music(name).SampleCount, Sounds.Music(name + "Power").SampleCount)
        );
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        // A silent or empty capture leaves the peak at 0, which is below Audible and fails the
        // test.
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
