/*
 * Keeps a row of check marks in step with the lesson's results. Success wins the next mark and
 * Failed shakes it. Each mark reports through OnNotify when its bounce has ended, and with a full
 * count that report starts the closing animation and a timer. When the timer ends, the count is
 * cleared and the panel hides.
 */
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using Kelzo.UI.Components;
using Kelzo.Utilities;

/// <summary>The check marks of the current lesson. With the last one they swell and vanish, and the panel leaves.</summary>
public class TutorialProgression : Observer
{
    public const float WAIT_TIME_TO_HIDE = 1;

    private const float SWOLLEN_RATIO = 1.5f;
    private const float VANISH_DELAY = 0.5f;

    internal AudioManager m_Audio = null!;
    internal List<TutorialProgressionVisual> m_Visuals = [];
    internal UIPanel m_Panel = null!;
    internal SoundClip? m_BoxUp;
    internal SoundClip? m_BoxDown;
    internal SoundClip? m_Success;

    private readonly Timer m_Timer = new();

    /// <summary>The marks won.</summary>
    public int Count { get; private set; }
    /// <summary>
    /// An empty list counts as complete from the start, which keeps Success and Failed from
    /// indexing into it.
    /// </summary>
    public bool IsComplete => Count == m_Visuals.Count;

    public void ShowPanel()
    {
        m_Audio.PlaySFX(m_BoxDown);
        m_Panel.Show();
    }

    public void Success()
    {
        if (IsComplete)
            return;
        m_Audio.PlaySFX(m_Success);
        // The count rises before the bounce ends, so IsComplete turns true with the last call,
        // half a second ahead of that mark's report.
        m_Visuals[Count++].Succeed();
    }

    public void Failed()
    {
        if (!IsComplete)
            m_Visuals[Count].Fail();
    }

    /// <summary>From the last mark to the first, each after another delay.</summary>
    public void HideCheckmarks(float time, float delay)
    {
        Count = 0;
        // With three marks and a delay of 0.2, the third waits 0.2, the second 0.4 and the first
        // 0.6.
        for (var i = 1; i <= m_Visuals.Count; i++)
            m_Visuals[^i].Hide(time, i * delay);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is not Notification { Key: nameof(TutorialProgressionVisual.eStates.ON_SUCCESS) } || !IsComplete)
            return;

        // The wait of 1 s matches the vanishing below: 0.5 s of delay and 0.5 s of shrinking.
        m_Timer.Start(WAIT_TIME_TO_HIDE);
        foreach (var mark in m_Visuals)
        {
            mark.ScaleToTarget(SWOLLEN_RATIO, Ease.InOutQuad);
            mark.ScaleToTarget(0, Ease.InOutQuad, VANISH_DELAY);
        }
    }

    protected override void WhenWoken()
    {
        HideCheckmarks(0, 0);
        m_Timer.OnDone = OnTimerDone;
        m_Visuals.ForEach(mark => mark.RegisterObserver(this));
    }

    /// <summary>
    /// The timer advances only through this call.
    /// </summary>
    protected override void EachFrame() => m_Timer.Update();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_Visuals.ForEach(mark => mark.UnregisterObserver(this));
    }

    private void OnTimerDone()
    {
        // Until this reset the row stays complete, so further successes and failures are ignored.
        Count = 0;
        m_Panel.Hide();
        m_Audio.PlaySFX(m_BoxUp);
    }
}
