namespace Kelzo.Sprites.Animations.Behaviours;

/// <summary>Shows the first frame, and is over at the first step.</summary>
public class KelzoSpriteAnimationBehaviourSingleFrame(KelzoAnimatedSprite sprite)
    : KelzoSpriteAnimationBehaviour(sprite, nameof(KelzoSpriteAnimationWrapMode.Single))
{
    protected override int GetNextFrame(out bool animCompleted)
    {
        animCompleted = true;
        return 0;
    }
}
