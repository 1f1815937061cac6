namespace Kelzo.TouchInput;

/// <summary>One report of one finger, in screen pixels.</summary>
public record struct TouchEvent(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    float DeltaTime,
    int TapCount,
    FingerPhase Phase
)
{
    /// <summary>Half of the pinch that the mouse wheel plays.</summary>
    public bool IsFromWheel { get; init; }

    public static TouchEvent From(Finger finger) =>
        new(finger.Id, finger.Position, finger.Delta, finger.DeltaTime, finger.TapCount, finger.Phase)
        {
            IsFromWheel = finger.IsFromWheel,
        };
}
