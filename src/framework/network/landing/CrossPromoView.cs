/*
 * Runs the landing page from loading to closing. OnViewLoaded starts the fade, the timed event,
 * the drawer and the music, unless the page is to be skipped, in which case OnViewOpened triggers
 * the next flow action. EachFrame clears the white cover, and a pause of the application also
 * moves the flow on. Closing ends the timed event, sends the visit's report and disables the
 * drawer.
 */
using Kelzo.AgeGates;
using Kelzo.Analytics;
using Kelzo.Audio;
using Kelzo.CrossPromo;
using Kelzo.Flow;
using Kelzo.Initialization;
using Kelzo.KelzoNetwork.Services;
using Kelzo.Saving;

namespace Kelzo.KelzoNetwork.CrossPromotion;

/// <summary>
/// The landing page: it fades in from white, plays its own music, and holds the drawer at its location while it is
/// open. Without a drawer it shows all the same, and enables one that answers later.
/// </summary>
public class CrossPromoView : View
{
    public const string Location = "LandingPage";

    private const string NextAction = "NEXT_ACTION";
    private const string SecondSessionEvent = "LandingPageSession2";
    private const int SecondSession = 2;
    private const string TimeSpentEvent = "CrossPromo.CrossPromoScene.TimeSpent";
    private const string ImpressionEvent = "CrossPromo.CrossPromoScene.Impressions";

    internal Renderer? m_WhiteScreenRenderer;
    internal float m_FadeDuration = CrossPromoConfiguration.Defaults.CrossPromoSceneFadeInTime;

    private Material? m_WhiteScreenMaterial;
    private float m_FadeTimer;
    private bool m_ActivateFade;

    /// <summary>
    /// Worked out anew on each read, from a setting for the whole page or from the drawer's own
    /// answer for this location.
    /// </summary>
    public static bool ShouldSkipLandingPage =>
        CrossPromoDrawer.Existing is { } drawer
        && (drawer.Configuration is { SkipLandingPage: true } || drawer.ShouldSkipLocation(Location));

    public virtual void TriggerLandingPageNextAction() => FlowManager.Instance.TriggerAction(NextAction);

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        if (ShouldSkipLandingPage)
            return;

        m_WhiteScreenMaterial = m_WhiteScreenRenderer?.OwnMaterial;
        m_ActivateFade = true;
        KelzoTelemetry.StartTimedEvent(TimeSpentEvent);
        KelzoTelemetry.LogEvent(ImpressionEvent);
        if (CrossPromoDrawer.Existing is { } drawer)
            drawer.Enable(Location);
        else
        {
            // Removing the handler first keeps a single subscription if the page is loaded again
            // before the drawer's configuration arrives.
            CrossPromoDrawer.ConfigurationUpdated -= OnDrawerConfigurationUpdated;
            CrossPromoDrawer.ConfigurationUpdated += OnDrawerConfigurationUpdated;
        }
        PlayMusic();
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (CrossPromoDrawer.CurrentConfiguration is { } configuration)
            m_FadeDuration = configuration.CrossPromoSceneFadeInTime;
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.ENTRY_POINT, DrawerUserActivity.LANDING_PAGE);
        // A missing count reads as 0, and only a count of exactly 2 logs the event.
        if (SaveManager.Instance.Load(CrossPromoDrawer.LAUNCH_COUNT_KEY, 0) == SecondSession)
            KelzoTelemetry.LogEvent(SecondSessionEvent);
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        if (ShouldSkipLandingPage)
            TriggerLandingPageNextAction();
    }

    protected override void EachFrame()
    {
        if (!m_ActivateFade || m_WhiteScreenMaterial is not { } cover)
            return;

        m_FadeTimer += Clock.Delta;
        // With a duration of 2 and 0.5 elapsed, alpha is 0.75. Once the duration is reached, alpha
        // is set to 0 instead of going negative, and the timer is reset for another fade. A
        // duration of 0 therefore ends the fade on its first frame, whatever the division gave.
        var alpha = 1 - m_FadeTimer / m_FadeDuration;
        if (m_FadeTimer >= m_FadeDuration)
            (m_FadeTimer, m_ActivateFade, alpha) = (0, false, 0);
        cover.Color = cover.Color.WithAlpha(alpha);
        // The flag has just been cleared on the last step, so the invisible cover stops being
        // rendered.
        m_WhiteScreenRenderer?.Enabled = m_ActivateFade;
    }

    protected override void WhenPauseChanged(bool paused)
    {
        if (!paused)
            return;
        // The close reason must be recorded before the flow moves on, since CloseKNLandingPage
        // fills in a default where none is set.
        var storeIsOpen = KelzoNetworkService.Distributer?.StoreViewActive == true;
        DrawerUserActivity.AddTelemetry(
            DrawerUserActivity.CLOSE_REASON,
            storeIsOpen ? DrawerUserActivity.PROMPT_OPEN : DrawerUserActivity.CLOSE_APP
        );
        TriggerLandingPageNextAction();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        KelzoTelemetry.EndTimedEvent(TimeSpentEvent);
        // Reads the telemetry gathered during the visit and then empties it, so anything meant for
        // this report must be recorded before this call.
        DrawerUserActivity.CloseKNLandingPage();
        AgeGateTelemetry.ClearAgeGateTelemetry();
        CrossPromoDrawer.ConfigurationUpdated -= OnDrawerConfigurationUpdated;
        CrossPromoDrawer.Existing?.Disable();
    }

    protected override void WhenDestroyed()
    {
        // Covers a page destroyed without having been closed: the static event would otherwise
        // keep calling it.
        CrossPromoDrawer.ConfigurationUpdated -= OnDrawerConfigurationUpdated;
        base.WhenDestroyed();
    }

    private static void PlayMusic()
    {
        // Without settings or a track name, whatever is playing is left untouched.
        if (
            FrameworkSettings.Instance?.Get<CrossPromoSettings>() is not { CrossPromoSceneMusic: { Length: > 0 } music }
        )
            return;
        AudioManager.Instance.PlayMusic(music, crossFade: true, volume: 1);
        AudioManager.Instance.SetMusicAsLooping(true);
    }

    private void OnDrawerConfigurationUpdated(CrossPromoConfiguration configuration)
    {
        // Detaches itself first, so that only the first update enables the drawer and later ones
        // don't start the music again.
        CrossPromoDrawer.ConfigurationUpdated -= OnDrawerConfigurationUpdated;
        CrossPromoDrawer.Existing?.Enable(Location);
        PlayMusic();
    }
}
