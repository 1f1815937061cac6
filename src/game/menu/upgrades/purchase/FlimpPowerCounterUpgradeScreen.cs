/*
 * Shows the player's currency and stages the effect after a purchase. BeginIconTransitions hands
 * the board's icon transition two callbacks: TransferFlimpPower, which borrows the icon, drains
 * the counter and sends out the particles, and OnPayoffComplete, which gives the boards back. Once
 * the particles are absorbed, OnAbsorbComplete returns the icon and lets it upgrade. The steps
 * share m_TargetTransfer and m_PreviousTransitionParent, so only one transfer can run at a time.
 */
using Kelzo.Animations;
using Kelzo.Audio;
using Kelzo.Patterns.Observer;

/// <summary>
/// The upgrade screen's currency counter, which also directs a purchase: the board's icon flies to the centre, the price
/// drains into it, and it returns with its new badge.
/// </summary>
public class FlimpPowerCounterUpgradeScreen : Observer
{
    public const float TIME_TO_SHOW_OVERLAY = 0.25f;
    public const string UPGRADE_SHAKE_ANIMATION = "ButtonScale";
    public const float NUMBER_OF_FLIMP_POWER_PER_SECOND = 400;

    internal GameProgressTracker m_GameProgress = null!;
    internal AudioManager m_Audio = null!;
    internal SceneObject m_FlimpPowerCounterAnchor = null!;
    internal List<FlimpSuperPowerUpgradeBoard> m_Boards = [];
    internal TextMesh m_Currency = null!;
    internal SteeredParticles m_SteeredParticles = null!;
    internal ParticleEmitter m_Particles = null!;
    internal OverlayFader m_Overlay = null!;
    internal float m_Time;
    internal Vector3 m_AmountOfBounce;
    internal KelzoAnimator m_PulseAnimation = null!;
    internal Transform m_PulseAnimationAnchor = null!;
    internal SoundClip m_UpgradeSFX = null!;
    internal SoundClip m_CurrencyDrainningSFX = null!;

    private FlimpSuperPowerUpgradeBoard m_TargetTransfer = null!;
    /// <summary>
    /// Where the icon hung before the transfer; OnAbsorbComplete puts it back there.
    /// </summary>
    private Transform? m_PreviousTransitionParent;
    /// <summary>
    /// The amount on display, from which the next drain starts. It lags behind the real currency
    /// between a purchase and the end of its drain.
    /// </summary>
    private float m_InitialCurrency;
    private float m_TargetCurrency;
    private bool m_IsBounceActive;

    public override void OnNotify(ISubject subject, object? args)
    {
        switch (args)
        {
            case Notification { Key: nameof(FlimpSuperPowerUpgradeBoard.eEvents.NOT_ENOUGH_FLIMP_POWER_EVENT) }:
                Bounce();
                break;
            case Notification { Key: nameof(GameProgressTracker.eGameProgressEvents.POWER_USED) }:
                // Only the target is noted. The text keeps the old amount until the drain, so the
                // player sees the price leave the counter.
                m_TargetCurrency = m_GameProgress.CurrentPower;
                break;
        }
    }

    public void BeginIconTransitions(FlimpSuperPowerUpgradeBoard board)
    {
        m_TargetTransfer = board;
        m_Audio.PlaySFX(m_UpgradeSFX);
        m_Overlay.Transition(Ease.InOutQuad, TIME_TO_SHOW_OVERLAY, fadeIn: true);
        board.IconTransition.BeginTransition(OnPayoffComplete, TransferFlimpPower);
        // Balanced by OnPayoffComplete, which resumes the boards.
        m_Boards.ForEach(each => each.OnPause());
    }

    protected override void WhenWoken()
    {
        m_GameProgress.RegisterObserver(this);
        m_Boards.ForEach(board => board.RegisterObserver(this));
        ShowCurrency();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // The tracker may already be gone when the component is destroyed, for example while the
        // game shuts down.
        if (!GameProgressTracker.IsInstanceNull)
            m_GameProgress.UnregisterObserver(this);
        // A drain cut short by the destruction may not reach its OnComplete, and its looping sound
        // would play on.
        StopDrainSound();
    }

    private void ShowCurrency() => Show(m_InitialCurrency = m_GameProgress.CurrentPower);

    /// <summary>
    /// Fractions from the tween are cut off: 399.9 shows as 399.
    /// </summary>
    private void Show(float currency) => m_Currency.Text = "{0}".Fill((int)currency);

    private void Bounce()
    {
        // Further refusals during a bounce are ignored, so that punches do not pile up on a scale
        // that is already distorted.
        if (m_IsBounceActive)
            return;

        m_IsBounceActive = true;
        Tween
            .PunchScale(m_FlimpPowerCounterAnchor.Transform, m_AmountOfBounce / 2, m_Time)
            .OnComplete(() => m_IsBounceActive = false);
    }

    private void TransferFlimpPower()
    {
        var (icon, target) = (m_TargetTransfer.IconAnchor, m_TargetTransfer.TargetTransferFlimpPower.Position);
        m_PulseAnimation.Transform.Position = target;
        // Has to be read before SetParent, which replaces it.
        m_PreviousTransitionParent = icon.Parent;
        // Under the pulse anchor the icon takes part in the shake; the zero local position centres
        // it there.
        icon.SetParent(m_PulseAnimationAnchor, keepWorldPose: false);
        icon.LocalPosition = Vector3.Zero;

        Drain();
        m_SteeredParticles.Initialize(
            target,
            deactivateOnComplete: false,
            onStearingComplete: null,
            onAbsorbComplete: _ => OnAbsorbComplete()
        );
        m_SteeredParticles.m_OnSingleParticleTargetReached = _ =>
        {
            // Clears itself on the first arrival, so the shake plays once and not for each
            // particle.
            m_SteeredParticles.m_OnSingleParticleTargetReached = null;
            m_PulseAnimation.Play(UPGRADE_SHAKE_ANIMATION);
        };
        m_Particles.Play();
    }

    private void Drain()
    {
        m_Audio.PlayLoopingSFX(m_CurrencyDrainningSFX.Name, m_CurrencyDrainningSFX, 1, fadeIn: false);
        // The speed is fixed and the length follows from the price: from 1000 to 400 takes 600 /
        // 400 = 1.5 seconds.
        var seconds = (m_InitialCurrency - m_TargetCurrency) / NUMBER_OF_FLIMP_POWER_PER_SECOND;
        Tween
            .Value(() => m_InitialCurrency, Show, m_TargetCurrency, seconds)
            .WithEase(Ease.InOutQuad)
            .OwnedBy(this)
            .OnComplete(() =>
            {
                StopDrainSound();
                // Reads the real amount again, which also sets the starting point for the next
                // drain.
                ShowCurrency();
            });
    }

    private void StopDrainSound()
    {
        if (!AudioManager.IsInstanceNull)
            m_Audio.StopLoopingSFX(m_CurrencyDrainningSFX.Name);
    }

    private void OnAbsorbComplete()
    {
        // Only the place is kept: the shake may be in mid-squash.
        var icon = m_TargetTransfer.IconAnchor;
        var position = icon.Position;
        // The world pose is not kept, because that would carry a half-finished squash over into
        // the icon's scale; the position is restored separately.
        icon.SetParent(m_PreviousTransitionParent, keepWorldPose: false);
        icon.Position = position;
        m_TargetTransfer.IconTransition.UpgradeIcon();
    }

    private void OnPayoffComplete()
    {
        m_TargetTransfer.Bounce();
        m_Boards.ForEach(board => board.OnResume());
    }
}
