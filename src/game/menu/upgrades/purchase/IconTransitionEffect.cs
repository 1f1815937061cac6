/*
 * Plays the upgrade of a board's icon in two flights with a wait between them. BeginTransition
 * flies the anchor to the centre and then calls onIconMoved; the way back starts only after
 * UpgradeIcon has run, since that starts the timer whose OnDone is the return flight. During the
 * wait the timer's updates change the icon once. OnReturned puts the anchor back in place,
 * switches the rays and glow off and calls onPayoffComplete. Both flights share Transition, which
 * moves, scales and fades everything from one ratio.
 */
using Kelzo.Sprites;
using Kelzo.Utilities;

/// <summary>Flies a board's icon to the centre of the screen, gives it its new badge there and brings it back.</summary>
public class IconTransitionEffect : Component
{
    public const float TRANSITION_TIME = 0.5f;
    public const float ROTATION_SPEED = 100;
    public const float TRANSITION_DEPTH = -55;
    public const float ICON_OFFSET = -2;
    public const float PARTICLE_OFFSET = -6;
    public const float IN_SCALE_TARGET = 1.25f;
    public const float OUT_SCALE_TARGET = 1;
    public const float TIME_TO_WAIT = 2;

    private const float ICON_CHANGE_RATIO = 0.1f;

    internal Transform m_Anchor = null!;
    internal ParticleEmitter? m_Smoke;
    internal ParticleEmitter m_FlimpPower = null!;
    internal FlimpSuperLevelVisual m_SuperLevel = null!;
    internal FlimpIconWrapper m_IconWrapper = null!;
    internal KelzoSprite m_Ray1 = null!;
    internal KelzoSprite m_Ray2 = null!;
    internal KelzoSprite m_Glow = null!;
    internal OverlayFader m_Overlay = null!;

    private readonly Timer m_Timer = new(TIME_TO_WAIT);
    private Vector3 m_InitialPosition;
    private Action? m_OnPayoffComplete;
    private bool m_HasIconChanged;
    private bool m_IsTransitioning;

    public Transform Anchor => m_Anchor;

    public void BeginTransition(Action onPayoffComplete, Action onIconMoved)
    {
        m_OnPayoffComplete = onPayoffComplete;
        SetTransitioning(true);

        // Its place on the board, not on the screen: the list may have moved by the time it returns.
        m_InitialPosition = m_Anchor.LocalPosition;
        // Must follow the saving of the position, or the anchor would return to the flight's
        // depth. The icon goes to -57 and the particles to -61.
        GenericFunctions.SetDepth(m_Anchor, TRANSITION_DEPTH + ICON_OFFSET);
        GenericFunctions.SetDepth(m_FlimpPower.Transform, TRANSITION_DEPTH + PARTICLE_OFFSET);
        Transition(new(0, 0, TRANSITION_DEPTH + ICON_OFFSET), IN_SCALE_TARGET, fadeIn: true, onIconMoved);
    }

    public void UpgradeIcon()
    {
        m_FlimpPower.Play();
        m_HasIconChanged = false;
        m_Timer.Start();
    }

    protected override void WhenWoken()
    {
        m_Timer.OnUpdate = ChangeIconWhenDue;
        // The saved place is turned into a world position only now, so it follows a parent that
        // has moved during the wait.
        m_Timer.OnDone = () =>
            Transition(m_Anchor.Parent!.PointToWorld(m_InitialPosition), OUT_SCALE_TARGET, fadeIn: false, OnReturned);
        SetTransitioning(false);
    }

    protected override void EachFrame()
    {
        m_Timer.Update();
        if (!m_IsTransitioning)
            return;

        m_Ray1.Transform.LocalAngle += ROTATION_SPEED * Clock.Delta;
        m_Ray2.Transform.LocalAngle -= ROTATION_SPEED * Clock.Delta;
    }

    private void SetTransitioning(bool isOn) =>
        m_IsTransitioning =
            m_Ray1.MeshRenderer.Enabled =
            m_Ray2.MeshRenderer.Enabled =
            m_Glow.MeshRenderer.Enabled =
                isOn;

    private void ChangeIconWhenDue()
    {
        // Runs on each timer update, so the flag keeps the change to one per UpgradeIcon. A ratio
        // of 0.1 of the 2 second wait is 0.2 seconds.
        if (m_HasIconChanged || m_Timer.Ratio <= ICON_CHANGE_RATIO)
            return;

        m_HasIconChanged = true;
        m_IconWrapper.UpdateIcon(nextLevel: false);
    }

    private void OnReturned()
    {
        // The flight aimed at a fixed world point, so a parent that moved during it would leave
        // the anchor slightly off; the local position settles it exactly.
        m_Anchor.LocalPosition = m_InitialPosition;
        m_Smoke?.Play();
        m_SuperLevel.RevealGem();
        // Before the callback, so that a callback which begins another transition does not have
        // its rays switched off again.
        SetTransitioning(false);
        m_OnPayoffComplete?.Invoke();
    }

    private void Transition(Vector3 endPosition, float endScale, bool fadeIn, Action onComplete)
    {
        // Only X is read, and Apply writes one value to all axes, so the anchor is expected to be
        // scaled evenly.
        var (startPosition, startScale) = (m_Anchor.Position, m_Anchor.LocalScale.X);
        m_Overlay.Transition(Ease.InExpo, TRANSITION_TIME, fadeIn);
        Apply(0);
        Tween.Value(() => 0, Apply, 1, TRANSITION_TIME).WithEase(Ease.InExpo).OwnedBy(this).OnComplete(onComplete);

        void Apply(float ratio)
        {
            m_Anchor.Position = Vector3.Lerp(startPosition, endPosition, ratio);
            var scale = new Vector3(float.Lerp(startScale, endScale, ratio));
            m_Anchor.LocalScale = m_Ray1.Transform.LocalScale = m_Ray2.Transform.LocalScale = scale;
            m_Ray1.Alpha = m_Ray2.Alpha = m_Glow.Alpha = fadeIn ? ratio : 1 - ratio;
        }
    }
}
