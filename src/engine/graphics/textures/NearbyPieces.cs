namespace Engine;

/// <summary>
/// Holds the pages of a picture baked in pieces only while a camera's view is near each piece. A piece's page starts
/// decoding once the view comes within a margin of it, so that it is there before it shows, however a finger drags,
/// flings or pinches, and from the level that the nearest view draws it at; and it is let go once the view is further
/// off than a wider margin, so that a view that wavers about a piece's edge does not decode it again and again.
/// </summary>
public sealed class NearbyPieces : Component
{
    // In parts of the view's own width and height, on each side.
    private const float Ahead = 0.1f;
    private const float Behind = 0.25f;

    public IReadOnlyList<SpriteRenderer> Pieces { get; set; } = [];

    /// <summary>All that any view can show, where that is known: the margins reach no further.</summary>
    public Rect? Reach { get; set; }

    protected override void EachLateFrame()
    {
        for (var i = 0; i < Pieces.Count; i++)
        {
            var piece = Pieces[i];
            if (piece.IfAlive()?.Sprite?.Texture is not { } page)
                continue;
            var isHeld = page.IsLoaded || page.IsDecodingAhead;
            if (!isHeld && TexelsAPixelNear(piece, Ahead) is { } texels)
                page.DecodeAheadFor(texels);
            else if (isHeld && TexelsAPixelNear(piece, Behind) is null)
                page.LetGo();
        }
    }

    /// <summary>
    /// As its screen closes: lets go of the pieces that it still holds. Those that the screen's last frames showed go
    /// with the screen anyway, but one that the view came near only as it left, asked for and never drawn, belonged to
    /// no screen, and would be held through the next.
    /// </summary>
    protected override void WhenDestroyed()
    {
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (Pieces[i].IfAlive()?.Sprite?.Texture is { } page && (page.IsLoaded || page.IsDecodingAhead))
                page.LetGo();
        }
    }

    /// <summary>The fewest texels a pixel at which a view within the margin of the piece draws it; none if no view is.</summary>
    private float? TexelsAPixelNear(SpriteRenderer piece, float margin)
    {
        if (piece.Bounds is not { Size: { X: > 0, Y: > 0 } } box)
            return null;
        var area = new Rect(box.Min.XY, box.Size.XY);
        var texelsAUnit = piece.Sprite!.Uv.Size.Y * piece.Sprite.Texture.Height / area.Height;
        float? least = null;
        foreach (var camera in Camera.InPlay)
        {
            if (camera.Target is not null || !Layers.IsIn(piece.SceneObject.Layer, camera.LayerMask))
                continue;
            var view = camera.WorldRect;
            var grown = new Rect(view.Min - view.Size * margin, view.Size * (1 + 2 * margin));
            if (!view.Overlaps(area) && !(Reach is { } reach ? grown.Intersect(reach) : grown).Overlaps(area))
                continue;
            var pixelsAUnit = camera.PixelRect.Height * FrameDrawing.ScreenShare / (2 * camera.Size);
            least = MathF.Min(least ?? float.PositiveInfinity, texelsAUnit / pixelsAUnit);
        }
        return least;
    }
}
