/*
 * Raises a graphic's alpha from m_StartAlpha towards m_EndAlpha in a routine that advances once a
 * frame. StartFadeIn stops a running fade before starting another, and disabling the component
 * stops it and puts back the colour last captured.
 */
using System.Collections;
using Engine.Ui;

/// <summary>Fades a picture in, quickly at first and ever more slowly.</summary>
public class UIImageAlpha : Component
{
    internal Graphic? m_TargetImage;
    internal float m_StartAlpha;
    internal float m_EndAlpha = 1;
    internal float m_Speed = 3;

    private Color m_StartColor;
    private Routine? m_Fade;

    public void StartFadeIn()
    {
        if (!m_TargetImage.IsAlive())
            return;
        m_StartColor = m_TargetImage.Color;
        m_Fade?.Stop();
        m_Fade = StartRoutine(FadeIn(m_TargetImage));
    }

    protected override void WhenWoken() => m_StartColor = m_TargetImage.IfAlive()?.Color ?? Color.White;

    protected override void WhenDisabled()
    {
        m_Fade?.Stop();
        m_TargetImage.IfAlive()?.Color = m_StartColor;
    }

    protected override void WhenDestroyed() => m_Fade?.Stop();

    private IEnumerator FadeIn(Graphic image)
    {
        var color = m_StartColor.WithAlpha(m_StartAlpha);
        image.Color = color;
        while (color.A < m_EndAlpha)
        {
            yield return null;
            // Each frame closes a share of the remaining gap. With a speed of 3 and a frame of
            // 0.03 s the share is about 0.01, so alpha goes from 0 to 0.01 and then to 0.0199.
            var step = Maths.Clamp(MathF.Sin(Clock.Delta / m_Speed), 0, 1);
            color = color.WithAlpha(color.A + (m_EndAlpha - color.A) * step);
            image.Color = color;
        }
        yield return null;
    }
}
