/*
 * Moves an object between a displayed position and that position plus HiddenPositionDiff.
 * Initialize does its work once, at the start or at the first Show, Hide or HideImmediate, and
 * records the displayed position from which the targets are computed. Show and Hide set IsHidden
 * and go through SlideTo, which stops the running slide before it jumps or starts a new one. A
 * finished slide comes back through InterpolationCompleteDelegate, which clears CurrentAnimation
 * and calls PanelAnimationComplete.
 */
using Kelzo.Animations.Interpolation;
using Kelzo.Audio;
using Kelzo.Patterns.Observer;

namespace Kelzo.UI.Components;

/// <summary>Slides a part of a screen between where it is shown and where it hides.</summary>
public class UIPanel : Observer
{
    /// <summary>From the displayed position to the hidden one.</summary>
    public Vector3 HiddenPositionDiff;

    /// <summary>
    /// Zero or less makes Show and Hide jump instead of slide.
    /// </summary>
    public float AnimationDuration = 0.3f;
    /// <summary>
    /// Chooses the space in which positions are read, stored and animated. Changing it after
    /// Initialize would leave the recorded position in the other space.
    /// </summary>
    public bool IsLocal = true;

    /// <summary>The scene lays it out shown, and it jumps into hiding.</summary>
    public bool ShouldHideOnStart;

    /// <summary>The scene lays it out hidden.</summary>
    public bool IsHiddenAtStart;

    public SoundClip? SfxShow;
    public SoundClip? SfxHide;

    internal InterpolationEaseInOutType _easeType = InterpolationEaseInOutType.Quad;

    private Vector3 _displayedPosition;

    public delegate void PanelAnimationCompleteDelegate(bool isHidden);

    /// <summary>Where it is heading, from the moment it is told.</summary>
    public bool IsHidden { get; set; }

    /// <summary>Called at the end of a slide, and for one that is interrupted.</summary>
    public PanelAnimationCompleteDelegate? PanelAnimationComplete { get; set; }

    public Vector3 DisplayedPosition
    {
        get => _displayedPosition;
        set => _displayedPosition = value;
    }

    public InterpolationAnimation? CurrentAnimation { get; protected set; }
    public bool IsInitialized { get; protected set; }

    private Vector3 Position
    {
        get => IsLocal ? Transform.LocalPosition : Transform.Position;
        set
        {
            if (IsLocal)
                Transform.LocalPosition = value;
            else
                Transform.Position = value;
        }
    }

    public virtual void Initialize()
    {
        if (IsInitialized)
            return;
        // Set before the rest because Hide calls Initialize again, which would otherwise recurse
        // without end.
        IsInitialized = true;

        // A panel laid out hidden stands at displayed plus diff, so the diff is taken off: at y =
        // -300 with a diff of -300, the displayed y is 0.
        DisplayedPosition = IsHiddenAtStart ? Position - HiddenPositionDiff : Position;
        // This flag wins over ShouldHideOnStart: the object already stands in hiding, and a Hide
        // would only repeat the move.
        if (IsHiddenAtStart)
            IsHidden = true;
        else if (ShouldHideOnStart)
            Hide(duration: 0, playSFX: false);
    }

    public virtual void Show(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        Initialize();
        if (playSFX)
            PlaySound(SfxShow);
        // Set before SlideTo, which may interrupt a running slide: the listener then hears the new
        // goal, not that of the slide being stopped.
        IsHidden = false;
        SlideTo(DisplayedPosition, AnimationDuration, canPause, useUnscaledTime);
    }

    public virtual void Hide(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        Initialize();
        Hide(AnimationDuration, playSFX, canPause, useUnscaledTime);
    }

    public virtual void Hide(float duration, bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        Initialize();
        if (playSFX)
            PlaySound(SfxHide);
        IsHidden = true;
        SlideTo(DisplayedPosition + HiddenPositionDiff, duration, canPause, useUnscaledTime);
    }

    /// <summary>Unless it is stopped, a running slide goes on to where it was heading.</summary>
    public virtual void HideImmediate(bool stopAnimation = false)
    {
        Initialize();
        if (stopAnimation)
            StopSlide();
        Position = DisplayedPosition + HiddenPositionDiff;
        IsHidden = true;
    }

    public void Toggle(bool display)
    {
        if (display)
            Show();
        else
            Hide();
    }

    public virtual void InterpolationCompleteDelegate(SceneObject animatedObj)
    {
        // Cleared before the listener runs, so that a slide the listener starts at a natural end
        // is not wiped from here afterwards.
        CurrentAnimation = null;
        PanelAnimationComplete?.Invoke(IsHidden);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        Initialize();
    }

    private static void PlaySound(SoundClip? clip)
    {
        if (!AudioManager.IsInstanceNull)
            AudioManager.Instance.PlaySFX(clip);
    }

    private void StopSlide()
    {
        CurrentAnimation.IfAlive()?.StopAnimation(callCompleteDelegate: true);
        CurrentAnimation = null;
    }

    private void SlideTo(Vector3 target, float duration, bool canPause, bool useUnscaledTime)
    {
        // Needed for a jump too, or the old slide would go on moving the object away from the
        // target.
        StopSlide();
        if (duration <= 0)
        {
            // A jump starts no animation, so it makes no PanelAnimationComplete call of its own.
            Position = target;
            return;
        }

        // The present angles and scale are passed as the goal, so that only the position changes.
        CurrentAnimation = InterpolationAnimation.InterpolateObject(
            SceneObject,
            target,
            IsLocal ? Transform.LocalAngles : Transform.Angles,
            Transform.LocalScale,
            duration,
            _easeType,
            InterpolationCompleteDelegate,
            canPause,
            useUnscaledTime
        );
        // Has to be set before the start, since the target and angles above are given in that
        // space.
        CurrentAnimation.IsLocal = IsLocal;
        CurrentAnimation.StartAnimation();
    }
}
