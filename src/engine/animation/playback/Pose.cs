namespace Engine;

/// <summary>
/// Everything that one player's clips move on its rig. A cross-fade blends from the pose as it was shown,
/// so a fade that interrupts a fade does not jump.
/// </summary>
internal sealed class Pose(Transform root, List<RestValue> restValues)
{
    private readonly Dictionary<(Component, string), Channel> _channelsByProperty = [];
    private readonly List<Channel> _channels = [];
    private readonly Dictionary<AnimationClip, (Track Track, Channel Channel)[]> _bindings = [];
    private readonly List<Component> _targets = [];
    private float _fadeSeconds;
    private float _fadeLeft;

    public bool IsFading => _fadeLeft > 0;

    /// <summary>Finds the clip's parts and notes their rest values, unless that is done already.</summary>
    public (Track Track, Channel Channel)[] Bind(AnimationClip clip) =>
        _bindings.TryGetValue(clip, out var bound) ? bound : _bindings[clip] = FindChannels(clip);

    public void ForgetBindings() => _bindings.Clear();

    public void BeginFade(float seconds)
    {
        _fadeSeconds = _fadeLeft = seconds;
        foreach (var channel in _channels)
            channel.BeginFade();
    }

    public void Sample(AnimationClip clip, float share, float weight)
    {
        foreach (var (track, channel) in Bind(clip))
        {
            track.Apply(channel, share, weight);
            channel.IsKeyed = true;
        }
    }

    public void Commit(float elapsed)
    {
        _fadeLeft -= elapsed;
        var fade = IsFading ? 1 - _fadeLeft / _fadeSeconds : 1;
        for (var i = 0; i < _channels.Count; i++)
            _channels[i].Commit(fade);
    }

    // Every clip of a rig is bound as the rig wakes, and a screen wakes dozens of rigs at once: the parts are walked,
    // never gathered into lists.
    private (Track, Channel)[] FindChannels(AnimationClip clip)
    {
        var found = new List<(Track, Channel)>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
        {
            var before = found.Count;
            if (FindPart(track.Part) is { } part)
            {
                track.CollectTargets(part.SceneObject, _targets);
                foreach (var target in _targets)
                    found.Add((track, ChannelOf(target, track)));
                _targets.Clear();
            }
            if (found.Count == before)
                Log.Warning(
                    $"Clip \"{clip.Name}\" finds nothing to move at \"{track.Part}\" under \"{root.SceneObject.Name}\"."
                );
        }

        return [.. found];
    }

    private Channel ChannelOf(Component target, Track track)
    {
        if (_channelsByProperty.TryGetValue((target, track.Property), out var channel))
            return channel;

        var rest = RestValueOf(target, track.Property);
        if (rest is null)
            restValues.Add(
                rest = new RestValue
                {
                    Target = target,
                    Property = track.Property,
                    Value = track.Read(target),
                }
            );

        channel = track.NewChannel(target, rest.Value);
        _channels.Add(channel);
        return _channelsByProperty[(target, track.Property)] = channel;
    }

    private RestValue? RestValueOf(Component target, string property)
    {
        foreach (var known in restValues)
        {
            if (known.Target == target && known.Property == property)
                return known;
        }
        return null;
    }

    private Transform? FindPart(string part) => part.Length == 0 ? root : root.FindChild(part) ?? root.FindBelow(part);
}
