/*
 * Starts the real game against a document server and an analytics endpoint and checks which switch
 * states the launch reports. The settings of both servers must be in HostSettings before Boot; the
 * test then waits for the events and compares them with the saved preferences.
 */
using Kelzo.Settings.Configurations;

namespace Kelzo.Tests.Startup;

/// <summary>The real start-up with the built-in documents, served, and the sample analytics endpoint.</summary>
public sealed class LaunchTelemetryTests : IDisposable
{
    private readonly SampleDataServer _documents = new();
    private readonly SampleAnalyticsServer _endpoint = new();

    public void Dispose()
    {
        _documents.Dispose();
        _endpoint.Dispose();
    }

    [Fact]
    public void The_launch_reports_the_parents_switches_as_they_were_saved()
    {
        foreach (var (key, value) in _documents.Settings.Concat(_endpoint.Settings))
            HostSettings.Set(key, value);
        // Music is stored as 0 before the launch, so it must be reported as Off. The other two
        // switches are not stored and report On.
        using var game = HeadlessGame.Boot(
            new() { BeforeLaunch = _ => Preferences.Set(UserPreferences.DefaultKeys.Music, 0) }
        );

        // Voice-overs are the last of the three expected events, so the others have arrived by
        // then.
        game.Await(() => _endpoint.EventNames.Contains("Settings.Settings_VoiceOvers"));

        (string, string)[] switches =
        [
            ("Settings.Settings_Music", "Off"),
            ("Settings.Settings_SoundEffects", "On"),
            ("Settings.Settings_VoiceOvers", "On"),
        ];
        Assert.Equal(
            switches,
            _endpoint
                .Messages.Where(sent => switches.Any(expected => expected.Item1 == sent.Name))
                .Select(sent => (sent.Name!, $"{sent.Properties!["result"]}"))
        );
        Assert.Equal(
            ("False", "True"),
            (_endpoint.UserProperty("IS_MUSIC_ENABLED"), _endpoint.UserProperty("IS_VOICEOVER_ENABLED"))
        );
    }
}
