/*
 * Loops a named clip at a speed drawn once in WhenStarted, so copies of the same rig drift apart.
 * The speed is 0 until then, so PlayDeco counts on WhenStarted having run.
 */
using Kelzo.Animations;

/// <summary>A rig that loops one clip, at a pace of its own.</summary>
public class MissionCompleteAnimatedDeco : MissionCompleteDeco
{
    private const float ANIMATION_SPEED_MIN = 0.5f;
    private const float ANIMATION_SPEED_MAX = 1.1f;

    internal KelzoAnimator m_Animation = null!;
    internal string m_AnimationName = "";

    private float m_Speed;

    public KelzoAnimator Animation => m_Animation;

    public override void PlayDeco()
    {
        // Set on each start, so the drawn pace applies whatever speed the animator had.
        m_Animation.Speed = m_Speed;
        m_Animation.PlayLooping(m_AnimationName);
    }

    public override void StopDeco() => m_Animation.Stop();

    protected override void WhenStarted()
    {
        m_Speed = Dice.Range(ANIMATION_SPEED_MIN, ANIMATION_SPEED_MAX);
        if (m_Animation.DefaultAnimations is [var pose, ..])
            m_Animation.Play(pose.Name);
        m_Animation.Stop();
    }
}
