/*
 * Runs the clip time through alternating legs, with a direction that Play resets and GetNextFrame
 * flips whenever a leg has used up its frames.
 */
namespace Kelzo.Sprites.Animations.Behaviours;

/// <summary>There and back, once or for ever, showing each end frame once a turn.</summary>
public class KelzoSpriteAnimationBehaviourPingPong(KelzoAnimatedSprite sprite, bool looping)
    : KelzoSpriteAnimationBehaviour(
        sprite,
        looping ? nameof(KelzoSpriteAnimationWrapMode.PingPong) : nameof(KelzoSpriteAnimationWrapMode.PingPongOnce)
    )
{
    private bool _isGoingForward = true;
    private bool _hasChangedDirection;

    protected override bool IsGoingBackward => !_isGoingForward;

    public override void Play(int frame, bool playInReverse)
    {
        base.Play(frame, playInReverse);
        (_isGoingForward, _hasChangedDirection) = (!playInReverse, false);
    }

    protected override int GetNextFrame(out bool animCompleted)
    {
        var isTurning = ClipTime >= FrameCount;
        // A single pass ends at its second turn, back on the frame it started from.
        animCompleted = isTurning && _hasChangedDirection && !looping;
        if (animCompleted)
            return _isGoingForward ? LastFrame : 0;

        if (isTurning)
        {
            (_isGoingForward, _hasChangedDirection) = (!_isGoingForward, true);
            // Subtracting LastFrame rather than FrameCount skips the end frame just shown: with
            // four frames, 4.2 becomes 1.2, so the way back opens on frame 2.
            _clipTime -= LastFrame;
        }
        var frame = (int)ClipTime % FrameCount;
        return _isGoingForward ? frame : LastFrame - frame;
    }
}
