/*
 * Switches the runner in and out of its super form and grows or shrinks the magnet's radius. The
 * power controller's notifications arrive through OnNotify and drive OnSuperPowerEvent, which
 * changes mode, freezes and releases the runner, and delays the change of look with a timer that
 * EachFrame updates. The magnet has its own path: a tween writes m_MagnetRatio and the scale
 * together, and carries the Transform as its id so that other code can kill it.
 */
using Kelzo.Animations;
using static FlimpSuperPowerController;
using Timer = Kelzo.Utilities.Timer;

// The super form, and the magnet's reach.
public partial class CharacterControllerContext
{
    public const string MAGNET_ANIMATION_NAME = "Pulse";

    private const float MAGNET_RADIUS_SCALE_UP_TIME = 1.5f;
    private const float MAGNET_RADIUS_SCALE_DOWN_TIME = 0.5f;
    private const float FLASH_TRANSFORMATION_TIME = 0.3f;

    private readonly Timer m_FlashTransformationTimer = new(FLASH_TRANSFORMATION_TIME);
    /// <summary>
    /// The radius's scale, and also the sign that it is in use: 0 means that a new magnet may
    /// start.
    /// </summary>
    private float m_MagnetRatio;
    /// <summary>
    /// True from ZOOM_IN until ReleaseFromZoom, so that INACTIVE can tell whether it must still
    /// undo the freeze.
    /// </summary>
    private bool m_IsHeldByZoom;

    public bool IsInSuperMode => CurrentMode == eCharacterMode.SUPER;
    public bool IsInFlyMode => IsUsing(eSuperPower.FLY);
    public bool IsInMagicStrikeMode => IsUsing(eSuperPower.MAGIC_STRIKE);
    public bool IsInDashMode => IsUsing(eSuperPower.DASH);
    public bool IsInBounceMode => IsUsing(eSuperPower.BOUNCE);
    public bool IsInAirStrikeMode => IsUsing(eSuperPower.AIR_STRIKE);
    public bool IsInMagnetMode => IsUsing(eSuperPower.MAGNET);
    public bool IsInHoverMode => IsInDashMode || IsInMagnetMode;

    /// <summary>1, and more with the upgrades bought.</summary>
    public float SuperPowerStrength =>
        GameProgressTracker
            .Instance.GetFlimpModiferData<FlimpSuperPowerModiferData>(CurrentCharacter)!
            .GetModifer<AbilityStrengthUpgrade>();

    public void OnMagnetCollected()
    {
        // A radius already in use keeps its size and animation instead of starting again from
        // nothing.
        if (m_MagnetRatio != 0)
            return;

        m_MagnetRadius.SceneObject.SetActive(true);
        m_MagnetRadius.Play(MAGNET_ANIMATION_NAME, new() { [AnimationParameters.WrapMode] = WrapMode.Loop });
        m_MagnetRadius.Speed = 1;
        // HideMagnetRadius clears the ratio but not the scale, so an old size could otherwise show
        // before the tween's first step.
        SetMagnetRatio(0);
        ResizeMagnet(SuperPowerStrength, MAGNET_RADIUS_SCALE_UP_TIME).WithEase(Ease.OutElastic);
    }

    public void OnMagnetExpired()
    {
        // A radius that is still growing would outlast the shrinking, and go on pulling unseen.
        Tween.Kill(Transform);
        // Shrinks from the size on show. A hidden radius starts from 0, so the tween has nothing
        // to shrink and just ends by hiding it.
        m_MagnetRatio = m_MagnetRadius.SceneObject.IsSwitchedOn ? m_MagnetRadius.Transform.LocalScale.X : 0;
        ResizeMagnet(0, MAGNET_RADIUS_SCALE_DOWN_TIME).WithEase(Ease.OutQuad).OnComplete(HideMagnetRadius);
    }

    protected virtual void ResetSuperPower() => m_FlimpSuperPowerController.Reset();

    /// <summary>
    /// The mode is tested first, so the power is looked up only in the super form. Every
    /// IsIn...Mode test for a power is therefore false in normal mode.
    /// </summary>
    private bool IsUsing(eSuperPower power) =>
        IsInSuperMode && GameConstants.CHARACTER_TO_POWER[CurrentCharacter] == power;

    private void OnSuperPowerEvent(string key)
    {
        switch (key)
        {
            case nameof(eSuperPowerStates.ZOOM_IN):
                // The mode changes at once, but the look follows only when the timer started by
                // ZOOM_DELAY runs out.
                ChangeMode(eCharacterMode.SUPER);
                m_IsHeldByZoom = true;
                OnPause();
                m_InputButton.SetEnabled(false);
                break;
            case nameof(eSuperPowerStates.ZOOM_DELAY):
                ChangeLookBehindFlash(holdStill: true);
                break;
            case nameof(eSuperPowerStates.ZOOM_OUT):
                ReleaseFromZoom();
                // Must follow the release, because OnResume sets the animation speed to 1. The
                // pose then stays frozen until ACTIVATE.
                SetAnimationSpeed(0);
                break;
            case nameof(eSuperPowerStates.ACTIVATE):
                StartInvulnerability(PlatformingConfigs.PreSuperInvisibilityDuration);
                SetAnimationSpeed(1);
                break;
            case nameof(eSuperPowerStates.INACTIVE):
                // The power can end while the zoom still holds the runner. Without this release
                // the input and animations would stay stopped.
                if (m_IsHeldByZoom)
                    ReleaseFromZoom();
                ChangeMode(eCharacterMode.NORMAL);
                StartInvulnerability(m_FlimpSuperPowerController.InvincibilityDuration);
                ChangeLookBehindFlash(holdStill: false);
                break;
        }
    }

    /// <summary>
    /// Changes mode and collider together, since setting CurrentMode alone leaves the old Collider
    /// in place.
    /// </summary>
    private void ChangeMode(eCharacterMode mode)
    {
        CurrentMode = mode;
        LoadCollider();
    }

    private void ReleaseFromZoom()
    {
        m_IsHeldByZoom = false;
        OnResume();
        m_InputButton.SetEnabled(true);
    }

    private void ChangeLookBehindFlash(bool holdStill)
    {
        // The timer holds one callback, so a second call before it runs out replaces the first
        // one. The speed is set after the replay, which leaves the new animation frozen.
        m_FlashTransformationTimer.OnDone = () =>
        {
            UpdateAnimations(replayAnimation: true);
            if (holdStill)
                SetAnimationSpeed(0);
        };
        m_FlashTransformationTimer.Start();
    }

    /// <summary>
    /// Starts from the ratio of the moment. The id lets Tween.Kill(Transform) stop it on expiry, on
    /// a reset and on destruction.
    /// </summary>
    private Tween ResizeMagnet(float ratio, float seconds) =>
        Tween.Value(() => m_MagnetRatio, SetMagnetRatio, ratio, seconds).WithId(Transform).OwnedBy(this);

    private void SetMagnetRatio(float ratio)
    {
        m_MagnetRatio = ratio;
        m_MagnetRadius.Transform.LocalScale = new(ratio);
    }

    private void HideMagnetRadius()
    {
        m_MagnetRadius.SceneObject.SetActive(false);
        m_MagnetRatio = 0;
    }
}
