namespace Kelzo.Sprites.Animations.Behaviours;

/// <summary>To the end and no further. Reversed, it is over as soon as frame 0 shows.</summary>
public class KelzoSpriteAnimationBehaviourPlayOnce(KelzoAnimatedSprite sprite)
    : KelzoSpriteAnimationBehaviour(sprite, nameof(KelzoSpriteAnimationWrapMode.Once))
{
    protected override int GetNextFrame(out bool animCompleted)
    {
        var frame = IsReversed ? LastFrame - (int)ClipTime : (int)ClipTime;
        animCompleted = IsReversed ? frame <= 0 : frame > LastFrame;
        return Math.Clamp(frame, 0, LastFrame);
    }
}
