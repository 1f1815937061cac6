/*
 * Fades a white quad in and out and calls back when each fade is over. FadeIn starts from zero and
 * ends fully opaque; FadeOut starts from the present opacity and ends with the quad inactive. Each
 * direction keeps one pending callback, which a new call in that direction replaces and RaiseOnce
 * hands out a single time.
 */
using Kelzo.Patterns.Singleton;

/// <summary>The white sheet behind which one screen gives way to the next. It outlives every scene.</summary>
public class FadingOverlay : SingletonComponent<FadingOverlay>
{
    public const float DEFAULT_FADE_IN_TIME = 0.5f;
    public const float DEFAULT_FADE_OUT_TIME = 0.5f;

    internal Renderer m_Quad = null!;

    private Action? m_OnFadeInComplete;
    private Action? m_OnFadeOutComplete;

    /// <summary>True at full opacity only.</summary>
    public bool IsShowing => Opacity >= 1;

    private float Opacity
    {
        get => m_Quad.OwnMaterial.Color.A;
        set => m_Quad.OwnMaterial.Color = Color.White.WithAlpha(value);
    }

    public void FadeIn(
        Action? onFadeInComplete = null,
        float fadeTime = DEFAULT_FADE_IN_TIME,
        Ease easeType = Ease.Linear
    )
    {
        m_OnFadeInComplete = onFadeInComplete;
        SetOpacityImmediately(0);
        FadeTo(1, fadeTime, easeType).OnComplete(() => RaiseOnce(ref m_OnFadeInComplete));
    }

    public void FadeOut(
        Action? onFadeOutComplete = null,
        float fadeTime = DEFAULT_FADE_OUT_TIME,
        Ease easeType = Ease.Linear
    )
    {
        m_OnFadeOutComplete = onFadeOutComplete;
        // With nothing to see there is no tween, and the callback runs before FadeOut returns.
        if (Opacity == 0 || !m_Quad.SceneObject.IsActive)
            OnFadeOutComplete();
        else
            FadeTo(0, fadeTime, easeType).OnComplete(OnFadeOutComplete);
    }

    /// <summary>Fades out from full opacity; from anything less it goes straight on.</summary>
    public void Uncover(Action then, float fadeTime = DEFAULT_FADE_OUT_TIME)
    {
        if (IsShowing)
            FadeOut(then, fadeTime);
        else
            then();
    }

    public void SetOpacityImmediately(float opacity)
    {
        // An earlier fade out leaves the quad inactive, so it has to be woken before a new opacity
        // can show.
        m_Quad.SceneObject.SetActive(true);
        Opacity = opacity;
    }

    protected override void Initialize()
    {
        base.Initialize();
        SceneObject.KeepAcrossScenes();
    }

    private static void RaiseOnce(ref Action? callback)
    {
        var pending = callback;
        // Cleared before the call, so that a callback which starts another fade does not lose the
        // callback it has just stored.
        callback = null;
        pending?.Invoke();
    }

    private Tween FadeTo(float opacity, float seconds, Ease ease) =>
        Tween.Value(() => Opacity, value => Opacity = value, opacity, seconds).WithEase(ease).OwnedBy(this);

    private void OnFadeOutComplete()
    {
        // Before the callback, which may call FadeIn; the other way round, the new fade would be
        // hidden at once.
        m_Quad.SceneObject.SetActive(false);
        RaiseOnce(ref m_OnFadeOutComplete);
    }
}
