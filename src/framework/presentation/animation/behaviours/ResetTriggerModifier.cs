/*
 * Clears up to two things on Apply: the named trigger when its name is not empty, then the whole
 * set when the flag asks for it.
 */
namespace Kelzo.Animations.Behaviours;

/// <summary>Resets one trigger, or all of them.</summary>
public sealed class ResetTriggerModifier : AnimatorModifier
{
    internal bool _resetAllTriggers;
    internal AnimatorParameter _parameterToReset = new();

    public override void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (_parameterToReset.Name.Length > 0)
            animator.ResetTrigger(_parameterToReset);
        if (_resetAllTriggers)
            animator.ResetAllTriggers();
    }
}
