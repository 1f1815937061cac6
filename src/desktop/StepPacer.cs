namespace Tumblix.Desktop;

/// <summary>Tells how many fixed steps the time that has passed is worth, whatever the display's rate.</summary>
public sealed class StepPacer(double stepSeconds)
{
    private const int MostStepsPerFrame = 3;

    // A display at the step rate jitters around it; taken literally that gives frames of no step and of two.
    private const double Slack = 0.25;

    private double _stepsOwed;

    public double SecondsUntilNextStep => Math.Max(0, 1 - Slack - _stepsOwed) * stepSeconds;

    /// <summary>Time beyond the most steps that a frame may take is dropped: the game slows down, and never leaps.</summary>
    public int Advance(double seconds)
    {
        _stepsOwed = Math.Min(_stepsOwed + seconds / stepSeconds, MostStepsPerFrame);
        var steps = _stepsOwed < 1 - Slack ? 0 : Math.Max(1, (int)_stepsOwed);
        _stepsOwed -= steps;
        return steps;
    }
}
