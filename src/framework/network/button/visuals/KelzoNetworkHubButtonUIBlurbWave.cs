/*
 * Plays the clips of the hub button's speech bubble in timed sequences, of which one runs at a
 * time. Entrance brings the bubble in and ChangeIcons swaps the icon during its clip; both end in
 * Settle, which holds still and then shakes. The waits use real or game time, as the manager's
 * UseUnscaledTime says.
 */
using System.Collections;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>A speech bubble that waves in, changes its icon in the middle of a clip and shakes now and then.</summary>
public class KelzoNetworkHubButtonUIBlurbWave : KelzoNetworkHubButtonUIEffect
{
    public static class ANIMATION
    {
        public const string CHANGE_ICONS = "ChangeIcons";
        public const string IDLE_SHAKE_ICON = "Idle_02";
        public const string IDLE_BLINK_ICON = "Idle_01";
        public const string STILL = "Still";
        public const string BLURB_IN = "In";
        public const string BLURB_OUT = "Out";
    }

    private const float IconChangeDelay = 0.5f;
    private const float EntranceSparkleTime = 0.75f;
    private const float StillTime = 1.5f;

    internal ClipPlayer m_Animation = null!;
    internal ParticleEmitter? m_IntroSparkles;

    private Routine? m_Sequence;

    public override void StartEffect() => Run(ChangeIcons());

    public override void PlaySlideEffect() => Run(Entrance());

    public override void StopEffect(bool stopAnimation)
    {
        if (!stopAnimation)
        {
            m_Animation.Play(ANIMATION.BLURB_OUT);
            return;
        }
        // The sequence is stopped before the clip, as it would otherwise go on to play its next
        // one.
        m_Sequence?.Stop();
        m_Animation.Stop();
        m_IntroSparkles?.Stop();
    }

    private void Run(IEnumerator sequence)
    {
        // Two sequences at once would play their clips over each other on the same player.
        m_Sequence?.Stop();
        m_Sequence = StartRoutine(sequence);
    }

    private IEnumerator ChangeIcons()
    {
        var length = m_Animation.GetClip(ANIMATION.CHANGE_ICONS)?.Length ?? 0;
        m_Animation.Play(ANIMATION.CHANGE_ICONS);
        yield return WaitForSeconds(IconChangeDelay, UsesRealTime);
        // The base class asks CanSwitchIcon first, then sets SWITCH_ICON on the button.
        ChangeIcon();
        // The time already waited is taken off: with a clip of 2 seconds, Settle starts 1.5
        // seconds after the swap.
        yield return WaitForSeconds(length - IconChangeDelay, UsesRealTime);
        yield return Settle();
    }

    private IEnumerator Entrance()
    {
        var length = m_Animation.GetClip(ANIMATION.BLURB_IN)?.Length ?? 0;
        m_Animation.Play(ANIMATION.BLURB_IN);
        yield return WaitForSeconds(EntranceSparkleTime, UsesRealTime);
        m_IntroSparkles?.Stop();
        yield return WaitForSeconds(length, UsesRealTime);
        yield return Settle();
    }

    private IEnumerator Settle()
    {
        m_Animation.Play(ANIMATION.STILL);
        yield return WaitForSeconds(StillTime, UsesRealTime);
        // Nothing waits for this clip; the sequence ends here and the next call to an effect
        // method takes over the player.
        m_Animation.Play(ANIMATION.IDLE_SHAKE_ICON);
    }
}
