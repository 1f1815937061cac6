/*
 * Carries one reusable projectile from launch to stop. Launch or ShootAtTarget gives it a position
 * and velocity and marks it active, and its owner then calls UpdateProjectile to move it. While
 * m_TargetDelayTimer runs it stays where it is. An aimed shot ends at its target point, where
 * OnTargetCollision sets off the explosion and tells the observers; one without a target ends off
 * screen. Stop brings it back to a hidden state, ready for reuse.
 */
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using Kelzo.ZKWGTModules;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Flies in a straight line, on engine time, and hits when it passes the point that it was aimed at.</summary>
public partial class SuperPowerProjectile : Subject, IPausable
{
    public const string TARGET_DESTROYED_EVENT = "TargetDestroyed";

    protected const float MIN_SPEED = 1500;
    protected const float MAX_SPEED = 2200;

    private const float BASE_EMISSION_SPEED = 1500;

    internal Renderer m_MainSprite = null!;
    internal ParticleEmitter m_Trail = null!;
    internal ParticleEmitter m_Explosion = null!;

    /// <summary>Gives only the size.</summary>
    internal CircleCollider2D m_Collider = null!;

    protected readonly Timer m_TargetDelayTimer = new();
    protected Vector2 m_TargetPosition;
    protected Vector2 m_Velocity;

    private bool m_IsActive;
    /// <summary>
    /// Null means a free flight, which ends off screen. Launch leaves this field alone, because a
    /// shot at a ground sets it first and then calls Launch.
    /// </summary>
    private ModuleVisual? m_Target;
    private ModuleAttributes? m_TargetAttributes;
    private PausableComponent? m_PauseComponent;
    private float m_BaseEmissionRate;
    private Renderer m_TrailRenderer = null!;

    public virtual bool IsActive => m_IsActive;
    public virtual Vector2 Direction => Vector2.UnitX;

    protected static Rect View => CameraManager.Instance.MainCamera.WorldRect;

    protected Vector2 Position
    {
        get => Transform.Position.XY;
        set => Transform.Position = value.WithZ(Transform.Position.Z);
    }

    /// <summary>Sends it off at a random speed. Without a target it flies until it has left the screen.</summary>
    public void Launch(Vector2 from, Vector2 direction)
    {
        Position = from;
        // The velocity must be set before InitVisuals, which derives the trail's rate from it.
        SetVelocity(direction, Dice.Range(MIN_SPEED, MAX_SPEED));
        InitVisuals();
        m_IsActive = true;
    }

    public virtual void UpdateProjectile()
    {
        if (!m_IsActive || PauseManager.Instance.IsPaused)
            return;

        // The timer's OnDone may run inside this call and re-aim the shot, which then moves in the
        // same frame.
        m_TargetDelayTimer.Update();
        if (m_TargetDelayTimer.IsStarted)
            return;

        Position += m_Velocity * Clock.Delta;
        if (m_Target is null)
        {
            if (HasLeftTheScreen())
                Stop();
        }
        else if (HasReachedTarget())
            OnTargetCollision();
    }

    public virtual void Stop()
    {
        m_IsActive = false;
        // Without this, a later Launch with no target would still be checked against the old one.
        m_Target = null;
        SetParticleSpeed(0);
        m_Trail.Clear();
        m_MainSprite.Enabled = false;
        m_Velocity = Vector2.Zero;
        m_TargetDelayTimer.Reset();
    }

    public void OnPause() => SetEffectsSpeed(0);

    public void OnResume() => SetEffectsSpeed(1);

    protected override void WhenWoken()
    {
        m_PauseComponent = new(this);
        m_TrailRenderer = m_Trail.Require<Renderer>();
        // Read before InitVisuals first overwrites the rate, so that later launches scale from the
        // same base.
        m_BaseEmissionRate = m_Trail.Rate;
        m_TargetDelayTimer.OnDone = UpdateStartPosition;
        Stop();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_PauseComponent?.Unregister();
    }

    protected virtual void OnTargetCollision()
    {
        // A target that has gone back to its pool may already show another module.
        if (m_Target?.CurrentAttributes == m_TargetAttributes)
        {
            // The test fires once the point is passed, so the shot is set back onto it for the
            // explosion.
            Position = m_TargetPosition;
            if (m_Target is LethalObstacleVisual obstacle)
                obstacle.Explode();
            else
                m_Explosion.Play();
            // Observers must be told before Stop, which clears m_Target.
            NotifyObservers(new Notification(TARGET_DESTROYED_EVENT, m_Target));
        }
        Stop();
    }

    protected virtual void InitVisuals()
    {
        // The rate grows with the speed, so particles lie equally dense along the path: at 2200 it
        // is about 1.47 times the base.
        m_Trail.Rate = m_BaseEmissionRate * m_Velocity.Length() / BASE_EMISSION_SPEED;
        m_Trail.SimulationSpeed = m_Explosion.SimulationSpeed = 1;
        SetParticleSpeed(1);
        m_Explosion.Stop();
        m_MainSprite.Enabled = true;
        m_TargetDelayTimer.Reset();
    }

    protected virtual void SetParticleSpeed(float speed) => m_Trail.SimulationSpeed = speed;

    protected virtual void SetEffectsSpeed(float speed)
    {
        m_Explosion.SimulationSpeed = speed;
        // A stopped projectile has its sprite disabled, so a resume does not set its trail
        // running.
        if (m_MainSprite.Enabled)
            m_Trail.SimulationSpeed = speed;
    }

    protected void SetVelocity(Vector2 direction, float speed) => m_Velocity = direction.Normalized * speed;

    /// <summary>
    /// Looks one unit ahead: if that is no nearer to the target point, the point has been reached
    /// or passed. Flying right towards 100, the shot goes on at 99 (0 against 1) and has arrived at
    /// 130 (31 against 30). A fast shot can therefore not skip past the point between frames.
    /// </summary>
    private bool HasReachedTarget() =>
        Vector2.Distance(Position + m_Velocity.Normalized, m_TargetPosition)
        >= Vector2.Distance(Position, m_TargetPosition);

    private bool HasLeftTheScreen()
    {
        var body = new Bounds(m_Collider.Transform.Position + m_Collider.Offset.WithZ(), new(2 * m_Collider.Radius));
        // The trail counts too, as Stop clears it and it would otherwise vanish in view.
        var all = body.Including(m_TrailRenderer.Bounds);
        var view = View;
        return all.Min.Y > view.Top || all.Max.Y < view.Bottom || all.Max.X < view.Left || all.Min.X > view.Right;
    }
}
