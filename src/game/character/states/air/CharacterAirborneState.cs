/*
 * Moves the runner's vertical velocity under gravity and reacts once the rise turns into a fall.
 * OnBegin sets the runner upright and stops the dust; each UpdateState then calls
 * UpdateAirVelocity and compares the velocity before and after to find the apex. Derived states
 * replace the gravity or the reaction to the apex and leave this frame loop as it is.
 */
using static eCharacterStateID;

/// <summary>In the air under gravity, until the context finds a landing.</summary>
public class CharacterAirborneState : CharacterState
{
    /// <summary>By location index.</summary>
    internal List<SoundClip> m_Landing = [];
    internal string m_JumpApexAnimationName = "";
    internal string m_JumpFallingAnimationName = "";
    internal string m_JumpLandAnimationName = "";

    private CharacterAnimation? m_JumpFallAnimation;

    public override bool IsAirborneState => true;

    /// <summary>What the context steps the position with, before this state updates the velocity.</summary>
    public virtual float CurrentGravity => PlatformingConfigs.FallingGravity;

    public override void OnBegin()
    {
        base.OnBegin();
        Flimp.Up = Vector3.UnitY;
        m_CharacterContext.TrailController.StopTrail();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        var before = m_CharacterContext.VelocityY;
        UpdateAirVelocity();
        // A step from 120 to -30 is the apex, one from -30 to -60 is not. Zero counts on both
        // sides, so a fall that begins at rest meets the test in its first frame.
        if (before >= 0 && m_CharacterContext.VelocityY <= 0)
            OnApexReached();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // Only a change to one of these ground states is a landing; a hit or another jump ends the
        // state without the sound.
        if (
            m_Landing.Count > 0
            && (IsFollowedBy(RUN_STATE) || IsFollowedBy(BEGIN_RUN_STATE) || IsFollowedBy(SLIDE_STATE))
        )
            Audio.PlaySFX(m_Landing[(int)GenericFunctions.GetLocationIndex(m_CharacterContext.CurrentCharacter)]);
    }

    public override void UpdateAnimation()
    {
        base.UpdateAnimation();
        // The apex clip serves as the start, so it leads into the falling loop, and the landing
        // clip closes it.
        m_JumpFallAnimation = CreateAnimation(
            m_JumpFallingAnimationName,
            m_JumpApexAnimationName,
            m_JumpLandAnimationName,
            AnimationMode
        );
    }

    /// <summary>
    /// The base class calls this every frame and would pick a ground trail again after OnBegin has
    /// stopped it.
    /// </summary>
    protected override void UpdateTrail(eGroundType groundType) { }

    protected virtual void UpdateAirVelocity() =>
        m_CharacterContext.UpdateAirVelocity(PlatformingConfigs.FallingGravity);

    protected virtual void PlayJumpFallAnimation() => Animations.PlayAnimation(m_JumpFallAnimation, forcePlay: true);

    protected virtual void OnApexReached() => PlayJumpFallAnimation();
}
