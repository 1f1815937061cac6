/*
 * Counts down from 3 by the frame time and calls OnCountdownComplete once, when zero is reached.
 * StartCountdown sets the time and the text, and EachFrame keeps updating until the time is put
 * back to its inactive value. The text fades for one more second after the callback.
 */
using System.Collections.Immutable;
using Kelzo.Audio;
using Kelzo.Core;
using Kelzo.Localization;

/// <summary>"3, 2, 1, GO" on engine time. The run goes on at "GO", which fades over it.</summary>
public class Countdown : Component
{
    public const string LOCALIZED_GO_KEY = "COUNTDOWN_GO";
    public const string DEFAULT_GO_TEXT = "GO!";
    public const float INACTIVE_COUNTDOWN_TIME = -2;

    private static readonly ImmutableArray<string> NUMBERS = ["1", "2", "3"];

    internal AudioManager m_Audio = null!;
    internal TextMesh m_Text = null!;
    internal SoundClip? m_CountdownSFX;

    private float m_CountdownTime = INACTIVE_COUNTDOWN_TIME;
    private bool m_CountdownComplete;

    public Action? OnCountdownComplete { get; set; }

    public void StartCountdown()
    {
        m_Audio.PlayUISFX(m_CountdownSFX);
        m_Text.SceneObject.SetActive(true);
        // The last fade left the text transparent.
        m_Text.Color = m_Text.Color.WithAlpha(1);
        m_Text.Text = NUMBERS[^1];
        m_CountdownTime = NUMBERS.Length;
        m_CountdownComplete = false;
    }

    protected override void EachFrame()
    {
        if (m_CountdownTime > INACTIVE_COUNTDOWN_TIME)
            UpdateCountdown();
    }

    private static string GoText()
    {
        var texts = CoreServices.Get<ILocalizationService>();
        return texts == null || texts.Locale?.ID is "ru" or "zh" or "zh-Hant" or "zh-Hans"
            ? DEFAULT_GO_TEXT
            : texts.GetText(LOCALIZED_GO_KEY, DEFAULT_GO_TEXT);
    }

    private void UpdateCountdown()
    {
        m_CountdownTime -= Clock.Delta;
        // Rounding up shows "3" at 2.9 and "1" at 0.4. At -0.3 it gives 0, with the alpha at 0.7,
        // and from -1 on it is negative and the text goes off.
        var number = Maths.CeilToInt(m_CountdownTime);
        if (number >= 1)
        {
            m_Text.Text = NUMBERS[number - 1];
            return;
        }

        m_Text.Color = m_Text.Color.WithAlpha(Maths.Clamp01(1 + m_CountdownTime));
        if (number < 0)
        {
            m_CountdownTime = INACTIVE_COUNTDOWN_TIME;
            m_Text.SceneObject.SetActive(false);
        }

        // Checked after the switch-off, so one long frame that jumps past -1 still makes the call.
        if (m_CountdownComplete)
            return;
        // Set before the callback, so that a callback starting a new countdown does not have its
        // cleared flag overwritten.
        m_CountdownComplete = true;
        m_Text.Text = GoText();
        OnCountdownComplete?.Invoke();
    }
}
