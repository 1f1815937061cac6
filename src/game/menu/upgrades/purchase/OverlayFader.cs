/// <summary>Fades a shade in and out. Its object is active only while it can be seen.</summary>
public class OverlayFader : Component
{
    internal Renderer m_OverlayRenderer = null!;
    internal float m_MaxFaded = 0.4f;

    private eStates m_CurrentState = eStates.FADED_OUT;

    public enum eStates
    {
        FADE_IN,
        FADED_IN,
        FADE_OUT,
        FADED_OUT,
    }

    /// <summary>Ignored when it is already going that way, or has arrived.</summary>
    public void Transition(Ease easeType, float time, bool fadeIn)
    {
        if (fadeIn == m_CurrentState is eStates.FADE_IN or eStates.FADED_IN)
            return;

        m_CurrentState = fadeIn ? eStates.FADE_IN : eStates.FADE_OUT;
        m_OverlayRenderer.SceneObject.SetActive(true);
        Tween.Kill(this);
        Apply(0);
        Tween
            .Value(() => 0, Apply, 1, time)
            .WithEase(easeType)
            .OwnedBy(this)
            .OnComplete(() =>
            {
                m_CurrentState = fadeIn ? eStates.FADED_IN : eStates.FADED_OUT;
                m_OverlayRenderer.SceneObject.SetActive(fadeIn);
            });
    }

    private void Apply(float ratio)
    {
        var share = Math.Clamp(m_CurrentState == eStates.FADE_IN ? ratio : 1 - ratio, 0, 1);
        var material = m_OverlayRenderer.OwnMaterial;
        material.Color = material.Color.WithAlpha(share * m_MaxFaded);
    }
}
