/*
 * Solves for the launch velocity that carries the runner over the spring's maximum height to its
 * pad, then keeps to that arc with one constant gravity. OnBegin has to run before
 * OnBeginArguments, since it stores the running speed that the launch replaces and OnEnd gives
 * back.
 */
using Kelzo.ZKWGTModules;
using static PlatformingHelperFunctions;

/// <summary>Thrown by a spring on the one arc that ends on its pad.</summary>
public class CharacterSpringState : CharacterState
{
    private const float DOUBLE_JUMP_VELOCITY_THRESHOLD = 1200;

    internal SoundClip? m_Spring;

    private float m_Velocity;

    /// <summary>
    /// A jump opens up late in the rise, once the speed is under the threshold, and stays open
    /// during the fall.
    /// </summary>
    public override bool CanJump => m_CharacterContext.VelocityY < DOUBLE_JUMP_VELOCITY_THRESHOLD;
    public override bool IsAirborneState => true;
    public float CurrentGravity => PlatformingConfigs.JumpLetGoGravity;

    public static float GetApexTime(float velocityY) => CharacterJumpState.GetApexTime(velocityY);

    public static Vector2 GetPosition(float velocityX, float velocityY, float time) =>
        new(velocityX * time, GetDisplacement(velocityY, PlatformingConfigs.JumpLetGoGravity, time));

    public override void OnBegin()
    {
        base.OnBegin();
        Audio.PlaySFX(m_Spring);
        m_Velocity = m_CharacterContext.VelocityX;
        m_CharacterContext.TrailController.StopTrail();
    }

    public override void OnBeginArguments(object argument)
    {
        // Any other argument leaves the velocity as it was, so the runner goes on without a
        // launch.
        if (argument is not SpringModuleVisual { Attributes: { } spring })
            return;

        Flimp.Up = Vector3.UnitY;
        var pad = new Vector3(spring.EndPosition.X, spring.EndPosition.Y, 0);
        m_CharacterContext.Velocity = GetVelocityForJump(Flimp.Position, spring.MaxHeight, pad).XY;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // The same gravity up and down, as in GetPosition; a different pull on the way down would
        // miss the pad.
        m_CharacterContext.VelocityY += CurrentGravity * GlobalTime.DeltaTime;
    }

    public override void OnEnd()
    {
        // An arc may be slower than the run: entering at 900 and flying at 700, the runner leaves
        // at 900. A faster arc keeps its speed.
        m_CharacterContext.VelocityX = MathF.Max(m_CharacterContext.VelocityX, m_Velocity);
        base.OnEnd();
    }
}
