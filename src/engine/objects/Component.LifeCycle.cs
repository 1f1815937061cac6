namespace Engine;

public abstract partial class Component
{
    private enum WakeState
    {
        Asleep,
        Waking,
        Awake,
    }

    private WakeState _wakeState;
    private bool _started;
    private int _updateSlot = CallList.NoSlot;
    private int _lateUpdateSlot = CallList.NoSlot;

    /// <summary>Once, when the object is first active, even if this component is disabled. Scene-set values are in place.</summary>
    protected virtual void WhenWoken() { }

    protected virtual void WhenEnabled() { }

    /// <summary>Once, before the first <see cref="EachFrame"/>.</summary>
    protected virtual void WhenStarted() { }

    protected virtual void EachFrame() { }

    /// <summary>After all updates, routines, tweens and animators of the frame.</summary>
    protected virtual void EachLateFrame() { }

    protected virtual void WhenDisabled() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void WhenDestroyed() { }

    protected virtual void WhenFocusChanged(bool focused) { }

    protected virtual void WhenPauseChanged(bool paused) { }

    protected virtual void WhenQuitting() { }

    /// <summary>This object or one above it has a new parent.</summary>
    protected virtual void WhenParentChanged() { }

    /// <summary>A direct child came, went or changed its place among its siblings.</summary>
    protected virtual void WhenChildrenChanged() { }

    /// <summary>On a fresh copy, after all values were copied and before it wakes.</summary>
    protected internal virtual void WhenCopied() { }

    internal void WakeIfDue()
    {
        if (_wakeState != WakeState.Asleep || Going || !SceneObject.IsActive)
            return;
        _wakeState = WakeState.Waking;
        Guard.Call(this, static c => c.WhenWoken());
        _wakeState = WakeState.Awake;
    }

    // Compares wish and state instead of reacting to single changes, so that handlers may change either at any time.
    internal void SyncPlayState()
    {
        var shouldPlay = _wakeState == WakeState.Awake && _enabled && !Going && SceneObject.IsActive;
        if (shouldPlay == IsInPlay)
            return;

        IsInPlay = shouldPlay;
        if (shouldPlay)
        {
            if (_started)
                JoinFrameCalls();
            else
                FrameCalls.AwaitingStart.Enqueue(this);
            Guard.Call(this, static c => c.WhenEnabled());
        }
        else
        {
            FrameCalls.Updates.Remove(ref _updateSlot);
            FrameCalls.LateUpdates.Remove(ref _lateUpdateSlot);
            Guard.Call(this, static c => c.WhenDisabled());
        }
    }

    internal void StartIfDue()
    {
        if (_started || !IsInPlay)
            return;
        _started = true;
        JoinFrameCalls();
        Guard.Call(this, static c => c.WhenStarted());
    }

    internal static CallList NewUpdateList() =>
        new(static c => c.EachFrame(), static (c, slot) => c._updateSlot = slot);

    internal static CallList NewLateUpdateList() =>
        new(static c => c.EachLateFrame(), static (c, slot) => c._lateUpdateSlot = slot);

    internal void NotifyFocus(bool focused) => Notify(focused, static (c, value) => c.WhenFocusChanged(value));

    internal void NotifyPause(bool paused) => Notify(paused, static (c, value) => c.WhenPauseChanged(value));

    internal void NotifyQuit() => Notify(0, static (c, _) => c.WhenQuitting());

    internal void NotifyParentChanged() => Notify(0, static (c, _) => c.WhenParentChanged());

    internal void NotifyChildrenChanged() => Notify(0, static (c, _) => c.WhenChildrenChanged());

    private protected override void TearDown()
    {
        SyncPlayState();
        if (_wakeState != WakeState.Asleep)
            Guard.Call(this, static c => c.WhenDestroyed());
        Routines.StopAll(this);
        SceneObject.Forget(this);
    }

    private void JoinFrameCalls()
    {
        var traits = ComponentTraits.Of(GetType());
        if (traits.Updates)
            _updateSlot = FrameCalls.Updates.Add(this);
        if (traits.UpdatesLate)
            _lateUpdateSlot = FrameCalls.LateUpdates.Add(this);
    }

    private void Notify<T>(T value, Action<Component, T> handler)
    {
        if (_wakeState == WakeState.Awake && !Going && SceneObject.IsActive)
            Guard.Call(this, value, handler);
    }
}
