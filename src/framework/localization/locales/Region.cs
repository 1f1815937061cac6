using static Kelzo.Localization.Locales.RegionCodes;

namespace Kelzo.Localization.Locales;

/// <summary>A country or an area by its codes; without any it is "no region". It equals any region that shares a code.</summary>
public readonly struct Region(
    ISO31662.Alpha2 alpha2,
    ISO31662.Alpha3 alpha3 = default,
    Unm49.Numeric numeric = default,
    string? name = null
) : IEquatable<Region>
{
    public string Name => name ?? "";
    public ISO31662.Alpha2 Alpha2 => alpha2;
    public ISO31662.Alpha3 Alpha3 => alpha3;
    public Unm49.Numeric Numeric => numeric;
    public bool IsEmpty => alpha2 == default && alpha3 == default && numeric == default;

    public static bool operator ==(Region left, Region right) => left.Equals(right);

    public static bool operator !=(Region left, Region right) => !left.Equals(right);

    public string? GetTag() =>
        Codes.NameOf(alpha2) ?? Codes.NameOf(alpha3) ?? Codes.NameOf(numeric)?[Locale.NumericPrefix.Length..];

    public bool Equals(Region other) =>
        IsEmpty
            ? other.IsEmpty
            : alpha2 != default && alpha2 == other.Alpha2
                || alpha3 != default && alpha3 == other.Alpha3
                || numeric != default && numeric == other.Numeric;

    public override bool Equals(object? other) => other is Region region && Equals(region);

    // Any one code can make two regions equal, so no code may enter the hash.
    public override int GetHashCode() => IsEmpty.GetHashCode();

    public override string ToString() =>
        $"{nameof(Region)} (Alpha2={Alpha2}, Alpha3={Alpha3}, Name=\"{Name}\", Numeric={Numeric})";
}
