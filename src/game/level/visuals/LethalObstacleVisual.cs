/*
 * Takes an obstacle through one placement, from OnAttached to OnDetached, which resets its state
 * for the next. OnAttached puts it at its cycle offset, OnEnterScreen sets it running if it has a
 * path, and from then on EachFrame moves it. Explode stops it and takes the sprite away at once,
 * while EachFrame waits for the particles to finish before it hides the rest.
 * TransformToFlimpPower instead hangs a pickup on the obstacle, and the next touch goes to that
 * pickup.
 */
using System.Collections;
using Kelzo.Audio;

namespace Kelzo.ZKWGTModules;

/// <summary>Something that costs a heart. Super powers blow it up, and one of them turns it into currency.</summary>
public partial class LethalObstacleVisual : CollidableModuleVisual
{
    public const float EXPLOSION_DEPTH = -1;
    public const string EXPLOSION_SFX_1 = "ZKWGT_PU_ObstacleDestoyed_1";
    public const string EXPLOSION_SFX_2 = "ZKWGT_PU_ObstacleDestoyed_2";

    internal AudioManager m_Audio = null!;

    /// <summary>The part that moves, with the colliders under it.</summary>
    internal Transform m_SpriteAnchor = null!;
    internal Transform m_SpriteCenter = null!;
    internal ParticleEmitter? m_Explosion;
    internal Transform? m_FlimpPowerAnchor;
    internal SoundClip?[] m_ExplosionSFX = [];

    private FlimpPowerPickup? m_FlimpPowerPickup;
    private float m_SpriteAnchorStartingDepth;

    public bool IsExploding { get; private set; }
    public bool IsFlimpPower { get; private set; }
    public Transform? FlimpPowerAnchor => m_FlimpPowerAnchor;

    protected LethalObstacleAttributes? Attributes => CurrentAttributes as LethalObstacleAttributes;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<LethalObstacleAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var obstacle = (LethalObstacleAttributes)moduleAttributes;
        m_CurrentRatio = obstacle.CycleOffset;
        // Explode moves the sprite behind the camera, and OnDetached does the same to the
        // explosion, so both depths are restored for each placement.
        m_SpriteAnchor.SetLocalDepth(m_SpriteAnchorStartingDepth);
        m_Explosion?.Transform.SetLocalDepth(EXPLOSION_DEPTH);

        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        if (HasPath)
            UpdateMovement(0, force: true);
        else
            Transform.Position += Vector3.UnitY * obstacle.PathHeight;
        return variation;
    }

    public override void OnEnterScreen()
    {
        base.OnEnterScreen();
        m_IsRunning = HasPath;
        UpdateMovement(0, force: false);
    }

    public override void OnDetached()
    {
        base.OnDetached();
        IsFlimpPower = IsExploding = m_IsRunning = false;
        m_FlimpPowerPickup = null;
        // Also a pickup that was collected and is still showing its burst.
        m_FlimpPowerAnchor?.GetBelow<FlimpPowerPickup>(includeInactive: true)?.Return();
        m_Explosion?.Stop();
        m_Explosion?.Clear();
        m_Explosion?.Transform.MoveBehindCamera();
    }

    /// <summary>
    /// The colliders stay on after the change into a pickup: the character no longer reacts, but
    /// OnCollision still runs and passes the touch on.
    /// </summary>
    public override bool IsValidCollision(Collider2D collider) => !IsFlimpPower;

    public override void OnCollision(Collider2D collider)
    {
        m_FlimpPowerPickup?.OnCollision();
        // Forgotten after the first touch, so that a second one does not reach the same pickup.
        m_FlimpPowerPickup = null;
    }

    public override void Hide()
    {
        // A pickup has to stay in view when the explosion ends, so only the particles are taken
        // away.
        if (IsFlimpPower)
            m_Explosion?.Transform.MoveBehindCamera();
        else
            base.Hide();
    }

    public virtual void TransformToFlimpPower(FlimpPowerPickup pickup)
    {
        m_FlimpPowerPickup = pickup;
        IsFlimpPower = true;
        pickup.Transform.SetParent(m_FlimpPowerAnchor);
        pickup.Transform.LocalPosition = Vector3.Zero;
        GenericFunctions.SetDepth(pickup.Transform, -ModuleAttributes.DepthOf(typeof(CommonFlimpPowerAttributes)));
    }

    public virtual void Explode()
    {
        // A second hit during the explosion would otherwise replay the sound and restart the
        // particles.
        if (IsExploding)
            return;
        m_IsRunning = false;
        IsExploding = true;
        m_Audio.PlayRandomSFX(m_ExplosionSFX);
        EnableColliders(false);

        // Read before the sprite moves and written back after it, so that the particles keep their
        // depth even if they hang below the sprite's anchor and go behind the camera with it.
        var explosionDepth = m_Explosion?.Transform.Position.Z ?? 0;
        m_SpriteAnchor.MoveBehindCamera();
        if (m_Explosion is null)
            return;
        GenericFunctions.SetDepth(m_Explosion.Transform, explosionDepth);
        m_Explosion.Play();
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Recorded on waking, before any explosion can have changed the depth.
        m_SpriteAnchorStartingDepth = m_SpriteAnchor.LocalPosition.Z;
        // Sounds that are already set take precedence over the two defaults.
        if (m_ExplosionSFX.Length == 0)
            m_ExplosionSFX = [GenericFunctions.LoadSFX(EXPLOSION_SFX_1), GenericFunctions.LoadSFX(EXPLOSION_SFX_2)];
    }

    protected override void EachFrame()
    {
        if (IsExploding && m_Explosion is { IsFinished: true })
        {
            m_Explosion.Stop();
            IsExploding = false;
            Hide();
        }
        // Does nothing after an explosion, since Explode has cleared m_IsRunning.
        UpdateMovement(GlobalTime.DeltaTime, force: false);
    }
}
