/*
 * Keeps a buy button in step with a price and a maxed flag. UpdateButton is the full refresh: it
 * hooks up the caller's callback, stops any pulse or wait still running, picks the sound and, if
 * the price can be paid, starts to pulse. From then on the pulse and m_WaitTimer start each other
 * in turn until the next refresh stops both. InitButton alone sets up the callback and the enabled
 * state, without touching pulse or sound.
 */
using Kelzo.UI.Components;
using Kelzo.Utilities;

/// <summary>A board's buy button. It pulses while its price can be paid, and is gone when nothing is left to buy.</summary>
public class FlimpSuperPowerButtonVisual : Component
{
    public const float WAIT_BETWEEN_PULSE = 2;
    public const float DOWN_SCALE = 0.95f;
    public const int NUMBER_OF_PULSE = 2;
    public const float MAX_PULSE_SIZE = 0.1f;

    internal UIButton m_Button = null!;
    internal SoundClip? m_FiredGeneric;
    internal SoundClip? m_FiredNotEnough;
    internal ButtonPulsing m_Pulse = null!;
    internal SceneObject m_Objects = null!;

    private readonly Timer m_WaitTimer = new(WAIT_BETWEEN_PULSE);
    private bool m_IsInitialized;
    private bool m_IsPaused;

    public UIButton Button => m_Button;

    public static bool CanPurchase(int price) => GameProgressTracker.Instance.CurrentPower >= price;

    public void InitButton(bool isMaxed, UIButtonResponse onFired)
    {
        Initialize();
        // Taken off first, so that repeated refreshes leave one subscription and not several. This
        // holds only if the caller passes an equal delegate each time.
        UnregisterCallback(onFired);
        m_Button.SetEnabled(!isMaxed);
        if (!isMaxed)
            m_Button.ButtonFiredResponse += onFired;
    }

    public void UpdateButton(int price, bool isMaxed, UIButtonResponse onFired)
    {
        InitButton(isMaxed, onFired);
        m_Objects.SetActive(!isMaxed);
        m_Pulse.StopPulse(clear: false);
        // The wait must stop as well: its OnDone is Pulse, so it would set the button pulsing
        // again even if the price is now too high.
        m_WaitTimer.Stop();

        var isAffordable = !isMaxed && CanPurchase(price);
        // The button stays enabled when the power falls short, so onFired can still run then.
        m_Button.ButtonFireSFX = isAffordable ? m_FiredGeneric : m_FiredNotEnough;
        if (isAffordable)
            Pulse();
    }

    public void UnregisterCallback(UIButtonResponse onFired) => m_Button.ButtonFiredResponse -= onFired;

    public void OnPause()
    {
        m_IsPaused = true;
        m_Pulse.OnPause();
    }

    public void OnResume()
    {
        m_IsPaused = false;
        m_Pulse.OnResume();
    }

    protected override void EachFrame()
    {
        if (!m_IsPaused)
            m_WaitTimer.Update();
    }

    // On first use, because the board fills it in before the list has shown and started it.
    private void Initialize()
    {
        if (m_IsInitialized)
            return;

        m_IsInitialized = true;
        m_Button.ButtonDownResponse += () => SetDown(true);
        m_Button.ButtonUpResponse += Release;
        m_Button.ButtonFiredResponse += Release;
        m_Button.ButtonCancelResponse += Release;
        m_Pulse.InitPulse(m_Objects, NUMBER_OF_PULSE, maxPulseSize: MAX_PULSE_SIZE);
        m_WaitTimer.OnDone = Pulse;
    }

    private void Pulse() => m_Pulse.PlayPulse(m_WaitTimer.Restart, looping: false);

    private void Release() => SetDown(false);

    private void SetDown(bool isDown)
    {
        Transform.LocalScale = new(isDown ? DOWN_SCALE : 1);
        m_Pulse.IsDown = isDown;
    }
}
