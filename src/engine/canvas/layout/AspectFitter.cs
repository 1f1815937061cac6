namespace Engine.Ui;

public enum AspectMode
{
    HeightFromWidth,
    WidthFromHeight,
    FitInParent,
    CoverParent,
}

/// <summary>Keeps its rectangle in shape.</summary>
public class AspectFitter : LayoutComponent, IFitter
{
    public AspectMode Mode
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Width over height.</summary>
    public float Ratio
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = 1;

    // The length that one axis depends on may be settled in either pass, so both passes do the whole job.
    public void Fit(Axis axis)
    {
        if (!(Ratio > 0))
            return;
        if (Mode == AspectMode.HeightFromWidth)
            Rect.SetSize(Axis.Vertical, Rect.Size.X / Ratio);
        else if (Mode == AspectMode.WidthFromHeight)
            Rect.SetSize(Axis.Horizontal, Rect.Size.Y * Ratio);
        else if (Rect.Parent is { } parent)
            FitTo(parent.Size);
    }

    private void FitTo(Vector2 room)
    {
        var height =
            Mode == AspectMode.FitInParent ? Math.Min(room.Y, room.X / Ratio) : Math.Max(room.Y, room.X / Ratio);
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Offset) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Rect.Size = new(height * Ratio, height);
    }
}
