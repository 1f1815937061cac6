namespace Engine;

/// <summary>One of the nine points of a block of text.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchors
{
    extension(TextAnchor anchor)
    {
        /// <summary>In fractions from the bottom left.</summary>
        public Vector2 Pivot => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);

        public TextAlignment Alignment => (TextAlignment)((int)anchor % 3);
    }
}
