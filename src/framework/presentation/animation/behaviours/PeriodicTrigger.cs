namespace Kelzo.Animations.Behaviours;

/// <summary>Sets a trigger on several animators at its first frame, and then at random intervals.</summary>
public sealed class PeriodicTrigger : Component
{
    internal AnimatorList? _animators;
    internal float _minInterval;
    internal float _maxInterval;
    internal AnimatorParameter _parameter = new();

    private float _interval;
    private float _timeElapsed;

    protected override void EachFrame()
    {
        _timeElapsed += Clock.Delta;
        if (_timeElapsed < _interval)
            return;

        _interval = Dice.Range(_minInterval, _maxInterval);
        _timeElapsed = 0;
        _animators?.SetTrigger(_parameter);
    }
}
