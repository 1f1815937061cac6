/*
 * Checks at each state update whether the chosen share of the clip has been passed and, if so,
 * fires the channel and then the Triggered event. Two flags hold it back: one is cleared on entry
 * and on each loop, the other only on entry, for the one-shot case.
 */
using Kelzo.Animations.Events;

namespace Kelzo.Animations.Behaviours;

/// <summary>Fires when its state passes a share of its clip, in chosen loop iterations.</summary>
public sealed class AnimatorMoment : AnimatorBehaviour, IDisposable
{
    internal ScriptableAnimatorStateEvent? _event;

    /// <summary>Fires only once each time that the state is entered.</summary>
    internal bool _isOneShot;
    internal int _iterationInterval = 1;
    internal float _normalizedTime;

    /// <summary>Fires only while the float parameter is at least the minimum and below the maximum.</summary>
    internal bool _useParameter;
    internal string _parameterName = "";
    internal float _parameterMinValue;
    internal float _parameterMaxValue;

    /// <summary>
    /// One object is refilled for each firing, so a handler must copy what it wants to keep.
    /// </summary>
    private readonly AnimatorStateEventArgs _eventArgs = new();
    private bool _hasTriggered;
    private bool _hasTriggeredForIteration;

    public event AnimatorStateEvent? Triggered;

    public void Dispose() => Triggered = null;

    public override void WhenStateEntered(Animator animator, StateInfo state, int layer)
    {
        base.WhenStateEntered(animator, state, layer);
        _hasTriggered = _hasTriggeredForIteration = false;
    }

    public override void WhenStateUpdated(Animator animator, StateInfo state, int layer)
    {
        base.WhenStateUpdated(animator, state, layer);
        if (!IsParameterInRange(animator) || !IsDue(state))
            return;

        // Set before the handlers run, so one that throws does not cause another firing at the
        // next update.
        _hasTriggered = _hasTriggeredForIteration = true;
        _eventArgs.Fill(animator, state, layer);
        _event?.Invoke(_eventArgs);
        Triggered?.Invoke(this, _eventArgs);
    }

    protected override void OnLooped(IAnimatorStateEventArgs args)
    {
        base.OnLooped(args);
        _hasTriggeredForIteration = false;
    }

    protected override void WhenDestroyed() => Dispose();

    private bool IsParameterInRange(Animator animator) =>
        !_useParameter
        || (
            animator.GetFloat(_parameterName) is var value && value >= _parameterMinValue && value < _parameterMaxValue
        );

    /// <summary>
    /// Progress 2.3 in iteration 2 gives 0.3, which passes a time of 0.25. An interval of 2 allows
    /// even iterations, and Math.Max prevents a division by zero.
    /// </summary>
    private bool IsDue(StateInfo state) =>
        !_hasTriggeredForIteration
        && _normalizedTime <= state.Progress - Iteration
        && Iteration % Math.Max(_iterationInterval, 1) == 0
        && !(_isOneShot && _hasTriggered);
}
