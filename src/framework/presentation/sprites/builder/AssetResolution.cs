/*
 * Holds one build scale with its page and dicing limits, whose setters ignore values out of range
 * and keep the last good one.
 */
namespace Kelzo.Sprites;

/// <summary>A scale at which an atlas is built. Resolutions sort from the largest down, and the operators compare scales.</summary>
public class AssetResolution : IComparable<AssetResolution>
{
    public const int DefaultTextureMaximumSize = 1024;
    public const int DefaultDicingSize = 64;

    public float Scale
    {
        get;
        set => field = value > 0 ? value : field;
    } = 1;

    public int MaxAtlasSize { get; set; } = DefaultTextureMaximumSize;

    /// <summary>
    /// Must be at least 2: setting 1 after 64 leaves 64.
    /// </summary>
    public int DicingSize
    {
        get;
        set => field = value > 1 ? value : field;
    } = DefaultDicingSize;

    public bool IsEnabled { get; set; } = true;

    /// <summary>
    /// Compares scales, and two nulls are equal, whereas Equals and GetHashCode go by identity, so
    /// a hash set keeps two resolutions of equal scale apart.
    /// </summary>
    public static bool operator ==(AssetResolution? left, AssetResolution? right) => left?.Scale == right?.Scale;

    public static bool operator !=(AssetResolution? left, AssetResolution? right) => !(left == right);

    /// <summary>
    /// The operands are swapped to sort downward: 2 comes before 1.
    /// </summary>
    public int CompareTo(AssetResolution? other) => other is null ? 1 : other.Scale.CompareTo(Scale);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => FormattableString.Invariant($"@{Scale}x");
}
