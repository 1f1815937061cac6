/*
 * Fires from a crest node on the character, with arrival times that depend on how far ahead the
 * target is. ShootAtTarget finds the node before the base method aims, because aiming calls back
 * into GetStartingPosition. GetProjectileSpeed starts a wait, and when it ends UpdateStartPosition
 * reads the node again and re-aims at the same target point.
 */
using Kelzo.Animations;
using Kelzo.Audio;
using Kelzo.ZKWGTModules;

/// <summary>A fireball, which leaves Orvella's crest after a wait of its own.</summary>
public class OrvellaProjectile : SuperPowerProjectile
{
    public const string CREST_ANCHOR_NAME = "CrestFXNull";

    private static readonly Vector2 CREST_OFFSET = new(0, 20);

    internal AudioManager m_Audio = null!;
    internal SceneObject m_Fireball = null!;
    internal ParticleEmitter m_Fire = null!;
    internal KelzoAnimator m_Animator = null!;
    internal SoundClip? m_ShootSFX;

    private Vector2 m_StartPosition;
    private Transform m_CrestAnchor = null!;

    /// <summary>
    /// Its length is the distance and not 1; SetVelocity normalises it. It is valid only once
    /// m_TargetPosition and m_StartPosition are both set.
    /// </summary>
    public override Vector2 Direction => m_TargetPosition - m_StartPosition;

    public override void ShootAtTarget(
        ModuleVisual target,
        Vector3 startingPosition,
        CharacterControllerContext characterContext
    )
    {
        var flimp = characterContext.FlimpTransform;
        m_CrestAnchor = GenericFunctions.FindChild(flimp, CREST_ANCHOR_NAME) ?? flimp;
        base.ShootAtTarget(target, startingPosition, characterContext);
    }

    public override void Stop()
    {
        base.Stop();
        m_Fireball.SetActive(false);
    }

    protected override Vector2 GetStartingPosition(Vector2 position) => RecalcStartPosition();

    /// <summary>
    /// A lead of 3300 gives at most 2.2 seconds here, and at least 1.5 in GetMinTime.
    /// </summary>
    protected override float GetMaxTime(LethalObstacleVisual target, CharacterControllerContext context) =>
        GetLead(target, context) / MIN_SPEED;

    protected override float GetMinTime(LethalObstacleVisual target, CharacterControllerContext context) =>
        GetLead(target, context) / MAX_SPEED;

    protected override float GetProjectileSpeed(Vector2 position, float time)
    {
        var speed = base.GetProjectileSpeed(position, time);
        // The wait is a random part of the time, so fireballs aimed together set off apart: a time
        // of 1 and a draw of 0.3 wait 0.7. The speed remains the one the base worked out.
        m_TargetDelayTimer.Start(time - Dice.Range(0f, time));
        return speed;
    }

    // Orvella has run on meanwhile.
    protected override void UpdateStartPosition()
    {
        // The position comes first because it refreshes m_StartPosition, which Direction reads.
        // Only the heading changes; the speed is kept.
        Position = RecalcStartPosition();
        SetVelocity(Direction, m_Velocity.Length());
        base.UpdateStartPosition();
    }

    protected override void InitVisuals()
    {
        base.InitVisuals();
        m_Fireball.SetActive(true);
        // InitVisuals runs when the shot sets off, so the sound is not heard during the wait.
        m_Audio.PlaySFX(m_ShootSFX);
    }

    protected override void SetEffectsSpeed(float speed)
    {
        base.SetEffectsSpeed(speed);
        m_Animator.Speed = m_Fire.SimulationSpeed = speed;
    }

    private static float GetLead(LethalObstacleVisual target, CharacterControllerContext context) =>
        target.Transform.Position.X - context.FlimpTransform.Position.X;

    private Vector2 RecalcStartPosition()
    {
        m_StartPosition = m_CrestAnchor.Position.XY + CREST_OFFSET;
        m_Fireball.Transform.Up = Direction.WithZ();
        return m_StartPosition;
    }
}
