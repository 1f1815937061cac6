using static Kelzo.Localization.Locales.LanguageCodes;

namespace Kelzo.Localization.Locales;

/// <summary>A language by its codes. It equals any language that shares a code with it; the name takes no part.</summary>
public readonly record struct Language
{
    public Language(
        ISO6391.Alpha2 alpha2,
        ISO6392.Alpha3B alpha3B = default,
        ISO6392.Alpha3T alpha3T = default,
        string? name = null
    )
    {
        (Alpha2, Alpha3B, Alpha3T, Name) = (alpha2, alpha3B, alpha3T, name ?? "");
        if (IsEmpty)
            throw new ArgumentException("A language needs at least one code.", nameof(alpha2));
    }

    public string? Name { get; }
    public ISO6391.Alpha2 Alpha2 { get; }
    public ISO6392.Alpha3B Alpha3B { get; }
    public ISO6392.Alpha3T Alpha3T { get; }

    private bool IsEmpty => Alpha2 == default && Alpha3B == default && Alpha3T == default;

    public string? GetTag() =>
        (Codes.NameOf(Alpha2) ?? Codes.NameOf(Alpha3B) ?? Codes.NameOf(Alpha3T))?.ToLowerInvariant();

    public bool Equals(Language other) =>
        IsEmpty
            ? other.IsEmpty
            : Alpha2 != default && Alpha2 == other.Alpha2
                || Alpha3B != default && Alpha3B == other.Alpha3B
                || Alpha3T != default && Alpha3T == other.Alpha3T;

    // Any one code can make two languages equal, so no code may enter the hash.
    public override int GetHashCode() => IsEmpty.GetHashCode();

    public override string ToString() =>
        $"{nameof(Language)} (Alpha2={Alpha2}, Alpha3B={Alpha3B}, Alpha3T={Alpha3T}, Name=\"{Name}\")";
}
