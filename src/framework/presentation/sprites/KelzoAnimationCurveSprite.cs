/*
 * Applies values in the late frame that were written straight to fields, past the property
 * setters. Each kind of value is applied only while its IsAnimating flag is on, through SpriteId,
 * SetAlpha and the renderer.
 */
namespace Kelzo.Sprites;

/// <summary>A sprite whose picture, alpha and visibility follow numbers that a clip writes.</summary>
public class KelzoAnimationCurveSprite : KelzoSprite
{
    public float EnabledThreshold = 0.5f;

    internal float _animationSpriteId;
    internal float _isRendererEnabled = 1;

    public bool IsAnimatingSpriteId { get; set; }
    public bool IsAnimatingAlpha { get; set; }
    public bool IsAnimatingRenderer { get; set; }

    public Renderer Renderer => MeshRenderer;

    public float AnimationSpriteId
    {
        get => _animationSpriteId;
        set => SpriteId = (int)(_animationSpriteId = value);
    }

    public float IsRendererEnabled
    {
        get => Renderer.Enabled ? 1 : 0;
        // The threshold itself counts as visible: by default 0.5 shows and 0.49 hides.
        set => Renderer.Enabled = EnabledThreshold <= (_isRendererEnabled = value);
    }

    /// <summary>
    /// NaN differs from any number, so the first late frame with alpha animation applies it.
    /// </summary>
    protected float PrevAlpha { get; private set; } = float.NaN;

    protected override void EachLateFrame()
    {
        if (IsAnimatingSpriteId)
            SpriteId = Maths.RoundToInt(_animationSpriteId);
        if (IsAnimatingAlpha && _alpha != PrevAlpha)
            SetAlpha(PrevAlpha = _alpha);
        if (IsAnimatingRenderer)
            IsRendererEnabled = _isRendererEnabled;
    }
}
