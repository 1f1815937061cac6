/*
 * Sums several voices into the output, one block at a time. The first voice in the list is the
 * main one, which Load, Play, Position and StopAt act on; PlayOnce adds the others and reuses them
 * once stopped. Starting or resuming passes the strip to Mixer.Open, and Mix then moves the voices
 * on, filters their sum and applies the gain. Control methods call one another while inside
 * Mixer.Hold, so holds must nest. Mix and ListPlayingChunks take no hold, so their caller must
 * have one.
 */
namespace Engine;

/// <summary>A strip of the mixer: a main voice and any one-shots over it, through its filters, at one gain.</summary>
internal sealed class Strip
{
    private const int MostOneShots = 16;

    private readonly Voice _main = new();
    private readonly List<Voice> _voices;
    private readonly List<SoundFilter> _filters = [];
    /// <summary>
    /// The gain at which the last mixed block ended. Null makes the next block start right at Gain,
    /// with no glide.
    /// </summary>
    private float? _mixedGain;

    public Strip() => _voices = [_main];

    public float Gain { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }
    public bool IsPlaying => Any(VoiceState.Playing);
    public bool IsPaused => Any(VoiceState.Paused);

    /// <summary>In the recording's own samples.</summary>
    public int Position
    {
        get
        {
            using var _ = Mixer.Hold();
            return (int)_main.Position;
        }
        set
        {
            using var _ = Mixer.Hold();
            _main.Position = Math.Clamp(value, 0, (_main.Recording?.SampleCount ?? 1) - 1);
            // A jump can land in a chunk not yet decoded, which a voice that may not decode plays
            // as silence.
            Mixer.DecodeSoon();
        }
    }

    /// <summary>Another recording stops whatever the strip plays.</summary>
    public void Load(Recording? recording)
    {
        using var _ = Mixer.Hold();
        // Loading the same recording again leaves its state and position alone.
        if (recording == _main.Recording)
            return;
        Stop();
        _main.Recording = recording;
    }

    public void Play(long delay)
    {
        using var _ = Mixer.Hold();
        if (_main.State == VoiceState.Paused)
        {
            // A delay of 0 keeps whatever wait the pause interrupted.
            if (delay > 0)
                _main.Delay = delay;
            Resume();
            return;
        }

        if (_main.Recording is null)
            return;
        // A later Resume would otherwise wake these along with the main voice.
        DropPausedOneShots();
        // Stop clears Position, Delay and End, so the new delay must be set after it. A voice
        // already stopped skips this and starts from any Position set meanwhile.
        if (_main.State == VoiceState.Playing)
            _main.Stop();
        _main.Delay = delay;
        Start(_main);
    }

    public void PlayOnce(Recording recording)
    {
        using var _ = Mixer.Hold();
        DropPausedOneShots();
        var voice = FreeOneShot();
        voice.Recording = recording;
        Start(voice);
    }

    public void StopAt(long sample)
    {
        using var _ = Mixer.Hold();
        // An end set on a stopped voice would linger and cut short its next playing.
        if (_main.State != VoiceState.Stopped)
            _main.End = sample;
    }

    public void Pause() => Move(VoiceState.Playing, VoiceState.Paused);

    public void Resume()
    {
        using var _ = Mixer.Hold();
        Move(VoiceState.Paused, VoiceState.Playing);
        if (IsPlaying)
            Mixer.Open(this);
    }

    public void Stop()
    {
        using var _ = Mixer.Hold();
        foreach (var voice in _voices)
            voice.Stop();
    }

    public void Add(SoundFilter filter)
    {
        using var _ = Mixer.Hold();
        if (!_filters.Contains(filter))
            _filters.Add(filter);
    }

    public void Remove(SoundFilter filter)
    {
        using var _ = Mixer.Hold();
        _filters.Remove(filter);
    }

    public void ListPlayingChunks(List<(Recording, int)> chunks)
    {
        foreach (var voice in _voices)
        {
            if (voice is { State: VoiceState.Playing, Recording: { } recording })
                chunks.Add((recording, voice.Chunk));
        }
    }

    /// <summary>Moves on by one block and adds it to <paramref name="mix"/>; with empty buffers it only moves on.</summary>
    public void Mix(Span<float> mix, Span<float> scratch, long now, bool mayDecode)
    {
        scratch.Clear();
        foreach (var voice in _voices)
            voice.Play(scratch, now, Pitch, Loops && voice == _main, mayDecode);
        if (mix.IsEmpty)
            return;

        foreach (var filter in _filters)
            filter.Filter(scratch, Mixer.Channels);

        // Gliding across the block keeps a fade from crackling.
        var target = Gain;
        // From 1 to 0 over four values the gains are 1, 0.75, 0.5 and 0.25, and the next block
        // starts at 0.
        var gain = _mixedGain ?? target;
        var glide = (target - gain) / mix.Length;
        for (var i = 0; i < mix.Length; i++, gain += glide)
            mix[i] += scratch[i] * gain;
        _mixedGain = target;
    }

    private void Start(Voice voice)
    {
        // Must be asked before the state changes, or the new voice would count itself. A strip
        // already sounding keeps its glide.
        if (!IsPlaying)
            _mixedGain = null;
        voice.State = VoiceState.Playing;
        Mixer.Open(this);
    }

    private Voice FreeOneShot()
    {
        Voice? oldest = null;
        for (var i = 1; i < _voices.Count; i++)
        {
            if (_voices[i].State == VoiceState.Stopped)
                return _voices[i];
            if (oldest is null || _voices[i].Position > oldest.Position)
                oldest = _voices[i];
        }

        // The count includes the main voice, so the list grows to 17 before the one-shot furthest
        // into its recording is cut off.
        if (oldest is null || _voices.Count <= MostOneShots)
        {
            _voices.Add(new Voice());
            return _voices[^1];
        }
        oldest.Stop();
        return oldest;
    }

    private void DropPausedOneShots()
    {
        foreach (var voice in _voices)
        {
            if (voice != _main && voice.State == VoiceState.Paused)
                voice.Stop();
        }
    }

    private void Move(VoiceState from, VoiceState to)
    {
        using var _ = Mixer.Hold();
        foreach (var voice in _voices)
        {
            if (voice.State == from)
                voice.State = to;
        }
    }

    private bool Any(VoiceState state)
    {
        using var _ = Mixer.Hold();
        foreach (var voice in _voices)
        {
            if (voice.State == state)
                return true;
        }
        return false;
    }
}
