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
    private const float DecidingWeight = 0.5f;

    public override IEnumerable<Channel> Bind(SceneObject target, Pose pose) =>
        target
            .GetAll<TComponent>()
            .Select(component =>
                pose.ChannelOf(
                    component,
                    property,
                    () => get(component),
                    rest => new StepChannel<TValue>(component, value => set(component, value), rest)
                )
            );

    public override void Apply(Channel channel, float share, float weight)
    {
        if (weight < DecidingWeight || share < (float)keys[0].At || share >= until)
            return;

        var reached = 0;
        while (reached + 1 < keys.Length && (float)keys[reached + 1].At <= share)
            reached++;
        ((StepChannel<TValue>)channel).Value = keys[reached].Value;
    }
}
