/*
 * Sets a value that cannot be blended, by choosing the last key that the clip's share has reached.
 * The result goes to a StepChannel, which writes it through the setter given here.
 */
namespace Engine;

/// <summary>A track whose value jumps from key to key: a sprite, a flag, a text.</summary>
internal sealed class StepTrack<TComponent, TValue>(
    string part,
    string property,
    Func<TComponent, TValue> get,
    Action<TComponent, TValue> set,
    (double At, TValue Value)[] keys,
    double until = double.PositiveInfinity
) : Track(part)
    where TComponent : Component
{
    /// <summary>
    /// A layer either sets the value or leaves what the channel already holds; a weight of exactly
    /// 0.5 sets it.
    /// </summary>
    private const float DecidingWeight = 0.5f;

    public override string Property => property;

    public override void CollectTargets(SceneObject part, List<Component> targets) => part.AddAll<TComponent>(targets);

    public override object? Read(Component target) => get((TComponent)target);

    public override Channel NewChannel(Component target, object? rest) =>
        new StepChannel<TValue>(target, value => set((TComponent)target, value), (TValue)rest!);

    public override void Apply(Channel channel, float share, float weight)
    {
        if (weight < DecidingWeight || share < (float)keys[0].At || share >= until)
            return;

        // Keys must be in rising order of At, with at least one present. With keys at 0, 0.25 and
        // 0.5, a share of 0.3 stops at index 1.
        var reached = 0;
        while (reached + 1 < keys.Length && (float)keys[reached + 1].At <= share)
            reached++;
        ((StepChannel<TValue>)channel).Value = keys[reached].Value;
    }
}
