namespace Engine;

/// <summary>
/// Tracks that move the parts of a rig over a length of time, and events on the way. See <see cref="ClipTracks"/>:
/// <c>new AnimationClip("Hop", 0.5f).MoveY("Body", 0, 40, 0).Squash("Body", 0.8, 1.1, 0.8).Sway("Top", 12)</c>
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipEvent> _events = [];

    public AnimationClip(string name, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Name = name;
        Length = seconds;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>A clip that does not loop holds its last pose while its time counts on.</summary>
    public bool Loops { get; set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    internal List<Track> Tracks { get; } = [];

    public AnimationClip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Calls the parameterless method of that name on the playing object's components. Adding it again changes nothing.</summary>
    public AnimationClip AddEvent(string method, float seconds)
    {
        var added = new ClipEvent(method, Math.Clamp(seconds, 0, Length));
        if (!_events.Contains(added))
            _events.Insert(_events.FindLastIndex(earlier => earlier.Seconds <= added.Seconds) + 1, added);
        return this;
    }

    public bool HasEvent(string method) => _events.Exists(clipEvent => clipEvent.Method == method);

    internal AnimationClip Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}
