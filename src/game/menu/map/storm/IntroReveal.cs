/*
 * Plays the opening of the map as a chain in which each step starts the next. InitReveal prepares
 * the map and keeps the callback, and Play starts a short countdown that EachFrame runs down.
 * Timer, tweens and Vexmor's notification then lead through the storm, his flight in and out, the
 * shockwave and the first mission. Finish undoes the preparation and calls back. InitReveal has to
 * come before Play, or the map is not prepared and nobody hears of the end.
 */
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Timer = Kelzo.Utilities.Timer;

/// <summary>The child's first sight of the map: the storm opens, Vexmor takes the colours, and the first mission appears.</summary>
public class IntroReveal : Observer
{
    private const string WELCOME_VO = "MAIN_MENU_WELCOME";
    private const string SHADER_RADIUS_KEY = MainMenuConstants.MASK_REVEAL_SHADER_RADIUS_PROPERTY;
    /// <summary>
    /// Play only sets the counter. EachFrame takes it from 3 to 0, so the storm opens on the third
    /// update after the call.
    /// </summary>
    private const int START_DELAY_FRAMES = 3;
    private const float DELAY_TIME = 1.5f;
    private const float SHOCKWAVE_DURATION = 3;
    private const float CAMERA_SHAKE_DURATION = 2;
    private const float COLOR_SUCKING_CAMERA_SHAKE_AMOUNT = 30;
    private const float MAELSTROM_REVEAL_CAMERA_SHAKE_AMOUNT = 15;
    private const float OVERLAY_ALPHA = 0.5f;
    private const float OVERLAY_FADE_TIME = 0.3f;
    private const float VEXMOR_TRANSITION = 1;
    private const float STARTING_RADIUS = 1000;
    private const float MOVE_TO_MISSION_TIME = 0.5f;

    public static readonly Vector3 VEXMOR_POSITION_OUT_OF_SCREEN = new(1300, 0, 0);

    internal AudioManager m_Audio = null!;
    internal NavigationManager m_NavigationManager = null!;
    internal MissionButtonManager m_MissionButtonManager = null!;
    internal MaelstromManager m_Maelstrom = null!;
    internal Renderer m_Mask = null!;
    internal Renderer m_PurpleRing = null!;
    internal Renderer m_Overlay = null!;
    internal ParticleEmitter m_Sparkles = null!;
    internal Material m_HouseIntroMaterial = null!;
    internal VexmorWrapper m_VexmorAnimationWrapper = null!;
    internal Transform m_Vexmor = null!;
    internal Transform m_StartPosition = null!;
    internal Transform m_EndPosition = null!;
    internal SoundClip? m_ColorShrink;
    internal SoundClip? m_VexmorPassBy;

    private readonly Timer m_SequenceTimer = new();
    private Action? m_OnIntroCompleted;
    private MissionButton? m_FirstMissionButton;
    private int m_DelayFrame;
    /// <summary>
    /// Set it before the timer runs with ShakeCamera, which reads it on each call.
    /// </summary>
    private float m_CurrentShakeAmount;

    private static Transform CameraTransform => CameraManager.Instance.MainCamera.Transform;

    public void InitReveal(Action onIntroCompleted)
    {
        m_OnIntroCompleted = onIntroCompleted;
        DisableMaelstrom();
        // Clamping stays off for the whole sequence, until Finish turns it on again. The house
        // material set below is likewise reverted there.
        m_NavigationManager.DoClamping = false;
        m_NavigationManager.SetZoom(0);
        m_NavigationManager.SetPosition(Vector3.Zero);
        foreach (var mission in m_MissionButtonManager.AllMissions)
            mission.Transition.SetHouseMaterial(m_HouseIntroMaterial);
        ShowCircle(true);
        SetRadius(STARTING_RADIUS);
    }

    public void Play() => m_DelayFrame = START_DELAY_FRAMES;

    public void DisableMaelstrom() => m_Maelstrom.SceneObject.SetActive(false);

    public override void OnNotify(ISubject subject, object? args)
    {
        // The end position is a world position and MoveVexmor takes a local one, hence the
        // conversion. The chain stands still until this notification comes.
        if (args is Notification { Key: VexmorWrapper.READY_TO_FLY_OUT_EVENT })
            MoveVexmor(m_Vexmor.PointToLocal(m_EndPosition.Position)).OnComplete(OnVexmorGone);
    }

    protected override void WhenWoken() => m_VexmorAnimationWrapper.RegisterObserver(this);

    protected override void EachFrame()
    {
        // The first test keeps the counter from going below zero, so the storm opens once for each
        // Play.
        if (m_DelayFrame > 0 && --m_DelayFrame == 0)
            OpenStorm();
        m_SequenceTimer.Update();
    }

    private void OpenStorm()
    {
        m_NavigationManager.SetPosition(Vector3.Zero);
        GenericFunctions.PlayVoiceover(WELCOME_VO);
        m_Maelstrom.SceneObject.SetActive(true);
        m_Maelstrom.PlayOpen();
        m_CurrentShakeAmount = MAELSTROM_REVEAL_CAMERA_SHAKE_AMOUNT;
        // The wait before Vexmor comes doubles as the storm's camera shake.
        m_SequenceTimer.Run(DELAY_TIME, BringVexmorIn, ShakeCamera);
    }

    private void BringVexmorIn()
    {
        m_Overlay.SceneObject.SetActive(true);
        // The fade starts from whatever alpha the material has, so it must be cleared first.
        m_Overlay.OwnMaterial.Color = m_Overlay.OwnMaterial.Color.WithAlpha(0);
        FadeOverlay(OVERLAY_ALPHA);
        m_Audio.PlaySFX(m_VexmorPassBy);
        m_VexmorAnimationWrapper.PlayCycleIn();
        m_Vexmor.Position = m_StartPosition.Position;
        // PlayWoops does nothing while the animator's speed is 0, so it relies on PlayCycleIn
        // having been called above.
        MoveVexmor(Vector3.Zero).OnComplete(m_VexmorAnimationWrapper.PlayWoops);
    }

    private void OnVexmorGone()
    {
        FadeOverlay(0).OnComplete(StartShockwave);
        m_VexmorAnimationWrapper.OnMovementComplete();
    }

    private void StartShockwave()
    {
        m_Sparkles.Play();
        // The start value is the sparkles' radius, which SetRadius has kept equal to that of the
        // mask. It goes from 1000 to 0 in 3 seconds, slowly at first: after 1.5 seconds a quarter
        // is gone and 750 is left.
        Tween
            .Value(() => m_Sparkles.Radius, SetRadius, 0, SHOCKWAVE_DURATION)
            .WithEase(Ease.InQuad)
            .OwnedBy(this)
            .OnComplete(OnShockwaveComplete);
        m_Audio.PlaySFX(m_ColorShrink);
        m_CurrentShakeAmount = COLOR_SUCKING_CAMERA_SHAKE_AMOUNT;
        // The shake takes 2 of the shockwave's 3 seconds, so the camera is steady for the last
        // one.
        m_SequenceTimer.Run(CAMERA_SHAKE_DURATION, SteadyCamera, ShakeCamera);
    }

    private void OnShockwaveComplete()
    {
        ShowCircle(false);
        m_Sparkles.Stop();
        SteadyCamera();
        m_SequenceTimer.Run(DELAY_TIME, ShowFirstMission);
    }

    private void ShowFirstMission()
    {
        m_Overlay.SceneObject.SetActive(false);
        // Sorted by rising length and taken from the end, so the mission with the longest
        // transition is chosen. Among equals it is the one that comes last in the list.
        m_FirstMissionButton = m_MissionButtonManager
            .NewlyAvailableMissions.OrderBy(mission => mission.Transition.AvailableTransitionLength)
            .LastOrDefault();
        if (m_FirstMissionButton is null)
        {
            // With no mission to open, the map must still be restored and the caller told.
            Finish(null);
            return;
        }

        m_NavigationManager.m_OnMoveToTargetComplete += OpenFirstMission;
        m_NavigationManager.SetMoveTo(m_FirstMissionButton.Transform.Position, MOVE_TO_MISSION_TIME);
    }

    private void OpenFirstMission()
    {
        m_NavigationManager.m_OnMoveToTargetComplete -= OpenFirstMission;
        // Attached before UpdateState, so that the end of the sequence cannot slip by.
        m_FirstMissionButton!.Transition.m_OnAvailableSequenceDone += Finish;
        m_FirstMissionButton.UpdateState();
    }

    private void Finish(MissionButton? opened)
    {
        opened?.Transition.m_OnAvailableSequenceDone -= Finish;
        foreach (var mission in m_MissionButtonManager.AllMissions)
            mission.Transition.RevertHouseMaterial();
        m_NavigationManager.DoClamping = true;
        // Called last, so the caller finds the houses' materials and the clamping already
        // restored.
        m_OnIntroCompleted?.Invoke();
    }

    private void ShakeCamera()
    {
        // The shake weakens as the timer's ratio rises: with a strength of 30 and a ratio of 0.5
        // the amount is 15.
        var amount = m_CurrentShakeAmount * (1 - m_SequenceTimer.Ratio);
        GenericFunctions.Shake(CameraTransform, amount, amount);
        // The shake moves the camera itself, so the navigation manager is told the new position to
        // keep the two in agreement.
        m_NavigationManager.SetPosition(CameraTransform.Position);
    }

    private void SteadyCamera()
    {
        CameraTransform.LocalAngle = 0;
        m_NavigationManager.SetPosition(Vector3.Zero);
    }

    private void ShowCircle(bool isShown)
    {
        m_Mask.SceneObject.SetActive(isShown);
        m_PurpleRing.SceneObject.SetActive(isShown);
    }

    /// <summary>
    /// Mask, ring and sparkles must share one radius. The shockwave also reads its starting value
    /// back from the sparkles.
    /// </summary>
    private void SetRadius(float radius)
    {
        m_Mask.OwnMaterial.Set(SHADER_RADIUS_KEY, radius);
        m_PurpleRing.OwnMaterial.Set(SHADER_RADIUS_KEY, radius);
        m_Sparkles.Radius = radius;
    }

    private Tween MoveVexmor(Vector3 localPosition) =>
        Tween.MoveLocal(m_Vexmor, localPosition, VEXMOR_TRANSITION).WithEase(Ease.InOutQuad);

    private Tween FadeOverlay(float to)
    {
        // Starts from the present alpha, so the same method darkens and clears.
        var shade = m_Overlay.OwnMaterial;
        return Tween
            .Value(() => shade.Color.A, alpha => shade.Color = shade.Color.WithAlpha(alpha), to, OVERLAY_FADE_TIME)
            .OwnedBy(this);
    }
}
