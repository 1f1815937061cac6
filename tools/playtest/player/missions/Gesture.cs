using System.Collections.Immutable;

namespace Tumblix.Playtest;

/// <summary>One way to jump. A held press lasts until the landing.</summary>
/// <param name="Effort">How much currency it must earn to be preferred to doing nothing.</param>
internal sealed record Gesture(bool IsDouble, bool IsHeld, float Effort)
{
    /// <summary>The second press of a double jump comes at the top of the first.</summary>
    public const int FramesBetweenPresses = 23;

    public static readonly ImmutableArray<Gesture> All =
    [
        new(IsDouble: false, IsHeld: false, Effort: 0.2f),
        new(IsDouble: false, IsHeld: true, Effort: 0.4f),
        new(IsDouble: true, IsHeld: false, Effort: 1.2f),
        new(IsDouble: true, IsHeld: true, Effort: 1.4f),
    ];
}
