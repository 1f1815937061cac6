/*
 * Reacts to the notifications of the character's FlimpAbilityController, which Initialize
 * registers for. ACTIVATE starts a cycle of one drag, a wait of INACTIVITY_TIMEOUT and the next
 * drag: OnHintEnded starts the timer, and the timer's OnDone calls StartHint. Meanwhile EachFrame
 * measures the steering, and enough of it sets HasCompletedWispraHint, which keeps a later
 * ACTIVATE from starting the hint. OnDone also marks that the cycle is on, since StopHint clears
 * it.
 */
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using Kelzo.Utilities;
using static FlimpSuperPowerController;

/// <summary>Repeats the drag hint during a flight until the child has steered, and then never again.</summary>
public class InGameFlyingHint : Observer
{
    public const float INACTIVITY_TIMEOUT = 2;
    public const float INACTIVITY_DISTANCE = 0.1f;

    internal FTUXSaveManager m_FTUX = null!;
    internal HoldHintDrag m_Visual = null!;

    private readonly Timer m_InactivityTimer = new(INACTIVITY_TIMEOUT);
    private CharacterControllerContext? m_CharacterContext;
    private float m_CharacterStartPositionY;

    private float CharacterY => m_CharacterContext!.FlimpTransform.Position.Y;

    public void Initialize(CharacterControllerContext characterContext)
    {
        m_CharacterContext = characterContext;
        characterContext.FlimpAbilityController.RegisterObserver(this);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        switch ((args as Notification?)?.Key)
        {
            case nameof(eSuperPowerStates.ACTIVATE) when !m_FTUX.HasCompletedWispraHint:
                m_InactivityTimer.OnDone = StartHint;
                StartHint();
                break;
            case nameof(eSuperPowerStates.INACTIVE):
                StopHint();
                break;
        }
    }

    protected override void EachFrame()
    {
        if (PauseManager.Instance.IsPaused)
            return;
        // This class starts both only after a notification, so after Initialize, and CharacterY
        // then has a context to read.
        if (m_Visual.IsStarted || m_InactivityTimer.IsStarted)
            WatchSteering();
        m_InactivityTimer.Update();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_CharacterContext.IfAlive()?.FlimpAbilityController.IfAlive()?.UnregisterObserver(this);
    }

    private void WatchSteering()
    {
        if (!m_CharacterContext!.InputButtonDown)
        {
            // With the button up the baseline follows the character, so only movement while it is
            // held counts: from 3.0, reaching 3.05 is too little and 3.2 completes the hint.
            m_CharacterStartPositionY = CharacterY;
        }
        else if (MathF.Abs(CharacterY - m_CharacterStartPositionY) > INACTIVITY_DISTANCE)
        {
            m_FTUX.HasCompletedWispraHint = true;
            StopHint();
        }
    }

    private void StartHint()
    {
        // Ended at once, it shows one whole drag.
        m_Visual.StartHint();
        // On a started drag this call only sets the wait flag; the drag's completion calls EndHint
        // again, which then ends it.
        m_Visual.EndHint();
        m_Visual.OnHintEnd = OnHintEnded;
        m_CharacterStartPositionY = CharacterY;
    }

    private void OnHintEnded()
    {
        m_Visual.OnHintEnd = null;
        // StopHint has cleared OnDone, so a drag that ends late does not bring the hint back.
        if (m_InactivityTimer.OnDone == null)
            return;
        m_CharacterStartPositionY = CharacterY;
        m_InactivityTimer.Start();
    }

    private void StopHint()
    {
        if (m_Visual.IsStarted)
            m_Visual.StopHint();
        m_InactivityTimer.OnDone = null;
        m_InactivityTimer.Stop();
    }
}
