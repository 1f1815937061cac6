/*
 * Checks that voice lines and films use the recordings of the current language, that sets vary
 * their lines, and that an important line is heard in full. The tests about languages boot the
 * whole game and switch the localization service's Locale between steps. Those about sets and
 * interruptions need only the host from Launch, with the voice lines registered. Playback is
 * followed through the onStart and onEnd callbacks while game time is advanced.
 */
using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Videos;
using Tumblix.Playtest;
using Tumblix.Scenes;

namespace Tumblix.Tests;

public sealed class VoiceLineTests
{
    [Fact]
    public void Every_line_is_spoken_in_every_language_by_its_own_recording_and_every_recording_is_spoken()
    {
        using var game = HeadlessGame.Boot();
        var rows = VoicesCommand.List();

        // Distinct keeps the order of first appearance, so this also fixes the order in which the
        // languages are listed.
        Assert.Equal(["en", "fr", "es", "de", "ru", "zh-Hans"], rows.Select(row => row.Locale).Distinct());
        Assert.All(rows, row => Assert.True(row.Own, $"{row.Locale} plays {row.Clip ?? "nothing"} for {row.Line}"));
        // Comparing whole lists works both ways: a recording that no line uses fails, and so does
        // a clip from outside the folder. Only the right side is sorted, so PathsUnder must itself
        // return its paths in ordinal order.
        Assert.Equal(
            BuiltIn.PathsUnder("Audio/VO").Where(path => BuiltIn.Load<SoundClip>(path) is not null),
            rows.Select(row => row.Clip).Distinct().Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void The_films_tell_their_story_in_every_language()
    {
        using var game = HeadlessGame.Boot();
        var localization = CoreServices.Get<ILocalizationService>()!;
        (string Tag, string Track)[] languages =
        [
            ("en", "eng"),
            ("fr", "fre"),
            ("es", "spa"),
            ("de", "ger"),
            ("ru", "rus"),
            ("zh-Hans", "chi"),
        ];

        foreach (var (tag, track) in languages)
        {
            // The track index is worked out from the current language, so this has to come before
            // the films are examined.
            localization.Locale = Locale.Parse(tag)!;
            Assert.All(
                ["Intro", "Outro"],
                name =>
                {
                    var film = VideoKit.Video(name);
                    // Films mark their tracks with three-letter codes, so French is expected as
                    // "fre" and German as "ger", not as the game's own tags.
                    Assert.Equal(
                        track,
                        film.AudioTracks[KelzoVideoPlayer.GetLocalizedAudioTrackIndex(film, 0)].Language
                    );
                }
            );
        }
    }

    [Fact]
    public void A_change_of_language_is_heard_from_the_next_line_on_in_sets_too()
    {
        using var game = HeadlessGame.Boot();
        var localization = CoreServices.Get<ILocalizationService>()!;
        // The repeated name gives a set several picks, so more than one of its lines can be
        // checked in each language.
        string[] names =
        [
            "RUN_SLIDE",
            "RUN_MISSION_SUCCESS_RANDOM",
            "RUN_MISSION_SUCCESS_RANDOM",
            "RUN_MISSION_SUCCESS_RANDOM",
        ];

        // Plays the names one after another, waiting for each to end so that none interrupts the
        // next, and notes the clip and duration that each line reports as it starts.
        List<(SoundClip? Clip, float Seconds)> Hear()
        {
            var heard = new List<(SoundClip?, float)>();
            foreach (var name in names)
            {
                var ended = false;
                VoiceoverManager.Instance.Play(
                    VoiceKit.Voice(name),
                    onStart: line => heard.Add((line.AudioClip, line.PlaybackDuration)),
                    onEnd: _ => ended = true
                );
                game.Until(() => ended, awaited: name);
            }
            return heard;
        }

        // This round comes before the change of language, so a clip or duration remembered from it
        // would be caught in the French round.
        Assert.All(Hear(), line => Assert.Equal(line.Clip!.Length, line.Seconds));
        localization.Locale = Locale.Parse("fr")!;
        var french = Hear();

        var frenchClips = BuiltIn.LoadAll<SoundClip>("Audio/VO/fr");
        Assert.All(french, line => Assert.Contains(line.Clip, frenchClips));
        // The duration must follow the new clip too; one left over from the first language would
        // differ from the clip's length.
        Assert.All(french, line => Assert.Equal(line.Clip!.Length, line.Seconds));
    }

    [Fact]
    public void Every_set_keeps_giving_a_different_line()
    {
        using var host = Launch();
        var sets = BuiltIn.LoadAll<RandomVoiceover>("VoiceoverCollections");

        Assert.NotEmpty(sets);
        Assert.All(
            sets,
            set =>
            {
                // Twelve picks make eleven neighbouring pairs. Only neighbours must differ, so a
                // line may return later, but a set with a single line fails.
                var picks = Enumerable.Range(0, 12).Select(_ => set.Next!.Name).ToList();
                Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            }
        );
    }

    [Theory]
    [InlineData("RUN_SLIDE", "TUTORIAL_INSTRUCTION_JUMP")]
    [InlineData("TUTORIAL_INSTRUCTION_OBSTACLE", "TUTORIAL_INSTRUCTION_JUMP")]
    [InlineData("UPGRADE_SCREEN_POWER_UP_DESC_TALVIK", "CHAR_NAME_WISPRA")]
    [InlineData("MAIN_MENU_WELCOME", "MAIN_MENU_FIRST_MISSION_APPEARS")]
    public void A_line_that_matters_is_spoken_to_its_end_though_another_was_playing(string first, string second)
    {
        using var host = Launch();
        var voices = VoiceoverManager.Instance;
        double? started = null;
        double? ended = null;

        voices.Play(VoiceKit.Voice(first));
        // Lets the first line get going, so that the second is requested in the middle of it.
        host.Run(0.3f);
        voices.Play(VoiceKit.Voice(second), onStart: _ => started = Mixer.Time, onEnd: _ => ended = Mixer.Time);
        host.Until(() => ended is not null);

        // Time is counted from the second line's own start, so waiting for the first to finish is
        // allowed, while being cut short is not.
        Assert.Equal(VoiceKit.Voice(second).PlaybackDuration, (ended - started)!.Value, tolerance: 0.1);
    }

    private static HeadlessHost Launch()
    {
        // The voice lines go into the catalog before the host is built from it.
        var catalog = new Catalog();
        VoiceLines.Register(catalog);
        return new HeadlessHost(catalog);
    }
}
