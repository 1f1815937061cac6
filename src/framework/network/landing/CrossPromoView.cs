using Kelzo.Analytics;
using Kelzo.Audio;
using Kelzo.Flow;
using Kelzo.Saving;

namespace Kelzo.KelzoNetwork.CrossPromotion;

/// <summary>The landing page: it fades in from white, plays its own music, and moves on when the player leaves the application.</summary>
public class CrossPromoView : View
{
    public const string Location = "LandingPage";

    private const string NextAction = "NEXT_ACTION";
    private const string LaunchCountKey = "CrossPromoLaunchCount";
    private const string SecondSessionEvent = "LandingPageSession2";
    private const int SecondSession = 2;
    private const string TimeSpentEvent = "CrossPromo.CrossPromoScene.TimeSpent";
    private const string ImpressionEvent = "CrossPromo.CrossPromoScene.Impressions";

    internal Renderer? m_WhiteScreenRenderer;
    internal float m_FadeDuration;
    internal SoundClip? m_Music;

    private float m_FadeTimer;
    private bool m_ActivateFade;

    public virtual void TriggerLandingPageNextAction() => FlowManager.Instance.TriggerAction(NextAction);

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        m_ActivateFade = true;
        KelzoTelemetry.StartTimedEvent(TimeSpentEvent);
        KelzoTelemetry.LogEvent(ImpressionEvent);
        AudioManager.Instance.PlayMusic(m_Music, crossFade: true, volume: 1);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (SaveManager.Instance.Load(LaunchCountKey, 0) == SecondSession)
            KelzoTelemetry.LogEvent(SecondSessionEvent);
    }

    protected override void EachFrame()
    {
        if (!m_ActivateFade || m_WhiteScreenRenderer is not { } cover)
            return;

        m_FadeTimer += Clock.Delta;
        m_ActivateFade = cover.Enabled = m_FadeTimer < m_FadeDuration;
        cover.OwnMaterial.Color = cover.OwnMaterial.Color.WithAlpha(
            m_ActivateFade ? 1 - m_FadeTimer / m_FadeDuration : 0
        );
    }

    protected override void WhenPauseChanged(bool paused)
    {
        if (paused)
            TriggerLandingPageNextAction();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        KelzoTelemetry.EndTimedEvent(TimeSpentEvent);
    }
}
