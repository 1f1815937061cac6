using Kelzo.Patterns.Singleton;
using Kelzo.Utilities;

/// <summary>Holds a camera that can be narrowed to the blur layer. No screen uses it, and its fades only arm a timer.</summary>
public class BlurManager : SingletonComponent<BlurManager>
{
    public enum eFadeType
    {
        IN,
        OUT,
    }

    public const string BLUR_CAMERA = "Prefabs/Cameras/BlurCamera";
    public const string BLUR_CULLING_MASK = "BLUR";
    public const float TIME_TO_FADE = 1.2f;

    private readonly Timer m_FadeTimer = new();
    private Camera m_Camera = null!;

    public void SetCameraDefault() => m_Camera.LayerMask = Layers.All;

    public void SetCameraBlur() => m_Camera.LayerMask = Layers.Mask(BLUR_CULLING_MASK);

    public void FadeIn(float time = TIME_TO_FADE) => Fade(eFadeType.IN, time);

    public void FadeOut(float time = TIME_TO_FADE) => Fade(eFadeType.OUT, time);

    public void Fade(eFadeType type, float time) => m_FadeTimer.Start(time);

    protected override void Initialize()
    {
        base.Initialize();
        m_Camera = BuiltIn.Require<Camera>(BLUR_CAMERA).Instantiate(Transform);
    }
}
