namespace Tumblix.Desktop;

/// <summary>Tells how many fixed steps the time that has passed is worth, whatever the display's rate.</summary>
public sealed class StepPacer(double stepSeconds)
{
    private const int MostStepsPerFrame = 3;

    // A display at the step rate jitters around it; taken literally that gives frames of no step and of two.
    private const double Slack = 0.25;

    private double _stepsOwed;

    public double SecondsUntilNextStep => Math.Max(0, 1 - Slack - _stepsOwed) * stepSeconds;

    /// <summary>
    /// A frame takes at most three steps, and carries at most three more to the next: a display that jitters about 20
    /// frames a second keeps up with real time, and only a slower one slows the game down, which never leaps.
    /// </summary>
    public int Advance(double seconds)
    {
        _stepsOwed += seconds / stepSeconds;
        var steps = _stepsOwed < 1 - Slack ? 0 : Math.Clamp((int)_stepsOwed, 1, MostStepsPerFrame);
        _stepsOwed = Math.Min(_stepsOwed - steps, MostStepsPerFrame);
        return steps;
    }
}
