/*
 * Drives alerts and a spinner with simulated fingers and keys, and checks both what the dialog
 * does and what the game sees through Input. Show opens an alert with two buttons and steps one
 * frame, so that it is up before any input comes. The indices of pressed buttons collect in a
 * list, which stays empty when none was pressed.
 */
using Engine.Platform;

namespace Engine.Tests;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// These two points must lie on the buttons of the alert that Show builds, so they depend on
    /// its layout.
    /// </summary>
    private static readonly Vector2 LeftButton = new(700, 440);
    private static readonly Vector2 RightButton = new(1220, 440);

    private readonly HeadlessHost _host = new();
    private readonly List<int> _pressed = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_button_is_pressed_by_a_finger_that_stays_on_it_and_the_game_sees_none_of_it()
    {
        Show(cancellable: true);
        // A finger that goes down on one button and up on the other presses neither.
        _host.Drag(LeftButton, RightButton);
        Assert.Empty(_pressed);

        _host.Press(RightButton);
        Assert.Empty(Input.Fingers);
        _host.Release(RightButton);
        Assert.Empty(Input.Fingers);

        Assert.Equal([1], _pressed);
        Assert.Empty(Plugins.Dialogs.Shown);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_back_key_closes_only_a_cancellable_alert_and_never_reaches_the_game(bool cancellable, int left)
    {
        Show(cancellable);
        InputFeed.KeyDown(Key.Back);
        InputFeed.KeyUp(Key.Back);
        // Looks at several frames, so a key passed on late would be noticed too.
        for (var frame = 0; frame < 3; frame++)
        {
            _host.Step();
            Assert.False(Input.WentDown(Key.Back) || Input.WentUp(Key.Back));
        }

        Assert.Equal(left, Plugins.Dialogs.Shown.Count);
        Assert.Empty(_pressed);
    }

    [Fact]
    public void A_spinner_cancels_the_finger_that_was_down_and_shows_with_no_camera_in_the_scene()
    {
        _host.Press(LeftButton);
        Plugins.Dialogs.Show(new Spinner());
        _host.Step();

        // The game already knew of this finger, so it must learn that the touch ended, and as a
        // cancellation instead of a release.
        Assert.Equal(FingerPhase.Canceled, Input.Fingers.Single().Phase);
        // Without a camera the scene draws nothing, so the bright pixels must come from the
        // spinner.
        Assert.Contains(_host.Capture().Pixels.ToArray(), pixel => pixel.R > 200);
    }

    private void Show(bool cancellable)
    {
        Plugins.Dialogs.Show(
            new Alert
            {
                Title = "Storage full",
                Message = "Make some room and try again.",
                Buttons = ["Quit", "Retry"],
                IsCancellable = cancellable,
                Pressed = _pressed.Add,
            }
        );
        _host.Step();
    }
}
