namespace Kelzo.Animations.Behaviours;

/// <summary>Sets an integer parameter to a random value, both limits included.</summary>
public sealed class IntParameterRandomizer : AnimatorModifier
{
    internal AnimatorParameter _parameter = new();
    internal int _minValue;
    internal int _maxValue;

    public override void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetInteger(_parameter, Dice.Range(_minValue, _maxValue + 1));
    }
}
