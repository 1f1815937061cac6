/*
 * Fades a list of graphics by writing one alpha to them all from a tween that belongs to this
 * component. FadeIn and FadeOut go through CrossFadeAlpha, which kills the component's earlier
 * tween, so the latest call wins. Their completion callback then switches pointer catching, if the
 * toggle is on.
 */
using Engine.Ui;

namespace Kelzo.UI.Utilities;

/// <summary>Fades graphics in and out together. They start and stop taking touches at the end of a fade.</summary>
public class GraphicFader : Component
{
    internal List<Graphic> _targetGraphics = [];
    internal Ease _easeInType = Ease.InQuad;
    internal Ease _easeOutType = Ease.OutQuad;
    internal bool _isVisibleOnAwake = true;
    internal bool _toggleRaycastTarget = true;
    internal float _easeInDuration = 0.25f;
    internal float _easeOutDuration = 0.25f;
    internal float _maxAlpha = 1;
    internal float _minAlpha;

    public void FadeIn() => CrossFadeAlpha(_maxAlpha, _easeInDuration, _easeInType, () => ToggleRaycasts(true));

    public void FadeOut() => CrossFadeAlpha(_minAlpha, _easeOutDuration, _easeOutType, () => ToggleRaycasts(false));

    public void CrossFadeAlpha(float targetAlpha, float duration, Ease ease, Action? onComplete = null)
    {
        // Fixed before the new tween begins, so a fade reversed at 0.4 sets out from 0.4 without a
        // jump.
        var start = GetAlpha();
        Tween.Kill(this);
        Tween.Value(() => start, SetAlpha, targetAlpha, duration).WithEase(ease).OwnedBy(this).OnComplete(onComplete);
    }

    /// <summary>
    /// The first graphic speaks for the list, as SetAlpha gives them all one value; an empty list
    /// reads as 0.
    /// </summary>
    public float GetAlpha() => _targetGraphics.Count > 0 ? _targetGraphics[0].Color.A : 0;

    public void SetAlpha(float alpha)
    {
        foreach (var graphic in _targetGraphics)
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    public void SetTargetGraphicRaycastsEnabled(bool isEnabled)
    {
        foreach (var graphic in _targetGraphics)
            graphic.CatchesPointer = isEnabled;
    }

    protected override void WhenStarted()
    {
        if (_isVisibleOnAwake)
            return;
        SetAlpha(_minAlpha);
        ToggleRaycasts(false);
    }

    private void ToggleRaycasts(bool isEnabled)
    {
        if (_toggleRaycastTarget)
            SetTargetGraphicRaycastsEnabled(isEnabled);
    }
}
