/*
 * Picks a sound for each FlimpPowerHit event and restarts a 0.2 second timer, which sets the
 * series back to its first clip when it runs out.
 */
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using Kelzo.Utilities;

/// <summary>Chimes for every currency pickup, a step higher each time while they follow each other closely.</summary>
public class FlimpPowerSFXController : Observer
{
    public const float TIME_BETWEEN_CLUSTER = 0.2f;

    private const int LARGEST_GENERAL_AMOUNT = 7;

    internal GameProgressTracker m_GameProgress = null!;
    internal AudioManager m_Audio = null!;
    internal SoundClip[] m_GeneralFlimpPowerSFX = [];
    internal SoundClip? m_LargeFlimpPowerSFX;

    private readonly Timer m_Timer = new(TIME_BETWEEN_CLUSTER);
    private int m_Count;

    private void OnFlimpPowerHit(int amount)
    {
        // A large amount, 8 or more, leaves m_Count alone but still restarts the timer, so the
        // series goes on after it.
        m_Audio.PlaySFX(amount > LARGEST_GENERAL_AMOUNT ? m_LargeFlimpPowerSFX : NextInSeries());
        m_Timer.Restart();
    }

    protected override void WhenWoken()
    {
        m_GameProgress.FlimpPowerHit += OnFlimpPowerHit;
        m_Timer.OnDone = () => m_Count = 0;
    }

    protected override void EachFrame() => m_Timer.Update();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!GameProgressTracker.IsInstanceNull)
            m_GameProgress.FlimpPowerHit -= OnFlimpPowerHit;
    }

    /// <summary>
    /// With 3 clips, quick pickups play 0, 1, 2, 2, 2: the last clip repeats until the timer runs
    /// out.
    /// </summary>
    private SoundClip NextInSeries() => m_GeneralFlimpPowerSFX[Math.Min(m_Count++, m_GeneralFlimpPowerSFX.Length - 1)];
}
