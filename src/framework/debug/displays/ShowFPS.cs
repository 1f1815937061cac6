/*
 * Each frame passes its length to Count, which adds the frame's rate to two running sums, one for
 * the current interval and one for the whole run. When the interval runs out, both means go into
 * one text, which the window draws until the next interval ends.
 */
using System.Globalization;
using Engine.Ui;

namespace Kelzo.Debugging;

/// <summary>The frame rate of each half second and since the start, in a debug window wherever it is placed.</summary>
public class ShowFPS : GuiPanel
{
    public const float UpdateInterval = 0.5f;

    internal bool _showFPS;

    private float _accumulatedTime;
    /// <summary>
    /// Despite its name, this sums frame rates, not seconds.
    /// </summary>
    private float _timeLeft;
    private float _totalAccumulated;
    private int _frames;
    private int _totalFrames;
    private string _outputText = "";
    private Rect _area = new(12, 96, 300, 84);

    public string OutputText => _outputText;

    protected override bool IsShown => _showFPS && _outputText.Length > 0;

    /// <summary>Counts one frame of that length.</summary>
    public void Count(float frameSeconds)
    {
        _timeLeft -= frameSeconds;
        _accumulatedTime += Clock.Scale / frameSeconds;
        _totalAccumulated += Clock.Scale / frameSeconds;
        _frames++;
        _totalFrames++;
        if (_timeLeft > 0)
            return;
        // Four frames of 0.125 s at scale 1 add 8 each and use up the 0.5 s: 32 / 4 gives "8.00
        // fps".
        _outputText = string.Format(
            CultureInfo.InvariantCulture,
            "{0:F2} fps {1:F2} avg fps",
            _accumulatedTime / _frames,
            _totalAccumulated / _totalFrames
        );
        (_accumulatedTime, _timeLeft, _frames) = (0, UpdateInterval, 0);
    }

    protected override void WhenStarted() => _timeLeft = UpdateInterval;

    protected override void EachFrame() => Count(Clock.Delta);

    protected override void Describe(Gui gui)
    {
        using (gui.Window(ref _area, "Frame rate"))
        using (gui.Row())
            gui.Label(_outputText);
    }
}
