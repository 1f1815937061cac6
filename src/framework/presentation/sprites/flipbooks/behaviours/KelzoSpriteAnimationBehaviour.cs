/*
 * Turns elapsed time into frames for one animated sprite. Play takes the sprite's current clip,
 * and each Step advances the time, asks the subclass for the frame and moves to it. MoveTo shows
 * that frame and raises the events of the frames passed on the way. When the subclass reports the
 * end, Step stops the clip and tells the sprite.
 */
namespace Kelzo.Sprites.Animations.Behaviours;

/// <summary>Keeps a flip-book's time and shows its frames. A subclass says which frame belongs to a time.</summary>
public abstract class KelzoSpriteAnimationBehaviour(KelzoAnimatedSprite animatedSprite, string behaviourName)
{
    private const int NoFrame = -1;

    private protected float _clipTime;

    public string BehaviourName { get; } = behaviourName;
    public bool IsPlaying => !IsPaused;
    public bool IsInReverse => IsReversed;

    /// <summary>In frames, and not wrapped. Setting it shows that frame.</summary>
    public float ClipTime
    {
        get => _clipTime;
        set
        {
            if (CurrentClip is not null)
            {
                // The frame is clamped but the stored time is not: 9.7 in a clip of 8 frames shows
                // frame 7 and keeps 9.7.
                var frame = (int)Math.Clamp(value, 0, LastFrame);
                MoveTo(frame, backward: frame < PreviousFrame);
            }
            _clipTime = value;
        }
    }

    protected KelzoAnimatedSprite AnimatedSprite { get; } = animatedSprite;
    protected KelzoSpriteAnimationClip? CurrentClip { get; private set; }
    protected int PreviousFrame { get; private set; } = NoFrame;
    protected bool IsPaused { get; private set; } = true;
    protected bool IsReversed { get; private set; }

    protected int FrameCount => CurrentClip?.ClipFrames.Count ?? 0;
    protected int LastFrame => FrameCount - 1;
    protected virtual bool IsGoingBackward => IsReversed;

    /// <param name="frame">When negative, nothing is shown before the first step.</param>
    public virtual void Play(int frame, bool playInReverse)
    {
        CurrentClip = AnimatedSprite.CurrentClip;
        (IsPaused, IsReversed) = (false, playInReverse);
        // A start past the end becomes the last frame; an empty clip gives -1, so nothing is
        // shown.
        frame = Math.Min(frame, LastFrame);
        _clipTime = Math.Max(frame, 0);
        // Starting one frame back makes the first move pass just the start frame: for 3 this is 2,
        // and frame 3 raises its event.
        PreviousFrame = Math.Max(frame - 1, NoFrame);
        if (frame >= 0)
            MoveTo(frame, backward: false);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop() => (CurrentClip, IsPaused, PreviousFrame) = (null, true, NoFrame);

    public virtual void Step()
    {
        if (IsPaused || CurrentClip is not { } clip)
            return;

        // Seconds become frames: 0.05 s at 24 FPS adds 1.2.
        _clipTime += Clock.Delta * clip.FPS;
        SetFrame(GetNextFrame(out var isDone));
        // A frame event may have stopped the clip or started another.
        if (!isDone || CurrentClip != clip)
            return;
        // Stopping comes first, since a completion listener may start a clip on this same
        // behaviour, which a later Stop would end.
        Stop();
        AnimatedSprite.OnAnimationCompleted();
    }

    protected abstract int GetNextFrame(out bool animCompleted);

    protected virtual void SetFrame(int nextFrame) => MoveTo(nextFrame, IsGoingBackward);

    private void MoveTo(int nextFrame, bool backward)
    {
        // Staying on a frame does not raise its event again.
        if (nextFrame == PreviousFrame || CurrentClip is not { ClipFrames: var frames } clip)
            return;

        AnimatedSprite.SwitchCollectionAndSprite(frames[nextFrame].SpriteAtlas, frames[nextFrame].SpriteId);
        // Going backward from no frame starts at 0, so that the first step wraps to the last
        // frame.
        var passed = PreviousFrame == NoFrame && backward ? 0 : PreviousFrame;
        // Set before the events, whose listeners may restart or stop this behaviour and set it
        // anew.
        PreviousFrame = nextFrame;
        do
        {
            // Adding the count less one steps back without going negative. With 5 frames, forward
            // from 3 to 1 passes 4, 0 and 1; backward from 1 to 4 passes 0 and 4.
            passed = (passed + (backward ? frames.Count - 1 : 1)) % frames.Count;
            if (frames[passed].TriggerEvent)
                AnimatedSprite.TriggerFrameEvent(passed);
        } while (passed != nextFrame && AnimatedSprite.CurrentClip == clip);
    }
}
