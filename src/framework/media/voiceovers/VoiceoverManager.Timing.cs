/*
 * Drives the scheduler from the audio clock, once a frame. Each frame measures DeltaTime, then
 * ends lines whose time is up, lifts expired blocks and hands due requests to ProcessVoiceover.
 * Pending lines come last, so they meet a slot and a block list that are already up to date.
 */
namespace Kelzo.Audio.Voiceovers;

public partial class VoiceoverManager
{
    // Callbacks may request and stop lines in the middle of a pass, so each pass walks a copy of its list.
    private readonly List<ManagedVoiceover> _passBuffer = [];
    private double _previousDspTime;
    private float _postPlaybackDelay;

    /// <summary>How far the audio clock moved over the last frame.</summary>
    public float DeltaTime { get; private set; }

    protected override void EachFrame()
    {
        // Read even while paused, so that the first frame after Resume counts only its own time.
        UpdateDspTime();
        if (IsPaused)
            return;
        UpdateActiveVoiceovers();
        UpdateDisabledVoiceovers();
        UpdatePendingVoiceovers();
    }

    /// <summary>Finds this very line, where the lists' own search would also take an equal one.</summary>
    private static int PlaceOf(ManagedVoiceover line, List<ManagedVoiceover> lines)
    {
        var place = lines.Count - 1;
        while (place >= 0 && !ReferenceEquals(lines[place], line))
            place--;
        return place;
    }

    private static void TakeOut(ManagedVoiceover line, List<ManagedVoiceover> lines)
    {
        if (PlaceOf(line, lines) is >= 0 and var place)
            lines.RemoveAt(place);
    }

    private void UpdateDspTime()
    {
        var dspTime = Mixer.Time;
        DeltaTime = (float)(dspTime - _previousDspTime);
        _previousDspTime = dspTime;
    }

    private void UpdateActiveVoiceovers()
    {
        foreach (var line in BeginPass(_activeVoiceovers))
        {
            // A callback earlier in this pass may have taken the line out.
            if (PlaceOf(line, _activeVoiceovers) < 0)
                continue;
            line.PlaybackTime += DeltaTime;
            if (!IsEnabled || line.PlaybackTime >= line.PlaybackDuration)
                OnVoiceoverEnded(line);
        }
    }

    private void UpdateDisabledVoiceovers()
    {
        foreach (var line in BeginPass(_disabledVoiceovers))
        {
            line.DisableTime += DeltaTime;
            // DeltaTime on the right cancels the step just added, so the time before this frame
            // counts: a 3 s line with a 10 s block is freed by the first pass that begins at 13 s
            // or later.
            if (IsEnabled && line.DisableTime < line.PlaybackDuration + line.DisableDuration + DeltaTime)
                continue;
            TakeOut(line, _disabledVoiceovers);
            RemoveFromCache(line);
        }
    }

    private void UpdatePendingVoiceovers()
    {
        // While this runs, the delays of pending lines stand still: 0.5 s here and a delay of 1 s
        // add up to 1.5 s.
        _postPlaybackDelay = MathF.Max(0, _postPlaybackDelay - DeltaTime);
        if (_postPlaybackDelay > 0)
            return;

        foreach (var line in BeginPass(_pendingVoiceovers))
        {
            if (PlaceOf(line, _pendingVoiceovers) < 0)
                continue;
            // The time before this frame decides, so a line without a delay goes at its first
            // pass. With 0.02 s frames, a delay of 0.05 s sees 0, 0.02, 0.04 and 0.06 and ends on
            // the fourth.
            var waited = line.DelayTime;
            line.DelayTime += DeltaTime;
            if (IsEnabled && waited < line.DelayDuration)
                continue;
            TakeOut(line, _pendingVoiceovers);
            ProcessVoiceover(line);
        }
    }

    private List<ManagedVoiceover> BeginPass(List<ManagedVoiceover> lines)
    {
        // The passes share this one buffer and must not nest: refilling it inside a running pass
        // would break that loop.
        _passBuffer.Clear();
        _passBuffer.AddRange(lines);
        return _passBuffer;
    }
}
