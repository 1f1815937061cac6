namespace Kelzo.Downloads.Settings;

/// <summary>Where the authoring tools put their button; sides combine.</summary>
[Flags]
public enum AssetDownloaderEditorAnchor
{
    Center = 0,
    Top = 1,
    Right = 2,
    TopRight = Top | Right,
    Bottom = 4,
    BottomRight = Bottom | Right,
    Left = 8,
    TopLeft = Top | Left,
    BottomLeft = Bottom | Left,
}
