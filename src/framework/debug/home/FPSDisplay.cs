/*
 * Rewrites a text with the unscaled length of the latest frame, skipping frames whose length
 * equals the one already shown.
 */
using System.Globalization;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard;

/// <summary>The dashboard's frame time and frame rate, as "16.7ms 60fps".</summary>
public class FPSDisplay : Component
{
    internal KUIText? _fpsText;
    internal KUIImage? _fpsBackground;

    /// <summary>
    /// NaN equals no real frame length, so the first frame is written.
    /// </summary>
    private float _shownSeconds = float.NaN;

    public KUIImage? FPSBackground => _fpsBackground.IfAlive();

    /// <summary>
    /// A frame of 0.02 s gives "20.0ms 50fps".
    /// </summary>
    public static string Format(float frameSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0}ms {1:0.}fps", frameSeconds * 1000, 1 / frameSeconds);

    protected override void EachFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (seconds.Equals(_shownSeconds) || !_fpsText.IsAlive())
            return;
        _shownSeconds = seconds;
        _fpsText.Value = Format(seconds);
    }
}
