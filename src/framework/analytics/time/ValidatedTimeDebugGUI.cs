/*
 * Builds one label on a canvas of its own when the component starts, then rewrites its text and
 * colour from ValidatedTime on each frame, so it holds no clock state itself.
 */
using Engine.Ui;

namespace Kelzo.Ntp;

/// <summary>Writes the validated clock along the bottom of the screen: green while it is trusted, otherwise red.</summary>
public class ValidatedTimeDebugGUI : Component
{
    private const float LinesPerScreen = 50;
    private const int OverOtherCanvases = 1000;

    private static readonly Color s_trusted = new(0, 1, 0, 1);
    private static readonly Color s_untrusted = new(1, 0, 0, 1);

    private Label _label = null!;

    protected override void WhenStarted()
    {
        var overlay = SceneObject.Child("Overlay");
        overlay.Add(new Canvas { Order = OverOtherCanvases });
        _label = overlay.Child("Time").Add(new Label { CatchesPointer = false });
        // The font size is worked out once, from the screen height at start: 1080 / 50 = 21.6,
        // rounded to 22. A later change of resolution does not rescale it.
        _label.Settings = new()
        {
            Font = Font.Body,
            Size = MathF.Round(Screen.Height / LinesPerScreen),
            Anchor = TextAnchor.LowerCenter,
        };
        _label.Rect.Stretch(new(0));
    }

    protected override void EachFrame() =>
        (_label.Text, _label.Color) = (
            $"<b>{ValidatedTime.Instance}</b>",
            ValidatedTime.IsTrusted ? s_trusted : s_untrusted
        );
}
