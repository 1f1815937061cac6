/*
 * Sets its own rectangle's length to the preferred one that Layout.Measure gives, one axis per
 * call, and leaves an axis alone while its switch is off.
 */
namespace Engine.Ui;

/// <summary>Gives its rectangle the size that its content prefers.</summary>
public class SizeFitter : LayoutComponent, IFitter
{
    public bool FitsWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public bool FitsHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            Rect.SetSize(axis, Layout.Measure(Rect, axis).Preferred);
    }
}
