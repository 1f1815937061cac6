/// <summary>Wading through mud or a puddle, slowed once on entering and for as long as it lasts.</summary>
public class CharacterHittingMudState : CharacterState
{
    /// <summary>
    /// One tag serves all ground types, so stopping, pausing and resuming need not know which
    /// sounds were started.
    /// </summary>
    private const string MUD_SFX_TAG = "Mud";
    private const float ANIMATION_SPEED_MULTIPLIER = 3;
    private const float CAMERA_SHAKE_TIME = 0.2f;
    private static readonly Vector2 CAMERA_SHAKE_AMOUNT = new(5, 0);

    internal List<MudSFX> m_MudSFX = [];

    /// <summary>
    /// Keeps its last value when the state is entered without a ground type.
    /// </summary>
    public eGroundType MudType { get; private set; } = eGroundType.MUD;
    public override bool IsGroundState => true;

    public override void OnBeginArguments(object argument)
    {
        if (argument is eGroundType mudType)
        {
            MudType = mudType;
            // A ground type without an entry is silent, but the slowing and the shake below still
            // happen.
            if (m_MudSFX.Find(sounds => sounds.m_MudType == mudType) is { } sounds)
                Audio.PlayLoop(MUD_SFX_TAG, sounds.m_MudStart, sounds.m_MudLoop, sounds.m_MudEnd);
        }

        // By default 422 becomes 272, and 250 becomes 200 rather than 100. The floor also lifts a
        // runner that came in slower than MinRunSpeed.
        m_CharacterContext.VelocityX = MathF.Max(
            m_CharacterContext.VelocityX + PlatformingConfigs.MudHitDeceleration,
            PlatformingConfigs.MinRunSpeed
        );
        m_CharacterContext.CameraMovement.Shake(CAMERA_SHAKE_AMOUNT, CAMERA_SHAKE_TIME);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // Not clamped, unlike the pace of the run state, so the animation goes on quickening above
        // RUN_ANIMATION_VELOCITY. TimeScale makes it follow slow motion.
        var pace = m_CharacterContext.VelocityX / PlatformingConstants.RUN_ANIMATION_VELOCITY;
        if (Animations.IsAnimationPlaying(m_Animation))
            SetAnimationSpeed(GlobalTime.TimeScale * ANIMATION_SPEED_MULTIPLIER * pace);
    }

    public override void OnEnd()
    {
        Audio.StopLoop(MUD_SFX_TAG);
        base.OnEnd();
    }

    public override void OnPause() => Audio.PauseLoopingSFX(MUD_SFX_TAG);

    public override void OnResume() => Audio.ResumeLoopingSFX(MUD_SFX_TAG);

    /// <summary>
    /// Passes on MudType and ignores the argument, so the trail matches the ground that the state
    /// was entered with.
    /// </summary>
    protected override void UpdateTrail(eGroundType groundType) =>
        m_CharacterContext.TrailController.SwitchTrail(MudType, m_CharacterContext.IsAirborne);

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Audio.StopLoop(MUD_SFX_TAG);
    }

    public sealed record MudSFX(
        eGroundType m_MudType,
        SoundClip? m_MudStart,
        SoundClip? m_MudLoop,
        SoundClip? m_MudEnd
    );
}
