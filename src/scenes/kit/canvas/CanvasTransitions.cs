/*
 * Creates transition assets that each last 0.3 seconds, a new one at each call.
 */
using Kelzo.UI.Transitions;

namespace Tumblix.Scenes;

/// <summary>Stock transitions for an element that is shown or hidden.</summary>
internal static class CanvasTransitions
{
    /// <summary>
    /// The target is relative, so x and y are an offset from the element's place, not a position.
    /// </summary>
    public static MoveTransitionAsset Slide(float x, float y) =>
        new()
        {
            _target = new(x, y, 0),
            _isRelative = true,
            Duration = 0.3f,
        };

    public static PulseTransitionAsset Pulse(int times = 3) =>
        new()
        {
            _target = new(1.12f),
            _easeType = Ease.InOutSine,
            _pulseCount = times,
            _pulseInterval = 0.5f,
            Duration = 0.3f,
        };
}
