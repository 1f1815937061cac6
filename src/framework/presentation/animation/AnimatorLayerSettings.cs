/*
 * Holds a layer index and a weight and writes both to whichever animator is handed to Apply, so
 * one instance can serve several animators.
 */
namespace Kelzo.Animations;

public interface IAnimatorLayerSettings
{
    int Index { get; }
    float Weight { get; }
    void Apply(Animator animator);
}

/// <summary>A weight, from 0 to 1, for one layer of an animator.</summary>
public sealed class AnimatorLayerSettings : IAnimatorLayerSettings
{
    internal int _index;
    internal float _weight;

    public int Index => _index;
    public float Weight => _weight;

    public void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetLayerWeight(_index, _weight);
    }
}
