/*
 * Wraps the clip time by the frame count, so it never completes; reversed, it mirrors the frame,
 * turning 0 into LastFrame.
 */
namespace Kelzo.Sprites.Animations.Behaviours;

/// <summary>Round and round.</summary>
public class KelzoSpriteAnimationBehaviourPlayLoop(KelzoAnimatedSprite sprite)
    : KelzoSpriteAnimationBehaviour(sprite, nameof(KelzoSpriteAnimationWrapMode.Loop))
{
    protected override int GetNextFrame(out bool animCompleted)
    {
        animCompleted = false;
        var frame = (int)ClipTime % FrameCount;
        return IsReversed ? LastFrame - frame : frame;
    }
}
