namespace Engine;

/// <summary>A track that turns a number's value so far, and a share of the clip, into its new value.</summary>
internal sealed class NumberTrack(string part, NumberProperty property, Func<float, float, float> change) : Track(part)
{
    public override string Property => property.Name;

    public override void CollectTargets(SceneObject part, List<Component> targets) => property.Find(part, targets);

    public override object? Read(Component target) => property.Get(target);

    public override Channel NewChannel(Component target, object? rest) =>
        new NumberChannel(target, property, (float)rest!);

    public override void Apply(Channel channel, float share, float weight)
    {
        var number = (NumberChannel)channel;
        number.Value = float.Lerp(number.Value, change(number.Value, share), weight);
    }
}
