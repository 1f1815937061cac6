/*
 * Orders the work of a run around one rule: the camera settles first, and what depends on its view
 * comes after. Initialize wires the parts together once the builder is ready, and until then
 * EachFrame does nothing. During the run-in the camera stands still; when the character reaches
 * EntryPoint, OnCharacterEnteredScreen hands it to the camera, and FollowCharacter runs from that
 * same frame on. RestartLevel goes back to the run-in. Progress reported by the tracker comes back
 * through OnProgressUpdated, which locks the interface near the end.
 */
using Kelzo.Audio;
using Kelzo.Flow;
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using Kelzo.UI.Components;
using Parallax;

/// <summary>Drives a run: the run-in, then the camera, the streaming, the scenery and the progress, every frame.</summary>
public class LevelController : Observer, IPausable
{
    /// <summary>From here on the player can no longer pause or leave.</summary>
    private const float FINISHING_PROGRESS = 0.98f;

    internal FTUXSaveManager m_FTUX = null!;
    internal FlowManager m_Flow = null!;
    internal AudioManager m_Audio = null!;
    internal LevelBuilder m_Builder = null!;
    internal CharacterSetup m_CharacterSetup = null!;
    internal CameraMovement m_CameraMovement = null!;
    internal MaskCameraController? m_MaskCameraController;
    internal HaloMeshMover? m_HaloMover;
    internal ParallaxController? m_Parallax;
    internal HeartController? m_HeartController;
    internal PowerMeterController? m_MeterController;
    internal SkyResizer? m_Sky;
    internal UIPanel[] m_UIPanels = [];

    private PausableComponent? m_PauseComponent;
    private bool m_IsDoingIntro = true;
    private bool m_IsInitialize;
    /// <summary>
    /// Remembers that this class disabled the back button, so that ReleaseBackButton doesn't enable
    /// one that was disabled elsewhere.
    /// </summary>
    private bool m_HoldsBackButton;

    public CharacterControllerContext FlimpContext { get; private set; } = null!;

    private Rect View => m_CameraMovement.MainCamera.WorldRect;
    private float CharacterX => FlimpContext.FlimpTransform.Position.X;

    public void Initialize()
    {
        // Leaves everything untouched, so the call can be repeated once the builder is ready.
        if (!m_Builder.IsInitialized)
            return;
        FlimpContext = m_CharacterSetup.Context;
        m_PauseComponent ??= new(this);
        m_HeartController?.Init(FlimpContext);
        m_CameraMovement.Init(m_Builder.TrackPaths, m_Builder.StartModuleSize);
        m_CameraMovement.UpdateCameraZoom();
        // The mask camera copies the main camera's size and position, so it has to be updated
        // after each change to them.
        m_MaskCameraController?.UpdateCamera();
        m_Parallax?.Init(m_Builder);
        m_Builder.SetAttributeCharactrer();
        m_Builder.SetVisibleRange(View.Left, View.Right);
        m_Sky?.Resize(m_Builder.TrackDisplacement.X);
        m_Sky?.SetHeight(View.Center.Y);
        m_MeterController?.Init();
        var tracker = PlatformingProgressTracker.Instance;
        // Removing first keeps a repeated Initialize from subscribing twice. Removing a handler
        // that isn't there does nothing.
        tracker.ProgressUpdated -= OnProgressUpdated;
        tracker.ProgressUpdated += OnProgressUpdated;
        m_IsInitialize = true;
    }

    public void Play(eCharacter character)
    {
        EnableUI();
        m_CharacterSetup.LoadCharacter(character);
        m_CharacterSetup.InitializeCharacter();
        // Without a halo the method ends here, so the selection isn't reported either.
        if (m_HaloMover is null)
            return;
        m_HaloMover.SceneObject.SetActive(true);
        m_HaloMover.Initialize(FlimpContext);
        Telemetry.Character_Selected(character.ToString());
    }

    public void RestartLevel()
    {
        ReleaseBackButton();
        m_Audio.StopSFX();
        // A run may be left while time is slowed or stopped, and the next one must start at normal
        // speed.
        GlobalTime.TimeScale = 1;
        m_CharacterSetup.OnLevelRestart();
        FlimpContext.OnLevelRestart();
        m_CameraMovement.OnLevelRestart(m_Builder.StartModuleSize);
        // The limits, the visible range, the mask and the sky all read the camera, so they follow
        // its restart.
        FlimpContext.CameraLimits = m_CameraMovement.UpdateLimits();
        m_Builder.SetVisibleRange(View.Left, View.Right);
        m_Parallax?.OnLevelRestart();
        m_MaskCameraController?.UpdateCamera();
        m_Sky?.SetHeight(View.Center.Y);
        m_HeartController?.Stop();
        m_HaloMover?.SceneObject.SetActive(false);
        // Makes EachFrame wait for the character to reach the entry point again before the camera
        // follows.
        m_IsDoingIntro = true;
    }

    public void StopLevel()
    {
        ReleaseBackButton();
        FlimpContext.SetCurrentState(eCharacterStateID.STATIC_STATE);
        m_Audio.StopAllLoopingSFX();
        m_Audio.StopSFX();
    }

    public void EnableUI()
    {
        foreach (var panel in m_UIPanels)
        {
            panel.Show();
            panel.GetBelow<UIButton>()?.SetEnabled(true);
        }
    }

    public void DisableUI()
    {
        foreach (var panel in m_UIPanels)
        {
            panel.HideImmediate();
            panel.GetBelow<UIButton>()?.SetEnabled(false);
        }
    }

    public void OnCharacterEnteredScreen()
    {
        // From here on HasCharacter can be true, so the zoom reacts to speed instead of holding
        // its target size.
        m_CameraMovement.SetCharacter(FlimpContext);
        m_Builder.SendCharacterSelectedEvent();
        m_IsDoingIntro = false;
    }

    public virtual void UpdateProgress()
    {
        // The halo is a condition for the progress too: without one, the tracker gets no updates
        // from here.
        if (m_HaloMover is null)
            return;
        // The tutorial's track has no end, and its flag is already cleared while it fades out.
        if (!m_FTUX.TutorialFTUX && m_Builder.LevelEndPositionX > 0)
        {
            // The starting module is left out of both distances. With a start of 1000 and a track
            // length of 11000, a character at 6000 has made 5000 of 10000, or 0.5.
            var (tracker, start) = (PlatformingProgressTracker.Instance, m_Builder.StartModuleSize);
            tracker.UpdateProgress((CharacterX - start) / (tracker.TrackLength - start));
        }
        m_HaloMover.UpdateMeshPositioning(shouldSmoothDamp: true);
    }

    public void OnPause() => m_Builder.Pause(true);

    public void OnResume() => m_Builder.Pause(false);

    private void OnProgressUpdated(float progress)
    {
        // Each later report above the threshold repeats the steps below, which changes nothing
        // further.
        if (progress < FINISHING_PROGRESS)
            return;
        DisableUI();
        m_Flow.BackButton?.IsEnabled = false;
        m_HoldsBackButton = true;
    }

    protected override void EachFrame()
    {
        // A tutorial that has stopped time also stops this update, although PauseManager isn't
        // paused.
        var isHeldByTutorial = m_FTUX.TutorialFTUX && GlobalTime.TimeScale == 0;
        if (!m_IsInitialize || PauseManager.Instance.IsPaused || isHeldByTutorial)
            return;

        if (m_IsDoingIntro && CharacterX >= m_CameraMovement.EntryPoint.X)
            OnCharacterEnteredScreen();
        if (!m_IsDoingIntro)
            FollowCharacter();
        UpdateProgress();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_PauseComponent?.Unregister();
        // The tracker may be destroyed first, so it is only touched while it still exists.
        if (!PlatformingProgressTracker.IsInstanceNull)
            PlatformingProgressTracker.Instance.ProgressUpdated -= OnProgressUpdated;
    }

    private void FollowCharacter()
    {
        // Taken before the camera moves, so that SendModuleEvents gets the stretch each edge
        // crossed in this frame. If the right edge goes from 2000 to 2016, it gets both numbers.
        var before = View;
        m_CameraMovement.UpdateCameraZoom();
        var limits = FlimpContext.CameraLimits = m_CameraMovement.UpdateCameraMovement(doSmoothDamp: true);
        m_MaskCameraController?.UpdateCamera();
        var after = View;

        m_Builder.SetVisibleRange(limits.LeftMostLimit, limits.RightMostLimit);
        m_Builder.SendModuleEvents(FlimpContext, before.Left, after.Left, before.Right, after.Right);
        m_Parallax?.UpdateParallax(FlimpContext.Velocity);
        m_Sky?.SetHeight(after.Center.Y);
    }

    private void ReleaseBackButton()
    {
        if (m_HoldsBackButton)
            m_Flow.BackButton?.IsEnabled = true;
        m_HoldsBackButton = false;
    }
}
