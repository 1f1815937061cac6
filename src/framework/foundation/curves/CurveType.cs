namespace Kelzo.Curves;

/// <summary>Whether the two handles at an anchor are meant to stay in line. A note for whoever edits the path.</summary>
public enum CurveType
{
    Smooth,
    Broken,
}
