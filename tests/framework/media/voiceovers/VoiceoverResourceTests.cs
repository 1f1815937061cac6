/*
 * Checks how voiceover resources find their clip and how random sets choose a member. The
 * catalogue is filled while the game boots, and reading AudioClip or Next then does the work, so
 * these properties are more than plain reads: the first loads the clip, the second draws a member.
 */
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public class VoiceoverResourceTests
{
    [Fact]
    public void A_line_is_spoken_in_the_nearest_recorded_language()
    {
        using var game = HeadlessGame.Boot(
            new() { Locale = "fr-CA" },
            catalog =>
            {
                foreach (var path in new[] { "fr/HELLO", "en/HELLO", "de/HELLO", "en/BYE", "HUM" })
                    catalog.AddAsset("Audio/VO/" + path, () => Samples.Blip(path));
                catalog.AddVoiceLines("HELLO", "BYE", "HUM", "MISSING");
            }
        );
        string[] names = ["HELLO", "BYE", "HUM", "MISSING"];

        // With the locale fr-CA, HELLO falls back to its fr recording, BYE, which has no French
        // one, to English, and HUM to the file outside the language folders. MISSING has no
        // recording and gives null, not an exception.
        Assert.Equal(["fr/HELLO", "en/BYE", "HUM", null], names.Select(name => VoiceKit.Voice(name).AudioClip?.Name));
        Assert.Equal(
            "de/HELLO",
            new Voiceover { Name = "HELLO", LocaleOverride = "de" }
                .AudioClip
                ?.Name
        );

        CoreServices.Get<ILocalizationService>()!.Locale = Locale.Parse("en")!;
        Assert.Equal("en/HELLO", VoiceKit.Voice("HELLO").AudioClip?.Name);
    }

    [Fact]
    public void A_set_gives_each_member_once_a_pass_and_never_twice_in_a_row()
    {
        using var game = HeadlessGame.Boot(adjust: catalog => catalog.AddVoiceSet("SET_RANDOM", "A", "B", "C"));
        var set = (RandomVoiceover)VoiceKit.Voice("SET_RANDOM");

        var picks = Enumerable.Range(0, 90).Select(_ => set.Next!.Name).ToList();

        Assert.All(picks.Chunk(3), pass => Assert.Equal(["A", "B", "C"], pass.Order()));
        // The check above rules out repeats inside a pass of three; this one also covers the
        // seams, where the last pick of one pass meets the first of the next.
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void An_exhaustive_set_runs_dry_until_it_is_reset()
    {
        using var host = new HeadlessHost();
        var set = new RandomVoiceover { Voiceovers = [new Voiceover { Name = "A" }, new Voiceover { Name = "B" }] };

        // Both arguments draw from the set, which uses up its two members, so the next read gives
        // null.
        Assert.NotEqual(set.Next, set.Next);
        Assert.Null(set.Next);
        set.Reset();
        Assert.NotNull(set.Next);
    }

    [Fact]
    public void A_released_line_forgets_its_address_and_loads_again()
    {
        using var game = HeadlessGame.Boot();
        var line = new AddressableVoiceover { Name = "RUN_SLIDE" };
        Assert.NotNull(line.AudioClip);

        line.Release();
        // Release empties the path, and the next read of AudioClip fills it again.
        Assert.Equal("", line.AudioClipPath);

        Assert.NotNull(line.AudioClip);
        Assert.Equal("Audio/VO/RUN_SLIDE", line.AudioClipPath);
    }
}
