namespace Engine;

/// <summary>The time within a playing clip, and the events that it has passed but not yet handed out.</summary>
internal sealed class Playhead
{
    // Thirty steps of 1/60 s must end half a second, whichever way their sum is rounded.
    private const double Slack = 1e-4;

    private readonly Queue<string> _passed = [];
    private double _seconds;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Clip lengths played so far.</summary>
    public float Progress => Clip is null ? 0 : (float)(_seconds / Clip.Length);

    /// <summary>Where in the clip the pose is taken, from 0 to 1.</summary>
    public float Share => Clip is { Loops: true } ? Progress - MathF.Floor(Progress) : MathF.Min(Progress, 1);

    public bool IsAtEnd => Clip is { Loops: false } && _seconds >= Clip.Length;

    /// <summary>Events exactly at the starting point count as passed.</summary>
    public void Start(AnimationClip? clip, float progress = 0)
    {
        _passed.Clear();
        Clip = clip;
        if (clip is null)
            return;

        _seconds = progress * clip.Length;
        for (var i = 0; i < clip.Events.Count; i++)
        {
            if (clip.Events[i].Seconds == _seconds)
                _passed.Enqueue(clip.Events[i].Method);
        }
    }

    /// <summary>Goes on in another clip at the same progress.</summary>
    public void Swap(AnimationClip clip)
    {
        _seconds = Progress * clip.Length;
        Clip = clip;
    }

    /// <summary>Moves forwards or backwards, and tells whether the pose changes.</summary>
    public bool Advance(float step)
    {
        if (Clip is not { } clip || step == 0)
            return false;

        var shareBefore = Share;
        var from = step < 0 && !clip.Loops ? Math.Min(_seconds, clip.Length) : _seconds;
        _seconds = from + step;
        var nearestEnd = Math.Round(_seconds / clip.Length) * clip.Length;
        if (Math.Abs(_seconds - nearestEnd) < Slack && nearestEnd != from)
            _seconds = nearestEnd;

        if (clip.Loops)
            PassLaps(clip, from);
        else
            Pass(clip, from, _seconds = Math.Max(_seconds, 0));
        return Share != shareBefore;
    }

    public bool TryTakeEvent(out string method) => _passed.TryDequeue(out method!);

    private void PassLaps(AnimationClip clip, double from)
    {
        var direction = Math.Sign(_seconds - from);
        var first = (long)Math.Floor(from / clip.Length);
        var laps = Math.Abs((long)Math.Floor(_seconds / clip.Length) - first);

        // Going backwards onto a lap's first instant also reaches the end of the lap before.
        for (var i = 0; i <= laps + 1; i++)
        {
            var lapStart = (first + i * direction) * (double)clip.Length;
            Pass(clip, from - lapStart, _seconds - lapStart);
        }
    }

    private void Pass(AnimationClip clip, double from, double to)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var (method, at) = events[to > from ? i : events.Count - 1 - i];
            if (to > from ? at > from && at <= to : at < from && at >= to)
                _passed.Enqueue(method);
        }
    }
}
