/*
 * Drives a jump from take-off to landing by changing gravity with the button. OnBegin sets the
 * velocity for the wanted height; each frame UpdateAirVelocity reads the button first and then
 * updates the rise or the fall. Letting go during the rise picks a gravity that ends it near the
 * minimum height, and at the apex gravity restarts from zero and builds up, less far while the
 * button is held. The current gravity, the start height and the let-go flag carry this from frame
 * to frame. Gravity is negative throughout, so the larger value is the weaker pull.
 */
using Kelzo.Patterns.States;
using static eCharacterStateID;
using static PlatformingConfigs;
using static PlatformingHelperFunctions;
using Timer = Kelzo.Utilities.Timer;

/// <summary>A jump. Letting go early cuts the rise to its minimum; holding on makes the way down a glide.</summary>
public partial class CharacterJumpState : CharacterAirborneState
{
    private const float HOLD_ACCELERATION_RATE = 12000;

    /// <summary>Two fingers that come down together are one tap.</summary>
    private const int NUM_MULTI_TAP_DELAY_FRAMES = 2;

    internal SoundClip? m_Jump;
    internal SoundClip? m_Bounce;

    protected JumpHeights m_Heights;
    protected JumpHeights m_BounceHeights;

    private readonly Timer m_JumpHoldTimerForVisual = new();
    private float m_CurrentGravity;
    /// <summary>
    /// The height at entry, from which CutRiseShort measures how far the runner has risen.
    /// </summary>
    private float m_StartHeight;
    private float m_HangTimeAccelerationRate;
    /// <summary>
    /// Set at the first release and cleared only by TakeOff, so pressing again can't undo a
    /// shortened rise. The fall reads the button itself, so pressing again there does bring back
    /// the glide.
    /// </summary>
    private bool m_HasLetGoOfButton;
    private bool m_SkipThisFrame;
    private int m_MultiTapDelay;

    public override bool CanJump => false;
    /// <summary>
    /// The count starts at zero in OnBegin and grows by one each update, so a tap is accepted from
    /// the second update on.
    /// </summary>
    public override bool CanDoubleJump => m_MultiTapDelay >= NUM_MULTI_TAP_DELAY_FRAMES;
    public override float CurrentGravity => m_CurrentGravity;

    protected virtual float HoldAccelerationRate => HOLD_ACCELERATION_RATE;

    private JumpHeights Heights => m_CharacterContext.IsInBounceMode ? m_BounceHeights : m_Heights;

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_Heights = new(JumpHeight, TopJumpHeight, MinimumJumpHeight);
        m_BounceHeights = new(BounceJumpHeight, BounceTopJumpHeight, BounceMinimumJumpHeight);
        m_JumpHoldTimerForVisual.OnDone = ShowJumpHoldVisual;
    }

    public override void OnBegin()
    {
        m_StartHeight = Flimp.Position.Y;
        m_HangTimeAccelerationRate = HangTimeAccelerationRate;
        // After this kind of hit the jump carries on with the velocity, gravity and let-go flag it
        // has, instead of taking off again.
        if (ShouldAddJumpVelocity())
            TakeOff();

        Audio.PlaySFX(m_CharacterContext.IsInBounceMode ? m_Bounce : m_Jump);
        m_JumpHoldTimerForVisual.Start(JumpHoldTimeForVisual);
        m_MultiTapDelay = 0;
        // Comes last because it plays the animation, and PlayAnimation chooses between rise and
        // fall by the velocity that TakeOff has just set.
        base.OnBegin();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_JumpHoldTimerForVisual.Update();
        m_MultiTapDelay++;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Audio.StopSFX(m_Flip);
        StopJumpHoldVisual();
    }

    protected virtual bool ShouldAddJumpVelocity() => !Follows(HIT_AIR_LETHAL_OBSTACLE_STATE);

    protected override void UpdateAirVelocity()
    {
        // Must come first: a release sets the gravity and the skip flag that the rise uses in this
        // same frame.
        UpdateInputState();
        if (m_CharacterContext.VelocityY > 0)
            UpdateRisingVelocity();
        else
            UpdateFallingVelocity();
    }

    protected virtual void UpdateInputState()
    {
        m_SkipThisFrame = false;
        if (m_CharacterContext.InputButtonDown || m_HasLetGoOfButton)
            return;

        m_HasLetGoOfButton = true;
        if (m_CharacterContext.VelocityY > 0)
            CutRiseShort();
        StopJumpHoldVisual();
    }

    protected virtual void UpdateRisingVelocity()
    {
        // In the frame of the cut the velocity stays as it is, because the new gravity was worked
        // out from that very velocity.
        if (!m_SkipThisFrame)
            m_CharacterContext.UpdateAirVelocity(m_HasLetGoOfButton ? m_CurrentGravity : JumpLetGoGravity);
    }

    protected virtual void UpdateFallingVelocity()
    {
        var dt = GlobalTime.DeltaTime;
        // Three cases, shown with a hold gravity of -1000 and a let-go gravity of -4000. Released,
        // gravity grows from wherever it is to -4000. Held while stronger than -1000, it eases
        // back: from -2500 at 12000 per second that takes 0.125 seconds. Held otherwise, it builds
        // up from 0 to -1000 and stays there.
        if (!m_CharacterContext.InputButtonDown)
        {
            if (m_CurrentGravity > JumpLetGoGravity)
                m_CurrentGravity = MathF.Max(m_CurrentGravity + LetGoAccelerationRate * dt, JumpLetGoGravity);
        }
        else if (m_CurrentGravity < JumpHoldGravity)
            m_CurrentGravity = MathF.Min(m_CurrentGravity + HoldAccelerationRate * dt, JumpHoldGravity);
        else
        {
            // Dividing by the strength makes gravity build up more slowly, so a stronger bounce
            // power hangs longer at the top.
            var rate = m_CharacterContext.IsInBounceMode
                ? BounceHangTimeAccelerationRate / m_CharacterContext.SuperPowerStrength
                : m_HangTimeAccelerationRate;
            m_CurrentGravity = MathF.Max(m_CurrentGravity + rate * dt, JumpHoldGravity);
        }
        m_CharacterContext.UpdateAirVelocity(m_CurrentGravity);
    }

    protected override void OnApexReached()
    {
        base.OnApexReached();
        m_CurrentGravity = 0;
    }

    private void TakeOff()
    {
        m_CurrentGravity = JumpLetGoGravity;
        m_HasLetGoOfButton = false;

        // How far the speed lies between normal and top, which sets the height: halfway between
        // them, heights of 200 and 300 give 250.
        var pace = Maths.InverseLerp(NormalRunSpeed, MaxRunSpeed, m_CharacterContext.VelocityX);
        var speed = GetVelocityForHeight(Maths.Lerp(Heights.Normal, Heights.Top, pace), m_CurrentGravity);
        var rise = m_CharacterContext.VelocityY;
        var isLaunched = rise > 0 && (Follows(AIRBORNE_SLIDE_STATE) || Follows(SPRING_STATE));
        // A ramp's or spring's rise is added to the jump: 600 and 1800 make 2400. Otherwise the
        // larger one counts, so a fall of -500 is dropped and the jump gets its full 1800.
        m_CharacterContext.VelocityY = isLaunched ? rise + speed : MathF.Max(rise, speed);
    }

    private void CutRiseShort()
    {
        // With a minimum of 150 and 100 already risen, 50 remain, and gravity is chosen to stop
        // the rise within them. The Max keeps it from being stronger than JumpCancelGravity, which
        // applies directly once the minimum is passed.
        var remaining = Heights.Minimum - (Flimp.Position.Y - m_StartHeight);
        m_SkipThisFrame = remaining > 0;
        m_CurrentGravity =
            remaining > 0
                ? MathF.Max(GetGravityForHeightAndVelocity(m_CharacterContext.VelocityY, remaining), JumpCancelGravity)
                : JumpCancelGravity;
    }

    private void ShowJumpHoldVisual()
    {
        // A jump resumed after a hit may have been let go before, in which case nothing stops the
        // timer, so the button is checked again.
        if (m_CharacterContext.InputButtonDown)
            m_CharacterContext.ToggleJumpHoldTrail(true);
    }

    private void StopJumpHoldVisual()
    {
        m_JumpHoldTimerForVisual.Stop();
        m_CharacterContext.ToggleJumpHoldTrail(false);
    }

    /// <summary>At the normal speed, at the top speed, and after letting go early.</summary>
    protected readonly record struct JumpHeights(float Normal, float Top, float Minimum);
}
