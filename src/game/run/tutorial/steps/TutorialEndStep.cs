using Kelzo.Audio;
using Kelzo.Audio.Voiceovers.Assets;

/// <summary>Brings the colour back, and goes to the map when that or the farewell is over.</summary>
public class TutorialEndStep : TutorialStep
{
    public const float TIME_TO_SHRINK = 2.5f;
    public const float MAX_VOLUME = 1;
    public const float MIN_VOLUME = 0;

    internal FTUXSaveManager m_FTUX = null!;
    internal AudioManager m_Audio = null!;
    internal SoundClip? m_ColorShrink;

    private float m_CachedRatio;
    private bool m_HasLeft;

    public override void OnStart(eCharacter character)
    {
        base.OnStart(character);
        m_Audio.FadeMusicVolume(MAX_VOLUME, MIN_VOLUME);
        ShrinkColor();
    }

    public override bool IsStepComplete(int numberOfSuccess) => false;

    protected override void OnVOEnded(VoiceoverResource? voiceOverResource) => EndTutorial();

    protected override void EndTutorial()
    {
        if (m_HasLeft)
            return;
        m_HasLeft = true;

        // Once the tutorial is over, full progress would count as a mission won.
        Tween.Kill(this);
        base.EndTutorial();
    }

    private void ShrinkColor()
    {
        m_Audio.PlaySFX(m_ColorShrink);
        Tween
            .Value(() => m_CachedRatio, SetRatio, 1, TIME_TO_SHRINK)
            .WithEase(Ease.InOutQuad)
            .OwnedBy(this)
            .OnComplete(EndTutorial);
    }

    private void SetRatio(float ratio)
    {
        m_CachedRatio = ratio;
        // The skip button may have ended the tutorial meanwhile.
        if (m_FTUX.TutorialFTUX)
            PlatformingProgressTracker.Instance.UpdateProgress(ratio);
    }
}
