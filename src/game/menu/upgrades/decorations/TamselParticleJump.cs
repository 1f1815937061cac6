/*
 * Hangs four events on the looping jump clip and lets them drive the shadow and the speed lines.
 * Shadow events set a direction and start m_ShadowTimer, which EachFrame advances and UpdateShadow
 * turns into alpha and scale. Speed line events start a tween from one anchor's direction to the
 * next, in the cycle rest, up, down, rest. The timings depend on one another, so moving one event
 * can make a fade or a turn overlap the next.
 */
using Kelzo.Sprites;
using Kelzo.Utilities;

/// <summary>The decoration of Tamsel's board: her shadow and speed lines follow the events of a looping jump.</summary>
public class TamselParticleJump : LoopinAnimationWrapper
{
    public const float UP_TIMING = 0.48f;
    public const float START_FALLING_TIMING = 1;
    public const float DOWN_TIMING = 1.6f;
    public const float FORWARD_TIMING = 1.9f;
    public const float SHADOW_DISSAPPEAR_TIME = 0.1f;
    /// <summary>
    /// Started at 1.6, the fade-in ends at about 1.9, just as SetNormal runs.
    /// </summary>
    public const float SHADOW_APPEAR_TIME = 0.29999995f;
    public const float MAX_SHADOW_ALPHA = 0.65f;
    public const float TIME_TO_TRANSITION_SHORT = 0.25f;
    /// <summary>
    /// The turn towards the fall begins at 1 and ends at 1.65, well before SetNormal starts the
    /// next one at 1.9.
    /// </summary>
    public const float TIME_TO_TRANSITION_LONG = 0.65f;
    public const float TIME_TO_TRANSITION_BACK_TO_NORMAL = 0.1f;

    private const int REST = 0;
    private const int UP = 1;
    private const int DOWN = 2;

    private static readonly Color INVISIBLE = Color.White.WithAlpha(0);

    internal ParticleEmitter m_ParticleSystem = null!;
    internal KelzoSprite m_Shadow = null!;
    internal Transform m_SpeedLineAnchor = null!;

    /// <summary>Where the speed lines point at rest, on the way up and on the way down.</summary>
    internal Transform[] m_Anchors = [];

    private readonly Timer m_ShadowTimer = new();
    private eShadowState m_ShadowState = eShadowState.APPEARING;

    public enum eShadowState
    {
        DISSAPEARING,
        APPEARING,
    }

    /// <summary>The animator loops the jump by itself.</summary>
    public override void PlayAnimation()
    {
        // The clip is looked up by name and must exist. Events are bound by method name, so their
        // handlers have to keep a signature without parameters.
        var jump = m_Animator.GetAnimationClip(m_LoopingAnimation)!;
        jump.AddEvent(nameof(SetUpwards), UP_TIMING);
        jump.AddEvent(nameof(FallingSpeedLinesTransition), START_FALLING_TIMING);
        jump.AddEvent(nameof(SetDownward), DOWN_TIMING);
        jump.AddEvent(nameof(SetNormal), FORWARD_TIMING);
    }

    public void SetUpwards()
    {
        FadeShadow(eShadowState.DISSAPEARING, SHADOW_DISSAPPEAR_TIME);
        TurnSpeedLines(REST, UP, TIME_TO_TRANSITION_SHORT);
    }

    public void FallingSpeedLinesTransition() => TurnSpeedLines(UP, DOWN, TIME_TO_TRANSITION_LONG);

    public void SetDownward() => FadeShadow(eShadowState.APPEARING, SHADOW_APPEAR_TIME);

    public void SetNormal()
    {
        // By reference, so the colour is written to the particle itself and not to a copy. Lines
        // still in the air vanish before the anchor swings back to rest.
        foreach (ref var particle in m_ParticleSystem.Particles)
            particle.StartColor = INVISIBLE;
        TurnSpeedLines(DOWN, REST, TIME_TO_TRANSITION_BACK_TO_NORMAL);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // The same method serves the end of the timer, so the last step of a fade is drawn too.
        m_ShadowTimer.OnUpdate = m_ShadowTimer.OnDone = UpdateShadow;
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        m_ShadowTimer.Update();
    }

    private void FadeShadow(eShadowState state, float seconds)
    {
        m_ShadowState = state;
        m_ShadowTimer.Start(seconds);
    }

    private void UpdateShadow()
    {
        // One share drives both alpha and size. Halfway through either fade it is 0.5, which gives
        // an alpha of 0.325 and half the full scale; a disappearing shadow runs from 1 down to 0.
        var share = m_ShadowState == eShadowState.APPEARING ? m_ShadowTimer.Ratio : 1 - m_ShadowTimer.Ratio;
        m_Shadow.Alpha = MAX_SHADOW_ALPHA * share;
        m_Shadow.Transform.LocalScale = new(share);
    }

    /// <summary>
    /// Starts from the direction of the given anchor and not from where the lines point now, so the
    /// previous turn must have finished or they jump.
    /// </summary>
    private void TurnSpeedLines(int from, int to, float seconds) =>
        Tween
            .Value(() => Direction(from), direction => m_SpeedLineAnchor.Right = direction, Direction(to), seconds)
            .WithEase(Ease.InOutQuad)
            .OwnedBy(this);

    /// <summary>
    /// Subtracts local positions, which gives a meaningful direction only if the anchors and the
    /// speed lines share a parent.
    /// </summary>
    private Vector3 Direction(int anchor) => m_Anchors[anchor].LocalPosition - m_SpeedLineAnchor.LocalPosition;
}
