/*
 * Runs a lethal portal's spikes along their path for one pass and matches the sound and clipping
 * to it. Waking stores the portal sprite's depth, and each attachment restores it, since Explode
 * leaves the sprite behind the camera. Entering the screen sets the clip limits and starts the
 * sound; UpdateMovement then advances the spikes until their ratio wraps.
 */
using Kelzo.Audio;

namespace Kelzo.ZKWGTModules;

/// <summary>Spikes that come out of a portal once, as they enter the screen.</summary>
public class LethalPortalObstacleVisual : LethalObstacleVisual
{
    public const string ZKWGT_IG_SpikesOUT = "ZKWGT_IG_SpikesOUT";

    /// <summary>The spikes are drawn only between these two.</summary>
    internal Transform m_ClipTop = null!;
    internal Transform m_ClipBottom = null!;
    internal Transform m_PortalSprite = null!;
    internal SoundClip? m_SpikesIn;

    private Renderer? m_Sprite;
    private float m_PortalStartingDepth;

    private float PathHeight => Attributes?.PathHeight ?? 0;

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        m_PortalSprite.LocalPosition = new(0, PathHeight, m_PortalStartingDepth);
        // Loaded on the first attachment with a path, then kept for later ones.
        if (HasPath)
            m_SpikesIn ??= GenericFunctions.LoadSFX(ZKWGT_IG_SpikesOUT);
        return variation;
    }

    public override void OnEnterScreen()
    {
        base.OnEnterScreen();
        m_Sprite
            ?.OwnMaterial.Set("_PositionTop", m_ClipTop.Position.Y + PathHeight)
            .Set("_PositionBottom", m_ClipBottom.Position.Y + PathHeight);
        if (HasPath && m_SpikesIn is not null && !m_Audio.IsSFXPlaying(m_SpikesIn))
            m_Audio.PlaySFX(m_SpikesIn);
    }

    public override void UpdateMovement(float deltaTime, bool force)
    {
        if (!m_IsRunning)
            return;
        var before = m_CurrentRatio;
        base.UpdateMovement(deltaTime, force);
        // A falling ratio means that the base class has started the path over. A step from 0.97 to
        // 0.02, say, ends the pass: the spikes are pinned at 1 and stop.
        if (m_CurrentRatio >= before)
            return;
        m_CurrentRatio = 1;
        PlaceAt(m_CurrentRatio);
        m_IsRunning = false;
    }

    public override void Explode()
    {
        if (!IsExploding)
        {
            StopSpikeSound();
            PlaceAt(1);
            m_PortalSprite.MoveBehindCamera();
        }
        base.Explode();
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_PortalStartingDepth = m_PortalSprite.LocalPosition.Z;
    }

    protected override void WhenDestroyed() => StopSpikeSound();

    protected override void MoveVariation(int index)
    {
        base.MoveVariation(index);
        // An index outside the list finds no root, and the renderer in use is then kept.
        m_Sprite = m_CurrentVariations.ElementAtOrDefault(index)?.GetBelow<Renderer>(includeInactive: true) ?? m_Sprite;
    }

    private void StopSpikeSound()
    {
        // On destruction the audio manager may already be gone, so it is checked before m_Audio is
        // touched.
        if (m_SpikesIn is not null && !AudioManager.IsInstanceNull)
            m_Audio.StopSFX(m_SpikesIn);
    }
}
