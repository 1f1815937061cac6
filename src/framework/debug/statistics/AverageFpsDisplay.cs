using System.Globalization;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>The mean frame rate over the last frames, as many as the sampling size allows.</summary>
public class AverageFpsDisplay : Component
{
    internal KUIText? _fpsTextDisplay;

    private readonly Queue<float> _fpsValuesOverTime = [];
    private double _sum;
    private double _shown = double.NaN;

    public double Average => _fpsValuesOverTime.Count == 0 ? 0 : _sum / _fpsValuesOverTime.Count;

    public int SampleCount => _fpsValuesOverTime.Count;

    /// <summary>Takes one frame's rate. Fewer than the sampling size stay, and never fewer than the newest one.</summary>
    public void AddFrame(float frameSeconds)
    {
        var rate = 1 / frameSeconds;
        _fpsValuesOverTime.Enqueue(rate);
        _sum += rate;
        while (_fpsValuesOverTime.Count >= Statistics.SamplingSize && _fpsValuesOverTime.Count > 1)
            _sum -= _fpsValuesOverTime.Dequeue();

        var mean = Math.Round(Average, 3, MidpointRounding.ToEven);
        if (mean.Equals(_shown) || !_fpsTextDisplay.IsAlive())
            return;
        _shown = mean;
        _fpsTextDisplay.Value = mean.ToString(CultureInfo.InvariantCulture);
    }

    protected override void EachFrame() => AddFrame(Clock.UnscaledDelta);
}
