/*
 * Decides at attachment whether the heart is offered, from the run's deaths and current hearts.
 * Show then places it and hands the character to the magnet, while DisableModule puts it out of
 * reach. A collision grants the heart, plays the effects and ends in the same DisableModule.
 */
using System.Collections;
using Kelzo.Animations;
using Kelzo.Audio;

namespace Kelzo.ZKWGTModules;

/// <summary>An extra heart, which shows only for a player who is struggling. The heart is the first collider.</summary>
public class ExtraLifeVisual : CollidableModuleVisual
{
    public const string ANIMATION_NAME = "Idle";

    public static readonly Vector3 LIFE_GAINED_PARTICLE_OFFSET = new(34, 32, -0.01f);

    internal AudioManager m_Audio = null!;
    internal ParticleEmitter m_ExtraLifeGainedParticles = null!;
    internal SoundClip? m_HeartPickUp;
    internal KelzoAnimator m_Animation = null!;
    internal MagnetizedPickup m_Pickup = null!;

    private Collider2D Heart => m_Colliders[0];

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<PowerupAttribute>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        var (heart, run) = ((PowerupAttribute)moduleAttributes, PlatformingProgressTracker.Instance);
        // Both conditions must hold: with MissionFails 3 and LifeCount 1, the player needs at
        // least three deaths and at most one heart left.
        if (run.DeathCount >= heart.MissionFails && run.CurrentHeartCount <= heart.LifeCount)
            Show(heart);
        else
            DisableModule();
        return variation;
    }

    public override void OnCollision(Collider2D collider)
    {
        PlatformingProgressTracker.Instance.GainHeart();
        // Has to precede DisableModule, which moves the heart behind the camera and would take the
        // burst along.
        m_ExtraLifeGainedParticles.Transform.Position = Heart.Transform.Position + LIFE_GAINED_PARTICLE_OFFSET;
        m_ExtraLifeGainedParticles.Play();
        m_Audio.PlaySFX(m_HeartPickUp);
        DisableModule();
    }

    public void DisableModule()
    {
        // A pull that went on would bring the heart back into view.
        m_Pickup.ResetMagnet();
        Heart.Enabled = false;
        Heart.Transform.MoveBehindCamera();
    }

    private void Show(PowerupAttribute attributes)
    {
        // Clears whatever offset an earlier pull or DisableModule left on the heart and the
        // pickup.
        Heart.Transform.LocalPosition = m_Pickup.Transform.LocalPosition = Vector3.Zero;
        // Adds to the position instead of setting it, so a second call during one attachment would
        // shift the module twice.
        Transform.Position += attributes.PlacementOffset.WithZ();
        m_ExtraLifeGainedParticles.Stop();
        m_ExtraLifeGainedParticles.Transform.MoveBehindCamera();
        if (GenericFunctions.IsLowEndDevice())
            m_Animation.Play(ANIMATION_NAME, new() { [AnimationParameters.WrapMode] = WrapMode.Loop });
        m_Pickup.CharacterContext = attributes.Character;
        m_Pickup.ResetMagnet();
    }
}
