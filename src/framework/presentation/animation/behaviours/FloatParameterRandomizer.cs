/*
 * Draws a number between the two limits on each Apply and writes it to the animator's float
 * parameter, rejecting a null animator first.
 */
namespace Kelzo.Animations.Behaviours;

/// <summary>Sets a float parameter to a random value.</summary>
public sealed class FloatParameterRandomizer : AnimatorModifier
{
    internal AnimatorParameter _parameter = new();
    internal float _minValue;
    internal float _maxValue;

    public override void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetFloat(_parameter, Dice.Range(_minValue, _maxValue));
    }
}
