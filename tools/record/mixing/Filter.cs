/*
 * Filters one stream of samples: Step advances both states by one sample, so each stream needs its
 * own instance, fed in time order.
 */
namespace Tumblix.Record;

/// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
internal sealed class Filter
{
    private double _bandState;
    private double _lowState;

    /// <summary>
    /// At its centre frequency the band output is focus times the input, so the division brings
    /// that back to 1.
    /// </summary>
    public double BandPass(double input, double hertz, double focus) => Step(input, hertz, focus).Band / focus;

    public double HighPass(double input, double hertz) => Step(input, hertz, focus: 0.6).High;

    private (double High, double Band) Step(double input, double hertz, double focus)
    {
        var gain = Math.Tan(Math.PI * hertz / Signal.Rate);
        var feedback = 1 / focus + gain;
        var high = (input - feedback * _bandState - _lowState) / (1 + gain * feedback);
        var band = gain * high + _bandState;
        _bandState = band + gain * high;
        _lowState += 2 * gain * band;
        return (high, band);
    }
}
