/*
 * Writes a number into a text mesh: Init shows the current power once, and each UpdateVisual
 * replaces it.
 */
using System.Globalization;

/// <summary>One counter of the currency.</summary>
public class PowerMeterVisual : Component
{
    internal GameProgressTracker m_GameProgress = null!;
    internal TextMesh m_Counter = null!;

    private bool m_IsInitialized;

    public virtual void Init()
    {
        if (m_IsInitialized)
            return;
        m_IsInitialized = true;
        // Gives the counter a value before the first change arrives.
        UpdateVisual(m_GameProgress.CurrentPower);
    }

    public virtual void UpdateVisual(int count) => m_Counter.Text = count.ToString(CultureInfo.InvariantCulture);
}
