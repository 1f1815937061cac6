using static Kelzo.Localization.Locales.ScriptCodes;

namespace Kelzo.Localization.Locales;

/// <summary>A writing system by its code; without one it is "no script".</summary>
public readonly record struct Script(ISO15924.Alpha4 Alpha4, string? Name = "")
{
    public bool IsEmpty => Alpha4 == default;

    public string? GetTag() => Codes.NameOf(Alpha4) is { } code ? code[0] + code[1..].ToLowerInvariant() : null;

    public bool Equals(Script other) => Alpha4 == other.Alpha4;

    public override int GetHashCode() => Alpha4.GetHashCode();

    public override string ToString() => $"{nameof(Script)} (Alpha4={Alpha4}, Name=\"{Name}\")";
}
