/*
 * Moves a panel between two anchors by tweening one ratio, 0 at the start anchor and 1 at the end
 * anchor. Show and Hide set the state and start the tween, whose updates place the panel and whose
 * completion settles the state. The tween starts from the cached ratio, so a call during a move
 * turns the panel round where it is.
 */
using Kelzo.Audio;

/// <summary>A picture card that swings in and out.</summary>
public class TutorialPanel : Component
{
    public enum eStates
    {
        SHOW,
        SHOWN,
        HIDE,
        HIDDEN,
    }

    public const float TIME_TO_COMPLETE = 1;

    internal AudioManager m_Audio = null!;
    internal Transform m_StartAnchor = null!;
    internal Transform m_EndAnchor = null!;
    internal Transform m_Panel = null!;
    internal SoundClip? m_InSFX;
    internal SoundClip? m_OutSFX;

    private eStates m_CurrentState = eStates.HIDDEN;
    private float m_CachedRatio;

    // How far ahead of the arrival its sound starts, so that the two end together; none once it has.
    private float? m_PercentToPlayInSFX;

    /// <summary>
    /// True from the first moment of the swing, so a caller may repeat Show each frame without
    /// restarting it.
    /// </summary>
    public bool IsShowing => m_CurrentState is eStates.SHOW or eStates.SHOWN;

    public void Show()
    {
        if (IsShowing)
            return;
        m_CurrentState = eStates.SHOW;
        // The move takes one second, so seconds serve as a share of it: a clip of 0.3 s is due at
        // ratio 0.7.
        m_PercentToPlayInSFX = m_InSFX?.Length > TIME_TO_COMPLETE ? 0 : m_InSFX?.Length;
        Move(1);
    }

    public void Hide()
    {
        if (!IsShowing)
            return;
        m_Audio.PlaySFX(m_OutSFX);
        m_CurrentState = eStates.HIDE;
        Move(0);
    }

    private void Move(float to)
    {
        // Two tweens at once would both write the ratio.
        Tween.Kill(this);
        Tween
            .Value(() => m_CachedRatio, OnTweenUpdate, to, TIME_TO_COMPLETE)
            .WithEase(Ease.InOutElastic)
            .OwnedBy(this)
            .OnComplete(OnComplete);
    }

    private void OnTweenUpdate(float ratio)
    {
        m_CachedRatio = ratio;
        // A null share makes the comparison false. That covers a missing clip, and keeps the sound
        // from repeating when the elastic ease crosses the threshold again.
        if (m_CurrentState == eStates.SHOW && ratio >= 1 - m_PercentToPlayInSFX)
        {
            m_Audio.PlaySFX(m_InSFX);
            m_PercentToPlayInSFX = null;
        }
        m_Panel.Position = m_StartAnchor.Position.LerpTo(m_EndAnchor.Position, ratio);
    }

    private void OnComplete() => m_CurrentState = IsShowing ? eStates.SHOWN : eStates.HIDDEN;
}
