/*
 * Checks the Mixer and the SoundSource components that feed it, mostly by the samples that come
 * out. The playing tests first make a HeadlessHost, whose runs move the mixer's clock, then start
 * a source and either capture samples for exact comparison or ask Listen for a loudness. One test
 * pulls buffers as a device would, which takes the clock away from the frames for a while. The
 * last two give damaged files to the decoder and to the loader.
 */
using System.Threading;

namespace Engine.Tests;

public class MixerTests
{
    private static SoundSource Source(SoundClip clip) =>
        SceneObject.Create("Source").Add(new SoundSource { Clip = clip });

    /// <summary>
    /// The channels are interleaved, so the first sample of each group of Mixer.Channels is the
    /// left one.
    /// </summary>
    private static float[] Left(MixCapture mix) => [.. mix.Samples.ToArray().Where((_, i) => i % Mixer.Channels == 0)];

    [Fact]
    public void A_scheduled_start_and_a_moved_end_fall_on_their_samples()
    {
        using var host = new HeadlessHost();
        var source = Source(Samples.Tone());
        // Opened before any time runs, so sample 0 of the capture is the present Mixer.Time, from
        // which the times below count.
        using var mix = Mixer.Capture();

        source.PlayAt(Mixer.Time + 1001.0 / Mixer.SampleRate);
        source.StopAt(Mixer.Time + 2000.0 / Mixer.SampleRate);
        // The later StopAt replaces the earlier one. The end is exclusive: a stop at 5003 leaves
        // 5002 as the last sample heard.
        source.StopAt(Mixer.Time + 5003.0 / Mixer.SampleRate);
        Assert.True(source.IsPlaying);
        host.Run(0.2f);

        Assert.Equal(1001, Array.FindIndex(Left(mix), value => value != 0));
        Assert.Equal(5002, Array.FindLastIndex(Left(mix), value => value != 0));
        Assert.Equal((false, 0), (source.IsPlaying, source.SamplePosition));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_loop_has_no_gap_and_follows_the_pitch(float pitch)
    {
        using var host = new HeadlessHost();
        var source = Source(Samples.Tone());
        (source.Loops, source.Pitch) = (true, pitch);
        using var mix = Mixer.Capture();

        source.Play();
        host.Run(2);

        // Counts where the wave rises through zero: 882 times in 2 s at pitch 1, 1323 at 1.5. A
        // click at the loop's seam would show as a large jump between neighbouring samples.
        var steps = Left(mix).Zip(Left(mix).Skip(1)).ToList();
        Assert.InRange(steps.Count(step => step.First < 0 && step.Second >= 0), 882 * pitch - 1, 882 * pitch + 1);
        Assert.InRange(steps.Max(step => MathF.Abs(step.First - step.Second)), 0, 0.1f);
    }

    [Fact]
    public void Play_continues_a_paused_source_and_restarts_a_playing_one_and_one_shots_layer()
    {
        using var host = new HeadlessHost();
        var source = Source(Samples.Tone());
        source.Play();
        host.Run(0.5f);
        source.Pause();
        Assert.Equal((0, false), (host.Listen(), source.IsPlaying));

        source.Play();
        Assert.Equal(0.5f, source.Position, 0.001f);
        source.Play();
        Assert.Equal(0, source.Position);

        source.Volume = 0.5f;
        // The source's volume applies to the one-shot too. Both start at sample 0 together, so
        // their waves add up: 0.5 + 0.5 = 1.
        source.PlayOnce(source.Clip);
        host.Step();
        Assert.Equal(1, host.Listen(), 0.05f);
    }

    [Fact]
    public void The_low_pass_keeps_lows_and_cuts_highs_while_it_is_enabled()
    {
        using var host = new HeadlessHost();
        var source = Source(Samples.Tone());
        var filter = source.SceneObject.Add(new LowPassFilter { Cutoff = 1500 });
        source.Play();
        Assert.Equal(1, host.Listen(), 0.1f);

        source.Clip = Samples.Hiss();
        source.Play();
        // The lower bound shows that the hiss is muffled, not gone.
        Assert.InRange(host.Listen(), 0.001f, 0.06f);
        filter.Enabled = false;
        Assert.Equal(1, host.Listen(), 0.1f);
    }

    [Fact]
    public void A_positional_source_fades_with_its_distance_from_the_listener()
    {
        using var host = new HeadlessHost();
        var ear = SceneObject.Create("Ear").Add<SoundListener>().Transform;
        var source = Source(Samples.Tone());
        // Full loudness up to 100 and none from 300 on; between them it falls evenly, so 200 gives
        // (300 - 200) / (300 - 100) = 0.5.
        source.Earshot = new(100, 300);
        source.Play();

        foreach (var (distance, loudness) in new[] { (50, 1f), (200, 0.5f), (400, 0f) })
        {
            ear.Position = new(distance, 0, 0);
            host.Step();
            Assert.Equal(loudness, host.Listen(), 0.05f);
        }
    }

    [Fact]
    public void Streamed_music_can_be_entered_anywhere()
    {
        using var host = new HeadlessHost();
        var source = Source(Samples.Swell());
        source.Play();

        foreach (var second in new[] { 15f, 4f, 19.5f, 10f })
        {
            // Swell grows evenly over 20 s, so its loudness tells which place is playing: 15 / 20
            // = 0.75.
            source.Position = second;
            Assert.Equal(second / 20, host.Listen(), 0.03f);
        }
    }

    [Fact]
    public void Long_music_is_read_from_its_file_as_it_plays_the_same_as_from_memory_and_silent_once_the_file_changes()
    {
        using var host = new HeadlessHost();
        using var folder = new TemporaryFolder();
        var path = Samples.CopyInto(folder, "Swell.ogg");
        var fromFile = SoundClip.Read(path);
        Assert.False(fromFile.Recording.HoldsItsFile);
        Assert.True(SoundClip.Read(Samples.PathOf("Tone.ogg")).Recording.HoldsItsFile);

        var heard = new List<float[]>();
        foreach (var clip in new[] { Samples.Swell(), fromFile })
        {
            var source = Source(clip);
            using var mix = Mixer.Capture();
            source.Play();
            source.Position = 15;
            host.Run(1);
            source.Stop();
            heard.Add(mix.Samples.ToArray());
        }
        // Two silent captures would be equal as well, so some sound is required first.
        Assert.Contains(heard[1], sample => sample != 0);
        Assert.Equal(heard[0], heard[1]);

        var changed = File.ReadAllBytes(path);
        // One byte changes and the length stays. fromFile was loaded before that and reads its
        // file again to play, so the change is met only then.
        changed[changed.Length / 2] ^= 0x55;
        File.WriteAllBytes(path, changed);
        var played = Source(fromFile);
        played.Play();
        Assert.Equal(0, host.Listen(1));
        Assert.Contains(host.Warnings, warning => warning.Contains("changed since it was loaded"));
    }

    [Fact]
    public void A_device_drives_the_clock_without_allocating_and_the_frames_take_over_when_it_stops()
    {
        using var host = new HeadlessHost();
        var source = Source(Samples.Tone());
        source.SceneObject.Add<LowPassFilter>();
        source.Loops = true;
        source.Play();
        // These first uses get one-time work done before the count begins.
        host.Listen(1);
        var buffer = new float[1024];
        Mixer.Pull(buffer);
        MeetAtTheGate();

        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 200; i++)
                Mixer.Pull(buffer);
        });
        Assert.Equal(0, allocated);
        Assert.Equal(0.5f, buffer.Max(), 0.05f);

        var time = Mixer.Time;
        // So soon after the last pull, frames leave the clock alone. Of 1.25 s in all the clock
        // gains 0.5 to 1, so the frames take over after 0.25 to 0.75 s without a pull.
        host.Run(0.25f);
        Assert.Equal(time, Mixer.Time);
        host.Run(1);
        Assert.InRange(Mixer.Time - time, 0.5, 1);
    }

    // The mixer's gate makes the event that it waits on once, the first time two threads meet at it: the sound
    // decoder's thread may do that at any moment, so it is done before counting.
    private static void MeetAtTheGate()
    {
        using var held = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            using var _ = Mixer.Hold();
            held.Set();
            Thread.Sleep(50);
        });
        holder.Start();
        // Waits until the other thread has the gate. It keeps it for 50 ms more, so that the Hold
        // below finds it taken and must wait.
        held.Wait();
        using (Mixer.Hold()) { }
        holder.Join();
    }

    [Fact]
    public void A_cut_or_garbled_file_gives_no_clip()
    {
        var file = Samples.Bytes("Tone.ogg");
        // Tries every 97th place, with that byte changed and with the file cut before it; place 0
        // gives an empty file.
        for (var at = 0; at < file.Length; at += 97)
        {
            var garbled = file.ToArray();
            garbled[at] ^= 0x55;
            Assert.Null(SoundClip.Decode(garbled));
            Assert.Null(SoundClip.Decode(file[..at]));
        }
    }

    [Fact]
    public void A_cut_or_garbled_file_is_refused_as_it_loads_whether_it_is_held_or_streamed()
    {
        using var host = new HeadlessHost();
        using var folder = new TemporaryFolder();
        foreach (var name in new[] { "Tone.ogg", "Swell.ogg" })
        {
            var (file, path) = (Samples.Bytes(name), folder.PathOf(name));
            for (var at = 0; at < file.Length; at += file.Length / 50)
            {
                var garbled = file.ToArray();
                garbled[at] ^= 0x55;
                foreach (var broken in new[] { garbled, file[..at] })
                {
                    File.WriteAllBytes(path, broken);
                    Assert.Throws<InvalidDataException>(() => SoundClip.Read(path));
                }
            }
            // The whole file loads from the same path, so the refusals above come from the damage
            // alone.
            File.WriteAllBytes(path, file);
            Assert.Equal(SoundClip.Decode(file)!.SampleCount, SoundClip.Read(path).SampleCount);
        }
    }
}
