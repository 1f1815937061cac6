/*
 * Limits where the content shows. ClipBoxToScreen trims the view's box to the camera's area, and
 * ApplyClipping passes the box's edges along the scroll axis to the renderers below the content.
 * Refresh runs the trim first, because the edges are read from the trimmed box.
 */
using Kelzo.Cameras;

namespace Kelzo.UI.Components;

public partial class ScrollableView
{
    /// <summary>Cut the view's box to what the interface camera shows.</summary>
    public bool IsClipBoxToScreen;

    /// <summary>What counts as the screen's centre for that cut.</summary>
    public Transform? ParentRoot;

    public string VerticalClipShader = Shaders.ClipHeight.Name;
    public string HorizontalClipShader = Shaders.ClipWidth.Name;
    public string VerticalTextClipShader = Shaders.ClipTextHeight.Name;
    public string HoriontalTextClipShader = Shaders.ClipTextWidth.Name;

    public virtual void ClipBoxToScreen()
    {
        if (_boxCollider is not { } box)
            return;

        var center = (ViewCenter - (ParentRoot.IfAlive()?.Position ?? default)).XY;
        var visible = CameraManager.Instance.GUICamera.ViewSize / 2;
        // With a half width of 512 in view, a box 1000 wide centred at 100 ends at 600, so 88
        // stick out on the right. The width becomes 912 and the centre moves by -44: the right
        // edge lands on 512 and the left one stays at -400.
        var lowOverflow = Vector2.Max(-visible - (center - box.Size.XY / 2), Vector2.Zero);
        var highOverflow = Vector2.Max(center + box.Size.XY / 2 - visible, Vector2.Zero);
        box.Size -= (lowOverflow + highOverflow).WithZ(0);
        box.Center += ((lowOverflow - highOverflow) / 2).WithZ(0);
    }

    public virtual void UpdateClipingShader(
        Transform parent,
        float clipPosTopOrLeft,
        float clipPosBottomOrRight,
        Shader? clipShader = null,
        Shader? clipTextShader = null
    )
    {
        var band = new ClipBand(clipPosTopOrLeft, clipPosBottomOrRight);
        // Inactive renderers are included, so that they are already clipped when they are switched
        // on later. Text falls back on the general shader when it has none of its own.
        foreach (var renderer in parent.GetAllBelow<Renderer>(includeInactive: true))
            band.Apply(renderer, renderer is TextMesh ? clipTextShader ?? clipShader : clipShader);
    }

    private void ApplyClipping() =>
        UpdateClipingShader(
            ScrollingObject.Transform,
            GetScrollViewTopOrLeft(),
            GetScrollViewBottomOrRight(),
            Shader.Find(IsVertical ? VerticalClipShader : HorizontalClipShader),
            Shader.Find(IsVertical ? VerticalTextClipShader : HoriontalTextClipShader)
        );
}
