/*
 * Runs one layer for one animator: it holds the current state, moves a playhead through its clip
 * and tells the state's behaviours about it. TryRequest, TakeTriggeredTransition and Rewind only
 * store a request; EnterRequestedState carries it out, leaving the old state first. Advance then
 * moves time, SampleInto puts the clip on a pose, and Report tells behaviours and sends the events
 * that were passed. Behaviours receive the animator and may act on it in the middle of a call, so
 * fields are updated before anyone is told.
 */
namespace Engine;

/// <summary>One animator's way through one layer of its controller.</summary>
internal sealed class LayerPlayback
{
    private readonly Animator _animator;
    private readonly AnimatorLayer _layer;
    private readonly int _index;
    private readonly Playhead _playhead = new();
    private AnimatorState? _state;
    /// <summary>
    /// Holds one request at most; a later one replaces it until EnterRequestedState takes it.
    /// </summary>
    private Request? _request;
    /// <summary>
    /// Makes the first Report after an entry skip Updated, while Moved and Posed still go out.
    /// </summary>
    private bool _hasJustEntered;
    /// <summary>
    /// Stays true after Stop, so a state requested then can still fade in; only Rewind clears it.
    /// </summary>
    private bool _hasPlayed;

    public LayerPlayback(Animator animator, AnimatorLayer layer, int index)
    {
        _animator = animator;
        _layer = layer;
        _index = index;
        Weight = layer.Weight;
        Rewind();
    }

    /// <summary>
    /// Names the callback to make, so that one loop with one error handler serves them all.
    /// </summary>
    private enum Moment
    {
        Entered,
        Updated,
        Moved,
        Posed,
        Exited,
        GroupEntered,
        GroupExited,
    }

    public float Weight { get; set; }

    public StateInfo Info =>
        _state is null || _playhead.Clip is not { } clip ? default : new(_state.Name, _playhead.Progress, clip.Loops);

    /// <summary>Forgets its state without telling anyone.</summary>
    public void Abandon()
    {
        _state = null;
        _request = null;
        _playhead.Start(null);
    }

    /// <summary>
    /// Only requests the first state, which is entered at the next EnterRequestedState. A Weight
    /// changed during play is kept.
    /// </summary>
    public void Rewind()
    {
        Abandon();
        _hasPlayed = false;
        if (_layer.FirstState is { } first)
            _request = new Request(first, 0, 0);
    }

    /// <summary>
    /// Unlike Abandon, this tells the behaviours and the group that the state is left.
    /// </summary>
    public void Stop()
    {
        _request = null;
        Leave(next: null);
    }

    /// <summary>
    /// The first state of that name wins. When there is none, a request already waiting stays in
    /// place.
    /// </summary>
    public bool TryRequest(string name, float progress, float fadeSeconds)
    {
        foreach (var candidate in _layer.States)
        {
            if (candidate.Name != name)
                continue;
            _request = new Request(candidate, progress, FadeInto(candidate, fadeSeconds));
            return true;
        }

        return false;
    }

    public void TakeTriggeredTransition()
    {
        if (TriggeredTransition() is { } transition)
            _request = new Request(transition.Target, 0, FadeInto(transition.Target, transition.FadeSeconds));
    }

    public void EnterRequestedState()
    {
        if (_request is not var (next, progress, fadeSeconds))
            return;

        // Cleared before any callback runs, so a request made by a behaviour during the exit or
        // entry is kept for the next call.
        _request = null;
        var previous = _state;
        Leave(next);
        // Checked after leaving, because an exit callback may have changed the controller; without
        // one the layer stays without a state.
        if (_animator.Controller is not { } controller)
            return;

        _state = next;
        _hasJustEntered = _hasPlayed = true;
        _playhead.Start(controller.ClipFor(next.Clip), progress);
        _animator.BeginState(fadeSeconds);
        // Moving between two states of one group tells the group nothing; Leave makes the matching
        // comparison for the exit.
        if (next.Group != previous?.Group)
            Tell(next.Group, Moment.GroupEntered);
        Tell(next.Behaviours, Moment.Entered, Info);
        // Sends the events that lie exactly at the starting point, which the playhead queued when
        // it started.
        SendEvents();
    }

    /// <summary>Tells whether the pose changes.</summary>
    public bool Advance(float seconds)
    {
        if (_state is null || _animator.Controller is not { } controller)
            return false;

        // Looked up at every step, so an override changed during play takes over here at the same
        // progress.
        var clip = controller.ClipFor(_state.Clip);
        var isSwapped = clip != _playhead.Clip;
        if (isSwapped)
            _playhead.Swap(clip);
        var speed = _state.SpeedParameter is { } parameter ? _animator.GetFloat(parameter) : 1;
        // The playhead has to be advanced first: with the operands the other way round, a step
        // that swaps the clip would not move time.
        return _playhead.Advance(seconds * speed) || isSwapped;
    }

    public bool SampleInto(Pose pose)
    {
        if (_playhead.Clip is not { } clip)
            return false;
        pose.Sample(clip, _playhead.Share, Weight);
        return true;
    }

    /// <summary>Tells the state's behaviours of the step, and sends the events that it passed.</summary>
    public void Report()
    {
        if (!_hasJustEntered)
            Tell(_state?.Behaviours, Moment.Updated, Info);
        _hasJustEntered = false;
        Tell(_state?.Behaviours, Moment.Moved, Info);
        Tell(_state?.Behaviours, Moment.Posed, Info);
        SendEvents();
    }

    // The first state has nothing to fade from, and one that restarts at its end is a loop, which a fade would only blur.
    private float FadeInto(AnimatorState next, float seconds) =>
        !_hasPlayed || (next == _state && _playhead.IsAtEnd) ? 0 : seconds;

    /// <summary>
    /// Info is read before the playhead is emptied, as it would be default afterwards. The state is
    /// cleared before the callbacks, so one that calls Stop finds nothing to leave and no exit is
    /// told twice.
    /// </summary>
    private void Leave(AnimatorState? next)
    {
        if (_state is not { } left)
            return;

        var info = Info;
        _state = null;
        _playhead.Start(null);
        Tell(left.Behaviours, Moment.Exited, info);
        if (left.Group != next?.Group)
            Tell(left.Group, Moment.GroupExited);
    }

    // Once another state is asked for, this one is on its way out and its remaining events would be taken for the next one's.
    private void SendEvents()
    {
        // Events are taken off the queue even when they are not sent. The condition is tested for
        // each, since the receiver of one event may request a state, set a trigger or destroy the
        // animator.
        while (_playhead.TryTakeEvent(out var method))
        {
            if (_request is null && TriggeredTransition() is null && _animator.IsAlive())
                ClipEventSender.Send(_animator.SceneObject, method);
        }
    }

    /// <summary>
    /// The order of the layer's transitions is their priority: the first whose trigger is set is
    /// returned.
    /// </summary>
    private TriggerTransition? TriggeredTransition()
    {
        if (!_animator.HasSetTriggers)
            return null;

        foreach (var transition in _layer.Transitions)
        {
            if (_animator.IsTriggerSet(transition.Trigger))
                return transition;
        }

        return null;
    }

    private void Tell(StateGroup? group, Moment moment) => Tell(group?.Behaviours, moment, default, group?.Hash ?? 0);

    private void Tell(List<StateBehaviour>? behaviours, Moment moment, StateInfo info, int groupHash = 0)
    {
        // A missing list ends the loop at once, because comparing with null gives false; this
        // covers a state or group that is null.
        for (var i = 0; i < behaviours?.Count; i++)
        {
            try
            {
                // The listed behaviours belong to a graph that animators share, so the call goes
                // to this animator's own copy.
                Tell(_animator.OwnCopyOf(behaviours[i]), moment, info, groupHash);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void Tell(StateBehaviour? behaviour, Moment moment, StateInfo info, int groupHash)
    {
        switch (moment)
        {
            case Moment.Entered:
                behaviour?.WhenStateEntered(_animator, info, _index);
                break;
            case Moment.Updated:
                behaviour?.WhenStateUpdated(_animator, info, _index);
                break;
            case Moment.Moved:
                behaviour?.WhenStateMoved(_animator, info, _index);
                break;
            case Moment.Posed:
                behaviour?.WhenStatePosed(_animator, info, _index);
                break;
            case Moment.Exited:
                behaviour?.WhenStateExited(_animator, info, _index);
                break;
            case Moment.GroupEntered:
                behaviour?.WhenGroupEntered(_animator, groupHash);
                break;
            case Moment.GroupExited:
                behaviour?.WhenGroupExited(_animator, groupHash);
                break;
        }
    }

    private readonly record struct Request(AnimatorState State, float Progress, float FadeSeconds);
}
