/*
 * Scales one check mark by a ratio, 0 when hidden and 1 at its default size, and tells observers
 * when it has landed or gone. Succeed, Hide and ScaleToTarget share TweenRatio, which feeds
 * SetRatio.
 */
using Kelzo.Patterns.Observer;

/// <summary>The place of one check mark: the mark bounces into it at a success, and it shakes at a failure.</summary>
public class TutorialProgressionVisual : Subject
{
    public enum eStates
    {
        ON_SUCCESS,
        ON_HIDDEN,
    }

    private const float ANIMATION_TIME = 0.5f;

    private static readonly Vector3 SHAKE_AMOUNT = new(0, 0, 10);

    internal Transform m_CheckMark = null!;
    internal Vector3 m_DefaultScale = Vector3.One;

    /// <summary>
    /// Tweens read their starting point here, so a new one goes on from the present size.
    /// </summary>
    private float m_CachedRatio;

    public void ScaleToTarget(float to, Ease easeType, float delay = 0, Action? onComplete = null) =>
        TweenRatio(to, ANIMATION_TIME, easeType, delay).OnComplete(onComplete);

    public void Succeed() => ScaleToTarget(1, Ease.OutBounce, onComplete: () => Report(eStates.ON_SUCCESS));

    public void Fail() => Tween.ShakeRotation(Transform, SHAKE_AMOUNT, ANIMATION_TIME);

    public void Hide(float time, float delay)
    {
        // Without a duration the mark is hidden and reported before Hide returns, and the delay is
        // ignored.
        if (time == 0)
            OnHidden();
        else
            TweenRatio(0, time, Ease.InOutQuad, delay).OnComplete(OnHidden);
    }

    private Tween TweenRatio(float to, float time, Ease ease, float delay) =>
        Tween.Value(() => m_CachedRatio, SetRatio, to, time).WithEase(ease).WithDelay(delay).WithId(Transform);

    private void SetRatio(float ratio)
    {
        m_CachedRatio = ratio;
        m_CheckMark.LocalScale = m_DefaultScale * ratio;
    }

    private void OnHidden()
    {
        SetRatio(0);
        Report(eStates.ON_HIDDEN);
    }

    /// <summary>
    /// The key is the state's name as text, such as "ON_SUCCESS", which TutorialProgression
    /// compares with nameof.
    /// </summary>
    private void Report(eStates state) => NotifyObservers(new Notification($"{state}"));
}
