namespace Tumblix.Scenes;

/// <summary>One meaning a colour: gold is currency, teal helps, slate hurts, orange is a button, cream is a panel.</summary>
internal static class Palette
{
    public static readonly Color Plum = Color.Hex(0x3b2a55);
    public static readonly Color Cream = Color.Hex(0xfff6e5);
    public static readonly Color Orange = Color.Hex(0xffa94d);
    public static readonly Color Gold = Color.Hex(0xffd02e);
    public static readonly Color Teal = Color.Hex(0x33d1b9);
    public static readonly Color Slate = Color.Hex(0x5d5878);
    public static readonly Color Sky = Color.Hex(0x6ec6f7);
}
