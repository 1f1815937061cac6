/*
 * Finds the animator on first use and ties playback to the component's life. Nearly everything
 * reaches the animator through InternalAnimator, which runs Initialize once to wrap the controller
 * for overrides, read the idle names and record the starting wrap mode and speed. Enabling starts
 * the on-enable clip or an idle one, and disabling announces the end and stops. Speed lives both
 * in fields and in an animator parameter, so it can be set before the animator is ready.
 */
using Kelzo.Patterns.Observer;

namespace Kelzo.Animations;

/// <summary>
/// Plays an <see cref="Animator"/>'s clips by name, with a queue, idle animations, wrap modes and notifications.
/// Its controller needs a state and a trigger named after each clip, the speed parameter, and both events on every clip.
/// </summary>
public partial class KelzoAnimator : Subject
{
    public const string RootName = "Root";
    public const string OnPlayAnimation = "ON_PLAY_ANIMATION";
    public const string OnAnimationEnded = "ON_ANIMATION_ENDED";
    public const string OnAnimationDestroyed = "ON_ANIMATION_DESTROYED";
    public const string RuntimeClipNamePrefix = "Custom";
    public const string RuntimeClipNameFormat = "Custom{0:D3}";
    public const string SpeedParameterId = "__Speed__";
    /// <summary>
    /// The event names come from the handlers' names, so renaming a handler also changes the event
    /// that clips must carry.
    /// </summary>
    public const string OnAnimationStartCallbackName = nameof(OnAnimationClipStart);
    public const string OnAnimationEndCallbackName = nameof(OnAnimationClipEnd);

    /// <summary>Runs these whenever there is nothing else to play. Ex. Idle</summary>
    internal List<AnimationClip> _defaultAnimations = [];

    /// <summary>If not random, it will play them in a looping order</summary>
    internal bool _playDefaultAtRandom;
    internal WrapMode _wrapMode;
    internal bool _playAutomatically = true;
    internal AnimationClip? _onEnabledAnimation;
    internal float _crossFadeDuration = 0.1f;
    internal float _speed = 1;

    private Animator? _animator;
    private OverrideController? _animatorOverrideController;
    private Transform? _rootTransform;
    /// <summary>
    /// Recorded once by Initialize and restored before each start, so a wrap mode set later does
    /// not last.
    /// </summary>
    private WrapMode _initialWrapMode;
    /// <summary>
    /// Unlike the wrap mode, this follows each SetSpeed call, so PrepareStart restores the latest
    /// speed and not the first.
    /// </summary>
    private float _initialSpeed = 1;
    private bool _isInitialized;

    public AnimationClip? OnEnabledAnimation
    {
        get => _onEnabledAnimation;
        set => _onEnabledAnimation = value;
    }

    public bool PlayAutomatically
    {
        get => _playAutomatically;
        set => _playAutomatically = value;
    }

    /// <summary>A value set here lasts until the next animation begins.</summary>
    public WrapMode CurrentWrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>0 freezes and below 0 reverses. The speed last set carries over to later animations.</summary>
    public float Speed
    {
        get => GetSpeed();
        set => SetSpeed(value);
    }

    /// <summary>
    /// Counts as active when no root is found.
    /// </summary>
    public bool IsRootActive => GetRootTransform()?.SceneObject.IsSwitchedOn ?? true;

    /// <summary>
    /// Reads the field without initialising, so it is true until Initialize has found an animator
    /// with a controller.
    /// </summary>
    public bool IsRuntimeControllerNull => _animator?.Controller is null;

    public Animator? InternalAnimator
    {
        get
        {
            Initialize();
            return _animator.IfAlive();
        }
    }

    private Animator? ReadyAnimator => InternalAnimator is { IsReady: true } animator ? animator : null;

    /// <summary>
    /// The controller is used as given; BindSlot wraps it only when a run-time clip is added or
    /// removed.
    /// </summary>
    public void SetAnimationController(AnimatorController? controller) => InternalAnimator?.Controller = controller;

    /// <summary>
    /// Only the animator is switched off. The queue and the playing flag stay, so ResumeAnimation
    /// needs no restart.
    /// </summary>
    public void PauseAnimation() => InternalAnimator?.Enabled = false;

    public void ResumeAnimation() => InternalAnimator?.Enabled = true;

    public void ToggleRoot(bool toggle) => GetRootTransform()?.SceneObject.SetActive(toggle);

    protected override void WhenEnabled()
    {
        Initialize();
        if (_onEnabledAnimation is not null)
            PlayOnEnableAnimation();
        else if (_playAutomatically)
            PlayDefaultAnimation();
    }

    protected override void WhenDisabled()
    {
        // An animation that ended without a successor has left an empty name, so Notify does not
        // announce its end twice.
        Notify(OnAnimationEnded, _lastAnimationName);
        Stop();
    }

    protected override void WhenDestroyed()
    {
        // The override controller was created by this component, so it is destroyed along with it.
        World.Destroy(_animatorOverrideController);
        Notify(OnAnimationDestroyed, _lastAnimationName);
        base.WhenDestroyed();
    }

    private void Initialize()
    {
        if (_isInitialized)
            return;
        // Set before the work below, because SetSpeed reaches the animator through
        // InternalAnimator, which calls Initialize again and would otherwise recurse without end.
        _isInitialized = true;

        _animator = GetBelow<Animator>(includeInactive: true);
        if (_animator?.Controller is null)
            Log.Warning("There are no AnimationControllers on " + SceneObject.Name);
        else if (_animator.Controller is not OverrideController)
            UseOwnOverrides(_animator, _animator.Controller);

        ReadDefaultAnimationNames();
        // Must be recorded before the first start, since PrepareStart copies it back into
        // _wrapMode.
        _initialWrapMode = _wrapMode;
        SetSpeed(_speed);
        GetRootTransform();
    }

    /// <summary>
    /// While the animator is not ready only the fields change; PrepareStart writes the value to the
    /// parameter at the next start.
    /// </summary>
    private void SetSpeed(float speed)
    {
        _speed = _initialSpeed = speed;
        ReadyAnimator?.SetFloat(SpeedParameterId, speed);
    }

    private float GetSpeed()
    {
        // A ready animator's parameter wins over the field, so a change made directly on the
        // animator is seen.
        if (ReadyAnimator is { } animator)
            _speed = animator.GetFloat(SpeedParameterId);
        return _speed;
    }

    private Transform? GetRootTransform()
    {
        // Only a living root is cached. A missing one is searched for, and warned about, at each
        // call.
        if (_rootTransform.IsAlive())
            return _rootTransform;

        _rootTransform = SceneObject.Transform.FindBelow(RootName, StringComparison.OrdinalIgnoreCase);
        if (_rootTransform is null)
            Log.Warning("Could not find root. KelzoAnimators expecting root transform named " + RootName);
        return _rootTransform;
    }

    private void Notify(string key, string? animationName)
    {
        // Observers are not told of a null or empty name, so callers may pass the last name
        // unchecked.
        if (!string.IsNullOrEmpty(animationName))
            NotifyObservers(new Notification(key, SceneObject, animationName));
    }
}
