namespace Engine.Ui;

/// <summary>Overrides what a rectangle asks of the group around it. A negative value leaves that to its content.</summary>
public class LayoutElement : LayoutComponent
{
    public const float Unset = -1;

    /// <summary>Has the group leave this rectangle to its own anchors.</summary>
    public bool IsIgnored
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    public float MinHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    public float PreferredWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    public float PreferredHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    public float FlexibleWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    public float FlexibleHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    /// <summary>Caps the preferred width that the content asks for.</summary>
    public float MaxWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    public float MaxHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Unset;

    internal Extent Override(Extent content, Axis axis)
    {
        var (min, preferred, flexible, max) =
            axis == Axis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth, MaxWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight, MaxHeight);
        preferred = Math.Min(Or(preferred, content.Preferred), Or(max, float.MaxValue));
        return new(Or(min, Math.Min(content.Min, preferred)), preferred, Or(flexible, content.Flexible));
    }

    private static float Or(float value, float fallback) => value < 0 ? fallback : value;
}
