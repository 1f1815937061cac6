/*
 * Settles what becomes of a line whose delay is over and carries it to its end. ProcessVoiceover
 * starts, queues, ignores or lets it interrupt; at the end VacateSlot frees its places and
 * ReportEnd runs the callbacks. OnVoiceoverEnded then moves a sequence on or pulls the next line
 * from the queue. The lists and _currentVoiceover are shared with the frame passes and the public
 * calls.
 */
using Kelzo.Audio.Voiceovers.Assets;

namespace Kelzo.Audio.Voiceovers;

public partial class VoiceoverManager
{
    /// <summary>
    /// Only whether this is above 0 matters: it records that lines were queued since OnQueueEmpty
    /// was last raised.
    /// </summary>
    private int _previousQueuedVoiceoversCount;

    /// <summary>
    /// The order of the tests matters: a block beats everything, a free slot beats priority, and
    /// queueing beats interruption, so a queueable line waits even if it is forced. Equal priority
    /// does not interrupt: High (1000) cuts off Medium (0), but a second Medium line is ignored.
    /// </summary>
    private void ProcessVoiceover(ManagedVoiceover line)
    {
        if (line.Resource is not { } resource)
            return;

        if (_disabledVoiceovers.Contains(line))
            IgnoreVoiceover(line);
        else if (_currentVoiceover is not { IsPlaying: true, Resource: { } playing })
            StartVoiceover(line);
        else if (resource == playing)
            IgnoreVoiceover(line);
        else if (resource.IsQueueable)
            QueueVoiceover(line);
        else if (resource.IsForced || resource.Priority > playing.Priority)
            InterruptVoiceover(_currentVoiceover, line);
        else
            IgnoreVoiceover(line);
    }

    private void StartVoiceover(ManagedVoiceover line)
    {
        if (line.Resource is RandomVoiceover random)
            random.Current = random.Next;
        if (line.Resource?.AudioClip is null)
        {
            IgnoreVoiceover(line);
            return;
        }

        _currentVoiceover = line;
        if (PlaceOf(line, _activeVoiceovers) < 0)
            _activeVoiceovers.Add(line);
        line.Reset();
        // While disabled, the line goes active without sound, and the next active pass ends it.
        if (IsEnabled)
            line.Play();
        OnVoiceoverStarted(line);
    }

    private void QueueVoiceover(ManagedVoiceover line)
    {
        _queuedVoiceovers.Add(line);
        _previousQueuedVoiceoversCount = _queuedVoiceovers.Count;
    }

    private void IgnoreVoiceover(ManagedVoiceover line)
    {
        line.OnIgnored();
        OnVoiceoverStarted(line);
        OnVoiceoverEnded(line);
    }

    // The queue is left alone here: it waits for the interrupting line.
    private void InterruptVoiceover(ManagedVoiceover current, ManagedVoiceover line)
    {
        current.OnInterrupted();
        // The callback above may already have stopped this line; stopping it again would report
        // its end twice.
        if (ReferenceEquals(current, _currentVoiceover))
            StopVoiceover(current);
        StartVoiceover(line);
    }

    private void StopVoiceover(ManagedVoiceover line)
    {
        line.Stop();
        VacateSlot(line);
        ReportEnd(line);
    }

    private void DisableVoiceover(ManagedVoiceover line)
    {
        var blocked = line.Resource is RandomVoiceover { DisableMode: DisableDurationMode.Individual } random
            ? CreateManagedVoiceover(random.Current)
            : line;
        if (blocked?.Resource is not { } resource)
            return;
        if (!_disabledVoiceovers.Contains(blocked))
            _disabledVoiceovers.Add(blocked);
        // The cache entry keeps VacateSlot from resetting the line, whose block timer must run on
        // after its end.
        _cachedVoiceovers.TryAdd(resource, blocked);
    }

    private void OnVoiceoverStarted(ManagedVoiceover line)
    {
        Own.VoiceoverStarted?.Invoke(line);
        line.OnStarted();
        if (line.DisableDuration > 0)
            DisableVoiceover(line);
    }

    private void OnVoiceoverEnded(ManagedVoiceover line)
    {
        // Must come before ProcessVoiceover, which would otherwise find the sequence's own line
        // still in the slot.
        VacateSlot(line);
        if (line.Resource is VoiceoverSequence { IsCurrentLast: false } sequence && sequence.Advance())
        {
            ProcessVoiceover(line);
            return;
        }
        ReportEnd(line);
        ProcessVoiceoverQueue();
    }

    // An ignored duplicate equals the playing line, and must not take that one's place away with it.
    private void VacateSlot(ManagedVoiceover line)
    {
        _postPlaybackDelay = line.PostPlaybackDelayDuration;
        TakeOut(line, _activeVoiceovers);
        _pendingVoiceovers.Remove(line);
        _queuedVoiceovers.Remove(line);
        if (!IsCached(line))
            line.Reset();
        if (ReferenceEquals(line, _currentVoiceover))
            _currentVoiceover = null;
    }

    private void ReportEnd(ManagedVoiceover line)
    {
        var sequence = line.Resource as VoiceoverSequence;
        if (sequence is { IsCurrentLast: true })
            RemoveFromCache(line);
        line.OnEnded();
        Own.VoiceoverEnded?.Invoke(line);
        sequence?.Reset();
    }

    private void ProcessVoiceoverQueue()
    {
        if (_queuedVoiceovers is [var next, ..])
        {
            if (IsPlaying)
                return;
            // Taken out before it starts: a line without a clip comes back here through
            // OnVoiceoverEnded and must find a shorter queue.
            _queuedVoiceovers.RemoveAt(0);
            StartVoiceover(next);
        }
        else if (_previousQueuedVoiceoversCount > 0)
        {
            // Zeroed before the event, so that further ends do not announce the same drained queue
            // again.
            _previousQueuedVoiceoversCount = 0;
            OnQueueEmpty?.Invoke();
        }
    }
}
