/*
 * Play either queues a request or ends the current animation and goes on to PlayAnimation, which
 * applies the parameters and sets a trigger or crossfades. The clip's own events then call
 * OnAnimationClipStart and OnAnimationClipEnd. At the end a repeating mode with an empty queue
 * goes round again; otherwise Finish runs the callback and moves on to the queue or an idle
 * animation. These steps share the last name and parameters, the playing flag and the wrap mode.
 */
namespace Kelzo.Animations;

// Starting, queueing and ending. The clips themselves never loop: the wrap modes are made from their two events.
public partial class KelzoAnimator
{
    private readonly Queue<(string Name, AnimationParameterTable? Parameters)> _animationQueue = [];
    /// <summary>
    /// Keyed by state name, so the callback of a run-time clip is stored under its slot.
    /// </summary>
    private readonly Dictionary<string, Action<string>?> _onClipEnded = [];
    private string? _lastAnimationName;
    private AnimationParameterTable? _lastAnimationParameters;
    private bool _isPlaying;
    private int _startCount;

    /// <summary>The state last started; for a run-time clip, its slot.</summary>
    public string? CurrentAnimation => _lastAnimationName;

    private bool IsRepeating => _wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public bool IsPlaying() => _isPlaying;

    /// <summary>Whether any layer is in that state, which it enters only at the animator's next step.</summary>
    public bool IsPlaying(string? animationName)
    {
        if (animationName is null || InternalAnimator is not { } animator)
            return false;
        for (int layer = 0; layer < animator.LayerCount; layer++)
        {
            if (animator.CurrentState(layer).Name == animationName)
                return true;
        }
        return false;
    }

    public void Play(string? animationName, AnimationParameterTable? parameters = null)
    {
        if (string.IsNullOrEmpty(animationName))
            return;

        // When nothing is playing, the front of the queue starts at once, which may be an earlier
        // request than this one.
        if (parameters?.Read<bool>(AnimationParameters.Queue) == true)
        {
            _animationQueue.Enqueue((animationName, parameters));
            if (!_isPlaying || (_playAutomatically && !IsPlayingDefaultAnimation()))
                PlayNextAnimation();
            return;
        }

        var replaced = _lastAnimationName;
        // Emptied so that PlayAnimation sees a new name, and notifies, even when the same
        // animation is started again. The old name travels in the parameters instead.
        _lastAnimationName = "";
        if (ClearsQueue(parameters))
            _animationQueue.Clear();
        if (_isPlaying && replaced is not null)
            _onClipEnded.GetValueOrDefault(replaced)?.Invoke(replaced);

        parameters ??= [];
        // This writes into the caller's own table when one was passed.
        parameters[AnimationParameters.LastAnimationName] = replaced;
        PlayAnimation(animationName, parameters);
    }

    public void Stop(AnimationParameterTable? parameters = null)
    {
        // Returning here also keeps InternalAnimator below from initialising the component just to
        // stop it.
        if (!_isInitialized)
            return;

        _isPlaying = false;
        if (ClearsQueue(parameters))
        {
            _animationQueue.Clear();
            _onClipEnded.Clear();
        }
        InternalAnimator?.Stop();
    }

    public void OnAnimationClipStart()
    {
        // A negative speed here means that the backward pass has reached the first frame: -1
        // becomes 1 and the state is played forward again.
        if (_wrapMode == WrapMode.PingPong && Speed < 0)
        {
            SetSpeed(-Speed);
            if (!string.IsNullOrEmpty(_lastAnimationName))
                InternalAnimator?.Play(_lastAnimationName);
        }
        // SetSpeed keeps _initialSpeed equal to the speed last set, so without a speed in the
        // parameters the current one stays.
        SetSpeed(_lastAnimationParameters?.Read<float>(AnimationParameters.Speed) ?? _initialSpeed);
    }

    public void OnAnimationClipEnd()
    {
        // Kept because Finish may start another animation and so replace the last name.
        var ended = _lastAnimationName;
        if (!IsRepeating)
            _isPlaying = false;
        else if (_animationQueue.Count == 0)
            Repeat();

        if (!string.IsNullOrEmpty(_lastAnimationName) && (!IsRepeating || _animationQueue.Count > 0))
            Finish(_lastAnimationName);

        // If another animation has followed, PlayAnimation has already announced the change, so
        // this is only for an end with no successor.
        if (!_isPlaying && !string.IsNullOrEmpty(ended))
        {
            _lastAnimationName = "";
            Notify(OnAnimationEnded, ended);
        }
    }

    /// <summary>
    /// A missing table reads as null, which is not false, so the queue is cleared unless the table
    /// says false.
    /// </summary>
    private static bool ClearsQueue(AnimationParameterTable? parameters) =>
        parameters?.Read<bool>(AnimationParameters.ClearQueue) != false;

    /// <summary>
    /// A loop starts the same state again with the same parameters. Ping-pong only turns 1 into -1;
    /// an end event met while already going backward changes nothing.
    /// </summary>
    private void Repeat()
    {
        if (_wrapMode == WrapMode.Loop)
            PlayAnimation(_lastAnimationName, _lastAnimationParameters);
        else if (Speed > 0)
            SetSpeed(-Speed);
    }

    private void Finish(string animationName)
    {
        // The callback may start an animation, which raises the count, say from 5 to 6.
        // ClampForever also stops here and leaves the queue waiting.
        int startsBefore = _startCount;
        if (_onClipEnded.Remove(animationName, out var callback))
            callback?.Invoke(animationName);

        // An animation that the callback started is the next one, and must not be cut before its first frame.
        if (_startCount == startsBefore && _wrapMode != WrapMode.ClampForever)
            PlayNextAnimation();
    }

    /// <summary>
    /// An idle animation comes back here through Play, which queues it, and is then taken by the
    /// first branch.
    /// </summary>
    private void PlayNextAnimation()
    {
        if (_animationQueue.TryDequeue(out var next))
            PlayAnimation(next.Name, next.Parameters);
        else if (_playAutomatically)
            PlayDefaultAnimation();
        else
            _isPlaying = false;
    }

    private void PlayAnimation(string? name, AnimationParameterTable? parameters)
    {
        // Cleared first, so an unknown name or an animator that is not ready leaves nothing marked
        // as playing.
        _isPlaying = false;
        if (string.IsNullOrEmpty(name) || !AnimationExists(name) || ReadyAnimator is not { } animator)
            return;

        _isPlaying = true;
        _startCount++;
        // Must precede ApplyParameters, because it resets the speed and wrap mode that the table
        // may then override.
        PrepareStart();
        name = StateNameOf(name);
        if (parameters is not null)
            ApplyParameters(name, parameters);

        bool fades = parameters?.Read<bool>(AnimationParameters.Crossfade) == true;
        if (fades)
            animator.CrossFade(
                name,
                parameters?.Read<float>(AnimationParameters.CrossfadeDuration) ?? _crossFadeDuration
            );

        // A loop's next pass has the same name and sends no notifications.
        if (_lastAnimationName != name)
        {
            var replaced = (string?)parameters?.GetValueOrDefault(AnimationParameters.LastAnimationName);
            Notify(OnAnimationEnded, string.IsNullOrEmpty(replaced) ? _lastAnimationName : replaced);
            Notify(OnPlayAnimation, name);
        }

        if (!fades)
            animator.SetTrigger(name);
        // Set only now, because the end notification above may need the previous name.
        _lastAnimationName = name;
        _lastAnimationParameters = parameters;
    }

    private void ApplyParameters(string name, AnimationParameterTable parameters)
    {
        if (parameters.Read<float>(AnimationParameters.Speed) is { } speed)
            SetSpeed(speed);
        if (parameters.TryGetValue(AnimationParameters.ClipEndedCallback, out var callback))
            _onClipEnded[name] = (Action<string>?)callback;
        if (parameters.Read<WrapMode>(AnimationParameters.WrapMode) is { } wrapMode)
            _wrapMode = wrapMode;
    }

    private void PrepareStart()
    {
        Initialize();
        SetSpeed(_initialSpeed);
        _wrapMode = _initialWrapMode;
        ResetTriggers();
    }

    /// <summary>
    /// Clears triggers not yet consumed, so that an earlier request cannot fire after the new one.
    /// </summary>
    private void ResetTriggers()
    {
        if (InternalAnimator is not { Controller.Clips: var clips } animator)
            return;
        for (int i = 0; i < clips.Count; i++)
            animator.ResetTrigger(StateNameOf(clips[i].Name));
    }
}
