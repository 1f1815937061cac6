namespace Tumblix.Scenes;

/// <summary>The measures of an upgrade board: a stage for the flimp on the left, and the face with all else on the right.</summary>
/// <param name="Name">Ends the names of the board's pictures.</param>
/// <param name="Badge">Like the places after it, from the middle of the face.</param>
internal sealed record BoardLayout(
    string Name,
    float Width,
    float Height,
    float StageWidth,
    Vector2 Badge,
    Rect Title,
    Rect Description,
    Vector2 Gems,
    Vector2 Button
)
{
    /// <summary>For phones.</summary>
    public static readonly BoardLayout Wide = new(
        nameof(Wide),
        Width: 1120,
        Height: 232,
        StageWidth: 310,
        Badge: new(-290, -2),
        Title: new(-180, 34, 372, 52),
        Description: new(-180, -30, 372, 62),
        Gems: new(6, -62),
        Button: new(294, 0)
    );

    /// <summary>For tablets.</summary>
    public static readonly BoardLayout Tall = new(
        nameof(Tall),
        Width: 936,
        Height: 294,
        StageWidth: 270,
        Badge: new(-224, -30),
        Title: new(-215, 60, 450, 56),
        Description: new(-126, -50, 246, 100),
        Gems: new(-6, -86),
        Button: new(224, -32)
    );

    public float FaceX => (StageWidth - 16) / 2;
}
