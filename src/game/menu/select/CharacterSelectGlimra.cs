/*
 * Fades, reveals and sparkles the title, and decides when the character buttons accept presses.
 * PlayIntro fades in the bottom and then starts its sparkle, and the end of each such run calls
 * OnBottomParticleDone, which enables the buttons and lets the top sparkle if it is showing.
 * PlayTop uncovers the top by moving a clip edge and an emitter together along one path.
 * Initialize must come before PlayIntro, since it sets up the timers of both sparkles.
 */
using Kelzo.Curves;
using Kelzo.Sprites;
using static CharacterSelectConstants;

/// <summary>
/// The two-part title picture of character select. The bottom fades in with the screen, and a sparkle paints the top at
/// the first selection. The character buttons work once a sparkle has run along the bottom.
/// </summary>
public class CharacterSelectGlimra : Component
{
    public const string CLIP_WIDTH_SHADER_NAME = "Kelzo/Reverse Clip Width Alpha";
    public const string CLIP_WIDTH_POSITION_NAME = "_Position";

    internal KelzoSprite m_BottomVisual = null!;
    internal KelzoSprite m_TopVisual = null!;
    internal PathParticle m_BottomParticle = null!;
    internal PathParticle m_TopParticle = null!;
    internal BezierPath m_TopRevealPath = null!;
    internal ParticleEmitter m_TopRevealParticle = null!;
    internal List<CharacterSelectButton> m_Buttons = [];

    private float m_FadeCachedRatio;
    private float m_TopClipRatio;
    private Material? m_TopOriginalMaterial;

    public bool IsTopShowing => m_TopVisual.SceneObject.IsSwitchedOn && m_TopVisual.Alpha > 0;

    private Renderer TopRenderer => m_TopVisual.MeshRenderer;

    public void Initialize()
    {
        m_BottomParticle.Initialize();
        m_TopParticle.Initialize();
    }

    public void PlayIntro(Action onIntroComplete)
    {
        m_BottomVisual.SceneObject.SetActive(true);
        // Combined delegates run in order, so the caller hears of the end of the fade before the
        // sparkle starts.
        Animate(() => m_BottomVisual.Alpha, alpha => m_BottomVisual.Alpha = alpha, 1)
            .OnComplete(onIntroComplete + m_BottomParticle.Play);
    }

    public void PlayTop()
    {
        // Later selections stop here, so the reveal is not replayed over a top that is already
        // visible.
        if (IsTopShowing)
            return;

        m_TopVisual.SceneObject.SetActive(true);
        m_TopVisual.Alpha = 1;
        // Remembered before the shader changes, so that the end of the reveal can put the renderer
        // back on its ordinary material.
        m_TopOriginalMaterial = TopRenderer.SharedMaterial;
        TopRenderer.OwnMaterial.Shader = Shader.Find(CLIP_WIDTH_SHADER_NAME)!;
        ApplyClip(0);
        m_TopRevealParticle.Play();
        Animate(() => m_TopClipRatio, ApplyClip, 1)
            .OnComplete(() =>
            {
                m_TopRevealParticle.Stop();
                TopRenderer.SharedMaterial = m_TopOriginalMaterial;
            });
    }

    public void Exit(Action onExitComplete)
    {
        // Another run of the sparkle would hand the buttons back while the screen closes.
        m_BottomParticle.SceneObject.SetActive(false);
        m_TopParticle.SceneObject.SetActive(false);
        // PlayIntro and PlayTop set the alphas directly and leave m_FadeCachedRatio at the 0 from
        // WhenWoken. Without this step the tween would run from 0 to 0 and show no fade.
        ApplyFade(1);
        Animate(() => m_FadeCachedRatio, ApplyFade, 0).OnComplete(onExitComplete);
    }

    protected override void WhenWoken()
    {
        ApplyFade(0);
        m_BottomVisual.SceneObject.SetActive(false);
        m_TopVisual.SceneObject.SetActive(false);
        m_BottomParticle.OnMovementComplete += OnBottomParticleDone;
        m_TopRevealPath.PreCalculatePoints();
    }

    private void OnBottomParticleDone()
    {
        if (IsTopShowing)
            m_TopParticle.Play();
        m_Buttons.ForEach(button => button.Button.SetEnabled(true));
    }

    private Tween Animate(Func<float> get, Action<float> set, float to) =>
        Tween.Value(get, set, to, HIDE_ANIMATION_LENGTH).WithEase(Ease.OutSine).OwnedBy(this);

    private void ApplyFade(float ratio) => m_BottomVisual.Alpha = m_TopVisual.Alpha = m_FadeCachedRatio = ratio;

    private void ApplyClip(float ratio)
    {
        m_TopClipRatio = ratio;
        var point = m_TopRevealPath.GetPointOnPath(ratio);
        // The emitter follows the path in X and Y but keeps its own depth. The same X goes to the
        // shader, which keeps the clip edge under the sparkle.
        m_TopRevealParticle.Transform.Position = point with { Z = m_TopRevealParticle.Transform.Position.Z };
        TopRenderer.OwnMaterial.Set(CLIP_WIDTH_POSITION_NAME, point.X);
    }
}
