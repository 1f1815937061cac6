namespace Engine;

/// <summary>One piece of a frame's work, known by a type.</summary>
public readonly record struct FrameStep(Type Key, Action Run);

/// <summary>A stretch of the frame, known by one of the marker types nested here. Its steps may be edited at any time.</summary>
public sealed record FramePhase(Type Key, List<FrameStep> Steps)
{
    public abstract class Arrivals;

    public abstract class Starts;

    public abstract class Updates;

    public abstract class Motion;

    public abstract class LateUpdates;

    public abstract class Layout;

    public abstract class Ending;
}
