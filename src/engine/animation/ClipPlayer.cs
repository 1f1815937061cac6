namespace Engine;

/// <summary>The simple way to animate: a list of clips, one playing at a time, chosen by name.</summary>
public sealed class ClipPlayer : RigPlayer
{
    private readonly Playhead _playhead = new();
    private bool _wasStopped;

    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Plays whenever the object becomes active with nothing else asked for.</summary>
    public AnimationClip? FirstClip { get; set; }

    /// <summary>How far into <see cref="FirstClip"/> it starts, from 0 to 1, so that neighbours do not move in step.</summary>
    public float FirstClipProgress { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing, or none once it has ended.</summary>
    public AnimationClip? CurrentClip => _playhead.Clip;

    public bool IsPlaying => CurrentClip is not null;

    public AnimationClip? GetClip(string name) => Clips.Find(clip => clip.Name == name);

    /// <summary>Starts the clip from its beginning; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        if (GetClip(name) is not { } clip)
            return false;
        _playhead.Start(clip);
        return true;
    }

    /// <summary>Holds the present pose.</summary>
    public void Stop()
    {
        _playhead.Start(null);
        _wasStopped = true;
    }

    protected override void WhenWoken()
    {
        foreach (var clip in Clips)
            Pose.Bind(clip);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (!IsPlaying && !_wasStopped)
            _playhead.Start(FirstClip, FirstClipProgress);
    }

    private protected override void Rewind()
    {
        Stop();
        _wasStopped = false;
    }

    private protected override void Step(float seconds)
    {
        if (_playhead.Clip is not { } clip)
            return;

        _playhead.Advance(seconds * Speed);
        Pose.Sample(clip, _playhead.Share, weight: 1);
        Pose.Commit(seconds);
        while (_playhead.TryTakeEvent(out var method))
            ClipEventSender.Send(SceneObject, method);
        if (_playhead.IsAtEnd)
            Stop();
    }
}
