namespace Engine;

/// <summary>A track that turns a number's value so far, and a share of the clip, into its new value.</summary>
internal sealed class NumberTrack(string part, NumberProperty property, Func<float, float, float> change) : Track(part)
{
    public override IEnumerable<Channel> Bind(SceneObject target, Pose pose) =>
        property
            .Find(target)
            .Select(component =>
                pose.ChannelOf(
                    component,
                    property.Name,
                    () => property.Get(component),
                    rest => new NumberChannel(component, property, rest)
                )
            );

    public override void Apply(Channel channel, float share, float weight)
    {
        var number = (NumberChannel)channel;
        number.Value = float.Lerp(number.Value, change(number.Value, share), weight);
    }
}
