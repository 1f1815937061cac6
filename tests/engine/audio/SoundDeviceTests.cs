/*
 * Plays clips through the mixer with no real device: the tests' own thread asks `Mixer` for
 * samples and checks what comes back. `Pull` asks at the pace of a stopwatch, as a device would,
 * and `Until` keeps pulling until a condition on a clip's recording holds, so that time spent
 * waiting is also time spent mixing. What was mixed is read from `Mixer.Capture`, and two playings
 * of one clip are compared value by value. A `HeadlessHost` must be open before clips and sources
 * are made.
 */
using System.Diagnostics;
using System.Threading;

namespace Engine.Tests;

public sealed class SoundDeviceTests
{
    // A device asks for a little more than has been played, as its buffer empties.
    private const int DeviceBuffer = 1024 * Mixer.Channels;

    [Fact]
    public void Music_that_began_before_the_device_did_is_heard()
    {
        using var host = new HeadlessHost();
        var music = BuiltIn.Require<SoundClip>(BuiltIn.PathsUnder("Audio/Music").First());
        // Play comes before the first pull, so the source starts while nothing has yet asked the
        // mixer for samples.
        SceneObject.Create("Music").Add(new SoundSource { Clip = music }).Play();
        var samples = new float[Mixer.SampleRate];

        host.Await(
            () =>
            {
                Mixer.Pull(samples);
                return samples.Any(sample => sample != 0);
            },
            seconds: 10
        );
    }

    [Fact]
    public void A_recording_lets_go_of_its_decoder_while_nothing_plays_it_and_sounds_the_same_when_played_again()
    {
        using var host = new HeadlessHost();
        Mixer.Pull(new float[DeviceBuffer]);
        var (loaded, music) = (Samples.Tone(), Samples.Swell());
        Until(() => IsReadyAndLetGo(loaded) && IsReadyAndLetGo(music));
        var source = SceneObject.Create("Music").Add(new SoundSource { Clip = music });

        var heard = new List<float[]>();
        for (var playing = 0; playing < 2; playing++)
        {
            using var mix = Mixer.Capture();
            source.Play();
            Pull(1.2);
            Assert.True(music.Recording.HoldsDecoder);
            source.Stop();
            // Copied before the wait below, whose pulls mix further samples while this capture is
            // still open. One second is kept of the 1.2 pulled.
            heard.Add(mix.Samples[..(Mixer.SampleRate * Mixer.Channels)].ToArray());
            Until(() => !music.Recording.HoldsDecoder);
        }

        // Without this, two silent playings would count as equal.
        Assert.NotEqual(0, heard[0][^1]);
        Assert.Equal(heard[0], heard[1]);
    }

    [Fact]
    public void Streamed_music_played_through_a_device_sounds_as_the_frames_mix_it_while_its_played_chunks_are_decoded_again()
    {
        using var host = new HeadlessHost();
        var music = Samples.Swell();
        var source = SceneObject.Create("Music").Add(new SoundSource { Clip = music });
        // A tenth of a second shorter than either playing, so that both captures are long enough
        // to be cut to this length.
        var expected = new float[(int)(1.5 * Mixer.SampleRate) * Mixer.Channels];
        using (var mix = Mixer.Capture())
        {
            source.Play();
            // Nothing has been pulled yet in this test, so it is the host's frames that mix this
            // first playing.
            host.Run(1.6f);
            source.Stop();
            mix.Samples[..expected.Length].CopyTo(expected);
        }

        Mixer.Pull(new float[DeviceBuffer]);
        using var played = Mixer.Capture();
        source.Play();
        Pull(1.6);
        source.Stop();

        // Four chunks and more have gone by, each into the samples of one played before it.
        Assert.Contains(expected, sample => sample != 0);
        Assert.Equal(expected, played.Samples[..expected.Length].ToArray());
    }

    private static bool IsReadyAndLetGo(SoundClip clip) =>
        clip.Recording.Chunk(0) is not null && !clip.Recording.HoldsDecoder;

    /// <summary>Mixes as a device does, in real time.</summary>
    private static void Pull(double seconds)
    {
        var mixed = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        var clock = Stopwatch.StartNew();
        for (var done = 0; done < mixed.Length; Thread.Sleep(5))
        {
            // The total due since the start, not the size of one request. At 0 seconds it is 1024
            // samples a channel, at 1 second `SampleRate` + 1024. The cast comes before the
            // multiplication, so a request ends on a whole sample of all channels.
            var due = (int)(clock.Elapsed.TotalSeconds * Mixer.SampleRate) * Mixer.Channels + DeviceBuffer;
            due = Math.Min(mixed.Length, due);
            Mixer.Pull(mixed.AsSpan(done, due - done));
            done = due;
        }
    }

    /// <summary>
    /// Tests the condition before the first pull, then again after each 0.05 seconds of mixing, and
    /// fails the test after ten seconds.
    /// </summary>
    private static void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The decoder was never let go.");
            Pull(0.05);
        }
    }
}
