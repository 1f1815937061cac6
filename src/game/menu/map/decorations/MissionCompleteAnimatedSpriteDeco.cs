/*
 * Plays a named sprite animation, and by default shows its object only while it plays.
 */
using Kelzo.Sprites.Animations;

/// <summary>A flip-book.</summary>
public class MissionCompleteAnimatedSpriteDeco : MissionCompleteDeco
{
    internal KelzoAnimatedSprite m_AnimatedSprite = null!;
    internal string m_AnimationName = "";
    internal bool m_ShouldHideOnStop = true;

    public override void PlayDeco()
    {
        // StopDeco may have left the object inactive, so it is switched on before the animation
        // starts.
        if (m_ShouldHideOnStop)
            SceneObject.SetActive(true);
        m_AnimatedSprite.Play(m_AnimationName);
    }

    public override void StopDeco()
    {
        m_AnimatedSprite.Stop();
        if (m_ShouldHideOnStop)
            SceneObject.SetActive(false);
    }
}
