/*
 * Stages the end of a platforming run around a portal. On attachment the visual hands itself to
 * the character's outro state, which gives that state access to the portal. SetPortalPosition
 * opens it with a looping sound, and ExplodePortal swaps the loop for the explosion and starts a
 * timer. EachFrame drives that timer, whose end leads to the main menu.
 */
using System.Collections;
using Kelzo.Animations;
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Flow;
using Kelzo.Utilities;

namespace Kelzo.ZKWGTModules;

/// <summary>The last stretch of ground, and the portal that takes the character back to the map.</summary>
public class PlatformingOutroModuleVisual : CollidableModuleVisual
{
    public const float FADE_OUT_TIME = 2;
    public const string IDLE_ANIMATION_NAME = "Idle";
    public const string EXPLODING_ANIMATION_NAME = "Explosion2sec";

    /// <summary>How long the character's leap takes; the outro state sets it.</summary>
    public float m_JumpTime;

    internal FlowManager m_Flow = null!;
    internal AudioManager m_Audio = null!;
    internal Transform m_CharacterDestinationAnchor = null!;
    internal Transform m_PortalAnchor = null!;
    internal KelzoAnimator m_Portal = null!;
    internal ParticleEmitter m_ExplosionVFX = null!;
    internal SoundClip? m_PortalExplosionSFX;
    internal SoundSource m_PortalLoopSFX = null!;

    private readonly Timer m_FadeDelayTimer = new();

    public Transform CharacterDestinationAnchor => m_CharacterDestinationAnchor;
    public SoundSource PortalLoopSFX => m_PortalLoopSFX;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<FloorAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        // Without a character, or with another kind of state under this ID, nothing is linked and
        // attaching still succeeds.
        if (
            moduleAttributes.Character?.GetState(eCharacterStateID.PLATFORMING_OUTRO_STATE)
            is CharacterPlatformingOutroState outro
        )
            outro.OutroModuleVisual = this;
        return variation;
    }

    public override void OnPaused()
    {
        base.OnPaused();
        // Only the volume drops, so the loop is not stopped and resuming needs no new Play. Waking
        // also pauses, which means that the sound source must be assigned by then.
        SetLoopingSFXVolume(0);
    }

    public override void OnResume()
    {
        base.OnResume();
        SetLoopingSFXVolume(1);
    }

    /// <summary>Opens the portal at the right edge of the screen.</summary>
    public void SetPortalPosition()
    {
        var camera = CameraManager.Instance.MainCamera;
        m_PortalAnchor.Position = m_PortalAnchor.Position with { X = camera.WorldRect.Right };
        m_Portal.Play(IDLE_ANIMATION_NAME, new() { [AnimationParameters.WrapMode] = WrapMode.Loop });
        // With effects muted at this moment the loop is not started at all.
        if (!m_Audio.IsSFXMuted)
            StartLoopingSFX(camera.Transform.Position);
    }

    public void ExplodePortal()
    {
        StopLoopingSFX();
        m_Audio.PlaySFX(m_PortalExplosionSFX);
        // The delay ends FADE_OUT_TIME before the clip does, so the last 2 seconds of the
        // explosion overlap with leaving. A 3-second clip gives a delay of 1 second.
        m_FadeDelayTimer.Start(m_Portal.GetAnimationClipLength(EXPLODING_ANIMATION_NAME) - FADE_OUT_TIME);
        m_Portal.Play(EXPLODING_ANIMATION_NAME, new() { [AnimationParameters.WrapMode] = WrapMode.Once });
        m_ExplosionVFX.Play();
    }

    public void SetLoopingSFXVolume(float volume) => m_PortalLoopSFX.Volume = volume;

    /// <summary>
    /// Also called on destruction, when the sound source may have been destroyed first, hence the
    /// check.
    /// </summary>
    public void StopLoopingSFX() => m_PortalLoopSFX.IfAlive()?.Stop();

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_FadeDelayTimer.OnDone = OnDelayComplete;
    }

    protected override void EachFrame() => m_FadeDelayTimer.Update();

    protected override void WhenDestroyed() => StopLoopingSFX();

    private void StartLoopingSFX(Vector3 listener)
    {
        GenericFunctions.SetDepth(m_PortalLoopSFX.Transform, listener.Z + 1);
        // The range reaches exactly as far as the sound lies sideways from the camera: 400 for a
        // camera at X 100 and a sound at X 500. It is measured once, so the sound has to be in
        // place before this call.
        m_PortalLoopSFX.Earshot = new(0, Math.Abs(m_PortalLoopSFX.Transform.Position.X - listener.X));
        m_PortalLoopSFX.Loops = true;
        m_PortalLoopSFX.IsMuted = m_Audio.IsSFXMuted;
        m_PortalLoopSFX.Play();
    }

    private void OnDelayComplete()
    {
        m_Flow.BackButton?.IsEnabled = true;
        // The placement must still be attached and have a character here, since the map is told
        // who completed the level. The fade time passed on is m_JumpTime, not FADE_OUT_TIME, so
        // m_JumpTime has to be set before the timer ends.
        GenericFunctions.GoToMainMenu(
            new()
            {
                [GameConstants.OUTRO_FADE_TIME_KEY] = m_JumpTime,
                [GameConstants.COMPLETED_LEVEL_CHARACTER] = CurrentAttributes!.Character!.CurrentCharacter,
            }
        );
    }
}
