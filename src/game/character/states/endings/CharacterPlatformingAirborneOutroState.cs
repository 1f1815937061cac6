using Kelzo.ZKWGTModules;
using Timer = Kelzo.Utilities.Timer;

/// <summary>The slow-motion leap into the portal. The run's screen closes before it ends.</summary>
public class CharacterPlatformingAirborneOutroState : CharacterAirborneState
{
    private const float DUCKED_PORTAL_SFX_VOLUME = 0.1f;
    private const float DUCKING_TIME = 0.3f;

    internal SoundClip? m_Jump;

    /// <summary>The game's speed over the leap, from 0 to 1. The portal bursts only if it is below 1 just before the end.</summary>
    internal Curve m_SlowdownCurve = null!;
    internal Curve m_ZoomCurve = null!;

    private readonly Timer m_DuckingTimer = new(DUCKING_TIME);
    private PlatformingOutroModuleVisual m_OutroModule = null!;
    private float m_StartPositionX;
    private float m_StartOrthographicSize;

    private float FrontX => m_CharacterContext.Collider.Bounds.Max.X;

    public override void OnBegin()
    {
        base.OnBegin();
        if (
            m_CharacterContext.GetState(m_CharacterContext.PreviousStateId) is CharacterPlatformingOutroState
            {
                OutroModuleVisual: { } portal
            }
        )
            m_OutroModule = portal;

        Audio.PlaySFX(m_Jump);
        FadePortalSound(1, DUCKED_PORTAL_SFX_VOLUME);
        Audio.StopMusic(fadeOut: true);
        m_StartPositionX = FrontX;

        var camera = m_CharacterContext.CameraMovement;
        camera.TargetOrthographicSize = m_StartOrthographicSize = camera.OrthographicSize;
        camera.IsZoomingEnabled = false;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_DuckingTimer.Update();

        // A leap that ends exactly on the anchor has reached it too: the slow-down ends there at full speed, and
        // the portal would never burst.
        var portalX = m_OutroModule.CharacterDestinationAnchor.Position.X;
        if (FrontX >= portalX && GlobalTime.TimeScale != 1)
        {
            GlobalTime.TimeScale = 1;
            m_OutroModule.ExplodePortal();
            FadePortalSound(DUCKED_PORTAL_SFX_VOLUME, 1);
            return;
        }

        var progress = (FrontX - m_StartPositionX) / (portalX - m_StartPositionX);
        GlobalTime.TimeScale = m_SlowdownCurve.Evaluate(progress);

        // The camera's own step, which may come after this one, applies the target.
        var camera = m_CharacterContext.CameraMovement;
        camera.MainCamera.Size = camera.TargetOrthographicSize =
            m_StartOrthographicSize / m_ZoomCurve.Evaluate(progress);
    }

    public override string GetNextStateId() => eCharacterStateID.STATIC_STATE;

    private void FadePortalSound(float from, float to)
    {
        m_DuckingTimer.OnUpdate = m_DuckingTimer.OnDone = () =>
            m_OutroModule.SetLoopingSFXVolume(Maths.Lerp(from, to, m_DuckingTimer.Ratio));
        m_DuckingTimer.Start();
    }
}
