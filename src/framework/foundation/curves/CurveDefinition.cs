namespace Kelzo.Curves;

/// <summary>How a <see cref="BezierPath"/> places its path points.</summary>
public enum CurveDefinition
{
    /// <summary>At equal steps of each segment's parameter.</summary>
    Legacy,

    /// <summary>So that they cut the whole path into a number of equal lengths.</summary>
    Segment,

    /// <summary>A fixed distance apart.</summary>
    Distance,
}
