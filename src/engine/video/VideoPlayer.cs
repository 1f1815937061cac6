namespace Engine;

/// <summary>Plays a clip or an address. Its events come in the frame, never inside the call that caused them.</summary>
public sealed partial class VideoPlayer : Renderer
{
    private VideoFetch? _fetch;
    private VideoClip? _open;
    private bool _isPreparing;
    private bool _hasStarted;
    private bool _isRunning;
    private bool _isSeeking;
    private double _time;
    private double _lastAudioTime;

    public event Action? Prepared;

    /// <summary>Once after each preparation, not after a pause.</summary>
    public event Action? Started;

    /// <summary>At the end of each pass, also of the only one.</summary>
    public event Action? LoopPointReached;

    public event Action? SeekCompleted;
    public event Action<string>? Failed;

    public VideoOrigin Origin { get; set; }

    /// <summary>Another clip stops the player, and so does another <see cref="Address"/>.</summary>
    public VideoClip? Clip
    {
        get => field.IfAlive();
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public string Address
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    } = "";

    public bool Loops { get; set; }
    public VideoClock Timing { get; set; }

    public float Speed
    {
        get;
        set => _strip.Pitch = field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Whether preparing lasts until there is a picture.</summary>
    public bool WaitsForFirstFrame { get; set; } = true;

    [field: NotCopied]
    public bool IsPrepared { get; private set; }

    /// <summary>From the call to <see cref="Play"/>, also while it still prepares.</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    [field: NotCopied]
    public bool IsPaused { get; private set; }

    /// <summary>In seconds. Setting it seeks, or before the preparation says where to start.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0, _open?.Length ?? double.MaxValue);
            _isSeeking = IsPrepared;
            Halt();
        }
    }

    public void Prepare()
    {
        if (IsPrepared || _isPreparing)
            return;
        _isPreparing = true;
        if (Origin == VideoOrigin.Address)
            _fetch = new(Address);
        else if (Clip is { } clip)
            Open(clip);
    }

    /// <summary>Prepares if need be. A video that has ended starts over.</summary>
    public void Play()
    {
        if (_time >= _open?.Length && !IsPaused && !IsPlaying)
            _time = 0;
        (IsPlaying, IsPaused) = (true, false);
        Prepare();
    }

    public void Pause()
    {
        if (!IsPlaying && !IsPrepared)
            return;
        (IsPlaying, IsPaused) = (false, true);
        Halt();
    }

    /// <summary>Back to the start and unprepared.</summary>
    public void Stop()
    {
        Halt();
        _fetch?.Dispose();
        _decoder?.Dispose();
        (_fetch, _decoder, _open, _time, Frame) = (null, null, null, 0, NoFrame);
        _pictured = _garbledWhenDrawn = NoFrame;
        IsPlaying = IsPaused = IsPrepared = _isPreparing = _hasStarted = _isSeeking = false;
    }

    // A handler may stop or pause the player, so each step looks at the state afresh.
    protected override void EachFrame()
    {
        if (_isPreparing)
            ContinuePreparing();
        if (IsPrepared && IsPlaying)
            Advance();
        if (IsPrepared)
            UpdatePicture();
        if (_isSeeking && Frame == WantedFrame)
            EndSeek();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Stop();
    }

    protected override void WhenDestroyed() => _picture?.DestroyNow();

    private void Open(VideoClip clip)
    {
        _open = clip;
        _time = Math.Min(_time, clip.Length);
        _decoder = new(clip);
        _decoder.Request(WantedFrame);
    }

    private void ContinuePreparing()
    {
        if (_fetch is { } fetch)
        {
            if (fetch.IsDone)
                OpenFetched(fetch);
            return;
        }

        if (_open is null)
        {
            Fail("There is no clip to play.");
            return;
        }

        // The worker has had a frame's time for it, so the wait is short; and a run stays the same from time to time.
        TakePicture(wait: WaitsForFirstFrame);
        if (!_isPreparing)
            return;
        (_isPreparing, IsPrepared) = (false, true);
        Prepared?.Invoke();
    }

    private void OpenFetched(VideoFetch fetch)
    {
        var (clip, error) = fetch.Outcome();
        fetch.Dispose();
        _fetch = null;
        if (clip is null)
            Fail(error);
        else
            Open(clip);
    }

    private void Advance()
    {
        if (_isSeeking)
            return;
        if (!_isRunning)
        {
            Run();
            return;
        }

        var audioTime = Mixer.Time;
        _time += Speed * (Timing == VideoClock.Audio ? audioTime - _lastAudioTime : Clock.UnscaledDelta);
        _lastAudioTime = audioTime;
        if (_time >= _open!.Length)
            EndPass(_open.Length);
        else
            FollowSound();
    }

    private void Run()
    {
        using (Mixer.Hold())
        {
            _lastAudioTime = Mixer.Time;
            StartSound();
        }
        _isRunning = true;
        if (_hasStarted)
            return;
        _hasStarted = true;
        Started?.Invoke();
    }

    private void Halt()
    {
        _isRunning = false;
        _strip.Stop();
    }

    private void EndPass(double length)
    {
        if (Loops)
        {
            _time %= length;
            Run();
        }
        else
        {
            (_time, IsPlaying) = (length, false);
            Halt();
        }
        LoopPointReached?.Invoke();
    }

    private void EndSeek()
    {
        _isSeeking = false;
        SeekCompleted?.Invoke();
    }

    private void Fail(string message)
    {
        Stop();
        Failed?.Invoke(message);
    }
}
