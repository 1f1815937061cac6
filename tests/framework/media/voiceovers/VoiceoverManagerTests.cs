/*
 * Checks how the voiceover manager schedules lines by running a headless game for set times and
 * comparing the callbacks that fired. Say requests a line with journalling callbacks; After
 * advances the game, then returns and empties the journal. The expected strings thus fix both the
 * order of events and the window they fall in. The windows assume a sample tone of about one
 * second.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;
using static Kelzo.Audio.Voiceovers.Assets.VoiceoverInterruptPriority;

namespace Kelzo.Tests;

public class VoiceoverManagerTests
{
    private readonly List<string> _journal = [];

    private static VoiceoverManager Voices => VoiceoverManager.Instance;

    private static Voiceover Line(string name, VoiceoverInterruptPriority priority = Default, SoundClip? clip = null)
    {
        var line = new Voiceover { Name = name, Priority = priority };
        line.SetAudioClip(clip ?? Samples.Tone(name));
        return line;
    }

    private void Say(VoiceoverResource line) =>
        Voices.Play(line, Note("start"), Note("end"), onInterrupt: Note("interrupt"), onIgnore: Note("ignore"));

    /// <summary>
    /// The name comes from the line handed to the callback, so a sequence is journalled under its
    /// own name and not its members'.
    /// </summary>
    private Action<VoiceoverResource> Note(string what) => line => _journal.Add($"{line.Name}.{what}");

    private string After(HeadlessHost game, float seconds)
    {
        game.Run(seconds);
        var heard = string.Join(' ', _journal);
        _journal.Clear();
        return heard;
    }

    /// <summary>
    /// A is half a second in when B is requested. At equal priority B is ignored, yet gets its
    /// start and end at once; High priority or the forced flag cuts A off. In the last row B is
    /// High and forced but queueable, so it waits: about 0.5 s of A and 1 s of B fit the two-second
    /// window.
    /// </summary>
    [Theory]
    [InlineData(Default, false, false, "B.ignore B.start B.end", "A.end")]
    [InlineData(High, false, false, "A.interrupt A.end B.start", "B.end")]
    [InlineData(Low, true, false, "A.interrupt A.end B.start", "B.end")]
    [InlineData(High, true, true, "", "A.end B.start B.end")]
    public void A_second_line_is_ignored_interrupts_or_queues(
        VoiceoverInterruptPriority priority,
        bool forced,
        bool queues,
        string atOnce,
        string later
    )
    {
        using var game = HeadlessGame.Boot();
        Say(Line("A"));
        Assert.Equal("A.start", After(game, 0.5f));
        var second = Line("B", priority);
        (second.IsForced, second.IsQueueable) = (forced, queues);

        Say(second);

        Assert.Equal(atOnce, After(game, 0.1f));
        Assert.Equal(later, After(game, 2));
    }

    [Fact]
    public void The_queue_waits_for_an_interrupting_line()
    {
        using var game = HeadlessGame.Boot();
        Voices.OnQueueEmpty += () => _journal.Add("empty");
        var queued = Line("Q");
        queued.IsQueueable = true;

        Say(Line("A"));
        Say(queued);
        // B cuts in ahead of Q, which keeps its place in the queue. The empty event is expected
        // after Q has ended, not when Q starts.
        Say(Line("B", High));

        Assert.Equal("A.start A.interrupt A.end B.start B.end Q.start Q.end empty", After(game, 3));
    }

    [Fact]
    public void An_ignored_duplicate_leaves_the_playing_line_alone()
    {
        using var game = HeadlessGame.Boot();
        var line = Line("A");
        Say(line);
        // Repeated before the game has advanced, the request leaves no entry. Repeated during
        // playback, as below, it is ignored with its own start and end while the first playback
        // runs on.
        Say(line);
        Assert.Equal("A.start", After(game, 0.3f));

        Say(line);
        Assert.Equal("A.ignore A.start A.end", After(game, 0.3f));
        Assert.True(Voices.IsPlaying);
        Assert.Equal("A.end", After(game, 0.5f));
    }

    [Fact]
    public void Delays_and_blocking_run_on_the_audio_clock()
    {
        using var game = HeadlessGame.Boot();
        Clock.Scale = 0;
        var line = Line("A");
        (line.DelayDuration, line.DisableDuration, line.PostPlaybackDelayDuration) = (0.5f, 4, 1);

        Say(line);
        Assert.Equal("", After(game, 0.45f));
        Assert.Equal("A.start A.end", After(game, 1.15f));
        Say(line);
        // This request comes at about 1.6 s. Playback ended near 1.5 s; the post-playback delay of
        // 1 s and the line's own 0.5 s put its turn near 3 s, just past this window. It is then
        // ignored because the four-second block still holds, which is over by the last request at
        // 5.9 s.
        Assert.Equal("", After(game, 1.3f));
        Assert.Equal("A.ignore A.start A.end", After(game, 3));
        Say(line);
        Assert.Equal("A.start", After(game, 0.6f));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_line_ends_whether_it_is_heard_or_not(bool voicesOn, bool schedulerOn, float loudness)
    {
        using var game = HeadlessGame.Boot();
        AudioManager.Instance.EnableVO(voicesOn);
        Voices.IsEnabled = schedulerOn;

        Say(Line("A"));
        // This line has no clip. Its delay of 1.5 s puts it after A, so the two do not compete,
        // and inside the 1.9 s that the test runs.
        Say(new Voiceover { Name = "Unrecorded", DelayDuration = 1.5f });

        Assert.Equal(loudness, game.Listen(0.9f), 0.05f);
        game.Run(1);
        Assert.Equal(
            ["A.end", "Unrecorded.end"],
            _journal.Where(entry => entry.EndsWith(".end", StringComparison.Ordinal)).Order()
        );
    }

    [Fact]
    public void Time_spent_minimised_does_not_count_and_focus_never_undoes_a_callers_pause()
    {
        using var game = HeadlessGame.Boot();
        Say(Line("A"));
        After(game, 0.2f);
        App.SetPaused(true);
        // Draws five seconds of sound while the app is paused. If they counted, the tone would be
        // over; it stands at 0.2 s instead, so 0.6 s more still brings no end.
        Mixer.Pull(new float[5 * Mixer.SampleRate * Mixer.Channels]);
        App.SetPaused(false);
        Assert.Equal("", After(game, 0.6f));

        Voices.Pause();
        App.SetFocus(false);
        App.SetFocus(true);
        Assert.Equal(0, game.Listen(2));

        Voices.Resume();
        Assert.Equal(1, game.Listen(0.5f), 0.05f);
        Assert.Equal("A.end", After(game, 0.5f));
    }

    [Fact]
    public void Stopping_everything_is_silent_and_a_line_requested_from_an_end_callback_plays()
    {
        using var game = HeadlessGame.Boot();
        var line = Line("A");
        // This playback is not journalled, but its end callback requests the line again. At 1.5 s
        // the second playback is half way through, so Stop has a sounding line to silence, and no
        // further callback may follow.
        Voices.Play(line, onEnd: _ => Say(line));
        Assert.Equal("A.start", After(game, 1.5f));

        Voices.Stop();

        Assert.Equal(0, game.Listen());
        Assert.Equal("", After(game, 2));
    }

    [Theory]
    [InlineData("AAB")]
    [InlineData("ABA")]
    public void A_sequence_plays_every_member_and_ends_once(string members)
    {
        using var game = HeadlessGame.Boot();
        var heard = "";
        VoiceoverManager.VoiceoverStarted += line => heard += line.AudioSource!.Clip!.Name;

        Say(new VoiceoverSequence { Name = "S", Voiceovers = [.. members.Select(name => Line($"{name}"))] });

        Assert.Equal("S.start S.start S.start S.end", After(game, 5));
        Assert.Equal(members, heard);
    }

    [Fact]
    public void Each_pick_of_a_random_set_lasts_as_long_as_its_own_clip()
    {
        using var game = HeadlessGame.Boot();
        var set = new RandomVoiceover
        {
            Name = "R",
            RandomMode = RandomVoiceoverMode.PreviousExcluded,
            Voiceovers = [Line("Long"), Line("Short", clip: Samples.Blip())],
        };
        var ends = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            Say(set);
            ends.Add(After(game, 0.5f));
            After(game, 1);
        }

        // Sorted because either member may come first; excluding the previous pick makes the
        // second differ from it.
        Assert.Equal(["R.start", "R.start R.end"], ends.Order());
    }
}
