/*
 * Runs a timed flash on the icon's material and exposes, through CanSwitchIcon, the moment at
 * which it is bright enough to cover a change of icon. StartEffect starts the Shine routine, which
 * raises m_ShineLerp frame by frame, and CanSwitchIcon reads that same field.
 */
using System.Collections;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>A flash that rises over the icon with a burst of sparkles; the icon changes near its height.</summary>
public class KelzoNetworkHubButtonUISparkle : KelzoNetworkHubButtonUIEffect
{
    private const string FlashAmount = "_FlashAmount";
    private const float MaxFlash = 0.7f;
    private const float SwitchFlash = 0.6f;

    internal Renderer? m_Renderer;
    internal float m_ShiningTime = 0.5f;
    internal ParticleEmitter? m_SparkleParticleSystem;

    private float m_ShineLerp;
    private Routine? m_Shine;

    public virtual Material? RendererMaterial
    {
        get => m_Renderer.IfAlive()?.OwnMaterial;
        set => m_Renderer?.SharedMaterial = value;
    }

    public override void StartEffect()
    {
        // Two routines running at once would both write m_ShineLerp and the material.
        m_Shine?.Stop();
        m_Shine = StartRoutine(Shine());
    }

    /// <summary>
    /// With m_ShiningTime at 0.5 the level passes 0.6 after about 0.43 seconds (0.6 / 0.7 * 0.5),
    /// which leaves the last seventh of the rise for the change.
    /// </summary>
    public override bool CanSwitchIcon() => m_ShineLerp is >= SwitchFlash and <= MaxFlash;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Its own copy, so that the flash never reaches another button's material.
        _ = RendererMaterial;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        RendererMaterial = null;
    }

    private IEnumerator Shine()
    {
        var speed = 1 / m_ShiningTime;
        var time = 0f;
        while (time <= m_ShiningTime)
        {
            time += UsesRealTime ? Clock.UnscaledDelta : Clock.Delta;
            // Set before ChangeIcon, so that CanSwitchIcon answers for this frame. The last pass
            // overshoots the time, and the clamp holds it at exactly MaxFlash.
            m_ShineLerp = Math.Clamp(time * speed, 0, 1) * MaxFlash;
            RendererMaterial?.Set(FlashAmount, m_ShineLerp);
            ChangeIcon();
            m_SparkleParticleSystem?.Play();
            yield return null;
        }
        RendererMaterial?.Set(FlashAmount, 0f);
        // The time has run out, so the clamp gives 1 and the level falls to 0, which closes
        // CanSwitchIcon again.
        m_ShineLerp = MaxFlash - MaxFlash * Math.Clamp(time * speed, 0, 1);
    }
}
