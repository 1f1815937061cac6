namespace Kelzo.Animations.Behaviours;

/// <summary>Changes its animator's parameters at the chosen callbacks.</summary>
public abstract class AnimatorModifier : FlaggedAnimatorBehaviour
{
    public abstract void Apply(Animator animator);

    protected sealed override void OnFlaggedCallback(Animator animator) => Apply(animator);
}
