/*
 * Sends made-up SDL mouse events through a WindowInput into a headless game and checks that a
 * click handed over twice counts once. Batch turns an array of times into alternating presses and
 * releases. Click aims such a batch at a control, delivers it with no game step in between, and
 * then runs the game for half a second. The jump test delivers its batch itself, because it has to
 * look at the runner's state after each step.
 */
using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Views;
using Kelzo.Settings.Views.Sections;
using SDL;
using Tumblix.Desktop;

namespace Tumblix.Tests;

/// <summary>
/// A touchpad's tap arrives as a press and its release at once; under a window manager X11 then hands the same click
/// over a second time, a fraction of a millisecond later. Each must count as the one tap that the hand made.
/// </summary>
public sealed class InstantClickTests
{
    /// <summary>
    /// SDL stamps its events in nanoseconds, so this is one millisecond in that unit.
    /// </summary>
    private const ulong Millisecond = 1_000_000;

    /// <summary>
    /// Press and release share time 0; the repeat is pressed 0.2 ms later and released at 0.25 ms.
    /// </summary>
    private static readonly ulong[] OneTap = [0, 0, Millisecond / 5, Millisecond / 4];
    /// <summary>
    /// The second click comes 90 ms after the first, far enough apart to count as a tap of its own.
    /// </summary>
    private static readonly ulong[] TwoQuickTaps = [0, 0, 90 * Millisecond, 90 * Millisecond];

    [Theory]
    [InlineData(false, "7")]
    [InlineData(true, "77")]
    public void An_instant_click_types_one_digit_at_the_gate_and_a_second_one_another(bool twice, string typed)
    {
        using var game = OnTheMap();
        new AgeGateBuilder { ChallengeType = AgeGateChallengeType.Sequence }.ShowAgeGate();
        game.UntilGate();
        game.Run(0.5f);

        Click(game, Named("Key7"), twice ? TwoQuickTaps : OneTap);
        Assert.Equal(typed, Parent.Gate.GetUserInput());
    }

    [Fact]
    public void An_instant_click_flips_a_switch_and_opens_a_section_once()
    {
        using var game = OnTheMap();
        game.Tap("Settings");
        game.PassGate();
        game.UntilView("SETTINGS");
        var sections = Navigation.Find<SettingsView>().Sections;

        // A click counted twice would flip the switch back to where it started, so the final state
        // alone shows whether it counted once.
        Click(game, sections.OfType<SoundEffectsSection>().Single().ToggleSwitch!, OneTap);
        var help = sections.OfType<HowToPlaySection>().Single().GetBelow<Toggle>()!;
        Click(game, help, OneTap);

        Assert.False(UserPreferences.SoundEffectsEnabled);
        Assert.True(help.IsOn);
    }

    [Fact]
    public void An_instant_click_on_a_run_jumps_once()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartMission(eCharacter.TAMSEL, 0);
        game.Until(() => runner.IsInState(eCharacterStateID.RUN_STATE), awaited: "the run");
        game.Run(1);

        var states = new List<string?>();
        var input = new WindowInput(point => point, () => Screen.Size);
        foreach (var e in Batch(Runs.JumpSpot, OneTap))
            input.Handle(e);
        // The state is read before each step, so the list begins with the state right after the
        // events were handled. A jump is brief, and looking only at the end could miss it.
        for (var step = 0; step < 30; step++, game.Step())
            states.Add(runner.CurrentState?.StateId);

        Assert.Contains(eCharacterStateID.JUMP_STATE, states);
        Assert.DoesNotContain(eCharacterStateID.DOUBLE_JUMP_STATE, states);
    }

    private static HeadlessHost OnTheMap()
    {
        var game = HeadlessGame.Boot();
        FTUXSaveManager.Instance.TutorialFTUX = false;
        game.JumpTo(GameConstants.MAIN_MENU_VIEW);
        return game;
    }

    private static Control Named(string name) =>
        World.FindAll<UiRect>().FindLast(rect => rect.SceneObject.Name == name)!.GetBelow<Control>()!;

    /// <summary>Hands the window's events for a click, in one batch, to the window's input, and lets the game answer.</summary>
    private static void Click(HeadlessHost game, Control control, ulong[] times)
    {
        var rect = control.Require<UiRect>();
        // The control is scrolled into view and the game stepped before its screen position is
        // worked out, since the click goes to a fixed point.
        control.GetAbove<ScrollView>()?.Reveal(rect);
        game.Step();
        var at = control.GetAbove<Canvas>()!.WorldToScreen(rect.Transform.PointToWorld(rect.Area.Center.WithZ(0)));
        var input = new WindowInput(point => point, () => Screen.Size);
        foreach (var e in Batch(at, times))
            input.Handle(e);
        game.Run(0.5f);
    }

    /// <summary>Press, release, press, release, at these times after a start that no earlier release is near.</summary>
    private static IEnumerable<SDL_Event> Batch(Vector2 at, ulong[] times)
    {
        const ulong start = 10_000 * Millisecond;
        for (var i = 0; i < times.Length; i++)
        {
            var type = i % 2 == 0 ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
            // For OneTap the third event (i = 2) is a press at start + 200,000 ns with clicks = 2.
            yield return new SDL_Event
            {
                button = new SDL_MouseButtonEvent
                {
                    type = type,
                    timestamp = start + times[i],
                    button = (byte)SDLButton.SDL_BUTTON_LEFT,
                    down = i % 2 == 0,
                    clicks = (byte)(1 + i / 2),
                    x = at.X,
                    y = at.Y,
                },
            };
        }
    }
}
