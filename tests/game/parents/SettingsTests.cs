/*
 * Drives the parents' settings from the map: through the gate, into the settings and home again.
 * Each test boots its own game with OnTheMap from SettingsVisit. Tests about the gate spell out
 * its steps, while the others go straight in with OpenSettings.
 */
using Kelzo.Audio;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Views.Sections;
using static Tumblix.Tests.Parents.SettingsVisit;

namespace Tumblix.Tests.Parents;

public sealed class SettingsTests
{
    [Fact]
    public void A_grown_up_passes_the_gate_into_the_settings_and_goes_home_again()
    {
        using var game = OnTheMap();
        game.Tap("Settings");
        game.MissGate();
        game.UntilGate();
        game.PassGate();
        game.UntilView(Settings);

        game.Click("Home");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        // Having passed the gate once is not remembered: the second visit has to meet it again.
        game.Tap("Settings");
        game.UntilGate();
    }

    [Fact]
    public void On_a_device_with_little_memory_home_loads_the_map_anew()
    {
        using var game = OnTheMap(new() { Device = DeviceProfile.LowEnd });
        game.OpenSettings();
        game.Click("Home");
        game.UntilView(GameConstants.MAIN_MENU_VIEW, seconds: 60);
        // The view is the same for both ways home, so the last action key has to show that this
        // one went through loading.
        Assert.Equal("CLOSE_LOADING", Kelzo.Flow.FlowManager.Instance.LastUsedActionKey);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_wrong_answers_or_a_close_leave_the_map_as_it_was(bool closes)
    {
        using var game = OnTheMap();
        game.Tap("Settings");
        // The first wrong answer leaves the gate open for another try, so it takes two to be sent
        // back to the map.
        if (closes)
        {
            game.UntilGate();
            game.Click("Close");
        }
        else
        {
            game.MissGate();
            game.MissGate();
        }
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        Assert.Equal(GameConstants.MAIN_MENU_VIEW, Top);

        game.Tap("Settings");
        game.UntilGate();
    }

    [Fact]
    public void The_switches_act_at_once_and_are_saved()
    {
        using var game = OnTheMap();
        game.OpenSettings();
        game.Click(Row<MusicSection>().ToggleSwitch!);
        game.Click(Row<VoiceoversSection>().ToggleSwitch!);
        game.Step();

        Assert.True(AudioManager.Instance.IsMusicMuted);
        Assert.False(AudioManager.Instance.IsSFXMuted);
        Assert.False(AudioManager.Instance.IsVOEnabled);
        Assert.Equal(
            (false, true, false),
            (UserPreferences.MusicEnabled, UserPreferences.SoundEffectsEnabled, UserPreferences.VoiceoversEnabled)
        );
    }
}
