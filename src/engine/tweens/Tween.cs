namespace Engine;

/// <summary>
/// A change spread over real frame time. It starts by itself at the next tween step, never inside the creating call:
/// <c>Tween.Scale(hand, Vector3.One, 0.5f).WithEase(Ease.OutBounce).OnComplete(Idle);</c>
/// </summary>
public abstract partial class Tween
{
    // Thirty steps of 1/60 s must end half a second, whichever way their sum is rounded.
    private const float TimeSlack = 1e-4f;

    /// <summary>A launch's tweens.</summary>
    internal sealed class RunningState
    {
        public readonly List<Tween> Running = [];
    }

    private static RunningState Own => Launch.Current.Tween;

    private static List<Tween> Running => Own.Running;

    private EngineObject? _owner;
    private object? _id;
    private Action? _completed;
    private Ease _ease;
    private float _delay;
    private float _elapsed;
    private bool _hasBegun;
    private bool _isStepOfSequence;

    private protected Tween(Ease ease)
    {
        _ease = ease;
        Running.Add(this);
    }

    /// <summary>True from its creation until it completes or is killed.</summary>
    public bool IsRunning { get; private set; } = true;

    private protected abstract float Duration { get; }

    internal float TotalSeconds => _delay + Duration;

    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Names the tween for <see cref="Kill(object)"/>. An engine object as id also takes the tween with it when destroyed.</summary>
    public Tween WithId(object id)
    {
        _id = id;
        return this;
    }

    /// <summary>The tween dies silently when this object is destroyed, and <see cref="Kill(object)"/> finds it by it.</summary>
    public Tween OwnedBy(EngineObject owner)
    {
        _owner = owner;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _completed = action;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Kills every tween with this id or owner.</summary>
    public static void Kill(object idOrOwner)
    {
        foreach (var tween in Running)
        {
            if (idOrOwner.Equals(tween._id) || ReferenceEquals(idOrOwner, tween._owner))
                tween.Kill();
        }
    }

    internal static void StepAll()
    {
        // Tweens made by a callback wait for the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
            Running[i].Advance(Clock.UnscaledDelta);
        Running.RemoveAll(static tween => !tween.IsRunning || tween._isStepOfSequence);
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at a time from 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Show(float time, Ease ease);

    private protected void Adopt(Tween step)
    {
        step._isStepOfSequence = true;
        _owner ??= step._owner;
    }

    internal void Rewind() => _hasBegun = false;

    /// <summary>Shows the state at a time since the tween was made, and tells whether that is its end.</summary>
    internal bool ShowAt(float time)
    {
        if (time < _delay - TimeSlack)
            return false;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        var isOver = time >= TotalSeconds - TimeSlack;
        Show(isOver ? Duration : time - _delay, _ease);
        return isOver;
    }

    internal void RaiseCompleted() => _completed?.Invoke();

    private void Advance(float seconds)
    {
        if ((_owner is not null && !_owner.IsAlive()) || (_id is EngineObject named && !named.IsAlive()))
            Kill();
        if (!IsRunning || _isStepOfSequence)
            return;

        try
        {
            _elapsed += seconds;
            if (ShowAt(_elapsed) && IsRunning)
            {
                Kill();
                RaiseCompleted();
            }
        }
        catch (DestroyedObjectException) when (IsRunning)
        {
            // What the setter writes to is gone, which ends a tween without an owner as an owner's death would.
            Kill();
        }
        catch (Exception error)
        {
            Kill();
            Log.Exception(error);
        }
    }
}
