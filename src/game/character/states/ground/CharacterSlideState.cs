/*
 * Raises the speed on every update until it reaches a cap, with a separate rate and cap for the
 * dash. The sound loop is tagged with its clip's name, and both OnEnd and destruction stop it.
 */
using static PlatformingConfigs;

/// <summary>Gathering speed down a slide.</summary>
public class CharacterSlideState : CharacterState
{
    internal SoundClip? m_SlideStart;
    internal SoundClip? m_SlideLoop;
    internal SoundClip? m_SlideEnd;

    public override bool IsGroundState => true;

    public override void OnBegin()
    {
        base.OnBegin();
        if (m_SlideLoop is not null)
            Audio.PlayLoop(m_SlideLoop.Name, m_SlideStart, m_SlideLoop, m_SlideEnd);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        var (acceleration, max) = m_CharacterContext.IsInDashMode
            ? (DashSlideAcceleration, DashMaxSlideSpeed)
            : (SlideAcceleration, MaxSlideSpeed);
        // By default 422 grows by about 785 a second and reaches 1600 after 1.5 s. A speed already
        // above the cap is cut to it at once.
        m_CharacterContext.VelocityX = MathF.Min(
            m_CharacterContext.VelocityX + acceleration * GlobalTime.DeltaTime,
            max
        );
    }

    public override void OnEnd()
    {
        base.OnEnd();
        StopSlideLoop();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        StopSlideLoop();
    }

    private void StopSlideLoop()
    {
        if (m_SlideLoop is not null)
            Audio.StopLoop(m_SlideLoop.Name);
    }
}
