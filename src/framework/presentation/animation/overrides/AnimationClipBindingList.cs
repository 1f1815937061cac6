namespace Kelzo.Animations.Overrides;

/// <summary>Pairs of a controller's clip and the clip that overrides it, if any.</summary>
public sealed class AnimationClipBindingList : List<KeyValuePair<AnimationClip, AnimationClip?>>
{
    public AnimationClipBindingList() { }

    public AnimationClipBindingList(int capacity)
        : base(capacity) { }

    internal AnimationClipBindingList(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
        : base(pairs) { }

    public AnimationClip? GetValue(AnimationClip key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Find(pair => pair.Key == key).Value;
    }
}
