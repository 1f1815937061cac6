using System.Collections;

namespace Kelzo.Json;

/// <summary>Hashes keys alike in every process, so that a decoded object is always walked in the same order.</summary>
internal sealed class StableKeyComparer : IEqualityComparer
{
    private const uint FnvOffsetBasis = 2166136261;
    private const uint FnvPrime = 16777619;

    public static readonly StableKeyComparer Instance = new();

    bool IEqualityComparer.Equals(object? x, object? y) => Equals(x, y);

    public int GetHashCode(object key)
    {
        if (key is not string text)
            return key.GetHashCode();
        var hash = FnvOffsetBasis;
        foreach (var c in text)
            hash = (hash ^ c) * FnvPrime;
        return (int)hash;
    }
}
