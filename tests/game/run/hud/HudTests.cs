/*
 * Plays short levels built with RunFixture and checks what the run's screen shows, hears and lets
 * through. The tests wait for the tracker or an effect to reach a state, then give the display
 * time to catch up before they look. Hearts, touch input, the currency counter and pickup sounds
 * are each tested in a game of their own.
 */
using Kelzo.Audio;
using static Tumblix.Playtest.Navigation;
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_row_of_hearts_stays_centred_as_hearts_are_gained_broken_and_reset()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Level(48, (0, "ExtraLife"), (3, "ExtraLife"), (6, "ExtraLife"), (12, "Obstacle")));
        var row = Find<HeartController>();

        // A run starts with 3 hearts and holds at most 5, so the third extra life adds nothing: 3
        // + 3 would be 6.
        game.Until(() => Tracker.CurrentHeartCount == 5);
        AssertRow(shown: 5, full: 5);
        game.Until(() => Tracker.CurrentHeartCount == 4);
        // A lost heart is emptied but keeps its place, so five stay in the row. Only the restart
        // takes it back to three.
        AssertRow(shown: 5, full: 4);

        game.Tap("Pause");
        game.UntilView(Popup);
        game.Tap("Restart");
        game.UntilView(Run);
        AssertRow(shown: 3, full: 3);

        void AssertRow(int shown, int full)
        {
            game.Run(1);
            var hearts = row.m_Hearts.FindAll(heart => heart.SceneObject.IsActive);
            Assert.Equal(shown, hearts.Count);
            // Positions to the left and right of the centre cancel out, so a sum of zero means
            // that the active hearts are centred.
            Assert.Equal(0, hearts.Sum(heart => heart.Transform.LocalPosition.X));
            Assert.Equal(full, hearts.Count(heart => heart.Transform.FindChild("Root/Full")!.SceneObject.IsActive));
        }
    }

    [Theory]
    [InlineData("phone")]
    [InlineData("tablet")]
    [InlineData("tall")]
    public void A_tap_in_any_corner_reaches_the_runner_and_outside_the_popup_resumes(string device)
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        game.StartLevel(Level(80));
        game.Run(1);
        var taps = 0;
        Find<InGameTouchInput>().ButtonDownResponse += () => taps++;

        // The fourth corner, at full width and height, is kept for the tap outside the popup
        // below.
        Vector2[] corners = [new(1, 1), new(Screen.Width - 1, 1), new(1, Screen.Height - 1)];
        foreach (var corner in corners)
        {
            game.Tap(corner);
            game.Run(1);
        }
        Assert.Equal(corners.Length, taps);

        game.Tap("Pause");
        game.UntilView(Popup);
        game.Run(1);
        game.Tap(new Vector2(Screen.Width - 1, Screen.Height - 1));
        game.UntilView(Run);
    }

    [Fact]
    public void The_counter_rises_when_the_currency_arrives_and_not_when_it_is_touched()
    {
        using var game = HeadlessGame.Boot();
        GameProgressTracker.Instance.IncrementCurrency(40);
        game.StartLevel(Level(48, (0, "FPVariable")));
        var counter = Find<PowerMeterVisual>().m_Counter;

        // The flock starts to play when the currency is touched. The counter must still read 40
        // shortly after that and turn to 41 once the particles have arrived.
        game.Until(() => World.FindAll<SteeredParticles>().Exists(flock => flock.IsPlayingEffect));
        game.Run(0.2f);
        Assert.Equal("40", counter.Text);
        game.Run(2);
        Assert.Equal("41", counter.Text);
    }

    [Fact]
    public void Pickup_sounds_climb_while_pickups_follow_each_other_closely()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Level(48));
        (float Wait, int Amount, string Sound)[] pickups =
        [
            .. Enumerable.Range(1, 9).Select(step => (0.1f, 1, $"Pickup_{Math.Min(step, 8)}")),
            (0.3f, 1, "Pickup_1"),
            (0.1f, 8, "PickupLarge"),
            (0.1f, 5, "Pickup_2"),
        ];

        // Each pickup 0.1 seconds after the last climbs one step and stays at 8 from the eighth
        // on; a gap of 0.3 starts again at 1. An amount of 8 has a sound of its own and leaves the
        // climb alone, so the 5 that follows it plays step 2.
        foreach (var (wait, amount, sound) in pickups)
        {
            game.Run(wait);
            GameProgressTracker.Instance.OnFlimpPowerHit(amount);
            Assert.Equal(sound, AudioManager.Instance.GetCurrentSFXAudioSource()?.Clip?.Name);
        }
    }
}
