/*
 * Checks that the sound switches reach the audio managers and the saved preferences, whichever way
 * they are set: by a click in the settings, by an older key or by a cloud read. The restart test
 * runs two games one after the other on one data folder. The other two put their values in place
 * before the launch, because the game picks them up while it starts.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Saving.Cloud;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Views.Sections;
using static Tumblix.Tests.Parents.SettingsVisit;

namespace Tumblix.Tests.Parents;

public sealed class PreferenceTests
{
    private const string KnownId = "parent";

    [Fact]
    public void Switches_set_in_the_settings_hold_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        Apart.Run(() =>
        {
            // This host has no using, because Kill ends it abruptly. The two seconds run before
            // that are the time in which the switches must reach the disk.
            var game = OnTheMap(new() { DataFolder = root });
            game.OpenSettings();
            game.Click(Row<SoundEffectsSection>().ToggleSwitch!);
            game.Click(Row<VoiceoversSection>().ToggleSwitch!);
            game.Step();
            Assert.True(AudioManager.Instance.IsSFXMuted);
            game.Run(2);
            game.Kill();
        });
        Apart.Run(() =>
        {
            using var game = OnTheMap(new() { DataFolder = root });
            // Mind the senses: the first two values say muted and the third says enabled. So music
            // plays, sound effects are off and voices are off. Music was never touched and shows
            // that the switches do not drag each other along.
            Assert.Equal(
                (false, true, false),
                (
                    AudioManager.Instance.IsMusicMuted,
                    AudioManager.Instance.IsSFXMuted,
                    AudioManager.Instance.IsVOEnabled
                )
            );
            Assert.False(VoiceoverManager.Instance.IsEnabled);

            game.OpenSettings();
            // The rows show the same state as switches that are on or off, so muted turns round:
            // music reads false above and true here.
            Assert.Equal(
                (true, false, false),
                (
                    Row<MusicSection>().ToggleSwitch!.IsOn,
                    Row<SoundEffectsSection>().ToggleSwitch!.IsOn,
                    Row<VoiceoversSection>().ToggleSwitch!.IsOn
                )
            );
        });
    }

    [Fact]
    public void A_legacy_switch_is_moved_to_its_new_key_once()
    {
        // The old key is written with 0 before the launch. Booting must carry it over as music off
        // and then remove the old key, so that it cannot override a later choice.
        using var game = HeadlessGame.Boot(
            new() { BeforeLaunch = _ => Preferences.Set(UserPreferences.LegacyKeys.Music, 0) }
        );
        Assert.True(AudioManager.Instance.IsMusicMuted);
        Assert.False(UserPreferences.MusicEnabled);
        Assert.False(Preferences.Has(UserPreferences.LegacyKeys.Music));
    }

    [Fact]
    public void The_switches_follow_what_the_cloud_read_brings()
    {
        using var server = new SampleAccountServer();
        using var folder = new TemporaryFolder();
        // The server's key is made of the user, the table and the preference, so its first two
        // parts must match the public save key and the table name given below. The value is text
        // on the server and is read as an Int.
        server.Values[$"{KnownId}/T/{UserPreferences.DefaultKeys.Music}"] = "0";
        using var game = HeadlessGame.Boot(
            new()
            {
                DataFolder = folder.Root,
                BeforeLaunch = _ =>
                {
                    // Address, active flag and user have to be known before the launch, or the
                    // game would start without anything to read from the cloud.
                    HostSettings.Set(HostSetting.CloudSaveUrl.Name, server.Url);
                    Preferences.Set(CloudSaving.CloudSavingActiveSaveKey, 1);
                    Preferences.Set(CloudUserData.PublicSaveKey, KnownId);
                },
            },
            catalog =>
                catalog
                    .AddAsset("Configs/CloudSaving", () => new TextAsset("""{"Enabled":true,"BatchTime":1}"""))
                    .AddAsset(
                        CloudSaving.SaveKeysPath,
                        () =>
                            new CloudKeys
                            {
                                Keys =
                                [
                                    new()
                                    {
                                        TableName = "T",
                                        SaveKeys = [new(UserPreferences.DefaultKeys.Music, KeyValueType.Int)],
                                    },
                                ],
                            }
                    )
        );
        game.Await(() => CloudSaving.IsReadComplete);
        // One step after the read gives the switches the chance to take over the new value.
        game.Step();
        Assert.False(UserPreferences.MusicEnabled);
        Assert.True(AudioManager.Instance.IsMusicMuted);
    }
}
