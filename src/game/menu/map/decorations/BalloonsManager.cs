/*
 * Alternates between waiting and playing on a single timer. StopBalloons waits a random 8 to 15
 * seconds and then calls PlayBalloons, which places the emitter at a completed mission in view,
 * plays it for its duration and returns to StopBalloons. StartBalloons must be called to set the
 * cycle going.
 */
using Kelzo.Cameras;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Now and then lets balloons rise from a completed mission that the child can see.</summary>
public class BalloonsManager : Component
{
    private const float MIN_DELAY_TIME = 8;
    private const float MAX_DELAY_TIME = 15;
    private const float LOCAL_Y_OFFSET = 100;

    internal ParticleEmitter m_BalloonParticles = null!;
    internal MissionButtonManager m_MissionsManager = null!;

    private readonly Timer m_DelayTimer = new();
    private List<MissionButton> m_CompletedMissions = [];

    public void StartBalloons()
    {
        // Collected once per start, so a mission completed later joins in at the next
        // StartBalloons.
        m_CompletedMissions =
        [
            .. m_MissionsManager.AllMissions.Where(mission => mission.MissionState == eMissionState.COMPLETED),
        ];
        // Begins with the wait, not with balloons.
        StopBalloons();
    }

    protected override void EachFrame() => m_DelayTimer.Update();

    private void PlayBalloons()
    {
        var view = CameraManager.Instance.MainCamera.WorldRect;
        var onScreen = m_CompletedMissions.FindAll(mission => mission.CheckIsVisible(view));
        // Nothing completed is in view, so it waits a fresh interval and looks again.
        if (onScreen.Count == 0)
        {
            StopBalloons();
            return;
        }

        var emitter = m_BalloonParticles.Transform;
        emitter.Position = onScreen[Dice.Range(0, onScreen.Count)].Transform.Position;
        // The world position is set first and then shifted in local units: 100 up, with local
        // depth set to 0.
        emitter.LocalPosition = new(emitter.LocalPosition.X, emitter.LocalPosition.Y + LOCAL_Y_OFFSET, 0);
        m_BalloonParticles.Play();
        m_DelayTimer.Run(m_BalloonParticles.Duration, StopBalloons);
    }

    private void StopBalloons()
    {
        m_BalloonParticles.Stop();
        m_DelayTimer.Run(Dice.Range(MIN_DELAY_TIME, MAX_DELAY_TIME), PlayBalloons);
    }
}
