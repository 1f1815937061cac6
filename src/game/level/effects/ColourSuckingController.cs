/*
 * Keeps a pool of colour waves running over the screen and fades them in and out together. The
 * character-selected event starts the cycle at full strength; from then on a single timer runs it,
 * each phase naming the next: 3 seconds active, 2 fading out, 2 inactive, 2 fading in. Meanwhile
 * EachFrame places and replays each idle wave, as long as m_HasStarted is set and the game is not
 * paused.
 */
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using Kelzo.Utilities;

/// <summary>Sends waves of stolen colour over the screen, in swells. The level builder must be among its subjects.</summary>
public class ColourSuckingController : Observer
{
    public const float FADE_TIME = 2;
    public const float ACTIVE_TIME = 3;
    public const float INACTIVE_TIME = 2;
    public const float MAX_ALPHA = 0.5f;

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the view, so waves start right of its first 40%
    /// and up to 0.3 of its width beyond the far edge.
    /// </summary>
    public static readonly Vector2 SPAWN_MIN_VIEWPORT = new(0.4f, -0.1f);
    public static readonly Vector2 SPAWN_MAX_VIEWPORT = new(1.3f, 1.1f);

    internal ColourSuckingWave[] m_WavesPool = [];

    private readonly Timer m_AlphaTimer = new() { IsHandlingPauseManager = true };
    private bool m_HasStarted;

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is not Notification { Key: LevelBuilder.ON_CHARACTER_SELECTED_EVENT_NAME })
            return;
        m_HasStarted = true;
        OnFadeInComplete();
    }

    protected override void WhenWoken()
    {
        if (GenericFunctions.IsLowEndDevice())
            SceneObject.Destroy();
    }

    protected override void EachFrame()
    {
        // Must come before the check below: m_HasStarted is false in the inactive phase, and only
        // this timer can end that phase.
        m_AlphaTimer.Update();
        if (!m_HasStarted || PauseManager.Instance.IsPaused)
            return;
        foreach (var wave in m_WavesPool)
        {
            if (wave.IsPlaying)
                continue;
            var viewport = ColourSuckingWave.Between(SPAWN_MIN_VIEWPORT, SPAWN_MAX_VIEWPORT);
            wave.Transform.Position = CameraManager.Instance.MainCamera.ViewportToWorld(viewport) with
            {
                Z = wave.Transform.Position.Z,
            };
            wave.Play();
        }
    }

    private void OnFadeInComplete()
    {
        SetAlpha(MAX_ALPHA);
        StartPhase(ACTIVE_TIME, StartFadeOut);
    }

    private void StartFadeOut() => StartPhase(FADE_TIME, OnFadeOutComplete, UpdateFadeOut);

    /// <summary>
    /// Halfway through the fade the ratio is 0.5, which gives an alpha of 0.25.
    /// </summary>
    private void UpdateFadeOut() => SetAlpha(MAX_ALPHA * (1 - m_AlphaTimer.Ratio));

    private void OnFadeOutComplete()
    {
        // Stops new launches only; waves already under way play on at zero alpha.
        m_HasStarted = false;
        SetAlpha(0);
        StartPhase(INACTIVE_TIME, StartFadeIn);
    }

    private void StartFadeIn()
    {
        m_HasStarted = true;
        StartPhase(FADE_TIME, OnFadeInComplete, UpdateFadeIn);
    }

    private void UpdateFadeIn() => SetAlpha(MAX_ALPHA * m_AlphaTimer.Ratio);

    private void StartPhase(float seconds, Action next, Action? eachFrame = null)
    {
        (m_AlphaTimer.OnDone, m_AlphaTimer.OnUpdate) = (next, eachFrame);
        m_AlphaTimer.Start(seconds);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var wave in m_WavesPool)
            wave.SetAlpha(alpha);
    }
}
