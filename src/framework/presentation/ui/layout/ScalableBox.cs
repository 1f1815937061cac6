namespace Kelzo.UI.Components;

/// <summary>A box of three pieces, whose middle one stretches or repeats to hold some content.</summary>
public class ScalableBox : Component
{
    /// <summary>Room to spare, as a share of the content.</summary>
    public float ExtraPct = 0.2f;

    public float DefaultSize;
    public SceneObject LeftPiece = null!;
    public SceneObject MiddlePiece = null!;
    public SceneObject RightPiece = null!;

    /// <summary>Marks the moving end of the middle piece.</summary>
    public Transform ExpendAnchor = null!;

    public bool IsExpendingRight = true;
    public bool StretchTexture;

    /// <summary>For pieces that are turned a quarter: heights are measured, and the middle's own x still stretches.</summary>
    public bool ExpandVertically;

    private float _initialSize;
    private float _middleSize;

    public void UpdateBoxSize(float contentSize)
    {
        var missing = (1 + ExtraPct) * contentSize - _initialSize;
        var stretch = missing > 0 ? missing / _middleSize : 0;
        if (!StretchTexture)
        {
            stretch = MathF.Ceiling(stretch);
            var material = RendererIn(MiddlePiece).OwnMaterial;
            material.TextureScale = material.TextureScale with { X = stretch };
        }

        MiddlePiece.Transform.LocalScale = MiddlePiece.Transform.LocalScale with { X = stretch };
        (IsExpendingRight ? RightPiece : LeftPiece).Transform.Position = ExpendAnchor.Position;
    }

    protected override void WhenStarted()
    {
        _initialSize = SizeOf(LeftPiece) + SizeOf(RightPiece);
        _middleSize = SizeOf(MiddlePiece);
        if (DefaultSize > 0)
            UpdateBoxSize(DefaultSize);
    }

    private static Renderer RendererIn(SceneObject piece) =>
        piece.GetBelow<Renderer>() ?? throw new InvalidOperationException($"The piece {piece} has no renderer.");

    private float SizeOf(SceneObject piece)
    {
        var size = RendererIn(piece).Bounds.Size;
        return ExpandVertically ? size.Y : size.X;
    }
}
