namespace Engine;

public enum FingerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame, in screen pixels from the bottom left.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position)
{
    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The seconds that <see cref="Delta"/> took.</summary>
    public float DeltaTime { get; init; }

    /// <summary>1, or more for quick taps on one spot.</summary>
    public int TapCount { get; init; }

    /// <summary>Half of the pinch that the mouse wheel plays; it is not meant to press anything.</summary>
    public bool IsFromWheel { get; init; }

    public bool IsLifted => Phase is FingerPhase.Ended or FingerPhase.Canceled;
}
