namespace Engine;

/// <summary>Plays one clip, and any one-shots over it, through the <see cref="SoundFilter"/>s of its object.</summary>
public sealed class SoundSource : Component
{
    private const float HighestPitch = 4;

    private readonly Strip _strip = new();

    /// <summary>Another clip stops whatever the source plays.</summary>
    public SoundClip? Clip
    {
        get => field.IfAlive();
        set
        {
            field = value;
            Apply();
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            _strip.Gain = Gain;
        }
    } = 1;

    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            _strip.Gain = Gain;
        }
    }

    public bool Loops
    {
        get;
        set => _strip.Loops = field = value;
    }

    /// <summary>The playing speed: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set => _strip.Pitch = field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, HighestPitch);
    } = 1;

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>Makes the source positional: it fades with its distance from the <see cref="SoundListener"/>.</summary>
    public Earshot? Earshot { get; set; }

    /// <summary>Also while a one-shot sounds or a scheduled start is awaited; not while paused.</summary>
    public bool IsPlaying => _strip.IsPlaying;

    public bool IsPaused => _strip.IsPaused;

    /// <summary>In the clip's own samples. Stopping and the natural end put it to 0.</summary>
    public int SamplePosition
    {
        get => _strip.Position;
        set => _strip.Position = value;
    }

    /// <summary><see cref="SamplePosition"/> in seconds.</summary>
    public float Position
    {
        get => Clip is { } clip ? (float)((double)SamplePosition / clip.SampleRate) : 0;
        set => SamplePosition = double.ConvertToInteger<int>(Math.Round((double)value * (Clip?.SampleRate ?? 0)));
    }

    internal float Gain => IsMuted ? 0 : Volume * (Earshot is { } earshot ? Audibility(earshot) : 1);

    /// <summary>Continues a paused source and starts a playing one over.</summary>
    public void Play() => PlayAfter(0);

    public void PlayAfter(double seconds)
    {
        if (GetReady())
            _strip.Play(Math.Max(0, Mixer.ToSamples(seconds)));
    }

    /// <summary>Starts on the sample at which <see cref="Mixer.Time"/> reaches <paramref name="time"/>.</summary>
    public void PlayAt(double time)
    {
        using var _ = Mixer.Hold();
        PlayAfter(time - Mixer.Time);
    }

    /// <summary>Sets or moves the end of the present playing.</summary>
    public void StopAt(double time) => _strip.StopAt(Mixer.ToSamples(time));

    /// <summary>Lays a clip over whatever else the source plays.</summary>
    public void PlayOnce(SoundClip? clip)
    {
        if (clip.IsAlive() && GetReady())
            _strip.PlayOnce(clip.Recording);
    }

    /// <summary>Also holds the wait of a start that is still to come.</summary>
    public void Pause() => _strip.Pause();

    /// <summary>Does nothing to a source that is not paused.</summary>
    public void Resume() => _strip.Resume();

    public void Stop() => _strip.Stop();

    internal void Attach(SoundFilter filter) => _strip.Add(filter);

    internal void Detach(SoundFilter filter) => _strip.Remove(filter);

    protected override void WhenEnabled()
    {
        foreach (var filter in GetAll<SoundFilter>())
        {
            if (filter.IsInPlay)
                Attach(filter);
        }
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void EachLateFrame()
    {
        if (Earshot is not null)
            _strip.Gain = Gain;
    }

    protected override void WhenDisabled() => Stop();

    protected override void WhenDestroyed() => Stop();

    // Another component's wake handler may play a source that has not been told of its own waking yet.
    private bool GetReady()
    {
        ThrowIfDestroyed();
        Apply();
        return Enabled && SceneObject.IsActive;
    }

    private void Apply()
    {
        _strip.Load(Clip?.Recording);
        (_strip.Gain, _strip.Loops, _strip.Pitch) = (Gain, Loops, Pitch);
    }

    private float Audibility(Earshot earshot) =>
        this.IsAlive() && SceneObject is not null && SoundListener.Current is { } listener
            ? earshot.GainAt(Vector3.Distance(Transform.Position, listener.Transform.Position))
            : 1;
}
